namespace Merlecraft.Testing;

/// <summary>
/// A request that reached a <see cref="ScriptedServer"/>. The form reads "name=value&amp;name=value".
/// </summary>
public sealed record Heard(string Method, string Path, string Query, string Form, TimeSpan At)
{
    public bool Has(string part) => $"{Path} {Form}".Contains(part, StringComparison.Ordinal);
}
