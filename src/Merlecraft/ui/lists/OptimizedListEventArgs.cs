namespace Vantel.OptimizedList;

/// <summary>A list, and where its content stood when it raised an event.</summary>
public sealed record OptimizedListEventArgs(OptimizedList List, Vector2 ContainerAnchoredPosition = default);
