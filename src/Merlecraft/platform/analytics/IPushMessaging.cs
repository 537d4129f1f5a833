namespace Merlecraft.Platform;

/// <summary>Gives the token under which push messages reach this device.</summary>
public interface IPushMessaging
{
    /// <summary>May be raised on any thread.</summary>
    event EventHandler<string>? TokenReceived;

    /// <summary>The empty text when the device has none.</summary>
    Task<string> GetTokenAsync();
}
