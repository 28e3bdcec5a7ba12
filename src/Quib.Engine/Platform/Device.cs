using System.Runtime.InteropServices;
using Quib.Engine.Hosting;

namespace Quib.Engine.Platform;

/// <summary>Facts about the machine. A test can set each, so that the paths for phones and weak devices run on a desktop too.</summary>
public static class Device
{
    private static Facts facts = new();

    static Device() =>
        StaticState.OnReset(() =>
        {
            facts = new Facts();
            LowMemory = null;
        });

    /// <summary>Raised on the main thread when the system asks for memory back.</summary>
    public static event Action? LowMemory;

    public static PlatformKind Platform
    {
        get => facts.Platform ??= SystemProbe.Platform;
        set => facts.Platform = value;
    }

    public static bool IsMobile => Platform is PlatformKind.Android or PlatformKind.IOS;
    public static bool IsConsole => Platform is PlatformKind.Console;

    public static DeviceForm Form =>
        IsMobile ? DeviceForm.Handheld
        : IsConsole ? DeviceForm.Console
        : DeviceForm.Desktop;

    public static DeviceLanguage Language
    {
        get => facts.Language ??= SystemProbe.Language;
        set => facts.Language = value;
    }

    public static int MemoryMegabytes
    {
        get => facts.MemoryMegabytes ??= SystemProbe.MemoryMegabytes;
        set => facts.MemoryMegabytes = value;
    }

    public static int ProcessorCount
    {
        get => facts.ProcessorCount ?? Environment.ProcessorCount;
        set => facts.ProcessorCount = value;
    }

    /// <summary>The bytes still free on the data folder's disk, asked of the disk at each read unless a test has set them.</summary>
    public static long FreeDiskBytes
    {
        get => facts.FreeDiskBytes ?? Folders.FreeBytes;
        set => facts.FreeDiskBytes = value;
    }

    /// <summary>0 where the system does not tell.</summary>
    public static int ProcessorMegahertz
    {
        get => facts.ProcessorMegahertz ??= SystemProbe.ProcessorMegahertz;
        set => facts.ProcessorMegahertz = value;
    }

    /// <summary>The memory of the graphics card, as its driver tells once the window is open; 0 where it does not tell.</summary>
    public static int GraphicsMemoryMegabytes
    {
        get => facts.GraphicsMemoryMegabytes ?? 0;
        set => facts.GraphicsMemoryMegabytes = value;
    }

    public static string Model
    {
        get => facts.Model ??= SystemProbe.Model;
        set => facts.Model = value;
    }

    /// <summary>Stable for this machine and data folder, so two players on one machine are told apart.</summary>
    public static string Identifier
    {
        get => facts.Identifier ??= SystemProbe.Identifier;
        set => facts.Identifier = value;
    }

    public static Reachability Reachability
    {
        get => facts.Reachability ?? SystemProbe.Reachability;
        set => facts.Reachability = value;
    }

    public static string Name => Environment.MachineName;
    public static string ProcessorName => facts.ProcessorName ??= SystemProbe.ProcessorName;
    public static string SystemName => RuntimeInformation.OSDescription;

    public static void RaiseLowMemory() => LowMemory?.Invoke();

    // What a test has set stays.
    internal static void ReportGraphicsMemory(int megabytes) => facts.GraphicsMemoryMegabytes ??= megabytes;

    private sealed class Facts
    {
        public PlatformKind? Platform;
        public DeviceLanguage? Language;
        public Reachability? Reachability;
        public int? MemoryMegabytes;
        public int? ProcessorCount;
        public int? ProcessorMegahertz;
        public long? FreeDiskBytes;
        public int? GraphicsMemoryMegabytes;
        public string? ProcessorName;
        public string? Model;
        public string? Identifier;
    }
}
