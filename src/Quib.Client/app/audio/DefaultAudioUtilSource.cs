/*
 * Both Play overloads and the command end in the shared start method, which picks the matching
 * engine call. The commands do not play when created, but call start when they run.
 */
namespace fhw.core.audio;

/// <summary>Plays through the engine, and is silent until there is a sound board.</summary>
public sealed class DefaultAudioUtilSource : IAudioUtilSource
{
    public PlayingSound? Play(string? sound, Transform? parent) => start(sound, null, parent);

    public PlayingSound? Play(string? sound, Vector3 worldPosition, Transform? parent) => start(sound, worldPosition, parent);

    public PlayAudioCommand PlayCommand(string? sound, Transform? parent) => new DefaultPlayAudioCommand(sound, parent);

    public PlayAudioCommand PlayCommand(string? sound, Vector3 worldPosition, Transform? parent) =>
        new DefaultPlayAudioCommand(sound, worldPosition, parent);

    internal static PlayingSound? start(string? sound, Vector3? worldPosition, Transform? parent)
    {
        // An empty name or a missing sound board gives null instead of an error, so callers must
        // expect no sound object.
        if (string.IsNullOrEmpty(sound) || SoundBoard.Current is null)
            return null;
        // A position takes precedence, and the parent is then passed along with it even when null.
        if (worldPosition is { } position)
            return Sounds.Play(sound, position, parent);
        return parent is null ? Sounds.Play(sound) : Sounds.Play(sound, parent);
    }
}
