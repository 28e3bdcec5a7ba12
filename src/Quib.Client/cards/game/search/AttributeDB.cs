/*
 * Keeps the card search tables in SQLite and gives archetypes and abilities small integer keys
 * that the other tables refer to. Filling has a fixed order: Clear, then SetArchId and
 * SetAbilityId for the ids, then the two CreateIntTo methods to read back the keys SQLite chose,
 * and only then the search texts and descriptions, which look those keys up. Searches and ability
 * readings first let CardTextCache finish a filling. The kept statements live from initialize to
 * dispose, and using one outside that span throws.
 */
namespace jux.cards;

/// <summary>Runs a search and collects the keys of the matching archetypes.</summary>
public interface ISearchDatabase
{
    void RunQuery(string query, ICollection<int> results);

    void RunQuery(string query, ICollection<int> results, IEnumerable<string> data);
}

/// <summary>The version and the shipped copy of the card search database.</summary>
public sealed class AttributeDatabaseConfig : IDatabaseConfig
{
    public int SchemaVersion => 4;
    public string PrebuiltPath => Path.Combine(Folders.Shipped, AttributeDB.FileName);

    // The shipped folder may be read-only or shared by parallel runs, so the working copy lies in the player's folder.
    public string DbPath => Path.Combine(Folders.Data, AttributeDB.FileName);
    public string? PrebuiltVersion => null;
}

/// <summary>The card search database: a small key, the searchable text and the abilities of every archetype.</summary>
public sealed class AttributeDB : JuxDB, ISearchDatabase, IVersionedModel
{
    public const string FileName = "CardSearch.db";

    // The names that the screens' search conditions use.
    public const string AttributeCache = nameof(AttributeCache);
    public const string SearchTextLookup = nameof(SearchTextLookup);
    public const string Key = "key";
    public const string ArchetypeIdColumn = "archetypeID";
    public const string ArchKey = "archKey";
    public const string SearchText = "searchText";

    /// <summary>The result column of a card search: the key of each matching archetype.</summary>
    public const string KeyColumn = $"{AttributeCache}.{Key}";

    /// <summary>The condition that pairs each archetype with its search text.</summary>
    public const string JoinQuery = $"{KeyColumn}={SearchTextLookup}.{ArchKey}";

    /// <summary>
    /// The order matches the Row enum, whose values index this array, and each column list sets the
    /// order in which values are bound. The cost columns follow CostTypes, so a new energy type
    /// above NoColor changes the AbilityCosts table, and a database made earlier lacks that column.
    /// </summary>
    private static readonly (string Name, string Columns)[] tables =
    [
        (AttributeCache, $"{Key} INTEGER PRIMARY KEY, {ArchetypeIdColumn} TEXT"),
        ("AbilityKeys", "abilityKey INTEGER PRIMARY KEY, abilityID TEXT"),
        (SearchTextLookup, $"{ArchKey} INTEGER PRIMARY KEY, {SearchText} TEXT"),
        (
            "AbilityDescriptions",
            "ownerKey INTEGER, title TEXT, gameText TEXT, abilityKey INTEGER, kind INTEGER, sortOrder INTEGER, damage INTEGER, suffix TEXT"
        ),
        (
            "AbilityCosts",
            "abilityKey INTEGER PRIMARY KEY" + string.Concat(AbilitySQLiteCommand.CostTypes.Select(type => $", {type} INTEGER"))
        ),
    ];

    // The columns in the order that AbilitySQLiteCommand reads them: the description's, its costs, then the damage suffix.
    private static readonly string selectAbilities =
        "SELECT d.title, d.gameText, d.abilityKey, d.kind, d.sortOrder, d.damage, "
        + string.Join(", ", AbilitySQLiteCommand.CostTypes.Select(type => $"c.{type}"))
        + ", d.suffix FROM AbilityDescriptions d JOIN AbilityCosts c ON c.abilityKey = d.abilityKey WHERE d.ownerKey = ? ORDER BY d.rowid";

