using System.IO.Compression;

namespace Quib.Engine.Assets;

/// <summary>A zip archive whose entries any thread may read. Every kind of damage shows as <see cref="InvalidDataException"/>.</summary>
internal sealed class AssetArchive : IDisposable
{
    private const long MaxEntryBytes = 256 << 20;

    // Deflate shrinks data at most about a thousandfold, so an entry that
    // claims more is damaged, and is found so before its bytes are allocated.
    private const long MostInflationPerByte = 1032;

    private readonly Lock gate = new();
    private readonly ZipArchive zip;
    private readonly long archiveBytes;
    private bool closed;

    /// <summary>Takes over the stream and reads only the directory.</summary>
    public AssetArchive(Stream stream)
    {
        try
        {
            archiveBytes = stream.CanSeek ? stream.Length : long.MaxValue;
            zip = new ZipArchive(stream, ZipArchiveMode.Read);
            Entries = [.. zip.Entries.Where(entry => entry.Name.Length > 0)];
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or ArgumentException)
        {
            stream.Dispose();
            throw new InvalidDataException(failure.Message, failure);
        }
    }

    public IReadOnlyList<ZipArchiveEntry> Entries { get; }

    /// <summary>The entry's checked bytes, or null once the archive is closed.</summary>
    public byte[]? Read(ZipArchiveEntry entry)
    {
        if (
            entry.Length is < 0 or > MaxEntryBytes
            || entry.CompressedLength > archiveBytes
            || entry.Length > entry.CompressedLength * MostInflationPerByte
        )
            throw new InvalidDataException($"{entry.FullName} claims to hold {entry.Length} bytes.");

        var bytes = new byte[entry.Length];
        lock (gate)
        {
            if (closed)
                return null;
            try
            {
                using var content = entry.Open();
                content.ReadExactly(bytes);
            }
            catch (Exception failure) when (failure is IOException or NotSupportedException)
            {
                throw new InvalidDataException(failure.Message, failure);
            }
        }
        return Crc32.Of(bytes) == entry.Crc32 ? bytes : throw new InvalidDataException($"{entry.FullName} fails its checksum.");
    }

    public void Dispose()
    {
        lock (gate)
        {
            closed = true;
            zip.Dispose();
        }
    }
}
