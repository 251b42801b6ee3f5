/*
 * Maps SDL pointer, button, key and text events to the engine's input events and posts them.
 * WindowHost.PumpEvents hands over the events it does not handle itself, and only while the game
 * has focus. ButtonOf and KeyOf return null for what has no counterpart in the engine, which fails
 * the guard of the case in Post, so the event is dropped.
 */
using SDL;
using static SDL.SDL_Keycode;

namespace Vantoria.Platform;

/// <summary>Turns SDL's pointer and keyboard events into the engine's.</summary>
internal static class SdlInput
{
    /// <summary>
    /// SDL gives positions in window units, so at a density of 2 the point (100, 50) is posted as
    /// (200, 100).
    /// </summary>
    public static void Post(in SDL_Event happened, float pixelDensity)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.Post(new InputEvent.PointerMoved(new Vector2(happened.motion.x, happened.motion.y) * pixelDensity));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when ButtonOf(happened.button.Button) is { } button:
                // The moves that led here were dropped if the window had no focus.
                Input.Post(new InputEvent.PointerMoved(new Vector2(happened.button.x, happened.button.y) * pixelDensity));
                Input.Post(new InputEvent.ButtonChanged(button, happened.button.down));
                break;
            // Must stand before the next case, which would match repeats too. While a field is
            // being typed in, they go on to it and are posted as presses.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when happened.key.repeat && !InputField.IsTyping:
                // The engine takes one press a frame, so the pointer would wait behind a held key's repeats.
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(happened.key.key) is { } key:
                Input.Post(new InputEvent.KeyChanged(key, happened.key.down));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when happened.text.GetText() is { } text:
                Input.Post(new InputEvent.TextTyped(text));
                break;
        }
    }

    private static MouseButton? ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        _ => null,
    };

    /// <summary>
    /// Letters and digits are mapped by offset: SDLK_C is 2 past SDLK_A and becomes Key.A + 2, so
    /// Key must keep A to Z and Digit0 to Digit9 in unbroken order.
    /// </summary>
    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
        >= SDLK_0 and <= SDLK_9 => Key.Digit0 + (int)(code - SDLK_0),
        SDLK_SPACE => Key.Space,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_ESCAPE => Key.Escape,
        SDLK_TAB => Key.Tab,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_LSHIFT or SDLK_RSHIFT => Key.Shift,
        SDLK_LCTRL or SDLK_RCTRL => Key.Control,
        SDLK_LGUI or SDLK_RGUI when OperatingSystem.IsMacOS() => Key.Control,
        _ => null,
    };
}
