/*
 * Gathers the device's description once, at construction, as a read-only map of strings, which
 * ConnectorBase uses when it is given no parameters. A later change of locale does not show in an
 * existing instance. Additional parameters must bring new keys, because the Dictionary constructor
 * throws on a duplicate.
 */
using System.Globalization;
using Quib.Engine.Rendering;
using Key = Quib.Contract.SessionWire.ClientParameters;

namespace fhw.core.keshServer;

/// <summary>The description of the device that goes with a session request. It cannot be changed.</summary>
public sealed class FHWSystemInfo(IEnumerable<KeyValuePair<string, string>>? additionalParams = null)
    : System.Collections.ObjectModel.ReadOnlyDictionary<string, string>(
        new Dictionary<string, string>(describe().Concat(additionalParams ?? []))
    )
{
    /// <summary>OpenGL has no portable way to ask for the size of graphics memory.</summary>
    internal const int UnknownGraphicsMemory = 0;

    /// <summary>
    /// Overwrites entries that have the same key and leaves the others in the map.
    /// </summary>
    public void FillParameters(IDictionary<string, string> map)
    {
        foreach (var (key, value) in this)
            map[key] = value;
    }

    /// <summary>
    /// A separate overload is needed because IDictionary is invariant in its value type.
    /// </summary>
    public void FillParameters(IDictionary<string, object> map)
    {
        foreach (var (key, value) in this)
            map[key] = value;
    }

    /// <summary>
    /// Numbers are formatted with the invariant culture, so the player's language cannot alter
    /// them.
    /// </summary>
    private static Dictionary<string, string> describe() =>
        new()
        {
            [Key.Locale] = TextLocalization.CurrentLocale.ToString(),
            [Key.DeviceName] = Device.Name,
            [Key.DeviceModel] = Device.Model,
            [Key.DeviceType] = Device.Form.ToString(),
            [Key.GraphicsDeviceName] = Graphics.DeviceName ?? "",
            [Key.GraphicsMemorySize] = UnknownGraphicsMemory.ToString(CultureInfo.InvariantCulture),
            [Key.OperatingSystem] = Device.SystemName,
            [Key.ProcessorType] = Device.ProcessorName,
            [Key.SystemMemorySize] = Device.MemoryMegabytes.ToString(CultureInfo.InvariantCulture),
            [Key.DeviceID] = DeviceUniqueIdentifier.ID,
        };
}
