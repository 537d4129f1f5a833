namespace Merlecraft.Bench;

/// <summary>
/// The bare scene drawn in a process of its own, a block of frames at each of its turns in a relay, so that it is
/// measured by turns with what it is compared with.
/// </summary>
public sealed class BareRun : IDisposable
{
    private readonly VirtualDisplay display = new();
    private readonly Isolated run;
    private List<double[]> timed = [];

    /// <param name="frames">The frames of each block.</param>
    public BareRun(Relay relay, int runner, int frames) => run = Isolated.Start(
        () => timed = BareScene.TimeFrames(relay.Turns, frames, block => relay.Run(runner, block)),
        display.Address.Variables());

    /// <summary>Waits for the end: the milliseconds of each frame, a list of them for each block.</summary>
    public List<double[]> Finish()
    {
        run.Finish();
        return timed;
    }

    public void Dispose()
    {
        run.Dispose();
        display.Dispose();
    }
}