    /// <summary>
    /// Each kept statement is made in initialize and released in dispose; a new one has to be added
    /// to both.
    /// </summary>
    private SimpleSQLiteCommand? insertAttributeCommand;
    private SimpleSQLiteCommand? insertAbilityIDCommand;
    private SimpleSQLiteCommand? insertSearchCommand;
    private AbilitySQLiteCommand? insertAbilityDescriptionCommand;
    private AbilitySQLiteCommand? insertAbilityCostCommand;
    private AbilitySQLiteCommand? getAbilityDecriptionCommand;
    private SimpleSQLiteCommand? getIntArchetypeMapCommand;
    private SimpleSQLiteCommand? getIntAbilityMapCommand;
    private readonly Dictionary<Guid, int> intToArchetype = [];
    private IErrorHandler? handler;
    /// <summary>
    /// Reset when Version is read, so several clears between two readings raise the version by one
    /// at most.
    /// </summary>
    private bool dirty;
    private ulong version;

    /// <summary>
    /// Used as an index into tables: Description is 3 and picks AbilityDescriptions. Reordering one
    /// without the other would send rows to the wrong table.
    /// </summary>
    private enum Row
    {
        ArchetypeKey,
        AbilityKey,
        SearchText,
        Description,
        Cost,
    }

    /// <summary>The tables that a search by text reads.</summary>
    public static string[] SearchTables => [AttributeCache, SearchTextLookup];

    /// <summary>The key of each archetype. Reading it, like every search, first finishes a filling under way.</summary>
    public Dictionary<Guid, int> IntToArchetype
    {
        get
        {
            // The methods that write rows use the field instead, and so do not call for the
            // filling to finish while they are part of it.
            CardTextCache.FinishFilling();
            return intToArchetype;
        }
    }

    /// <summary>
    /// Unlike IntToArchetype, this map and its inverse do not finish a filling when read.
    /// CreateIntToAbilityId replaces both objects, so a reference taken earlier keeps the old keys.
    /// </summary>
    public Dictionary<AbilityID, int> AbilityToInt { get; private set; } = [];
    public Dictionary<int, AbilityID> IntToAbility { get; private set; } = [];

    public override string DbPath => Path.Combine(Folders.Data, FileName);

    [NotCopied]
    public override IErrorHandler ErrorHandler
    {
        get => handler ??= new JuxDBErrorHandler(this);
        set => handler = value;
    }

    /// <summary>Rises at the first reading after a clear.</summary>
    public ulong Version
    {
        get
        {
            (version, dirty) = (dirty ? version + 1 : version, false);
            return version;
        }
    }

    public void Clear()
    {
        foreach (var (name, _) in tables)
            dirty = ErrorHandler.HandleError(run($"DELETE FROM {name}"), $"Clearing {name}");
        // An emptied table numbers its rows from 1 again, so a key from before the clear may later
        // belong to another archetype.
        intToArchetype.Clear();
    }

    /// <summary>
    /// The null key makes SQLite choose the next integer, which stays unknown here until
    /// CreateIntToArchetypeId reads it back. Each call adds a row, even for an id already stored.
    /// </summary>
    public void SetArchId(Guid id) => insert(insertAttributeCommand, null, id.ToString());

    public void SetAbilityId(AbilityID id) => insert(insertAbilityIDCommand, null, id.ToString());

    public void CreateIntToArchetypeId(int size)
    {
        intToArchetype.Clear();
        intToArchetype.EnsureCapacity(size);
        // Add throws on a repeated id, so each archetype may be stored only once between clears.
        // The size is only a starting capacity, and more rows still fit.
        foreach (var (key, id) in readKeys(getIntArchetypeMapCommand, size))
            intToArchetype.Add(Guid.Parse(id), key);
    }

