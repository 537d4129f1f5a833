using System.Diagnostics.CodeAnalysis;

namespace Merlecraft.Coloring;

public sealed partial class ImageLayersManager
{
    // The first cast, and one more from the nearest point off the lines.
    private const int MostCasts = 2;

    private readonly List<HitBox> hits = [];
    private int checkLayersCounter;

    /// <summary>
    /// The layer under a screen point. Without the border, a point on a line goes to the nearest area.
    /// </summary>
    public IImageLayer? LayerAt(Vector2 screenPoint, bool withBorder)
    {
        checkLayersCounter = 0;
        return CheckLayers(Camera.Main.ScreenToWorld(screenPoint), out var layer, withBorder) ? layer : null;
    }

    /// <summary>Casts at a world point, in the order that suits the open picture's format.</summary>
    public bool CheckLayers(Vector2 point, [NotNullWhen(true)] out IImageLayer? layer, bool withBorder) =>
        WorkbookManager.Instance is { NewFormat: true }
            ? NewCheckLayers(point, out layer, withBorder)
            : Cast(point, out layer, withBorder, static (a, b) => SortingOrder(b).CompareTo(SortingOrder(a)));

    /// <summary>Casts at a world point, the last name first, which puts the line art before every area.</summary>
    public bool NewCheckLayers(Vector2 point, [NotNullWhen(true)] out IImageLayer? layer, bool withBorder) =>
        Cast(point, out layer, withBorder, static (a, b) => string.CompareOrdinal(b.Object.Name, a.Object.Name));

    private static int SortingOrder(HitBox box) => box.Object.Get<WorldRenderer>()?.Order ?? 0;

    private bool Cast(
        Vector2 point, [NotNullWhen(true)] out IImageLayer? layer, bool withBorder, Comparison<HitBox> order)
    {
        layer = null;
        if (++checkLayersCounter > MostCasts)
            return false;

        HitBox.Cast(point, hits);
        hits.Sort(order);
        foreach (var hit in hits)
        {
            if (hit.Object.Get<IImageLayer>() is not { } candidate || !candidate.Check(point))
                continue;
            if (!withBorder && candidate.Name.Contains(PictureData.LineArtName, StringComparison.Ordinal))
                return Cast(candidate.FindNearest(point), out layer, withBorder: false, order);
            layer = candidate;
            return true;
        }

        return false;
    }
}
