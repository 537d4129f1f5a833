namespace Merlecraft.Engine;

public sealed partial class SceneObject
{
    private Vector2 size;
    private Matrix3x2 worldMatrix;
    private long sizeVersion = -1;
    private long matrixVersion = -1;

    /// <summary>The point of the parent, as a fraction of its size, that the bottom-left corner follows.</summary>
    public Vector2 AnchorMin { get; set => Resize(ref field, value); } = Anchor.Center;

    /// <summary>The point of the parent, as a fraction of its size, that the top-right corner follows.</summary>
    public Vector2 AnchorMax { get; set => Resize(ref field, value); } = Anchor.Center;

    /// <summary>The point of the own rectangle that is positioned, and that it scales and turns around.</summary>
    public Vector2 Pivot { get; set => Resize(ref field, value); } = Anchor.Center;

    /// <summary>What the size has beyond the span of the anchors; the size itself when they coincide.</summary>
    public Vector2 SizeDelta { get; set => Resize(ref field, value); }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => Move(ref field, value); }

    public Vector2 Scale { get; set => Move(ref field, value); } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => Move(ref field, value); }

    public Vector2 Size
    {
        get
        {
            if (sizeVersion != Stage.GeometryVersion)
                (size, sizeVersion) = (AnchorSpan + SizeDelta, Stage.GeometryVersion);
            return size;
        }
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The own rectangle, with the pivot at the origin.</summary>
    public Rect Rect => new(-Pivot * Size, Size);

    /// <summary>The bottom-left corner's offset from its anchor. Setting it leaves the opposite corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top-right corner's offset from its anchor. Setting it leaves the opposite corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The pivot's offset from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>The pivot in world units, which under a <see cref="UiCanvas"/> are screen pixels.</summary>
    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Vector2 WorldScale => Scale * (Parent?.WorldScale ?? Vector2.One);

    public float WorldRotation => Rotation + (Parent?.WorldRotation ?? 0);

    public Rect WorldRect => Rect.Transformed(WorldMatrix);

    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (matrixVersion != Stage.GeometryVersion)
            {
                worldMatrix = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                matrixVersion = Stage.GeometryVersion;
            }

            return worldMatrix;
        }
    }

    /// <summary>Set once a hit box lies at or below this object, whose moves then outdate the index of them.</summary>
    internal bool CarriesHitBoxes { get; set; }

    private Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    private Vector2 AnchorSpan => Parent is null ? Vector2.Zero : Parent.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint =>
        Parent is null ? Vector2.Zero : Parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot - Parent.Pivot);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A world point in this object's own space; not a number while the object is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world)
    {
        Matrix3x2.Invert(WorldMatrix, out var inverse);
        return Vector2.Transform(world, inverse);
    }

    /// <summary>This object's rectangle as another object's space sees it.</summary>
    public Rect RectIn(SceneObject space)
    {
        // Going up through the parents keeps the rounding of the screen position out of the result.
        var matrix = Matrix3x2.Identity;
        var node = this;
        for (; node is not null && node != space; node = node.Parent)
            matrix *= node.LocalMatrix;
        if (node is null && Matrix3x2.Invert(space.WorldMatrix, out var inverse))
            matrix *= inverse;
        return Rect.Transformed(matrix);
    }

    /// <summary>Sets the size along one axis, whatever the anchors.</summary>
    public void SetSize(Axis axis, float length) => SizeDelta = SizeDelta.With(axis, length - AnchorSpan.Along(axis));

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    /// <summary>Asks for the next frame to be drawn, if this object shows.</summary>
    public void RequestDraw()
    {
        Stage.VerifyThread();
        if (IsLive)
            Stage.RequestDraw();
    }

    /// <summary>Asks for the layout to be worked out again before the next draw, if this object shows.</summary>
    public void RequestLayout()
    {
        RequestDraw();
        if (IsLive)
            Stage.LayoutIsStale = true;
    }

    private void Resize(ref Vector2 slot, Vector2 value)
    {
        if (Move(ref slot, value))
            RequestLayout();
    }

    private bool Move<T>(ref T slot, T value)
        where T : IEquatable<T>
    {
        if (slot.Equals(value))
            return false;
        RequestDraw();
        slot = value;
        Moved();
        return true;
    }

    private void Moved()
    {
        Stage.GeometryVersion++;
        if (CarriesHitBoxes)
            Stage.HitBoxes.Outdate();
    }
}
