using System.Runtime.InteropServices;

namespace Merlecraft.Desktop;

/// <summary>Turns SIGTERM, SIGHUP and Ctrl+C into a request to quit. A second one ends the process.</summary>
public sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private int count;

    public QuitSignals() => registrations =
    [
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle),
        PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle),
        PosixSignalRegistration.Create(PosixSignal.SIGHUP, Handle),
    ];

    public bool Received => Volatile.Read(ref count) > 0;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    // A closing terminal sends SIGHUP twice, and the open work must still be saved.
    private void Handle(PosixSignalContext context) =>
        context.Cancel = Interlocked.Increment(ref count) == 1 || context.Signal == PosixSignal.SIGHUP;
}
