/*
 * Generates the SQL for the archetype table from the column list that a derived class supplies.
 * The same list shapes the CREATE definition, the SELECT list and the mapping that
 * archetypeCommand attaches, so a value's position in a row leads back to its attribute. Callers
 * bind the arguments after receiving a command, and their number must equal the count passed when
 * it was made.
 */
using System.Globalization;

namespace fhw.core.sqlite.archetypes;

/// <summary>
/// One row per archetype: its identifier, then one column per stored attribute, named by the attribute's key in decimal
/// digits and declared in the order of <see cref="orderedTableColumns"/>, by which rows are read.
/// </summary>
public abstract class ArchetypeTable : Table
{
    public const string IdColumn = "archetypeID";

    public override int Version => 1;

    public override string TableName => "Archetypes";

    /// <summary>
    /// Columns with keys 12 and 34 give, for example: archetypeID TEXT PRIMARY KEY, "12" TEXT, "34"
    /// INTEGER.
    /// </summary>
    public override string Fields =>
        string.Join(
            ", ",
            orderedTableColumns.Select(column => $"{Quote(column.AttributeEnum)} {column.SQLType}").Prepend($"{IdColumn} TEXT PRIMARY KEY")
        );

    /// <summary>The attribute columns in table order.</summary>
    public abstract IReadOnlyList<TableColumn> orderedTableColumns { get; }

    /// <summary>The column of an attribute key, or null when the attribute is not stored.</summary>
    public abstract TableColumn? getTableColumnForAttributeKey(int key);

    /// <summary>
    /// The quotes make the digits a column name; unquoted, SQL would read them as a number.
    /// </summary>
    public static string Quote(int key) => $"\"{key.ToString(CultureInfo.InvariantCulture)}\"";

    public ArchetypeSQLiteCommand GetSelectArchetypeCommand(SQLiteConnection conn, IArchetypeFactory factory) =>
        archetypeCommand(conn, $"{selectRows} WHERE {IdColumn} = ?", factory);

    public ArchetypeSQLiteCommand GetSelectAllCommand(SQLiteConnection conn, IArchetypeFactory factory) =>
        archetypeCommand(conn, selectRows, factory);

    public SimpleSQLiteCommand GetAllArchetypeIDsCommand(SQLiteConnection conn) =>
        require(conn).CreateCommand($"SELECT {IdColumn} FROM {TableName}");

    /// <summary>
    /// Bind exactly as many identifiers as were counted: an unbound placeholder is NULL, and NOT IN
    /// over a list with NULL is true for no row.
    /// </summary>
    public SimpleSQLiteCommand GetAllArchetypeIDsExceptCommand(SQLiteConnection conn, int excluded) =>
        require(conn).CreateCommand($"SELECT {IdColumn} FROM {TableName} WHERE {IdColumn} NOT IN ({parameters(excluded)})");

    public ArchetypeSQLiteCommand GetArchetypesForIDsCommand(SQLiteConnection conn, IArchetypeFactory factory, int count) =>
        archetypeCommand(conn, $"{selectRows} WHERE {IdColumn} IN ({parameters(count)})", factory);

    /// <summary>
    /// Finds the rows that were written with a value for this attribute, since omitted attributes
    /// are left NULL.
    /// </summary>
    public ArchetypeSQLiteCommand GetArchetypesWithAttributeCommand(SQLiteConnection conn, IArchetypeFactory factory, int key) =>
        archetypeCommand(conn, $"{selectRows} WHERE {Quote(key)} IS NOT NULL", factory);

    public ArchetypeSQLiteCommand GetMatchingArchetypesCommand(SQLiteConnection conn, IArchetypeFactory factory, int key, int values) =>
        archetypeCommand(conn, $"{selectRows} WHERE {Quote(key)} IN ({parameters(values)})", factory);

    /// <summary>Rows without a value in the column are not among them.</summary>
    public ArchetypeSQLiteCommand GetArchetypesWithoutAttributeCommand(
        SQLiteConnection conn,
        IArchetypeFactory factory,
        int key,
        int values
    ) => archetypeCommand(conn, $"{selectRows} WHERE {Quote(key)} IS NOT NULL AND {Quote(key)} NOT IN ({parameters(values)})", factory);

    /// <summary>The database writes rows with the columns that each archetype fills.</summary>
    protected override SimpleSQLiteCommand getInsertCommand(SQLiteConnection conn) =>
        throw new NotSupportedException("Archetype rows are written by the archetype database itself.");

    /// <summary>
    /// Yields the identifier alone; GetSelectArchetypeCommand reads the whole archetype.
    /// </summary>
    protected override SimpleSQLiteCommand getSelectCommand(SQLiteConnection conn) =>
        conn.CreateCommand($"SELECT {IdColumn} FROM {TableName} WHERE {IdColumn} = ?");

    /// <summary>
    /// Returns a row in either case, holding 1 or 0 because the identifier is the primary key.
    /// </summary>
    protected override SimpleSQLiteCommand getExistsCommand(SQLiteConnection conn) =>
        conn.CreateCommand($"SELECT COUNT(*) FROM {TableName} WHERE {IdColumn} = ?");

    protected override SimpleSQLiteCommand getDeleteCommand(SQLiteConnection conn) =>
        conn.CreateCommand($"DELETE FROM {TableName} WHERE {IdColumn} = ?");

    /// <summary>
    /// The identifier must stay in front, since the reading command takes it from column 0 and
    /// counts the attributes from 1.
    /// </summary>
    private string selectRows =>
        $"SELECT {string.Join(", ", orderedTableColumns.Select(column => Quote(column.AttributeEnum)).Prepend(IdColumn))} FROM {TableName}";

    /// <summary>
    /// A count of 3 gives ?, ?, ? and 0 gives nothing. SQLite accepts the resulting empty list: IN
    /// then matches no row and NOT IN excludes none.
    /// </summary>
    private static string parameters(int count) => string.Join(", ", Enumerable.Repeat("?", count));

    /// <summary>
    /// Every statement that returns archetypes is made here, so that none runs without its column
    /// mapping.
    /// </summary>
    private ArchetypeSQLiteCommand archetypeCommand(SQLiteConnection conn, string sql, IArchetypeFactory factory)
    {
        var command = new ArchetypeSQLiteCommand(require(conn), sql, factory);
        command.SetParameterMapping(orderedTableColumns);
        return command;
    }
}
