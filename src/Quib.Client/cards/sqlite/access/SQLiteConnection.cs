/*
 * Owns one native SQLite handle from the constructor, which opens it or throws, to Dispose, which
 * closes it and sets Handle to null.
 */
using SQLitePCL;

namespace fhw.core.sqlite;

/// <summary>An open database. Dispose its commands before disposing it.</summary>
public sealed class SQLiteConnection : IDisposable
{
    public SQLiteConnection(string databasePath, bool readOnly)
    {
        if (readOnly)
            throw new NotSupportedException("Connections are always opened for reading and writing.");

        var result = SQLite3.Open(databasePath, out var opened);
        if (result != SQLite3.Result.OK)
        {
            // SQLite usually hands out a handle even when opening fails, and that one has to be
            // closed too.
            close(opened);
            throw new SQLiteException(result, $"Could not open {databasePath}: {result}");
        }

        Handle = opened;
        // Must follow the assignment of Handle, as the setter does nothing without one. SQLite
        // then waits up to 100 ms for a lock before it reports Busy.
        BusyTimeout = TimeSpan.FromSeconds(0.1);
    }

    /// <summary>Null once closed.</summary>
    public sqlite3? Handle { get; private set; }

    public TimeSpan BusyTimeout
    {
        set
        {
            if (Handle is not null)
                SQLite3.BusyTimeout(Handle, (int)value.TotalMilliseconds);
        }
    }

    public SimpleSQLiteCommand CreateCommand(string cmdText) => new(this, cmdText);

    public void Dispose()
    {
        if (Handle is null)
            return;

        var result = close(Handle);
        // Cleared whatever the result, so a failed close is logged once and not tried again.
        Handle = null;
        if (!SQLite3.IsSuccess(result))
            Log.Error($"Could not close the database: {result}");
    }

    public override string ToString() => $"SQLiteConnection({Handle?.DangerousGetHandle() ?? 0:x})";

    private static SQLite3.Result close(sqlite3 handle)
    {
        try
        {
            return SQLite3.Close(handle);
        }
        catch (EntryPointNotFoundException)
        {
            return SQLite3.LegacyClose(handle);
        }
    }
}
