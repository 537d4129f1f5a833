using static Merlecraft.Coloring.ColorizationModeModel;

namespace Merlecraft.Coloring;

/// <summary>The shader that shows the fill of an older layer, the names of its parameters, and its wave.</summary>
public static class WaveShader
{
    public const string BackColor = "_BackColor";
    public const string ClickColor = "_ClickColor";
    public const string X = "_X";
    public const string Y = "_Y";
    public const string Value = "_Value";
    public const string FirstLayerBackColor = "_FirstLayerBackColor";
    public const string FirstLayerClickColor = "_FirstLayerClickColor";
    public const string FirstLayerClickX = "_FirstLayerClickX";
    public const string FirstLayerClickY = "_FirstLayerClickY";

    private const float WaveSeconds = 0.33f;
    private const float WaveSpeed = 3;
    private const float LongestStep = 0.05f;

    /// <summary>A finished fill must match what <see cref="RegionPaint"/> stores, or the repaint would show.</summary>
    public static readonly Shader Shader = new("My/NewWaveGradient", """
        uniform shader _MainTex;
        uniform float4 _BackColor;
        uniform float4 _ClickColor;
        uniform float4 _FirstLayerBackColor;
        uniform float4 _FirstLayerClickColor;
        uniform float _X;
        uniform float _Y;
        uniform float _FirstLayerClickX;
        uniform float _FirstLayerClickY;
        uniform float _Value;
        uniform float _KoefX;
        uniform float _KoefY;

        const float softEdge = 0.1;

        float reach(float2 uv, float2 click) {
            float2 aspect = float2(_KoefX > 0 ? _KoefX : 1, _KoefY > 0 ? _KoefY : 1);
            return length((uv - click) * aspect) / length(max(click, 1 - click) * aspect);
        }

        half4 main(float2 uv) {
            float t = reach(uv, float2(_X, _Y));
            float under = reach(uv, float2(_FirstLayerClickX, _FirstLayerClickY));
            float3 fill = mix(
                saturate(mix(_FirstLayerClickColor.rgb, _FirstLayerBackColor.rgb, under)),
                saturate(mix(_ClickColor.rgb, _BackColor.rgb, t)),
                smoothstep(t, t + softEdge, _Value * (1 + softEdge)));
            return half4(float4(fill, 1) * _MainTex.eval(uv).a);
        }
        """);

    /// <summary>A material that shows a mask in white until it is filled. The mask stays the caller's.</summary>
    public static Material NewMaterial(Texture mask)
    {
        var material = new Material(Shader) { MainTexture = mask };
        AreaShader.SetAspect(material, mask.Size);
        SetFirstLayer(material, Color.White, Color.White, Vector2.Zero);
        SetFill(material, Color.White, BrushType.Solid, Vector2.Zero);
        return material;
    }

    /// <summary>Has a sprite show a mask of its own, under a new material, in place of its atlas region.</summary>
    public static void ShowMask(TriangleRenderer renderer, Texture mask)
    {
        renderer.Material = NewMaterial(mask);
        renderer.Mesh = renderer.Mesh with { Uvs = Mesh.Corners(Mesh.WholeTexture) };
    }

    /// <summary>The colour of a fill at its click point.</summary>
    public static Color Centre(Color color, BrushType brushType) =>
        brushType == BrushType.Solid ? color : BaseImageLayer.LighterColor(color);

    /// <param name="point">As fractions of the mask.</param>
    public static void SetFill(Material material, Color color, BrushType brushType, Vector2 point)
    {
        material.SetColor(BackColor, color);
        material.SetColor(ClickColor, Centre(color, brushType));
        material.SetFloat(X, point.X);
        material.SetFloat(Y, point.Y);
    }

    /// <summary>Sets the fill that still shows outside the wave.</summary>
    public static void SetFirstLayer(Material material, Color rim, Color centre, Vector2 point)
    {
        material.SetColor(FirstLayerBackColor, rim);
        material.SetColor(FirstLayerClickColor, centre);
        material.SetFloat(FirstLayerClickX, point.X);
        material.SetFloat(FirstLayerClickY, point.Y);
    }

    public static IEnumerator<Wait> Wave(Material material)
    {
        for (float time = 0; time < WaveSeconds; time += Math.Min(Time.Delta, LongestStep))
        {
            material.SetFloat(Value, WaveSpeed * time);
            yield return Wait.Frame;
        }

        material.SetFloat(Value, 1);
    }
}
