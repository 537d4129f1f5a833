namespace Merlecraft.Foundation;

/// <summary>A request that a routine waits on for a limited span of frame time. Disposing of it abandons it.</summary>
public sealed class WWWWithTimeout : IDisposable
{
    public bool timedOut;

    private readonly NetRequest request;
    private readonly float timeout;
    private float elapsedTime;

    /// <summary>Posts a form; without one the body is empty.</summary>
    public WWWWithTimeout(string url, NetForm? form, float timeout) =>
        (request, this.timeout) = (Device.Web.Post(url, form), timeout);

    public WWWWithTimeout(string url, float timeout) => (request, this.timeout) = (Device.Web.Get(url), timeout);

    /// <summary>Waits until the request has ended or has timed out.</summary>
    public Wait Ended => Wait.While(KeepWaiting);

    public string? Error => request.Error;

    public string Text => request.Text;

    public void Dispose() => request.Dispose();

    private bool KeepWaiting()
    {
        timedOut |= elapsedTime > timeout;
        elapsedTime += Time.Delta;
        return !timedOut && !request.IsDone;
    }
}
