namespace Merlecraft.Foundation;

/// <summary>What the user chose to do with a picture.</summary>
public enum ActionSheetResult
{
    New = 0,
    Continue = 1,
    Share = 2,
    Delete = 3,
    Cancel = 4,
}
