namespace Merlecraft.UI;

/// <summary>The invisible button over one line of a link. Its object is named after the link's target.</summary>
public sealed class TextButton : Button
{
    public TextButton(TextWithEvents targetText) => Clicked += () => targetText.OnLinkClicked(Object);

    /// <summary>Red, green, blue and alpha as two upper-case hexadecimal digits each.</summary>
    public static string ColorToHex(Color color) => Convert.ToHexString(
        [.. new[] { color.R, color.G, color.B, color.A }.Select(channel => (byte)MathF.Round(channel * 255))]);
}
