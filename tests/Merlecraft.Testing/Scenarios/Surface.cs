namespace Merlecraft.Testing;

/// <summary>What a scenario's app runs on.</summary>
public enum Surface
{
    /// <summary>No window. Input is synthetic, and pixels are made only for a screenshot.</summary>
    Headless,

    /// <summary>A 540 by 960 window on a virtual display, drawn with OpenGL. Input is synthetic.</summary>
    Gpu,

    /// <summary>The same window in real time, worked with the display's own mouse and keyboard.</summary>
    RealWindow,
}
