/*
 * Drains SDL's event queue into the engine's InputQueue, on the thread that calls Pump. Pump polls
 * until the queue is empty and passes each event to Feed, which picks the InputQueue call by event
 * type and drops what no case matches. Positions leave here in pixels with the origin at the
 * bottom left, whereas SDL counts from the top left; MouseAt and FeedFinger convert separately
 * because SDL gives them different units.
 */
using Keel.Input;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Keel.Desktop;

/// <summary>Turns the window's events into the engine's.</summary>
internal sealed unsafe class InputFeed(Window window)
{
    /// <summary>Hands over all that has happened, in order. False when the window was closed.</summary>
    public bool Pump()
    {
        // Set before polling so that SDL starts or stops making text events as the engine now
        // wants. The window calls SDL only when the value changes, so setting it on each pump
        // costs little.
        window.TakesText = Keyboard.WantsText;
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            // Returns at once, so events queued behind the quit are not fed.
            if (next.Type == SDL_EVENT_QUIT)
                return false;
            Feed(next);
        }
        return true;
    }

    /// <summary>
    /// Null makes the key cases in Feed fail to match, so an unlisted key is dropped. Both Enter
    /// keys give the same Key.
    /// </summary>
    private static Key? KeyOf(SDL_Keycode code) =>
        code switch
        {
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_K => Key.K,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            _ => null,
        };

    private void Feed(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.button == SDL_BUTTON_LEFT:
                InputQueue.MouseDown(MouseAt(next.button.x, next.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when next.button.button == SDL_BUTTON_LEFT:
                InputQueue.MouseUp(MouseAt(next.button.x, next.button.y));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                InputQueue.MouseMove(MouseAt(next.motion.x, next.motion.y));
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                InputQueue.MouseLeave();
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputQueue.Wheel(new Vector2(next.wheel.x, next.wheel.y));
                break;
            // The window's hints stop SDL from making mouse events out of touches, so a touch
            // reaches the queue only through here.
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                FeedFinger(next.tfinger);
                break;
            case SDL_EVENT_KEY_DOWN when KeyOf(next.key.key) is { } key:
                InputQueue.KeyDown(key);
                break;
            case SDL_EVENT_KEY_UP when KeyOf(next.key.key) is { } key:
                InputQueue.KeyUp(key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                InputQueue.Type(next.text.GetText() ?? "");
                break;
        }
    }

    private void FeedFinger(in SDL_TouchFingerEvent touch)
    {
        // A trackpad reports its fingers too, but they are not on the screen.
        if (SDL_GetTouchDeviceType(touch.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return;

        // SDL gives a finger's place as fractions of the window, with y downwards. In a window 800
        // pixels high, y = 0.25 becomes (1 - 0.25) * 800 = 600 from the bottom.
        var (finger, position) = ((long)touch.fingerID, new Vector2(touch.x, 1 - touch.y) * window.PixelSize);
        if (touch.type == SDL_EVENT_FINGER_DOWN)
            InputQueue.FingerDown(finger, position);
        else if (touch.type == SDL_EVENT_FINGER_MOTION)
            InputQueue.FingerMove(finger, position);
        else if (touch.type == SDL_EVENT_FINGER_UP)
            InputQueue.FingerUp(finger, position);
        else
            InputQueue.FingerCancel(finger);
    }

    /// <summary>
    /// Mouse places come in window units, so they are scaled to pixels before y is flipped. With
    /// density 2 and 1440 pixels of height, y = 100 becomes 1440 - 200 = 1240.
    /// </summary>
    private Vector2 MouseAt(float x, float y) =>
        new(x * window.PixelDensity, window.PixelSize.Y - y * window.PixelDensity);
}
