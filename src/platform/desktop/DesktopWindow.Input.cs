/*
 * Turns SDL's events into the engine's input, and gives the window its clipboard and text entry.
 * The window's event pump passes each event to FeedInput, which converts it and hands it to
 * InputFeed. Key events also refresh _modifiers, which later mouse presses carry, so events have
 * to be fed in the order in which they were polled. Positions are converted from SDL's downward y
 * to the screen's upward y, and BeginTyping converts the caret the other way.
 */
using SDL;
using static SDL.SDL3;

namespace Vumo.Desktop;

public sealed unsafe partial class DesktopWindow : ITextDevice
{
    /// <summary>As of the last key event taken; asking the system would answer for a later moment.</summary>
    private KeyModifiers _modifiers;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>
    /// SDL answers 0 when it fails; 1 then keeps ScreenScale from becoming zero, by which
    /// BeginTyping divides.
    /// </summary>
    private float PixelDensity => SDL_GetWindowPixelDensity(_window) is var density and > 0 ? density : 1;

    /// <summary>
    /// The screen's pixels to one of the window's units, which a fixed resolution makes differ from the density.
    /// </summary>
    private Vector2 ScreenScale =>
        new Vector2((float)Screen.Width / Size.Width, (float)Screen.Height / Size.Height) * PixelDensity;

    /// <summary>
    /// May be called again while typing goes on: the area then follows the caret, and text input is
    /// not started twice. The caret's upper edge becomes the area's y, so on a screen 720 high at
    /// scale 1, a caret from 100 to 120 gives y 600 and height 20.
    /// </summary>
    public void BeginTyping(Rect caret)
    {
        var area = new SDL_Rect
        {
            x = (int)(caret.X / ScreenScale.X),
            y = (int)((Screen.Height - caret.YMax) / ScreenScale.Y),
            w = (int)(caret.Width / ScreenScale.X),
            h = (int)(caret.Height / ScreenScale.Y),
        };
        SDL_SetTextInputArea(_window, &area, 0);
        if (!SDL_TextInputActive(_window))
            SDL_StartTextInput(_window);
    }

    public void EndTyping() => SDL_StopTextInput(_window);

    /// <summary>The engine derives the mouse from fingers and fingers from the mouse itself.</summary>
    private static void SetInputHints()
    {
        // Left on, SDL's own conversion would report one touch both as a finger and as a mouse.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0"u8);
        // The click that brings the window to the front also counts as a press.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        // Tells SDL that the program shows the unfinished text itself, which arrives as
        // SDL_EVENT_TEXT_EDITING; the list of candidates is left to the system.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition"u8);
    }

    private void FeedInput(in SDL_Event notice)
    {
        switch (notice.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                InputFeed.MoveMouse(ToScreen(notice.motion.x, notice.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
                // Moves the mouse first, so that the press lands where the event says even if no
                // motion came before it.
                InputFeed.MoveMouse(ToScreen(notice.button.x, notice.button.y));
                InputFeed.PressMouse(ButtonOf(notice.button.Button), _modifiers);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                InputFeed.ReleaseMouse(ButtonOf(notice.button.Button));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputFeed.TurnWheel(new Vector2(notice.wheel.x, notice.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                FeedFinger(notice.tfinger, TouchPhase.Began);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                FeedFinger(notice.tfinger, TouchPhase.Moved);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                FeedFinger(notice.tfinger, TouchPhase.Ended);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                FeedFinger(notice.tfinger, TouchPhase.Cancelled);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                FeedKey(notice.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                InputFeed.Key(new KeyEvent(KeyEventKind.Typed, Text: notice.text.GetText() ?? ""));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                InputFeed.Key(new KeyEvent(KeyEventKind.Composed, Text: notice.edit.GetText() ?? ""));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // A key released while another window has the focus is not reported here, so a
                // held Shift would otherwise stick to later clicks.
                _modifiers = KeyModifiers.None;
                InputFeed.LoseFocus();
                break;
        }
    }

    /// <summary>
    /// The 1 keeps window row 0 on the topmost pixel row: at height 720 and scale 1, y 0 gives 719
    /// and y 719 gives 0.
    /// </summary>
    private Vector2 ToScreen(float x, float y) => new(x * ScreenScale.X, Screen.Height - 1 - y * ScreenScale.Y);

    /// <summary>
    /// SDL gives finger positions as fractions of the window, so they need no ScreenScale: y 0.25
    /// on a screen 720 high gives 540.
    /// </summary>
    private static void FeedFinger(in SDL_TouchFingerEvent finger, TouchPhase phase) =>
        InputFeed.Touch((long)finger.fingerID, phase, new Vector2(finger.x * Screen.Width, (1 - finger.y) * Screen.Height));

    private void FeedKey(in SDL_KeyboardEvent stroke)
    {
        // Kept even when the key itself is dropped below: Shift alone maps to Key.None, yet the
        // next mouse press needs it.
        _modifiers = ModifiersOf(stroke.mod);
        if (KeyOf(stroke.key) is var key and not Key.None)
            InputFeed.Key(new KeyEvent(stroke.down ? KeyEventKind.KeyDown : KeyEventKind.KeyUp, key, _modifiers));
    }

    /// <summary>
    /// SDL numbers the middle button 2 and the right one 3, so the value cannot just be shifted by
    /// one. Other buttons are still passed on, as -1.
    /// </summary>
    private static int ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => 0,
        SDLButton.SDL_BUTTON_RIGHT => 1,
        SDLButton.SDL_BUTTON_MIDDLE => 2,
        _ => -1,
    };

    /// <summary>
    /// Each mask covers the left and the right key, so either one sets the flag.
    /// </summary>
    private static KeyModifiers ModifiersOf(SDL_Keymod held) =>
        ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : 0)
        | ((held & SDL_Keymod.SDL_KMOD_CTRL) != 0 ? KeyModifiers.Control : 0)
        | ((held & SDL_Keymod.SDL_KMOD_ALT) != 0 ? KeyModifiers.Alt : 0)
        | ((held & SDL_Keymod.SDL_KMOD_GUI) != 0 ? KeyModifiers.Command : 0);

    /// <summary>
    /// Only editing keys and shortcut letters are named here; FeedKey drops the rest, whose
    /// characters arrive as text input instead.
    /// </summary>
    private static Key KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        _ => Key.None,
    };
}
