/*
 * Turns a seed into one damaged sample, with every choice drawn from a single Random made from
 * that seed. Make picks the sample and either damages its bytes through edited, or, for archives,
 * has editEntry unpack it, damage one entry and pack it again. Both ways end in edit, which
 * applies one random change at a time. The order and number of draws decide what a seed gives, so
 * a change to them, to the samples or to the tokens gives the same numbers other inputs.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Quib.Benchmarks.Fuzzing;

/// <summary>
/// Makes damaged copies of real samples: flipped bits, cuts, splices, repeated stretches, huge lengths, the format's own tokens and
/// deep nesting. The same seed always gives the same input, so that any one of a million can be made again alone.
/// </summary>
/// <remarks>
/// A zip archive checks each entry against its checksum, so most damage to one is caught at once. For archives, half the inputs
/// are instead made by damaging one entry, or its name, and packing the archive again with a checksum that fits.
/// </remarks>
internal sealed class Mutator(IReadOnlyList<byte[]> samples, IReadOnlyList<byte[]> tokens, byte[]? nestingOpener, bool zipped)
{
    /// <summary>No input grows past this, so that a million of them stay affordable.</summary>
    public const int LargestInput = 1 << 20;

    private const int MostEditsPerInput = 6;
    private const int LongestStretch = 64;
    /// <summary>
    /// Exclusive, so at most 2^14 copies; of a 64-byte stretch that is exactly LargestInput.
    /// </summary>
    private const int MostRepeatsLog2 = 15;
    /// <summary>
    /// Exclusive as well: at most 2^16 openers.
    /// </summary>
    private const int MostNestingLog2 = 17;
    /// <summary>
    /// One in this many entry edits damages the name instead of the content.
    /// </summary>
    private const int NameEditOdds = 8;

    // Far more than any real entry has, and within what the zip format can hold.
    private const int LongestEntryName = 1024;

    /// <summary>
    /// The ends of the byte range, both sides of the sign bit, and characters that text formats
    /// give a meaning.
    /// </summary>
    private static readonly byte[] interestingBytes =
    [
        0x00,
        0x01,
        0x7F,
        0x80,
        0xFF,
        (byte)'0',
        (byte)'9',
        (byte)'-',
        (byte)'"',
        (byte)'\\',
    ];

    /// <summary>
    /// Limits of the common number widths. The edit adds -1, 0 or 1, so that values on both sides
    /// of a limit come up.
    /// </summary>
    private static readonly long[] interestingLengths =
    [
        0,
        1,
        -1,
        sbyte.MaxValue,
        byte.MaxValue,
        short.MaxValue,
        ushort.MaxValue,
        (1 << 14) - 1,
        1 << 24,
        int.MaxValue,
        int.MinValue,
        uint.MaxValue,
        long.MaxValue,
    ];

    /// <summary>The input of this seed.</summary>
    public byte[] Make(int seed)
    {
        var random = new Random(seed);
        var sample = samples[random.Next(samples.Count)];
        // The coin is tossed for archives only; other formats draw nothing here.
        return zipped && random.Next(2) == 0 ? editEntry(sample, random) : edited(sample, random);
    }

    /// <summary>
    /// Works on a copy, because the samples are shared by all inputs. Splices and tokens are
    /// inserted without a check on size, so the cut at the end is what keeps the input within the
    /// room that ProgressSlot has for it.
    /// </summary>
    private byte[] edited(byte[] sample, Random random)
    {
        var input = new List<byte>(sample);
        for (var edits = 1 + random.Next(MostEditsPerInput); edits > 0; edits--)
            edit(input, random);
        return input.Count > LargestInput ? input.GetRange(0, LargestInput).ToArray() : input.ToArray();
    }

    /// <summary>
    /// Needs an archive with at least one entry.
    /// </summary>
    private byte[] editEntry(byte[] archive, Random random)
    {
        List<(string Name, byte[] Bytes)> entries;
        using (var zip = new ZipArchive(new MemoryStream(archive, writable: false), ZipArchiveMode.Read))
            entries = [.. zip.Entries.Select(entry => (entry.FullName, contentOf(entry)))];

        var chosen = random.Next(entries.Count);
        var (name, bytes) = entries[chosen];
        // Damaged name bytes that are no longer valid UTF-8 become replacement characters, so
        // decoding does not fail.
        entries[chosen] =
            random.Next(NameEditOdds) == 0
                ? (Encoding.UTF8.GetString(edited(Encoding.UTF8.GetBytes(name), random)), bytes)
                : (name, edited(bytes, random));

        using var packed = new MemoryStream();
        // Closed before packed is read, since the archive's directory is written only on disposal.
        using (var zip = new ZipArchive(packed, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (entryName, content) in entries)
            {
                // An empty name, which CreateEntry refuses, becomes "_"; one of 5,000 characters
                // is cut to 1,024.
                var fitting = entryName.Length is > 0 and <= LongestEntryName
                    ? entryName
                    : entryName.PadRight(1, '_')[..Math.Min(entryName.Length + 1, LongestEntryName)];
                // Disposed at the end of each pass, as an archive being created allows only one
                // open entry at a time.
                using var stream = zip.CreateEntry(fitting, CompressionLevel.NoCompression).Open();
                stream.Write(content);
            }
        }
        // The buffer may be longer than what was written, so it is used only when the first
        // LargestInput bytes are all filled. The cut loses the directory at the archive's end.
        return packed.Length > LargestInput ? packed.GetBuffer()[..LargestInput] : packed.ToArray();
    }

    private static byte[] contentOf(ZipArchiveEntry entry)
    {
        using var stream = entry.Open();
        var bytes = new byte[entry.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private void edit(List<byte> input, Random random)
    {
        // May be the end of the input, where inserting works but there is no byte to change. Cases
        // that need one, tokens or an opener fall to the default when they lack it, so a format
        // with neither tokens nor opener gets noise in at least 3 of 10 edits.
        var at = random.Next(input.Count + 1);
        switch (random.Next(10))
        {
            case 0:
                for (var flips = 1 + random.Next(8); flips > 0 && input.Count > 0; flips--)
                    input[random.Next(input.Count)] ^= (byte)(1 << random.Next(8));
                break;
            case 1 when at < input.Count:
                input[at] = interestingBytes[random.Next(interestingBytes.Length)];
                break;
            case 2:
                input.RemoveRange(at, input.Count - at);
                break;
            case 3:
                input.RemoveRange(at, Math.Min(1 + random.Next(LongestStretch), input.Count - at));
                break;
            case 4:
                var donor = samples[random.Next(samples.Count)];
                var from = random.Next(donor.Length + 1);
                input.InsertRange(at, donor.Skip(from).Take(random.Next(donor.Length - from + 1)));
                break;
            case 5 when at < input.Count:
                var stretch = input.GetRange(at, Math.Min(1 + random.Next(LongestStretch), input.Count - at)).ToArray();
                // A power of two makes few copies as likely as thousands.
                insertRepeated(input, at, stretch, 1 << random.Next(MostRepeatsLog2));
                break;
            case 6:
                overwriteLength(input, at, interestingLengths[random.Next(interestingLengths.Length)] + random.Next(-1, 2), random);
                break;
            case 7 when tokens.Count > 0:
                input.InsertRange(at, tokens[random.Next(tokens.Count)]);
                break;
            case 8 when nestingOpener is not null:
                insertRepeated(input, at, nestingOpener, 1 << random.Next(MostNestingLog2));
                break;
            default:
                var noise = new byte[1 + random.Next(16)];
                random.NextBytes(noise);
                input.InsertRange(at, noise);
                break;
        }
    }

    private static void insertRepeated(List<byte> input, int at, byte[] stretch, int times)
    {
        // Only whole copies that fit: 1,000,000 bytes leave room for 759 copies of 64 bytes.
        // Earlier edits may already have passed the limit, which would make the room negative.
        var fitting = Math.Max(0, Math.Min(times, (LargestInput - input.Count) / Math.Max(1, stretch.Length)));
        var repeated = new byte[fitting * stretch.Length];
        for (var copy = 0; copy < fitting; copy++)
            stretch.CopyTo(repeated, copy * stretch.Length);
        input.InsertRange(at, repeated);
    }

    /// <summary>As a 16-bit, 32-bit or 64-bit number in either byte order, or as a protocol-buffers variable-length number.</summary>
    private static void overwriteLength(List<byte> input, int at, long length, Random random)
    {
        // Ten bytes hold the longest variable-length number: 64 bits at 7 bits a byte.
        Span<byte> bytes = stackalloc byte[10];
        int size;
        switch (random.Next(6))
        {
            case 0:
                // The casts here and below keep only the low bits, so uint.MaxValue is written as
                // -1 and 1 << 24 as a 16-bit 0.
                BinaryPrimitives.WriteInt32BigEndian(bytes, (int)length);
                size = sizeof(int);
                break;
            case 1:
                BinaryPrimitives.WriteInt32LittleEndian(bytes, (int)length);
                size = sizeof(int);
                break;
            case 2:
                BinaryPrimitives.WriteInt64LittleEndian(bytes, length);
                size = sizeof(long);
                break;
            case 3:
                BinaryPrimitives.WriteUInt16BigEndian(bytes, (ushort)length);
                size = sizeof(ushort);
                break;
            case 4:
                BinaryPrimitives.WriteUInt16LittleEndian(bytes, (ushort)length);
                size = sizeof(ushort);
                break;
            default:
                size = 0;
                // Seven bits a byte, lowest first, with the high bit set on all but the last: 300
                // gives AC 02. A negative length is taken as unsigned and fills all ten bytes.
                for (var rest = (ulong)length; ; rest >>= 7)
                {
                    bytes[size++] = (byte)(rest < 0x80 ? rest : (rest & 0x7F) | 0x80);
                    if (rest < 0x80)
                        break;
                }
                break;
        }
        // Replaces as many bytes as it writes, so that what follows keeps its place; near the end
        // fewer are left and the input grows.
        input.RemoveRange(at, Math.Min(size, input.Count - at));
        input.InsertRange(at, bytes[..size].ToArray());
    }
}
