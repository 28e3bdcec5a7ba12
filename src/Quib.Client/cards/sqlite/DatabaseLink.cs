/*
 * Holds one SQLite connection for CoreDB or JuxDB, together with the transaction flag and the two
 * cached transaction commands that belong to it. Open or OpenAtVersion has to succeed before
 * statements can run; until then Required throws. Close clears all of that state, after which the
 * link can be opened again. The results of transactions and settings go to the owner's error
 * handler, while Run only returns them.
 */
using System.Globalization;
using Result = fhw.core.sqlite.SQLite3.Result;

namespace fhw.core.sqlite;

/// <summary>What both kinds of database do with their connection: pragmas, transactions and checks.</summary>
internal sealed class DatabaseLink(Func<IErrorHandler> errorHandler)
{
    private const string VersionPragma = "user_version";

    private SimpleSQLiteCommand? beginTransaction;
    private SimpleSQLiteCommand? commitTransaction;

    public SQLiteConnection? Connection { get; private set; }

    public bool InTransaction { get; private set; }

    public SQLiteConnection Required => Connection ?? throw new InvalidOperationException("The database has no connection.");

    /// <summary>These databases are caches that are rebuilt when damaged, so none waits for the disk.</summary>
    public bool Open(string path, bool exclusive)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        CheckedAhead.Settle(path);
        try
        {
            Connection = new SQLiteConnection(path, readOnly: false);
            // Outside mobile devices the request for exclusive locking is ignored.
            if (exclusive && Device.IsMobile)
                setPragma("locking_mode", "EXCLUSIVE");
            // With the rollback journal in memory and no syncing, a crash in the middle of a write
            // can damage the file, so an owner that must notice this opens through
            // InitWithIntegrityCheck.
            setPragma("journal_mode", "MEMORY");
            setPragma("temp_store", "MEMORY");
            setPragma("synchronous", "OFF");
            // A negative size counts KiB rather than pages: 65536 KiB are 64 MiB.
            setPragma("cache_size", "-65536");
        }
        catch (SQLiteException e)
        {
            Log.Warning($"Could not open the database {path}: {e.Message}");
            // Drops a connection that failed while being configured, so that the null test below
            // reports the failure.
            Close();
        }
        return Connection is not null;
    }

    /// <summary>Replaces whatever lies at the path by an empty database.</summary>
    public bool OpenEmpty(string path, bool exclusive) => WriteEmpty(path) && Open(path, exclusive);

    /// <summary>Truncates the file at the path, or makes it; false when the folder cannot be written.</summary>
    public static bool WriteEmpty(string path)
    {
        try
        {
            // SQLite takes a file of zero length for an empty database, whose user_version is 0.
            // In memory there is nothing to prepare, which counts as success.
            if (path != CoreDB.InMemoryDbPath)
                File.WriteAllBytes(path, []);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not create the database {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>Keeps the connection only when the file holds that schema version.</summary>
    public bool OpenAtVersion(string path, bool exclusive, int version)
    {
        // File.Exists comes first because opening would create a missing file. It also turns away
        // the in-memory path, which names no file.
        if (File.Exists(path) && Open(path, exclusive) && int.TryParse(GetPragma(VersionPragma), out var stored) && stored == version)
            return true;

        // A connection that opened at the wrong version is released too, so that the caller can
        // overwrite the file.
        Close();
        return false;
    }

    public void StoreVersion(int version) => setPragma(VersionPragma, version.ToString(CultureInfo.InvariantCulture));

    public void Close()
    {
        // The commands go before the connection they were made on. A second call finds only nulls
        // and does nothing.
        beginTransaction?.Dispose();
        commitTransaction?.Dispose();
        Connection?.Dispose();
        (beginTransaction, commitTransaction, Connection, InTransaction) = (null, null, null, false);
    }

    public static void Delete(string path)
    {
        if (path != CoreDB.InMemoryDbPath && File.Exists(path))
            Log.Guard(() => File.Delete(path));
    }

    public Result Run(string sql)
    {
        using var command = Required.CreateCommand(sql);
        return command.ExecuteNonQuery();
    }

    public string? GetPragma(string pragma)
    {
        using var command = Required.CreateCommand($"PRAGMA {pragma}");
        command.ExecuteQuery(out string? value);
        return value;
    }

    public Result ExecutePragma(string pragma, string? value)
    {
        var statement = value is null ? $"PRAGMA {pragma}" : $"PRAGMA {pragma} = {value}";
        var result = Run(statement);
        if (!SQLite3.IsSuccess(result))
            Log.Warning($"{statement} failed: {result}");
        return result;
    }

    public bool Begin()
    {
        var result = (beginTransaction ??= Required.CreateCommand("BEGIN")).ExecuteNonQuery();
        errorHandler().HandleError(result, "Beginning a transaction");
        return InTransaction = SQLite3.IsSuccess(result);
    }

    public void Commit()
    {
        commitTransaction ??= Required.CreateCommand("COMMIT");
        if (!InTransaction)
            throw new InvalidOperationException("No transaction is open.");

        var result = commitTransaction.ExecuteNonQuery();
        // A failed commit leaves the flag set, so Rollback still acts. The flag is assigned before
        // the handler runs, because a handler that closes the database clears it, and a later
        // assignment would set it again.
        InTransaction = !SQLite3.IsSuccess(result);
        errorHandler().HandleError(result, "Committing a transaction");
    }

    public void Rollback()
    {
        if (!InTransaction)
            return;

        // Cleared before the statement runs, so the transaction counts as ended even when ROLLBACK
        // fails.
        InTransaction = false;
        errorHandler().HandleError(Run("ROLLBACK"), "Rolling a transaction back");
    }

    public bool IsSound(bool quick)
    {
        using var command = Required.CreateCommand(quick ? "PRAGMA quick_check" : "PRAGMA integrity_check");
        // Damage is reported as rows of text by a statement that itself succeeds, so the result
        // code alone is not enough.
        return SQLite3.IsSuccess(command.ExecuteQuery(out string? answer)) && "ok".Equals(answer, StringComparison.OrdinalIgnoreCase);
    }

    public void FreeMemory() => errorHandler().HandleError(ExecutePragma("shrink_memory", null), "Freeing memory");

    private void setPragma(string pragma, string value) => errorHandler().HandleError(ExecutePragma(pragma, value), $"Setting {pragma}");
}
