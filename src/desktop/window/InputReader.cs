/*
 * Sorts each window event by its type and turns it into a call on Pointers or Keyboard. Mouse
 * places go through the window's ToScreen, while touches, which arrive as fractions of the window,
 * are scaled here. The table of fingers now down is the state kept between events, so a finger's
 * events must be read in the order they came.
 */
namespace Tervanholt.Desktop;

/// <summary>Passes the window's mouse, finger, key and text events on to the engine.</summary>
sealed class InputReader(GameWindow window)
{
    /// <summary>
    /// Keyed by device and finger together, since two touch devices may use the same finger number.
    /// An entry lives from finger down to up or cancel.
    /// </summary>
    readonly Dictionary<(SDL_TouchID, SDL_FingerID), int> fingerIds = [];

    public void Read(in SDL_Event input)
    {
        // The type says which member of the event union is filled, so each case reads only its
        // own. Other types are ignored.
        switch (input.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Pointers.Move(Pointers.MouseId, window.ToScreen(input.motion.x, input.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                ReadButton(input.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Pointers.Scroll(new Vector2(input.wheel.x, input.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                Pointers.Leave(Pointers.MouseId);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION
                or SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                ReadFinger(input.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                ReadKey(input.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Keyboard.Type(input.text.GetText() ?? "");
                break;
        }
    }

    void ReadButton(in SDL_MouseButtonEvent button)
    {
        if (button.Button != SDLButton.SDL_BUTTON_LEFT)
            return;

        var position = window.ToScreen(button.x, button.y);
        if (button.down)
            Pointers.Press(Pointers.MouseId, position);
        else
            Pointers.Release(Pointers.MouseId, position);
    }

    void ReadFinger(in SDL_TouchFingerEvent touch)
    {
        var finger = (touch.touchID, touch.fingerID);
        // Touches run from 0 to 1 with y down from the top, so y is flipped: on a screen of 1000
        // by 500, (0.25, 0.1) becomes (250, 450).
        var position = new Vector2(touch.x, 1 - touch.y) * Screen.size;
        // A second down for a known finger does nothing, as do moves and lifts of an unknown one.
        // Removing the entry as the finger goes frees its number.
        if (touch.type == SDL_EventType.SDL_EVENT_FINGER_DOWN && fingerIds.TryAdd(finger, FreeFingerId()))
            Pointers.Press(fingerIds[finger], position);
        else if (touch.type == SDL_EventType.SDL_EVENT_FINGER_MOTION && fingerIds.TryGetValue(finger, out var id))
            Pointers.Move(id, position);
        else if (touch.type == SDL_EventType.SDL_EVENT_FINGER_UP && fingerIds.Remove(finger, out id))
            Pointers.Release(id, position);
        else if (touch.type == SDL_EventType.SDL_EVENT_FINGER_CANCELED && fingerIds.Remove(finger, out id))
            Pointers.Leave(id);
    }

    int FreeFingerId()
    {
        // Takes the lowest free number: if the second of three fingers lifts, the next one down
        // gets its number.
        var id = Pointers.FirstFingerId;
        while (fingerIds.ContainsValue(id))
            id++;
        return id;
    }

    static void ReadKey(in SDL_KeyboardEvent stroke)
    {
        if (KeyAt(stroke.scancode) is not { } key)
            return;

        if (stroke.down)
            Keyboard.Press(key);
        else
            Keyboard.Release(key);
    }

    /// <summary>
    /// Goes by the key's place, whatever the layout; typed characters arrive separately as text.
    /// Null makes ReadKey drop the stroke.
    /// </summary>
    static Key? KeyAt(SDL_Scancode place) => place switch
    {
        SDL_Scancode.SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_Scancode.SDL_SCANCODE_RETURN or SDL_Scancode.SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_Scancode.SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_Scancode.SDL_SCANCODE_DELETE => Key.Delete,
        SDL_Scancode.SDL_SCANCODE_LEFT => Key.Left,
        SDL_Scancode.SDL_SCANCODE_RIGHT => Key.Right,
        SDL_Scancode.SDL_SCANCODE_HOME => Key.Home,
        SDL_Scancode.SDL_SCANCODE_END => Key.End,
        SDL_Scancode.SDL_SCANCODE_LALT => Key.LeftAlt,
        SDL_Scancode.SDL_SCANCODE_RALT => Key.RightAlt,
        SDL_Scancode.SDL_SCANCODE_1 => Key.Digit1,
        _ => null,
    };
}
