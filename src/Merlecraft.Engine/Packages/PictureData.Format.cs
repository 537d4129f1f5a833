/*
 * Loads and saves a picture by way of Box, the manifest's record of one layer. Read checks the
 * boxes and their total size, then allocates the layers one by one and fills them from the raw
 * file; Write stores the boxes first and the pixels after. Both reach the pixels through PixelsOf,
 * which exposes a layer's own storage, and both keep the order of the layers, since no offsets are
 * stored.
 */
using System.Text.Json;
using static Merlecraft.Engine.MalformedPackageException;

namespace Merlecraft.Engine;

// The manifest lists the layers' boxes; one file holds all their pixels end to end, so loading is a single inflate.
public sealed partial class PictureData
{
    internal static PictureData Read(string name, JsonElement entry, PackageReader files)
    {
        bool oldFormat = entry.Flag("oldFormat");
        // Old-format line art may have two pixels to a canvas pixel each way, so the canvas is
        // held to 2048 for the line art to stay within 4096.
        int scale = oldFormat ? 2 : 1;
        int width = entry.Number("width", 1, PackageLimits.ImageSide / scale);
        int height = entry.Number("height", 1, PackageLimits.ImageSide / scale);
        var boxes = entry.Items("layers", PackageLimits.Layers).Select(box => Box.Read(box, width, height, scale))
            .ToList();
        // Up to 32768 boxes of as much as 16 MiB each would overflow an int, so the sum is a long.
        long length = boxes.Sum(box => (long)box.Length);
        ThrowUnless(length <= PackageLimits.PictureBytes, "The picture is too large.");

        var layers = new List<PictureLayer>(boxes.Count);
        var picture = new PictureData(name, width, height, layers)
        {
            OldFormat = oldFormat,
            PixelsPerUnit = entry.Number("pixelsPerUnit", 1, short.MaxValue),
        };
        try
        {
            files.ReadRaw(entry.Text("file"), length, stream =>
            {
                foreach (var box in boxes)
                {
                    // The layer joins the picture's list before its pixels are read, so that the
                    // catch below can dispose it if the stream ends early.
                    layers.Add(box.Allocate());
                    stream.ReadExactly(PixelsOf(layers[^1]));
                }
            });
            return picture;
        }
        catch
        {
            picture.Dispose();
            throw;
        }
    }

    internal override void Write(Utf8JsonWriter entry, PackageWriter files)
    {
        entry.WriteNumber("width", Width);
        entry.WriteNumber("height", Height);
        entry.WriteBoolean("oldFormat", OldFormat);
        entry.WriteNumber("pixelsPerUnit", PixelsPerUnit);
        entry.WriteStartArray("layers");
        foreach (var layer in Layers)
            Box.Of(layer).Write(entry);
        entry.WriteEndArray();
        entry.WriteString("file", files.AddRaw(stream =>
        {
            foreach (var layer in Layers)
                stream.Write(PixelsOf(layer));
        }));
    }

    private static Span<byte> PixelsOf(PictureLayer layer) =>
        layer is MaskLayer area ? area.Mask : ((LineArtLayer)layer).Bitmap.GetPixelSpan();

    /// <summary>A layer as the manifest describes it, before it has pixels.</summary>
    private sealed record Box(string Name, bool IsLineArt, int X, int Y, int Width, int Height)
    {
        /// <summary>
        /// A mask row is rounded up to whole bytes, while line art takes a byte for each pixel: 10
        /// by 5 needs 2 * 5 = 10 bytes as a mask and 50 as line art.
        /// </summary>
        public int Length => (IsLineArt ? Width : MaskLayer.StrideOf(Width)) * Height;

        public static Box Of(PictureLayer layer)
        {
            var (name, x, y, width, height) = layer;
            var box = new Box(name, layer is LineArtLayer, x, y, width, height);
            // A layer can be built with an array or bitmap of the wrong length, which would shift
            // the pixels of the layers after it in the file.
            return PixelsOf(layer).Length == box.Length
                ? box
                : throw new ArgumentException($"The pixels of layer \"{name}\" do not match its size.");
        }

        public static Box Read(JsonElement entry, int canvasWidth, int canvasHeight, int lineArtScale)
        {
            bool isLineArt = entry.Flag("lineArt");
            int scale = isLineArt ? lineArtScale : 1;
            int x = entry.Number("x", 0, canvasWidth - 1), y = entry.Number("y", 0, canvasHeight - 1);
            // Positions are in canvas pixels but sizes in the layer's own: on a canvas 100 wide,
            // at x 40, a mask may be 60 wide and line art at scale 2 may be 120.
            int width = entry.Number("width", 1, (canvasWidth - x) * scale);
            int height = entry.Number("height", 1, (canvasHeight - y) * scale);
            return new Box(entry.Text("name"), isLineArt, x, y, width, height);
        }

        public void Write(Utf8JsonWriter entry)
        {
            entry.WriteStartObject();
            entry.WriteString("name", Name);
            // Flag takes a missing member as false, so masks need no entry.
            if (IsLineArt)
                entry.WriteBoolean("lineArt", true);
            entry.WriteNumber("x", X);
            entry.WriteNumber("y", Y);
            entry.WriteNumber("width", Width);
            entry.WriteNumber("height", Height);
            entry.WriteEndObject();
        }

        /// <summary>
        /// The new bitmap is not cleared, because Read overwrites all of its bytes or discards the
        /// picture.
        /// </summary>
        public PictureLayer Allocate() => IsLineArt
            ? new LineArtLayer(Name, X, Y, new SKBitmap(Width, Height, SKColorType.Alpha8, SKAlphaType.Premul))
            : new MaskLayer(Name, X, Y, Width, Height, new byte[Length]);
    }
}
