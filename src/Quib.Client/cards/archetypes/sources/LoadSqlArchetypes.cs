namespace fhw.core.archetypes;

/// <summary>
/// Asks the server for all archetypes with the checksum that the store holds, and writes a full answer into the store
/// with its new checksum. A confirmed checksum leaves the store as it is.
/// </summary>
public sealed class LoadSqlArchetypes(
    ISqlArchetypesRepository repository,
    SessionProvider sessionProvider,
    IArchetypeFactory factory,
    Action<IEnumerable<ArchetypeComponent>>? cacheCallback = null
) : Command
{
    public const string ChecksumKey = "allArchetypes";

    /// <summary>A session option by which a server can have the client wait for archetypes that it sends unasked.</summary>
    public const string RequestOption = "archetypeListRequest";
    public const string RequestOptionDefault = "ask";
    public const string RequestOptionOff = "wait";

    private bool? result;
    private bool checksumMatched;

    public bool Succeeded => result is true;

    public bool ChecksumMatched => checksumMatched;

    /// <summary>Converts anew at every walk, so that each reader gets components of its own.</summary>
    public static IEnumerable<ArchetypeComponent> convertProtoArchetypes(
        IEnumerable<Protobuf.Archetype> archetypes,
        IArchetypeFactory factory
    ) =>
        archetypes.Select(archetype =>
            factory.Create(new ArchetypeID(archetype.Guid!.ToGuid()), new ProtobufAttributes(archetype.Attributes))
        );

    protected override IEnumerator execute()
    {
        result = null;
        sessionProvider.AddListener<SessionProvider.Disconnected>(handleDisconnect);
        sessionProvider.AddListener<ProtoAllArchetypesFound>(handleProtoAllArchetypesFound);
        sessionProvider.AddListener<AllArchetypesFound>(handleAllArchetypesFound);
        sessionProvider.AddListener<AllArchetypesChecksumMatch>(handleChecksumMatch);

        var checksum = repository.GetChecksums().Values.FirstOrDefault();
        if (sessionProvider.Session.Options.GetValueOrDefault(RequestOption, RequestOptionDefault) != RequestOptionOff)
            sessionProvider.Write(new GetProtobufAllArchetypesList(checksum));
        while (result is null)
            yield return null;

        sessionProvider.RemoveListener<SessionProvider.Disconnected>(handleDisconnect);
        sessionProvider.RemoveListener<ProtoAllArchetypesFound>(handleProtoAllArchetypesFound);
        sessionProvider.RemoveListener<AllArchetypesFound>(handleAllArchetypesFound);
        sessionProvider.RemoveListener<AllArchetypesChecksumMatch>(handleChecksumMatch);
    }

    private void handleProtoAllArchetypesFound(ProtoAllArchetypesFound found) =>
        store(convertProtoArchetypes(found.Archetypes, factory), found.Checksum);

    private void handleAllArchetypesFound(AllArchetypesFound found) => store(found.Archetypes, found.Checksum);

    private void store(IEnumerable<ArchetypeComponent> archetypes, string checksum)
    {
        (result, checksumMatched) = (true, false);
        repository.SetArchetypeData(archetypes);
        cacheCallback?.Invoke(archetypes);
        repository.SetChecksums([new(ChecksumKey, checksum)]);
    }

    private void handleChecksumMatch() => (result, checksumMatched) = (true, true);

    private void handleDisconnect() => (result, checksumMatched) = (false, false);
}
