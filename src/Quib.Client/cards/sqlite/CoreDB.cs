/*
 * Runs a SQLite cache whose tables are described by Table objects. Init tries the working file,
 * then a prebuilt copy, then an empty file, then memory, and leaves an open DatabaseLink that the
 * other methods share, so it has to come before anything that needs the connection. Close ends
 * that state, after which Init may run again. Two levels of version decide what survives: the
 * number in the file's header rejects the whole file, while the rows of tableVersions let AddTable
 * rebuild a single table. InitWithIntegrityCheck wraps Init and starts over once when the content
 * proves damaged.
 */
using jux.diagnostics;
using Result = fhw.core.sqlite.SQLite3.Result;

namespace fhw.core.sqlite;

/// <summary>A local database that rebuilds an outdated file, versions each table, and lives in memory when it cannot write.</summary>
public abstract class CoreDB : IDisposable
{
    public const string InMemoryDbPath = ":memory:";

    private readonly StringToIntTable tableVersions = new("TableVersions");
    private readonly DatabaseLink link;
    private bool useExclusiveMode;

    // The last Init kept the file that it found, rather than putting a copy or a new one in its place.
    private bool openedAsFound;

    /// <summary>
    /// The handler is passed as a lambda because a derived class supplies ErrorHandler and may
    /// assign it after this constructor has run.
    /// </summary>
    protected CoreDB() => link = new(() => ErrorHandler);

    public abstract IErrorHandler ErrorHandler { get; set; }

    /// <summary>Set by <see cref="Init"/>.</summary>
    public IDatabaseConfig Config { get; private set; } = null!;

    public virtual bool Initialized { get; protected set; }

    public bool ReadOnly { get; private set; }

    /// <summary>Throws while the database is closed.</summary>
    protected SQLiteConnection conn => link.Required;

    protected bool inTransaction => link.InTransaction;

    /// <summary>
    /// The number kept in the file's header. It includes the version of the version table itself,
    /// so a change to that table outdates the file too: a config version of 7 and a table version
    /// of 2 give 9, and a file that holds 8 is not kept.
    /// </summary>
    private int schemaVersion => Config.SchemaVersion + tableVersions.Version;

    /// <summary>
    /// With readOnly, no tables are created and no version is stored here; the connection itself is
    /// still opened for writing.
    /// </summary>
    public void Init(IDatabaseConfig config, bool useExclusiveMode, bool readOnly)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (readOnly && config.DbPath == InMemoryDbPath)
            throw new InvalidOperationException($"{GetType().Name} cannot be read-only in memory.");
        if (Initialized)
            throw new InvalidOperationException($"{GetType().Name} is already initialized.");

        (Config, this.useExclusiveMode, ReadOnly) = (config, useExclusiveMode, readOnly);
        // A new label passes over the working file even when its schema version fits, so that the
        // prebuilt file gets its turn. Without a label the stored preference is not consulted.
        var labelChanged = !string.IsNullOrEmpty(config.PrebuiltVersion) && Preferences.GetString(config.DbPath) != config.PrebuiltVersion;
        openedAsFound = !labelChanged && openWorkingFile();
        if (!openedAsFound && !openPrebuiltCopy())
            openFresh();

        // The version table comes first because AddTable looks up the versions of the other tables
        // in it.
        if (!readOnly)
            foreach (var table in InitialTables().Prepend(tableVersions))
                AddTable(table);
        initialize();
        // Stored after the set-up, so an emptied file whose set-up was cut short by an exception
        // still holds 0 and, unless 0 is the expected number, is replaced at the next start.
        if (!readOnly)
            link.StoreVersion(schemaVersion);

        // The label is remembered only once the set-up has run through; an exception before this
        // point makes the next start try the prebuilt file again.
        if (labelChanged)
        {
            Preferences.SetString(config.DbPath, config.PrebuiltVersion);
            Preferences.Save();
        }

