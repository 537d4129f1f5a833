/*
 * Checks the icons and themed controls by what they draw. The icon test walks the properties of
 * Icons by reflection, so a new icon is covered without a change here. The control test compares
 * screenshots before and during a press, then checks that each release caused one action.
 */
using SkiaSharp;

namespace Merlecraft.Tests;

public sealed class ThemeTests
{
    [Fact]
    public void EveryIconIsADrawingInsideItsGrid() => Assert.All(typeof(Icons).GetProperties(), property =>
    {
        var icon = (VectorShape)property.GetValue(null)!;
        // A stroke extends half its width to either side of its path, so the bounds grow by that
        // much before they are compared with the grid.
        var bounds = SKRect.Inflate(icon.Strokes.TightBounds, icon.StrokeWidth / 2, icon.StrokeWidth / 2);
        // Catches an empty or nearly empty drawing, which would pass the containment check.
        Assert.True(bounds.Width > icon.Grid / 4, property.Name);
        Assert.True(SKRect.Create(icon.Grid, icon.Grid).Contains(bounds), property.Name);
    });

    [Fact]
    public void EveryControlShowsAPressAndActsOnIt() => Scenario.RunWithoutApp(app =>
    {
        List<string> acted = [];
        var column = app.Stage.Root.Child("Canvas").With(new UiCanvas()).Column("Controls", 40).Fill();
        Control[] controls =
        [
            column.PillButton("pill", () => acted.Add("pill")),
            column.IconButton("Icon", Icons.Back, () => acted.Add("icon")),
            column.RowButton(Icons.Mail, "row", () => acted.Add("row")),
            column.Switch("Switch", on => acted.Add($"switch {on}")),
            column.ThemedSlider("Slider", value => acted.Add(FormattableString.Invariant($"slider {value}"))),
        ];

        foreach (var control in controls)
        {
            app.Settle();
            using var resting = app.Screenshot();
            app.Press(app.PointOf(control.Object));
            app.Step();
            using var pressed = app.Screenshot();
            app.Release();
            // Moves the pointer off the control, so that no hover state remains in the next
            // control's resting picture.
            app.Hover(Vector2.Zero);
            Assert.False(resting.GetPixelSpan().SequenceEqual(pressed.GetPixelSpan()), control.Object.Name);
        }

        Assert.Equal(["pill", "icon", "row", "switch True", "slider 0.5"], acted);
    });
}
