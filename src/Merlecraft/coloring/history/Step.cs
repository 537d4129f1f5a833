namespace Merlecraft.Coloring;

/// <summary>What one gesture changed, be it a tap or a stroke across many areas; it is undone as a whole.</summary>
public sealed class Step(Guid clickId)
{
    public Guid ClickId { get; } = clickId;

    public List<Substep> Substeps { get; } = [];

    public void AddSubstep(Substep substep) => Substeps.Add(substep);
}
