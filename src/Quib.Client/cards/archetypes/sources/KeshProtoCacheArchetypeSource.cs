using fhw.core.errorInfo;

namespace fhw.core.archetypes;

/// <summary>Holds all archetypes, and keeps the server's last full answer in one file so that it need not be sent again.</summary>
public sealed class KeshProtoCacheArchetypeSource : ArchetypeStore
{
    private readonly SessionProvider sessionProvider;
    private readonly string protoCacheFilePath;
    private readonly IHandleErrorInfo errorHandler;
    private bool requested;
    private Routine? loading;

    public KeshProtoCacheArchetypeSource(
        SessionProvider sessionProvider,
        IArchetypeFactory factory,
        string protoCacheFilePath,
        IHandleErrorInfo? errorHandler = null
    )
        : base(factory)
    {
        (this.sessionProvider, this.protoCacheFilePath, this.errorHandler) = (
            sessionProvider,
            protoCacheFilePath,
            errorHandler ?? new ErrorLogger()
        );
        sessionProvider.AddListener<SessionProvider.Connected>(loadIfNeeded);
        sessionProvider.AddListener<SessionProvider.Disconnected>(handleDisconnect);
        sessionProvider.AddListener<AddArchetypes>(handleAdd);
        sessionProvider.AddListener<UpdateArchetypes>(handleUpdate);
        sessionProvider.AddListener<DeleteArchetypes>(handleDelete);
    }

    public override void Request()
    {
        requested = true;
        loadIfNeeded();
    }

    protected override bool considers(ArchetypeComponent archetype, AttributeDefinition attrName) => archetype.HasAttribute(attrName.Key);

    private void loadIfNeeded()
    {
        if (requested && loading is not { IsDone: false } && !Initialized && sessionProvider.Initialized)
            loading = load().Execute();
    }

    private IEnumerator load()
    {
        var command = new LoadProtoCacheArchetypes(protoCacheFilePath, sessionProvider);
        yield return command;
        if (command.ProtoArchetypes is not { } found)
        {
            errorHandler.Handle(new InvalidOperationException("The archetypes could not be loaded."));
            yield break;
        }

        foreach (var archetype in found)
        {
            var id = new ArchetypeID(archetype.Guid!.ToGuid());
            archetypes[id] = Create(id, new ProtobufAttributes(archetype.Attributes));
        }
        Initialized = true;
    }

    private void handleAdd(AddArchetypes change) => merge(change.Archetypes);

    private void handleUpdate(UpdateArchetypes change) => merge(change.Archetypes);

    private void merge(Archetype[] records)
    {
        foreach (var record in records)
            if (TryGetArchetype(record.ArchetypeID, out var held))
                held.UpdateAttributes(record.Attributes);
            else
                archetypes[record.ArchetypeID] = Create(record.ArchetypeID, new MutableAttributes(record.Attributes));
        markDirty();
    }

    private void handleDelete(DeleteArchetypes change)
    {
        foreach (var id in change.Archetypes)
            archetypes.Remove(id);
        markDirty();
    }

    private void handleDisconnect()
    {
        (Initialized, requested, loading) = (false, false, null);
        archetypes.Clear();
    }
}
