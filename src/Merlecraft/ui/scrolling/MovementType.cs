namespace Merlecraft.UI;

/// <summary>What scrolled content does at its edges.</summary>
public enum MovementType
{
    Unrestricted,
    Elastic,
    Clamped,
}
