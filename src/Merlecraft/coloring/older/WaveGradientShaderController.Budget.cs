namespace Merlecraft.Coloring;

// What all controllers share: one repaint begins in a frame, the smallest first, and all draw on one budget of pixels.
public sealed partial class WaveGradientShaderController
{
    private const int stepsCount = 20000;

    private static readonly List<WaveGradientShaderController> waitList = [];
    private static int counter = stepsCount;
    private static long frameIndex;
    private static long texCreatedFrameIndex;

    /// <summary>The number of pixels in the region that is being filled.</summary>
    public int TexSize { get; private set; }

    public static void Clear() => waitList.Clear();

    private IEnumerator<Wait> RepaintInTurn(RegionPaint paint)
    {
        waitList.Insert(waitList.FindLastIndex(other => other.TexSize <= TexSize) + 1, this);

        // One that Clear has taken off the list has nobody before it.
        yield return Wait.Until(() => texCreatedFrameIndex != Time.Frame && waitList.IndexOf(this) <= 0);
        waitList.Remove(this);
        texCreatedFrameIndex = Time.Frame;

        while (!paint.IsDone)
        {
            if (Time.Frame > frameIndex)
                (frameIndex, counter) = (Time.Frame, stepsCount);
            do
                paint.Step();
            while (--counter >= 0 && !paint.IsDone);

            if (counter < 0)
                yield return Wait.Frame;
        }
    }
}
