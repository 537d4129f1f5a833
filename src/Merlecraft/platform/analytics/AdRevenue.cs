namespace Merlecraft.Platform;

/// <summary>What one impression has earned.</summary>
public sealed record AdRevenue(
    string Source, double Amount, string Currency, string Network, string Unit, string Placement);
