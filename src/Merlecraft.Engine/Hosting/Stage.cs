namespace Merlecraft.Engine;

/// <summary>
/// One running scene and its frame. It belongs to the thread that made it; no other may touch the scene.
/// </summary>
public sealed class Stage : IDisposable
{
    [ThreadStatic]
    private static Stage? current;

    private readonly MainThreadQueue posted = new();
    private readonly UiPainter painter = new();
    private int pendingWork;

    public Stage(IStageHost host, TimeProvider clock, Random random, ScreenInfo? screen = null)
    {
        if (current is not null)
            throw new InvalidOperationException("This thread already has a stage.");
        current = this;
        (Host, Clock, Random, Screen) = (host, clock, random, screen ?? ScreenInfo.Phone);
        Root = new SceneObject("Root");
        Root.MakeRoot();
        Input = new InputQueue(this);
        Pointers = new PointerRouter(this);
        MainCamera = Root.Child("MainCamera").Add(new Camera());
    }

    public static Stage Current =>
        current ?? throw new InvalidOperationException("The scene may only be touched from the main thread.");

    /// <summary>The stage of this thread, for code that also runs on threads that have none.</summary>
    internal static Stage? CurrentOrNull => current;

    public IStageHost Host { get; }

    public TimeProvider Clock { get; }

    public Random Random { get; }

    public ScreenInfo Screen { get; }

    /// <summary>The object that everything in the scene hangs from.</summary>
    public SceneObject Root { get; }

    public Camera MainCamera { get; }

    /// <summary>Where the host puts what the user does.</summary>
    public InputQueue Input { get; }

    public PointerRouter Pointers { get; }

    public bool IsPaused { get; private set; }

    public bool HasFocus { get; private set; }

    /// <summary>Whether anything that shows has changed since the last draw.</summary>
    public bool NeedsDraw { get; private set; } = true;

    /// <summary>Whether a tracked task, such as a request or a file being read, is still under way.</summary>
    public bool HasPendingWork => Volatile.Read(ref pendingWork) > 0;

    internal FrameTime Time { get; } = new();

    internal RunningComponents Running { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal HitBoxIndex HitBoxes { get; } = new();

    internal List<WorldRenderer> Renderers { get; } = [];

    /// <summary>The running canvases from back to front.</summary>
    internal List<UiCanvas> Canvases { get; } = [];

    /// <summary>Grows with every move of any object, which outdates the sizes and matrices that objects keep.</summary>
    internal long GeometryVersion { get; set; }

    internal bool LayoutIsStale { get; set; }

    /// <summary>The last frame in which a texture had its turn to go to the graphics device.</summary>
    internal long LastPreparingFrame { get; set; } = -1;

    /// <summary>Runs one frame. It is drawn only when there is a display and something has changed.</summary>
    public void Tick(float seconds, IDisplay? display = null)
    {
        VerifyThread();
        using var scope = posted.Enter();

        Time.Advance(seconds);
        Input.BeginFrame();
        Pointers.Route();
        posted.RunPosted();
        Running.StartNew();
        Running.ForEachStarted(static component => component.OnFrame());
        Routines.Resume(atEndOfFrame: false);
        Tweens.Advance(Time);
        Running.StartNew();
        Running.ForEachStarted(static component => component.OnLateFrame());
        Layout.Flush();
        HitBoxes.Refresh();
        if (NeedsDraw && display is not null)
            display.Show(this);
        Routines.Resume(atEndOfFrame: true);
    }

    /// <summary>
    /// Draws the screen, one unit to a logical pixel with y down; the caller scales and clips the canvas.
    /// </summary>
    public void Draw(SKCanvas canvas)
    {
        NeedsDraw = false;
        int depth = canvas.Save();
        canvas.Translate(0, Screen.Height);
        canvas.Scale(1, -1);
        MainCamera.Draw(canvas, Screen.Size);
        painter.Paint(canvas, this);
        canvas.RestoreToCount(depth);
    }

    public void RequestDraw() => NeedsDraw = true;

    /// <summary>Has an action run on the main thread early in a coming frame. Any thread may call it.</summary>
    public void Post(Action action) => posted.Post(action);

    /// <summary>Runs app code from outside a frame, so that what it awaits continues on the main thread.</summary>
    public void Invoke(Action action)
    {
        VerifyThread();
        using var scope = posted.Enter();
        action();
    }

    /// <summary>
    /// Counts a task as pending work until it ends, so that a stepped clock does not run ahead of it.
    /// </summary>
    public T Track<T>(T task)
        where T : Task
    {
        Interlocked.Increment(ref pendingWork);
        task.ContinueWith(
            _ => Interlocked.Decrement(ref pendingWork),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        return task;
    }

    /// <summary>Tells the app that it has come to the front or left it. Pausing and resuming do so too.</summary>
    public void SetFocus(bool focused)
    {
        if (HasFocus == focused)
            return;
        HasFocus = focused;
        Broadcast(component => component.OnFocusChanged(focused));
    }

    /// <summary>Sends the app to the background, or brings it back.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        Input.CancelTouches();
        SetFocus(!paused);
        Broadcast(component => component.OnPauseChanged(paused));
        RequestDraw();
    }

    /// <summary>Pauses the app, so that it saves, and then tells it that it ends.</summary>
    public void Quit()
    {
        SetPaused(true);
        Broadcast(static component => component.OnQuit());
    }

    public void Dispose()
    {
        if (current != this)
            return;
        Invoke(Root.Destroy);
        Routines.DropStopped();
        painter.Dispose();
        current = null;
    }

    internal void VerifyThread()
    {
        if (Current != this)
            throw new InvalidOperationException("This object belongs to another stage.");
    }

    private void Broadcast(Action<Component> callback) => Invoke(() => Running.ForEach(callback));
}
