using fhw.core.errorInfo;

namespace fhw.core.archetypes;

/// <summary>
/// Holds every archetype in memory and keeps an SQL store as their lasting copy, which spares the download whenever the
/// server confirms the stored checksum.
/// </summary>
public sealed class KeshSqlCacheArchetypesSource : ArchetypeStore
{
    private readonly ISqlArchetypesRepository repository;
    private readonly SessionProvider sessionProvider;
    private readonly IHandleErrorInfo errorHandler;
    private Routine? loadCommand;
    private bool requested;

    public KeshSqlCacheArchetypesSource(
        SessionProvider sessionProvider,
        IArchetypeFactory factory,
        ISqlArchetypesRepository repository,
        IHandleErrorInfo? errorHandler = null
    )
        : base(factory)
    {
        (this.sessionProvider, this.repository, this.errorHandler) = (sessionProvider, repository, errorHandler ?? new ErrorLogger());
        sessionProvider.AddListener<SessionProvider.Connected>(loadIfNeeded);
        sessionProvider.AddListener<SessionProvider.Disconnected>(handleDisconnect);
        sessionProvider.AddListener<AddArchetypes>(change => updateOrAddArchetype(change.Archetypes));
        sessionProvider.AddListener<DeleteArchetypes>(deleteArchetypes);
        sessionProvider.AddListener<UpdateArchetypes>(change => updateOrAddArchetype(change.Archetypes));
    }

    public override void Request()
    {
        requested = true;
        loadIfNeeded();
    }

    /// <summary>Components without the attribute are left out of both matching queries.</summary>
    protected override bool considers(ArchetypeComponent archetype, AttributeDefinition attrName) => archetype.HasAttribute(attrName.Key);

    private void loadIfNeeded()
    {
        if (requested && loadCommand is not { IsDone: false } && !Initialized && sessionProvider.Initialized)
            loadCommand = load().Execute();
    }

    private IEnumerator load()
    {
        var command = new LoadSqlArchetypes(repository, sessionProvider, this, SetCache);
        yield return command;
        if (!command.Succeeded)
        {
            errorHandler.Handle(LoadSqlArchetypesFailure.Error());
            yield break;
        }

        if (command.ChecksumMatched)
        {
            archetypes.Clear();
            archetypes.TrimExcess();
            GC.Collect();
            foreach (var (id, archetype) in repository.GetAllArchetypes(0))
                archetypes[id] = archetype;
            GC.Collect();
        }
        Initialized = true;
    }

    /// <summary>Takes the server's set; of two components with one identifier, the later one stays.</summary>
    private void SetCache(IEnumerable<ArchetypeComponent> found)
    {
        foreach (var archetype in found)
            archetypes[archetype.ArchetypeID] = archetype;
    }

    /// <summary>Changes the cached components only: the store keeps the state of the last full load.</summary>
    private void updateOrAddArchetype(Archetype[] records)
    {
        foreach (var record in records)
            if (TryGetArchetype(record.ArchetypeID, out var held))
                held.UpdateAttributes(record.Attributes);
            else
                archetypes[record.ArchetypeID] = Create(record.ArchetypeID, new MutableAttributes(record.Attributes));
        markDirty();
    }

    private void deleteArchetypes(DeleteArchetypes change)
    {
        foreach (var id in change.Archetypes)
            archetypes.Remove(id);
        markDirty();
    }

    private void handleDisconnect()
    {
        (requested, Initialized, loadCommand) = (false, false, null);
        archetypes.Clear();
    }
}
