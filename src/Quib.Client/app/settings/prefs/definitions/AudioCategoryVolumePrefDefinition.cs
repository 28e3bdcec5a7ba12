using System.Globalization;

namespace fhw.core.audio.settings;

/// <summary>Declares the stored level and mute switch of one audio category.</summary>
public sealed class AudioCategoryVolumePrefDefinition(string category, string volumeKey, string muteKey, float defaultVolume)
    : PrefDefinition<AudioVolume>(volumeKey, false, new(defaultVolume, false))
{
    private const string Prefix = "Audio.";

    public AudioCategoryVolumePrefDefinition(string category, float defaultVolume = 1f)
        : this(category, $"{category}.Volume", $"{category}.Muted", defaultVolume) { }

    /// <summary>Gives the key of the stored level from the setting's storage key.</summary>
    private readonly string volumeFormat = Prefix + volumeKey;

    /// <summary>Gives the key of the stored mute switch from the setting's storage key.</summary>
    private readonly string muteFormat = Prefix + muteKey;

    public string Category => category;
    public float Volume => Value.Volume;

    /// <returns>The volume key, then the mute key.</returns>
    public (string Volume, string Mute) GetKeys(string key) =>
        (string.Format(CultureInfo.InvariantCulture, volumeFormat, key), string.Format(CultureInfo.InvariantCulture, muteFormat, key));

    protected override PrefSetting<AudioVolume> createSetting() => new(Key, Default, tryGet, store, deleteKeys);

    private bool tryGet(string key, out AudioVolume value)
    {
        var (volumeKey, muteKey) = GetKeys(key);
        var muted = false;
        var found = PrefStorage.TryGetFloat(volumeKey, out var volume) && PrefStorage.TryGetBool(muteKey, out muted);
        value = new(volume, muted);
        return found;
    }

    private void store(string key, AudioVolume value)
    {
        var (volumeKey, muteKey) = GetKeys(key);
        PrefStorage.SetFloat(volumeKey, value.StoredVolume);
        PrefStorage.SetBool(muteKey, value.Muted);
    }

    private void deleteKeys(string key)
    {
        var (volumeKey, muteKey) = GetKeys(key);
        PrefStorage.DeleteKey(volumeKey);
        PrefStorage.DeleteKey(muteKey);
    }
}
