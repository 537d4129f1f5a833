namespace Merlecraft.Engine;

/// <summary>A shader with values for its named parameters. The textures stay their owners'.</summary>
public sealed class Material(Shader shader)
{
    /// <summary>The colour that a texture of alpha alone is drawn in by a shader without a program.</summary>
    public const string ColorName = "_Color";

    private const string MainTextureName = "_MainTex";
    private const string MainTextureSizeName = "_MainTexSize";

    private static readonly SKShader White = SKShader.CreateColor(SKColors.White);

    private readonly Dictionary<string, Vector4> values = [];
    private Dictionary<string, Texture?>? textures;

    // Making these anew costs more than the draw itself, so they are kept for the program and filled in again.
    private SKRuntimeEffect? preparedFor;
    private SKRuntimeEffectUniforms? uniforms;
    private SKRuntimeEffectChildren? children;
    private string[] childNames = [];
    private Vector4[] written = [];

    public Shader Shader { get; set => Change(ref field, value); } = shader;

    public Texture? MainTexture { get; set => Change(ref field, value); }

    public Vector2 MainTextureScale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>What a camera sees is drawn in ascending order.</summary>
    public int RenderOrder { get; set => Change(ref field, value); }

    /// <summary>Grows with every change, by which those who show the material know to draw again.</summary>
    internal int Version { get; private set; }

    public bool Has(string name) => values.ContainsKey(name);

    public float GetFloat(string name) => values.GetValueOrDefault(name).X;

    public Color GetColor(string name)
    {
        var value = values.GetValueOrDefault(name);
        return new Color(value.X, value.Y, value.Z, value.W);
    }

    public Texture? GetTexture(string name) =>
        name == MainTextureName ? MainTexture : textures?.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => Set(name, new Vector4(value));

    public void SetColor(string name, Color value) => Set(name, value.ToVector());

    public void SetTexture(string name, Texture? texture)
    {
        if (name == MainTextureName)
            MainTexture = texture;
        else
            (textures ??= [])[name] = texture;
        Version++;
    }

    /// <summary>Draws the material over a rectangle, y down.</summary>
    public void Draw(SKCanvas canvas, SKRect rect)
    {
        using var paint = new SKPaint();
        if (Shader.Effect is null)
        {
            paint.Color = Has(ColorName) ? GetColor(ColorName).ToSkia() : SKColors.White;
            MainTexture?.Draw(canvas, rect, paint);
            return;
        }

        using var program = paint.Shader = CreateShader(rect, null);
        canvas.DrawRect(rect, paint);
    }

    /// <summary>The material laid over a rectangle. A texture that is missing reads as white.</summary>
    internal SKShader? CreateShader(SKRect rect, Texture? standIn)
    {
        var main = standIn ?? MainTexture;
        if (Shader.Effect is not { } effect)
            return main?.CreateShader(rect);

        var (uniforms, children) = Prepare(effect, out bool fresh);
        var size = new Vector4(main?.Width ?? 1, main?.Height ?? 1, MainTextureScale.X, MainTextureScale.Y);
        var declared = Shader.Uniforms;
        Span<float> vector = stackalloc float[4];
        for (int i = 0; i < declared.Length; i++)
        {
            var (parameter, uniform, isScalar) = declared[i];
            var value = parameter == MainTextureSizeName ? size : values.GetValueOrDefault(parameter);
            if (!fresh && value == written[i])
                continue;
            written[i] = value;
            if (isScalar)
            {
                uniforms[uniform] = value.X;
                continue;
            }

            value.CopyTo(vector);
            uniforms[uniform] = vector;
        }

        foreach (string name in childNames)
            children[name] = (name == MainTextureName ? main : GetTexture(name))?.ProgramInput() ?? White;

        var placement = SKMatrix.CreateScaleTranslation(rect.Width, -rect.Height, rect.Left, rect.Bottom);
        return effect.ToShader(uniforms, children, placement);
    }

    private (SKRuntimeEffectUniforms, SKRuntimeEffectChildren) Prepare(SKRuntimeEffect effect, out bool fresh)
    {
        fresh = false;
        if (preparedFor == effect && uniforms is { } keptUniforms && children is { } keptChildren)
            return (keptUniforms, keptChildren);

        fresh = true;
        uniforms?.Dispose();
        children?.Dispose();
        (preparedFor, uniforms, children) = (effect, new(effect), new(effect));
        childNames = [.. effect.Children];
        written = new Vector4[Shader.Uniforms.Length];
        return (uniforms, children);
    }

    private void Set(string name, Vector4 value)
    {
        if (!values.TryGetValue(name, out var old) || old != value)
            Version++;
        values[name] = value;
    }

    private void Change<T>(ref T slot, T value)
    {
        slot = value;
        Version++;
    }
}
