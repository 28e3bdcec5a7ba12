/*
 * Passes the master, music and effects preferences once, in that order, to the sound system, all
 * within a single step.
 */
namespace jux.app;

/// <summary>Makes the three volume preferences heard.</summary>
public sealed class ApplyAudioVolumesCommand : Command
{
    protected override IEnumerator execute()
    {
        foreach (var volume in new[] { GamePrefs.MasterVolume, GamePrefs.MusicVolume, GamePrefs.SfxVolume })
            Sounds.SetCategoryVolume(volume.Category, volume.Volume);
        yield break;
    }
}
