namespace Merlecraft.Screens;

// Choosing a filter and its strength. The choice lives in the material until it is accepted.
public sealed partial class ShareWindow
{
    private Texture? picture;
    private int m_currentTextureIndex;
    private bool m_initTextures;

    /// <summary>The work above the filters.</summary>
    public required Image m_image { private get; init; }

    public required SkeldScrollRect m_texturesScrollView { private get; init; }

    public required Slider m_textureSlider { private get; init; }

    public required List<TextureFilterElement> m_textureFilters { private get; init; }

    /// <summary>Puts the chosen filter into the work, whose next save writes it, and goes on to sharing.</summary>
    public void FilterOk()
    {
        if (m_image.Material is { } material)
            m_savedWorkData?.SetFilterInfo(m_currentTextureIndex, material.GetFilterStrength());
        Init();
        SlideTo(States.share);
    }

    public void OnTextureSliderValueChangedHandler(float value) => m_image.Material?.SetFilterStrength(value);

    /// <returns>Whether the open work could be saved, which is what gives it a preview.</returns>
    private bool SetUpFilters()
    {
        var workbook = WorkbookManager.Instance;
        if (workbook.SaveWork(force: true) is not { } work || workbook.LastSaveFailed)
            return false;

        m_savedWorkData = work;
        picture = Texture.Decode(work.Preview);
        m_image.Material = m_raw_image.Image.Material = ComposeMaterial.Create(picture, work.FilterKoef);
        if (!m_initTextures)
            InitTextures();

        m_texturesScrollView.Reinit(0, withoutPosCorrection: false);
        UIExtents.SetContentSize(m_texturesScrollView);
        m_texturesScrollView.SetIndex(work.FilterId);
        m_textureSlider.Value = work.FilterKoef;
        return true;
    }

    private void InitTextures()
    {
        m_initTextures = true;
        m_texturesScrollView.OnSelectIndex += OnFilterSelected;
        foreach (var (id, cell) in m_textureFilters.Index())
        {
            cell.Init(FilterManager.Instance.GetTexture(id));
            cell.OnSelect += _ => m_texturesScrollView.SetIndex(id);
        }
    }

    private void OnFilterSelected(int index)
    {
        m_currentTextureIndex = index;
        m_image.Material?.SetFilter(m_textureFilters[index].GetTexture());
    }

    private void ReleasePicture()
    {
        m_image.Material = null;
        picture?.Dispose();
        picture = null;
    }
}
