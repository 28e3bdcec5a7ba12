using System.Security;
using fhw.core.errorInfo;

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

/// <summary>Asks for all archetypes with a checksum, and waits for the list, a match or the end of the session.</summary>
public sealed class LoadArchetypesFromServer(SessionProvider sessionProvider, string? checksum) : Command
{
    private bool? answered;

    /// <summary>False while waiting and after the session ended.</summary>
    public bool Succeeded => answered is true;

    public bool ChecksumMatched { get; private set; }

    public ProtoAllArchetypesFound? ProtoArchetypesFound { get; private set; }

    internal AllArchetypesFound? ArchetypesFound { get; private set; }

    /// <summary>
    /// Builds the answer's archetypes. Protocol-buffers archetypes are each written to a file of the folder when one is
    /// given. An identifier that comes twice raises.
    /// </summary>
    public void ParseInto(Dictionary<ArchetypeID, ArchetypeComponent> archetypes, IArchetypeFactory factory, string? cacheDirectoryRoot)
    {
        if (ArchetypesFound is { } found)
        {
            foreach (var archetype in found.Archetypes)
                archetypes.Add(archetype.ArchetypeID, factory.Create(archetype.ArchetypeID, new MutableAttributes(archetype.Attributes)));
            return;
        }

        foreach (var archetype in ProtoArchetypesFound?.Archetypes ?? [])
        {
            var id = new ArchetypeID(archetype.Guid!.ToGuid());
            var path = cacheDirectoryRoot is null ? null : Path.Combine(cacheDirectoryRoot, id.ToString());
            archetypes.Add(id, factory.Create(id, new ProtobufAttributes(path, archetype.Attributes)));
        }
    }

    protected override IEnumerator execute()
    {
        answered = null;
        sessionProvider.AddListener<SessionProvider.Disconnected>(handleDisconnect);
        sessionProvider.AddListener<ProtoAllArchetypesFound>(handleProto);
        sessionProvider.AddListener<AllArchetypesFound>(handleFound);
        sessionProvider.AddListener<AllArchetypesChecksumMatch>(handleMatch);
        sessionProvider.Write(new GetProtobufAllArchetypesList(checksum));
        while (answered is null)
            yield return null;

        sessionProvider.RemoveListener<SessionProvider.Disconnected>(handleDisconnect);
        sessionProvider.RemoveListener<ProtoAllArchetypesFound>(handleProto);
        sessionProvider.RemoveListener<AllArchetypesFound>(handleFound);
        sessionProvider.RemoveListener<AllArchetypesChecksumMatch>(handleMatch);
    }

    private void handleProto(ProtoAllArchetypesFound found) =>
        (ProtoArchetypesFound, ArchetypesFound, ChecksumMatched, answered) = (found, null, false, true);

    private void handleFound(AllArchetypesFound found) =>
        (ProtoArchetypesFound, ArchetypesFound, ChecksumMatched, answered) = (null, found, false, true);

    private void handleMatch() => (ProtoArchetypesFound, ArchetypesFound, ChecksumMatched, answered) = (null, null, true, true);

    private void handleDisconnect() => (ProtoArchetypesFound, ArchetypesFound, ChecksumMatched, answered) = (null, null, false, false);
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
