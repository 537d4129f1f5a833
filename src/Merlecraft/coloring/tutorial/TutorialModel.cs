/*
 * Keeps one tap count for both hints, while the stored flags decide which is due. A flag is set
 * when the user opens the thing hinted at, not when the hint is shown, and that also closes the
 * hint and restarts the count.
 */
namespace Merlecraft.Coloring;

/// <summary>
/// Counts taps on the picture, and asks for a hint about the tools, then the palettes, at the fourth.
/// </summary>
public sealed class TutorialModel
{
    private const int TapsBeforeHint = 4;

    private int m_imageClickCounter;

    public event Action? OnToolsTutorialShow;

    public event Action? OnToolsTutorialClose;

    public event Action? OnPalettesTutorialShow;

    public event Action? OnPalettesTutorialClose;

    public void ImageClick()
    {
        // Tests for equality because the count runs on past 4: later taps ask for nothing until a
        // reset to 0.
        if (++m_imageClickCounter != TapsBeforeHint)
            return;
        if (!PlayerPrefsWrapper.ToolsTutorialShowed)
        {
            OnToolsTutorialShow.SafeInvoke();
            m_imageClickCounter++;
        }
        else if (!PlayerPrefsWrapper.PalettesTutorialShowed)
        {
            OnPalettesTutorialShow.SafeInvoke();
        }
    }

    public void ToolsButtonClick()
    {
        PlayerPrefsWrapper.ToolsTutorialShowed = true;
        OnToolsTutorialClose.SafeInvoke();
        m_imageClickCounter = 0;
    }

    public void PalettesWindowOpened()
    {
        PlayerPrefsWrapper.PalettesTutorialShowed = true;
        OnPalettesTutorialClose.SafeInvoke();
        m_imageClickCounter = 0;
    }
}
