using Svg.Skia;

namespace Merlecraft.Packer;

/// <summary>Reads vector drawings.</summary>
internal static class SvgFile
{
    /// <summary>A drawing whose picture is there and not empty.</summary>
    public static SKSvg Load(byte[] file)
    {
        var svg = new SKSvg();
        try
        {
            svg.Load(new MemoryStream(file));
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The SVG reader has no exception type of its own, and only the XML reader's messages help anyone.
            string detail = error is System.Xml.XmlException ? $" {error.Message}" : "";
            throw new PackException($"It is not an SVG or PNG image.{detail}");
        }

        return svg.Picture is { CullRect.IsEmpty: false }
            ? svg
            : throw new PackException("It is not an SVG or PNG image, or it is an empty one.");
    }
}
