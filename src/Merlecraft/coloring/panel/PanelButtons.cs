namespace Merlecraft.Coloring;

/// <summary>
/// The looks of the control panel's buttons. Each is added at an offset from the middle of its parent.
/// </summary>
public static class PanelButtons
{
    private const float HitWidth = 176;
    private const float HitHeight = 128;
    private const float FaceSize = 104;
    private const float DisabledAlpha = 0.3f;

    private static readonly Color NoWash = Theme.AccentWash.WithAlpha(0);

    /// <summary>Fills a button's face, given its background, and returns the parts that show the state.</summary>
    public delegate WorkbookButton.Item[] FaceContent(SceneObject face, Box wash);

    /// <summary>A button that acts once for each click.</summary>
    public static WorkbookButton Plain(SceneObject parent, string name, VectorShape icon, float x) =>
        Round(parent, name, x, isToggle: false, (face, _) => [InkWhenActive(face.Glyph(icon, Theme.Ink))]);

    /// <summary>A button that is lit while it is not toggled, which is while its panel is out.</summary>
    public static WorkbookButton Switch(SceneObject parent, string name, VectorShape icon, float x) =>
        Round(parent, name, x, isToggle: true, (face, wash) =>
            [WashWhenInactive(wash), InkWhenActive(face.Glyph(icon, Theme.Ink))]);

    /// <summary>
    /// The tools button. It has no look of its own toggled state: it is lit while the tools panel is out or on its
    /// way, whoever moved it, and while it is pressed.
    /// </summary>
    public static WorkbookButton Tools(SceneObject parent, string name, VectorShape icon, float x)
    {
        List<ButtonEffect> lit = [];
        var button = Round(parent, name, x, isToggle: true, (face, wash) =>
        {
            var glyph = face.Glyph(icon, Theme.Ink);
            lit.Add(new ButtonEffect { element = wash, defaultColor = NoWash, activeColor = Theme.AccentWash });
            lit.Add(new ButtonEffect { element = glyph, defaultColor = Theme.Ink, activeColor = Theme.Accent });
            return [];
        });
        var effects = button.Object.Add(new ButtonEffectComponent(lit));
        effects.ButtonUpHandler();
        var look = button.Object.Add(new ToolsButton(effects));
        button.StateChanged += state =>
        {
            if (state == ControlState.Pressed)
                look.OnDownHandler();
            else
                look.OnUpHandler();
        };
        return button;
    }

    /// <summary>Makes an object a button whose face gives way under a press, and fades while it is disabled.</summary>
    public static WorkbookButton Build(SceneObject root, Vector2 faceSize, bool isToggle, FaceContent content)
    {
        var look = root.Child("Look").Place(Anchor.Center, faceSize.X, faceSize.Y);
        var fading = look.Add(new UiGroup());
        var button = root.Add(new WorkbookButton(isToggle));
        var face = button.Face(ButtonLook.Plain).SetParent(look);
        button.Items = content(face, face.Get<Box>()!);
        button.EvDisabled += disabled => fading.Alpha = disabled ? DisabledAlpha : 1;
        return button;
    }

    public static WorkbookButton.Item InkWhenActive(Graphic part) => new(part, Theme.Ink, Theme.Accent, Theme.Ink);

    public static WorkbookButton.Item InkWhenInactive(Graphic part) => new(part, Theme.Accent, Theme.Ink, Theme.Ink);

    public static WorkbookButton.Item WashWhenActive(Box wash) => new(wash, Theme.AccentWash, NoWash, NoWash);

    public static WorkbookButton.Item WashWhenInactive(Box wash) => new(wash, NoWash, Theme.AccentWash, NoWash);

    private static WorkbookButton Round(SceneObject parent, string name, float x, bool isToggle, FaceContent content) =>
        Build(parent.Child(name).Place(Anchor.Center, HitWidth, HitHeight, x), new(FaceSize), isToggle, content);
}
