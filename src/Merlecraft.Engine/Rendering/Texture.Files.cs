namespace Merlecraft.Engine;

public sealed partial class Texture
{
    private const int LongestDecodedSide = 4096;

    /// <summary>
    /// Decodes a PNG or a JPEG; null when the bytes are neither, are cut short, or claim a huge size.
    /// </summary>
    public static Texture? Decode(ReadOnlySpan<byte> bytes, TextureFilter filter = TextureFilter.Mipmapped)
    {
        if (bytes.IsEmpty)
            return null;
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is not { EncodedFormat: SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg }
            || codec.Info is { Width: > LongestDecodedSide } or { Height: > LongestDecodedSide })
        {
            return null;
        }

        var alpha = codec.Info.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var bitmap = new SKBitmap(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, alpha);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success)
            return new Texture(bitmap, filter);
        bitmap.Dispose();
        return null;
    }

    /// <summary>The texture as a JPEG that keeps its colour at full resolution.</summary>
    public byte[] EncodeJpeg(int quality)
    {
        using var pixmap = Bitmap.PeekPixels();
        return Bytes(pixmap.Encode(
            new SKJpegEncoderOptions(quality, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.Ignore)));
    }

    public byte[] EncodePng() => Bytes(Bitmap.Encode(SKEncodedImageFormat.Png, 100));

    private static byte[] Bytes(SKData? encoded)
    {
        using (encoded)
            return encoded?.ToArray() ?? throw new InvalidOperationException("The texture could not be encoded.");
    }
}
