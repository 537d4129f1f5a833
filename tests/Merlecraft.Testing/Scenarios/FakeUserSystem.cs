using Merlecraft.Desktop;

namespace Merlecraft.Testing;

/// <summary>Stands in for the user's system, and records what the app asked of it.</summary>
public sealed class FakeUserSystem
{
    /// <summary>What the app has had other programs open.</summary>
    public List<Uri> Launched { get; } = [];

    internal UserSystem InPlaceOfTheReal() => new()
    {
        UseKeyring = false,
        Launch = Launched.Add,
    };
}
