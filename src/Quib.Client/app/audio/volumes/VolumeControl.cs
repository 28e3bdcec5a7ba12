/*
 * Polls a set of volume preferences each frame and passes all of them to the sound system when the
 * sum of their versions has changed. Initialize must be called once to supply them; until then the
 * set is empty and a frame applies nothing.
 */
using fhw.core.audio.settings;

namespace fhw.core.audio;

/// <summary>Makes every change of some volume preferences heard at once, saved or not.</summary>
public sealed class VolumeControl : Behaviour
{
    private AudioCategoryVolumePrefDefinition[] preferences = [];
    /// <summary>
    /// Null means nothing has been applied yet. Initialize sets it back to null, so even a version
    /// sum of 0 differs from it and the first pass always applies the volumes.
    /// </summary>
    private ulong? cached;

    public bool Initialized { get; private set; }

    public void Initialize(params AudioCategoryVolumePrefDefinition[] volumes)
    {
        if (Initialized)
            throw new InvalidOperationException("The volume control is initialised already.");

        (preferences, Initialized, cached) = (volumes, true, null);
        OnFrame();
    }

    protected override void OnFrame()
    {
        var versions = preferences.Aggregate(0UL, static (sum, volume) => sum + volume.Version);
        if (versions == cached)
            return;

        cached = versions;
        foreach (var volume in preferences)
            Sounds.SetCategoryVolume(volume.Category, volume.Volume);
    }
}
