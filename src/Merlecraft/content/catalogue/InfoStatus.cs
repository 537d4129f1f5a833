namespace Merlecraft.Content;

/// <summary>Whether the catalogue marks a category as in use.</summary>
public enum InfoStatus
{
    Active = 0,
    Nonactive = 1,
}
