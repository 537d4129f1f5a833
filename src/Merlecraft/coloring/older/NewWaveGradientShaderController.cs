using static Merlecraft.Coloring.ColorizationModeModel;

namespace Merlecraft.Coloring;

/// <summary>Shows each fill of a <see cref="NewImageLayer"/> as a wave over the fill before it.</summary>
public sealed class NewWaveGradientShaderController : Component
{
    private TriangleRenderer rend = null!;

    /// <summary>Takes a renderer over, and hides it until the first fill.</summary>
    public void Init(TriangleRenderer renderer) => (rend = renderer).Enabled = false;

    /// <param name="point">As fractions of the mask.</param>
    public void Set(Color color, Vector2 point, BrushType brushType, bool fast)
    {
        var material = rend.Material;
        WaveShader.SetFirstLayer(
            material,
            material.GetColor(WaveShader.BackColor),
            material.GetColor(WaveShader.ClickColor),
            new Vector2(material.GetFloat(WaveShader.X), material.GetFloat(WaveShader.Y)));
        WaveShader.SetFill(material, color, brushType, point);

        StopRoutines();
        if (fast)
            material.SetFloat(WaveShader.Value, 1);
        else
            Run(WaveShader.Wave(material));
        rend.Enabled = true;
    }
}
