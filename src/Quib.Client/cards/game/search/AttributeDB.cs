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

    private static readonly VexlingTypes[] costTypes = [.. Enum.GetValues<VexlingTypes>().Where(type => type > VexlingTypes.NoColor)];
    private static readonly (string Name, string Columns)[] tables =
    [
        ("AttributeCache", "key INTEGER PRIMARY KEY, archetypeID TEXT"),
        ("AbilityKeys", "abilityKey INTEGER PRIMARY KEY, abilityID TEXT"),
        ("SearchTextLookup", "archKey INTEGER PRIMARY KEY, searchText TEXT"),
        (
            "AbilityDescriptions",
            "ownerKey INTEGER, title TEXT, gameText TEXT, abilityKey INTEGER, kind INTEGER, sortOrder INTEGER, damage INTEGER, suffix TEXT"
        ),
        ("AbilityCosts", "abilityKey INTEGER PRIMARY KEY" + string.Concat(costTypes.Select(type => $", {type} INTEGER"))),
    ];

    private SimpleSQLiteCommand[] inserts = [];
    private IErrorHandler? handler;
    private bool dirty;
    private ulong version;

    private enum Row
    {
        ArchetypeKey,
        AbilityKey,
        SearchText,
        Description,
        Cost,
    }

    public Dictionary<Guid, int> IntToArchetype { get; } = [];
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
        IntToArchetype.Clear();
    }

    public void SetArchId(Guid id) => insert(Row.ArchetypeKey, null, id.ToString());

    public void SetAbilityId(AbilityID id) => insert(Row.AbilityKey, null, id.ToString());

    public void CreateIntToArchetypeId(int size)
    {
        IntToArchetype.Clear();
        foreach (var (key, id) in readKeys(Row.ArchetypeKey, size))
            IntToArchetype.Add(Guid.Parse(id), key);
    }

    public void CreateIntToAbilityId(int size)
    {
        IntToAbility = readKeys(Row.AbilityKey, size).ToDictionary(row => row.Key, row => new AbilityID(row.Value));
        AbilityToInt = IntToAbility.ToDictionary(row => row.Value, row => row.Key);
    }

    public void SetSearchable(Guid id, string text) => insert(Row.SearchText, IntToArchetype[id], text);

    public void SetAbilityDescription(Guid id, IEnumerable<JuxAbilityDescription> abilities)
    {
        foreach (var ability in abilities.Where(ability => ability.AbilityID is not null))
        {
            var (key, attack) = (AbilityToInt[ability.AbilityID!], ability as Attack);
            insert(
                Row.Description,
                IntToArchetype[id],
                ability.Title?.ID,
                ability.GameText?.ID,
                key,
                (int)ability.AbilityType,
                ability.SortOrder ?? 0,
                attack?.Damage ?? 0,
                attack?.AmountOperator ?? ""
            );
            insert(Row.Cost, [key, .. costTypes.Select(type => attack?.Cost?.GetValueOrDefault(type) ?? 0)]);
        }
    }

    public void RunQuery(string query, ICollection<int> results) => RunQuery(query, results, []);

    public void RunQuery(string query, ICollection<int> results, IEnumerable<string> data)
    {
        using var command = GetCommand(query);
        command.AddArguments(data);
        ErrorHandler.HandleError(command.ExecuteQuery(results), "Searching cards");
    }

    protected override void createSchema()
    {
        BeginTransaction();
        foreach (var (name, columns) in tables)
            ErrorHandler.HandleError(run($"CREATE TABLE {name} ({columns})"), $"Creating {name}");
        EndTransaction();
    }

    protected override void initialize() =>
        inserts = Array.ConvertAll(
            tables,
            table =>
                GetCommand($"INSERT OR REPLACE INTO {table.Name} VALUES ({string.Join(',', table.Columns.Split(',').Select(_ => '?'))})")
        );

    protected override void dispose() => Array.ForEach(inserts, command => command.Dispose());

    private void insert(Row row, params ReadOnlySpan<object?> values)
    {
        var command = inserts[(int)row];
        foreach (var value in values)
            if (value is int number)
                command.AddArgument(number);
            else
                command.AddArgument((string?)value);
        ErrorHandler.HandleError(command.ExecuteNonQuery(), "Filling the card search");
    }

    private Dictionary<int, string> readKeys(Row row, int size)
    {
        var rows = new Dictionary<int, string>(size);
        using var command = GetCommand($"SELECT * FROM {tables[(int)row].Name}");
        ErrorHandler.HandleError(command.ExecuteQuery(rows), "Reading keys");
        return rows;
    }
}
