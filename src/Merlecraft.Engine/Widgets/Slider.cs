namespace Merlecraft.Engine;

/// <summary>A control that sets a value from 0 to 1 by where it is pressed or dragged along its track.</summary>
public sealed class Slider : Control, IDragHandler
{
    /// <summary>Raised for every change, be it by the pointer or by code.</summary>
    public event Action<float>? Changed;

    /// <summary>The rectangle whose width the values span.</summary>
    public required SceneObject Track { get; init; }

    /// <summary>A child of the track that is stretched from its left end to the value.</summary>
    public SceneObject? Fill { get; init; }

    /// <summary>A child of the track that is kept at the value.</summary>
    public SceneObject? Handle { get; init; }

    public float Value
    {
        get;
        set
        {
            if (!Show(ref field, Math.Clamp(value, 0, 1)))
                return;
            ShowValue();
            Changed?.Invoke(field);
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Reacts)
            Value = (Track.ToLocal(pointer.Position).X - Track.Rect.X) / Track.Size.X;
    }

    protected override void OnWake() => ShowValue();

    private void ShowValue()
    {
        Fill?.Anchored(Fill.AnchorMin with { X = 0 }, Fill.AnchorMax with { X = Value });
        Handle?.Anchored(Handle.AnchorMin with { X = Value }, Handle.AnchorMax with { X = Value });
    }
}
