namespace Merlecraft.Desktop;

/// <summary>One button of a dialog or of an action sheet.</summary>
public sealed record Choice(string Text, Action Picked, bool IsDestructive = false);
