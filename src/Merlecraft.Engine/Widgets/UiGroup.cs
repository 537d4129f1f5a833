namespace Merlecraft.Engine;

/// <summary>Fades, disables or takes out of the pointer's way its object and everything below it.</summary>
public sealed class UiGroup : Component
{
    public float Alpha { get; set => Show(ref field, value); } = 1;

    /// <summary>When off, the controls inside still stop the pointer but do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through everything inside.</summary>
    public bool TakesPointer { get; set; } = true;
}
