using System.Text.RegularExpressions;

namespace Merlecraft.Engine;

/// <summary>
/// How a material is drawn: an SkSL program, or, without one, the main texture as it is. A program's <c>main</c> gets
/// a point from (0, 0) at the bottom left to (1, 1) at the top right and reads its textures in the same terms. Its
/// uniforms (<c>float</c>, <c>float4</c> or <c>shader</c>, one to a declaration) are the material's parameters. The
/// main texture is <c>_MainTex</c>, and the <c>float4 _MainTexSize</c> holds its width, its height and its scale.
/// </summary>
public sealed partial class Shader(string name, string? program = null)
{
    private readonly Lazy<SKRuntimeEffect?> effect = new(() => program is null
        ? null
        : SKRuntimeEffect.CreateShader(Bindable(program), out string errors)
            ?? throw new InvalidOperationException($"The shader \"{name}\" does not compile: {errors}"));

    internal SKRuntimeEffect? Effect => effect.Value;

    /// <summary>
    /// The program's numbers and vectors. Skia does not tell their types, so they are read off the text.
    /// </summary>
    internal (string Parameter, string Uniform, bool IsScalar)[] Uniforms => field ??=
    [
        .. Declaration().Matches(program ?? "").Select(match => (
            match.Groups["name"].Value, Bindable(match.Groups["name"].Value), !match.Groups["vector"].Success)),
    ];

    // Skia renames a uniform with "_X" in its name on the way to OpenGL, and then fails to find it there.
    private static string Bindable(string text) => text.Replace("_X", "_x", StringComparison.Ordinal);

    [GeneratedRegex(@"uniform\s+(?:float|half)(?<vector>4)?\s+(?<name>\w+)\s*;")]
    private static partial Regex Declaration();
}
