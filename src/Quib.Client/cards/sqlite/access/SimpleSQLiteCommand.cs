/*
 * Runs one SQLite prepared statement repeatedly, with arguments bound by position and rows read
 * through small delegates. The AddArgument methods fill consecutive placeholders; an Execute
 * method then hands readRows a delegate that reads the current row. readRows steps until no row is
 * left and ends in Reset, which rewinds both the statement and the argument position, so the next
 * use starts again at the first placeholder. SQLite keeps bound values across a reset, so a
 * placeholder that is not bound again retains its previous value.
 */
using SQLitePCL;
using Result = fhw.core.sqlite.SQLite3.Result;

namespace fhw.core.sqlite;

/// <summary>A prepared statement. Bind its arguments in order and run it, as often as needed.</summary>
public class SimpleSQLiteCommand : IDisposable
{
    protected readonly sqlite3_stmt stmt;
    private readonly sqlite3 connHandle;
    /// <summary>
    /// Position of the next argument. SQLite counts placeholders from 1, but result columns from 0.
    /// </summary>
    private int paramIdx = 1;
    private bool disposed;
    /// <summary>
    /// True while the statement has not been stepped since its last reset, which lets Reset skip
    /// the native call.
    /// </summary>
    private bool reset = true;

    public SimpleSQLiteCommand(SQLiteConnection conn, string commandText)
    {
        connHandle = conn.Handle ?? throw new SQLiteException(Result.Error, "The connection is not open.");
        stmt = SQLite3.Prepare2(connHandle, commandText);
    }

    public void AddArgument(string? value) => BindParameter(paramIdx++, value);

    public void AddArgument(int value) => BindParameter(paramIdx++, value);

    public void AddArgument(long value) => BindParameter(paramIdx++, value);

    public void AddArguments(string? first, long second)
    {
        AddArgument(first);
        AddArgument(second);
    }

    public void AddArguments(params IEnumerable<string?> values)
    {
        foreach (var value in values)
            AddArgument(value);
    }

    public void AddArguments(IEnumerable<int> values)
    {
        foreach (var value in values)
            AddArgument(value);
    }

    /// <summary>
    /// A null text is bound as SQL NULL, not as an empty text.
    /// </summary>
    public void BindParameter(int index, string? value) =>
        checkBind(value is null ? SQLite3.BindNull(live, index) : SQLite3.BindText(live, index, value), index, value);

    public void BindParameter(int index, int value) => checkBind(SQLite3.BindInt(live, index, value), index, value);

    public void BindParameter(int index, long value) => checkBind(SQLite3.BindInt64(live, index, value), index, value);

    /// <summary>
    /// A normal end returns Result.Done rather than Result.OK, because the status is that of the
    /// last step.
    /// </summary>
    public Result ExecuteNonQuery() => readRows(null);

    /// <summary>The last row wins.</summary>
    public Result ExecuteQuery(out string? dbValue) => readLast(() => SQLite3.ColumnString(stmt, 0), out dbValue);

    public Result ExecuteQuery(out int dbValue) => readLast(() => integer(0), out dbValue);

    public Result ExecuteQuery(out long dbValue) => readLast(() => SQLite3.ColumnInt64(stmt, 0), out dbValue);

    /// <summary>
    /// Rows are appended: what the collection already holds stays.
    /// </summary>
    public Result ExecuteQuery(ICollection<string> results) => readInto(results, () => results.Add(text(0)));

    public Result ExecuteQuery(ICollection<int> results) => readInto(results, () => results.Add(integer(0)));

    /// <summary>
    /// Add rejects a key that is already present, unlike the overloads with number values, which
    /// overwrite it.
    /// </summary>
    public Result ExecuteQuery(IDictionary<string, string> results) => readInto(results, () => results.Add(text(0), text(1)));

    public Result ExecuteQuery(IDictionary<int, string> results) => readInto(results, () => results.Add(integer(0), text(1)));

    public Result ExecuteQuery(IDictionary<string, int> results) => readInto(results, () => results[text(0)] = integer(1));

    public Result ExecuteQuery(IDictionary<string, long> results) =>
        readInto(results, () => results[text(0)] = SQLite3.ColumnInt64(stmt, 1));

    /// <summary>True while a row is available. Blocks for as long as the database is busy.</summary>
    public bool SingleStep(out Result stepResult)
    {
        // Set before stepping, so that a step that fails is still followed by a native reset.
        reset = false;
        while ((stepResult = SQLite3.Step(live)) == Result.Busy)
            Thread.Sleep(1);
        // Done means that the rows have run out, so it ends the caller's loop although it is no
        // failure.
        return SQLite3.IsSuccess(stepResult) && stepResult != Result.Done;
    }

    /// <summary>
    /// Overwrites the caller's status only if the native reset reports a failure; otherwise the
    /// status of the last step stands.
    /// </summary>
    public void Reset(ref Result queryStatus)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        // Rewound before the early return, because arguments may have been bound without any step,
        // as after a failed bind.
        paramIdx = 1;
        if (reset)
            return;

        reset = true;
        var result = SQLite3.Reset(stmt);
        if (result == Result.OK)
            return;

        Log.Error($"A statement failed with {result}: {SQLite3.GetErrmsg(connHandle)}");
        queryStatus = result;
    }

    public void Dispose()
    {
        if (!disposed)
            SQLite3.Finalize(stmt);
        disposed = true;
    }

    public override string ToString() =>
        $"{GetType().Name}(connection: {connHandle.DangerousGetHandle():x}, statement: {stmt.DangerousGetHandle():x}, "
        + $"next parameter: {paramIdx}, disposed: {disposed}, reset: {reset})";

    protected string text(int column) => SQLite3.ColumnString(stmt, column)!;

    protected int integer(int column) => SQLite3.ColumnInt(stmt, column);

    /// <summary>Steps to the end and resets, also when reading a row throws.</summary>
    protected Result readRows(Action? readRow)
    {
        var result = Result.OK;
        try
        {
            while (SingleStep(out result))
                readRow?.Invoke();
        }
        finally
        {
            // Runs before the return below, so a failure reported by the reset replaces the step's
            // result.
            Reset(ref result);
        }
        return result;
    }

    private sqlite3_stmt live => disposed ? throw new ObjectDisposedException(GetType().Name) : stmt;

    private Result readInto(object results, Action readRow)
    {
        // Checked before the first step, so a null collection fails even when the query has no
        // rows.
        ArgumentNullException.ThrowIfNull(results);
        return readRows(readRow);
    }

    private Result readLast<T>(Func<T> read, out T? value)
    {
        // A lambda cannot capture an out parameter, hence the local. Without any row it keeps the
        // default, so a number query yields 0, the same as a row that holds 0.
        T? last = default;
        var result = readRows(() => last = read());
        value = last;
        return result;
    }

    private void checkBind<T>(Result result, int index, T value)
    {
        if (result == Result.OK)
            return;

        // Reset works on a copy, so the exception below carries the bind's own result. The reset
        // also returns the argument position to 1 for the next use.
        var status = result;
        Reset(ref status);
        throw new SQLiteException(result, $"Could not bind '{value}' to parameter {index}: {result}");
    }
}
