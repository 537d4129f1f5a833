namespace Merlecraft.Tests;

/// <summary>What the tests of the control panel do and look at again and again.</summary>
internal static class PanelSteps
{
    public static WorkbookModel Models => WorkbookModel.Instance;

    public static ColorizationModeModel Modes => Models.ColorizationModeModel;

    public static Color InHand => Models.CurrentColorModel.Color;

    /// <summary>Taps controls one after another, and lets what each sets moving come to rest.</summary>
    public static void Use(this AppDriver app, params string[] controls)
    {
        foreach (string control in controls)
        {
            app.Tap(control);
            app.Wait(0.45f);
        }
    }

    /// <summary>Whether a press in the middle of an object would land on it.</summary>
    public static bool IsWithinReach(this AppDriver app, string path) => app.FindAll(path)
        .Any(target => app.Stage.Pointers.Frontmost(target.WorldRect.Center)?.IsWithin(target) == true);

    /// <summary>The text of a speech bubble; null while it is not seen at its full size.</summary>
    public static string? Bubble(this AppDriver app, string name) =>
        app.FindAll(name) is [{ Scale.X: > 0.99f } bubble] && bubble.Get<UiGroup>() is not { Alpha: 0 }
            ? bubble.AllBelow<Label>().First().Text
            : null;

    /// <summary>The colours that the swatches within reach show, from left to right.</summary>
    public static List<Color> Swatches(this AppDriver app, string panel) =>
    [
        .. app.FindAll($"{panel}/Disc")
            .Where(disc => app.Stage.Pointers.Frontmost(disc.WorldPosition) is { } hit
                && hit.Get<WorkbookPaletteColorButton>() is not null
                && disc.IsWithin(hit))
            .OrderBy(disc => disc.WorldPosition.X)
            .Select(disc => disc.Get<Box>()!.Color),
    ];
}
