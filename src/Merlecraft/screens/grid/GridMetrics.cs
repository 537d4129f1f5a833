namespace Merlecraft.Screens;

/// <summary>
/// The arithmetic of a grid of equal tiles, with the same spacing between them and at the sides and the bottom.
/// </summary>
public readonly record struct GridMetrics(int Columns, Vector2 ItemSize, int Spacing, int Top)
{
    private Vector2 Pitch => ItemSize + new Vector2(Spacing);

    /// <summary>The top-left corner of a tile, from that of the content.</summary>
    public Vector2 PositionOf(int index) =>
        new(Spacing + index % Columns * Pitch.X, -(Top + index / Columns * Pitch.Y));

    public Vector2 ContentSize(int count) =>
        new(Columns * Pitch.X + Spacing, (count + Columns - 1) / Columns * Pitch.Y + Top);

    /// <summary>The tiles in sight, and one more row below them.</summary>
    public (int First, int Last) Window(int count, float scrolled, float height)
    {
        int first = (int)MathF.Floor((scrolled - Top) / Pitch.Y) * Columns;
        int last = ((int)MathF.Ceiling((scrolled - Top + height) / Pitch.Y) + 1) * Columns - 1;
        return (Math.Clamp(first, 0, count - 1), Math.Clamp(last, 0, count - 1));
    }
}
