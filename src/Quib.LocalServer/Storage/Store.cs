using System.Reflection;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Quib.LocalServer.Storage;

/// <summary>The server's one SQLite file. Statements name their arguments <c>$1</c>, <c>$2</c>; ids are stored as text.</summary>
public sealed class Store : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly Dictionary<string, SqliteCommand> prepared = [];
    private long writes;
    private bool foldsEveryAlphabet = true;

    /// <param name="problem">Told of a file whose names the case-blind comparison cannot index, kept as it stood.</param>
    internal Store(string path, Action<string> problem)
    {
        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        // SQLite's own NOCASE folds only the ASCII letters, which made 'ярослава' a name apart from 'Ярослава' where 'ada' is 'Ada'.
        // This one folds the letters of every alphabet and orders ASCII names as SQLite's does.
        connection.CreateCollation("NOCASE", (x, y) => foldsEveryAlphabet ? CompareIgnoringCase(x, y) : CompareIgnoringAsciiCase(x, y));
        Execute("PRAGMA journal_mode = WAL");
        Execute("PRAGMA synchronous = NORMAL");
        Atomically(() =>
        {
            foreach (var table in Marks.Types.SelectMany(type => type.GetCustomAttributes<TableAttribute>()))
                Execute(table.Sql);
            foreach (var index in Marks.Types.SelectMany(type => type.GetCustomAttributes<IndexAttribute>()))
                Execute(index.Sql);
        });
        Reindex(problem);
    }

    /// <summary>
    /// Rises with every statement that may change the file, a rolled-back one included: an answer worked out from the file holds
    /// while this stays the same. Only a statement that begins with SELECT, or a savepoint's own statements, are taken to read alone.
    /// </summary>
    public long Writes => Interlocked.Read(ref writes);

    /// <returns>How many rows have changed.</returns>
    public int Execute(string sql, params object?[] arguments) => Prepare(sql, arguments).ExecuteNonQuery();

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object?[] arguments)
    {
        using var reader = Prepare(sql, arguments).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    /// <summary>The first column of the first row; the default when there is none or it is null.</summary>
    public T? Scalar<T>(string sql, params object?[] arguments)
    {
        using var reader = Prepare(sql, arguments).ExecuteReader();
        return reader.Read() && !reader.IsDBNull(0) ? reader.GetFieldValue<T>(0) : default;
    }

    public void Dispose()
    {
        foreach (var command in prepared.Values)
            command.Dispose();
        connection.Dispose();
    }

    private static int CompareIgnoringCase(string? x, string? y) => string.CompareOrdinal(x?.ToLowerInvariant(), y?.ToLowerInvariant());

    /// <summary>SQLite's own NOCASE: the UTF-8 bytes in order, with only the ASCII letters folded.</summary>
    private static int CompareIgnoringAsciiCase(string? x, string? y)
    {
        var (left, right) = (Encoding.UTF8.GetBytes(x ?? ""), Encoding.UTF8.GetBytes(y ?? ""));
        for (var i = 0; i < Math.Min(left.Length, right.Length); i++)
        {
            var order = Folded(left[i]) - Folded(right[i]);
            if (order != 0)
                return order;
        }
        return left.Length - right.Length;

        static int Folded(byte letter) => letter is >= (byte)'A' and <= (byte)'Z' ? letter + ('a' - 'A') : letter;
    }

    /// <summary>
    /// Sorts the case-blind indexes again, as a file written before kept names of other alphabets in the order of their exact letters.
    /// A file that holds two names which differ only in such letters' case cannot be sorted so: it keeps its indexes as they were,
    /// and the comparison they were sorted by, so that every name in it is still found, each of the two apart.
    /// </summary>
    private void Reindex(Action<string> problem)
    {
        try
        {
            Execute("REINDEX NOCASE");
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode == 19)
        {
            foldsEveryAlphabet = false;
            problem($"The names could not be indexed without regard to case, and are kept as they were: {failure.Message}");
        }
    }

    internal void Atomically(Action change)
    {
        Execute("SAVEPOINT change");
        try
        {
            change();
        }
        catch
        {
            Execute("ROLLBACK TO change");
            throw;
        }
        finally
        {
            Execute("RELEASE change");
        }
    }

    // A change's own savepoint and its release write nothing; a rollback to it does, as it undoes writes.
    private static bool readsAlone(string sql) =>
        sql.StartsWith("SELECT ", StringComparison.OrdinalIgnoreCase)
        || sql.StartsWith("SAVEPOINT ", StringComparison.OrdinalIgnoreCase)
        || sql.StartsWith("RELEASE ", StringComparison.OrdinalIgnoreCase);

    private SqliteCommand Prepare(string sql, object?[] arguments)
    {
        if (!readsAlone(sql))
            Interlocked.Increment(ref writes);
        if (!prepared.TryGetValue(sql, out var command))
            prepared[sql] = command = new(sql, connection);

        command.Parameters.Clear();
        foreach (var (index, argument) in arguments.Index())
            command.Parameters.AddWithValue($"${index + 1}", argument ?? DBNull.Value);
        return command;
    }
}
