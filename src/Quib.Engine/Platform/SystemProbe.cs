/*
 * Reads facts about the machine from the Windows registry, from Linux's system files and from the
 * .NET runtime. A source that is missing yields null, so each property tries its sources in turn
 * and ends in a fallback that needs neither registry nor file. Nothing but the culture is kept
 * here: each read asks again, and Device holds on to those answers that it caches.
 */
using System.Globalization;
using System.Net.NetworkInformation;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Win32;

namespace Quib.Engine.Platform;

/// <summary>Asks the operating system for the facts that <see cref="Device"/> reports.</summary>
internal static class SystemProbe
{
    private const string ProcessorKey = @"HKEY_LOCAL_MACHINE\HARDWARE\DESCRIPTION\System\CentralProcessor\0";
    private const string MachineKey = @"HKEY_LOCAL_MACHINE\SOFTWARE\Microsoft\Cryptography";

    // Taken once, because the client changes the current culture to the language of its own texts.
    private static readonly CultureInfo culture = CultureInfo.InstalledUICulture;

    /// <summary>
    /// Whatever is neither Windows nor macOS counts as Linux; the mobile and console kinds come
    /// only from setting Device.Platform.
    /// </summary>
    public static PlatformKind Platform =>
        OperatingSystem.IsWindows() ? PlatformKind.Windows
        : OperatingSystem.IsMacOS() ? PlatformKind.MacOS
        : PlatformKind.Linux;

    /// <summary>
    /// Shifting by 20 bits turns bytes into mebibytes: 17179869184 becomes 16384. The runtime's
    /// figure respects a container's memory limit, so it can be lower than what is installed.
    /// </summary>
    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>
    /// The last resort names only the architecture, such as X64.
    /// </summary>
    public static string ProcessorName =>
        RegistryValue(ProcessorKey, "ProcessorNameString")
        ?? ProcessorFact("model name")
        ?? System.Runtime.InteropServices.RuntimeInformation.ProcessArchitecture.ToString();

    public static int ProcessorMegahertz
    {
        get
        {
            // Linux gives this in kilohertz, so 3600000 becomes 3600. Where the file is missing,
            // parsing null fails and the next sources are tried.
            if (int.TryParse(FirstLine("/sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq"), out var kilohertz))
                return kilohertz / 1000;
            var text = RegistryValue(ProcessorKey, "~MHz") ?? ProcessorFact("cpu MHz");
            // The text may hold a fraction with a point, whatever the current culture: "3599.998"
            // becomes 3599. Null or unreadable text gives 0.
            return float.TryParse(text, CultureInfo.InvariantCulture, out var megahertz) ? (int)megahertz : 0;
        }
    }

    public static string Model => FirstLine("/sys/class/dmi/id/product_name") ?? $"{Platform} computer";

    /// <summary>A hash, so that the machine's own identifier is never sent anywhere.</summary>
    public static string Identifier
    {
        get
        {
            var machine = RegistryValue(MachineKey, "MachineGuid") ?? FirstLine("/etc/machine-id") ?? Environment.MachineName;
            // A change to any of the three parts gives this machine a new identifier. The data
            // folder is what separates two players on one machine.
            var seed = $"{AppInfo.Identifier}\n{machine}\n{Folders.Data}";
            // The first 20 bytes of the hash make 40 hexadecimal digits.
            return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(seed)).AsSpan(0, 20));
        }
    }

    /// <summary>Loopback counts, since the server may be on this very machine.</summary>
    public static Reachability Reachability =>
        NetworkInterface.GetAllNetworkInterfaces().Any(adapter => adapter.OperationalStatus != OperationalStatus.Down)
            ? Reachability.LocalNetwork
            : Reachability.None;

    /// <summary>
    /// "iv" is the invariant culture, which counts as English. The guarded "zh" arm must come
    /// first: zh-TW has the parent zh-Hant and is Traditional, while zh-CN has zh-Hans and falls to
    /// the next arm.
    /// </summary>
    public static DeviceLanguage Language =>
        culture.TwoLetterISOLanguageName switch
        {
            "en" or "iv" => DeviceLanguage.English,
            "zh" when culture.Parent.Name == "zh-Hant" => DeviceLanguage.ChineseTraditional,
            "zh" => DeviceLanguage.ChineseSimplified,
            "da" => DeviceLanguage.Danish,
            "nl" => DeviceLanguage.Dutch,
            "fi" => DeviceLanguage.Finnish,
            "fr" => DeviceLanguage.French,
            "de" => DeviceLanguage.German,
            "el" => DeviceLanguage.Greek,
            "it" => DeviceLanguage.Italian,
            "ja" => DeviceLanguage.Japanese,
            "ko" => DeviceLanguage.Korean,
            "no" or "nb" or "nn" => DeviceLanguage.Norwegian,
            "pl" => DeviceLanguage.Polish,
            "pt" => DeviceLanguage.Portuguese,
            "ro" => DeviceLanguage.Romanian,
            "ru" => DeviceLanguage.Russian,
            "es" => DeviceLanguage.Spanish,
            "sv" => DeviceLanguage.Swedish,
            "th" => DeviceLanguage.Thai,
            "tr" => DeviceLanguage.Turkish,
            "vi" => DeviceLanguage.Vietnamese,
            _ => DeviceLanguage.Unknown,
        };

    /// <summary>
    /// ToString also turns numeric values, such as the processor's speed, into text.
    /// </summary>
    private static string? RegistryValue(string key, string name) =>
        OperatingSystem.IsWindows() ? Registry.GetValue(key, name, null)?.ToString() : null;

    /// <summary>
    /// Takes the first line that starts with the name, so the first processor listed answers.
    /// Splitting at the first colon only keeps later colons in the value.
    /// </summary>
    private static string? ProcessorFact(string name) =>
        Lines("/proc/cpuinfo").FirstOrDefault(line => line.StartsWith(name, StringComparison.Ordinal))?.Split(':', 2)[^1].Trim();

    /// <summary>
    /// A file with nothing but empty lines gives null, as a missing one does, so the caller's next
    /// source is used.
    /// </summary>
    private static string? FirstLine(string path) => Lines(path).FirstOrDefault(line => line.Length > 0);

    private static string[] Lines(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllLines(path) : [];
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Sandboxes hide these files; every fact has another source.
            return [];
        }
    }
}
