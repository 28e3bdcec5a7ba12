/*
 * Mixes synthesized notes into one buffer of samples and writes it out as a WAV file. Each
 * instrument gives Add a function of the seconds since its note began, and Add sums the result
 * into the buffer. Instruments return the track so that calls can be chained. ToWav only reads the
 * buffer.
 */
namespace Quib.Content.Sounds;

/// <summary>A mono sound being mixed. In a looped track, whatever rings past the end comes in at the start.</summary>
public sealed class Track(double seconds, bool looped = false)
{
    public const int SampleRate = 32_000;

    private readonly float[] samples = new float[(int)(seconds * SampleRate)];

    /// <summary>A struck, bell-like note; <paramref name="note"/> counts semitones, with 69 at 440 Hz.</summary>
    public Track Chime(double start, double note, double length, double volume) =>
        Add(
            start,
            length,
            time =>
            {
                var phase = Math.Tau * Hertz(note) * time;
                // A second sine at twice the pitch bends the phase, and its depth fades quickly,
                // so the note starts bright and turns pure.
                var tone = Math.Sin(phase + 0.9 * Math.Exp(-time * 9) * Math.Sin(2 * phase));
                // The volume rises over 4 milliseconds to avoid a click, then decays to about 0.7%
                // (e^-5) at the end of the note.
                return volume * tone * Math.Min(1, time / 0.004) * Math.Exp(-5 * time / length);
            }
        );

    /// <summary>A soft note that swells and fades.</summary>
    public Track Pad(double start, double note, double length, double volume) =>
        Add(
            start,
            length,
            time =>
            {
                var phase = Math.Tau * Hertz(note) * time;
                // The half-sine envelope is silent at both ends and loudest in the middle. The
                // partial at 1.004 times the pitch drifts against the first, a slow beating of
                // about 1.8 Hz at 440 Hz.
                return volume
                    * Math.Sin(Math.PI * time / length)
                    * (Math.Sin(phase) + 0.4 * Math.Sin(phase * 1.004) + 0.2 * Math.Sin(phase * 2));
            }
        );

    /// <summary>A drum-like knock whose pitch falls from <paramref name="hertz"/>.</summary>
    public Track Thud(double start, double hertz, double length, double volume) =>
        Add(
            start,
            length,
            time => volume * Math.Sin(Math.Tau * hertz * length * (1 - Math.Exp(-time / length))) * Math.Exp(-5 * time / length)
        );

    /// <summary>The rustle of paper; <paramref name="brightness"/> goes from near 0 for dull to 1 for a hiss.</summary>
    public Track Rustle(double start, double length, double brightness, double volume)
    {
        // Seeding from the start time makes the noise repeatable, so the same calls give the same
        // samples.
        var random = new Random((int)(start * SampleRate));
        var level = 0.0;
        return Add(
            start,
            length,
            time =>
            {
                // A low-pass filter: level moves towards fresh noise by the fraction brightness,
                // and at 1 it is the noise itself. It carries over between samples, so Add must
                // call this once per sample, in order.
                level += brightness * (random.NextDouble() * 2 - 1 - level);
                // The square root puts the peak at a quarter of the length, giving a quick rise
                // and a slower fall.
                return volume * level * Math.Sin(Math.PI * Math.Sqrt(time / length));
            }
        );
    }

    public Track Arpeggio(double start, double step, double length, double volume, params int[] notes)
    {
        foreach (var (index, note) in notes.Index())
            Chime(start + index * step, note, length, volume);
        return this;
    }

    public byte[] ToWav()
    {
        // Counts the 4 bytes of "WAVE", the 24 of the format chunk with its header and the 8 of
        // the data chunk's header.
        const int HeaderBytesAfterSize = 36;
        const int FormatChunkBytes = 16;
        const short Pcm = 1,
            Channels = 1,
            BytesPerSample = 2;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytesAfterSize + samples.Length * BytesPerSample);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatChunkBytes);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(SampleRate);
        writer.Write(SampleRate * BytesPerSample);
        writer.Write(BytesPerSample);
        writer.Write((short)(BytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(samples.Length * BytesPerSample);
        // Summed notes can exceed 1; Tanh squeezes them into the range of a short instead of
        // letting them overflow.
        foreach (var sample in samples)
            writer.Write((short)(MathF.Tanh(sample) * short.MaxValue));
        return stream.ToArray();
    }

    /// <summary>
    /// Twelve semitones double the frequency: 69 gives 440 Hz and 81 gives 880 Hz.
    /// </summary>
    private static double Hertz(double note) => 440 * Math.Pow(2, (note - 69) / 12);

    private Track Add(double start, double length, Func<double, double> wave)
    {
        // The last 320 samples, or 10 milliseconds, fade to nothing, so that a note does not end
        // with a click.
        const double ReleaseSamples = SampleRate / 100.0;
        var first = (int)(start * SampleRate);
        // A looped track keeps the full length and lets the index wrap. Otherwise the note is
        // trimmed to the buffer, and the fade follows the trimmed end; a start past the end gives
        // a count of zero or less and adds nothing.
        var count = looped ? (int)(length * SampleRate) : Math.Min((int)(length * SampleRate), samples.Length - first);
        for (var i = 0; i < count; i++)
            samples[(first + i) % samples.Length] += (float)(wave(i / (double)SampleRate) * Math.Min(1, (count - i) / ReleaseSamples));
        return this;
    }
}
