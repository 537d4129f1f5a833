namespace Merlecraft.Content;

/// <summary>The entry by which the index lists a saved work.</summary>
public sealed class SavedWorkInfo(string id, DateTime dateTime) : IRecord
{
    /// <summary>The name of the work's file, without its ending.</summary>
    public string Id { get; set; } = id;

    /// <summary>When the work was last saved: local time from this device, UTC from the server.</summary>
    public DateTime DateTime { get; set; } = dateTime;

    bool IRecord.IsSound => FileNames.IsPlain(Id);
}
