/*
 * Turns pointer events into one ControlState. The handlers store the pressed and hovered flags
 * through Set, and RefreshState derives the state from them and Interactable, raising StateChanged
 * only when the result differs. Reacts also takes the groups above into account, and decides
 * whether a press registers.
 */
namespace Merlecraft.Engine;

/// <summary>
/// Something that is pressed. It draws nothing itself: its template follows <see cref="StateChanged"/>.
/// </summary>
public abstract class Control : Component, IPointerTarget, IPressHandler, IHoverHandler
{
    private bool pressed;
    private bool hovered;

    public event Action<ControlState>? StateChanged;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    public ControlState State { get; private set; }

    public bool CatchesPointer => true;

    /// <summary>Whether the control and every group above it are interactable.</summary>
    protected bool Reacts
    {
        get
        {
            var node = Object;
            // The climb stops at the first group that is not interactable; running out of parents
            // means that none blocks.
            while (node is not null && node.Get<UiGroup>() is not { Interactable: false })
                node = node.Parent;
            return Interactable && node is null;
        }
    }

    public virtual void OnPointerDown(PointerEvent pointer) => Set(ref pressed, Reacts);

    public virtual void OnPointerUp(PointerEvent pointer) => Set(ref pressed, false);

    public virtual void OnClick(PointerEvent pointer)
    {
    }

    public void OnPointerEnter(PointerEvent pointer) => Set(ref hovered, true);

    public virtual void OnPointerExit(PointerEvent pointer) => Set(ref hovered, false);

    protected override void OnDeactivate()
    {
        // Clearing both flags before one refresh spares listeners a passing Hovered between
        // Pressed and Normal.
        pressed = hovered = false;
        RefreshState();
    }

    private void Set(ref bool flag, bool value)
    {
        flag = value;
        RefreshState();
    }

    private void RefreshState()
    {
        // The first match wins: a control both pressed and hovered is Pressed, and falls back to
        // Hovered on release.
        var state = !Interactable ? ControlState.Disabled
            : pressed ? ControlState.Pressed
            : hovered ? ControlState.Hovered
            : ControlState.Normal;
        if (state == State)
            return;
        // Stored before the event, so that a handler reading State finds the new value.
        State = state;
        StateChanged?.Invoke(state);
    }
}
