namespace fhw.core.audio;

/// <summary>Named tracks, of which one at a time is current.</summary>
public sealed class AudioChannel(string name, params AudioTrack[] tracks)
{
    public string Name => name;
    public IReadOnlyList<AudioTrack> Tracks => tracks;

    public override string ToString() => $"Channel {name}";
}

/// <summary>Sounds that play one after the other.</summary>
public sealed class AudioTrack(string name, params string?[] sequence)
{
    public string Name => name;
    public IReadOnlyList<string?> Sequence => sequence;

    public override string ToString() => $"Track {name} of {sequence.Length} sounds";
}
