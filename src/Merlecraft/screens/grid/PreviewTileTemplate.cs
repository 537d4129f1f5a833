namespace Merlecraft.Screens;

/// <summary>Builds the cells of the picture grids, and the preview that any cell shows.</summary>
public static class PreviewTileTemplate
{
    private const float PressedScale = 0.97f;

    /// <summary>Keeps the corners of a picture that has a square border of its own clear of the round frame.</summary>
    private const float Mat = 12;

    private const float DotSize = 26;
    private const float PatienceSeconds = 8;
    private static readonly Color Faint = Color.FromRgb(0xC3BED4);

    public static ItemView LibraryTile() => LibraryTile(corner: 0);

    public static ItemView RoundLibraryTile() => LibraryTile(Theme.TileCorner);

    public static ItemView WorkTile() => WorkTile(corner: 0);

    public static ItemView RoundWorkTile() => WorkTile(Theme.TileCorner);

    /// <summary>Fills an area with a framed preview and makes it the part of its cell that is tapped.</summary>
    /// <param name="cell">The cell's own object, which is the one that hears of presses.</param>
    public static PreviewTile Picture(SceneObject cell, SceneObject area, float corner)
    {
        var face = area.Child("Face").Fill().OnLayer(GestureLayers.Item).With(new HitArea());
        var background = face.Child("Background").Fill().With(new Box { Color = Theme.Wash, Radius = corner });
        var loading = Waiting(face);
        var unreadable = face.Glyph(Icons.Warning, Faint, 96).Object.Hidden();
        var image = face.Child("Preview").Fill(Mat, Mat, Mat, Mat)
            .Add(new Image { Radius = Math.Max(0, corner - Mat) });
        var frame = face.Child("Frame").Fill().Add(new Box
        {
            Color = Color.Clear,
            Radius = corner,
            BorderWidth = Theme.Hairline,
            BorderColor = Theme.Line,
        });

        var press = cell.Add(new Button());
        press.ShowsPress(face, PressedScale);
        press.StateChanged += state => frame.BorderColor = state == ControlState.Normal ? Theme.Line : Theme.Accent;
        return new(face.Add(new PreviewRawImage(image)), background, loading, unreadable, DebugLabel(face, Anchor.Top));
    }

    /// <summary>
    /// Adds three pulsing dots in the middle of a parent, which give way to an offline sign in the end.
    /// </summary>
    public static SceneObject Waiting(SceneObject parent)
    {
        var waiting = parent.Child("Loading");
        var dots = waiting.Child("Dots");
        dots.Add(new ImageWaiter([Dot(-1), Dot(0), Dot(1)], 0.6f));
        return waiting.With(new LongWaitLook(dots, waiting.Glyph(Icons.Offline, Faint, 96).Object, PatienceSeconds));

        SceneObject Dot(int place) => dots.Child("Dot")
            .Place(Anchor.Center, DotSize, DotSize, x: place * DotSize * 1.6f)
            .With(new Box { Color = Faint, Radius = Box.Round });
    }

    private static CategoryItemView LibraryTile(float corner)
    {
        var cell = new SceneObject("Tile");
        return cell.Add(new CategoryItemView(Picture(cell, cell, corner), DebugLabel(cell, Anchor.Bottom)));
    }

    private static MyWorkItemView WorkTile(float corner)
    {
        var cell = new SceneObject("Tile");
        return cell.Add(new MyWorkItemView(Picture(cell, cell, corner)));
    }

    private static Label DebugLabel(SceneObject parent, Vector2 edge)
    {
        var label = parent.Text(null, Theme.SmallestTextSize, Font.Bold, Theme.Danger);
        label.Object.Place(edge, 440, 80, y: 8).Hidden();
        return label;
    }
}
