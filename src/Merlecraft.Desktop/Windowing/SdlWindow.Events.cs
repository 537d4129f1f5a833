/*
 * Turns SDL's raw events into the WindowEvent values that the host polls for. TryNextEvent drains
 * SDL's queue, shows what it takes to WatchForLostRelease and passes it to Translate, skipping
 * whatever has no translation. Once the queue is empty, TryRecoverPress may still add a mouse
 * press that SDL swallowed. Positions leave here in window pixels, whichever unit SDL gave them
 * in.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Merlecraft.Desktop;

// SDL's events, put into our own words.
public sealed unsafe partial class SdlWindow
{
    public bool TryNextEvent(out WindowEvent next)
    {
        SDL_Event raw;
        while (SDL_PollEvent(&raw))
        {
            // This must come before the return below, or a focus loss that is itself handed out
            // would go unnoticed by the recovery.
            WatchForLostRelease(raw);
            if (Translate(raw) is { } translated)
            {
                next = translated;
                return true;
            }
        }

        // A recovered press also updates wasDown, so the next call does not report it again and
        // the caller's loop ends.
        return TryRecoverPress(out next);
    }

    /// <summary>
    /// Gives null for a key that is not handled as a key. Letters without the command modifier are
    /// among these and arrive as text events instead.
    /// </summary>
    private static Key? KeyOf(SDL_KeyboardEvent press)
    {
        // Windows reports AltGr, which types letters, as Ctrl with Alt.
        var modifier = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        bool command = (press.mod & modifier) != 0 && (press.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        // Escape and Enter ignore the keyboard's auto-repeat, so holding them acts once; Tab, the
        // arrows, deletion and the shortcuts do repeat.
        return (uint)press.key switch
        {
            SDLK_ESCAPE when !press.repeat => Key.Escape,
            SDLK_RETURN or SDLK_KP_ENTER when !press.repeat => Key.Enter,
            SDLK_TAB => Key.Tab,
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_DELETE => Key.Delete,
            SDLK_LEFT => Key.Left,
            SDLK_RIGHT => Key.Right,
            SDLK_UP => Key.Up,
            SDLK_DOWN => Key.Down,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            SDLK_A when command => Key.SelectAll,
            SDLK_C when command => Key.Copy,
            SDLK_X when command => Key.Cut,
            SDLK_V when command => Key.Paste,
            _ => null,
        };
    }

    /// <summary>
    /// Null drops the event, as for mouse buttons other than the left one.
    /// </summary>
    private WindowEvent? Translate(in SDL_Event raw) => (SDL_EventType)raw.type switch
    {
        SDL_EVENT_MOUSE_BUTTON_DOWN when raw.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            Mouse(WindowEventKind.MouseDown, raw.button.x, raw.button.y),
        SDL_EVENT_MOUSE_BUTTON_UP when raw.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            Mouse(WindowEventKind.MouseUp, raw.button.x, raw.button.y),
        SDL_EVENT_MOUSE_MOTION => Mouse(WindowEventKind.MouseMoved, raw.motion.x, raw.motion.y),
        SDL_EVENT_WINDOW_MOUSE_LEAVE => new(WindowEventKind.MouseLeft),
        SDL_EVENT_MOUSE_WHEEL => Mouse(WindowEventKind.Wheel, raw.wheel.mouse_x, raw.wheel.mouse_y) with
        {
            Notches = new Vector2(raw.wheel.x, raw.wheel.y),
        },
        SDL_EVENT_FINGER_DOWN => Finger(WindowEventKind.FingerDown, raw.tfinger),
        SDL_EVENT_FINGER_MOTION => Finger(WindowEventKind.FingerMoved, raw.tfinger),
        SDL_EVENT_FINGER_UP => Finger(WindowEventKind.FingerUp, raw.tfinger),
        SDL_EVENT_FINGER_CANCELED => Finger(WindowEventKind.FingerCancelled, raw.tfinger),
        SDL_EVENT_KEY_DOWN when KeyOf(raw.key) is { } key =>
            new(WindowEventKind.Key) { Key = key, Shift = (raw.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0 },
        SDL_EVENT_TEXT_INPUT => new(WindowEventKind.Text) { Text = raw.text.GetText() },
        SDL_EVENT_TEXT_EDITING => new(WindowEventKind.Composition) { Text = raw.edit.GetText() },
        SDL_EVENT_WINDOW_FOCUS_GAINED => new(WindowEventKind.FocusGained),
        SDL_EVENT_WINDOW_FOCUS_LOST => new(WindowEventKind.FocusLost),
        SDL_EVENT_WINDOW_MINIMIZED => new(WindowEventKind.Minimised),
        SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED => new(WindowEventKind.Restored),
        SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED => new(WindowEventKind.Damaged),
        SDL_EVENT_QUIT => new(WindowEventKind.CloseRequested),
        _ => null,
    };

    /// <summary>
    /// SDL gives mouse positions in window units: at a density of 2, (100, 50) becomes pixel (200,
    /// 100).
    /// </summary>
    private WindowEvent Mouse(WindowEventKind kind, float x, float y) => new(kind, new Vector2(x, y) * Density);

    /// <summary>
    /// SDL gives finger positions as fractions of the window: (0.5, 0.25) in 800 by 600 pixels
    /// becomes (400, 150).
    /// </summary>
    private WindowEvent Finger(WindowEventKind kind, SDL_TouchFingerEvent finger) =>
        new(kind, new Vector2(finger.x * Size.Width, finger.y * Size.Height)) { Finger = (ulong)finger.fingerID };
}
