namespace Merlecraft.Foundation;

/// <summary>Runs actions after a delay in real time.</summary>
public sealed class Invoker : Component
{
    private readonly Dictionary<int, Routine> invokes = [];
    private int nextCoroutineId = 1;

    public static Invoker Instance { get; private set; } = null!;

    /// <summary>Runs an action on a later frame, and gives the id by which it can be cancelled until then.</summary>
    public static int Invoke(Action? action, float delay)
    {
        var self = Instance;
        int id = self.nextCoroutineId++;
        self.invokes[id] = self.After(Wait.RealSeconds(delay), () =>
        {
            self.invokes.Remove(id);
            action.SafeInvoke();
        });
        return id;
    }

    public static void CancelInvoke(int id)
    {
        if (Instance.invokes.Remove(id, out var routine))
            routine.Stop();
    }

    protected override void OnWake() => Instance = this;
}
