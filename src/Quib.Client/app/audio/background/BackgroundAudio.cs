namespace fhw.core.audio;

/// <summary>Plays one track at a time on each of its channels. Names ignore case.</summary>
public class BackgroundAudio : Behaviour
{
    [Authored]
    public AudioChannel[] Channels = [];

    private readonly Dictionary<AudioChannel, AudioTrack> activeChannels = [];
    private readonly Dictionary<AudioTrack, IPlayable> activeTracks = [];

    public IReadOnlyList<AudioChannel> GetChannels() => Channels;

    public AudioTrack? GetTrackForChannel(AudioChannel channel) => activeChannels.GetValueOrDefault(channel);

    /// <summary>A channel's current track does not start again, even when it has finished.</summary>
    public void PlayTrack(string channelName, string trackName)
    {
        if (
            findChannel(channelName) is not { } channel
            || channel.Tracks.FirstOrDefault(each => same(each.Name, trackName)) is not { } track
            || track == GetTrackForChannel(channel)
        )
            return;

        stopChannel(channel);
        activeChannels[channel] = track;
        if (activeTracks.GetValueOrDefault(track) is { Completed: false })
            return;

        (activeTracks[track] = getPlayable(track)).Play();
        if (track.Sequence.Any(string.IsNullOrEmpty))
            Log.Error($"{track} has an empty entry", this);
    }

    public void StopChannel(string channelName)
    {
        if (findChannel(channelName) is { } channel)
            stopChannel(channel);
    }

    protected virtual IPlayable getPlayable(AudioTrack track) => new PlayAudioSequence(track);

    private static bool same(string name, string other) => name.Equals(other, StringComparison.OrdinalIgnoreCase);

    private void stopChannel(AudioChannel channel)
    {
        if (activeChannels.Remove(channel, out var track) && activeTracks.Remove(track, out var playable))
            playable.Stop();
    }

    private AudioChannel? findChannel(string name)
    {
        var channel = Array.Find(Channels, each => same(each.Name, name));
        if (channel is null)
            Log.Error($"There is no audio channel {name}", this);
        return channel;
    }
}
