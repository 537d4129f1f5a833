using SDL;
using static SDL.SDL3;

namespace Merlecraft.Desktop;

/// <summary>The system's own message box, which needs no window of ours.</summary>
public static unsafe class MessageBox
{
    /// <summary>Waits until the user has closed it. Where there is no display, it does nothing.</summary>
    public static void Show(string title, string message)
    {
        // Without video, SDL would show it from a copy of this process, where the runtime's other threads are missing.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            return;
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);
        SDL_Quit();
    }
}
