/*
 * Joins a versioned source, a shared set of search conditions and a card database into one
 * filtered list. Reading Version compares the summed versions of source and conditions with the
 * last sum seen; if they differ, executeQuery gathers text and arguments, has the database search,
 * and rebuilds filteredContents by putting each source item to the predicate. Count, the indexer
 * and enumeration serve the last rebuilt contents as they stand, so read Version first. AddQuery
 * and RemoveQuery touch only the condition set and rebuild nothing themselves.
 */
namespace jux.collection;

/// <summary>
/// A read-only list of the source items that match a search in the card database and then a test of the caller's.
/// Only reading <see cref="Version"/> brings it up to date; the statement runs again only when its text or arguments changed.
/// </summary>
public sealed class VersionedQueryFilter<T> : IVersionedList<T>, IReadOnlyList<T>
{
    private readonly VersionedList<T> source;
    private readonly ISearchDatabase database;
    private readonly SqlBaseQuery baseQuery;
    private readonly SearchQuerySet queryList;
    private readonly QueryMatchPredicate predicate;
    private readonly List<T> filteredContents;
    /// <summary>
    /// Kept between updates, so that a change in the source alone can be filtered again without
    /// another search.
    /// </summary>
    private readonly HashSet<int> results = [];
    private readonly List<string> queryData = [];
    private string cachedQuery = "";
    private ulong cachedQueryDataVersion;
    private ulong lastUpdatedAtVersion;

    public VersionedQueryFilter(
        VersionedList<T> source,
        ISearchDatabase database,
        SqlBaseQuery baseQuery,
        SearchQuerySet queryList,
        QueryMatchPredicate predicate
    )
    {
        this.source = source;
        this.database = database;
        this.baseQuery = baseQuery;
        this.queryList = queryList;
        this.predicate = predicate;
        // Until the first update the list shows the whole source, unfiltered.
        filteredContents = [.. source];
    }

    public VersionedQueryFilter(
        IEnumerable<T> items,
        ISearchDatabase database,
        SqlBaseQuery baseQuery,
        SearchQuerySet queryList,
        QueryMatchPredicate predicate
    )
        : this(new VersionedList<T>(items), database, baseQuery, queryList, predicate) { }

    public VersionedQueryFilter(ISearchDatabase database, SqlBaseQuery baseQuery, SearchQuerySet queryList, QueryMatchPredicate predicate)
        : this(new VersionedList<T>(), database, baseQuery, queryList, predicate) { }

    /// <summary>Whether an item matches, given the row keys that the statement found.</summary>
    public delegate bool QueryMatchPredicate(T item, HashSet<int> results);

    public ulong Version
    {
        get
        {
            updateIfNeeded();
            return lastUpdatedAtVersion;
        }
    }

    public int Count => filteredContents.Count;
    public bool IsReadOnly => true;
    public bool IsFixedSize => false;
    public ReadOnlyVersionedList<T> AsReadOnly => source.AsReadOnly;

    public T this[int index]
    {
        get => filteredContents[index];
        set => throw readOnly();
    }

    public ISubQuery? GetQuery(string name) => queryList.GetQuery(name);

    public void AddQuery(ISubQuery query) => queryList.AddQuery(query);

    public void RemoveQuery(ISubQuery query) => queryList.RemoveQuery(query);

    public void ClearQueries() => queryList.ClearQueries();

    /// <summary>Empties the query set when the owner is dismantled.</summary>
    public void Cleanup() => ClearQueries();

    /// <summary>Has the next update run the statement again even if its text is unchanged. The version does not move.</summary>
    public void MarkDirty() => cachedQuery = "";

    public int IndexOf(T item) => filteredContents.IndexOf(item);

    public bool Contains(T item) => filteredContents.Contains(item);

    public T[] ToArray() => [.. filteredContents];

    public void CopyTo(T[] array, int arrayIndex) => filteredContents.CopyTo(array, arrayIndex);

    public void CopyTo(T[] array) => filteredContents.CopyTo(array);

    public List<T> GetRange(int index, int count) => source.GetRange(index, count);

    /// <summary>
    /// A List enumerator throws once its list has changed, so reading Version inside a foreach over
    /// this filter can break the loop if a rebuild is due.
    /// </summary>
    public List<T>.Enumerator GetEnumerator() => filteredContents.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Add(T item) => throw readOnly();

    public void Insert(int index, T item) => throw readOnly();

    public bool Remove(T item) => throw readOnly();

    public void RemoveAt(int index) => throw readOnly();

    public void Clear() => throw readOnly();

    private static NotSupportedException readOnly() => new("A query filter is read-only; change its source instead.");

    private void updateIfNeeded()
    {
        var version = source.Version + queryList.Version;
        if (version == lastUpdatedAtVersion)
            return;

        // Set before the rebuild, so that a predicate that reads Version returns here at once
        // instead of starting the rebuild again.
        lastUpdatedAtVersion = version;
        executeQuery();
    }

    private void executeQuery()
    {
        queryData.Clear();
        ulong dataVersion = 0;
        foreach (var query in queryList.Queries)
        {
            // Arguments are gathered in the order of the same list that builds the text; the two
            // must stay in step.
            queryData.AddRange(query.Data);
            // Tells apart searches whose text is equal but whose arguments differ: a condition
            // going from version 3 to 4 forces a new run.
            dataVersion += query.Version;
        }

        // Without conditions the statement would name no table, so no row matches.
        if (queryList.Queries.Count == 0)
            results.Clear();
        else
        {
            var text = SqlQueryBuilder.GetFullQuery(baseQuery, queryList.Queries);
            // An empty source skips the search and leaves the cached text and version alone, so
            // conditions changed meanwhile still count as changed once items arrive.
            if ((text != cachedQuery || dataVersion != cachedQueryDataVersion) && source.Count > 0)
            {
                cachedQuery = text;
                cachedQueryDataVersion = dataVersion;
                results.Clear();
                database.RunQuery(text, results, queryData);
            }
        }

        // Runs even when the search was skipped, because the source may have changed. Matches keep
        // the source's order, and with no conditions the predicate gets an empty set and alone
        // decides what stays.
        filteredContents.Clear();
        foreach (var item in source)
        {
            if (predicate(item, results))
                filteredContents.Add(item);
        }
    }
}
