namespace jux.cards;

/// <summary>The columns that a search yields.</summary>
public sealed record SqlBaseQuery(SqlBaseQuery.QueryType Type, params string[] Values)
{
    /// <summary>Whether repeated rows are kept.</summary>
    public enum QueryType
    {
        SELECT,
        SELECTDISTINCT,
    }
}

/// <summary>One named condition of a search.</summary>
public interface ISubQuery : IVersionedModel
{
    /// <summary>The arguments to bind.</summary>
    VersionedList<string> Data { get; }
    string[] Tables { get; }
    string SubQuery { get; }
    string Name { get; }

    /// <summary>Writes the argument into placeholder 0, which must stand inside an SQL string literal.</summary>
    void Update(string baseQuery, string args);

    void Update(string baseQuery, string[] args);
}

/// <summary>A condition whose version rises with each update.</summary>
public sealed class VersionedSubQuery(string subQuery, string name, params string[] tables) : ISubQuery
{
    public VersionedList<string> Data { get; } = [];
    public string[] Tables => tables;
    public string SubQuery { get; private set; } = subQuery;
    public string Name => name;
    public ulong Version { get; private set; }

    // Quotes are doubled last, so that no other step can bring in a new one.
    public void Update(string baseQuery, string args) =>
        set(string.Format(baseQuery, args.RemoveDiacritics().Replace("\0", "").Replace("'", "''")), []);

    public void Update(string baseQuery, string[] args) => set(string.Format(baseQuery, []), args);

    private void set(string text, string[] args)
    {
        Data.Set(args);
        SubQuery = text;
        Version++;
    }
}

/// <summary>Joins conditions into one statement.</summary>
public static class SqlQueryBuilder
{
    public static string GetFullQuery(SqlBaseQuery query, IReadOnlyList<ISubQuery> subQueries) =>
        $"SELECT {(query.Type == SqlBaseQuery.QueryType.SELECTDISTINCT ? "DISTINCT" : "")} {string.Join(',', query.Values)}"
        + $" FROM {string.Join(", ", subQueries.SelectMany(sub => sub.Tables).Distinct())}"
        + $" WHERE {string.Join(" AND ", subQueries.Select(sub => sub.SubQuery))}";
}
