namespace Merlecraft.UI;

/// <summary>The colours, sizes and timings that every screen shares. Lengths are in canvas units.</summary>
public static class Theme
{
    public const float TitleSize = 64;
    public const float HeadingSize = 44;
    public const float BodySize = 40;
    public const float CaptionSize = 32;

    /// <summary>No text is smaller than this.</summary>
    public const float SmallestTextSize = 28;

    public const float Margin = 40;
    public const float TileCorner = 36;
    public const float SheetCorner = 48;
    public const float ButtonHeight = 112;

    /// <summary>Nothing that can be tapped is smaller than this.</summary>
    public const float TapSize = 112;

    public const float IconSize = 60;
    public const float TopBarHeight = 192;
    public const float Hairline = 3;

    /// <summary>Seconds for a small change, such as a press or a switch.</summary>
    public const float QuickTime = 0.12f;

    /// <summary>Seconds for a view to come or go.</summary>
    public const float TransitionTime = 0.25f;

    public static readonly Color Paper = Color.White;
    public static readonly Color Ink = Color.FromRgb(0x1E1B2E);
    public static readonly Color Muted = Color.FromRgb(0x6F6B80);
    public static readonly Color Line = Color.FromRgb(0xE7E4EE);
    public static readonly Color Wash = Color.FromRgb(0xF6F4FA);
    public static readonly Color Accent = Color.FromRgb(0x5B4BDB);
    public static readonly Color AccentWash = Color.FromRgb(0xECE9FF);
    public static readonly Color Danger = Color.FromRgb(0xD12F4B);

    /// <summary>The far end of the brand's gradient, which starts at <see cref="Accent"/>.</summary>
    public static readonly Color Rose = Color.FromRgb(0xE0559A);

    /// <summary>The yellow of a blackbird's beak, and of stars.</summary>
    public static readonly Color Gold = Color.FromRgb(0xFFB627);

    /// <summary>What dims the screen behind a dialog.</summary>
    public static readonly Color Scrim = Ink.WithAlpha(0.45f);

    /// <summary>The shadow of something that floats above the screen.</summary>
    public static readonly Shadow Lift = new(Ink.WithAlpha(0.16f), Blur: 28, Drop: 8);

    public static readonly Gradient Brand = new(Anchor.TopLeft, Anchor.BottomRight, Accent, Rose);
}
