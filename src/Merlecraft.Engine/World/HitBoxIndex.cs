namespace Merlecraft.Engine;

/// <summary>
/// A grid over all hit boxes, so that a cast looks at a handful of them. It is rebuilt when one has moved.
/// </summary>
internal sealed class HitBoxIndex
{
    private const int Side = 32;

    private readonly HashSet<HitBox> boxes = [];
    private readonly List<(Rect Reach, HitBox Box)>?[] cells = new List<(Rect, HitBox)>?[Side * Side];
    private Rect extent;
    private bool outdated;

    public void Add(HitBox box)
    {
        boxes.Add(box);
        Outdate();
    }

    public void Remove(HitBox box)
    {
        boxes.Remove(box);
        Outdate();
    }

    public void Outdate()
    {
        if (!outdated)
            Array.Clear(cells);
        outdated = true;
    }

    public void Find(Vector2 point, List<HitBox> hits)
    {
        hits.Clear();
        Refresh();
        if (!extent.Contains(point))
            return;

        var (column, row) = CellOf(point);
        if (cells[row * Side + column] is not { } cell)
            return;
        foreach (var (reach, box) in cell)
        {
            if (reach.Contains(point))
                hits.Add(box);
        }
    }

    /// <summary>
    /// Rebuilds the grid if need be. The stage calls it in every frame, so that no tap has to wait for it.
    /// </summary>
    public void Refresh()
    {
        if (!outdated)
            return;
        outdated = false;
        var entries = boxes.Select(box => (Reach: box.Bounds.Transformed(box.Object.WorldMatrix), Box: box)).ToList();
        extent = entries.Count == 0 ? default : entries.Select(entry => entry.Reach).Aggregate((a, b) => a.Union(b));
        foreach (var entry in entries)
        {
            var (first, last) = (CellOf(entry.Reach.Min), CellOf(entry.Reach.Max));
            for (int row = first.Row; row <= last.Row; row++)
            {
                for (int column = first.Column; column <= last.Column; column++)
                    (cells[row * Side + column] ??= []).Add(entry);
            }
        }
    }

    private (int Column, int Row) CellOf(Vector2 point)
    {
        var place = (point - extent.Min) / extent.Size * Side;
        return (Math.Clamp((int)place.X, 0, Side - 1), Math.Clamp((int)place.Y, 0, Side - 1));
    }
}
