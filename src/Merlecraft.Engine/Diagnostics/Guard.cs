namespace Merlecraft.Engine;

/// <summary>Calls into the app so that an exception is logged with its stack and stops only that one call.</summary>
public static class Guard
{
    public static void Run(Action action) => Run(static call => call(), action);

    public static bool Run<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }
}
