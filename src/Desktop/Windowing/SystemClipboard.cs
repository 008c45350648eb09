using static SDL.SDL3;

namespace SkrimboGarden.Desktop;

/// <summary>The desktop's clipboard, which can be reached while a window is open.</summary>
internal sealed class SystemClipboard : IClipboard
{
    public string Text { get => SDL_GetClipboardText() ?? ""; set => SDL_SetClipboardText(value); }
}
