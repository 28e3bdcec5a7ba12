namespace fhw.core.sqlite;

/// <summary>A call into SQLite failed.</summary>
public sealed class SQLiteException(SQLite3.Result result, string message) : Exception(message)
{
    public SQLite3.Result Result { get; } = result;
}
