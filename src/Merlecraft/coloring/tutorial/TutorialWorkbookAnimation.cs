namespace Merlecraft.Coloring;

/// <summary>
/// The guide through the first picture, a hand and two hints, and afterwards the keeper of the tool tips' bubbles.
/// </summary>
public sealed partial class TutorialWorkbookAnimation(
    SceneObject hand,
    SceneObject handImages,
    List<UiGroup> bubbles,
    ShowHideAnimation shareButton,
    float[] handDelays,
    float[] bubbleDelays,
    SceneObject toolsBubble,
    SceneObject colorModeBubble) : Component
{
    private const float PictureSpread = 100;
    private const float DoneApproach = 300;
    private const float DoneApproachAngle = -40;

    private static TutorialWorkbookAnimation? _instance;

    private AnimationSequence? handAnimations;
    private AnimationSequence? bubbleAnimations;
    private bool colorPicked;
    private bool imagePainted;

    /// <summary>0 with no guide; then 1 until a colour is picked, 2 until the picture is painted, and 3.</summary>
    public static int GetTutorialStep() => _instance switch
    {
        null => 0,
        { colorPicked: false } => 1,
        { imagePainted: false } => 2,
        _ => 3,
    };

    /// <summary>
    /// Starts the guide, with the hand tapping the swatch at a screen point until a colour is picked.
    /// </summary>
    public void StartAnimation(Vector2 swatchPosition)
    {
        var done = shareButton.Object;
        handAnimations = new AnimationSequence(
            step => ShowHand(handDelays[step], swatchPosition),
            step => Tap(handDelays[step]),
            step => MoveHand(handDelays[step], Camera.Main.WorldToScreen(Vector2.Zero), PictureSpread),
            step => Tap(handDelays[step]),
            step => HideHand(handDelays[step]),
            step => ShowHand(handDelays[step], done.WorldPosition - new Vector2(DoneApproach), DoneApproachAngle),
            step =>
            {
                shareButton.Show(true);
                return MoveHand(handDelays[step], done.WorldPosition, 0);
            },
            step => Tap(handDelays[step]),
            step => HideHand(handDelays[step]));
        bubbleAnimations = new AnimationSequence(
            step => ShowBubble(bubbles[0], bubbleDelays[step]),
            step => HideBubble(bubbles[0], bubbleDelays[step]),
            step => ShowBubble(bubbles[1], bubbleDelays[step]),
            step => HideBubble(bubbles[1], bubbleDelays[step]));
        handAnimations.PlayTo(2, offset: 1);
        bubbleAnimations.PlayTo(1);
    }

    /// <summary>Sends the hand to tap round the middle of the picture.</summary>
    public void OnColorPiked()
    {
        if (colorPicked || !Object.IsLive)
            return;
        colorPicked = true;
        handAnimations?.StartNextPhase(4, offset: 2);
        bubbleAnimations?.PlayTo(2);
    }

    /// <summary>Sends the hand to the done button, which ends the guide.</summary>
    public void OnImagePainted()
    {
        if (imagePainted || !Object.IsLive)
            return;
        imagePainted = true;
        handAnimations?.StartNextPhase(handDelays.Length, offset: 0);
        bubbleAnimations?.PlayTo(4);
    }

    public void Reset() => toolsBubble.Active = colorModeBubble.Active = false;

    public void StopAnimation()
    {
        Tween.CancelAll(hand);
        Tween.CancelAll(handImages);
        bubbles.ForEach(bubble => Tween.CancelAll(bubble.Object));
    }

    protected override void OnWake()
    {
        _instance = this;
        InitToolsBubbles();
        HideAll();
    }

    // Tweens outlive a closed screen: a skipped tutorial would tap for ever, and tug at the hand during the tips.
    protected override void OnDeactivate() => StopAnimation();

    protected override void OnDestroyed() => _instance = null;
}
