namespace Merlecraft.Desktop;

/// <summary>
/// Something of the host's that lies above all views and takes all input until it is closed. It is built with
/// <see cref="HostModalTemplate.Build"/>, filled, and then opened.
/// </summary>
public class HostModal : Component, IModal
{
    /// <summary>Escape was pressed, or the dimmed screen clicked. The modal has closed by then.</summary>
    public event Action? Cancelled;

    public bool IsOpen { get; private set; }

    /// <summary>Fades the modal in or out, and calls back at the end.</summary>
    internal Action<bool, Action> Fade { get; set; } = (_, done) => done();

    public void Open()
    {
        IsOpen = true;
        Object.SetParent(Object.Stage.Root);
        Object.Stage.Input.OpenModal(this);
        Fade(true, () => { });
    }

    /// <summary>Gives the input back at once, and destroys the modal when it has faded.</summary>
    public void Close()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        Object.Stage.Input.CloseModal(this);
        OnClosed();
        Fade(false, Object.Destroy);
    }

    public virtual void Cancel()
    {
        if (!IsOpen)
            return;
        Close();
        Cancelled?.Invoke();
    }

    public virtual void OnKey(Key key, bool shift)
    {
        if (key == Key.Escape)
            Cancel();
    }

    public virtual void OnText(string text)
    {
    }

    public virtual void OnComposition(string text)
    {
    }

    protected virtual void OnClosed()
    {
    }

    protected override void OnDestroyed() => Object.Stage.Input.CloseModal(this);
}
