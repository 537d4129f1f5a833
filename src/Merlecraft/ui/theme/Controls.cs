/*
 * Builds a switch and a slider out of plain boxes and ties their looks to their state. Both
 * methods give the control a root as high as Theme.TapSize, put a thinner track with a round knob
 * into it, connect the press feedback and add the caller's handler last. The slider is handed its
 * track, fill and knob, whereas the switch's knob and track colour are moved by a handler here.
 */
namespace Merlecraft.UI;

/// <summary>The switch and the slider. Each is added in the middle of its parent at its usual size.</summary>
public static class Controls
{
    private const float SwitchWidth = 132;
    private const float SwitchHeight = 76;
    private const float SwitchKnob = 60;
    /// <summary>
    /// How far the knob sits from the middle at either end: (132 - 76) / 2 = 28, which leaves (76 -
    /// 60) / 2 = 8 of track around it.
    /// </summary>
    private const float SwitchTravel = (SwitchWidth - SwitchHeight) / 2;
    private const float SliderWidth = 900;
    private const float SliderKnob = 64;
    private const float TrackHeight = 10;

    private static readonly Color SwitchOff = Color.FromRgb(0xCBC7D8);
    private static readonly Shadow KnobShadow = new(Theme.Ink.WithAlpha(0.22f), Blur: 10, Drop: 3);

    public static Toggle Switch(this SceneObject parent, string name, Action<bool>? changed = null)
    {
        var toggle = parent.Child(name).Sized(SwitchWidth, Theme.TapSize).Add(new Toggle());
        var track = toggle.Object.Child("Track").Place(Anchor.Center, SwitchWidth, SwitchHeight)
            .Add(new Box { Color = SwitchOff, Radius = Box.Round });
        var knob = Knob(track.Object, SwitchKnob);
        knob.AnchoredPosition = new Vector2(-SwitchTravel, 0);

        toggle.ShowsPress(track.Object);
        toggle.Changed += on =>
        {
            // A change while the toggle is not running takes no time, so knob and colour do not
            // glide then.
            float time = toggle.IsRunning ? Theme.QuickTime : 0;
            track.TweenColor(on ? Theme.Accent : SwitchOff, time).Apply();
            knob.TweenPosition(Axis.Horizontal, on ? SwitchTravel : -SwitchTravel, time).Eased(Ease.OutSine).Apply();
        };
        toggle.Changed += changed;
        return toggle;
    }

    public static Slider ThemedSlider(this SceneObject parent, string name, Action<float>? changed = null)
    {
        var root = parent.Child(name).Sized(SliderWidth, Theme.TapSize);
        var track = root.Child("Track").Anchored(Anchor.Left, Anchor.Right);
        // Half a knob shorter at each end, 900 - 64 = 836 at the usual width, so a knob centred on
        // the track's end stays within the root.
        track.SizeDelta = new Vector2(-SliderKnob, TrackHeight);
        track.Add(new Box { Color = Theme.Line, Radius = Box.Round });
        var fill = track.Child("Fill").Fill().With(new Box { Color = Theme.Accent, Radius = Box.Round });
        var knob = Knob(track, SliderKnob);

        var slider = root.Add(new Slider { Track = track, Fill = fill, Handle = knob });
        slider.ShowsPress(knob, pressedScale: 1.2f);
        slider.Changed += changed;
        return slider;
    }

    private static SceneObject Knob(SceneObject track, float size) => track.Child("Knob")
        .Place(Anchor.Center, size, size)
        .With(new Box { Color = Theme.Paper, Radius = Box.Round, Shadow = KnobShadow });
}
