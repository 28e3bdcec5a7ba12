using fhw.core.errorInfo;

namespace fhw.core.archetypes;

/// <summary>
/// A source that fills its store once per connection from a lasting copy on disk, and then follows the server's
/// changes in memory only. Components without an attribute are left out of both matching queries.
/// </summary>
public abstract class CachedArchetypeSource : ArchetypeStore
{
    protected readonly SessionProvider sessionProvider;
    protected readonly IHandleErrorInfo errorHandler;
    private bool requested;
    private Routine? loading;

    protected CachedArchetypeSource(SessionProvider sessionProvider, IArchetypeFactory factory, IHandleErrorInfo? errorHandler)
        : base(factory)
    {
        (this.sessionProvider, this.errorHandler) = (sessionProvider, errorHandler ?? new ErrorLogger());
        sessionProvider.AddListener<SessionProvider.Connected>(loadIfNeeded);
        sessionProvider.AddListener<SessionProvider.Disconnected>(handleDisconnect);
        sessionProvider.AddListener<AddArchetypes>(change => merge(change.Archetypes));
        sessionProvider.AddListener<UpdateArchetypes>(change => merge(change.Archetypes));
        sessionProvider.AddListener<DeleteArchetypes>(handleDelete);
    }

    public override void Request()
    {
        requested = true;
        loadIfNeeded();
    }

    protected override bool considers(ArchetypeComponent archetype, AttributeDefinition attrName) => archetype.HasAttribute(attrName.Key);

    /// <summary>Fills the store from the lasting copy and sets <see cref="ArchetypeStore.Initialized"/> when it succeeds.</summary>
    protected abstract IEnumerator load();

    private void loadIfNeeded()
    {
        if (requested && loading is not { IsDone: false } && !Initialized && sessionProvider.Initialized)
            loading = load().Execute();
    }

    /// <summary>Changes the cached components only: the lasting copy keeps the state of the last full load.</summary>
    private void merge(Archetype[] records)
    {
        foreach (var record in records)
            updateOrAddArchetype(record);
        markDirty();
    }

    private void updateOrAddArchetype(Archetype record)
    {
        if (TryGetArchetype(record.ArchetypeID, out var held))
            held.UpdateAttributes(record.Attributes);
        else
            archetypes[record.ArchetypeID] = Create(record.ArchetypeID, new MutableAttributes(record.Attributes));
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
