namespace Vantel.OptimizedList;

/// <summary>One entry of a recycling list: its item, and where it lies. Entries are compared by identity.</summary>
public sealed class ItemContainerData(object data, int index)
{
    public object Data { get; set; } = data;

    public int Index { get; set; } = index;

    /// <summary>The anchored position of its slot in the content.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Size { get; set; }

    public bool IsSelected { get; set; }

    /// <summary>Whether a slot shows it.</summary>
    public bool Showed { get; set; }
}
