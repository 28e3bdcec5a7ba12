/*
 * Reads the cache file, sends its checksum and yields until a handler sets the answered flag. A
 * match keeps the message that was read, a full answer replaces it and is written to the file, and
 * a lost session clears it and sets Status. Callers read Status and ProtoArchetypes once the
 * command has ended.
 */
using System.Globalization;

namespace fhw.core.archetypes;

/// <summary>Offers the cache file's checksum to the server, and ends with the file's archetypes or with new ones.</summary>
public sealed class LoadProtoCacheArchetypes(string protoCacheFilePath, SessionProvider sessionProvider) : Command
{
    private const int DisconnectedCode = 1;

    /// <summary>
    /// Holds the cached message first and the final answer later, so a match has nothing to copy.
    /// </summary>
    private ProtoAllArchetypesFound? result;
    private bool answered;

    public ErrorInfo Status { get; private set; } = ErrorInfo.NONE;

    public List<Protobuf.Archetype>? ProtoArchetypes => result?.Archetypes;

    protected override IEnumerator execute()
    {
        if (File.Exists(protoCacheFilePath))
            guard(readCache, "The archetype cache {0} could not be read: {1}");

        sessionProvider.AddListener<SessionProvider.Disconnected>(handleDisconnect);
        sessionProvider.AddListener<ProtoAllArchetypesFound>(handleFound);
        sessionProvider.AddListener<AllArchetypesChecksumMatch>(handleMatch);
        // With no file, or one that could not be read, the result is null and so is the checksum
        // sent.
        sessionProvider.Write(new GetProtobufAllArchetypesList(result?.Checksum));
        while (!answered)
            yield return null;

        sessionProvider.RemoveListener<SessionProvider.Disconnected>(handleDisconnect);
        sessionProvider.RemoveListener<ProtoAllArchetypesFound>(handleFound);
        sessionProvider.RemoveListener<AllArchetypesChecksumMatch>(handleMatch);
    }

    private void readCache() =>
        result = ProtobufProcessor.FromDisk<Protobuf.Collection.AllArchetypesFound>(protoCacheFilePath) is { } cached ? new(cached) : null;

    private void handleFound(ProtoAllArchetypesFound found)
    {
        (result, answered) = (found, true);
        // The result is already set here, so a failed write still leaves the new archetypes to the
        // caller.
        guard(() => ProtobufProcessor.ToDisk(found.Message, protoCacheFilePath), "The archetype cache {0} could not be written: {1}");
    }

    /// <summary>A cache that fails costs only the download: the failure is logged with the file's path.</summary>
    private void guard(Action call, string format)
    {
        try
        {
            call();
        }
        catch (Exception failure)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, format, protoCacheFilePath, failure.Message));
        }
    }

    private void handleMatch() => answered = true;

    /// <summary>
    /// Drops the cached message as well, so ProtoArchetypes is null even where the file was read.
    /// </summary>
    private void handleDisconnect()
    {
        (result, answered) = (null, true);
        Status = new(DisconnectedCode, new IOException("The connection was lost while the archetypes were loading."));
    }
}
