namespace Merlecraft.UI;

/// <summary>A toast: a line of text that slides in above the ad banner and goes away by itself.</summary>
public sealed class MessagePopup : GUIBaseView
{
    public const float SlideTime = 0.15f;

    private Tween? slide;

    public required SceneObject m_messagePanel { get; init; }

    public required Label m_message { get; init; }

    /// <summary>The panel's height when open, above the ad banner and the bottom inset.</summary>
    public required float m_openedYInitPosition { get; init; }

    public required Vector2 m_messageClosedPos { get; init; }

    public override void OnBackPressed() => Close();

    protected override void OnInit() => m_messagePanel.AnchoredPosition = m_messageClosedPos;

    protected override void OnGuiShown(ViewParams? param)
    {
        Object.Active = true;
        m_message.Text = param?.Get<string>(GUIParams.text) ?? "";
        float banner = MainManager.Instance?.AdsManager is { BannerShowed: false }
            ? 0
            : PositionsHelper.BannerSlotHeight + PositionsHelper.BottomSafearea;
        SlideTo(Math.Max(m_openedYInitPosition + banner, AboveShelf()));
        After(Wait.RealSeconds(Constants.MessagePopupUpTime), Close);
    }

    protected override void OnGuiHidden() => Object.Active = false;

    /// <summary>The height at which the panel clears the buttons of the view below; 0 when that has no shelf.</summary>
    private float AboveShelf() => GUISystem.Instance.ViewBelow(ViewKey)?.ToastShelf is { IsLive: true } shelf
        ? shelf.RectIn(Object).Max.Y - Object.Rect.Y + Theme.Margin
        : 0;

    private void Close()
    {
        SlideTo(m_messageClosedPos.Y);
        GUISystem.Instance.HideView(ViewKey, ViewParams.Animated);
    }

    private void SlideTo(float y)
    {
        slide?.Cancel();
        slide = m_messagePanel.TweenPosition(Axis.Vertical, y, SlideTime).Eased(Ease.InOutSine);
    }
}
