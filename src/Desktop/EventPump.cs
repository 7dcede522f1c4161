/*
 * Drains SDL's event queue once per call of Pump and passes what matters to the host and its input
 * router. The frame loop pumps before each frame and then reads IsMinimised to decide whether to
 * draw at all. Positions go through the current viewport into logical units before the router sees
 * them. The finger table is the state kept between events, and it ties SDL's finger ids to the
 * small numbers the router gets.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Tierwatch.Desktop;

/// <summary>Turns the window's events into a phone's: the mouse is the first touch, Escape the back key, minimising the pause.</summary>
internal sealed unsafe class EventPump(GameWindow window, Host host)
{
    // The mouse is finger 0, so a touch screen's fingers are numbered from 1.
    private readonly Dictionary<SDL_FingerID, int> _fingers = [];

    public bool IsMinimised { get; private set; }

    private InputRouter Input => host.Input;

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            Handle(next);
        }
    }

    /// <summary>
    /// Null means the key is ignored. Escape held down gives one Back, because its repeats fail the
    /// guard and fall through to null, while keys such as Backspace and the arrows repeat. V and
    /// Insert count only with their modifiers, as pasting.
    /// </summary>
    private static Key? KeyOf(in SDL_KeyboardEvent key) => key.key switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK when !key.repeat => Key.Back,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_V when (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 => Key.Paste,
        SDL_Keycode.SDLK_INSERT when (key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0 => Key.Paste,
        SDL_Keycode.SDLK_W => Key.W,
        SDL_Keycode.SDLK_E => Key.E,
        _ => null,
    };

    private void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_QUIT:
                host.Quit();
                break;
            // Maximising can also end a minimised state, so it clears the flag just as restoring
            // does.
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimised(happened.Type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                Input.PointerMove(ToLogical(happened.motion.x, happened.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.PointerDown(ToLogical(happened.button.x, happened.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.PointerUp(ToLogical(happened.button.x, happened.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                // A wheel that moves only sideways turns too, with its sign reversed: x of 1 and y
                // of 0 gives -1.
                Input.TurnWheel(happened.wheel.y != 0 ? happened.wheel.y : -happened.wheel.x);
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                HandleFinger(happened.tfinger);
                break;
            case SDL_EVENT_KEY_DOWN when KeyOf(happened.key) is { } key:
                Input.KeyDown(key);
                break;
            case SDL_EVENT_KEY_UP when KeyOf(happened.key) is { } key:
                Input.KeyUp(key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                Input.Type(happened.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                Input.Compose(happened.edit.GetText() ?? "");
                break;
        }
    }

    private void HandleFinger(in SDL_TouchFingerEvent touch)
    {
        // Touch positions run from 0 to 1 across the window, so 0.5 in a window 400 wide becomes
        // 200, the unit that mouse events use.
        var pixel = ToLogical(touch.x * window.Size.X, touch.y * window.Size.Y);
        if (touch.type == SDL_EVENT_FINGER_DOWN)
        {
            // The new number is one above the highest in use, so it never matches a finger still
            // down. With 1 and 2 down and 1 lifted, the next finger is 3; once the table is empty,
            // counting starts at 1 again.
            Input.PointerDown(pixel, _fingers[touch.fingerID] = _fingers.Values.DefaultIfEmpty().Max() + 1);
        }
        else if (touch.type == SDL_EVENT_FINGER_MOTION && _fingers.TryGetValue(touch.fingerID, out int moved))
        {
            Input.PointerMove(pixel, moved);
        }
        else if (_fingers.Remove(touch.fingerID, out int lifted))
        {
            Input.PointerUp(pixel, lifted);
        }
    }

    private void SetMinimised(bool minimised)
    {
        // Only a change reaches the host, so restoring and then maximising does not resume it
        // twice.
        if (minimised != IsMinimised)
        {
            IsMinimised = minimised;
            host.SetPaused(minimised);
        }
    }

    /// <summary>
    /// The viewport is worked out for each event, because the window may have been resized since
    /// the last one.
    /// </summary>
    private Vector2 ToLogical(float x, float y) => Viewport.Of(window, host.Screen).ToLogical(new Vector2(x, y));
}
