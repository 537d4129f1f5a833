namespace Merlecraft.Testing;

/// <summary>What can become of a stored file.</summary>
public enum Damage
{
    Missing,
    Empty,
    Truncated,
    Garbage,
}
