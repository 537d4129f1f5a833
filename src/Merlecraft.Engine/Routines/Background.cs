namespace Merlecraft.Engine;

/// <summary>Runs work that must not hold up a frame. The work may not touch the scene.</summary>
public static class Background
{
    public static Task<T> Run<T>(Func<T> work) => Stage.Current.Track(Task.Run(work));

    public static Task Run(Func<Task> work) => Stage.Current.Track(Task.Run(work));
}
