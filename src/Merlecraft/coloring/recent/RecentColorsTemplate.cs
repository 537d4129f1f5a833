/*
 * Lays out a row of discs, one for each colour the model can hold, with an extra disc on the last
 * place, a note for an empty list and a badge on the button. All go to a
 * WorkbookRecentColorsPanel, which paints and moves them. The discs' order matters, as the panel
 * fills them from the right. So do the positions set here, since each animation element takes its
 * object's position on waking as the shown one.
 */
namespace Merlecraft.Coloring;

/// <summary>Builds the recent colours: swatches on white discs that rise from behind the control panel.</summary>
public static class RecentColorsTemplate
{
    private const float DiscSize = 120;
    private const float Pitch = 130;
    private const float Lift = 24;
    private const float NoteWidth = 760;
    private const float NoteHeight = 104;
    private const float BadgeSize = 40;

    /// <param name="tray">The room above the panel.</param>
    /// <param name="buttonFace">Their button's face, which gets a badge in the newest colour.</param>
    public static WorkbookRecentColorsPanel Build(SceneObject tray, SceneObject buttonFace)
    {
        const int last = RecentColorsModel.RecentColorsCount - 1;
        var root = tray.Child("RecentColors").Fill();
        var note = Floating(root.Child("NoRecentColors").Place(Anchor.BottomRight, NoteWidth, NoteHeight, Lift, Lift));
        note.Caption("recent_colors_empty").OneLine().Object.Fill(left: Theme.Margin, right: Theme.Margin);

        List<WorkbookAnimationElement> places = [];
        // The newest place has step 0 and starts at once; the leftmost has step 7 and, at 0.02 a
        // step, starts 0.14 later.
        for (int i = 0; i <= last; i++)
            places.Add(Disc(root, $"Recent{i}", i).Add(new WorkbookAnimationElement(-DiscSize, delayStep: last - i)));
        var extra = Disc(root, "Arriving", last);
        var badge = buttonFace.Child("Newest").Place(Anchor.BottomRight, BadgeSize, BadgeSize, 12, 12)
            .Add(new Box { Radius = Box.Round, BorderWidth = 5, BorderColor = Theme.Paper });
        // As a child of the badge, the rim is hidden and shown along with it.
        badge.Object.Child("Rim").Fill(4, 4, 4, 4).Add(
            new Box { Color = Color.Clear, Radius = Box.Round, BorderWidth = 2, BorderColor = Theme.Line });

        // The extra disc is shown at x 455 and waits two pitches further right, at 715, beyond the
        // panel's half width of 540.
        return root.Add(new WorkbookRecentColorsPanel(
            animations: places,
            animationDuration: Theme.TransitionTime,
            animationDelay: 0.02f,
            startWaveAnchor: places[last].Object,
            PalettesTemplate.WaveDelay,
            extraButton: extra.Add(new WorkbookAnimationElement(extra.AnchoredPosition.X + 2 * Pitch, Axis.Horizontal)),
            moveAnimationCurve: Ease.OutCircular,
            recentColorsButtonIcon: badge,
            emptyNote: note.Add(new WorkbookAnimationElement(-DiscSize))));
    }

    private static SceneObject Disc(SceneObject root, string name, int place)
    {
        // Centres the row on zero: of eight places, place 0 is at -3.5 * 130 = -455 and place 7 at
        // 455. The 2f keeps the half that integer division would drop.
        float x = (place - (RecentColorsModel.RecentColorsCount - 1) / 2f) * Pitch;
        var disc = Floating(root.Child(name).Place(Anchor.Bottom, DiscSize, DiscSize, x, Lift));
        PalettesTemplate.Swatch(disc.Child("Swatch").Fill());
        return disc;
    }

    private static SceneObject Floating(SceneObject self) => self.With(new Box
    {
        Color = Theme.Paper,
        Radius = Box.Round,
        Shadow = new(Theme.Ink.WithAlpha(0.22f), Blur: 14, Drop: 3),
        CatchesPointer = true,
    });
}
