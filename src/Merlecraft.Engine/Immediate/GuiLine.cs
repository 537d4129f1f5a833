namespace Merlecraft.Engine;

/// <summary>One paragraph of <see cref="Gui.ScrollList"/>.</summary>
public readonly record struct GuiLine(string Text, Color Color)
{
    /// <summary>
    /// A long text as one paragraph for each of its lines, so that only those in view are ever shaped.
    /// </summary>
    public static IEnumerable<GuiLine> Of(string text, Color color) => text
        .Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
        .Select(line => new GuiLine(line, color));
}
