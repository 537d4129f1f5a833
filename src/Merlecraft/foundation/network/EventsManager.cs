namespace Merlecraft.Foundation;

/// <summary>Passes a change of the connection on to the screens that have looked it up in the scene.</summary>
public sealed class EventsManager : Component
{
    public event ConnectionCallback? ChangeConnection;

    public void OnChangeConnection(bool isAvailable) => ChangeConnection?.Invoke(isAvailable);
}
