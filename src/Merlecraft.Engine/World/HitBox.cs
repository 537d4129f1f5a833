namespace Merlecraft.Engine;

/// <summary>A rectangle in the world, in its object's own space, that <see cref="Cast"/> can find.</summary>
public sealed class HitBox(Rect bounds) : Component
{
    public Rect Bounds => bounds;

    protected internal override bool TakesFrames => false;

    /// <summary>
    /// Replaces the list's content with every running box over a world point, in no particular order.
    /// </summary>
    public static void Cast(Vector2 point, List<HitBox> hits) => Stage.Current.HitBoxes.Find(point, hits);

    protected override void OnActivate()
    {
        for (var node = Object; node is not null; node = node.Parent)
            node.CarriesHitBoxes = true;
        Object.Stage.HitBoxes.Add(this);
    }

    protected override void OnDeactivate() => Object.Stage.HitBoxes.Remove(this);
}
