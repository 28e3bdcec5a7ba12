using System.Security;

namespace fhw.core.archetypes;

/// <summary>The layout of the archetype folder: a checksum file, a list of identifiers and one attribute file per archetype.</summary>
internal static class ArchetypeDiskCache
{
    public const string FolderName = "archetypes";
    public const string ChecksumFile = "checksum";
    public const string IdListFile = "ids";
}

/// <summary>
/// Reads the checksum and the identifier list of the archetype folder. A folder without both has no cache: success, no checksum.
/// </summary>
public sealed class LoadArchetypesFromDisk(string directory) : Command
{
    public string? Checksum { get; private set; }

    public List<Protobuf.UUID> Ids { get; private set; } = [];

    public ErrorInfo Status { get; private set; } = ErrorInfo.NONE;

    /// <summary>Builds one archetype of each listed file; a missing or unreadable file raises.</summary>
    public void ParseInto(Dictionary<ArchetypeID, ArchetypeComponent> archetypes, IArchetypeFactory factory)
    {
        GC.Collect();
        foreach (var uuid in Ids)
        {
            var id = new ArchetypeID(uuid.ToGuid());
            archetypes.Add(id, factory.Create(id, new ProtobufAttributes(Path.Combine(directory, id.ToString()))));
        }
        GC.Collect();
    }

    protected override IEnumerator execute()
    {
        var (checksumPath, idsPath) = (
            Path.Combine(directory, ArchetypeDiskCache.ChecksumFile),
            Path.Combine(directory, ArchetypeDiskCache.IdListFile)
        );
        if (!File.Exists(idsPath) || !File.Exists(checksumPath))
            yield break;

        try
        {
            Checksum = File.ReadAllText(checksumPath);
            Ids = ProtobufProcessor.FromDisk<List<Protobuf.UUID>>(idsPath) ?? [];
            if (Ids.Count == 0)
            {
                Checksum = null;
                File.Delete(checksumPath);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or SecurityException)
        {
            Log.Exception(failure);
            (Status, Checksum) = (new(0, failure), null);
        }
    }
}

/// <summary>Writes the identifier list and then the checksum, so that an interrupted write leaves no valid cache.</summary>
public sealed class SaveArchetypesToDisk(string directory, ProtoAllArchetypesFound msg) : Command
{
    public ErrorInfo Status { get; private set; } = ErrorInfo.NONE;

    protected override IEnumerator execute()
    {
        try
        {
            Directory.CreateDirectory(directory);
            ProtobufProcessor.ToDisk(
                msg.Archetypes.Select(archetype => archetype.Guid!).ToList(),
                Path.Combine(directory, ArchetypeDiskCache.IdListFile)
            );
            File.WriteAllText(Path.Combine(directory, ArchetypeDiskCache.ChecksumFile), msg.Checksum);
        }
        catch (Exception failure)
        {
            Status = new(codeOf(failure), failure);
        }
        yield break;
    }

    private static int codeOf(Exception failure) =>
        failure switch
        {
            PathTooLongException or ArgumentException or DirectoryNotFoundException or FileNotFoundException or NotSupportedException =>
                ArchetypeErrorCodes.SAVE_TO_DISK_INVALID_PATH,
            UnauthorizedAccessException or SecurityException => ArchetypeErrorCodes.SAVE_TO_DISK_ACCESS_DENIED,
            _ => ArchetypeErrorCodes.SAVE_TO_DISK_FAILED_UNSPECIFIC,
        };
}
