namespace Merlecraft.Engine;

/// <summary>A component that cameras see, behind all canvases.</summary>
public abstract class WorldRenderer : Component
{
    /// <summary>The rectangle that it draws in, in its object's own space.</summary>
    public Rect Bounds { get; set => Show(ref field, value); }

    /// <summary>Renderers are drawn in ascending order; equals in the order in which they began to run.</summary>
    public abstract int Order { get; }

    /// <summary>Draws over <see cref="Bounds"/>, with y down.</summary>
    protected internal abstract void Draw(SKCanvas canvas, SKRect rect);

    protected override void OnActivate() => Object.Stage.Renderers.Add(this);

    protected override void OnDeactivate() => Object.Stage.Renderers.Remove(this);
}
