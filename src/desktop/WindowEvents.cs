/*
 * Passes what SDL reports about the window and its input on to the pointer, the keyboard, the
 * window and the world. The public Deliver first brings text input into line with what the
 * keyboard wants, then empties the event queue, handing each event in its order to the private
 * overload. Positions go through the window's ToScreen before the pointer sees them, and events
 * that match no case are dropped.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Veldrin.Desktop;

/// <summary>Tells the world what happens to the window. The left button is the finger.</summary>
internal sealed class WindowEvents(GameWindow window, World world)
{
    public unsafe void Deliver()
    {
        // Set only on a change, so that the setter does not run at every call.
        if (window.TakesText != Keyboard.IsWanted)
            window.TakesText = Keyboard.IsWanted;
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Deliver(next);
    }

    private void Deliver(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Pointer.Press(window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Pointer.Release(window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                Pointer.Move(window.ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Pointer.Wheel(window.ToScreen(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y);
                break;
            case SDL_EVENT_TEXT_INPUT:
                Log.Guard(Keyboard.Type, e.text.GetText() ?? "");
                break;
            case SDL_EVENT_KEY_DOWN when e.key.key == SDL_Keycode.SDLK_BACKSPACE:
                Log.Guard(Keyboard.Backspace);
                break;
            // Restoring and maximizing both end the pause, so a minimized window that comes back
            // maximized does not stay paused.
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                world.SetPaused(e.Type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                world.SetFocus(e.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                window.Expose();
                break;
            case SDL_EVENT_QUIT:
                world.Host.RequestQuit();
                break;
        }
    }
}
