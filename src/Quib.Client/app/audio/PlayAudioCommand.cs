/*
 * Wraps a sound in a command, so that a sequence can wait for its end. AudioObject is null until
 * the command runs, and stays null if nothing could be played.
 */
namespace fhw.core.audio;

/// <summary>Plays a sound and ends with it.</summary>
public abstract class PlayAudioCommand : Command
{
    public PlayingSound? AudioObject { get; protected set; }
}

/// <summary>The play command of <see cref="DefaultAudioUtilSource"/>.</summary>
public sealed class DefaultPlayAudioCommand : PlayAudioCommand
{
    private readonly string? sound;
    private readonly Vector3 worldPosition;
    private readonly Transform? parent;
    /// <summary>
    /// Needed because worldPosition cannot be null: without the flag, an unset position would look
    /// like the origin.
    /// </summary>
    private readonly bool playAtWorldPosition;

    public DefaultPlayAudioCommand(string? sound, Transform? parent) => (this.sound, this.parent) = (sound, parent);

    public DefaultPlayAudioCommand(string? sound, Vector3 worldPosition, Transform? parent)
        : this(sound, parent) => (this.worldPosition, playAtWorldPosition) = (worldPosition, true);

    protected override IEnumerator execute()
    {
        AudioObject = DefaultAudioUtilSource.start(sound, playAtWorldPosition ? worldPosition : null, parent);
        // With no sound object the loop is skipped and the command ends at once.
        while (AudioObject is { IsPlaying: true })
            yield return null;
    }
}
