using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Merlecraft.Desktop;

// A window that is minimised in mid-drag never hears of the release. SDL then takes the button to be down still, and
// swallows the next press. Until it is back in step, the system is asked about the button instead.
public sealed unsafe partial class SdlWindow
{
    private bool releaseMayBeLost;
    private bool wasDown;

    private static bool HasLeft(SDL_MouseButtonFlags buttons) => (buttons & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) != 0;

    private void WatchForLostRelease(in SDL_Event raw)
    {
        var type = (SDL_EventType)raw.type;
        if (type is SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED)
            releaseMayBeLost = wasDown = HasLeft(SDL_GetMouseState(null, null));
        else if (type is SDL_EVENT_MOUSE_BUTTON_UP && raw.button.Button == SDLButton.SDL_BUTTON_LEFT)
            releaseMayBeLost = false;
    }

    private bool TryRecoverPress(out WindowEvent press)
    {
        press = default;
        if (!releaseMayBeLost)
            return false;

        bool isDown = HasLeft(SDL_GetGlobalMouseState(null, null));
        bool pressed = isDown && !wasDown && SDL_GetMouseFocus() == window;
        wasDown = isDown;
        if (!pressed)
            return false;

        float x, y;
        SDL_GetMouseState(&x, &y);
        press = Mouse(WindowEventKind.MouseDown, x, y);
        return true;
    }
}
