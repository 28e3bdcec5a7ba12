namespace jux.collection;

/// <summary>The named conditions of one search, in the order they join the statement; no two share a name.</summary>
public sealed class SearchQuerySet : IVersionedModel
{
    public SearchQuerySet() { }

    public SearchQuerySet(IEnumerable<ISubQuery> queries) => Queries.AddRange(queries);

    public List<ISubQuery> Queries { get; } = [];

    public ulong Version
    {
        get
        {
            ulong sum = 0;
            foreach (var query in Queries)
                sum += query.Version;
            return sum;
        }
    }

    public bool DoesQueryExist(string name) => GetQuery(name) is not null;

    public ISubQuery? GetQuery(string name) => Queries.Find(query => query.Name == name);

    public void AddQuery(ISubQuery query)
    {
        if (!DoesQueryExist(query.Name))
            Queries.Add(query);
    }

    public void RemoveQuery(ISubQuery query) => Queries.Remove(query);

    public void ClearQueries() => Queries.Clear();
}
