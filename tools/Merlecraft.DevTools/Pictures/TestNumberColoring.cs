namespace Merlecraft.DevTools;

/// <summary>Puts number labels into the areas of the picture that it sits on, wherever large squares fit.</summary>
public sealed class TestNumberColoring : Component
{
    private const int SmallestFurtherSquare = 31;
    private const float Shrinking = 1.1f;
    private const float LargestToSmallest = 1.5f;
    private const float LeastDistance = 0.5f;
    private const float CharacterSize = 0.02f;

    /// <summary>Adds a label at a pixel of an area, unless one of the area's labels is near.</summary>
    /// <param name="positions">The area's labels so far, in its own space.</param>
    /// <param name="mesh">The area's quad.</param>
    public static bool CreateNumber(
        List<Vector2> positions, SceneObject parent, Rect mesh, int i, int j, int width, int height)
    {
        var position = mesh.Min + mesh.Size * new Vector2((float)i / width, (float)j / height);
        if (positions.Exists(other => Vector2.Distance(other, position) < LeastDistance))
            return false;

        positions.Add(position);
        parent.Child("number").With(new WorldText("0", CharacterSize, new Color(1, 0, 0))).LocalPosition = position;
        return true;
    }

    public void AddNumbers()
    {
        foreach (var area in Object.Children.Select(child => child.Get<SimpleImageLayer>()).OfType<SimpleImageLayer>())
            AddNumbers(area);
    }

    private static void AddNumbers(SimpleImageLayer area)
    {
        var (width, height) = ((int)area.PixelSize.X, (int)area.PixelSize.Y);
        var room = new SquareFinder(area.Texture, width);
        List<Vector2> positions = [];
        int? first = null;
        for (int size = Math.Min(width, height); size > 0 && WantsMore(size); size = (int)(size / Shrinking))
        {
            foreach (var (x, y) in room.Squares(size))
            {
                if (!CreateNumber(positions, area.Object, area.Rect, x + size / 2, y + size / 2, width, height))
                    continue;
                first ??= size;
                Log.Info($"[{x},{y}] ; size = {size}");
                room.Flip(x, y, size);
            }
        }

        bool WantsMore(int size) =>
            first is null || (size >= SmallestFurtherSquare && size * LargestToSmallest > first);
    }
}
