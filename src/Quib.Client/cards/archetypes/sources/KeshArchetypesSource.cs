/*
 * Fills the in-memory store by one of two routines, chosen by cacheOnDisk, and then applies add,
 * update and delete events to it. Request and the Connected event both lead to loadIfNeeded, which
 * decides whether a routine starts. The routines are coroutines: each yielded command must finish
 * before its results are read. A disconnect empties the store, but the request stands, so the next
 * connection loads again.
 */
using fhw.core.errorInfo;

namespace fhw.core.archetypes;

/// <summary>
/// Loads every archetype from the server. With the disk cache it offers the cached checksum and, when the server confirms
/// it, reads the archetypes from their files; otherwise it rebuilds the folder from the answer. A failed attempt deletes
/// the folder and tries again, up to the attempt limit.
/// </summary>
public sealed class KeshArchetypesSource : ArchetypeStore
{
    /// <summary>Sent without a disk cache: it never matches, so the whole list comes.</summary>
    private const string NoChecksum = "";

    private readonly SessionProvider sessionProvider;
    private readonly bool cacheOnDisk;
    private readonly IHandleErrorInfo errorHandler;
    /// <summary>
    /// Counts the first attempt too: with 3 the folder is read at most three times, and with 0 the
    /// loop is skipped and loadFromDisk throws.
    /// </summary>
    private readonly int max_reattempts;
    private Routine? loading;
    private bool requested;

    public KeshArchetypesSource(
        SessionProvider sessionProvider,
        IArchetypeFactory factory,
        bool cacheOnDisk,
        IHandleErrorInfo? errorHandler = null,
        int max_reattempts = 3
    )
        : base(factory)
    {
        (this.sessionProvider, this.cacheOnDisk, this.errorHandler, this.max_reattempts) = (
            sessionProvider,
            cacheOnDisk,
            errorHandler ?? new ErrorLogger(),
            max_reattempts
        );
        sessionProvider.AddListener<SessionProvider.Connected>(loadIfNeeded);
        sessionProvider.AddListener<SessionProvider.Disconnected>(handleDisconnect);
        sessionProvider.AddListener<AddArchetypes>(change => merge(change.Archetypes));
        sessionProvider.AddListener<UpdateArchetypes>(change => merge(change.Archetypes));
        sessionProvider.AddListener<DeleteArchetypes>(handleDelete);
    }

    public static string CacheDirectory => Path.Combine(Folders.Data, ArchetypeDiskCache.FolderName);

    public override void Request()
    {
        requested = true;
        loadIfNeeded();
    }

    /// <summary>False when there was no folder or it could not be deleted.</summary>
    public static bool tryDelete(string directory)
    {
        if (!Directory.Exists(directory))
            return false;
        try
        {
            Directory.Delete(directory, recursive: true);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Exception(failure);
            return false;
        }
    }

    private void loadIfNeeded()
    {
        // The loading pattern accepts both null and a finished routine, so only a running load
        // blocks a new one. A Request before the connection just records the wish, and Connected
        // then starts the load.
        if (requested && loading is not { IsDone: false } && !Initialized && sessionProvider.Initialized)
            loading = (cacheOnDisk ? loadFromDisk() : loadFromServer()).Execute();
    }

    private IEnumerator loadFromDisk()
    {
        var folder = CacheDirectory;
        var (attempts, loaded) = (0, false);
        while (!loaded && attempts < max_reattempts)
        {
            attempts++;
            var disk = new LoadArchetypesFromDisk(folder);
            yield return disk;
            // From here loaded carries the outcome of the attempt. If the server command does not
            // succeed it stays true, so the loop ends without a retry and the check after it
            // throws, because Initialized is still false.
            loaded = disk.Status.Succeeded;
            if (loaded)
            {
                // The checksum is null when the folder holds no cache or its identifier list is
                // empty.
                var server = new LoadArchetypesFromServer(sessionProvider, disk.Checksum);
                yield return server;
                if (server.Succeeded)
                {
                    if (server.ChecksumMatched)
                        loaded = parse(disk);
                    else
                    {
                        // The old checksum and identifier list must go before the folder is
                        // refilled, or they would vouch for a half-written cache if the work
                        // stopped midway.
                        tryDelete(folder);
                        server.ParseInto(archetypes, this, folder);
                        // The outcome of the save does not change loaded: the archetypes are
                        // already in memory and count as loaded without a cache.
                        if (server.ProtoArchetypesFound is { } found)
                            yield return new SaveArchetypesToDisk(folder, found).Validate(save => save.Status).OrHandleError(errorHandler);
                    }
                    Initialized = loaded;
                    markDirty();
                }
            }

            if (loaded)
                continue;
            Log.Error("The cached archetypes could not be read; the cache is deleted.");
            // A parse that fails midway leaves components behind, and ParseInto uses Add, which
            // would throw on the same identifiers next time. If the fifth of ten files is
            // unreadable, four components are dropped here; once the folder is deleted, the next
            // attempt finds no cache and offers a null checksum.
            archetypes.Clear();
            // Without a deletion the next attempt would start from the same state, so the routine
            // ends here, before the exception below.
            if (!tryDelete(folder))
                yield break;
            yield return null;
        }

        if (!Initialized)
            throw new InvalidOperationException($"The archetypes could not be loaded in {max_reattempts} attempts.");
    }

    /// <summary>
    /// Turns file errors, and the ArgumentException of a repeated identifier, into false so that
    /// the caller can drop the cache and retry. Exceptions outside the filter end the routine.
    /// </summary>
    private bool parse(LoadArchetypesFromDisk disk)
    {
        try
        {
            disk.ParseInto(archetypes, this);
            return true;
        }
        catch (Exception failure)
            when (failure is IOException or InvalidOperationException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Exception(failure);
            return false;
        }
    }

    private IEnumerator loadFromServer()
    {
        var server = new LoadArchetypesFromServer(sessionProvider, NoChecksum);
        yield return server;
        // Initialized stays false and nothing is retried here; a later Request or Connected event
        // can start the load again.
        if (!server.Succeeded)
            yield break;

        server.ParseInto(archetypes, this, null);
        Initialized = true;
        markDirty();
    }

    /// <summary>Changes the store in memory only: the disk cache keeps the last full list.</summary>
    private void merge(Archetype[] records)
    {
        // Held components are updated in place, so clones that share their attributes see the
        // change. An identifier repeated within the records is found the second time, so Add meets
        // no duplicate key.
        foreach (var record in records)
            if (TryGetArchetype(record.ArchetypeID, out var held))
                held.UpdateAttributes(record.Attributes);
            else
            {
                var archetype = Create(record.ArchetypeID, new MutableAttributes());
                archetype.UpdateAttributes(record.Attributes);
                archetypes.Add(record.ArchetypeID, archetype);
            }
        markDirty();
    }

    private void handleDelete(DeleteArchetypes change)
    {
        foreach (var id in change.Archetypes)
            archetypes.Remove(id);
        markDirty();
    }

    /// <summary>
    /// Dropping the routine lets the next connection start a load without waiting for the old one
    /// to finish.
    /// </summary>
    private void handleDisconnect()
    {
        (Initialized, loading) = (false, null);
        archetypes.Clear();
    }
}
