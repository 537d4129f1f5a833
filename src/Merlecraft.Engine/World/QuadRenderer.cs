/*
 * Leaves both drawing and order to its material.
 */
namespace Merlecraft.Engine;

/// <summary>Shows a material on a rectangle in the world.</summary>
public sealed class QuadRenderer(Material material) : WorldRenderer
{
    private int drawnVersion;

    public Material Material { get; set => Show(ref field, value); } = material;

    public override int Order => Material.RenderOrder;

    /// <summary>
    /// A new material is noticed by the setter, but a change inside the same one only here, by its
    /// version.
    /// </summary>
    protected internal override void OnLateFrame() => Show(ref drawnVersion, Material.Version);

    protected internal override void Draw(SKCanvas canvas, SKRect rect) => Material.Draw(canvas, rect);
}
