using System.Runtime.CompilerServices;

namespace Quib.Client.Tests.cards;

public sealed class CoreDBTests : ClientFixture
{
    // Started here first, the library stays thread-safe for servers that run inside this process.
    [ModuleInitializer]
    internal static void KeepSqliteThreadSafe()
    {
        SQLitePCL.Batteries_V2.Init();
        SQLitePCL.raw.sqlite3_initialize();
    }

    [Theory]
    [InlineData("a.db", 1, false, "it's")]
    [InlineData("a.db", 2, false, null)]
    [InlineData("a.db", 1, true, null)]
    [InlineData("no/folder/a.db", 1, false, null)]
    public void Rows_survive_only_in_a_sound_file_of_the_same_version(string file, int version, bool damage, string? expected)
    {
        var path = Path.Combine(Directory.CreateDirectory(Folders.Data).FullName, file);
        using var db = new PairDB();
        db.InitWithIntegrityCheck(new TestDatabaseConfig(path), false, false);
        using (var insert = db.GetCommand("INSERT INTO Pairs VALUES ('k', ?)"))
        {
            insert.AddArgument("it's");
            Assert.Equal(SQLite3.Result.Done, insert.ExecuteNonQuery());
        }
        db.Close(true);
        if (damage)
            File.WriteAllText(path, new string('x', 5000));

        db.InitWithIntegrityCheck(new TestDatabaseConfig(path, version), false, false);
        using var select = db.GetCommand("SELECT value FROM Pairs");
        select.ExecuteQuery(out string? value);
        Assert.Equal(expected, value);
    }

    private sealed class PairDB : CoreDB
    {
        public override IErrorHandler ErrorHandler
        {
            get => field ??= new DefaultErrorHandler(this);
            set;
        }

        public override IEnumerable<Table> InitialTables() => [new StringPairTable("Pairs")];

        protected override void initialize() { }
    }
}
