/*
 * Passes the events that GameLoop polls and does not handle itself on to the game's input queue.
 * Take picks a case by the event's type, turning mouse positions into canvas positions with
 * OnCanvas and scancodes into game keys with KeyAt. An event that matches no case is dropped, as
 * is a key that KeyAt does not know. Nothing is kept between events.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Scancode;

namespace Underleaf.Desktop;

/// <summary>Turns the window's mouse and keyboard events into the game's input.</summary>
internal sealed class WindowInput(GameWindow window, InputQueue queue)
{
    public void Take(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            // The guard leaves out the other mouse buttons, here and on release, so a press and
            // its release are filtered alike.
            case SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                queue.PointerDown(OnCanvas(happened.button.x, happened.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                queue.PointerUp(OnCanvas(happened.button.x, happened.button.y));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                queue.PointerMove(OnCanvas(happened.motion.x, happened.motion.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                queue.Wheel(happened.wheel.y);
                break;

            // Of the keys that are held down, only Backspace should act again and again.
            case SDL_EVENT_KEY_DOWN when KeyAt(happened.key.scancode) is { } key
                && (!happened.key.repeat || key == Key.Backspace):
                queue.KeyDown(key);
                break;
            case SDL_EVENT_KEY_UP when KeyAt(happened.key.scancode) is { } key:
                queue.KeyUp(key);
                break;
            // SDL sends text only while GameWindow.SetTyping has it switched on. The key events
            // still come as well, so typing an "a" yields both Key.Left and the text.
            case SDL_EVENT_TEXT_INPUT when happened.text.GetText() is { } text:
                queue.Text(text);
                break;
        }
    }

    /// <summary>Keys go by their place, so WASD is under the same fingers on every layout.</summary>
    private static Key? KeyAt(SDL_Scancode place) => place switch
    {
        SDL_SCANCODE_LEFT or SDL_SCANCODE_A => Key.Left,
        SDL_SCANCODE_RIGHT or SDL_SCANCODE_D => Key.Right,
        SDL_SCANCODE_UP or SDL_SCANCODE_W => Key.Up,
        SDL_SCANCODE_DOWN or SDL_SCANCODE_S => Key.Down,
        SDL_SCANCODE_GRAVE => Key.Backquote,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        _ => null,
    };

    /// <summary>
    /// SDL gives mouse positions in the units of window.Size, not in pixels. The size is read anew
    /// for each event, so a resize counts at once.
    /// </summary>
    private Vector2 OnCanvas(float x, float y) => Screen.FromWindow(new(x, y), window.Size);
}
