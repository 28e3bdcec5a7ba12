using Result = fhw.core.sqlite.SQLite3.Result;

namespace fhw.core.localization;

/// <summary>The localizer of the running game: texts and their sources' checksums in SQLite, found through a map of row ids.</summary>
public sealed class LocalizationDB : CoreDB, ILocalizer
{
    // Well under the least limit on a statement's parameters that SQLite has been built with.
    private const int PreloadBatch = 900;

    private Dictionary<string, int> keyToRowID = [];
    private readonly StringPairTable checksumTable = new("Checksums");
    private readonly StringPairTable lookupTable = new("Lookup");
    private SimpleSQLiteCommand? queryByRowID;
    private ILocalizationErrorHandler? errorHandler;
    private ulong cachedVersion;
    private Preloaded? preloaded;
    private Listing? listing;

    public ulong Version { get; private set; } = 1;
    public bool Disabled { get; private set; }

    /// <summary>Must be an <see cref="ILocalizationErrorHandler"/>.</summary>
    public override IErrorHandler ErrorHandler
    {
        get => errors;
        set =>
            errorHandler = (ILocalizationErrorHandler?)value ?? throw new InvalidOperationException("The database needs an error handler.");
    }

    private ILocalizationErrorHandler errors => errorHandler ??= new DefaultLocalizationErrorHandler(this);

    public override IEnumerable<Table> InitialTables() => [checksumTable, lookupTable];

    public override void CloseAndDelete()
    {
        SetDisabled(true);
        base.CloseAndDelete();
    }

    public void SetDisabled(bool disabled)
    {
        if (disabled != Disabled)
            (Disabled, Version) = (disabled, Version + 1);
    }

    public bool Has(string key) => rowOf(key) is not null;

    public string? Localize(string? key, params object?[]? args) => key is not null && TryLocalize(key, out var text, args) ? text : key;

    public bool TryLocalize(string key, out string value, params object?[]? args)
    {
        value = key;
        if (Disabled || string.IsNullOrEmpty(key) || rowOf(key) is not { } row || queryByRowID is null)
            return false;

        if (preloaded is not { } known || known.Version != Version || !known.Texts.TryGetValue(row, out var text))
        {
            queryByRowID.AddArgument(row);
            var result = queryByRowID.ExecuteQuery(out text);
            if (!SQLite3.IsSuccess(result) || text is null)
            {
                errors.HandleLocalizationError(key, ref value, result);
                return false;
            }
        }

        value = text;
        try
        {
            if (args is { Length: > 0 })
                value = Placeholders.Fill(null, text, args);
        }
        catch (FormatException)
        {
            Log.Warning($"The text '{text}' cannot be formatted with [{string.Join(", ", args!)}].");
        }
        return true;
    }

    public IDisposable? Preload(IEnumerable<string?> keys)
    {
        var rows = new HashSet<int>();
        if (!Disabled)
            foreach (var key in keys)
                if (!string.IsNullOrEmpty(key) && rowOf(key) is { } row)
                    rows.Add(row);

        var texts = new Dictionary<int, string>(rows.Count);
        foreach (var batch in rows.Chunk(PreloadBatch))
        {
            using var select = GetCommand(
                $"SELECT rowid, value FROM {lookupTable.TableName} WHERE rowid IN "
                    + $"({string.Join(',', Enumerable.Repeat('?', batch.Length))})"
            );
            select.AddArguments(batch);
            // The texts not read are looked up one by one, as without a preload, and report their own errors.
            if (!check(select.ExecuteQuery(texts), "Reading texts").Succeeded)
                break;
        }
        texts = texts.Where(row => row.Value is not null).ToDictionary();

        var scope = new PreloadScope(this, preloaded);
        preloaded = new Preloaded(Version, texts);
        return scope;
    }

    /// <summary>
    /// Lists the texts' keys on another thread, for the map that the next look-up needs: with tens of thousands of texts that takes
    /// a start some 50 ms, which the main thread spends meanwhile on what it does before its first look-up. A look-up waits for what
    /// is left; a list that a change has made stale is dropped, and the look-up lists the keys again itself.
    /// </summary>
    /// <returns>The listing, which ends on its own; the look-up needs no waiting for it.</returns>
    public Task ListKeysAhead()
    {
        if (!Initialized || cachedVersion == Version || listing is not null)
            return listing?.Keys ?? Task.CompletedTask;

        var select = GetCommand(ListKeys);
        listing = new Listing(
            Version,
            Task.Run(() =>
            {
                using (select)
                    return readKeys(select, out var result) is { } keys && SQLite3.IsSuccess(result) ? keys : null;
            })
        );
        return listing.Keys;
    }

    public void SetPairs(IEnumerable<KeyValuePair<string, string>> pairs) => SetPairs(pairs, out _);

    public void SetPairs(IEnumerable<KeyValuePair<string, string>> pairs, out ErrorInfo error) =>
        error = write(lookupTable.GetInsertCommand(conn), pairs.Select(pair => new[] { pair.Key, pair.Value }), "Writing texts");

    public void RemoveKeys(IEnumerable<string> keys) => RemoveKeys(keys, out _);

    public void RemoveKeys(IEnumerable<string> keys, out ErrorInfo error) =>
        error = write(lookupTable.GetDeleteCommand(conn), keys.Select(key => new[] { key }), "Removing texts");

