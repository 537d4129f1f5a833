using SkiaSharp;

namespace Merlecraft.Coloring;

/// <summary>The recipe of a seamless filter texture: a blend from a shadow colour to a light one by a height.</summary>
/// <param name="Key">The text key of the filter's name.</param>
/// <param name="Shadow">The colour at height 0, as 0xRRGGBB.</param>
/// <param name="Light">The colour at height 1.</param>
/// <param name="Height">Of a point of the tile, whose sides run from 0 to 1. It has to repeat with the tile.</param>
public sealed record FilterPattern(string Key, int Shadow, int Light, Func<float, float, float> Height)
{
    /// <summary>Two tiles span an exported image texel for pixel.</summary>
    private const int Side = 400;

    public Texture Paint()
    {
        var bitmap = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var texture = new Texture(bitmap, TextureFilter.Mipmapped) { Name = Key, Repeats = true };
        var (shadow, light) = (Color.FromRgb(Shadow), Color.FromRgb(Light));
        for (int y = 0; y < Side; y++)
        {
            var row = texture.Row(y);
            for (int x = 0; x < Side; x++)
            {
                var color = Color.Lerp(shadow, light, Height((x + 0.5f) / Side, (y + 0.5f) / Side));
                var texel = row[(x * 4)..];
                (texel[0], texel[1], texel[2], texel[3]) =
                    (Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), byte.MaxValue);
            }
        }

        return texture;
    }
}
