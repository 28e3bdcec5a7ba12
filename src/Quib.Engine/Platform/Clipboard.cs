using Quib.Engine.Hosting;
using Quib.Engine.Logging;
using SDL;

namespace Quib.Engine.Platform;

/// <summary>The system's text clipboard, or a private one when no window is on a desktop.</summary>
public static class Clipboard
{
    private static string privateText = "";

    static Clipboard() => StaticState.OnReset(() => privateText = "");

    public static string Text
    {
        get => DesktopSession.IsPresent ? SDL3.SDL_GetClipboardText() ?? "" : privateText;
        set
        {
            privateText = value ?? "";
            if (DesktopSession.IsPresent && !SDL3.SDL_SetClipboardText(privateText))
                Log.Warning($"Could not copy to the clipboard: {SDL3.SDL_GetError()}");
        }
    }
}
