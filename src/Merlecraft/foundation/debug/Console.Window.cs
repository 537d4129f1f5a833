/*
 * Draws the debug console while the debug texts are on. OnGui keeps the built rows in lines and
 * rebuilds them when they are null or when the capture side has raised logsChanged. The rows come
 * either from a snapshot of the entries or from the error-log text. DrawButtons flips the switches
 * and sets lines to null, so a click shows its effect at the next pass.
 */
namespace Merlecraft.Foundation.Debugging;

// The window: the entries or the error-log file, over a row of switches.
public sealed partial class Console
{
    private const int WindowId = 123456;

    private static readonly Color s_grey = Color.FromRgb(0x9D9AAB);

    private static readonly Dictionary<LogLevel, Color> s_logTypeColors = new()
    {
        [LogLevel.Info] = Color.White,
        [LogLevel.Warning] = Color.FromRgb(0xFFE14D),
        [LogLevel.Error] = Color.FromRgb(0xFF5C5C),
        [LogLevel.Exception] = Color.FromRgb(0xFF5C5C),
    };

    private readonly Rect m_titleBarRect = DebugTemplate.TitleBar;
    /// <summary>
    /// Null until the first pass takes the default place. After that the rectangle that BeginWindow
    /// returns is fed back in, which lets the window keep its position.
    /// </summary>
    private Rect? m_windowRect;
    private bool m_collapse = true;
    private bool m_reverse = true;
    private bool m_showStack;
    private bool m_showErrors;
    private bool m_showLog;
    private string? logg;
    private List<GuiLine>? lines;
    private float scrollPosition;

    protected override void OnGui(Gui gui)
    {
        if (!DebugController.EnableDebugTexts)
            return;

        // While the error log is shown, new entries do not force a rebuild; logsChanged stays set
        // until the entries are shown again.
        if (lines is null || (logsChanged && !m_showLog))
        {
            // Cleared before the snapshot is taken, so an entry that arrives during the rebuild
            // raises it again and appears at the next pass.
            logsChanged = false;
            lines = [.. m_showLog ? ErrorLogLines() : EntryLines()];
        }

        m_windowRect = gui.BeginWindow(WindowId, m_windowRect ?? DebugTemplate.Window, "Console", m_titleBarRect);
        var size = m_windowRect.Value.Size;
        scrollPosition = gui.ScrollList(
            DebugTemplate.List(size), scrollPosition, lines, DebugTemplate.FontSize, DebugTemplate.ScrollBarWidth);
        DrawButtons(gui, DebugTemplate.ClearButton(size));
        gui.Label(DebugTemplate.Hint(size), gui.Hint, s_grey, DebugTemplate.HintSize);
        gui.EndWindow();
    }

    private void DrawButtons(Gui gui, Rect place)
    {
        if (gui.Button(place, "Clear", "Clear the contents of the console."))
            Clear();
        Toggle(ref m_showStack, "Show Stack", "Hide/Show Stack Tree.");
        Toggle(ref m_collapse, "Collapse", "Hide repeated messages.");
        Toggle(ref m_reverse, "Reverse", "Reverse log order.");
        Toggle(ref m_showErrors, "Only Errors", "Hide/Show Only Errors.");
        // Dropping the text here makes the error log be read afresh each time it is opened; the
        // other switches reuse it.
        if (Toggle(ref m_showLog, "Log", "Hide/Show Only Log."))
            logg = null;

        // Each call moves the captured place one button to the right, so the order of the calls is
        // the order on screen.
        bool Toggle(ref bool flag, string name, string hint)
        {
            place = DebugTemplate.ButtonAfter(place);
            bool clicked = gui.Button(place, name + (flag ? " on" : "off"), hint);
            if (clicked)
                (flag, lines) = (!flag, null);
            return clicked;
        }
    }

    private IEnumerable<GuiLine> ErrorLogLines() =>
        GuiLine.Of(logg ??= LoggError.GetErrors(), s_logTypeColors[LogLevel.Error]);

    private IEnumerable<GuiLine> EntryLines()
    {
        // Logs returns a new array, so reversing it in place leaves the queue alone.
        var logs = Logs;
        if (m_reverse)
            Array.Reverse(logs);

        // Errors, and levels ranked above them, bring their stack trace even when Show Stack is
        // off.
        return logs.Where(Shows).SelectMany(log => GuiLine.Of(log.Message, s_logTypeColors[log.Type])
            .Concat(m_showStack || log.Type >= LogLevel.Error ? GuiLine.Of(log.StackTrace, s_grey) : []));

        bool Shows(Log log, int index)
        {
            // Compares with the neighbour in display order, and never counts the first or last
            // entry as a repeat: of four equal messages the two in the middle are hidden.
            bool repeats = index > 0 && index < logs.Length - 1 && log.Message == logs[index - 1].Message;
            return !(m_collapse && repeats) && !(m_showErrors && log.Type == LogLevel.Info);
        }
    }
}
