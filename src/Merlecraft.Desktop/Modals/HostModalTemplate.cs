namespace Merlecraft.Desktop;

/// <summary>The pieces that every modal of the host is made from.</summary>
public static class HostModalTemplate
{
    private const int AboveAllViews = 10_000;
    private const float CardWidth = 900;
    private const float CardPadding = 56;
    private const float CardSpacing = 28;
    private const float Rise = 60;

    /// <summary>Puts a modal on a dimmed screen of its own.</summary>
    /// <returns>An object as large as the screen, for the modal's content.</returns>
    public static SceneObject Build(string name, HostModal modal)
    {
        var root = new SceneObject(name).With(new UiCanvas { Order = AboveAllViews }).With(modal);
        var group = root.Add(new UiGroup { Alpha = 0 });
        root.Child("Scrim").Fill().With(new Box { Color = Theme.Scrim }).With(new Button(modal.Cancel));
        var content = root.Child("Content").Fill();

        // While it fades it stops the pointer without reacting, so the second half of a double click does nothing.
        modal.Fade = (appears, done) =>
        {
            group.Interactable = false;
            Tween.CancelAll(root);
            float seconds = appears ? Theme.TransitionTime : Theme.QuickTime;
            Tween.Value(root, group.Alpha, appears ? 1 : 0, seconds, shown =>
            {
                group.Alpha = shown;
                content.AnchoredPosition = new Vector2(0, (shown - 1) * Rise);
            }).Eased(Ease.OutCubic).InRealTime().Then(() =>
            {
                group.Interactable = appears;
                done();
            });
        };
        return content;
    }

    /// <summary>A white card in the middle of the screen that stacks its children and is as high as they are.</summary>
    public static SceneObject Card(SceneObject content) => content.Child("Card")
        .Place(Anchor.Center, CardWidth, 0)
        .With(new Box { Color = Theme.Paper, Radius = Theme.SheetCorner, CatchesPointer = true })
        .With(Column(CardSpacing, Insets.All(CardPadding)))
        .With(new FitToContent { Height = true });

    /// <summary>A stack from top to bottom whose children are as wide as it is and as high as they ask.</summary>
    public static StackLayout Column(float spacing = 0, Insets padding = default) => new(Axis.Vertical)
    {
        Spacing = spacing,
        Padding = padding,
        Widths = ChildSizing.Stretch,
        Heights = ChildSizing.Preferred,
    };
}
