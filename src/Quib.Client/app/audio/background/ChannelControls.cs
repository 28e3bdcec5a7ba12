namespace fhw.core.audio.components;

/// <summary>Plays a background track when asked.</summary>
public class PlayAudioTrack : Behaviour
{
    [Authored]
    public string Channel = "";

    [Authored]
    public string Track = "";

    public void Play() => Finder.FindOrThrow<BackgroundAudio>().PlayTrack(Channel, Track);
}

/// <summary>Plays a background track when it starts.</summary>
public sealed class PlayAudioTrackOnStart : PlayAudioTrack
{
    protected override void OnStart() => Play();
}

/// <summary>Stops a background channel when asked.</summary>
public class StopAudioChannel : Behaviour
{
    [Authored]
    public string Channel = "";

    public void StopChannel() => Finder.FindOrThrow<BackgroundAudio>().StopChannel(Channel);
}

/// <summary>Stops a background channel when it starts.</summary>
public sealed class StopAudioChannelOnStart : StopAudioChannel
{
    protected override void OnStart() => StopChannel();
}
