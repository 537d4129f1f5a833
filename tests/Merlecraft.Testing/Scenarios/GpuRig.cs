using Merlecraft.Desktop;

namespace Merlecraft.Testing;

/// <summary>See <see cref="Surface.Gpu"/>.</summary>
internal class GpuRig : Rig
{
    private bool drawn;

    public GpuRig(SteppedClock clock, int seed, DisplayAddress display)
        : base(clock)
    {
        // The display's mouse starts in its middle, where it would hover over the app.
        display.Xdotool("mousemove", 0, 0);
        Host = new WindowHost(new SdlWindow(DesktopApp.Title, ScreenInfo.Phone.Size), clock, new Random(seed));
        Host.Shown += () => drawn = true;
        Window = RealWindow.Find(display) ?? throw new StepFailedException("The window did not open.");
    }

    public override Stage Stage => Host.Stage;

    public override bool QuitRequested => Host.QuitRequested;

    public RealWindow Window { get; }

    protected WindowHost Host { get; }

    public override bool Tick()
    {
        drawn = false;
        Clock.Advance(TimeSpan.FromSeconds(HeadlessHost.FrameSeconds));
        Host.Tick(HeadlessHost.FrameSeconds);
        return drawn;
    }

    /// <summary>What the window shows, at its own size whatever the scale.</summary>
    public override SKBitmap Screenshot(float scale) => Window.Screenshot();

    public override void Dispose() => Host.Dispose();
}
