/*
 * Holds the icons as vector shapes that are built once and then shared by whoever shows them.
 * Their outlines are SVG-style path strings: capital letters take absolute grid coordinates, small
 * ones take offsets from the current point. Stroked joins one or more paths into line art, and
 * Filled uses one path as both stroke and fill. Circle and Rounded write the paths of the plain
 * round shapes. An outline with a filled twin keeps its path in a constant, so that the two cannot
 * drift apart.
 */
namespace Merlecraft.UI;

/// <summary>The app's icons: strokes of one weight on a grid of 48.</summary>
public static class Icons
{
    private const float GridSize = 48;
    /// <summary>
    /// In grid units. A stroke reaches 1.9 to either side of its path, so a point nearer than that
    /// to 0 or 48 would spill over the grid.
    /// </summary>
    private const float Weight = 3.8f;

    private const string HandPath =
        "M17 29V9A3.5 3.5 0 0 1 24 9V20L35 22Q40 23 39 29L37 38Q36 43 31 43H23Q20 43 18 40L9 29C7 25 12 22 17 29Z";

    /// <summary>
    /// The handle is closed by Z, but the bristles are left open, so no line is drawn across them
    /// where they meet the handle.
    /// </summary>
    private const string BrushPath = "M20 24 37 8Q42 6 40 11L25 29ZM19 29Q11 28 11 35Q11 39 7 41Q22 43 21 32";

    /// <summary>
    /// Ten corners around (24, 25.5), about 19.5 and 9.7 away by turns. The centre lies below the
    /// grid's middle because the two lower tips reach less far down than the top one reaches up.
    /// </summary>
    private const string StarPath =
        "M24 6 29.7 17.7 42.5 19.5 33.2 28.5 35.4 41.2 24 35.2 12.6 41.2 14.8 28.5 5.5 19.5 18.3 17.7Z";

    private const string HeartPath = "M24 41C15 34 6 27 6 18C6 8 19 5 24 15C29 5 42 8 42 18C42 27 33 34 24 41Z";

    private const string DropPath = "M24 6C29 14 37 21 37 29A13 13 0 0 1 11 29C11 21 19 14 24 6Z";

    public static VectorShape Back { get; } = Stroked("M30 10 16 24 30 38");

    /// <summary>Points to the right.</summary>
    public static VectorShape Chevron { get; } = Stroked("M19 13 30 24 19 35");

    public static VectorShape ChevronUp { get; } = Stroked("M13 29 24 18 35 29");

    public static VectorShape Check { get; } = Stroked("M10 25 20 35 38 14");

    public static VectorShape Close { get; } = Stroked("M13 13 35 35M35 13 13 35");

    public static VectorShape Undo { get; } = Stroked("M17 10 8 19 17 28M9 19H29Q40 19 40 29V39");

    /// <summary>
    /// Undo mirrored, with each x turned into 48 - x: its tip at 8 becomes 40. Change both
    /// together.
    /// </summary>
    public static VectorShape Redo { get; } = Stroked("M31 10 40 19 31 28M39 19H19Q8 19 8 29V39");

    /// <summary>
    /// The flags 1 1 take the long way round clockwise, which leaves the gap on the right where the
    /// arrowhead sits.
    /// </summary>
    public static VectorShape Refresh { get; } = Stroked("M39 28A15.5 15.5 0 1 1 37 15.5M39 7V17H29");

    public static VectorShape Clock { get; } = Stroked(Circle(24, 24, 18), "M24 14V25L31 29");

    public static VectorShape Sliders { get; } = Stroked("M7 16H41M7 32H41M18 10V22M31 26V38");

    /// <summary>
    /// T mirrors the control point before it: (38, 6) about (40.5, 8.5) gives (43, 11), which
    /// rounds the bulb without a kink. Moving either point bends the next curve too.
    /// </summary>
    public static VectorShape Pipette { get; } = Stroked(
        "M23 12 36 25M28 16 35 9Q38 6 40.5 8.5T40 14L33 21M25 16 10 31V35L7 41 13 38H17L32 23");

    /// <summary>A solid fill.</summary>
    public static VectorShape Drop { get; } = Stroked(DropPath);

    public static VectorShape DropFilled { get; } = Filled(DropPath);

    /// <summary>A gradient fill.</summary>
    public static VectorShape Rings { get; } = Stroked(Circle(24, 24, 18), Circle(24, 24, 7.5f));

    /// <summary>
    /// With its stroke it reaches 17 + 1.9 = 18.9 from the middle, one unit less than the outer
    /// circle of Rings.
    /// </summary>
    public static VectorShape Disc { get; } = Filled(Circle(24, 24, 17));

    public static VectorShape Brush { get; } = Stroked(BrushPath);

    public static VectorShape BrushFilled { get; } = Filled(BrushPath);

    /// <summary>The line art.</summary>
    public static VectorShape Lines { get; } = Stroked("M7 17Q15 6 24 15T41 13M7 35Q15 24 24 33T41 31");

    /// <summary>
    /// The strokes of only 0.2 make the dots of paint: the line's weight gives them their size.
    /// </summary>
    public static VectorShape Palette { get; } = Stroked(
        "M24 6A18 18 0 0 0 24 42C31 42 24 31 32 31H35Q42 31 42 24A18 18 0 0 0 24 6Z", "M15 25v.2M19 16v.2M29 15v.2");

    /// <summary>The way to the main menu: a house with a door.</summary>
    public static VectorShape Home { get; } = Stroked("M6 23 24 8 42 23M11 19V40H37V19M20 40V29H28V40");

