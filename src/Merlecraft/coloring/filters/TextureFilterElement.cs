namespace Merlecraft.Coloring;

/// <summary>One cell of the filter carousel: a swatch of a filter's texture, and its name.</summary>
public sealed class TextureFilterElement : Component
{
    public event Action<TextureFilterElement>? OnSelect;

    public required SceneObject m_scalablePart { private get; init; }

    /// <summary>Marks the cell as it reaches the carousel's middle.</summary>
    public required Graphic m_shadow { private get; init; }

    public required Image m_textureImage { private get; init; }

    public required Label m_title { private get; init; }

    public void Init(Texture? tex)
    {
        m_textureImage.Texture = tex;
        m_title.Text = FilterManager.NameOf(tex);
    }

    public Texture? GetTexture() => m_textureImage.Texture;

    public void Scale(float koef, float maxKoef)
    {
        float nearness = maxKoef > 1 ? (koef - 1) / (maxKoef - 1) : 0;
        m_scalablePart.Scale = new Vector2(koef);
        m_shadow.SetAlpha(nearness);
        m_title.Color = Color.Lerp(Theme.Muted, Theme.Ink, nearness);
    }

    public void Click() => OnSelect.SafeInvoke(this);

    protected override void OnActivate() => Init(GetTexture());
}
