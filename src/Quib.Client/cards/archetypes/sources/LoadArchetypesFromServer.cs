/*
 * Registers four session listeners, sends one request and yields until a handler records the
 * outcome. Each handler assigns the whole state in one tuple, so the answer properties, the match
 * flag and the result always agree. Call ParseInto after the command has succeeded without a
 * match; at other times both answers are null and it adds nothing.
 */
using System.Security;

namespace fhw.core.archetypes;

/// <summary>Asks for all archetypes with a checksum, and waits for the list, a match or the end of the session.</summary>
public sealed class LoadArchetypesFromServer(SessionProvider sessionProvider, string? checksum) : Command
{
    /// <summary>
    /// Null keeps execute waiting, true stands for a list or a match, and false for a lost session.
    /// </summary>
    private bool? answered;

    /// <summary>False while waiting and after the session ended.</summary>
    public bool Succeeded => answered is true;

    /// <summary>
    /// When true, both answer properties are null, because the caller is to use the copy whose
    /// checksum it passed in.
    /// </summary>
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

        // A match or a lost session leaves this answer null too, and the empty list then ends the
        // method without an entry.
        foreach (var archetype in ProtoArchetypesFound?.Archetypes ?? [])
        {
            var id = new ArchetypeID(archetype.Guid!.ToGuid());
            var path = cacheDirectoryRoot is null ? null : Path.Combine(cacheDirectoryRoot, id.ToString());
            archetypes.Add(id, factory.Create(id, new ProtobufAttributes(path, archetype.Attributes)));
        }
    }

    protected override IEnumerator execute()
    {
        // Without this reset, a second run would see the old outcome and end before its own answer
        // came.
        answered = null;
        // Listening starts before the request is written, so that even an immediate answer finds
        // its handler.
        sessionProvider.AddListener<SessionProvider.Disconnected>(handleDisconnect);
        sessionProvider.AddListener<ProtoAllArchetypesFound>(handleProto);
        sessionProvider.AddListener<AllArchetypesFound>(handleFound);
        sessionProvider.AddListener<AllArchetypesChecksumMatch>(handleMatch);
        sessionProvider.Write(new GetProtobufAllArchetypesList(checksum));
        while (answered is null)
            yield return null;

        // Once removed, the handlers can't let a later message overwrite the outcome that the
        // caller reads.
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
