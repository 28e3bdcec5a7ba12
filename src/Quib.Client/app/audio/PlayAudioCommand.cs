namespace fhw.core.audio;

/// <summary>Plays a sound and ends with it.</summary>
public abstract class PlayAudioCommand : Command
{
    public PlayingSound? AudioObject { get; protected set; }
}

/// <summary>The play command of <see cref="DefaultAudioUtilSource"/>.</summary>
public sealed class DefaultPlayAudioCommand(string? sound, Vector3? worldPosition, Transform? parent) : PlayAudioCommand
{
    public DefaultPlayAudioCommand(string? sound, Transform? parent)
        : this(sound, null, parent) { }

    protected override IEnumerator execute()
    {
        AudioObject = DefaultAudioUtilSource.start(sound, worldPosition, parent);
        while (AudioObject is { IsPlaying: true })
            yield return null;
    }
}