    public void CreateIntToAbilityId(int size)
    {
        IntToAbility = readKeys(getIntAbilityMapCommand, size).ToDictionary(row => row.Key, row => new AbilityID(row.Value));
        // Inverts the map just built, so the two agree. It has to run after the ability ids are
        // written and before SetAbilityDescription looks them up.
        AbilityToInt = IntToAbility.ToDictionary(row => row.Value, row => row.Key);
    }

    /// <summary>
    /// Throws when the id has no key yet. The key is the table's primary key, so a second text for
    /// the same archetype replaces the first.
    /// </summary>
    public void SetSearchable(Guid id, string text) => insert(insertSearchCommand, intToArchetype[id], text);

    public void SetAbilityDescription(Guid id, IEnumerable<JuxAbilityDescription> abilities)
    {
        var describe = connected(insertAbilityDescriptionCommand);
        // An ability without an id has no key to be stored under and is left out.
        foreach (var ability in abilities.Where(ability => ability.AbilityID is not null))
        {
            var key = AbilityToInt[ability.AbilityID!];
            // The description table has no primary key, so describing an archetype twice without a
            // clear stores its abilities twice.
            describe.AddArguments(intToArchetype[id], key, ability);
            ErrorHandler.HandleError(describe.ExecuteNonQuery(), AbilityRowsContext);
            // Abilities other than attacks get a row of zeros too, because the reading statement
            // uses an inner join and would drop a description without a cost row. An ability
            // shared by two archetypes has two descriptions but one cost row.
            insertCost(key, (ability as Attack)?.Cost);
        }
    }

    /// <summary>The abilities stored for an archetype, with their costs, in the order they were written.</summary>
    public List<JuxAbilityDescription> ReadAbilityDescriptions(Guid id)
    {
        // Has to come before the key lookup and the reading of IntToAbility below, since a filling
        // changes the first map and replaces the second.
        CardTextCache.FinishFilling();
        var read = connected(getAbilityDecriptionCommand);
        read.AddArgument(intToArchetype[id]);
        ErrorHandler.HandleError(read.ExecuteQuery(out var abilities, IntToAbility), "Reading the card abilities");
        return abilities;
    }

    /// <summary>A statement that reads or writes description rows.</summary>
    public AbilitySQLiteCommand GetJuxAbilityCommand(string commandText) => new(conn, commandText);

    public void RunQuery(string query, ICollection<int> results) => RunQuery(query, results, []);

    public void RunQuery(string query, ICollection<int> results, IEnumerable<string> data)
    {
        CardTextCache.FinishFilling();
        // A search statement is made for this one call and disposed at its end, unlike the kept
        // ones. The data are bound as arguments and do not become part of the SQL text.
        using var command = GetCommand(query);
        command.AddArguments(data);
        ErrorHandler.HandleError(command.ExecuteQuery(results), "Searching cards");
    }

    protected override void createSchema()
    {
        // All old tables go before any new one is made, because CREATE TABLE fails on a name still
        // in use. Every stored row is lost, and IF EXISTS lets this run on an empty database.
        inSchemaTransaction(name => ErrorHandler.HandleError(run($"DROP TABLE IF EXISTS {name}"), "Removing the old tables"));
        inSchemaTransaction(name => ErrorHandler.HandleError(run($"CREATE TABLE {name} ({columnsOf(name)})"), $"Creating {name}"));
    }

    protected override void initialize()
    {
        // SQLite resolves table names when it prepares a statement, so the tables have to exist by
        // then.
        insertAttributeCommand = GetCommand(insertInto(Row.ArchetypeKey));
        insertAbilityIDCommand = GetCommand(insertInto(Row.AbilityKey));
        insertSearchCommand = GetCommand(insertInto(Row.SearchText));
        insertAbilityDescriptionCommand = GetJuxAbilityCommand(insertInto(Row.Description));
        insertAbilityCostCommand = GetJuxAbilityCommand(insertInto(Row.Cost));
        getAbilityDecriptionCommand = GetJuxAbilityCommand(selectAbilities);
        getIntArchetypeMapCommand = GetCommand(selectAll(Row.ArchetypeKey));
        getIntAbilityMapCommand = GetCommand(selectAll(Row.AbilityKey));
    }