        // Set after initialize, so QuickIntegrityCheck and the other calls that demand an
        // initialized database throw when made from there.
        Initialized = true;
        Finder.TryFind<MemoryWatchdog>()?.AddOnMemoryWarningResolutionHandler(FreeMemory);
    }

    /// <summary>Opens the file and checks it, unless a check made ahead found it sound (<see cref="BeginCheckAhead"/>).</summary>
    public void InitWithIntegrityCheck(IDatabaseConfig config, bool useExclusiveMode, bool readOnly)
    {
        // Taken before Init, because opening the file may change it and the answer holds only for
        // the file as it was checked.
        var checkedAhead = CheckedAhead.TakeSound(config.DbPath);
        Init(config, useExclusiveMode, readOnly);
        // The early answer says nothing about a copy or an empty file that Init put in place, so
        // in that case the check runs on the open connection.
        if ((checkedAhead && openedAsFound) || QuickIntegrityCheck())
            return;

        Log.Error($"{GetType().Name} is damaged and is built anew.");
        // Once the file is gone, the second Init goes on to the prebuilt copy or an empty file.
        // Its result is not checked again.
        CloseAndDelete();
        Init(config, useExclusiveMode, readOnly);
    }

    /// <summary>
    /// Begins the quick check of the file at the path on a thread of its own, for the next <see cref="InitWithIntegrityCheck"/> of it,
    /// while the file is not open.
    /// </summary>
    public static void BeginCheckAhead(string path) => CheckedAhead.Begin(path);

    public virtual IEnumerable<Table> InitialTables() => [];

    public void Close(bool cleanUpManagedReferences)
    {
        // The derived class disposes its commands first, while their connection is still open.
        // Passing false leaves the memory handler registered, and FreeMemory then does nothing
        // until the next Init.
        close(cleanUpManagedReferences);
        link.Close();
        if (cleanUpManagedReferences)
            Finder.TryFind<MemoryWatchdog>()?.RemoveOnMemoryWarningResolutionHandler(FreeMemory);
        Initialized = false;
    }

    public virtual void Dispose() => Close(true);

    public virtual void CloseAndDelete()
    {
        Close(true);
        // Config outlives Close, so the path is still known here.
        DatabaseLink.Delete(Config.DbPath);
    }

    public SimpleSQLiteCommand GetCommand(string commandText) => conn.CreateCommand(commandText);

    public string? GetPragma(string pragma) => link.GetPragma(pragma);

    public void PrintPragma(string pragma) => Log.Info($"{pragma} = {GetPragma(pragma)}");

    public Result ExecutePragma(string pragma, string? value = null) => link.ExecutePragma(pragma, value);

    /// <summary>False when one is open already: transactions do not nest.</summary>
    public virtual bool BeginTransaction() => !link.InTransaction && link.Begin();

    /// <summary>
    /// Commits whichever transaction is open, so a caller that got false from BeginTransaction must
    /// leave this call to the one who began it.
    /// </summary>
    public virtual void EndTransaction() => link.Commit();

    public void FreeMemory()
    {
        if (Initialized)
            link.FreeMemory();
    }

    public bool IntegrityCheck() => initializedLink().IsSound(quick: false);

    public bool QuickIntegrityCheck() => initializedLink().IsSound(quick: true);

    public bool Vacuum() =>
        initializedLink().InTransaction
            ? throw new InvalidOperationException("A database cannot be compacted inside a transaction.")
            : SQLite3.IsSuccess(link.Run("VACUUM"));

    public string GetLastErrorMessage() => link.Connection?.Handle is { } handle ? SQLite3.GetErrmsg(handle) : "no connection";

    /// <summary>Creates the table unless it exists in its current version.</summary>
    public void AddTable(Table table)
    {
        // While the version table does not exist, the first test keeps storedVersion from reading
        // it, which lets that table build itself. Any difference in version, up or down, rebuilds
        // a table and loses its rows: a stored 3 against 2 does so just as 1 against 2.
        if (!exists(table) || storedVersion(table) != table.Version)
            RebuildTable(table);
    }

    public void RebuildTable(Table table)
    {
        DropTable(table);
        // The version is recorded only for a table that was created, so after a failed CREATE the
        // next AddTable tries again.
        if (run($"CREATE TABLE {table.TableName} ({table.Fields})"))
        {
            using var insert = tableVersions.GetInsertCommand(conn);
            insert.AddArguments(table.TableName, table.Version);
            ErrorHandler.HandleError(insert.ExecuteNonQuery(), "Storing a table's version");
        }

        foreach (var index in table.Indexes?.Where(statement => !string.IsNullOrEmpty(statement)) ?? [])
        {
            Log.Info(index);
            run(index);
        }
        onTableRebuilt(table);
    }

    public void DropTable(Table table)
    {
        // Dropping the version table takes its own row along, and there is then no table left to
        // delete from.
        if (!run($"DROP TABLE IF EXISTS {table.TableName}") || table == tableVersions)
            return;

        using var delete = tableVersions.GetDeleteCommand(conn);
        delete.AddArgument(table.TableName);
        ErrorHandler.HandleError(delete.ExecuteNonQuery(), "Forgetting a table's version");
    }

    public override string ToString() =>
        $"{GetType().Name}(connection: {link.Connection}, path: {Config?.DbPath}, schema: {Config?.SchemaVersion}, "
        + $"in transaction: {inTransaction}, "
        + $"exclusive: {useExclusiveMode}, initialized: {Initialized})";

    /// <summary>Prepares commands and caches once the connection is ready.</summary>
    protected abstract void initialize();

    /// <summary>Disposes the commands that <see cref="initialize"/> prepared.</summary>
    protected virtual void close(bool cleanupManagedReferences) { }

    protected virtual void onTableRebuilt(Table table) { }

    private bool openWorkingFile() => link.OpenAtVersion(Config.DbPath, useExclusiveMode, schemaVersion);

    private bool openPrebuiltCopy()
    {
        // A database in memory has no file to copy to, and File.Exists is false for a null or
        // empty path.
        if (Config.DbPath == InMemoryDbPath || !File.Exists(Config.PrebuiltPath))
            return false;

        File.Copy(Config.PrebuiltPath, Config.DbPath, overwrite: true);
        // The copy must hold the expected schema version as well; otherwise Init goes on to
        // openFresh, which empties the copied file unless the database is read-only.
        return openWorkingFile();
    }

    private void openFresh()
    {
        if (ReadOnly)
            throw new InvalidOperationException("A read-only database cannot be created.");
        // Memory takes over when the file cannot be written or opened, and its content lasts only
        // as long as the connection. Quitting is requested only when both fail.
        if (!link.OpenEmpty(Config.DbPath, useExclusiveMode) && !link.Open(InMemoryDbPath, useExclusiveMode))
            AppLifetime.RequestQuit();
    }

    private DatabaseLink initializedLink() => Initialized ? link : throw new InvalidOperationException("The database is not initialized.");

    private bool exists(Table table)
    {
        using var count = GetCommand("SELECT COUNT(*) FROM sqlite_master WHERE type = 'table' AND name = ?");
        count.AddArgument(table.TableName);
        // A failed query counts as a missing table, which makes AddTable rebuild it.
        return SQLite3.IsSuccess(count.ExecuteQuery(out int tables)) && tables > 0;
    }

    private int? storedVersion(Table table)
    {
        using var select = tableVersions.GetSelectCommand(conn);
        select.AddArgument(table.TableName);
        // Null after a failed query; it equals no version, so AddTable rebuilds the table.
        return SQLite3.IsSuccess(select.ExecuteQuery(out int version)) ? version : null;
    }

    private bool run(string sql)
    {
        var result = link.Run(sql);
        ErrorHandler.HandleError(result, sql);
        return SQLite3.IsSuccess(result);
    }
}
