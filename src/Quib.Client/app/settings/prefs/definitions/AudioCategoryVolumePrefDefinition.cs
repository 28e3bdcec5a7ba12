namespace fhw.core.audio.settings;

/// <summary>Declares the stored level and mute switch of one audio category.</summary>
public sealed class AudioCategoryVolumePrefDefinition(string category, string volumeKey, string muteKey, float defaultVolume)
    : PrefDefinition<AudioVolume>(volumeKey, false, new(defaultVolume, false))
{
    private const string Prefix = "Audio.";

    public AudioCategoryVolumePrefDefinition(string category, float defaultVolume = 1f)
        : this(category, $"{category}.Volume", $"{category}.Muted", defaultVolume) { }

    public string Category => category;
    public float Volume => Value.Volume;

    private string storedVolumeKey => Prefix + Key;
    private string storedMuteKey => Prefix + muteKey;

    protected override PrefSetting<AudioVolume> createSetting() => new(Key, Default, tryGet, store, deleteKeys);

    private bool tryGet(string key, out AudioVolume value)
    {
        var found = PrefStorage.TryGetFloat(storedVolumeKey, out var volume) & PrefStorage.TryGetBool(storedMuteKey, out var muted);
        value = new(volume, muted);
        return found;
    }

    private void store(string key, AudioVolume value)
    {
        PrefStorage.SetFloat(storedVolumeKey, value.StoredVolume);
        PrefStorage.SetBool(storedMuteKey, value.Muted);
    }

    private void deleteKeys(string key)
    {
        PrefStorage.DeleteKey(storedVolumeKey);
        PrefStorage.DeleteKey(storedMuteKey);
    }
}
