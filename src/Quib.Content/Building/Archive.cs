/*
 * Packs named byte arrays, in the order given, into an uncompressed zip in memory.
 */
using System.IO.Compression;

namespace Quib.Content.Building;

/// <summary>Writes zip archives that are the same byte for byte whenever their entries are.</summary>
internal static class Archive
{
    /// <summary>
    /// Stamped on each entry, since the time of writing would otherwise make equal contents differ.
    /// </summary>
    private static readonly DateTime FixedTime = new(2000, 1, 1);

    public static byte[] Of(IEnumerable<(string Name, byte[] Bytes)> entries)
    {
        using var stream = new MemoryStream();
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in entries)
            {
                var entry = zip.CreateEntry(name, CompressionLevel.NoCompression);
                entry.LastWriteTime = FixedTime;
                using var content = entry.Open();
                content.Write(bytes);
            }
        }

        // Read only after the inner using has closed the archive, which writes the zip's
        // directory; leaveOpen keeps the stream usable until then.
        return stream.ToArray();
    }
}
