using static Merlecraft.Coloring.TutorialWorkbookAnimation;

namespace Merlecraft.Coloring;

// Decides when each tool tip is asked for, and passes the user's progress on to the tutorial.
public sealed partial class Workbook
{
    private const int WorksBeforeTipsEnd = 2;
    private const int TipSwatch = 1;
    private const float TipDelay = 0.5f;
    private const float ReadingTime = 2;

    /// <summary>Whether the user is past the tutorial, and still new enough to be taught the tools.</summary>
    public bool CanShowToolsPopup => PlayerPrefsWrapper.TutorialShowed
        && !PlayerPrefsWrapper.ToolsTutorialShowed
        && MainManager.Instance.SavedWorksList.TotalImages < WorksBeforeTipsEnd;

    private BubbleType CurrentTip => m_tutorialAnimation.Current;

    /// <summary>Answers a tap on the picture in lines mode, which fills nothing, by pointing at the switch.</summary>
    public void ShowColorModeTip()
    {
        if (!CanShowToolsPopup)
        {
            RevealTools();
            m_tutorialAnimation.ShowColorModeBubble(true);
        }
        else if (CurrentTip == BubbleType.Tools)
        {
            ShowToolTipSoon(BubbleType.ColorMode);
            RevealTools();
        }
    }

    public void HideColorModeTip()
    {
        if (!CanShowToolsPopup)
            m_tutorialAnimation.ShowColorModeBubble(false);
    }

    public void OnColorPicked()
    {
        if (WorkbookManager.Instance.IsTutorial)
            m_tutorialAnimation.OnColorPiked();
        if (CurrentTip == BubbleType.ColorMode)
            ShowToolTipSoon(BubbleType.FillMode);
        else if (CurrentTip == BubbleType.Color)
            ShowNextToolTip();
    }

    public void OnImagePainted()
    {
        if (WorkbookManager.Instance.IsTutorial)
            m_tutorialAnimation.OnImagePainted();
    }

    protected override void OnFrame()
    {
        // A save can end the tips with the picture still open, after which no button would put the last one away.
        if (CurrentTip != BubbleType.None && !CanShowToolsPopup)
            m_tutorialAnimation.HideAll();
    }

    // The recent colours may rise where a tip stands. It waits behind them, and the chain goes on meanwhile. This
    // comes after the routines, which bring tips up, so that none is drawn before it is known to be covered.
    protected override void OnLateFrame()
    {
        bool covered = CurrentTip != BubbleType.None && m_animation.ColorsCover(m_tutorialAnimation.TipRect);
        m_tutorialAnimation.CoverTip(covered);
    }

    private void RevealTools()
    {
        if (toolsButton.IsToggled)
            toolsButton.Toggle(click: false);
    }

    private void ShowToolTipSoon(BubbleType type) => ShowToolTip(type, TipDelay, 0);

    private void ShowToolTip(BubbleType type, float wait, float second)
    {
        if (CanShowToolsPopup)
            Run(ShowWhenIdle(type, wait, second));
    }

    private void ShowNextToolTip()
    {
        if (!CanShowToolsPopup)
            return;
        m_tutorialAnimation.ShowNextBubble();
        Run(MoveOnAtNextTouch());
    }

    private void OnTutorSecondComplete()
    {
        PlayerPrefsWrapper.ToolsTutorialShowed = true;
        m_tutorialAnimation.HideAll();
    }

    /// <summary>A finger on the screen holds a tip back, unless the picture has been zoomed meanwhile.</summary>
    private IEnumerator<Wait> ShowWhenIdle(BubbleType type, float wait, float second)
    {
        yield return Wait.Seconds(wait);
        float idleSince = Time.Elapsed;
        bool zoomed = false;
        while (!PlayerPrefsWrapper.ToolsTutorialShowed)
        {
            zoomed |= WorkbookManager.Instance.CameraZoomer.Zoom != 1;
            if (Input.TouchCount > 0 && !zoomed)
                idleSince = Time.Elapsed;
            if (Time.Elapsed - idleSince > second)
            {
                m_tutorialAnimation.PalettePosition = colors.GetColorPosition(TipSwatch);
                if (CurrentTip < type)
                    m_tutorialAnimation.SetupAndShowBubble(type);
                yield break;
            }

            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> MoveOnAtNextTouch()
    {
        yield return Wait.Seconds(ReadingTime);
        yield return Wait.Until(() => PlayerPrefsWrapper.ToolsTutorialShowed || Input.TouchCount > 0);
        if (CurrentTip == BubbleType.Color || (CurrentTip == BubbleType.ColorMode && !IsStateAreaLines))
            ShowToolTipSoon(BubbleType.FillMode);
    }
}
