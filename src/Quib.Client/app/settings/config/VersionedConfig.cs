/*
 * Serves look-ups from a parsed configuration and reloads it when its own version has moved on.
 * HandleFileChange only raises the version; the next Get does the reading.
 */
using System.Diagnostics.CodeAnalysis;

namespace fhw.core.settings.config;

/// <summary>A configuration in which an empty value counts as absent.</summary>
public interface IVersionedConfig
{
    bool Get(string key, [NotNullWhen(true)] out string? value);
}

/// <summary>One configuration file, read at the first look-up and again after it was reported changed.</summary>
public sealed class VersionedConfig : VersionedModel, IVersionedConfig
{
    private readonly string? filepath;
    private ulong cachedVersion;
    private ConfigFile config = new();

    public VersionedConfig(string directory, string filename)
    {
        filepath = Path.Combine(directory, filename);
        // On Android the constructor already tries to load the file instead of leaving it to the
        // first look-up.
        if (Device.Platform == PlatformKind.Android)
            updateConfig();
    }

    public VersionedConfig(string contents) => config = ConfigFile.FromFileContents(contents);

    public bool Get(string key, [NotNullWhen(true)] out string? value)
    {
        updateConfig();
        value = config.Get(key);
        return !string.IsNullOrEmpty(value);
    }

    public void HandleFileChange(object? sender, FileSystemEventArgs change) => markDirty();

    private void updateConfig()
    {
        // A configuration made from a text has no path and is never reloaded.
        if (filepath is null || cachedVersion == Version)
            return;

        // Noted before the read, so a file that cannot be read is not tried again at each look-up,
        // only after the next reported change.
        cachedVersion = Version;
        try
        {
            config = new ConfigFile(filepath);
        }
        catch (Exception error)
        {
            Log.Error($"The configuration {filepath} cannot be read: {error.Message}");
            // The earlier values are dropped, so every key counts as absent.
            config = new ConfigFile();
        }
    }
}
