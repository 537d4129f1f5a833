namespace Merlecraft.Engine;

/// <summary>The colours and sizes of the immediate-mode GUI: dark, so that it is never taken for the app.</summary>
internal static class GuiLook
{
    public const float Corner = 6;
    public const float Padding = 8;
    public const float CaptionSize = 18;
    public const float SmallestCaptionSize = 12;

    public static readonly Color Window = Color.FromRgb(0x26252E);
    public static readonly Color Well = Color.FromRgb(0x141319);
    public static readonly Color Face = Color.FromRgb(0x44424F);
    public static readonly Color Hovered = Color.FromRgb(0x565366);
    public static readonly Color Pressed = Color.FromRgb(0x6F6B85);
}
