/*
 * Offers each sound either as started at once, where null means that nothing plays, or as a
 * command to run later.
 */
namespace fhw.core.audio;

/// <summary>What <see cref="AudioUtil"/> plays through.</summary>
public interface IAudioUtilSource
{
    PlayingSound? Play(string? sound, Transform? parent);
    PlayingSound? Play(string? sound, Vector3 worldPosition, Transform? parent);
    PlayAudioCommand PlayCommand(string? sound, Transform? parent);
    PlayAudioCommand PlayCommand(string? sound, Vector3 worldPosition, Transform? parent);
}