    /// <summary>
    /// The tiles span 7 to 20 and 28 to 41 both ways, which leaves 7 free at each edge and 8
    /// between them.
    /// </summary>
    public static VectorShape Grid { get; } = Stroked(
        Rounded(7, 7, 13, 13, 3), Rounded(28, 7, 13, 13, 3), Rounded(7, 28, 13, 13, 3), Rounded(28, 28, 13, 13, 3));

    public static VectorShape Picture { get; } = Stroked(
        Rounded(6, 8, 36, 32, 5), "M7 34 18 22 27 31 32 27 41 35", "M32 17v.2");

    public static VectorShape Heart { get; } = Stroked(HeartPath);

    public static VectorShape HeartFilled { get; } = Filled(HeartPath);

    public static VectorShape Star { get; } = Stroked(StarPath);

    public static VectorShape StarFilled { get; } = Filled(StarPath);

    public static VectorShape Sparkle { get; } = Stroked("M24 6Q26 22 42 24Q26 26 24 42Q22 26 6 24Q22 22 24 6Z");

    public static VectorShape Person { get; } = Stroked(Circle(24, 15, 8), "M9 41C10 27 38 27 39 41");

    public static VectorShape People { get; } = Stroked(
        Circle(18, 16, 7), "M5 40C6 27 30 27 31 40M31 10C38 11 38 21 31 22M36 30Q42 33 43 40");

    public static VectorShape Download { get; } = Stroked("M24 7V31M14 22 24 32 34 22M9 41H39");

    public static VectorShape Share { get; } = Stroked("M24 29V6M16 13 24 5 32 13M14 22H9V41H39V22H34");

    public static VectorShape Logout { get; } = Stroked("M21 8H9V40H21M19 24H41M33 16 41 24 33 32");

    public static VectorShape Trash { get; } = Stroked("M8 13H40M19 12V7H29V12M12 14 14 41H34L36 14M21 22V33M27 22V33");

    public static VectorShape Mail { get; } = Stroked(Rounded(5, 10, 38, 28, 5), "M9 15 24 26 39 15");

    public static VectorShape Help { get; } = Stroked(
        Circle(24, 24, 19), "M18 19C19 11 31 12 30 19C29.5 23 24 23 24 27M24 34V34.2");

    public static VectorShape Warning { get; } = Stroked("M24 7 43 40H5ZM24 20V27M24 33.5V33.7");

    public static VectorShape Shield { get; } = Stroked(
        "M24 5Q31 11 39 11V23Q39 36 24 43Q9 36 9 23V11Q17 11 24 5ZM18 24 23 29 30 20");

    public static VectorShape Eye { get; } = Stroked("M5 24Q24 1 43 24Q24 47 5 24Z", Circle(24, 24, 5));

    public static VectorShape Document { get; } = Stroked("M11 6H28L38 16V42H11ZM27 7V17H37M18 26H31M18 34H27");

    public static VectorShape Cloud { get; } = Stroked("M14 37C3 37 3 22 13 21C14 7 32 7 34 20C46 20 46 37 34 37Z");

    /// <summary>
    /// The outline is broken from (13, 21) to (22, 11) and from (40, 35) to (31, 37), and the slash
    /// passes through both gaps.
    /// </summary>
    public static VectorShape Offline { get; } = Stroked(
        "M31 37H14C3 37 3 22 13 21M22 11Q32 10 34 20C43 20 46 30 40 35M8 8 40 43");

    public static VectorShape Play { get; } = Stroked("M15 9 39 24 15 39Z");

    /// <summary>
    /// The handle starts about 15.6 from the lens's centre, inside the rim's stroke, which spans
    /// 12.1 to 15.9, so the two join.
    /// </summary>
    public static VectorShape Zoom { get; } = Stroked(Circle(21, 21, 14), "M32 32 41 41M21 16V26M16 21H26");

    public static VectorShape Hand { get; } = Stroked(HandPath);

    public static VectorShape HandFilled { get; } = Filled(HandPath);

    /// <summary>
    /// The paths are joined without a separator, so each has to start with its own M; otherwise it
    /// would carry on the path before it.
    /// </summary>
    private static VectorShape Stroked(params string[] paths) => new(string.Concat(paths), "", GridSize, Weight);

    /// <summary>
    /// The stroke is kept along with the fill, so a filled icon is exactly as large as its outline
    /// and can replace it without a jump.
    /// </summary>
    private static VectorShape Filled(string path) => new(path, path, GridSize, Weight);

    /// <summary>
    /// Two half circles, left to right and back, because an arc that ends where it starts draws
    /// nothing. Circle(24, 24, 7.5f) starts at 16.5 24. The invariant culture keeps the decimal
    /// point, as a comma would split the number in two.
    /// </summary>
    private static string Circle(float x, float y, float r) =>
        FormattableString.Invariant($"M{x - r} {y}A{r} {r} 0 1 0 {x + r} {y}A{r} {r} 0 1 0 {x - r} {y}Z");

    /// <summary>
    /// Runs clockwise from the end of the top left corner, with r as the size of each corner.
    /// Rounded(6, 8, 36, 32, 5) starts at 11 8, goes across to 37 and down to 35. Neither side may
    /// be shorter than 2 * r, or the edges would run backwards.
    /// </summary>
    private static string Rounded(int x, int y, int width, int height, int r) => FormattableString.Invariant(
        $"M{x + r} {y}H{x + width - r}q{r} 0 {r} {r}V{y + height - r}q0 {r} -{r} {r}H{x + r}")
        + FormattableString.Invariant($"q-{r} 0 -{r} -{r}V{y + r}q0 -{r} {r} -{r}Z");
}
