/*
 * Assembles the screen's object tree in code and returns the view added to its root. Build lays
 * down the backdrop, calls AddPetal for each entry of PetalColors, then adds the centre and the
 * title. The petals start their own delayed colour tweens, so nothing has to drive the animation
 * afterwards.
 */
namespace Merlecraft.UI;

/// <summary>
/// Builds the loading screen: the blackbird in a wreath of petals that are coloured one after another.
/// </summary>
public static class LoadingViewTemplate
{
    private const float WreathSize = 800;
    private const float PetalSize = 200;
    private const float PetalInterval = 0.045f;
    private const string Petal = "M24 47C8 33 11 15 24 2C37 15 40 33 24 47Z";

    private static readonly VectorShape PetalFill = new(fills: Petal, grid: 48);
    private static readonly VectorShape PetalLines = new(Petal + "M24 40V25", grid: 48, strokeWidth: 1.5f);

    /// <summary>
    /// The array's length is also the number of petals, and the angles are divided by it, so adding
    /// or removing a colour keeps the wreath even.
    /// </summary>
    private static readonly int[] PetalColors =
    [
        0x7C6CF5, 0x9A66EE, 0xBC5FDB, 0xE0559A, 0xF2607A, 0xFF7A63, 0xFF9A4D, 0xFFB627,
        0xFFD95A, 0xC2DE62, 0x7FD685, 0x45CFA8, 0x2EC4C8, 0x4DB5EE, 0x5C9AF5, 0x6A80F5,
    ];

    public static GUIBaseView Build()
    {
        var root = new SceneObject(ViewKeys.LoadingScreen).Fill();
        root.Backdrop();

        var wreath = root.Child("Wreath").Place(Anchor.Center, WreathSize, WreathSize, y: 150);
        for (int i = 0; i < PetalColors.Length; i++)
            AddPetal(wreath, i);
        wreath.Child("Disc").Place(Anchor.Center, 410, 410)
            .Add(new Box { Color = Theme.AccentWash, Radius = Box.Round });
        wreath.Mark(380);

        var name = root.Text(null, 112, Font.Bold, Theme.Ink);
        name.Text = "Merlecraft";
        name.Object.Place(Anchor.Center, 1000, 150, y: -400);

        return root.Add(new LoadingView { ViewKey = ViewKeys.LoadingScreen, ViewType = GUISystem.ViewType.background });
    }

    private static void AddPetal(SceneObject wreath, int index)
    {
        var spoke = wreath.Child("Petal").Fill();
        // Sixteen colours give steps of 22.5 degrees, so index 4 stands at -90.
        spoke.Rotation = -360f * index / PetalColors.Length;

        var fill = spoke.Glyph(PetalFill, Theme.Paper);
        fill.Object.Place(Anchor.Top, PetalSize, PetalSize, y: -10);
        fill.Object.Glyph(PetalLines, Theme.Ink, PetalSize);
        // Only the fill is tweened, from the paper colour; the outline keeps its ink. The delay
        // runs from 0 to 15 * 0.045 = 0.675.
        fill.TweenColor(Color.FromRgb(PetalColors[index]), Theme.TransitionTime).Delayed(index * PetalInterval);
    }
}
