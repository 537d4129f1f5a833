using SDL;
using static SDL.SDL3;

namespace Merlecraft.Desktop;

/// <summary>The system's own message box, which needs no window of ours.</summary>
public static unsafe class MessageBox
{
    // The system's box does not wrap: a reason as long as a terminal line would run off a small screen.
    private const int LongestLine = 60;

    /// <summary>Waits until the user has closed it. Where there is no display, it does nothing.</summary>
    public static void Show(string title, string message)
    {
        // Without video, SDL would show it from a copy of this process, where the runtime's other threads are missing.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            return;
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, Wrapped(message), null);
        SDL_Quit();
    }

    /// <summary>A one-line message as the box shows it: begun with a capital, and broken between words.</summary>
    public static string Wrapped(string message)
    {
        List<string> lines = [];
        string line = "";
        foreach (string word in message.Split(' '))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > LongestLine)
            {
                lines.Add(line);
                line = "";
            }

            line = line.Length > 0 ? $"{line} {word}" : word;
        }

        lines.Add(line);
        string text = string.Join('\n', lines);
        return text.Length > 0 ? char.ToUpperInvariant(text[0]) + text[1..] : text;
    }
}
