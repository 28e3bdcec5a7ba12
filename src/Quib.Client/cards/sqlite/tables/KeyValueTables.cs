namespace fhw.core.sqlite;

/// <summary>A table of values by text key. Inserting replaces; the exists command yields 1 or 0.</summary>
public abstract class KeyValueTable(string tableName, string valueType) : Table
{
    public override int Version => 1;

    public override string TableName => tableName;

    public override string Fields => $"key TEXT PRIMARY KEY, value {valueType}";

    protected override SimpleSQLiteCommand getInsertCommand(SQLiteConnection conn) =>
        conn.CreateCommand($"INSERT OR REPLACE INTO {TableName} VALUES (?, ?)");

    protected override SimpleSQLiteCommand getSelectCommand(SQLiteConnection conn) =>
        conn.CreateCommand($"SELECT value FROM {TableName} WHERE key = ?");

    protected override SimpleSQLiteCommand getExistsCommand(SQLiteConnection conn) =>
        conn.CreateCommand($"SELECT COUNT(*) FROM {TableName} WHERE key = ?");

    protected override SimpleSQLiteCommand getDeleteCommand(SQLiteConnection conn) =>
        conn.CreateCommand($"DELETE FROM {TableName} WHERE key = ?");
}

/// <summary>Texts by key.</summary>
public class StringPairTable(string tableName) : KeyValueTable(tableName, TableColumn.TextType)
{
    public SimpleSQLiteCommand GetSelectAllCommand(SQLiteConnection? conn) =>
        require(conn).CreateCommand($"SELECT key, value FROM {TableName}");

    /// <summary>Takes a LIKE pattern, in which a backslash escapes a wildcard.</summary>
    public SimpleSQLiteCommand GetKeysMatchingKeyCommand(SQLiteConnection? conn) =>
        require(conn).CreateCommand($@"SELECT key FROM {TableName} WHERE key LIKE ? ESCAPE '\'");
}

/// <summary>32-bit numbers by key.</summary>
public class StringToIntTable(string tableName) : KeyValueTable(tableName, TableColumn.IntegerType);

/// <summary>64-bit numbers by key.</summary>
public class StringToInt64Table(string tableName) : KeyValueTable(tableName, TableColumn.IntegerType);
