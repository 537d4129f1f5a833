/*
 * Shows one saved work by its id and passes presses on as events, the click with that id. Init
 * must come before LoadIcon, which loads whatever id is stored. Unbind hands the picture over to
 * the preview loader.
 */
namespace Merlecraft.Screens;

/// <summary>A tile for one saved work that stands alone, outside any grid.</summary>
public sealed class MyWorkPreview(SceneObject m_content, PreviewRawImage m_previewRawImage, Label m_title)
    : Component, IPointerTarget, IPressHandler
{
    private string m_saveId = "";

    public event Action? OnButtonDown;

    public event Action? OnButtonUp;

    public event Action<string>? OnClick;

    public bool CatchesPointer => true;

    private Image m_image => m_previewRawImage.Image;

    public void Init(string saveId)
    {
        // LoadIcon does nothing while a texture is present, so the preview of the former work has
        // to go before the id changes.
        UnloadIcon();
        m_title.Text = m_saveId = saveId;
    }

    public void LoadIcon()
    {
        if (m_image.Texture is null)
            m_previewRawImage.LoadPreview(m_saveId);
    }

    public void UnloadIcon() => m_previewRawImage.DeinitPreview();

    public void Scale(SceneObject template, float factor) => m_content.Scale = template.Scale * factor;

    /// <summary>Lets the preview fly to the middle of the screen, and calls back when it is there.</summary>
    public void Unbind(Action callback) => Run(FlyOut(callback));

    void IPressHandler.OnPointerDown(PointerEvent pointer) => OnButtonDown?.Invoke();

    void IPressHandler.OnPointerUp(PointerEvent pointer) => OnButtonUp?.Invoke();

    void IPressHandler.OnClick(PointerEvent pointer) => OnClick?.Invoke(m_saveId);

    protected override void OnWake()
    {
        ShowTitle(DebugController.EnableDebugTexts);
        DebugController.OnEnableDebugTexts += ShowTitle;
    }

    /// <summary>
    /// The event is static and outlives this tile, so the handler must be taken off here.
    /// </summary>
    protected override void OnDestroyed() => DebugController.OnEnableDebugTexts -= ShowTitle;

    private void ShowTitle(bool show) => m_title.Object.Active = show;

    private IEnumerator<Wait> FlyOut(Action callback)
    {
        // The loader draws the same preview from this spot, so the tile's own image is switched
        // off to avoid showing it twice.
        m_image.Enabled = false;
        GUISystemHelper.ShowPreviewLoader(new(m_image.Object, m_saveId));
        yield return Wait.RealSeconds(Constants.PreloaderAnimationDuration);
        yield return Wait.Frame;
        callback();
    }
}
