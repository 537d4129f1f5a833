namespace Merlecraft.Foundation;

/// <summary>Lets the platform put its own messages into the log.</summary>
public sealed class AndroidLogger : Component
{
    public void Log(string message) => Engine.Log.Info("Android: " + message);
}
