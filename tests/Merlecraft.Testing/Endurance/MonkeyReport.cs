namespace Merlecraft.Testing;

/// <summary>Where a <see cref="Monkey"/> has been, what it found, and what the app weighed after each round.</summary>
public sealed record MonkeyReport(
    Dictionary<string, int> ActsByScreen,
    Dictionary<string, int> TapsByControl,
    List<Weight> Weights,
    List<string> Faults)
{
    /// <summary>
    /// By how much the least figure of the last third exceeds that of the middle third. The first third fills the
    /// caches, and a leak raises the floor, whatever comes and goes above it.
    /// </summary>
    public double Growth(Func<Weight, double> figure)
    {
        int third = Weights.Count / 3;
        return third == 0 ? double.NaN : Weights[^third..].Min(figure) - Weights[third..^third].Min(figure);
    }
}
