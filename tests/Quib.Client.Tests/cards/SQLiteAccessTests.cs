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

    [Theory]
    [InlineData(Flags.SQLITE_OPEN_READWRITE | Flags.SQLITE_OPEN_CREATE, Result.OK, true)]
    [InlineData(Flags.SQLITE_OPEN_READWRITE, Result.CantOpen, false)]
    [InlineData(Flags.SQLITE_OPEN_READONLY, Result.CantOpen, false)]
    public void A_missing_file_is_made_only_when_the_flags_ask_for_it(Flags flags, Result expected, bool made)
    {
        var result = SQLite3.Open(path, out var db, flags);
        SQLite3.Close(db);

        Assert.Equal((expected, made), (result, File.Exists(path)));
    }

    [Fact]
    public void A_connection_opened_without_the_write_flag_refuses_a_write()
    {
        using (var made = new SQLiteConnection(path, readOnly: false))
        using (var create = made.CreateCommand("CREATE TABLE t (x TEXT)"))
            create.ExecuteNonQuery();

        Assert.Equal(Result.OK, SQLite3.Open(path, out var db, Flags.SQLITE_OPEN_READONLY));
        var insert = SQLite3.Prepare2(db, "INSERT INTO t VALUES ('a')");

        Assert.Equal(Result.ReadOnly, SQLite3.Step(insert));
        Assert.Contains("readonly", SQLite3.GetErrmsg(db));
        SQLite3.Finalize(insert);
        Assert.Equal(Result.OK, SQLite3.LegacyClose(db));
        TakeErrors();
    }

    [Fact]
    public void A_statement_that_names_a_missing_table_fails_with_the_library_message()
    {
        using var connection = new SQLiteConnection(path, readOnly: false);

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

        Assert.Equal(Result.Done, select.ExecuteQuery(out string? read));
        Assert.Equal(text, read);
    }
}