    public void SetChecksums(IEnumerable<KeyValuePair<string, string>> pairs) => SetChecksums(pairs, out _);

    public void SetChecksums(IEnumerable<KeyValuePair<string, string>> pairs, out ErrorInfo error) =>
        error = write(checksumTable.GetInsertCommand(conn), pairs.Select(pair => new[] { pair.Key, pair.Value }), "Writing checksums");

    public Dictionary<string, string> GetChecksums() => GetChecksums(out _);

    public Dictionary<string, string> GetChecksums(out ErrorInfo error)
    {
        var checksums = new Dictionary<string, string>();
        using var select = checksumTable.GetSelectAllCommand(conn);
        error = check(select.ExecuteQuery(checksums), "Reading checksums");
        return checksums;
    }

    /// <summary>Forgets the checksums only, so that every source is loaded again.</summary>
    public void Clear() => clear(checksumTable);

    public void ClearAndDeleteKeys()
    {
        Clear();
        clear(lookupTable);
    }

    public bool GetKeysWithPrefix(string prefix, List<string> keys)
    {
        using var select = lookupTable.GetKeysMatchingKeyCommand(conn);
        select.AddArgument(prefix.TrimEnd('%').Replace(@"\", @"\\").Replace("_", @"\_") + '%');
        return check(select.ExecuteQuery(keys), "Listing keys").Succeeded;
    }

    protected override void initialize()
    {
        queryByRowID = GetCommand($"SELECT value FROM {lookupTable.TableName} WHERE rowid = ?");
        SetDisabled(false);
    }

    protected override void close(bool cleanupManagedReferences)
    {
        // The listing reads through the connection that is about to close.
        _ = takeListing();
        queryByRowID?.Dispose();
        (queryByRowID, cachedVersion, preloaded) = (null, 0, null);
        keyToRowID.Clear();
    }

    private string ListKeys => $"SELECT key, rowid FROM {lookupTable.TableName} ORDER BY rowid";

    private int? rowOf(string key)
    {
        if (cachedVersion != Version && Initialized)
            setupRowIDMap();
        return keyToRowID.TryGetValue(key.ToLowerInvariant(), out var row) ? row : null;
    }

    private void setupRowIDMap()
    {
        cachedVersion = Version;
        if (takeListing() is { } listed)
        {
            keyToRowID = listed;
            return;
        }

        using var select = GetCommand(ListKeys);
        keyToRowID = readKeys(select, out var result);
        check(result, "Listing texts");
    }

    /// <summary>The keys that were listed ahead, if nothing has changed since; it waits for the listing to end.</summary>
    private Dictionary<string, int>? takeListing()
    {
        if (listing is not { } pending)
            return null;
        listing = null;
        try
        {
            return pending.Keys.Result is { } keys && pending.Version == Version ? keys : null;
        }
        catch (AggregateException failure)
        {
            // The keys are listed again on this thread, where the same failure is reported as it always was.
            Log.Warning($"The texts' keys could not be listed ahead: {failure.InnerException?.Message}");
            return null;
        }
    }

    // Keys are stored as they come; of two that differ only in case, the later row wins. It runs on any thread.
    private static Dictionary<string, int> readKeys(SimpleSQLiteCommand select, out Result result)
    {
        var keys = new Dictionary<string, int>();
        result = select.ExecuteQuery(keys);
        // Nearly every key is stored lower-cased already (the server's are written so), and the map is read straight into: only the
        // few others move to their lower-cased form, where the latest row of those that lower-case alike wins.
        List<(string Key, string Lower, int Row)>? moved = null;
        foreach (var (key, row) in keys)
            if (key.ToLowerInvariant() is var lower && !lower.Equals(key, StringComparison.Ordinal))
                (moved ??= []).Add((key, lower, row));
        foreach (var (key, _, _) in moved ?? [])
            keys.Remove(key);
        foreach (var (_, lower, row) in moved ?? [])
            keys[lower] = Math.Max(row, keys.GetValueOrDefault(lower));
        return keys;
    }

    private void clear(Table table)
    {
        if (Initialized)
            write(
                table.GetClearCommand(conn),
                [
                    [],
                ],
                $"Clearing {table.TableName}"
            );
    }

    private ErrorInfo write(SimpleSQLiteCommand command, IEnumerable<string[]> rows, string what)
    {
        var result = Result.OK;
        try
        {
            foreach (var row in rows)
            {
                command.AddArguments(row);
                if (!SQLite3.IsSuccess(result = command.ExecuteNonQuery()))
                    break;
            }
        }
        finally
        {
            command.Dispose();
            Version++;
        }
        return check(result, what);
    }

    private ErrorInfo check(Result result, string what)
    {
        errors.HandleError(result, what);
        return errors.GetErrorInfo(result);
    }

    /// <summary>Keys being listed on another thread, for the texts as they were at a version; null keys if the listing failed.</summary>
    private sealed record Listing(ulong Version, Task<Dictionary<string, int>?> Keys);

    /// <summary>Texts read ahead by row id; they hold only while the texts stay at the version they were read at.</summary>
    private sealed record Preloaded(ulong Version, Dictionary<int, string> Texts);

    /// <summary>Gives back the texts read ahead before this scope began.</summary>
    private sealed class PreloadScope(LocalizationDB db, Preloaded? before) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            if (!disposed)
                (disposed, db.preloaded) = (true, before);
        }
    }
}
