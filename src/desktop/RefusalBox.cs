using static SDL.SDL3;

namespace Veldrin.Desktop;

/// <summary>Why the game cannot start, in a box of the system's own.</summary>
internal static class RefusalBox
{
    /// <summary>Returns once the player has closed the box, or at once where none can be shown.</summary>
    public static unsafe void Show(string reason)
    {
        // Where there is no display, a driver that shows nothing has been asked for, and a box would never close.
        if (Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER") is "dummy" or "offscreen")
            return;
        SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GameWindow.Title, reason, null);
    }
}
