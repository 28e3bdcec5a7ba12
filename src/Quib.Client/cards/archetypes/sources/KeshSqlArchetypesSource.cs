/*
 * Passes each query to the repository and keeps only the state of the load here. Request or a
 * Connected event starts LoadSqlArchetypes on the repository, and its success sets Initialized,
 * which the queries do not check. Add, update and delete events write to the repository and then
 * mark the version as changed. The repository's sequences share buffers, so a caller must finish
 * or copy one result before asking for another.
 */
using System.Diagnostics.CodeAnalysis;
using fhw.core.errorInfo;

namespace fhw.core.archetypes;

/// <summary>Serves the archetypes straight from an SQL store, holding none in memory: every lookup reads the store.</summary>
public sealed class KeshSqlArchetypesSource : VersionedModel, IArchetypeSource
{
    private readonly IArchetypeFactory factory;
    private readonly SessionProvider sessionProvider;
    private readonly IHandleErrorInfo errorHandler;
    private readonly ISqlArchetypesRepository repository;
    private Routine? loadCommand;
    /// <summary>
    /// Survives a disconnect, so the next Connected event loads again without a new Request.
    /// </summary>
    private bool requested;

    public KeshSqlArchetypesSource(
        SessionProvider sessionProvider,
        IArchetypeFactory factory,
        ISqlArchetypesRepository repository,
        IHandleErrorInfo? errorHandler = null
    )
    {
        (this.sessionProvider, this.factory, this.repository, this.errorHandler) = (
            sessionProvider,
            factory,
            repository,
            errorHandler ?? new ErrorLogger()
        );
        sessionProvider.AddListener<SessionProvider.Connected>(loadIfNeeded);
        sessionProvider.AddListener<SessionProvider.Disconnected>(handleDisconnect);
        sessionProvider.AddListener<AddArchetypes>(change => write(change.Archetypes));
        sessionProvider.AddListener<DeleteArchetypes>(deleteArchetypes);
        sessionProvider.AddListener<UpdateArchetypes>(change => write(change.Archetypes));
    }

    public bool Initialized { get; private set; }

    /// <summary>Reads and builds every archetype anew: a costly call, logged each time.</summary>
    public ReadOnlyDictionary<ArchetypeID, ArchetypeComponent> All
    {
        get
        {
            Log.Error("Every archetype is read from the database: ask for the ones needed instead.");
            return repository.GetAllArchetypes(0);
        }
    }

    public void Request()
    {
        requested = true;
        loadIfNeeded();
    }

    public ArchetypeComponent Create(ArchetypeID archetypeID, MutableAttributes attributes) => factory.Create(archetypeID, attributes);

    public bool IsValidArchetypeID(ArchetypeID archID) => repository.DoesArchetypeIDExist(archID);

    public bool TryGetArchetype(ArchetypeID archID, [NotNullWhen(true)] out ArchetypeComponent? arch) =>
        repository.TryGetArchetype(archID, out arch);

    public IEnumerable<ArchetypeID> AllKeysExcept(ICollection<ArchetypeID> filterKeys) => repository.GetAllArchetypeIDs(filterKeys);

    /// <summary>
    /// The repository needs a collection. A lazy sequence is copied at the call, which fixes its
    /// keys then, while a collection is handed over as it is.
    /// </summary>
    public IEnumerable<ArchetypeComponent> ArchetypesForIDs(IEnumerable<ArchetypeID> keys) =>
        repository.GetArchetypesForIDs(keys as ICollection<ArchetypeID> ?? [.. keys]);

    public IEnumerable<ArchetypeComponent> GetArchetypesWithAttributes(AttributeDefinition attrName) =>
        repository.GetArchetypesWithAttributes(attrName);

    public IEnumerable<ArchetypeComponent> GetArchetypesWithMatchingAttribute<T>(AttributeDefinition<T> attrName, params T[] values) =>
        repository.GetArchetypesWithMatchingAttribute(attrName, values);

    public IEnumerable<ArchetypeComponent> GetArchetypesWithoutMatchingAttribute<T>(AttributeDefinition<T> attrName, params T[] values) =>
        repository.GetArchetypesWithoutMatchingAttribute(attrName, values);

    private void loadIfNeeded()
    {
        // A load starts only if one is wanted, the session is ready, none is running and none has
        // succeeded. A null loadCommand passes the test just as a finished one does.
        if (requested && loadCommand is not { IsDone: false } && !Initialized && sessionProvider.Initialized)
            loadCommand = load().Execute();
    }

    private IEnumerator load()
    {
        var command = new LoadSqlArchetypes(repository, sessionProvider, factory);
        yield return command;
        // A failure leaves requested set and Initialized false, so the next Request or Connected
        // event can try again; this routine does not.
        if (command.Succeeded)
            Initialized = true;
        else
            errorHandler.Handle(LoadSqlArchetypesFailure.Error());
    }

    /// <summary>
    /// Added and updated records take the same path through AddArchetypeData. The version is marked
    /// once after the batch, so 50 records cause one call of markDirty.
    /// </summary>
    private void write(Archetype[] archetypes)
    {
        foreach (var archetype in archetypes)
            repository.AddArchetypeData(archetype.ArchetypeID, archetype.Attributes);
        markDirty();
    }

    private void deleteArchetypes(DeleteArchetypes change)
    {
        repository.DeleteArchetypes(change.Archetypes);
        markDirty();
    }

    /// <summary>
    /// Deletes no rows: the repository keeps its contents, and queries still read them while
    /// Initialized is false.
    /// </summary>
    private void handleDisconnect() => (Initialized, loadCommand) = (false, null);
}

/// <summary>The error of an SQL source whose load the lost connection ended.</summary>
internal static class LoadSqlArchetypesFailure
{
    /// <summary>
    /// The load reports this whenever its command did not succeed, without reading a cause from the
    /// command.
    /// </summary>
    public static ErrorInfo Error() => new(-1, new IOException("The connection was lost while the archetypes were loading."));
}