    protected override void dispose()
    {
        SimpleSQLiteCommand?[] kept =
        [
            insertAttributeCommand,
            insertAbilityIDCommand,
            insertSearchCommand,
            insertAbilityDescriptionCommand,
            insertAbilityCostCommand,
            getAbilityDecriptionCommand,
            getIntArchetypeMapCommand,
            getIntAbilityMapCommand,
        ];
        // SQLite does not fully close a connection while prepared statements remain. Setting the
        // fields to null afterwards makes a later use fail in connected rather than reach a
        // disposed statement.
        foreach (var command in kept)
            command?.Dispose();
        (insertAttributeCommand, insertAbilityIDCommand, insertSearchCommand) = (null, null, null);
        (insertAbilityDescriptionCommand, insertAbilityCostCommand, getAbilityDecriptionCommand) = (null, null, null);
        (getIntArchetypeMapCommand, getIntAbilityMapCommand) = (null, null);
    }

    private static T connected<T>(T? command)
        where T : SimpleSQLiteCommand => command ?? throw new InvalidOperationException("The database has no connection.");

    private static string columnsOf(string table) => Array.Find(tables, entry => entry.Name == table).Columns;

    /// <summary>
    /// Writes one placeholder per comma-separated column, so a definition must not hold a comma of
    /// its own. For Row.ArchetypeKey the result is INSERT OR REPLACE INTO AttributeCache VALUES
    /// (?,?).
    /// </summary>
    private static string insertInto(Row row) =>
        $"INSERT OR REPLACE INTO {tables[(int)row].Name} VALUES ({string.Join(',', tables[(int)row].Columns.Split(',').Select(_ => '?'))})";

    /// <summary>
    /// The star returns columns in table order, so the integer key has to stay first and the id
    /// second for readKeys.
    /// </summary>
    private static string selectAll(Row row) => $"SELECT * FROM {tables[(int)row].Name}";

    private void inSchemaTransaction(Action<string> forEachTable)
    {
        // Without a transaction nothing is run for any table, and the failure is only logged, so
        // the caller continues.
        if (!BeginTransaction())
        {
            Log.Error("The card search tables could not be made.");
            return;
        }
        foreach (var (name, _) in tables)
            forEachTable(name);
        EndTransaction();
    }

    private void insert(SimpleSQLiteCommand? kept, params ReadOnlySpan<object?> values)
    {
        var command = connected(kept);
        // Values are bound in column order. A null goes through the string overload, and anything
        // but an int, a string or null fails the cast, which is why ids arrive as text.
        foreach (var value in values)
            if (value is int number)
                command.AddArgument(number);
            else
                command.AddArgument((string?)value);
        ErrorHandler.HandleError(command.ExecuteNonQuery(), "Filling the card search");
    }

    private void insertCost(int abilityKey, Dictionary<VexlingTypes, int>? cost)
    {
        var command = connected(insertAbilityCostCommand);
        command.AddArgument(abilityKey);
        // Goes through CostTypes, not the dictionary, so each column gets a value in table order.
        // A cost of two Colorless alone writes 2 there and 0 elsewhere.
        foreach (var type in AbilitySQLiteCommand.CostTypes)
            command.AddArgument(cost?.GetValueOrDefault(type) ?? 0);
        ErrorHandler.HandleError(command.ExecuteNonQuery(), AbilityRowsContext);
    }

    private const string AbilityRowsContext = "Filling the card abilities";

    private Dictionary<int, string> readKeys(SimpleSQLiteCommand? kept, int size)
    {
        var rows = new Dictionary<int, string>(size);
        ErrorHandler.HandleError(connected(kept).ExecuteQuery(rows), "Reading keys");
        return rows;
    }
}
