namespace fhw.core.audio;

/// <summary>Plays one track at a time on each of its channels. Names ignore case.</summary>
public class BackgroundAudio : Behaviour
{
    [Authored]
    public AudioChannel[] Channels = [];

    // A channel keeps its entry once played, empty after a stop; a track keeps its finished playable.
    private readonly Dictionary<AudioChannel, AudioTrack?> activeChannels = [];
    private readonly Dictionary<AudioTrack, IPlayable?> activeTracks = [];

    public IReadOnlyList<AudioChannel> GetChannels() => Channels;

    public AudioTrack? GetTrackForChannel(AudioChannel channel) => activeChannels.GetValueOrDefault(channel);

    /// <summary>A channel's current track does not start again, even when it has finished.</summary>
    public void PlayTrack(string channelName, string trackName)
    {
        if (
            findChannel(channelName) is not { } channel
            || channel.Tracks.FirstOrDefault(each => same(each.Name, trackName)) is not { } track
        )
            return;

        if (GetTrackForChannel(channel) is { } current)
        {
            if (current == track)
                return;
            stopTrack(current);
        }
        if (playTrack(channel, track) is { } error)
            Log.Error(error, this);
    }

    public void StopChannel(string channelName)
    {
        if (findChannel(channelName) is { } channel)
            stopChannel(channel);
    }

    protected virtual IPlayable getPlayable(AudioTrack track) => new PlayAudioSequence(track);

    private static bool same(string name, string other) => name.Equals(other, StringComparison.OrdinalIgnoreCase);

    /// <returns>Why the track is faulty, or nothing. A track whose entries are all empty becomes current and plays nothing.</returns>
    private string? playTrack(AudioChannel channel, AudioTrack track)
    {
        activeChannels[channel] = track;
        activeTracks.TryAdd(track, null);
        if (activeTracks[track] is { Completed: false })
            return null;

        if (track.Sequence.Any(entry => !string.IsNullOrEmpty(entry)))
            (activeTracks[track] = getPlayable(track)).Play();
        return track.Sequence.Any(string.IsNullOrEmpty) ? $"{track} has an empty entry" : null;
    }

    private void stopTrack(AudioTrack track)
    {
        if (activeTracks.GetValueOrDefault(track) is not { Completed: false } playable)
            return;

        playable.Stop();
        activeTracks[track] = null;
    }

    private void stopChannel(AudioChannel channel)
    {
        if (GetTrackForChannel(channel) is not { } track)
            return;

        stopTrack(track);
        activeChannels[channel] = null;
    }

    private AudioChannel? findChannel(string name)
    {
        var channel = Array.Find(Channels, each => same(each.Name, name));
        if (channel is null)
            Log.Error($"There is no audio channel {name}", this);
        return channel;
    }
}
