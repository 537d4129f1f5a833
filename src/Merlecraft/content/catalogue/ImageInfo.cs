using System.Globalization;

namespace Merlecraft.Content;

/// <summary>One picture of the catalogue. Two records with the same id are the same picture.</summary>
public sealed class ImageInfo : IRecord
{
    public ImageInfo()
    {
    }

    /// <param name="now">The date of a picture whose entry gives none.</param>
    /// <exception cref="FormatException">The entry is malformed.</exception>
    public ImageInfo(Dictionary<string, object?> entry, DateTime now)
    {
        var invariant = CultureInfo.InvariantCulture;
        Id = entry.Integer("id");
        OnlyMobile = entry.Text("mobile") != "0";
        Downloads = JsonFields.ToInteger(entry.GetValueOrDefault("downloads")) ?? 0;
        Date = DateTime.TryParse(entry.GetValueOrDefault("date") as string, invariant, out var date) ? date : now;
        if (entry.TryGetValue("version", out object? version))
        {
            Version = JsonFields.ToInteger(Convert.ToString(version, invariant))
                ?? throw new FormatException("\"version\" must be an integer.");
        }
    }

    public int Id { get; set; }

    public bool OnlyMobile { get; set; }

    /// <summary>
    /// The picture opens after a video of its own, so a new work of it asks for no interstitial. Neither the
    /// catalogue nor a saved work carries it.
    /// </summary>
    [field: NotStored]
    public bool Video { get; set; }

    /// <summary>The version of the picture's package.</summary>
    public int Version { get; set; }

    public int Downloads { get; set; }

    /// <summary>When the picture was released.</summary>
    public DateTime Date { get; set; }

    public override bool Equals(object? obj) => obj is ImageInfo other && other.Id == Id;

    public override int GetHashCode() => Id;

    public override string ToString() => $"ImageInfo {Id}, only mobile: {OnlyMobile}, video: {Video}";
}
