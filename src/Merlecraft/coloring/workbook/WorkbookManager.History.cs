using static Merlecraft.Coloring.ColorizationModeModel;

namespace Merlecraft.Coloring;

public sealed partial class WorkbookManager
{
    // An area that is this transparent, or more, is not there to be filled.
    private const float UnfillableAlpha = 0.1f;

    private List<Step> m_steps = [];

    // The number of steps in effect; those after them can be redone.
    private int m_currentStep;

    /// <summary>
    /// Fills an area with the colour in hand as a part of a gesture; false when it may not be filled.
    /// </summary>
    public bool ClickLayer(IImageLayer layer, Guid clickId)
    {
        if (layer.Color.A <= UnfillableAlpha || (IsTutorial && !IsColorPicked))
            return false;
        if (IsTutorial && m_currentStep == 1)
            CurrentWorkbook.OnImagePainted();

        Paint(layer, Modes.CurrentBrushType, clickId);
        return true;
    }

    /// <summary>Records that a layer is about to take the colour in hand. One gesture makes one step.</summary>
    public void SaveStep(IImageLayer layer, Color startColor, BrushType brushType, Guid clickId)
    {
        m_steps.RemoveRange(m_currentStep, m_steps.Count - m_currentStep);
        var step = m_steps.FindLast(step => step.ClickId == clickId);
        if (step is null)
        {
            m_steps.Add(step = new Step(clickId));
            if (++m_currentStep >= (IsTutorial ? 2 : 1))
                ShowDoneButton(true);
        }

        step.AddSubstep(new Substep(layer, startColor, Model.CurrentColorModel.Color, brushType));
        ShowHistory();
    }

    public void UndoButtonClick()
    {
        if (m_currentStep > 0)
            Replay(m_steps[--m_currentStep], substep => substep.Undo());
        if (m_currentStep == 0 && m_newImage)
            ShowDoneButton(false);
        ShowHistory();
    }

    public void RedoButtonClick()
    {
        if (m_currentStep == m_steps.Count)
            return;
        Replay(m_steps[m_currentStep++], substep => substep.Redo());
        ShowDoneButton(true);
        ShowHistory();
    }

    /// <summary>In lines mode every pick recolours the line art, as a step of its own.</summary>
    public void UpdateBorderColor(CurrentColorModel hand, bool newColor)
    {
        if (newColor && Modes.CurrentAreaType == AreaType.Lines && IsPictureShown
            && Picture?.Border?.Get<IImageLayer>() is { } lines)
        {
            Paint(lines, BrushType.Solid, Guid.NewGuid());
        }
    }

    public void ShowDoneButton(bool show) => DoneButton.Show(show);

    private void ShowHistory() => CurrentWorkbook.ShowHistory(m_currentStep > 0, m_currentStep < m_steps.Count);

    private void Paint(IImageLayer layer, BrushType brushType, Guid clickId)
    {
        SaveStep(layer, layer.Color, brushType, clickId);
        layer.Set(Model.CurrentColorModel.Color, IImageLayer.DefaultPoint, brushType, fast: false, onLoad: false);
    }

    private void Replay(Step step, Action<Substep> change)
    {
        step.Substeps.ForEach(change);

        // A long stroke would otherwise leave hundreds of quads to be drawn until the block bake got through them.
        CheckForSnapshot();
    }
}
