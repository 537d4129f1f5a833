namespace Merlecraft.UI;

/// <summary>A developer's aid: a long press on its object switches the debug labels on or off.</summary>
public sealed class LongTapReceiver(float m_duration = 1) : Component, IPointerTarget, IPressHandler
{
    private DateTime m_downTime = DateTime.MaxValue;

    public bool CatchesPointer => true;

    public void OnPointerDown(PointerEvent pointer) => m_downTime = Time.LocalNow;

    public void OnPointerUp(PointerEvent pointer)
    {
        if ((Time.LocalNow - m_downTime).TotalSeconds > m_duration)
            DebugController.ClickDebugTexts();
    }
}
