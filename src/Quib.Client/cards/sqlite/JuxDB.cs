using jux.diagnostics;
using Result = fhw.core.sqlite.SQLite3.Result;

namespace fhw.core.sqlite;

/// <summary>A game database that is a scene component, with one version for its whole schema.</summary>
public abstract class JuxDB : Behaviour, IDisposable
{
    private DatabaseLink link => field ??= new(() => ErrorHandler);

    public abstract string DbPath { get; }

    public abstract IErrorHandler ErrorHandler { get; set; }

    public bool Initialized { get; private set; }

    // The last Init kept the file that it found, rather than putting a copy or a new one in its place.
    private bool openedAsFound;

    /// <summary>Throws while the database is closed.</summary>
    protected SQLiteConnection conn => link.Required;

    public void Init(IDatabaseConfig config, bool useExclusiveMode)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (Initialized)
            throw new InvalidOperationException($"{GetType().Name} is already initialized.");

        var found = File.Exists(DbPath);
        if (!found && File.Exists(config.PrebuiltPath))
            Log.Guard(() => File.Copy(config.PrebuiltPath, DbPath, overwrite: true));
        var opened = link.OpenAtVersion(DbPath, useExclusiveMode, config.SchemaVersion);
        if (!opened)
            createFresh(config.SchemaVersion, useExclusiveMode);
        openedAsFound = found && opened;

        initialize();
        Initialized = true;
        Finder.TryFind<MemoryWatchdog>()?.AddOnMemoryWarningResolutionHandler(FreeMemory);
    }

    /// <summary>Opens the file and checks it, unless a check made ahead found it sound (<see cref="BeginCheckAhead"/>).</summary>
    public void InitWithIntegrityCheck(IDatabaseConfig config, bool useExclusiveMode)
    {
        var checkedAhead = CheckedAhead.TakeSound(DbPath);
        Init(config, useExclusiveMode);
        if ((checkedAhead && openedAsFound) || QuickIntegrityCheck())
            return;

        Log.Error($"{GetType().Name} is damaged and is built anew.");
        CloseAndDelete();
        Init(config, useExclusiveMode);
    }

    /// <summary>
    /// Begins the quick check of the file on a thread of its own, for the next <see cref="InitWithIntegrityCheck"/>; nothing while it
    /// is open.
    /// </summary>
    public void BeginCheckAhead()
    {
        if (!Initialized)
            CheckedAhead.Begin(DbPath);
    }

    public SimpleSQLiteCommand GetCommand(string commandText) => conn.CreateCommand(commandText);

    public string? GetPragma(string pragma) => link.GetPragma(pragma);

    public Result ExecutePragma(string pragma, string? value = null) => link.ExecutePragma(pragma, value);

    public bool BeginTransaction() =>
        link.InTransaction ? throw new InvalidOperationException("A transaction is already open.") : link.Begin();

    public void EndTransaction() => link.Commit();

    /// <summary>Harmless when no transaction is open.</summary>
    public void RollbackTransaction() => link.Rollback();

    public bool QuickIntegrityCheck() =>
        Initialized ? link.IsSound(quick: true) : throw new InvalidOperationException("The database is not initialized.");

    public void FreeMemory()
    {
        if (Initialized)
            link.FreeMemory();
    }

    public void Close()
    {
        link.Close();
        Initialized = false;
    }

    public void Dispose()
    {
        dispose();
        Close();
        Finder.TryFind<MemoryWatchdog>()?.RemoveOnMemoryWarningResolutionHandler(FreeMemory);
    }

    public void CloseAndDelete()
    {
        Dispose();
        DatabaseLink.Delete(DbPath);
    }

    protected override void OnDestroyed() => Dispose();

    /// <summary>Prepares commands once the connection is ready.</summary>
    protected abstract void initialize();

    protected abstract void createSchema();

    /// <summary>Disposes the commands that <see cref="initialize"/> prepared.</summary>
    protected virtual void dispose() { }

    protected Result run(string sql) => link.Run(sql);

    private bool createConnection(bool useExclusiveMode, bool memoryDb) =>
        link.Open(memoryDb ? CoreDB.InMemoryDbPath : DbPath, useExclusiveMode);

    private void createFresh(int schemaVersion, bool useExclusiveMode)
    {
        Dispose();
        if (DatabaseLink.WriteEmpty(DbPath) && createConnection(useExclusiveMode, memoryDb: false))
        {
            createSchema();
            link.StoreVersion(schemaVersion);
        }
        // In memory the rows last only for this run, so no version is stored with them.
        else if (DbPath != CoreDB.InMemoryDbPath && createConnection(useExclusiveMode, memoryDb: true))
        {
            createSchema();
        }
        else
        {
            AppLifetime.RequestQuit();
        }
    }
}
