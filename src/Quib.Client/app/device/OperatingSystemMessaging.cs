/*
 * Finds the game's own window through the Windows API and asks the system to flash its taskbar
 * button. The first request searches for the window and keeps the result in a static field, which
 * later requests reuse without searching again.
 */
using System.Runtime.InteropServices;

namespace fhw.core.systemMessaging;

/// <summary>Flashes the window's taskbar button until the player comes back, on Windows; elsewhere the calls are not supported.</summary>
public static class OperatingSystemMessaging
{
    private static SystemReferencesContainer? referencesContainer;

    [Flags]
    public enum FlashFlags : uint
    {
        Stop = 0,
        Caption = 1,
        Tray = 2,
        All = 3,
        UntilStopSent = 4,
        /// <summary>
        /// Includes the bit of UntilStopSent (8 + 4), so combined with Tray the request sends 14.
        /// </summary>
        UntilFocus = 12,
    }

    public static void RequestUserAttention()
    {
        if (!OperatingSystem.IsWindows())
            throw new PlatformNotSupportedException("The window can be flashed only on Windows.");

        // Created on first use, so the game's window should already exist by then.
        referencesContainer ??= new SystemReferencesContainer();
        // Windows checks cbSize, so it is measured from the struct: padding makes it 32 bytes in a
        // 64-bit process and 20 in a 32-bit one.
        var flash = new FLASHWINFO
        {
            cbSize = (uint)Marshal.SizeOf<FLASHWINFO>(),
            hwnd = referencesContainer.windowRef.Handle,
            dwFlags = (uint)(FlashFlags.Tray | FlashFlags.UntilFocus),
            uCount = 1,
            dwTimeout = 0,
        };
        FlashWindowEx(ref flash);
    }

    [DllImport("user32.dll")]
    private static extern bool FlashWindowEx(ref FLASHWINFO flash);

    [DllImport("user32.dll")]
    private static extern bool EnumWindows(EnumWindowsProc callback, nint parameter);

    [DllImport("user32.dll")]
    private static extern uint GetWindowThreadProcessId(nint window, out uint processId);

    private delegate bool EnumWindowsProc(nint window, nint parameter);

    /// <summary>
    /// The process and its main window, found once: the first top-level window, in the system's order, that the process owns.
    /// </summary>
    public sealed class SystemReferencesContainer
    {
        public readonly HandleRef windowRef;
        /// <summary>
        /// Set by an initializer, which runs before the constructor body, so the search below can
        /// compare against it.
        /// </summary>
        public readonly uint appProcessID = (uint)Environment.ProcessId;

        public SystemReferencesContainer()
        {
            var found = nint.Zero;
            // EnumWindows returns only after the last callback, so found is settled when the
            // handle is built. Returning true moves on to the next window and false ends the
            // search; if none matches, the handle stays zero.
            EnumWindows(
                (window, _) =>
                {
                    GetWindowThreadProcessId(window, out var owner);
                    if (owner != appProcessID)
                        return true;
                    found = window;
                    return false;
                },
                nint.Zero
            );
            windowRef = new HandleRef(this, found);
        }
    }

    /// <summary>
    /// Passed to Windows by reference, so field order and types are part of the call.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct FLASHWINFO
    {
        public uint cbSize;
        public nint hwnd;
        public uint dwFlags;
        public uint uCount;
        public uint dwTimeout;
    }
}
