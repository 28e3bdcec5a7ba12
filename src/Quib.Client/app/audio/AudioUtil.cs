/*
 * Forwards each request for a sound to one exchangeable source, so callers need not know what
 * plays it. The source is settled by whichever comes first, SetSource or the first use of Source,
 * and stays until the static state is reset. Play starts a sound at once, while PlayCommand
 * returns a command for the caller to run.
 */
using System.ComponentModel;

namespace fhw.core.audio;

/// <summary>How a sound is placed.</summary>
public enum PlayAudioLocation
{
    Default,
    StartAtTransform,
    FollowTransform,
}

/// <summary>Plays sounds by id, at once or as a command that lasts as long as the sound.</summary>
public static class AudioUtil
{
    private static IAudioUtilSource? _source;

    static AudioUtil() => StaticState.OnReset(() => _source = null);

    public static IAudioUtilSource Source
    {
        // Reading is enough to create the default source, after which Initialized is true and
        // SetSource only logs an error.
        get => _source ??= new DefaultAudioUtilSource();
        set => SetSource(value);
    }
    public static bool Initialized => _source is not null;

    /// <summary>Must come before the first sound.</summary>
    public static void SetSource(IAudioUtilSource source)
    {
        if (Initialized)
            Log.Error("The audio source can be set only once, before the first sound.");
        else
            _source = source;
    }

    public static PlayingSound? Play(string? sound, Transform? parent = null) => Source.Play(sound, parent);

    public static PlayingSound? Play(string? sound, Vector3 worldPosition, Transform? parent) => Source.Play(sound, worldPosition, parent);

    /// <summary>
    /// StartAtTransform reads the position once and passes no parent, so the sound stays behind
    /// when the transform moves; FollowTransform passes both. Default ignores the parent
    /// altogether.
    /// </summary>
    public static PlayingSound? Play(string? sound, PlayAudioLocation location, Transform parent) =>
        location switch
        {
            PlayAudioLocation.Default => Play(sound),
            PlayAudioLocation.StartAtTransform => Play(sound, parent.Position, null),
            PlayAudioLocation.FollowTransform => Play(sound, parent.Position, parent),
            _ => throw new InvalidEnumArgumentException($"A sound cannot be placed at {location}"),
        };

    public static PlayAudioCommand PlayCommand(string? sound, Transform? parent = null) => Source.PlayCommand(sound, parent);

    public static PlayAudioCommand PlayCommand(string? sound, Vector3 worldPosition, Transform? parent) =>
        Source.PlayCommand(sound, worldPosition, parent);
}
