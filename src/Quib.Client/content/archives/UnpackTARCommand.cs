/*
 * Unpacks a TAR file into a directory as a command that yields after each entry. findHeader moves
 * the stream to the next header and fills the shared buffer; unpack reads name and size from it
 * and consumes the content, so the two must alternate on one stream.
 */
using System.Text;

namespace jux.content;

/// <summary>Unpacks a TAR archive, one entry a step. Only names and sizes are read.</summary>
public sealed class UnpackTARCommand(string sourceFilePath, string destDirPath) : Command
{
    private const int BlockSize = 512;
    private const int NameLength = 100;
    private const int SizeOffset = 124;
    private const int SizeLength = 11;

    protected override IEnumerator execute()
    {
        Directory.CreateDirectory(destDirPath);
        using var archive = File.OpenRead(sourceFilePath);
        var header = new byte[BlockSize];
        while (findHeader(archive, header))
        {
            unpack(archive, header);
            yield return null;
        }
    }

    private static bool findHeader(Stream archive, byte[] header)
    {
        // Content is padded to whole blocks, so the position is rounded up: 1212 becomes 1536,
        // while 1024 stays.
        archive.Position = (archive.Position + BlockSize - 1) / BlockSize * BlockSize;
        while (archive.ReadAtLeast(header, BlockSize, throwOnEndOfStream: false) is > 0 and var read)
        {
            // A block that starts with zero has no name and is passed over as filler.
            if (header[0] != 0)
                return read == BlockSize ? true : throw new EndOfStreamException("The archive ends inside a header.");
        }
        return false;
    }

    private void unpack(Stream archive, byte[] header)
    {
        var name = Encoding.ASCII.GetString(header, 0, NameLength).Split('\0')[0];
        // The size is octal text: "00000001750" gives 1000. Eleven digits can exceed an int, in
        // which case checked throws.
        var size = checked((int)Convert.ToInt64(Encoding.ASCII.GetString(header, SizeOffset, SizeLength), 8));
        if (size > archive.Length - archive.Position)
            throw new EndOfStreamException($"The archive ends inside {name}.");

        // Only a whole ".." segment counts, so "a..b" is still unpacked. A refused entry's content
        // is skipped to keep the stream in step.
        if (System.IO.Path.IsPathRooted(name) || name.Split('/', '\\').Contains(".."))
        {
            archive.Position += size;
            return;
        }

        var path = System.IO.Path.Combine(destDirPath, name);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        // For a name that ends in a slash, the line above has already created the directory
        // itself.
        if (size == 0)
            return;

        var content = new byte[size];
        archive.ReadExactly(content);
        File.WriteAllBytes(path, content);
    }
}
