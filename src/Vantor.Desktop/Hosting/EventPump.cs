/*
 * Drains SDL's event queue and turns what it finds into calls on the engine's IHostEvents. Pump
 * polls until the queue is empty, Pass picks the call for each event, and PassFinger gives touches
 * small, stable numbers. Quits raised elsewhere, as by a signal or a crash, enter through PostQuit
 * and are met by a later poll like any other event. The finger slots and the mouse's state last
 * from one pump to the next, and positions go out in window pixels with y growing upwards.
 */
using SDL;
using static SDL.SDL3;

namespace Vantor.Desktop;

/// <summary>Passes the window's events on to the engine.</summary>
sealed unsafe class EventPump(GameWindow window)
{
    const int MouseFinger = 0;

    // The system numbers fingers as it likes; the game wants 0 for the first one down, 1 for the next, and so on.
    readonly List<SDL_FingerID?> fingers = [];
    /// <summary>
    /// Motion counts as a touch only while the left button is held, so plain hovering reaches no
    /// one.
    /// </summary>
    bool mouseIsDown;

    /// <summary>Safe on any thread.</summary>
    public static void PostQuit()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    public void Pump(IHostEvents events)
    {
        SDL_Event happening;
        while (SDL_PollEvent(&happening))
            Pass(happening, events);
    }

    void Pass(in SDL_Event happening, IHostEvents events)
    {
        switch (happening.Type)
        {
            // This only logs: SDL follows the closing of the last window with a quit event, and
            // that one ends the game.
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Log.Info("The window was closed, so the game saves and ends.");
                break;
            case SDL_EventType.SDL_EVENT_QUIT:
                events.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                events.Focus(happening.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED
                or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                events.Pause(happening.Type == SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(happening.key.key) is { } key:
                // The system's auto-repeat is dropped, so a held key is told once.
                if (!happening.key.repeat)
                    events.Key(key, happening.key.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when happening.button.button == SDL_BUTTON_LEFT:
                mouseIsDown = happening.button.down;
                events.Touch(MouseFinger, mouseIsDown ? TouchPhase.Began : TouchPhase.Ended,
                    MouseAt(happening.button.x, happening.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when mouseIsDown:
                events.Touch(MouseFinger, TouchPhase.Moved, MouseAt(happening.motion.x, happening.motion.y));
                break;
            case var type when PhaseOf(type) is { } phase:
                PassFinger(happening.tfinger, phase, events);
                break;
        }
    }

    void PassFinger(in SDL_TouchFingerEvent finger, TouchPhase phase, IHostEvents events)
    {
        // The lowest free slot is reused: with A as 0 and B as 1, lifting A frees 0, and a new
        // finger C becomes 0 while B stays 1.
        if (phase == TouchPhase.Began && !fingers.Contains(null))
            fingers.Add(null);
        int number = fingers.IndexOf(phase == TouchPhase.Began ? null : finger.fingerID);
        // A finger that holds no slot is ignored.
        if (number < 0)
            return;

        fingers[number] = phase is TouchPhase.Began or TouchPhase.Moved ? finger.fingerID : null;
        // SDL gives fractions of the window from its top: y 0.25 in 1080 pixels becomes 810.
        events.Touch(number, phase, new Vector2(finger.x * window.PixelSize.Width, (1 - finger.y) * window.PixelSize.Height));
    }

    /// <summary>
    /// Scales before flipping: at density 2 and 1600 pixels high, y 100 becomes 1400.
    /// </summary>
    Vector2 MouseAt(float x, float y) => new(x * window.PixelDensity, window.PixelSize.Height - y * window.PixelDensity);

    static TouchPhase? PhaseOf(SDL_EventType type) => type switch
    {
        SDL_EventType.SDL_EVENT_FINGER_DOWN => TouchPhase.Began,
        SDL_EventType.SDL_EVENT_FINGER_MOTION => TouchPhase.Moved,
        SDL_EventType.SDL_EVENT_FINGER_UP => TouchPhase.Ended,
        SDL_EventType.SDL_EVENT_FINGER_CANCELED => TouchPhase.Canceled,
        _ => null,
    };

    /// <summary>
    /// The letter and digit ranges need Key's own to be consecutive and in the same order: C is
    /// Key.A + 2.
    /// </summary>
    static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(code - SDL_Keycode.SDLK_A),
        >= SDL_Keycode.SDLK_0 and <= SDL_Keycode.SDLK_9 => Key.Digit0 + (int)(code - SDL_Keycode.SDLK_0),
        _ => null,
    };
}
