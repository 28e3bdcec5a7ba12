/*
 * Turns a whole sound file in memory into interleaved 16-bit samples, keeping the file's own rate
 * and channel count, which Voice allows for as it mixes. Decode picks the path by the first bytes:
 * a WAV is searched for its format and data chunks and converted here, while an Ogg stream is read
 * through NVorbis in blocks. Unreadable input ends in an InvalidDataException, which
 * AudioClip.Decode turns into silence.
 */
using System.Buffers.Binary;
using NVorbis;

namespace Quib.Engine.Audio;

/// <summary>Reads WAV and Ogg Vorbis files.</summary>
internal static class WaveformDecoder
{
    private const int RiffHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const int FormatSize = 16;
    private const int SubFormatOffset = 24;
    private const ushort IntegerSamples = 1;
    private const ushort FloatSamples = 3;
    private const ushort ExtensibleFormat = 0xFFFE;

    /// <exception cref="InvalidDataException">The bytes are damaged or in another format.</exception>
    public static Waveform Decode(byte[] file)
    {
        if (file.AsSpan().StartsWith("OggS"u8))
            return DecodeVorbis(file);
        // The length test comes first because slicing at 8 would throw another exception on a
        // shorter file.
        if (file.Length >= RiffHeaderSize && file.AsSpan().StartsWith("RIFF"u8) && file.AsSpan(8).StartsWith("WAVE"u8))
            return DecodeWave(file.AsSpan(RiffHeaderSize));
        throw new InvalidDataException("It is neither a WAV nor an Ogg Vorbis file.");
    }

    private static Waveform DecodeWave(ReadOnlySpan<byte> chunks)
    {
        var format = FindChunk(chunks, "fmt "u8);
        var data = FindChunk(chunks, "data"u8);
        if (format.Length < FormatSize)
            throw new InvalidDataException("Its format is cut short.");

        var encoding = BinaryPrimitives.ReadUInt16LittleEndian(format);
        // An extensible format holds its real encoding further in. If the chunk is too short for
        // that, the marker stays and the check below refuses it.
        if (encoding == ExtensibleFormat && format.Length >= SubFormatOffset + sizeof(ushort))
            encoding = BinaryPrimitives.ReadUInt16LittleEndian(format[SubFormatOffset..]);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]);
        if (channels == 0 || sampleRate <= 0 || (encoding, bits) is not ((IntegerSamples, 8 or 16 or 24 or 32) or (FloatSamples, 32)))
            throw new InvalidDataException(
                $"Encoding {encoding} with {bits} bits, {channels} channels and {sampleRate} Hz is not supported."
            );

        var size = bits / 8;
        // The division drops an incomplete sample at the end: 5 bytes at 16 bits give 2 samples.
        var samples = new short[data.Length / size];
        for (var index = 0; index < samples.Length; index++)
        {
            var sample = data.Slice(index * size, size);
            // 8-bit samples are unsigned with their middle at 128, so 128 becomes 0 and 0 becomes
            // -32768. Wider integers keep just their top two bytes, which come last in
            // little-endian order.
            samples[index] =
                encoding == FloatSamples ? ToSample(BinaryPrimitives.ReadSingleLittleEndian(sample))
                : size == 1 ? (short)((sample[0] + sbyte.MinValue) << 8)
                : BinaryPrimitives.ReadInt16LittleEndian(sample[^2..]);
        }
        return new Waveform(samples, channels, sampleRate);
    }

    /// <summary>
    /// Each search starts at the first chunk, so format and data may come in either order, with
    /// others between them.
    /// </summary>
    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> chunks, ReadOnlySpan<byte> id)
    {
        while (chunks.Length >= ChunkHeaderSize)
        {
            // A size above int.MaxValue reads as negative and is refused like one that runs past
            // the end.
            var size = BinaryPrimitives.ReadInt32LittleEndian(chunks[4..]);
            if (size < 0 || size > chunks.Length - ChunkHeaderSize)
                break;
            if (chunks.StartsWith(id))
                return chunks.Slice(ChunkHeaderSize, size);

            // Chunks start at even offsets.
            chunks = chunks[Math.Min(chunks.Length, ChunkHeaderSize + size + size % 2)..];
        }
        throw new InvalidDataException("It is cut short.");
    }

    private static Waveform DecodeVorbis(byte[] file)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(file), closeOnDispose: true);
            var samples = new List<short>();
            var block = new float[reader.Channels * 4096];
            while (reader.ReadSamples(block, 0, block.Length) is > 0 and var count)
            {
                foreach (var value in block.AsSpan(0, count))
                    samples.Add(ToSample(value));
            }
            return new Waveform([.. samples], reader.Channels, reader.SampleRate);
        }
        catch (Exception failure)
        {
            // The decoder has no exception of its own for damaged streams.
            throw new InvalidDataException(failure.Message, failure);
        }
    }

    /// <summary>
    /// Clamping first keeps the cast in range; 0.5 becomes 16383 and -1 becomes -32767.
    /// </summary>
    private static short ToSample(float value) => (short)(Math.Clamp(value, -1f, 1f) * short.MaxValue);
}
