namespace Merlecraft.Screens;

/// <summary>One page of the community feed, in the server's order.</summary>
public sealed class InspirationsInfo
{
    private readonly List<InspirationInfo> m_inspirations = [];

    public IReadOnlyList<InspirationInfo> Inspirations => m_inspirations;

    public InspirationInfo this[int index] => m_inspirations[index];

    public void Add(InspirationInfo info) => m_inspirations.Add(info);
}
