using System.Text.RegularExpressions;

namespace Merlecraft.Engine;

/// <summary>
/// How a material is drawn: an SkSL program, or, without one, the main texture as it is. A program's <c>main</c> gets
/// a point from (0, 0) at the bottom left to (1, 1) at the top right and reads its textures in the same terms. Its
/// uniforms (<c>float</c>, <c>float4</c> or <c>shader</c>, one to a declaration) are the material's parameters. The main
/// texture is <c>_MainTex</c>, and the <c>float4 _MainTexSize</c> holds its width, its height and its scale.
/// </summary>
public sealed partial class Shader(string name, string? program = null)
{
    private readonly Lazy<SKRuntimeEffect?> effect = new(() => program is null
        ? null
        : SKRuntimeEffect.CreateShader(program, out string errors)
            ?? throw new InvalidOperationException($"The shader \"{name}\" does not compile: {errors}"));

    public string Name => name;

    internal SKRuntimeEffect? Effect => effect.Value;

    // Skia does not tell a uniform's type, so it is read off the declaration.
    private HashSet<string> Scalars =>
        field ??= [.. ScalarUniform().Matches(program ?? "").Select(match => match.Groups[1].Value)];

    internal void Write(SKRuntimeEffectUniforms uniforms, string uniform, Vector4 value) =>
        uniforms[uniform] = Scalars.Contains(uniform) ? value.X : new[] { value.X, value.Y, value.Z, value.W };

    [GeneratedRegex(@"uniform\s+(?:float|half)\s+(\w+)\s*;")]
    private static partial Regex ScalarUniform();
}
