/*
 * Empties SDL's event queue into a Stage: Pump polls, and Handle turns each event it knows into a
 * call on the stage or its input, with positions scaled to the canvas. IsActWaiting only looks at
 * the queue and leaves the events for the next Pump. AskToQuit works from the other end: it pushes
 * a quit event, so a signal takes the same path through Handle as any other request to quit.
 */
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Formicary.Desktop.Sdl;

/// <summary>Hands SDL's queue to the stage one event at a time, so that no quick click is lost.</summary>
internal static unsafe class SdlEvents
{
    /// <summary>
    /// Scancodes name a key's place on the keyboard, not its letter, so W, A, S and D stay together
    /// on other layouts. Handle ignores keys that are missing here.
    /// </summary>
    private static readonly Dictionary<SDL_Scancode, Key> Keys = new()
    {
        [SDL_Scancode.SDL_SCANCODE_LEFT] = Key.Left,
        [SDL_Scancode.SDL_SCANCODE_A] = Key.Left,
        [SDL_Scancode.SDL_SCANCODE_RIGHT] = Key.Right,
        [SDL_Scancode.SDL_SCANCODE_D] = Key.Right,
        [SDL_Scancode.SDL_SCANCODE_UP] = Key.Up,
        [SDL_Scancode.SDL_SCANCODE_W] = Key.Up,
        [SDL_Scancode.SDL_SCANCODE_DOWN] = Key.Down,
        [SDL_Scancode.SDL_SCANCODE_S] = Key.Down,
        [SDL_Scancode.SDL_SCANCODE_ESCAPE] = Key.Escape,
        [SDL_Scancode.SDL_SCANCODE_F8] = Key.F8,
        [SDL_Scancode.SDL_SCANCODE_F9] = Key.F9,
        [SDL_Scancode.SDL_SCANCODE_F10] = Key.F10,
    };

    public static void Pump(SDL_Window* window, Stage stage)
    {
        // Measured in window units, as mouse events are, not in pixels; Handle divides one by the
        // other.
        int width, height;
        SDL_GetWindowSize(window, &width, &height);
        SDL_Event e;
        // The quit test comes first, so events behind a quit stay in the queue.
        while (!stage.HasQuit && SDL_PollEvent(&e))
        {
            Handle(e, stage, new Vector2(width, height));
        }
    }

    /// <summary>Whether the player has pressed, released, turned the wheel or touched since the queue was last handed on.</summary>
    public static bool IsActWaiting()
    {
        // SDL_HasEvents sees only what is already queued, so new input has to be gathered first.
        SDL_PumpEvents();
        // Each pair is an inclusive range of event numbers. Button up lies inside the second;
        // mouse and finger motion lie outside them all.
        return Waits(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_EventType.SDL_EVENT_KEY_UP)
            || Waits(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, SDL_EventType.SDL_EVENT_MOUSE_WHEEL)
            || Waits(SDL_EventType.SDL_EVENT_FINGER_DOWN, SDL_EventType.SDL_EVENT_FINGER_UP);

        static bool Waits(SDL_EventType first, SDL_EventType last) => SDL_HasEvents((uint)first, (uint)last);
    }

    /// <summary>Answers a signal, on whatever thread it came.</summary>
    public static void AskToQuit(PosixSignalContext signal)
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        // SDL copies the event and accepts it from any thread. Cancelling keeps the runtime from
        // ending the process; if the push fails, the signal takes its usual effect.
        signal.Cancel = SDL_PushEvent(&quit);
    }

    private static void Handle(in SDL_Event e, Stage stage, Vector2 windowSize)
    {
        var input = stage.Input;
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                stage.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // Releases that happen while another window has the focus may not arrive here, and
                // the keys would stay held.
                input.ReleaseAll();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_SHOWN or SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED
                or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED or SDL_EventType.SDL_EVENT_WINDOW_RESIZED
                or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED
                or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN
                or SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                // What the window showed may be lost or the wrong size, and only a new frame mends it.
                stage.Redraws.Force();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.PointerMove(Mouse(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == SDL_BUTTON_LEFT:
                input.PointerDown(Mouse(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT:
                input.PointerUp(Mouse(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Wheel(Mouse(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                input.FingerDown((long)e.tfinger.fingerID, Share(e.tfinger.x, e.tfinger.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                input.FingerMove((long)e.tfinger.fingerID, Share(e.tfinger.x, e.tfinger.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                input.FingerUp((long)e.tfinger.fingerID, Share(e.tfinger.x, e.tfinger.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                input.ReleaseAll();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when Keys.TryGetValue(e.key.scancode, out var key):
                input.KeyDown(key);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when Keys.TryGetValue(e.key.scancode, out var key):
                input.KeyUp(key);
                break;
        }

        // Takes fractions of the window from its top left and flips y, so that it grows upwards:
        // (0.25, 0.25) on a canvas of 800 by 600 gives (200, 450).
        Vector2 Share(float x, float y) => new Vector2(x, 1 - y) * stage.CanvasSize;

        // Finger events arrive as fractions already, but the mouse does not: (250, 125) in a
        // window of 1000 by 500 becomes (0.25, 0.25).
        Vector2 Mouse(float x, float y) => Share(x / windowSize.X, y / windowSize.Y);
    }
}
