namespace Merlecraft.UI;

/// <summary>Makes a control show that it is pointed at, pressed or disabled.</summary>
public static class PressFeedback
{
    private const float PressedScale = 0.95f;
    private const float HoveredShade = 0.05f;
    private const float PressedShade = 0.13f;
    private const float DisabledAlpha = 0.35f;

    /// <summary>
    /// Adds the child that a control's content goes into: a box in a look's colours that gives way under a press. The
    /// control's own rectangle stays, so a press near its edge is not lost.
    /// </summary>
    public static SceneObject Face(
        this Control control, ButtonLook look, float radius = Box.Round, float pressedScale = PressedScale)
    {
        var face = control.Object.Child("Face").Fill();
        face.Add(new Box
        {
            Color = look.Face,
            Radius = radius,
            BorderWidth = look.Outline is null ? 0 : Theme.Hairline,
            BorderColor = look.Outline ?? Color.Clear,
        });

        // A shade of its own leaves the face's colour free for a screen to change.
        var shade = face.Add(new Box { Color = Theme.Ink.WithAlpha(0), Radius = radius });
        Tween? shading = null;
        control.StateChanged += state =>
        {
            float alpha = state switch
            {
                ControlState.Pressed => PressedShade,
                ControlState.Hovered => HoveredShade,
                _ => 0,
            };
            shading?.Cancel();
            shading = shade.TweenColor(Theme.Ink.WithAlpha(alpha), TimeFor(state)).InRealTime();
        };
        control.ShowsPress(face, pressedScale);
        return face;
    }

    /// <summary>Shrinks an object while a control is pressed, and fades it while the control is disabled.</summary>
    public static void ShowsPress(this Control control, SceneObject target, float pressedScale = PressedScale)
    {
        var group = target.Get<UiGroup>() ?? target.Add(new UiGroup());
        Tween? scaling = null;
        control.StateChanged += state =>
        {
            group.Alpha = state == ControlState.Disabled ? DisabledAlpha : 1;
            scaling?.Cancel();
            scaling = target.TweenScale(new Vector2(state == ControlState.Pressed ? pressedScale : 1), TimeFor(state))
                .Eased(Ease.OutSine).InRealTime();
        };
    }

    // A press shows at once, so that even the shortest click is seen to fade.
    private static float TimeFor(ControlState state) => state == ControlState.Pressed ? 0 : Theme.QuickTime;
}
