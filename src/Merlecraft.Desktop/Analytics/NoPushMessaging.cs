namespace Merlecraft.Desktop;

/// <summary>A desktop gets no push messages, so it has no token.</summary>
public sealed class NoPushMessaging : IPushMessaging
{
    public event EventHandler<string>? TokenReceived
    {
        add { }
        remove { }
    }

    public Task<string> GetTokenAsync() => Task.FromResult("");
}
