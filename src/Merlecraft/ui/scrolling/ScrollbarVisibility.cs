namespace Merlecraft.UI;

/// <summary>When a scroll view shows a scrollbar.</summary>
public enum ScrollbarVisibility
{
    /// <summary>Whenever scrolling along its axis is allowed.</summary>
    Permanent,

    /// <summary>While the content is larger than the viewport.</summary>
    AutoHide,

    /// <summary>As <see cref="AutoHide"/>, and the viewport gives way to it while it shows.</summary>
    AutoHideAndExpandViewport,
}
