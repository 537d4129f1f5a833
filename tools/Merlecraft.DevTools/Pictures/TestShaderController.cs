/*
 * Replaces the sprite's material with a wave shader over an alpha mask, and animates it. Init has
 * to come first: it finds the sprite and its renderer, builds the mask and starts the first wave.
 * StartWave can then be called repeatedly, as it only sets uniforms and restarts the routine that
 * drives _Value. The mask belongs to this component, which disposes it on a new Init and on
 * release.
 */
namespace Merlecraft.DevTools;

/// <summary>Tries the first wave shader on the atlas sprite of its object.</summary>
public sealed class TestShaderController : Component
{
    private const string ColorClick = "_ColorClick";
    private const string Value = "_Value";

    /// <summary>
    /// Dividing by the distance to the farthest corner keeps t within 0 to 1 wherever the wave
    /// starts: from (0.5, 0.5) that distance is about 0.71, from (0, 0) about 1.41. Pixels that the
    /// wave has not reached are white, and the mask's alpha multiplies colour and opacity alike.
    /// </summary>
    private static readonly Shader WaveGradient = new("My/WaveGradient", """
        uniform shader _MainTex;
        uniform float4 _ColorClick;
        uniform float4 _ColorBack;
        uniform float _ClickX;
        uniform float _ClickY;
        uniform float _Value;

        half4 main(float2 uv) {
            float2 click = float2(_ClickX, _ClickY);
            float t = distance(uv, click) / length(max(click, 1 - click));
            float3 fill = t < _Value ? mix(_ColorClick.rgb, _ColorBack.rgb, t) : float3(1);
            return half4(float4(fill, 1) * _MainTex.eval(uv).a);
        }
        """);

    private AtlasSprite sprite = null!;
    private TriangleRenderer mr = null!;
    private Texture? mask;

    /// <param name="x">The wave's start, as a fraction of the texture; so is <paramref name="y"/>.</param>
    public void Init(Color color1, Color color2, float x, float y)
    {
        sprite = Object.Get<AtlasSprite>() ?? throw new InvalidOperationException($"\"{Object}\" has no atlas sprite.");
        mr = sprite.Renderer;
        mask?.Dispose();
        mask = Transposed(sprite.Definition.Atlas, sprite.Definition.Region);
        mr.Material = new Material(WaveGradient) { MainTexture = mask };
        // The mask holds this sprite alone, so the corners span the whole texture instead of a
        // region of the atlas.
        mr.Mesh = mr.Mesh with { Uvs = [new(0, 0), new(0, 1), new(1, 0), new(1, 1)] };
        StartWave(color1, color2, x, y);
    }

    public void StartWave(Color color1, Color color2, float x, float y)
    {
        mr.Material.SetFloat("_ClickX", x);
        mr.Material.SetFloat("_ClickY", y);
        mr.Material.SetColor("_ColorBack", color2);
        mr.Material.SetColor(ColorClick, color1);
        // An earlier wave that is still running would go on writing _Value against the new one.
        StopRoutines();
        Run(Wave(mr.Material));
    }

    protected override void Release() => mask?.Dispose();

    /// <summary>The mesh reads its texture with the axes swapped, so the mask is stored that way round.</summary>
    private static Texture Transposed(Texture atlas, PixelRegion region)
    {
        var (left, bottom, width, height) = region;
        var texture = Texture.OfAlpha(width, height);
        for (int y = 0; y < height; y++)
        {
            // Each axis is rescaled to the other's length, multiplying before the integer
            // division. In a region 20 wide and 10 high, x = 19 reads row 19 * 10 / 20 = 9 and y =
            // 9 reads column 9 * 20 / 10 = 18, so both stay inside the region.
            for (int x = 0; x < width; x++)
                texture.Row(y)[x] = atlas.Alpha(left + y * width / height, bottom + x * height / width);
        }

        return texture;
    }

    private IEnumerator<Wait> Wave(Material material)
    {
        for (float time = 0; time < 1; time += Time.Delta)
        {
            material.SetFloat(Value, time);
            yield return Wait.Frame;
        }

        // The loop ends once time reaches 1 without writing that value, so the end state is set
        // here.
        material.SetFloat(Value, 1);
        sprite.Color = material.GetColor(ColorClick);
    }
}
