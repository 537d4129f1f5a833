using System.Text.Json.Serialization;

namespace Vantel.Configs;

/// <summary>One palette: its colours, the colour that stands for it, and the text key of its name.</summary>
public sealed class PaletteInfo
{
    public List<Color> colors = [];
    public Color mainColor;
    public string name = "";

    [JsonIgnore]
    public string Name => LocalizationManager.Instance.GetString(name);
}
