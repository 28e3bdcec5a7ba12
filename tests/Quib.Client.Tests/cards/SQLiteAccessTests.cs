/*
 * Checks the local SQLite layer against a real file in the test's data folder, from the thin calls
 * on a raw handle up to connections, commands and bundle rows. The constructor only makes the
 * folder; each test opens the database itself and so creates the file.
 */
using fhw.core.bundles;
using SQLitePCL;
using Flags = fhw.core.sqlite.SQLite3.OpenFlags;
using Result = fhw.core.sqlite.SQLite3.Result;

namespace Quib.Client.Tests.cards;

public sealed class SQLiteAccessTests : ClientFixture
{
    private readonly string path;

    public SQLiteAccessTests()
    {
        Directory.CreateDirectory(Folders.Data);
        path = Path.Combine(Folders.Data, "access.db");
    }

    [Fact]
    public void Opening_makes_a_missing_file()
    {
        var result = SQLite3.Open(path, out var db);
        SQLite3.Close(db);

        Assert.Equal((Result.OK, true), (result, File.Exists(path)));
    }

    [Fact]
    public void A_connection_opened_without_the_write_flag_refuses_a_write()
    {
        // The table must exist before the read-only open below, which cannot create anything. The
        // command is disposed before its connection.
        using (var made = new SQLiteConnection(path, readOnly: false))
        using (var create = made.CreateCommand("CREATE TABLE t (x TEXT)"))
            create.ExecuteNonQuery();

        Assert.Equal(Result.OK, (Result)raw.sqlite3_open_v2(path, out var db, (int)Flags.SQLITE_OPEN_READONLY, null));
        // Preparing the insert touches no data; the refusal comes only when the statement is
        // stepped.
        var insert = SQLite3.Prepare2(db, "INSERT INTO t VALUES ('a')");

        Assert.Equal(Result.ReadOnly, SQLite3.Step(insert));
        Assert.Contains("readonly", SQLite3.GetErrmsg(db));
        // The statement is finalized before the close, because SQLite's plain close reports busy
        // while a statement is still open.
        SQLite3.Finalize(insert);
        Assert.Equal(Result.OK, SQLite3.LegacyClose(db));
        TakeErrors();
    }

    [Fact]
    public void A_statement_that_names_a_missing_table_fails_with_the_library_message()
    {
        using var connection = new SQLiteConnection(path, readOnly: false);

        // The statement is compiled when the command is created, so the error comes here and not
        // at a later execution.
        var error = Assert.Throws<SQLiteException>(() => connection.CreateCommand("SELECT * FROM nowhere"));

        Assert.Equal(Result.Error, error.Result);
        Assert.Contains("no such table: nowhere", error.Message);
    }

    [Theory]
    [InlineData("Ångström «ü»")]
    [InlineData(null)]
    public void Text_comes_back_as_it_was_written_and_null_as_null(string? text)
    {
        using var connection = new SQLiteConnection(path, readOnly: false);
        using var select = connection.CreateCommand("SELECT ?");
        select.AddArgument(text);

        // A single value is read through to the end of the result, hence Done and not Row.
        Assert.Equal(Result.Done, select.ExecuteQuery(out string? read));
        Assert.Equal(text, read);
    }

    [Fact]
    public void Bundle_rows_come_one_after_another_in_one_reused_record()
    {
        using var connection = new SQLiteConnection(path, readOnly: false);
        using var rows = new BundleSQLiteCommand(
            connection,
            "SELECT 'en_US', 3, 4, 'iv1', 'cards' UNION ALL SELECT 'ru_RU', 5, 6, NULL, 'texts'"
        );

        var seen = new List<(DatabaseBundleInfo Row, string?, int, int, string?, string?)>();
        // The values are copied out during the walk, because the next row overwrites the same
        // record.
        foreach (var row in rows.ExecuteBundleQuery())
            seen.Add((row, row.locale, row.version, row.alt_version, row.IV, row.BundleName));

        Assert.Equal(
            [("en_US", 3, 4, "iv1", "cards"), ("ru_RU", 5, 6, null, "texts")],
            seen.Select(row => (row.Item2, row.Item3, row.Item4, row.Item5, row.Item6))
        );
        Assert.Same(seen[0].Row, seen[1].Row);
    }
}
