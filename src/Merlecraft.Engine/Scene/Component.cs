namespace Merlecraft.Engine;

/// <summary>
/// A behaviour of a scene object. The life-cycle steps below are listed in the order in which they run.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;
    private bool awake;
    private bool started;

    public SceneObject Object => owner ?? throw new InvalidOperationException($"{GetType().Name} is on no object yet.");

    /// <summary>A disabled component gets no frames, is not drawn and takes no input; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            owner?.RequestLayout();
            RefreshRunning();
        }
    } = true;

    /// <summary>Whether the component is enabled and its object live.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed => owner is { IsDestroyed: true };

    /// <summary>The place in the stage's list of running components.</summary>
    internal int Slot { get; set; }

    /// <summary>The place among the running components that take frames, or -1.</summary>
    internal int FrameSlot { get; set; } = -1;

    /// <summary>
    /// Whether <see cref="OnFrame"/> and <see cref="OnLateFrame"/> have anything to do. One that says no is left out of
    /// the walks of every frame, which counts where thousands of them run, as for the areas of a picture.
    /// </summary>
    protected internal virtual bool TakesFrames => true;

    /// <summary>Routines that were started under an earlier number have been stopped.</summary>
    internal int RoutineEra { get; private set; }

    /// <summary>Runs a routine up to its first wait. It stops when the object is deactivated or destroyed.</summary>
    public Routine Run(IEnumerator<Wait> steps) => Object.Stage.Routines.Start(this, steps);

    /// <summary>Runs an action later, as a routine of this component.</summary>
    public Routine After(float seconds, Action action) => After(Wait.Seconds(seconds), action);

    /// <summary>Runs an action once a wait is over, as a routine of this component.</summary>
    public Routine After(Wait wait, Action action)
    {
        return Run(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    public void StopRoutines() => RoutineEra++;

    internal void Attach(SceneObject target) =>
        owner = owner is null ? target : throw new InvalidOperationException($"{GetType().Name} is on \"{owner}\".");

    internal void Wake()
    {
        if (awake || !Object.IsLive)
            return;
        awake = true;
        Call(static self => self.OnWake());
    }

    internal void RefreshRunning()
    {
        if (owner is { IsLive: false })
            StopRoutines();
        bool running = awake && Enabled && Object.IsLive;
        if (running == IsRunning)
            return;

        IsRunning = running;
        if (running)
        {
            Object.Stage.Running.Add(this);
            Call(static self => self.OnActivate());
        }
        else
        {
            Object.Stage.Running.Remove(this);
            Call(static self => self.OnDeactivate());
        }
    }

    internal void Start()
    {
        if (started)
            return;
        started = true;
        OnFirstFrame();
    }

    internal void Destroy()
    {
        RefreshRunning();
        if (awake)
            Call(static self => self.OnDestroyed());
        Call(static self => self.Release());
    }

    /// <summary>Runs a callback so that its failure is logged and stops nothing else.</summary>
    internal void Call(Action<Component> callback) => Guard.Run(callback, this);

    /// <summary>Once, when the object is first live, even if the component is disabled.</summary>
    protected virtual void OnWake()
    {
    }

    /// <summary>Each time the component starts running.</summary>
    protected virtual void OnActivate()
    {
    }

    /// <summary>Once, before the first <see cref="OnFrame"/>.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    /// <summary>On every frame, after all updates, routines and tweens.</summary>
    protected internal virtual void OnLateFrame()
    {
    }

    protected internal virtual void OnFocusChanged(bool focused)
    {
    }

    protected internal virtual void OnPauseChanged(bool paused)
    {
    }

    protected internal virtual void OnQuit()
    {
    }

    /// <summary>Each time the component stops running.</summary>
    protected virtual void OnDeactivate()
    {
    }

    /// <summary>When the object is destroyed, if the component ever woke.</summary>
    protected virtual void OnDestroyed()
    {
    }

    /// <summary>Last of all, whether or not the component ever woke: the place to free native memory.</summary>
    protected virtual void Release()
    {
    }

    /// <summary>Stores a value that shows on the screen, and asks for a draw when it is new.</summary>
    protected bool Show<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return false;
        owner?.RequestDraw();
        slot = value;
        return true;
    }

    /// <summary>Stores a value that the layout depends on, and asks for a layout when it is new.</summary>
    protected bool Reflow<T>(ref T slot, T value)
    {
        if (!Show(ref slot, value))
            return false;
        owner?.RequestLayout();
        return true;
    }
}
