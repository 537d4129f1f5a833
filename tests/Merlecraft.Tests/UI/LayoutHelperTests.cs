/*
 * Checks the small layout, sizing and graphic-switching components, and the rectangle helpers. The
 * layout tests build objects with known sizes, let the component work either by a direct call or
 * over a few steps, and compare the numbers. Where a component has to follow later changes, the
 * test alters a size and steps again, so the second set of checks depends on the first
 * arrangement.
 */
using Vantel;

namespace Merlecraft.Tests;

public sealed class LayoutHelperTests
{
    [Theory]
    [InlineData(Axis.Horizontal, 170)]
    [InlineData(Axis.Vertical, 174)]
    public void AScrollViewsContentIsAsLongAsItsActiveChildren(Axis axis, float length) => Scenario.RunWithoutApp(_ =>
    {
        var content = new SceneObject("Content").With(new StackLayout(axis) { Spacing = 10, Padding = Insets.All(7) });
        // Sized leaves a layout hint of 100, and the actual size is then cut to 1, so the result
        // shows that the hint wins. Plain has no such call and counts with its actual 50.
        content.Child("Hinted").Sized(100, 100).Size = Vector2.One;
        content.Child("Hidden").Sized(100, 100).Hidden();
        content.Child("Plain").Size = new Vector2(50);

        new SceneObject("View").Add(new ScrollView { Content = content, Axis = axis }).SetContentSize();

        // Hidden is left out. Down the vertical axis 100 + 50 + one gap of 10 + two paddings of 7
        // make 174; the horizontal 170 fits 100 + 50 + a gap of 10 for each of the two children,
        // without padding. The other axis stays 0.
        Assert.Equal(Vector2.Zero.With(axis, length), content.Size);
    });

    [Fact]
    public void TheSmallLayoutsFollowTheirSizes() => Scenario.RunWithoutApp(app =>
    {
        var canvas = app.Stage.Root.Child("Canvas").With(new UiCanvas());
        var column = canvas.Child("Column").Sized(10, 1000).With(new CustomVerticalLayoutGroup());
        // Added first but numbered 2, so that the order must come from the number and not from the
        // place among the children.
        var lower = column.Child("Lower").Sized(10, 200).With(new CustomVerticalLayoutGroupElement(2));
        var upper = column.Child("Upper").Sized(10, 200).With(new CustomVerticalLayoutGroupElement(1));
        var row = canvas.Child("Row").Sized(900, 10).With(new MyHorizontalLayoutGroup());
        SceneObject[] cells = [row.Child("A"), row.Child("Hidden").Hidden(), row.Child("B")];
        var follower = canvas.Child("Follower").Sized(1, 1).With(new SetPrefferedHeightByChild(column));
        var fitted = canvas.Child("Fitted").Sized(500, 400)
            .With(new ContentSizeFitterWithConstraints { Width = true, Height = true, m_MaxHeight = 300 });
        app.Step(2);
        // Two elements in a height of 1000 are centred in halves of 500, at 250 and 750 below the
        // top.
        Assert.Equal((-250, -750), (upper.AnchoredPosition.Y, lower.AnchoredPosition.Y));
        // Only the two active cells share the row, at one and two thirds of its 900. The hidden
        // one stays at 0.
        Assert.Equal([300, 0, 600], cells.Select(cell => cell.AnchoredPosition.X));
        Assert.Equal(new Vector2(500, 300), fitted.Size);

        (column.Size, row.Size) = (new Vector2(10, 400), new Vector2(300, 10));
        app.Step();

        // The same shares of the new sizes: three quarters of 400, and two thirds of 300.
        Assert.Equal((-300, 200), (lower.AnchoredPosition.Y, cells[2].AnchoredPosition.X));
        Assert.Equal(400, follower.Get<LayoutHint>()!.PreferredHeight);
    });

    [Fact]
    public void TheSmallWidgetsSwitchTheirGraphics() => Scenario.RunWithoutApp(app =>
    {
        var root = app.Stage.Root.Child("Button").With(new SpinButton());
        var (icon, resting, pressed) = (root.Glyph(Icons.Heart, Color.Black), root.Backdrop(), root.Backdrop());
        var effects = new ButtonEffectComponent(
            new ButtonEffect(),
            new() { element = icon, buttonEffectType = ButtonEffectType.Sprite, activeSprite = Icons.Star },
            new() { element = resting, buttonEffectType = ButtonEffectType.OnOff },
            new() { element = pressed, buttonEffectType = ButtonEffectType.OffOn });
        // The handlers are called directly, so no pointer or frame is involved in the switch.
        effects.ButtonDownHandler();
        Assert.Equal((Icons.Star, false, true), (icon.Shape, resting.Object.Active, pressed.Object.Active));
        effects.ButtonUpHandler();
        Assert.Equal((true, false), (resting.Object.Active, pressed.Object.Active));

        var toggle = root.Add(new Toggle { IsOn = true });
        new ImageSwitchWithToggle(pressed, toggle).Switch();
        Assert.True(pressed.Object.Active);

        app.Wait(3.2f);
        // SpinButton acts on its own by time: at 3.2 seconds its width is nearly closed, and 0.3
        // seconds later it is back at full scale.
        Assert.InRange(root.Scale.X, 0, 0.25f);
        app.Wait(0.3f);
        Assert.Equal(Vector2.One, root.Scale);
    });

    [Theory]
    [InlineData(5, 5, true, true)]
    [InlineData(10, 10, false, true)]
    [InlineData(20, 5, false, true)]
    [InlineData(20, 20, false, false)]
    public void RectanglesContainOnlySmallerOnes(float width, float height, bool contains, bool canContain)
    {
        var (outer, inner) = (new Rect(0, 0, 10, 10), new Rect(0, 0, width, height));

        // Contains is strict, as an equal rectangle is refused. CanContains refuses only the row
        // that is larger in both directions; 20 by 5 still passes.
        Assert.Equal(contains, RectUtility.Contains(outer, inner));
        Assert.Equal(canContain, RectUtility.CanContains(outer, inner));
    }
}
