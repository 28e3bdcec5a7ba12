using fhw.core.errorInfo;

namespace fhw.core.archetypes;

/// <summary>
/// Holds every archetype in memory and keeps an SQL store as their lasting copy, which spares the download whenever the
/// server confirms the stored checksum.
/// </summary>
public sealed class KeshSqlCacheArchetypesSource : CachedArchetypeSource
{
    private readonly ISqlArchetypesRepository repository;

    public KeshSqlCacheArchetypesSource(
        SessionProvider sessionProvider,
        IArchetypeFactory factory,
        ISqlArchetypesRepository repository,
        IHandleErrorInfo? errorHandler = null
    )
        : base(sessionProvider, factory, errorHandler) => this.repository = repository;

    protected override IEnumerator load()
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
}
