namespace Merlecraft.Bench;

/// <summary>What targets are relative to, so that they mean the same on any machine. Each is measured once.</summary>
public static class Yardsticks
{
    private static readonly Lazy<double> CopyTime = new(MeasureCopy);
    private static readonly Lazy<double> BareSceneTime = new(MeasureBareScene);

    /// <summary>One "copy": the milliseconds that it takes to copy 16 MB.</summary>
    public static double Copy => CopyTime.Value;

    /// <summary>The milliseconds of the median frame of <see cref="BareScene"/>, at 540 by 960.</summary>
    public static double BareFrame => BareSceneTime.Value;

    private static double MeasureCopy()
    {
        byte[] from = new byte[16 << 20], to = new byte[from.Length];
        Array.Fill(from, (byte)1);
        return Samples.Time(101, () => from.CopyTo(to, 0)).Median();
    }

    private static double MeasureBareScene()
    {
        using var display = new VirtualDisplay();
        double median = 0;
        Isolated.Run(
            () => median = BareScene.TimeFrames(1, 300, block => block()).SelectMany(frames => frames).Median(),
            display.Address.Variables());
        return median;
    }
}
