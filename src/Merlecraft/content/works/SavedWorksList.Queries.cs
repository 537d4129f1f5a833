namespace Merlecraft.Content;

// What screens ask of the index. Before it is loaded, it answers as an empty one.
public sealed partial class SavedWorksList
{
    public int TotalImages => m_dict?.Values.Sum(entries => entries.Count) ?? 0;

    /// <summary>The picture of the work that comes last in <see cref="GetSaves"/>, which is the oldest.</summary>
    public int LastSavedImageId => GetSaves() is [.., var last] ? GetImageIdForSavedImageId(last) : 0;

    private IEnumerable<SavedWorkInfo> Entries => m_dict?.Values.SelectMany(entries => entries) ?? [];

    /// <summary>The ids of all works, the latest first.</summary>
    public List<string> GetSaves() => [.. Entries.OrderByDescending(Instant).Select(entry => entry.Id)];

    /// <summary>The id of a picture's latest work, or null when it has none.</summary>
    public string? LastSaveOfImageId(int imageId) =>
        m_dict?.GetValueOrDefault(imageId)?.OrderBy(Instant).LastOrDefault()?.Id;

    public int GetSavesAmountForImage(int imageId) => m_dict?.GetValueOrDefault(imageId)?.Count ?? 0;

    /// <summary>The picture of a work, or 0 when the work is not listed.</summary>
    public int GetImageIdForSavedImageId(string id) =>
        m_dict?.FirstOrDefault(picture => picture.Value.Exists(entry => entry.Id == id)).Key ?? 0;

    // The device stamps local time and the server UTC.
    private static long Instant(SavedWorkInfo entry) => entry.DateTime.Kind == DateTimeKind.Utc
        ? entry.DateTime.Ticks
        : entry.DateTime.Ticks - Stage.Current.Clock.LocalTimeZone
            .GetUtcOffset(DateTime.SpecifyKind(entry.DateTime, DateTimeKind.Unspecified)).Ticks;
}
