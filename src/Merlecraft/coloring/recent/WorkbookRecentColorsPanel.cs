/*
 * Mirrors the recent colours of the model in a row of swatches, aligned so that the last swatch
 * has the newest colour. Model events lead to UpdateColors, which paints at once while the panel
 * is closed and otherwise starts a shift that FinishShift completes. The shift tweens and the
 * elements' own slides move the same objects, so whatever starts one must first end the other.
 * Show and Reset do so through FinishShift.
 */
using static Merlecraft.Coloring.RecentColorsModel;

namespace Merlecraft.Coloring;

/// <summary>The swatches of the recent colours, which slide out above the control panel, newest at the right.</summary>
public sealed class WorkbookRecentColorsPanel(
    List<WorkbookAnimationElement> animations,
    float animationDuration,
    float animationDelay,
    SceneObject startWaveAnchor,
    FloatSO delayOverDistanceSO,
    WorkbookAnimationElement extraButton,
    Curve moveAnimationCurve,
    Graphic recentColorsButtonIcon,
    WorkbookAnimationElement emptyNote) : Component
{
    /// <summary>
    /// Runs parallel to the animations, index by index. It is filled during construction, so each
    /// element must already have its swatch below it.
    /// </summary>
    private readonly List<WorkbookPaletteColorButton> colorButtons = animations.ConvertAll(SwatchOf);

    /// <summary>
    /// The tweens that make room for a new colour. None changes a swatch's colour before all have ended.
    /// </summary>
    private readonly List<Tween> shift = [];
    /// <summary>
    /// The whole list, oldest first, that the running shift leads to; FinishShift paints it.
    /// </summary>
    private Color[] shiftingTo = [];
    /// <summary>
    /// Makes Show do nothing during Reset, whose change of state could otherwise lead a listener to
    /// start a slide.
    /// </summary>
    private bool reseting;

    private static RecentColorsModel Model => WorkbookModel.Instance.RecentColorsModel;

    public void Init() => UpdateColors(Model);

    public void Show(bool open)
    {
        if (reseting)
            return;
        Model.State = open ? RecentColorsState.Opened : RecentColorsState.Closed;
        // Must come before the slides, as it puts the swatches at their shown positions.
        FinishShift();
        foreach (var (element, swatch) in animations.Zip(colorButtons))
        {
            if (swatch.IsActivated)
                element.StartAnimation(animationDuration, animationDelay, forward: open, tutorial: false);
        }

        if (!Model.HasColors)
            emptyNote.StartAnimation(animationDuration, 0, forward: open, tutorial: false);
    }

    /// <summary>Whether the panel is open over a place on the screen, with its swatches in use or its note.</summary>
    public bool Covers(Rect place)
    {
        // The state changes before the slide begins, and ShownRect is where the slide ends, so an
        // opening panel counts at once and a closing one no longer does.
        if (Model.State != RecentColorsState.Opened)
            return false;
        if (!Model.HasColors)
            return emptyNote.ShownRect.Overlaps(place);
        return animations.Zip(colorButtons)
            .Any(shown => shown.Second.IsActivated && shown.First.ShownRect.Overlaps(place));
    }

    public void Reset()
    {
        reseting = true;
        // Comes before the positions are reset, since finishing a shift moves swatches back into
        // view.
        FinishShift();
        recentColorsButtonIcon.Object.Active = false;
        Model.State = RecentColorsState.Closed;
        emptyNote.ResetPosition(final: false);
        animations.ForEach(element => element.ResetPosition(final: false));
        colorButtons.ForEach(swatch => swatch.IsActivated = false);
        reseting = false;
    }

    public void UpdateColors(RecentColorsModel model)
    {
        if (!model.HasColors)
            return;
        // Ends an earlier shift while shiftingTo still holds its colours.
        FinishShift();
        Color[] colors = [.. model.Colors];
        recentColorsButtonIcon.Object.Active = true;
        recentColorsButtonIcon.Color = colors[^1];
        emptyNote.ResetPosition(final: false);
        // With three colours, places 5, 6 and 7 of 0 to 7 come into use.
        foreach (var swatch in colorButtons.TakeLast(colors.Length))
            swatch.IsActivated = true;

        bool open = model.State == RecentColorsState.Opened;
        if (open && colors.Length > 1)
        {
            StartShift(colors);
            return;
        }

        Paint(colors);
        // Only a first colour gets here with the panel open. It rises where the note has just been
        // put away.
        if (open)
            animations[^1].StartAnimation(animationDuration, 0, forward: true, tutorial: false);
    }

    public void ForceSelectPalette(int index)
    {
        // A negative index selects nothing.
        if (index >= 0)
            WorkbookManager.Instance.CurrentWorkbook.ForceSelectPalette(index);
    }

    protected override void OnWake()
    {
        foreach (var swatch in colorButtons)
        {
            swatch.IsActivated = false;
            // The id is read at the time of the pick, so it is the one the swatch has by then.
            swatch.EvPicked += () => ForceSelectPalette(swatch.PaletteId);
        }
    }

    protected override void OnFirstFrame()
    {
        extraButton.Object.Active = false;
        WorkbookModel.Instance.CurrentColorModel.OnStateChanged += CheckCurrentColor;
        Model.OnColorsChanged += UpdateColors;
        WorkbookModel.Instance.ColorizationModeModel.OnBrushTypeChanged += UpdateBrushType;
        // A new model starts as Opened, the enum's first value. Closing it first lets UpdateColors
        // paint colours added before the subscription without any animation.
        Model.State = RecentColorsState.Closed;
        UpdateColors(Model);
    }

    private static WorkbookPaletteColorButton SwatchOf(WorkbookAnimationElement element) =>
        element.Object.AllBelow<WorkbookPaletteColorButton>().First();

    private static void Paint(WorkbookPaletteColorButton swatch, Color color)
    {
        swatch.Color = color;
        swatch.CheckGradientStatus();
    }

    private void Paint(Color[] colors)
    {
        // Pairs both lists from their ends. There must be no more colours than swatches, or the
        // index falls out of range.
        for (int i = 1; i <= colors.Length; i++)
            Paint(colorButtons[^i], colors[^i]);
    }

    /// <summary>Moves every colour one place to the left, while the extra swatch brings the new one in.</summary>
    private void StartShift(Color[] colors)
    {
        shiftingTo = colors;
        // With every place in use, the leftmost swatch shrinks away while its right neighbour
        // moves onto its place.
        if (colors.Length == animations.Count)
            shift.Add(animations[0].Object.TweenScale(Vector2.Zero, animationDuration).Eased(Ease.OutSine));

        extraButton.ResetPosition(final: false);
        extraButton.Object.Active = true;
        Paint(SwatchOf(extraButton), colors[^1]);
        extraButton.StartAnimation(animationDuration, 0, forward: true, tutorial: false);

        // With three colours, the swatches at 7 and 6 move to 6 and 5 in their old colours, and
        // the extra swatch takes 7. Place 5 joins in when the shift finishes.
        for (int i = 1; i < colors.Length; i++)
        {
            // Ends a slide still running from the opening, which would fight the tween over the
            // position.
            animations[^i].ResetPosition(final: true);
            var leftNeighbour = animations[^(i + 1)].DefaultPosition;
            shift.Add(animations[^i].Object.TweenPosition(leftNeighbour, animationDuration).Eased(moveAnimationCurve));
        }

        // UpdateColors calls this with at least two colours only, so the loop has added a tween.
        // All run equally long.
        shift[^1].Then(FinishShift);
    }

    /// <summary>
    /// Puts each swatch back in its own place with its new colour, early if something else is to move it.
    /// </summary>
    private void FinishShift()
    {
        // Lets callers finish a shift without asking whether one is running.
        if (shift.Count == 0)
            return;
        shift.ForEach(tween => tween.Cancel());
        shift.Clear();
        // Repainting and moving back happen together, so each place goes on showing the colour
        // that had just arrived there.
        Paint(shiftingTo);
        foreach (var element in animations.TakeLast(shiftingTo.Length))
            element.ResetPosition(final: true);
        animations[0].Object.Scale = Vector2.One;
        extraButton.Object.Active = false;
    }

    private void UpdateBrushType(ColorizationModeModel modes, bool unused)
    {
        foreach (var swatch in colorButtons)
        {
            // A closed panel updates its swatches directly; an open one sends the change out as a
            // wave from the newest colour's place.
            if (Model.State == RecentColorsState.Closed)
                swatch.CheckGradientStatus();
            else
                swatch.JoinWave(swatch.Color, startWaveAnchor, delayOverDistanceSO);
        }
    }

    private void CheckCurrentColor(CurrentColorModel hand, bool newColor) =>
        colorButtons.ForEach(swatch => swatch.CheckIfSelectedColor());
}
