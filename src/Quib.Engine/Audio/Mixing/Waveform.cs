namespace Quib.Engine.Audio;

/// <summary>Decoded sound: 16-bit samples with the channels interleaved.</summary>
public sealed record Waveform(short[] Samples, int Channels, int SampleRate)
{
    public static Waveform Silence { get; } = new([], Channels: 1, SampleRate: 44100);

    public int FrameCount => Samples.Length / Channels;
    public float Seconds => FrameCount / (float)SampleRate;
}
