using System.Globalization;

namespace Vantel.OptimizedList;

/// <summary>
/// A cell that reports taps on those of its parts that are on the layer <see cref="GestureLayers.Item"/>.
/// </summary>
public class ClickableItemView : ItemView, IPressHandler
{
    private const float LongTapSeconds = 0.5f;

    // In a frame this slow, a drag can begin and end unseen and pass for a tap.
    private const float LaggingFrameSeconds = 1 / 15f;

    private Routine? longTap;
    private bool waitingForLongTap;
    private bool tapping;
    private bool tapActive = true;

    public event EventHandler<ItemViewEventArgs>? EvLongTap;

    public event EventHandler<ItemViewEventArgs>? EvTap;

    /// <summary>The cell has changed its entry's data.</summary>
    public event EventHandler<ItemViewEventArgs>? EvNeedUpdate;

    public void SetTapActive(bool value)
    {
        tapActive = value;
        if (!value)
            CancelLongTap();
    }

    public void OnNeedUpdate() => Raise(EvNeedUpdate);

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        tapping = tapActive && Input.TouchCount <= 1 && pointer.IsOverLayer(GestureLayers.Item);
        if (!tapping || EvLongTap is null)
            return;
        waitingForLongTap = true;
        longTap = After(LongTapSeconds, OnLongTap);
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (!tapActive || !tapping)
            return;
        tapping = false;
        bool longTapFired = EvLongTap is not null && !waitingForLongTap;
        CancelLongTap();
        if (pointer.Dragging || pointer.Cancelled)
            return;

        if (Time.Delta >= LaggingFrameSeconds)
        {
            string milliseconds = (Time.Delta * 1000).ToString("0.###", CultureInfo.InvariantCulture);
            Log.Info($" .. didn't count tap, because of lag: {milliseconds}ms");
        }
        else if (!longTapFired)
        {
            Raise(EvTap);
        }
    }

    private void OnLongTap()
    {
        waitingForLongTap = false;
        Raise(EvLongTap);
    }

    private void CancelLongTap()
    {
        longTap?.Stop();
        waitingForLongTap = false;
    }

    private void Raise(EventHandler<ItemViewEventArgs>? handler) =>
        handler?.Invoke(this, new ItemViewEventArgs(this, data));
}
