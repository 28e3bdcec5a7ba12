using SQLitePCL;

namespace fhw.core.sqlite;

/// <summary>The calls into the SQLite library. It runs in single-thread mode, so only the main thread may use them.</summary>
public static class SQLite3
{
    static SQLite3()
    {
        Batteries_V2.Init();

        // Misuse only says that something else in the process started the library first.
        var result = Config(ConfigOption.SingleThread);
        if (!IsSuccess(result) && result != Result.Misuse)
            Log.Error($"SQLite could not be configured: {result}");
    }

    /// <summary>SQLite's primary result codes.</summary>
    public enum Result
    {
        OK = 0,
        Error,
        Internal,
        Perm,
        Abort,
        Busy,
        Locked,
        NoMem,
        ReadOnly,
        Interrupt,
        IOError,
        Corrupt,
        NotFound,
        CantOpen = 14,
        TooBig = 18,
        Constraint,
        DataMismatch,
        Misuse,
        NoLFS,
        Auth,
        Format,
        Range,
        InvalidDBFile,
        Notice,
        Warning,
        Row = 100,
        Done,
    }

    /// <summary>SQLite's threading modes.</summary>
    public enum ConfigOption
    {
        SingleThread = 1,
        MultiThread = 2,
    }

    /// <summary>SQLite's flags for opening a connection, under their own names; connections are opened with the plain call.</summary>
    [Flags]
    public enum OpenFlags
    {
        SQLITE_OPEN_READONLY = 0x1,
        SQLITE_OPEN_READWRITE = 0x2,
        SQLITE_OPEN_CREATE = 0x4,
        SQLITE_OPEN_URI = 0x40,
        SQLITE_OPEN_MEMORY = 0x80,
        SQLITE_OPEN_NOMUTEX = 0x8000,
        SQLITE_OPEN_FULLMUTEX = 0x10000,
        SQLITE_OPEN_SHAREDCACHE = 0x20000,
        SQLITE_OPEN_PRIVATECACHE = 0x40000,
    }

    public static bool IsSuccess(Result result) => result is Result.OK or Result.Row or Result.Done;

    public static Result Config(ConfigOption option) => (Result)raw.sqlite3_config((int)option);

    /// <summary>Opens for reading and writing, and makes the file when it is missing.</summary>
    public static Result Open(string filename, out sqlite3 db)
    {
        var result = (Result)raw.sqlite3_open(filename, out db);
        keepFromFinalizerThread(db);
        return result;
    }

    public static Result Close(sqlite3 db) => (Result)raw.sqlite3_close_v2(db);

    /// <summary>For a library too old to have <see cref="Close"/>: fails while statements of the connection are still open.</summary>
    public static Result LegacyClose(sqlite3 db) => (Result)raw.sqlite3_close(db);

    public static Result BusyTimeout(sqlite3 db, int milliseconds) => (Result)raw.sqlite3_busy_timeout(db, milliseconds);

    public static sqlite3_stmt Prepare2(sqlite3 db, string sql)
    {
        var result = (Result)raw.sqlite3_prepare_v2(db, sql, out var stmt);
        keepFromFinalizerThread(stmt);
        return result == Result.OK ? stmt : throw new SQLiteException(result, GetErrmsg(db));
    }

    public static Result Step(sqlite3_stmt stmt) => (Result)raw.sqlite3_step(stmt);

    public static Result Reset(sqlite3_stmt stmt) => (Result)raw.sqlite3_reset(stmt);

    public static Result Finalize(sqlite3_stmt stmt) => (Result)raw.sqlite3_finalize(stmt);

    public static utf8z Errmsg(sqlite3 db) => raw.sqlite3_errmsg(db);

    public static string GetErrmsg(sqlite3 db) => Errmsg(db).utf8_to_string();

    public static Result BindNull(sqlite3_stmt stmt, int index) => (Result)raw.sqlite3_bind_null(stmt, index);

    public static Result BindText(sqlite3_stmt stmt, int index, string text) => (Result)raw.sqlite3_bind_text(stmt, index, text);

    public static Result BindInt(sqlite3_stmt stmt, int index, int value) => (Result)raw.sqlite3_bind_int(stmt, index, value);

    public static Result BindInt64(sqlite3_stmt stmt, int index, long value) => (Result)raw.sqlite3_bind_int64(stmt, index, value);

    /// <summary>The column's UTF-8 bytes, valid until the next step or reset of the statement.</summary>
    public static utf8z ColumnText(sqlite3_stmt stmt, int index) => raw.sqlite3_column_text(stmt, index);

    public static string? ColumnString(sqlite3_stmt stmt, int index) => ColumnText(stmt, index).utf8_to_string();

    public static int ColumnInt(sqlite3_stmt stmt, int index) => raw.sqlite3_column_int(stmt, index);

    public static long ColumnInt64(sqlite3_stmt stmt, int index) => raw.sqlite3_column_int64(stmt, index);

    private static void keepFromFinalizerThread(object handle) => GC.SuppressFinalize(handle);
}
