namespace Merlecraft.Engine;

/// <summary>
/// One line of a <see cref="TextLayout"/>, with y down from the layout's top-left. It covers the source string from
/// <paramref name="Start"/> up to <paramref name="End"/>; spaces at its end do not count in its width.
/// </summary>
public readonly record struct TextLine(
    int Start, int End, float Left, float Top, float Width, float Height, float Baseline);
