namespace Merlecraft.Coloring;

/// <summary>
/// The texture filters that a finished work can be shown through. A filter's id is its place in the list.
/// </summary>
public sealed class FilterManager : Component
{
    private const string NoFilterKey = "none";

    /// <summary>Seconds after which the textures that nobody has needed yet are painted in the background.</summary>
    private const float WarmUpDelay = 4;

    private readonly List<Lazy<Texture>?> m_textures =
        [null, .. FilterPatterns.All.Select(pattern => new Lazy<Texture>(pattern.Paint))];

    public static FilterManager Instance { get; private set; } = null!;

    public int Count => m_textures.Count;

    /// <summary>The name, in the user's language, of a filter's texture or of having none.</summary>
    public static string NameOf(Texture? texture) =>
        LocalizationManager.Instance.GetString(texture?.Name ?? NoFilterKey);

    /// <summary>Null for no filter, which is also what an id outside the list means.</summary>
    public Texture? GetTexture(int id) => m_textures.ElementAtOrDefault(id)?.Value;

    public string GetTextureName(int id) => NameOf(GetTexture(id));

    protected override void OnWake()
    {
        Instance = this;
        After(WarmUpDelay, () => Task.Run(() => m_textures.ForEach(texture => _ = texture?.Value)));
    }

    protected override void Release()
    {
        foreach (var texture in m_textures.Where(texture => texture is { IsValueCreated: true }))
            texture!.Value.Dispose();
    }
}
