/*
 * Ties each developer scene's name and description to the routine that plays it; the routines are
 * in the other parts of this class. Find looks a scene up by name in the same list that All
 * exposes, so an entry here is all that a new routine needs to be found. The two layer scenes
 * share one generic routine and differ only in the layer type.
 */
namespace Merlecraft.DevTools;

/// <summary>The list of the developer scenes.</summary>
public static partial class DevScenes
{
    /// <summary>
    /// The list is built once and stores the routines as delegates, so no scene starts by being
    /// listed. Entries that leave out NeedsClicks take the default of DevScene.
    /// </summary>
    public static IReadOnlyList<DevScene> All { get; } =
    [
        new("TestAllImages", "Colours every picture at random into SavedImages/.", AllImages, NeedsClicks: false),
        new("ConvertToNewFormat", "Downloads all packages into ServerAssets/.", Convert),
        new("DownloadAssets", "Downloads picture 1's preview into PlatformAssets/.", Download, NeedsClicks: false),
        new("Predownload", "Downloads the first picture as it ships with the app.", Predownload, NeedsClicks: false),
        new("SaveAllPreviews", "Asks for previews 1460 to 1489 that Previews/ lacks.", Previews, NeedsClicks: false),
        new("GenerateLists", "Asks the server to reload catalogue, palettes and texts.", Generate, NeedsClicks: false),
        new("ColorPicker", "Reads palettes off images.", PickColors, NeedsClicks: false),
        new("TestNumberColoring", "Puts numbers into the areas of a picture.", Numbers, NeedsClicks: false),
        new("ImageLayers", "Click an area: it fills with a wave, and is repainted in the atlas.", Layers<ImageLayer>),
        new("NewImageLayers", "Click an area: it fills with a wave, and keeps its shader.", Layers<NewImageLayer>),
        new("TestClick", "Press load, then color: red waves are painted on the processor.", Click),
        new("TestShaderController", "Runs the first wave shader on one sprite.", ShaderTrial),
        new("TestGradient", "Click the picture to log the pixels under the pointer.", Probe),
        new("GradientSprite", "A sprite with a green fifth vertex.", GradientSprite),
        new("Reveal", "Shows a picture's areas one by one.", Reveal),
        new("CameraZoomerMover", "Logs the camera's measures in every frame.", CameraMeasures),
    ];

    /// <summary>
    /// Case is ignored, so "testclick" finds TestClick; an unknown name gives null.
    /// </summary>
    public static DevScene? Find(string name) =>
        All.FirstOrDefault(scene => scene.Name.Equals(name, StringComparison.OrdinalIgnoreCase));
}
