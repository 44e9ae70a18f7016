using static SDL.SDL3;

namespace Veldrin.Desktop;

/// <summary>This machine cannot show the game.</summary>
internal sealed class NoWindowException(string lack)
    : Exception($"Veldrin needs {lack}, and found none. {SDL_GetError()}");
