namespace Merlecraft.Content;

/// <summary>
/// One saved work: its fills by area index, its recent colours, a preview, its filter and its progress.
/// </summary>
public sealed partial class SavedWorkData : IRecord
{
    /// <summary>Set when a capture finds a work nearly finished, which is the moment to ask for a rating.</summary>
    public static bool TimeToRateUs { get; set; }

    /// <summary>Names the work's file and its copy on the server.</summary>
    public string Id { get; set; } = Guid.NewGuid().ToString();

    public ImageInfo ImageInfo { get; set; } = new();

    public List<GradientLayerData>? GradientLayersData { get; set; } = [];

    public List<ColorLayersData> LayersData { get; set; } = [];

    /// <summary>Oldest first.</summary>
    public List<SerializableColor>? RecentColors { get; set; } = [];

    /// <summary>The name, without its ending, under which the work is uploaded; empty until the first save.</summary>
    public string FileName { get; set; } = "";

    /// <summary>A JPEG image of the work.</summary>
    public byte[] Preview { get; set; } = [];

    public int FilterId { get; set; }

    /// <summary>The filter's strength.</summary>
    public float FilterKoef { get; set; } = 1;

    /// <summary>Seconds spent colouring, over all saves.</summary>
    public float Time { get; set; }

    /// <summary>The painted share, from 0 to 1.</summary>
    public float Percent { get; set; }

    public string FullFileName => SavedWorksList.GetPathToSave(Id);

    bool IRecord.IsSound => FileNames.IsPlain(Id);

    public static void ResetTimeToRateUs() => TimeToRateUs = false;

    public void SetFilterInfo(int filterId, float strength) => (FilterId, FilterKoef) = (filterId, strength);

    public void SetFile(string fileName) => FileName = fileName;

    public void SetImageInfo(ImageInfo imageInfo) => ImageInfo = imageInfo;

    public override string ToString() => "SavedWorkData " + Id;
}
