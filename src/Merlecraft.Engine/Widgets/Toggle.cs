namespace Merlecraft.Engine;

/// <summary>A control that each click switches on or off.</summary>
public sealed class Toggle : Control
{
    /// <summary>Raised for every change, be it by a click or by code.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            if (Show(ref field, value))
                Changed?.Invoke(value);
        }
    }

    public override void OnClick(PointerEvent pointer)
    {
        if (Reacts)
            IsOn = !IsOn;
    }
}
