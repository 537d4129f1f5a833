/*
 * Checks the rectangles that anchoring, stacking and fitting to content give on a canvas of 1080
 * by 1920. World rectangles are x, y, width and height, with the origin at the bottom left and y
 * pointing up. Plain placements can be read at once, whereas stacks and fitted sizes are worked
 * out during a step of the host.
 */
namespace Merlecraft.Engine.Tests;

public class LayoutTests
{
    [Fact]
    public void PlacementsGiveTheRectanglesThatTheySay()
    {
        using var scene = new StageFixture();
        SceneObject New() => scene.Canvas.Child("x");

        // The margins run left, top, right, bottom: the width is 1080 - 10 - 30 and the height
        // 1920 - 20 - 40, starting 40 above the bottom.
        Assert.Equal(new Rect(10, 40, 1040, 1860), New().Fill(10, 20, 30, 40).WorldRect);
        Assert.Equal(new Rect(960, 1840, 100, 50), New().Place(Anchor.TopRight, 100, 50, 20, 30).WorldRect);
        // Changing the pivot must leave the rectangle where it is.
        Assert.Equal(new Rect(5, 1810, 1070, 100), New().DockTop(100, 10, 5, 5).Pivoted(Anchor.Left).WorldRect);
        Assert.Equal(new Rect(970, 0, 100, 1900), New().DockRight(100, right: 10, top: 20).WorldRect);
    }

    [Fact]
    public void AStackSharesOutSpareRoomAndSkipsWhatIsInactive()
    {
        using var scene = new StageFixture();
        var row = scene.Canvas.Child("Row").Place(Anchor.BottomLeft, 1000, 100).With(new StackLayout(Axis.Horizontal)
        {
            Spacing = 10,
            Padding = Insets.All(20),
            Widths = ChildSizing.Preferred,
            Heights = ChildSizing.Stretch,
        });
        var first = row.Child("Fixed").With(new LayoutHint { PreferredWidth = 200 });
        var second = row.Child("Flexible").With(new LayoutHint { FlexibleWidth = 1 });

        scene.Host.Step();
        // Of 1000, the padding takes 40, the gap 10 and the fixed child 200, which leaves 750 for
        // the flexible one.
        Assert.Equal((new Rect(20, 20, 200, 60), new Rect(230, 20, 750, 60)), (first.WorldRect, second.WorldRect));

        first.Active = false;
        scene.Host.Step();
        // An inactive child gives up its gap as well as its width: 1000 - 40 = 960.
        Assert.Equal(new Rect(20, 20, 960, 60), second.WorldRect);
    }

    [Fact]
    public void AFittedColumnGrowsWithItsWrappedTextWithinOneFrame()
    {
        using var scene = new StageFixture();
        var column = scene.Canvas.Child("Column").Place(Anchor.Center, 300, 0)
            .With(new StackLayout(Axis.Vertical) { Widths = ChildSizing.Stretch, Heights = ChildSizing.Preferred })
            .With(new FitToContent { Height = true });
        var label = column.Child("Text").Add(new Label { Text = "one" });
        scene.Host.Step();
        float oneLine = column.Size.Y;

        label.Text = "enough words to need more than two lines here";
        scene.Host.Step();

        // The text wraps at the column's width of 300, so the new height has to pass from label to
        // column within that single step.
        Assert.True(column.Size.Y > 2.5f * oneLine);
        Assert.Equal(column.Size, label.Object.Size);
    }
}
