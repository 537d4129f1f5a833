namespace Merlecraft.Coloring;

// The chain of tool tips, which share one bubble object, and the short hint about lines mode.
public sealed partial class TutorialWorkbookAnimation
{
    private const float ColorModeHintTime = 2.5f;
    private const float ColorModeHintHideTime = 0.3f;
    private const float CoverFadeTime = 0.2f;

    private readonly List<BaseBubble> tips = [];
    private BaseBubble? currentBubble;
    private BaseBubble? fadedTip;

    /// <summary>The last tip has had its time.</summary>
    public event Action? OnSecondTutorCopleted;

    /// <summary>The tips, in the order of the chain.</summary>
    public enum BubbleType
    {
        None,
        Tools,
        ColorMode,
        Color,
        FillMode,
    }

    public IReadOnlyList<BaseBubble> Bubbles => tips;

    public BubbleType Current => currentBubble?.BType ?? BubbleType.None;

    /// <summary>The screen point of the swatch that the hand taps during the colour tip.</summary>
    public Vector2 PalettePosition { get; set; }

    /// <summary>Where the bubble of the tips lies on the screen at its full size, however far it has grown.</summary>
    public Rect TipRect
    {
        get
        {
            var body = toolsBubble.Find("Body")!.RectIn(toolsBubble);
            var tips = toolsBubble.Parent!;
            return new Rect(body.Min + toolsBubble.LocalPosition, body.Size).Transformed(tips.WorldMatrix);
        }
    }

    /// <summary>Fades the bubble of the tips out while something lies over it, and back in after.</summary>
    public void CoverTip(bool covered)
    {
        var look = toolsBubble.Get<UiGroup>()!;

        // A tip that comes up under something starts hidden, or it would be seen for the length of a fade.
        float step = currentBubble == fadedTip ? Time.Delta / CoverFadeTime : 1;
        fadedTip = currentBubble;
        look.Alpha = Math.Clamp(look.Alpha + (covered ? -step : step), 0, 1);
    }

    public void SetupAndShowBubble(BubbleType type)
    {
        StopRoutines();
        ChangeCurrent(type);
    }

    public void ShowNextBubble()
    {
        if (currentBubble is not null)
            ChangeCurrent(currentBubble.Next);
    }

    /// <summary>Goes to another tip. Asking for the current one leaves none current.</summary>
    public void ChangeCurrent(BubbleType type)
    {
        var next = type == Current ? null : tips.Find(bubble => bubble.BType == type);
        currentBubble?.Deactivate();
        currentBubble = next;
        currentBubble?.Activate();
    }

    public void HideAll()
    {
        tips.ForEach(bubble => bubble.ForceDeactivate());
        currentBubble = null;
    }

    public void AutoHide(float seconds, Action? callback) => After(seconds, () =>
    {
        callback.SafeInvoke();
        currentBubble?.Deactivate();
    });

    public void ShowColorModeBubble(bool show)
    {
        StopRoutines();
        if (!show)
        {
            HideObject(colorModeBubble);
            return;
        }

        ShowObject(colorModeBubble);
        After(ColorModeHintTime, () => HideObject(colorModeBubble));
    }

    public void ShowObject(SceneObject bubble, Vector2 localPosition)
    {
        bubble.LocalPosition = localPosition;
        ShowObject(bubble);
    }

    public void AddToolsBubble(BaseBubble bubble) => AddBubble(bubble, toolsBubble, ShowingBubble);

    public void AddBubble(BaseBubble bubble, SceneObject bubbleObject, Motion showing)
    {
        bubble.Initialize(bubbleObject, showing);
        tips.Add(bubble);
    }

    private void InitToolsBubbles()
    {
        AddToolsBubble(new ToolsBubble());
        AddToolsBubble(new ColorModeBubble());
        AddToolsBubble(new ColorBubble(this, hand.Parent!, bubbles, tapDelay: handDelays[1]));
        AddToolsBubble(new FillModeBubble(this, () => OnSecondTutorCopleted.SafeInvoke()));
    }

    private void ShowObject(SceneObject bubble)
    {
        // One that is on its way out is brought back, or it would vanish in spite of being asked for.
        if (bubble.Active && !Tween.AnyOn(bubble))
            return;
        Tween.CancelAll(bubble);
        ShowingBubble.Scale(bubble, from: bubble.Active ? bubble.Scale.X : 0).Apply();
        bubble.Active = true;
    }

    private void HideObject(SceneObject bubble)
    {
        if (!bubble.Active)
            return;
        Tween.CancelAll(bubble);
        var hiding = HidingBubble with { Duration = ColorModeHintHideTime };
        hiding.Scale(bubble, to: bubble.Scale.X).Then(() => bubble.Active = false);
    }
}
