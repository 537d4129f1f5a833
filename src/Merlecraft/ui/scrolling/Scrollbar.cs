namespace Merlecraft.UI;

/// <summary>A track with a handle that shows how much of some content is in view, and that can be dragged.</summary>
public sealed class Scrollbar(Axis axis, SceneObject handle) : Control, IDragHandler
{
    private float grabOffset;

    /// <summary>The user has moved the handle to a new <see cref="Value"/>.</summary>
    public event Action<float>? Moved;

    /// <summary>0 at the left or bottom end, 1 at the other.</summary>
    public float Value { get; private set; }

    /// <summary>The share of the track that the handle covers.</summary>
    public float Size { get; private set; } = 1;

    private float HandleStart => Value * (1 - Size);

    public void Set(float value, float size)
    {
        (Value, Size) = (Math.Clamp(value, 0, 1), Math.Clamp(size, 0, 1));
        handle.Anchored(Vector2.Zero.With(axis, HandleStart), Vector2.One.With(axis, HandleStart + Size));
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        float intoHandle = Share(pointer) - HandleStart;
        grabOffset = intoHandle >= 0 && intoHandle <= Size ? intoHandle : Size / 2;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!Reacts || Size >= 1)
            return;
        Set((Share(pointer) - grabOffset) / (1 - Size), Size);
        Moved?.Invoke(Value);
    }

    private float Share(PointerEvent pointer) =>
        ((Object.ToLocal(pointer.Position) - Object.Rect.Min) / Object.Size).Along(axis);
}
