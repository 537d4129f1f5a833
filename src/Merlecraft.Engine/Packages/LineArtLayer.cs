namespace Merlecraft.Engine;

/// <summary>The line art, in canvas pixels, as an 8-bit alpha bitmap with its top row first.</summary>
public sealed record LineArtLayer(string Name, int StartX, int StartY, SKBitmap Bitmap)
    : PictureLayer(Name, StartX, StartY, Bitmap.Width, Bitmap.Height);
