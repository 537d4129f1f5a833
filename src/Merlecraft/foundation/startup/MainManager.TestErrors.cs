namespace Merlecraft.Foundation;

// Routines that a developer can run to see that errors reach the error log.
public sealed partial class MainManager
{
    public static IEnumerator<Wait> TestNonfatalErrors()
    {
        yield return Wait.Seconds(5);
        Log.Error("Nonfatal 1");
        Log.Error("Nonfatal 2");
        new Dictionary<int, int> { [1] = 1 }.Add(1, 1);
    }

    public static IEnumerator<Wait> TestFatalErrors()
    {
        yield return Wait.Seconds(10);
        for (int i = 1; i <= 4; i++)
            Log.Error($"Fatal {i}");
    }
}
