namespace Merlecraft.Coloring;

/// <summary>A plain or a toggle button of the control panel, whose items show its state.</summary>
public sealed partial class WorkbookButton(bool isTogggle) : Control
{
    private bool pressed;

    public event Action? EvClicked;

    /// <summary>Gives the new toggled value, and whether a click caused it.</summary>
    public event Action<bool, bool>? EvToggle;

    /// <summary>Lets the template dim the parts of the button that are no items.</summary>
    public event Action<bool>? EvDisabled;

    public Item[] Items { private get; set; } = [];

    public bool IsToggled { get; private set; }

    /// <summary>Sets the state and tells nobody.</summary>
    public void SetState(bool active)
    {
        if (isTogggle)
            IsToggled = active;
        ShowState(active);
    }

    public void Toggle(bool click)
    {
        SetState(!IsToggled);
        EvToggle.SafeInvoke(IsToggled, click);
    }

    public void ChangeColors(Color active, Color inactive) =>
        Array.ForEach(Items, item => item.ChangeColors(active, inactive));

    /// <summary>A look only: a disabled button still reacts.</summary>
    public void SetDisabled(bool disable)
    {
        Array.ForEach(Items, item => item.SetDisabled(disable));
        EvDisabled.SafeInvoke(disable);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        pressed = true;
        ShowState(isTogggle && !IsToggled);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        bool clicked = pressed && !pointer.Cancelled && Object.WorldRect.Contains(pointer.Position);
        EndPress();
        if (clicked && isTogggle)
            Toggle(click: true);
        else if (clicked)
            EvClicked.SafeInvoke();
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        base.OnPointerUp(pointer);
        EndPress();
    }

    protected override void OnWake() => EndPress();

    protected override void OnFocusChanged(bool focused)
    {
        if (!focused)
            EndPress();
    }

    private void EndPress()
    {
        pressed = false;
        ShowState(!isTogggle || IsToggled);
    }

    private void ShowState(bool active) => Array.ForEach(Items, item => item.ShowState(active));
}
