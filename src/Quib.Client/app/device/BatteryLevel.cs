/*
 * Asks Windows for its power status and reduces it to a charge fraction and a charging flag. Each
 * public call reads afresh through read, which throws on other systems; PowerState then interprets
 * the raw bytes.
 */
using System.Runtime.InteropServices;

namespace fhw.core.battery;

/// <summary>The state of the battery, on Windows.</summary>
public static class BatteryLevel
{
    private const byte UnknownPercent = 255;

    public enum ACLineStatus : byte
    {
        Offline = 0,
        Online = 1,
        Unknown = 255,
    }

    [Flags]
    public enum BatteryFlag : byte
    {
        High = 1,
        Low = 2,
        Critical = 4,
        Charging = 8,
        NoSystemBattery = 128,
        /// <summary>
        /// All bits are set, so an unknown state also carries NoSystemBattery and is treated as
        /// having no battery: 0 percent, not charging.
        /// </summary>
        Unknown = 255,
    }

    /// <summary>From 0 to 1; 0 when it is not known.</summary>
    public static float GetPercent() => read().Percent;

    public static bool IsCharging() => read().IsCharging;

    /// <summary>
    /// A failed call gives the zeroed record, which reads as 0 percent and not charging.
    /// </summary>
    private static PowerState read() =>
        !OperatingSystem.IsWindows() ? throw new PlatformNotSupportedException("The battery can be read only on Windows.")
        : GetSystemPowerStatus(out var state) ? state
        : default;

    /// <summary>
    /// Windows fills the record by position, so the order and sizes of PowerState's fields, four
    /// single bytes and then two ints, must not change.
    /// </summary>
    [DllImport("kernel32.dll")]
    private static extern bool GetSystemPowerStatus(out PowerState state);

    /// <summary>The operating system's record, field by field.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public readonly record struct PowerState(
        ACLineStatus ACLineStatus,
        BatteryFlag BatteryFlag,
        byte BatteryLifePercent,
        byte Reserved1 = 0,
        int BatteryLifeTime = 0,
        int BatteryFullLifeTime = 0
    )
    {
        /// <summary>
        /// A byte of 87 gives 0.87.
        /// </summary>
        public float Percent => hasBattery && BatteryLifePercent != UnknownPercent ? BatteryLifePercent / 100f : 0f;
        public bool IsCharging => hasBattery && BatteryFlag.HasFlag(BatteryFlag.Charging);

        private bool hasBattery => !BatteryFlag.HasFlag(BatteryFlag.NoSystemBattery);
    }
}
