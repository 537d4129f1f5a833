using System.Runtime.CompilerServices;

namespace Merlecraft.Testing;

/// <summary>Compares pictures with a tolerance, and leaves them in artifacts/test-results when they differ.</summary>
public static class ImageAssert
{
    /// <summary>
    /// Fails when more than <paramref name="allowedShare"/> of the pixels are off by more than
    /// <paramref name="tolerance"/> (of 255) in some channel.
    /// </summary>
    public static void Alike(
        SKBitmap expected,
        SKBitmap actual,
        int tolerance = 8,
        double allowedShare = 0.001,
        [CallerMemberName] string name = "")
    {
        double share = DifferingShare(expected, actual, tolerance);
        if (share <= allowedShare)
            return;

        throw new StepFailedException(
            $"{share:P2} of the pixels differ: compare {Save(expected, $"{name}.expected")} ({expected.Info.Size}) "
            + $"with {Save(actual, $"{name}.actual")} ({actual.Info.Size}).");
    }

    /// <summary>Fails unless the pixel at (x, y), with y down, has the expected colour.</summary>
    public static void Pixel(
        Color expected, SKBitmap actual, int x, int y, int tolerance = 8, [CallerMemberName] string name = "")
    {
        var found = actual.GetPixel(x, y);
        if (Distance(expected.ToSkia(), found) > tolerance)
        {
            throw new StepFailedException(
                $"The pixel ({x}, {y}) is {found}, not {expected.ToSkia()}: see {Save(actual, $"{name}.actual")}.");
        }
    }

    /// <summary>The share of the pixels that differ, from 0 to 1. Pictures of two sizes differ everywhere.</summary>
    public static double DifferingShare(SKBitmap first, SKBitmap second, int tolerance = 8) =>
        first.Info.Size != second.Info.Size
            ? 1
            : (double)first.Pixels.Zip(second.Pixels).Count(pair => Distance(pair.First, pair.Second) > tolerance)
                / (first.Width * first.Height);

    /// <summary>Writes a picture to artifacts/test-results as a PNG, and gives its path.</summary>
    public static string Save(SKBitmap picture, string name)
    {
        string path = Repository.ResultPath($"{name}.png");
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
        return path;
    }

    private static int Distance(SKColor a, SKColor b) => Math.Max(
        Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)),
        Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha)));
}
