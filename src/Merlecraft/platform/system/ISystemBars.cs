namespace Merlecraft.Platform;

/// <summary>The window's status and navigation bars. Change them only inside <see cref="Post"/>.</summary>
public interface ISystemBars
{
    bool IsFullscreen { get; set; }

    WindowFlags Flags { get; set; }

    BarVisibility Visibility { get; set; }

    /// <summary>The colours of the two bars as 0xAARRGGBB.</summary>
    (uint Status, uint Navigation) Colors { get; set; }

    /// <summary>Runs an action on the thread that owns the window.</summary>
    void Post(Action action);
}
