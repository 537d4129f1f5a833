using static Merlecraft.Coloring.ColorizationModeModel;

namespace Merlecraft.Coloring;

/// <summary>
/// Runs one fill of an <see cref="ImageLayer"/>: shows its wave on a copy of the area, repaints the area in the atlas
/// meanwhile, and then removes itself.
/// </summary>
public sealed partial class WaveGradientShaderController : Component
{
    private TriangleRenderer mr = null!;
    private AtlasSprite? sprite;
    private bool shaderCompleted;

    // Set by the first slow fill, and kept through restarts until the repaint is written back.
    private Texture? mask;
    private Material? firstMaterial;
    private Vector2[]? firstUv;

    public static Color MyColorLerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t);

    /// <summary>Starts a gradient fill. Points are pixels of the atlas, or of a plain sprite's texture.</summary>
    public void Init(
        BrushType prevBrushType, bool fast, Color centre, Color rim, Vector2 point, Color prevColor, Vector2 prevPoint)
        => Restart(new Fill(centre, rim, point, prevBrushType, prevColor, prevPoint), fast);

    /// <summary>Starts a solid fill.</summary>
    public void Init(
        BrushType prevBrushType, bool fast, Color color, Vector2 point, Color prevColor, Vector2 prevPoint) =>
        Restart(new Fill(null, color, point, prevBrushType, prevColor, prevPoint), fast);

    /// <summary>Writes the shader's parameters. Points are fractions of the mask.</summary>
    public void Set(
        BrushType brushType, BrushType prevBrushType, Color color, Vector2 point, Color prevColor, Vector2 prevPoint)
    {
        WaveShader.SetFirstLayer(mr.Material, prevColor, WaveShader.Centre(prevColor, prevBrushType), prevPoint);
        WaveShader.SetFill(mr.Material, color, brushType, point);
    }

    public void StartWave() => Run(Wave());

    protected override void OnWake() => sprite = Object.Get<AtlasSprite>();

    // One that stayed in the list without its routine would keep all behind it waiting for ever.
    protected override void OnDeactivate() => waitList.Remove(this);

    protected override void Release() => mask?.Dispose();

    private void Restart(Fill fill, bool fast)
    {
        StopRoutines();
        waitList.Remove(this);
        (frameIndex, counter) = (Time.Frame, 0);
        mr = Object.Get<TriangleRenderer>()!;
        Run(sprite is null ? FillPlainSprite(fill, fast) : FillRegion(sprite.Definition, fill, fast));
    }

    private IEnumerator<Wait> FillPlainSprite(Fill fill, bool fast)
    {
        yield return Wait.Frame;
        Set(fill, PixelRegion.Of(mr.Mesh.Uvs, mr.Material.MainTexture!));
        if (fast)
            mr.Material.SetFloat(WaveShader.Value, 1);
        else
            StartWave();
    }

    private IEnumerator<Wait> FillRegion(SpriteDefinition definition, Fill fill, bool fast)
    {
        yield return Wait.Frame;
        var region = definition.Region;
        mask ??= region.CopyAlpha(definition.Atlas);
        var paint = new RegionPaint(mask, fill.Centre, fill.Rim, Vector2.Truncate(fill.Point) - region.Origin);
        if (!fast)
        {
            firstMaterial ??= mr.Material;
            firstUv ??= mr.Mesh.Uvs;
            TexSize = region.Width * region.Height;
            WaveShader.ShowMask(mr, mask);
            Set(fill, region);
            StartWave();
            yield return Wait.For(RepaintInTurn(paint));
            yield return Wait.Until(() => shaderCompleted);
        }

        while (!paint.IsDone)
            paint.Step();
        paint.WriteTo(definition.Atlas, region);
        (mr.Material, mr.Mesh) = (firstMaterial ?? mr.Material, mr.Mesh with { Uvs = firstUv ?? mr.Mesh.Uvs });
        Object.Remove(this);
    }

    private void Set(Fill fill, PixelRegion region) => Set(
        fill.Centre is null ? BrushType.Solid : BrushType.Gradient,
        fill.PrevBrushType,
        fill.Rim,
        (fill.Point - region.Origin) / region.Size,
        fill.PrevColor,
        (fill.PrevPoint - region.Origin) / region.Size);

    private IEnumerator<Wait> Wave()
    {
        shaderCompleted = false;
        yield return Wait.For(WaveShader.Wave(mr.Material));
        shaderCompleted = true;
    }

    /// <param name="Centre">Null for a solid fill.</param>
    private sealed record Fill(
        Color? Centre, Color Rim, Vector2 Point, BrushType PrevBrushType, Color PrevColor, Vector2 PrevPoint);
}
