namespace Merlecraft.Bench;

/// <summary>One line of the report: what was measured, the figure, the target and whether it is met.</summary>
public sealed record Row(string What, string Figure, string Target, bool? IsMet)
{
    /// <param name="basis">Where a limit that is not a constant comes from, such as "2 × bare scene".</param>
    public static Row AtMost(string what, double figure, double limit, string unit, string? basis = null) =>
        new(what, Format(figure, unit), Describe("≤", limit, unit, basis), figure <= limit);

    public static Row Under(string what, double figure, double limit, string unit, string? basis = null) =>
        new(what, Format(figure, unit), Describe("<", limit, unit, basis), figure < limit);

    public static Row Holds(string what, bool holds) => new(what, holds ? "yes" : "no", "yes", holds);

    /// <summary>A figure without a target, for comparison.</summary>
    public static Row Note(string what, double figure, string unit) => new(what, Format(figure, unit), "", null);

    public override string ToString() =>
        $"{What,-58} {Figure,14}   {Target,-36} {IsMet switch { true => "ok", false => "MISS", _ => "" }}".TrimEnd();

    private static string Describe(string relation, double limit, string unit, string? basis) =>
        $"{relation} {Format(limit, unit)}{(basis is null ? "" : $" ({basis})")}";

    private static string Format(double value, string unit) =>
        $"{value.ToString(Math.Abs(value) switch { >= 100 => "N0", >= 1 => "0.##", _ => "0.####" })} {unit}".TrimEnd();
}
