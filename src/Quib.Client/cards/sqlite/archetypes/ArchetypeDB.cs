/*
 * Stores archetypes as rows under their identifier's text and builds them again on reading, while
 * the archetype table supplies the SQL and the conversion of values. The statements that
 * initialize prepares are reused until close; queries whose text depends on a column or on the
 * number of arguments get a statement of their own. Reads collect rows in pooled lists, and writes
 * assemble their INSERT in shared buffers that are emptied after each archetype. The methods that
 * return a sequence of archetypes or identifiers touch the database when the sequence is
 * enumerated, not when they are called.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using Result = fhw.core.sqlite.SQLite3.Result;

namespace fhw.core.sqlite.archetypes;

/// <summary>
/// Card and item definitions in a local database, one row per archetype, with the checksum of the set that the server
/// delivered last. Not reentrant: its queries share buffers, so walk one sequence to its end before the next.
/// </summary>
public sealed class ArchetypeDB(ArchetypeTable archetypeTable, IArchetypeFactory factory) : CoreDB, ISqlArchetypesRepository
{
    private const string WritePrefix = "Writing an archetype";
    private const string DeletePrefix = "Deleting an archetype";
    private const string QueryPrefix = "Querying the archetypes";

    private readonly StringPairTable checksumTable = new("ArchetypeChecksums");
    /// <summary>
    /// Quoted column names by attribute key, such as 12 to "12" with its quotes, so that the text
    /// is not built again for each archetype.
    /// </summary>
    private readonly Dictionary<int, string> attributeNameCache = [];
    private readonly StringBuilder insertColumns = new();
    private readonly StringBuilder insertValues = new();
    /// <summary>
    /// Values for the placeholders in insertValues, in the order of the names in insertColumns. The
    /// three buffers must grow together.
    /// </summary>
    private readonly List<string?> insertArguments = [];
    private DefaultErrorHandler? errorHandler;
    private ArchetypeSQLiteCommand? selectArchetypeCommand;
    private SimpleSQLiteCommand? archetypeExistsCommand;
    private ArchetypeSQLiteCommand? selectAllArchetypesCommand;
    private SimpleSQLiteCommand? selectAllArchetypeIDsCommand;
    private List<ArchetypeComponent> pooledArchetypeList = [];
    private List<string> pooledStringList = [];

    public override IErrorHandler ErrorHandler
    {
        get => errorHandler ??= new DefaultArchetypeErrorHandler(this);
        set => SetErrorHandler(value);
    }

    /// <summary>The writes of the database do not change it: observers follow the sources' versions.</summary>
    public ulong Version => 1;

    /// <summary>
    /// A handler that is not a DefaultErrorHandler fails the cast. In that case, as with null, the
    /// exception comes before the assignment and the previous handler stays.
    /// </summary>
    public void SetErrorHandler(IErrorHandler? handler) =>
        errorHandler = handler is null
            ? throw new InvalidOperationException("The archetype database needs an error handler.")
            : (DefaultErrorHandler)handler;

    public override IEnumerable<Table> InitialTables() => [checksumTable, archetypeTable];

    /// <summary>
    /// The new row replaces the old one as a whole: a column for which no attribute is passed
    /// becomes NULL instead of keeping its former value.
    /// </summary>
    public void AddArchetypeData(ArchetypeID archID, IEnumerable<BaseAttribute> attributes) => addArchetypeData(archID, attributes);

    /// <summary>
    /// Null leaves the stored rows alone, whereas an empty sequence empties the table.
    /// </summary>
    public void SetArchetypeData(IEnumerable<ArchetypeComponent>? archetypes)
    {
        if (archetypes is null)
            return;

        // Groups the clearing and the inserts, which spares a commit for every row. The flag makes
        // sure that only a transaction begun here is ended here.
        var began = BeginTransaction();
        using (var clear = archetypeTable.GetClearCommand(conn))
            ErrorHandler.HandleError(clear.ExecuteNonQuery(), "Emptying the archetypes");
        foreach (var archetype in archetypes)
            addArchetypeData(archetype.ArchetypeID, archetype);
        if (began)
            EndTransaction();
        // Placed after EndTransaction, because SQLite refuses a VACUUM while a transaction is
        // open. Deleted rows leave free pages in the file until then.
        Vacuum();
        FreeMemory();
    }

    public void DeleteArchetypes(ICollection<ArchetypeID> archetypeIds)
    {
        // One statement serves all identifiers, since each execution rewinds the argument
        // position. An identifier without a row deletes nothing, and the loop goes on whatever the
        // handler answers.
        using var delete = archetypeTable.GetDeleteCommand(conn);
        foreach (var id in archetypeIds)
        {
            delete.AddArgument(id.ToString());
            ErrorHandler.HandleError(delete.ExecuteNonQuery(), DeletePrefix);
        }
    }

    /// <summary>Empties the checksums only: the archetype rows stay.</summary>
    public void Clear()
    {
        // Clearing before initialization is a silent no-op, whereas the prepared queries throw in
        // that state.
        if (!Initialized)
            return;
        using var clear = checksumTable.GetClearCommand(conn);
        ErrorHandler.HandleError(clear.ExecuteNonQuery(), "Emptying the archetype checksums");
    }

    public Dictionary<string, string> GetChecksums() => GetChecksums(out _);

    public Dictionary<string, string> GetChecksums(out Result result)
    {
        Dictionary<string, string> checksums = [];
        using var select = checksumTable.GetSelectAllCommand(conn);
        // After a failure the dictionary may hold the pairs read up to then, so callers who need
        // to know must look at the result.
        result = select.ExecuteQuery(checksums);
        ErrorHandler.HandleError(result, "Reading the archetype checksums");
        return checksums;
    }

    public void SetChecksums(IEnumerable<KeyValuePair<string, string>> checksums) => SetChecksums(checksums, out _);

    /// <summary>Replaces pairs of the same key and stops at the first failure.</summary>
    public void SetChecksums(IEnumerable<KeyValuePair<string, string>> checksums, out Result result)
    {
        // An empty sequence therefore reports OK, while a completed insert reports Done. Pairs
        // written before a failure are not undone here.
        result = Result.OK;
        using var insert = checksumTable.GetInsertCommand(conn);
        foreach (var (key, value) in checksums)
        {
            insert.AddArguments(key, value);
            result = insert.ExecuteNonQuery();
            if (!ErrorHandler.HandleError(result, "Writing an archetype checksum"))
                return;
        }
    }

    /// <summary>
    /// The capacity is merely a hint that sizes the pooled list: more rows are read all the same,
    /// but a negative number throws. When the handler rejects the result, the dictionary comes back
    /// empty.
    /// </summary>
    public ReadOnlyDictionary<ArchetypeID, ArchetypeComponent> GetAllArchetypes(int capacity)
    {
        pooledArchetypeList.Clear();
        pooledArchetypeList.EnsureCapacity(capacity);
        var result = prepared(selectAllArchetypesCommand).ExecuteQuery(pooledArchetypeList);
        var all = new Dictionary<ArchetypeID, ArchetypeComponent>(pooledArchetypeList.Count);
        if (ErrorHandler.HandleError(result, QueryPrefix))
            foreach (var archetype in pooledArchetypeList)
                all[archetype.ArchetypeID] = archetype;
        // Drops the references, so that the pooled list does not keep the archetypes alive after
        // the caller is done with them.
        pooledArchetypeList.Clear();
        return new(all);
    }

    public bool DoesArchetypeIDExist(ArchetypeID archID)
    {
        var exists = prepared(archetypeExistsCommand);
        exists.AddArgument(archID.ToString());
        // COUNT(*) yields one row, and the identifier is the primary key, so the number is 1 for a
        // stored archetype and 0 otherwise. False can also mean that the query failed.
        var result = exists.ExecuteQuery(out int rows);
        return ErrorHandler.HandleError(result, QueryPrefix) && rows > 0;
    }

    public bool TryGetArchetype(ArchetypeID archID, [NotNullWhen(true)] out ArchetypeComponent? archetype)
    {
        var select = prepared(selectArchetypeCommand);
        select.AddArgument(archID.ToString());
        // The archetype stays null when no row matches, so a missing archetype returns false just
        // as a rejected result does.
        var result = select.ExecuteSingleQuery(out archetype);
        return ErrorHandler.HandleError(result, QueryPrefix) && archetype is not null;
    }

    public IEnumerable<ArchetypeID> GetAllArchetypeIDs(ICollection<ArchetypeID> exceptTheseKeys)
    {
        // Three excluded keys need NOT IN (?, ?, ?), so the text depends on their number and the
        // statement is made for this call. With none, the prepared statement is used and own stays
        // null.
        var own = exceptTheseKeys.Count == 0 ? null : archetypeTable.GetAllArchetypeIDsExceptCommand(conn, exceptTheseKeys.Count);
        try
        {
            var command = own ?? prepared(selectAllArchetypeIDsCommand);
            // Binds one argument for each placeholder counted above, so the collection must not
            // change between the two.
            own?.AddArguments(exceptTheseKeys.Select(id => (string?)id.ToString()));
            pooledStringList.Clear();
            if (!ErrorHandler.HandleError(command.ExecuteQuery(pooledStringList), QueryPrefix))
                yield break;
            foreach (var id in pooledStringList)
                yield return new ArchetypeID(id);
        }
        finally
        {
            // Also reached when the caller leaves its foreach early. Only the statement made for
            // this call is disposed; the prepared one belongs to the database until close.
            pooledStringList.Clear();
            own?.Dispose();
        }
    }

    /// <summary>
    /// The lambda and the Select both run on enumeration, so the placeholder count and the bound
    /// identifiers come from the collection as it is then.
    /// </summary>
    public IEnumerable<ArchetypeComponent> GetArchetypesForIDs(ICollection<ArchetypeID> archetypeIds) =>
        query(() => archetypeTable.GetArchetypesForIDsCommand(conn, factory, archetypeIds.Count), archetypeIds.Select(id => id.ToString()));

    /// <summary>
    /// The column is checked at the call itself, while the query waits for enumeration. An
    /// attribute without a column gives an empty sequence and no SQL.
    /// </summary>
    public IEnumerable<ArchetypeComponent> GetArchetypesWithAttributes(AttributeDefinition attrName) =>
        stored(attrName) ? query(() => archetypeTable.GetArchetypesWithAttributeCommand(conn, factory, attrName.Key), []) : [];

    /// <summary>
    /// The values are compared with what the column stores, so an enum attribute is matched by its
    /// member name. Without values nothing matches.
    /// </summary>
    public IEnumerable<ArchetypeComponent> GetArchetypesWithMatchingAttribute(AttributeDefinition attrName, params string[] values) =>
        stored(attrName)
            ? query(() => archetypeTable.GetMatchingArchetypesCommand(conn, factory, attrName.Key, values.Length), values)
            : [];

    public IEnumerable<ArchetypeComponent> GetArchetypesWithMatchingAttribute<T>(AttributeDefinition<T> attrName, params T[] values) =>
        GetArchetypesWithMatchingAttribute(attrName, texts(values));

    /// <summary>
    /// Without values the exclusion removes nothing, so all rows that have a value in the column
    /// are returned.
    /// </summary>
    public IEnumerable<ArchetypeComponent> GetArchetypesWithoutMatchingAttribute(AttributeDefinition attrName, params string[] values) =>
        stored(attrName)
            ? query(() => archetypeTable.GetArchetypesWithoutAttributeCommand(conn, factory, attrName.Key, values.Length), values)
            : [];

    public IEnumerable<ArchetypeComponent> GetArchetypesWithoutMatchingAttribute<T>(AttributeDefinition<T> attrName, params T[] values) =>
        GetArchetypesWithoutMatchingAttribute(attrName, texts(values));

    /// <summary>
    /// SQLite compiles a statement against the existing tables, so both the connection and the
    /// archetype table must be there before this runs.
    /// </summary>
    protected override void initialize()
    {
        selectArchetypeCommand = archetypeTable.GetSelectArchetypeCommand(conn, factory);
        archetypeExistsCommand = archetypeTable.GetExistsCommand(conn);
        selectAllArchetypesCommand = archetypeTable.GetSelectAllCommand(conn, factory);
        selectAllArchetypeIDsCommand = archetypeTable.GetAllArchetypeIDsCommand(conn);
        (pooledArchetypeList, pooledStringList) = ([], []);
    }

    protected override void close(bool cleanupManagedReferences)
    {
        // The fields are set to null after disposal, so that a later query reports a missing
        // initialization instead of using a finalized statement, and a second close does nothing.
        selectArchetypeCommand?.Dispose();
        archetypeExistsCommand?.Dispose();
        selectAllArchetypesCommand?.Dispose();
        selectAllArchetypeIDsCommand?.Dispose();
        (selectArchetypeCommand, archetypeExistsCommand, selectAllArchetypesCommand, selectAllArchetypeIDsCommand) = (
            null,
            null,
            null,
            null
        );
    }

    /// <summary>A new or changed archetype table must not keep the checksum of older rows.</summary>
    protected override void onTableRebuilt(Table table)
    {
        // Only the archetype table's own instance passes, so a rebuild of the checksum table does
        // not start another one here.
        if (table == archetypeTable)
            RebuildTable(checksumTable);
    }

    private static T prepared<T>(T? command)
        where T : SimpleSQLiteCommand => command ?? throw new InvalidOperationException("The archetype database is not initialized.");

    /// <summary>
    /// Invariant text keeps the arguments independent of the user's culture: 60 becomes "60" and an
    /// enum its member name. Null becomes an empty text, which does not select rows whose column is
    /// NULL.
    /// </summary>
    private static string[] texts<T>(T[] values) =>
        Array.ConvertAll(values, value => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");

    /// <summary>
    /// Guards the queries by attribute: SQLite may take a double-quoted name that matches no column
    /// for a text literal, and then IS NOT NULL would hold for every row.
    /// </summary>
    private bool stored(AttributeDefinition attrName) => archetypeTable.getTableColumnForAttributeKey(attrName.Key) is not null;

    /// <summary>
    /// Nothing runs until the first element is requested; then all rows are read into the pooled
    /// list before one is handed out. The number of arguments must equal the placeholders in the
    /// statement that make returns.
    /// </summary>
    private IEnumerable<ArchetypeComponent> query(Func<ArchetypeSQLiteCommand> make, IEnumerable<string> arguments)
    {
        using var command = make();
        command.AddArguments(arguments);
        pooledArchetypeList.Clear();
        try
        {
            if (!ErrorHandler.HandleError(command.ExecuteQuery(pooledArchetypeList), QueryPrefix))
                yield break;
            foreach (var archetype in pooledArchetypeList)
                yield return archetype;
        }
        finally
        {
            // Runs after the last element, on a rejected result, and when the caller stops early.
            pooledArchetypeList.Clear();
        }
    }

    /// <summary>Replaces the row of the same identifier. One bad archetype is logged and does not stop the others.</summary>
    private void addArchetypeData(ArchetypeID archID, IEnumerable<BaseAttribute> attributes)
    {
        try
        {
            // The identifier comes first in all three buffers. With two stored attributes of keys
            // 12 and 34 they end as archetypeID, "12", "34" and ?, ?, ? and three arguments.
            insertColumns.Append(ArchetypeTable.IdColumn);
            insertValues.Append('?');
            insertArguments.Add(archID.ToString());
            foreach (var attribute in attributes)
            {
                if (!attributeNameCache.TryGetValue(attribute.Name, out var name))
                    attributeNameCache[attribute.Name] = name = ArchetypeTable.Quote(attribute.Name);
                // Skips an attribute that has no column and one whose value has no text. An
                // omitted column becomes NULL, on which the IS NOT NULL queries rely.
                if (archetypeTable.getTableColumnForAttributeKey(attribute.Name)?.ValueToString(attribute) is not { } value)
                    continue;
                insertColumns.Append(", ").Append(name);
                insertValues.Append(", ?");
                insertArguments.Add(value);
            }

            // The text varies with the attributes present, so it is prepared anew for each
            // archetype. Just column names enter the text; the values are bound.
            using var insert = GetCommand($"INSERT OR REPLACE INTO {archetypeTable.TableName} ({insertColumns}) VALUES ({insertValues})");
            insert.AddArguments(insertArguments);
            ErrorHandler.HandleError(insert.ExecuteNonQuery(), WritePrefix);
        }
        catch (Exception failure) when (failure is SQLiteException or InvalidCastException or FormatException)
        {
            Log.Error($"{WritePrefix} {archID} failed: {failure.Message}");
        }
        finally
        {
            (_, _) = (insertColumns.Clear(), insertValues.Clear());
            // The buffers must be empty for the next archetype even after a failure: one leftover
            // argument would shift the later values to the wrong placeholders.
            insertArguments.Clear();
        }
    }
}

/// <summary>The handler of an <see cref="ArchetypeDB"/>, which also turns a result into an error code.</summary>
public sealed class DefaultArchetypeErrorHandler(CoreDB db) : DefaultErrorHandler(db)
{
    private const int CodeBase = 2700000;

    /// <summary>
    /// Selected results keep their number on top of the base, so 7 gives 2700007. The rest, such as
    /// 5, share one general error.
    /// </summary>
    public static ErrorInfo GetErrorInfo(Result result) =>
        result is Result.OK or Result.Done ? ErrorInfo.NONE
        : (int)result is 2 or (>= 6 and <= 11) or 18 ? CodeBase + (int)result
        : ResultErrorCodes.RESULT_ERROR;
}
