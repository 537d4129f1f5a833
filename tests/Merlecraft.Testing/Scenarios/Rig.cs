namespace Merlecraft.Testing;

/// <summary>The host under a scenario, and how input gets in: straight into the stage, unless overridden.</summary>
internal abstract class Rig(SteppedClock clock) : IDisposable
{
    public SteppedClock Clock => clock;

    public abstract Stage Stage { get; }

    public abstract bool QuitRequested { get; }

    public virtual bool KeepsRealTime => false;

    /// <summary>Runs one frame, and says whether it was drawn.</summary>
    public abstract bool Tick();

    public abstract SKBitmap Screenshot(float scale);

    public virtual void Hover(Vector2 point) => Stage.Input.Hover(point);

    public virtual void Press(int finger, Vector2 point) => Stage.Input.Press(finger, point);

    public virtual void Move(int finger, Vector2 point) => Stage.Input.Move(finger, point);

    public virtual void Release(int finger, Vector2 point) => Stage.Input.Release(finger, point);

    public virtual void Wheel(float notches) => Stage.Input.Wheel(new Vector2(0, notches));

    public virtual void PressKey(Key key, bool shift) => Stage.Input.PressKey(key, shift);

    public virtual void Type(string text) => Stage.Input.Type(text);

    public virtual void SetPaused(bool paused) => Stage.SetPaused(paused);

    public abstract void Dispose();
}
