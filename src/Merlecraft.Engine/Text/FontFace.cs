using System.Collections.Concurrent;
using SkiaSharp.HarfBuzz;

namespace Merlecraft.Engine;

/// <summary>One loaded font file, which shapes and measures in ems. Faces live as long as the process.</summary>
internal sealed class FontFace
{
    private static readonly ConcurrentDictionary<SKTypeface, FontFace> Loaded = new();

    private readonly SKTypeface typeface;
    private readonly HarfBuzzSharp.Font shaper;

    private FontFace(SKTypeface typeface)
    {
        this.typeface = typeface;

        // A system without any font gives an empty typeface; its texts are blank rather than fatal.
        var stream = typeface.OpenStream(out int index);
        using var blob = stream?.ToHarfBuzzBlob() ?? HarfBuzzSharp.Blob.Empty;
        using var face = new HarfBuzzSharp.Face(blob, index);
        shaper = new HarfBuzzSharp.Font(face);
        EmsPerUnit = 1f / face.UnitsPerEm;

        const float probeSize = 1000;
        using var probe = AtSize(probeSize);
        var metrics = probe.Metrics;
        Ascent = (metrics.Leading / 2 - metrics.Ascent) / probeSize;
        Descent = (metrics.Leading / 2 + metrics.Descent) / probeSize;
    }

    public float Ascent { get; }

    public float Descent { get; }

    /// <summary>What the positions of a shaped buffer are multiplied by to give ems.</summary>
    public float EmsPerUnit { get; }

    public static FontFace Of(SKTypeface typeface) => Loaded.GetOrAdd(typeface, static key => new FontFace(key));

    public bool Has(int codepoint) => shaper.TryGetNominalGlyph(codepoint, out _);

    public void Shape(HarfBuzzSharp.Buffer buffer) => shaper.Shape(buffer);

    /// <summary>Unhinted and freely placed, so that one layout is right at every scale of the canvas.</summary>
    public SKFont AtSize(float size) => new(typeface, size)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
    };
}
