using static SDL.SDL3;

namespace Praxon.Player;

/// <summary>The device of a game in a window, which shares the desktop's clipboard and screen saver.</summary>
internal sealed class WindowDevice(string appFolder, string dataFolder) : Device(appFolder, dataFolder)
{
    public override string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public override bool KeepsScreenAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }
}
