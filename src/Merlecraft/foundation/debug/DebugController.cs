namespace Merlecraft.Foundation;

/// <summary>The switch of the debug texts, and the frame-rate button that shows with them.</summary>
public sealed class DebugController() : GuiComponent(depth: 2)
{
    private const float m_updateInterval = 0.5f;

    private Action<Gui>? externalGui;
    private float m_timeleft;
    private float m_accum;
    private int m_frames;
    private float m_fps;

    public static event Action<bool>? OnEnableDebugTexts;

    public static DebugController? Instance { get; private set; }

    /// <summary>Whether tiles show their ids, and the console is open.</summary>
    public static bool EnableDebugTexts { get; private set; }

    public static void ClickDebugTexts()
    {
        EnableDebugTexts = !EnableDebugTexts;
        OnEnableDebugTexts?.Invoke(EnableDebugTexts);
    }

    /// <summary>Has something else drawn in place of the frame-rate button, whatever the switch says.</summary>
    public void ShowExternalGui(Action<Gui> draw) => externalGui = draw;

    public void StopShowExternalGui() => externalGui = null;

    protected override void OnWake() => Instance = this;

    protected override void OnFrame()
    {
        // A frame of no length has no rate.
        if (Time.Delta <= 0)
            return;

        m_timeleft -= Time.Delta;
        m_accum += Time.Scale / Time.Delta;
        m_frames++;
        if (m_timeleft <= 0)
            (m_fps, m_timeleft, m_accum, m_frames) = (m_accum / m_frames, m_updateInterval, 0, 0);
    }

    protected override void OnGui(Gui gui)
    {
        if (externalGui is not null)
            externalGui(gui);
        else if (EnableDebugTexts)
            gui.Button(DebugTemplate.FrameRateButton, FormattableString.Invariant($"fps: {m_fps:0.#}"));
    }
}
