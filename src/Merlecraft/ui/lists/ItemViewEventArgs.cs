namespace Vantel.OptimizedList;

/// <summary>A cell, and the entry that it showed when it raised an event.</summary>
public sealed record ItemViewEventArgs(ItemView ItemView, ItemContainerData? ItemContainerData);
