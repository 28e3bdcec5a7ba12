using System.Diagnostics;
using System.Runtime.InteropServices;

namespace fhw.core.systemMessaging;

/// <summary>Flashes the window's taskbar button until the player comes back, on Windows.</summary>
public static class OperatingSystemMessaging
{
    [Flags]
    private enum FlashFlags : uint
    {
        Tray = 2,
        UntilFocus = 12,
    }

    public static void RequestUserAttention()
    {
        if (!OperatingSystem.IsWindows())
            throw new PlatformNotSupportedException("The window can be flashed only on Windows.");

        using var process = Process.GetCurrentProcess();
        var flash = new FLASHWINFO(
            (uint)Marshal.SizeOf<FLASHWINFO>(),
            process.MainWindowHandle,
            FlashFlags.Tray | FlashFlags.UntilFocus,
            Count: 1,
            Timeout: 0
        );
        FlashWindowEx(ref flash);
    }

    [DllImport("user32.dll")]
    private static extern bool FlashWindowEx(ref FLASHWINFO flash);

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct FLASHWINFO(uint Size, nint Window, FlashFlags Flags, uint Count, uint Timeout);
}
