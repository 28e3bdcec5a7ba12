/*
 * Turns the rows of a query into archetypes. The creator must call SetParameterMapping with the
 * attribute columns in the order of the SELECT list before running it; without a mapping, the
 * archetypes carry no attributes. For each row, readRow decodes the mapped columns into a shared
 * list and passes them with the identifier to the factory, while the inherited readRows does the
 * stepping and the reset.
 */
using Result = fhw.core.sqlite.SQLite3.Result;

namespace fhw.core.sqlite.archetypes;

/// <summary>A prepared statement whose rows are archetypes: the identifier in column 0, then one attribute per mapped column.</summary>
public sealed class ArchetypeSQLiteCommand(SQLiteConnection conn, string commandText, IArchetypeFactory factory)
    : SimpleSQLiteCommand(conn, commandText)
{
    /// <summary>Refilled for each row by every statement: the database is used from the main thread only.</summary>
    private static readonly List<BaseAttribute> pooledAttributeList = [];

    private readonly Dictionary<int, TableColumn> parameterMapping = [];

    public void SetParameterMapping(IEnumerable<TableColumn> columns)
    {
        // Column 0 is the identifier, so the first attribute column gets index 1, the second 2,
        // and so on.
        parameterMapping.Clear();
        foreach (var column in columns)
            parameterMapping[parameterMapping.Count + 1] = column;
    }

    public Result ExecuteQuery(List<ArchetypeComponent> archetypes) => read(archetypes.Add);

    /// <summary>The last row wins.</summary>
    public Result ExecuteSingleQuery(out ArchetypeComponent? archetype)
    {
        ArchetypeComponent? last = null;
        var result = read(row => last = row);
        archetype = last;
        return result;
    }

    /// <summary>
    /// Cuts the closing parenthesis from the base text to append further entries, so the base text
    /// must keep ending with it.
    /// </summary>
    public override string ToString() =>
        $"{base.ToString()[..^1]}, columns: "
        + $"[{string.Join(", ", parameterMapping.Select(entry => $"{entry.Key}: {entry.Value.AttributeEnum}"))}], "
        + $"factory: {factory})";

    private Result read(Action<ArchetypeComponent> take)
    {
        try
        {
            return readRows(() => take(readRow()));
        }
        finally
        {
            pooledAttributeList.Clear();
        }
    }

    private ArchetypeComponent readRow()
    {
        var id = new ArchetypeID(text(0));
        // Without this, a row would also carry the attributes of the row before it.
        pooledAttributeList.Clear();
        foreach (var (index, column) in parameterMapping)
            if (decode(index, column) is { } attribute)
                pooledAttributeList.Add(attribute);
        return factory.Create(id, new MutableAttributes(pooledAttributeList));
    }

    /// <summary>
    /// Null means that the archetype is built without this attribute; the rest of the row is still
    /// read.
    /// </summary>
    private BaseAttribute? decode(int index, TableColumn column)
    {
        if (column.SQLType is not (TableColumn.TextType or TableColumn.IntegerType or TableColumn.NumericType))
        {
            Log.Error($"Column {index} has the unknown type {column.SQLType} and is not read.");
            return null;
        }

        // Numbers are fetched as text too, because the column does the conversion. An empty text
        // counts as no value, just like NULL.
        var cell = SQLite3.ColumnString(stmt, index);
        if (string.IsNullOrEmpty(cell))
            return null;
        if (column.SQLType == TableColumn.TextType)
            return column.SQLToValue(cell);

        try
        {
            return column.SQLToValue(cell);
        }
        catch (FormatException failure)
        {
            Log.Error($"'{cell}' is no {column.SQLType} for attribute {column.AttributeEnum}: {failure.Message}");
            return null;
        }
    }
}
