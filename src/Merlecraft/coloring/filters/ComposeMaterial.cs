namespace Merlecraft.Coloring;

/// <summary>
/// The material that lays a filter over a work. The screen, the previews and the export all draw with it.
/// </summary>
public static class ComposeMaterial
{
    private const string TemplateTex = "_TemplateTex";
    private const string TemplateSet = "_TemplateSet";
    private const string Coef = "_Coef";

    // The colours sink into the ground as a stain would, and its raised parts catch some light, so that the grain also
    // shows on dark colours. The filter tiles over the work's own square, which keeps the look the same at any size.
    private static readonly Shader Compose = new("My/ComposeShader2", """
        uniform shader _MainTex;
        uniform shader _TemplateTex;
        uniform float _TemplateSet;
        uniform float _Coef;

        half4 main(float2 point) {
            half3 work = _MainTex.eval(point).rgb;
            half3 ground = _TemplateTex.eval(point * 2).rgb;
            half height = dot(ground, half3(0.3, 0.59, 0.11));
            half3 stained = work * ground + (1 - work) * ground * smoothstep(0.6, 1.0, height) * 0.14;
            return half4(mix(work, stained, _TemplateSet * saturate(_Coef)), 1);
        }
        """);

    /// <summary>A material that shows a picture with no filter yet.</summary>
    public static Material Create(Texture? picture, float strength = 1)
    {
        var material = new Material(Compose) { MainTexture = picture };
        material.SetFilterStrength(strength);
        return material;
    }

    /// <summary>A material that shows a work's decoded preview through the work's own filter.</summary>
    public static Material Create(Texture? picture, SavedWorkData work)
    {
        var material = Create(picture, work.FilterKoef);
        material.SetFilter(FilterManager.Instance.GetTexture(work.FilterId));
        return material;
    }

    public static void SetFilter(this Material material, Texture? filter)
    {
        material.SetTexture(TemplateTex, filter);
        material.SetFloat(TemplateSet, filter is null ? 0 : 1);
    }

    public static void SetFilterStrength(this Material material, float strength) => material.SetFloat(Coef, strength);

    public static float GetFilterStrength(this Material material) => material.GetFloat(Coef);
}
