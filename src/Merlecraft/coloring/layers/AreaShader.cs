/*
 * Draws an area from a mask that packs eight pixels into each texel's alpha, lowest bit first.
 * Every pixel mixes two fills, the present one and the one before it, each a gradient from its
 * clicked pixel outwards. BaseImageLayer.Click copies the present parameters to the Back set
 * before it writes new ones, and its wave then raises the progress value.
 */
namespace Merlecraft.Coloring;

/// <summary>The shader that shows an area's fill, and the names of its parameters.</summary>
public static class AreaShader
{
    /// <summary>
    /// These strings must equal the uniform names in the shader text below. ColorClick is the
    /// colour at the clicked pixel, ColorBack the one at the farthest corner.
    /// </summary>
    public const string ColorClick = "_ColorClick";
    public const string ColorBack = "_ColorBack";
    /// <summary>
    /// The clicked point is a share of the bounding box's size, not a pixel; the shader snaps it
    /// down to a whole pixel.
    /// </summary>
    public const string X = "_X";
    public const string Y = "_Y";
    public const string BackColorClick = "_BackColorClick";
    public const string BackColorBack = "_BackColorBack";
    public const string BackX = "_BackX";
    public const string BackY = "_BackY";
    /// <summary>
    /// The wave's progress from 0 to 1, stretched by the soft edge so that 1 covers even the
    /// farthest corner. At 0.5 the stretched value is 0.59, so a pixel at distance 0.5 is halfway
    /// through the edge and shows an equal mix of both fills.
    /// </summary>
    public const string Value = "_Value";
    public const string KoefX = "_KoefX";
    public const string KoefY = "_KoefY";

    /// <summary>A finished fill has to match what <see cref="BlockBaker"/> stores, or the bake would show.</summary>
    public static readonly Shader Shader = new("1bitGradientUnpacking", """
        uniform shader _MainTex;
        uniform float4 _MainTexSize;
        uniform float4 _ColorClick;
        uniform float4 _ColorBack;
        uniform float4 _BackColorClick;
        uniform float4 _BackColorBack;
        uniform float _X;
        uniform float _Y;
        uniform float _BackX;
        uniform float _BackY;
        uniform float _Value;
        uniform float _KoefX;
        uniform float _KoefY;

        const float softEdge = 0.18;

        // 0 at the clicked pixel, 1 at the farthest corner of the bounding box.
        float reach(float2 uv, float2 click, float2 size) {
            float2 aspect = float2(_KoefX > 0 ? _KoefX : 1, _KoefY > 0 ? _KoefY : 1);
            float2 from = floor(click * size + 0.001) / size;
            return length((uv - 0.5 / size - from) * aspect) / length(max(from, 1 - from) * aspect);
        }

        half4 main(float2 uv) {
            float2 size = floor(_MainTexSize.xy * _MainTexSize.zw + 0.5);
            float2 pixel = min(floor(uv * size), size - 1);
            float2 texel = float2(floor(pixel.x / 8), pixel.y);
            float bits = floor(_MainTex.eval((texel + 0.5) / _MainTexSize.xy).a * 255.0 + 0.5) + 0.5;
            float inside = mod(floor(bits / exp2(pixel.x - texel.x * 8)), 2);

            float t = reach(uv, float2(_X, _Y), size);
            float3 now = mix(_ColorClick.rgb, _ColorBack.rgb, t);
            float3 before = mix(_BackColorClick.rgb, _BackColorBack.rgb, reach(uv, float2(_BackX, _BackY), size));
            float covered = smoothstep(t, t + softEdge, _Value * (1 + softEdge));
            return half4(float4(mix(saturate(before), saturate(now), covered), 1) * inside);
        }
        """);

    /// <summary>Sets the parameter that makes distances true in a bounding box that is not square.</summary>
    public static void SetAspect(Material material, Vector2 size)
    {
        // The longer side keeps a factor of 1, since the shader reads an unset 0 as 1. A box of
        // 200 by 100 gets a KoefY of 0.5, because its full height is half as many pixels as its
        // full width.
        if (size.X > size.Y)
            material.SetFloat(KoefY, size.Y / size.X);
        else
            material.SetFloat(KoefX, size.X / size.Y);
    }
}
