namespace Merlecraft.Testing;

/// <summary>See <see cref="Surface.Headless"/>.</summary>
internal sealed class HeadlessRig(SteppedClock clock, int seed) : Rig(clock)
{
    private readonly HeadlessHost host = new(clock, seed);
    private readonly SKNoDrawCanvas nowhere = new(ScreenInfo.Phone.Width, ScreenInfo.Phone.Height);

    public override Stage Stage => host.Stage;

    public override bool QuitRequested => host.QuitRequested;

    public override bool Tick()
    {
        host.Step();
        if (!Stage.NeedsDraw || Stage.IsPaused)
            return false;

        // It makes no pixels, but drawing code that throws is found out, and a scene at rest can be told.
        Stage.Draw(nowhere);
        return true;
    }

    public override SKBitmap Screenshot(float scale) => host.Screenshot(scale);

    public override void Dispose()
    {
        host.Dispose();
        nowhere.Dispose();
    }
}
