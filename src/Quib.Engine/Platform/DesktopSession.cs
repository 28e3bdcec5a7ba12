using SDL;

namespace Quib.Engine.Platform;

/// <summary>Tells whether the player's desktop is there. Without it (tests, journeys) nothing may leave the process.</summary>
internal static class DesktopSession
{
    public static bool IsPresent => SDL3.SDL_GetCurrentVideoDriver() is not (null or "offscreen" or "dummy");
}
