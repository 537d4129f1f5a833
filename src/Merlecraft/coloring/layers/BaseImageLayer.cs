using static Merlecraft.Coloring.ColorizationModeModel;

namespace Merlecraft.Coloring;

/// <summary>A layer's quad: maps world points onto its pixels, and shows a fill as a wave until it is baked.</summary>
public abstract class BaseImageLayer : Component
{
    public const float WAVE_ANIMATION_DURATION = 0.3f;

    /// <summary>Canvas pixels to a unit of the picture root's own space.</summary>
    public const float PixelsPerLocalUnit = 1000;

    // On a slow machine the wave takes longer rather than jumping to its end.
    private const float LongestWaveStep = 0.05f;
    private const float GradientLift = 0.2f;

    private QuadRenderer? renderer;

    /// <summary>The bounding box's offset from the canvas's bottom-left corner, in canvas texels.</summary>
    public short StartX { get; protected set; }

    public short StartY { get; protected set; }

    public QuadRenderer Renderer => renderer ?? throw new InvalidOperationException($"\"{Object}\" has no quad.");

    public Material Material => Renderer.Material;

    /// <summary>An area's packed mask, or the image of the line art. The layer owns it.</summary>
    public Texture Texture =>
        Material.MainTexture ?? throw new InvalidOperationException($"\"{Object}\" has no texture.");

    /// <summary>The bounding box in pixels; the texture scale undoes the packing of a mask.</summary>
    public Vector2 PixelSize => new(MathF.Round(Material.MainTextureScale.X * Texture.Width), Texture.Height);

    /// <summary>The colour at the centre of a gradient. It is not clamped until it is shown or stored.</summary>
    public static Color LighterColor(Color color) =>
        new(color.R + GradientLift, color.G + GradientLift, color.B + GradientLift);

    /// <summary>Gives the layer its quad; every layer needs a material of its own.</summary>
    public virtual void Init(
        Material mat, Vector2 startPoint, Vector2 fullTextureSize, Vector2 originalSize, Vector2 compressedSize)
    {
        (StartX, StartY) = ((short)startPoint.X, (short)startPoint.Y);
        mat.MainTextureScale = new Vector2(originalSize.X / compressedSize.X, 1);
        renderer ??= Object.Add(new QuadRenderer(mat));
        renderer.Material = mat;
        renderer.Bounds = new Rect(
            (startPoint - fullTextureSize / 2) / PixelsPerLocalUnit, originalSize / PixelsPerLocalUnit);
    }

    /// <summary>Whether the pixel under a world point and its four neighbours all belong to the area.</summary>
    public virtual bool Check(Vector2 point, out Vector2 uv)
    {
        uv = ToPixels(point);
        var (x, y) = ((int)MathF.Floor(uv.X), (int)MathF.Floor(uv.Y));
        var mask = Texture;
        int width = (int)PixelSize.X;
        return Inside(x, y) && Inside(x - 1, y) && Inside(x + 1, y) && Inside(x, y + 1) && Inside(x, y - 1);

        // The bits of a row's last byte that lie beyond the box are not the area's, whatever a package holds there.
        bool Inside(int column, int row) =>
            (uint)column < (uint)width && (mask.Alpha(column >> 3, row) >> (column & 7) & 1) != 0;
    }

    /// <summary>Shows a new fill, spreading from a pixel of the area, over the one before it.</summary>
    public virtual void Click(Vector2 point, Color color, BrushType brushType, bool fast, bool onLoad)
    {
        var material = Material;
        material.SetColor(AreaShader.BackColorClick, material.GetColor(AreaShader.ColorClick));
        material.SetColor(AreaShader.BackColorBack, material.GetColor(AreaShader.ColorBack));
        material.SetFloat(AreaShader.BackX, material.GetFloat(AreaShader.X));
        material.SetFloat(AreaShader.BackY, material.GetFloat(AreaShader.Y));

        var secondColor = brushType == BrushType.Gradient ? LighterColor(color) : color;
        material.SetColor(AreaShader.ColorClick, secondColor);
        material.SetColor(AreaShader.ColorBack, color);
        material.SetFloat(AreaShader.Value, fast ? 1 : 0);
        material.SetFloat(AreaShader.X, point.X / PixelSize.X);
        material.SetFloat(AreaShader.Y, point.Y / PixelSize.Y);
        Renderer.Enabled = true;
        ColorLayer(point, color, secondColor, brushType, fast, onLoad);
    }

    public virtual Vector2 FindNearest(Vector2 point) => point;

    public void Hide() => Renderer.Enabled = false;

    /// <summary>Runs the fill that <see cref="Click"/> has set up. It replaces a wave that is still running.</summary>
    protected abstract void ColorLayer(
        Vector2 uv, Color color, Color secondColor, BrushType brushType, bool fast, bool onLoad);

    protected void StartWave(Action? handler) => Run(Wave(handler));

    protected Vector2 ToPixels(Vector2 world)
    {
        var quad = Renderer.Bounds;
        return (Object.ToLocal(world) - quad.Min) / quad.Size * PixelSize;
    }

    protected Vector2 ToWorld(Vector2 pixels)
    {
        var quad = Renderer.Bounds;
        return Object.ToWorld(quad.Min + pixels / PixelSize * quad.Size);
    }

    protected override void Release() => renderer?.Material.MainTexture?.Dispose();

    private IEnumerator<Wait> Wave(Action? handler)
    {
        for (float elapsed = 0; elapsed < WAVE_ANIMATION_DURATION;)
        {
            elapsed += Math.Min(LongestWaveStep, Time.Delta);
            Material.SetFloat(AreaShader.Value, elapsed / WAVE_ANIMATION_DURATION);
            yield return Wait.Frame;
        }

        yield return Wait.EndOfFrame;
        handler?.Invoke();
    }
}
