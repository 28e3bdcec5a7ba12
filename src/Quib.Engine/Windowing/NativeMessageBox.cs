using Quib.Engine.Logging;
using SDL;
using static SDL.SDL3;

namespace Quib.Engine.Windowing;

/// <summary>
/// The system's own message box, for what must reach a player who started the game without a terminal.
/// It needs no OpenGL, so it can say why the game's window could not open.
/// </summary>
public static unsafe class NativeMessageBox
{
    /// <summary>
    /// Shows an error and waits until the player closes it. False where the system has no way to show one, as under the offscreen driver.
    /// </summary>
    public static bool ShowError(string title, string message)
    {
        if (SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null))
            return true;
        Log.Info($"No message box could be shown ({SDL_GetError()}).");
        return false;
    }
}
