/*
 * Pump empties SDL's queue in the order of arrival, and Handle passes each event on to the input
 * queue, the window or the close callback. Mouse positions go through OnPicture first, so the
 * input queue gets them in the picture's own coordinates.
 */
namespace Gloamfall.Desktop;

/// <summary>Turns the window's events into the game's input: the mouse is the finger and Escape the back key.</summary>
public sealed unsafe class WindowEvents(GameWindow window, InputQueue input, Action closeRequested)
{
    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    /// <summary>
    /// A held Escape counts once, while the other keys repeat. Null means that the key is no
    /// command; letters arrive separately as text input.
    /// </summary>
    private static Key? KeyOf(SDL_KeyboardEvent key) => key.key switch
    {
        SDL_Keycode.SDLK_ESCAPE when !key.repeat => Key.Back,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_V when (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 => Key.Paste,
        _ => null,
    };

    private void Handle(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                closeRequested();
                break;
            // Nothing is drawn here: this sets IsExposed, which the window clears at its next
            // swap.
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN
                or SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.Expose();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.Move(OnPicture(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.Press(OnPicture(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.Release(OnPicture(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // Both axes become one number, so a tilt of x = 1 gives -1, the same as y = -1.
                input.Wheel(e.wheel.y - e.wheel.x);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(e.key) is { } key:
                input.Press(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Type(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                input.Compose(e.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// Takes the position as a share of the view and scales it to Screen.Size: with a view 400 wide
    /// starting at 100, x = 300 gives half the screen's width. The result is not clamped, so a
    /// point beside the picture lies below zero or beyond Screen.Size.
    /// </summary>
    private Vector2 OnPicture(float x, float y)
    {
        var view = window.View;
        return (new Vector2(x, y) - view.TopLeft) / view.Size * Screen.Size;
    }
}
