namespace fhw.core.sqlite;

/// <summary>The layout and statements of one table. The caller disposes each command that it asks for.</summary>
public abstract class Table
{
    /// <summary>Raising it empties and recreates the table at the next start.</summary>
    public abstract int Version { get; }

    public abstract string TableName { get; }

    /// <summary>The column definitions.</summary>
    public abstract string Fields { get; }

    /// <summary>Whole statements, run after the table is created.</summary>
    public virtual string[]? Indexes => null;

    public SimpleSQLiteCommand GetInsertCommand(SQLiteConnection? conn) => getInsertCommand(require(conn));

    public SimpleSQLiteCommand GetSelectCommand(SQLiteConnection? conn) => getSelectCommand(require(conn));

    public SimpleSQLiteCommand GetExistsCommand(SQLiteConnection? conn) => getExistsCommand(require(conn));

    public SimpleSQLiteCommand GetDeleteCommand(SQLiteConnection? conn) => getDeleteCommand(require(conn));

    public SimpleSQLiteCommand GetClearCommand(SQLiteConnection? conn) => require(conn).CreateCommand($"DELETE FROM {TableName}");

    protected static SQLiteConnection require(SQLiteConnection? conn) =>
        conn ?? throw new InvalidOperationException("The database has no connection.");

    protected abstract SimpleSQLiteCommand getInsertCommand(SQLiteConnection conn);

    protected abstract SimpleSQLiteCommand getSelectCommand(SQLiteConnection conn);

    protected abstract SimpleSQLiteCommand getExistsCommand(SQLiteConnection conn);

    protected abstract SimpleSQLiteCommand getDeleteCommand(SQLiteConnection conn);
}
