/*
 * Runs LoadProtoCacheArchetypes with the file path and the session, and fills the inherited store
 * from its result. The base class decides when load runs, applies later change events and clears
 * the store on a disconnect. The disconnect also drops the request, so loading again takes a new
 * Request.
 */
using fhw.core.errorInfo;

namespace fhw.core.archetypes;

/// <summary>Holds all archetypes, and keeps the server's last full answer in one file so that it need not be sent again.</summary>
public sealed class KeshProtoCacheArchetypeSource : CachedArchetypeSource
{
    private readonly string protoCacheFilePath;

    public KeshProtoCacheArchetypeSource(
        SessionProvider sessionProvider,
        IArchetypeFactory factory,
        string protoCacheFilePath,
        IHandleErrorInfo? errorHandler = null
    )
        : base(sessionProvider, factory, errorHandler) => this.protoCacheFilePath = protoCacheFilePath;

    protected override IEnumerator load()
    {
        var command = new LoadProtoCacheArchetypes(protoCacheFilePath, sessionProvider);
        yield return command;
        if (command.ProtoArchetypes is not { } found)
        {
            errorHandler.Handle(new(CoreErrors.UNEXPECTED_EXCEPTION, new InvalidOperationException("The archetypes could not be loaded.")));
            yield break;
        }

        foreach (var archetype in found)
        {
            var component = Create(new ArchetypeID(archetype.Guid!.ToGuid()), new ProtobufAttributes(archetype.Attributes));
            // The indexer replaces an identifier that is already present, where Add would throw.
            archetypes[component.ArchetypeID] = component;
        }
        Initialized = true;
    }
}
