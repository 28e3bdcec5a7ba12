/*
 * Tests what CoreDB does with an SQLite file when it opens it, and how long a check made ahead of
 * the opening stays valid. The tests fill a file through PairDB, a small CoreDB with one Pairs
 * table, close it, then damage, rewrite or reopen it. For the check ahead, BeginCheckAhead starts
 * the work, Settle follows it, and TakeSound hands out the answer. The helpers pairsFile and
 * damage prepare the files for those tests.
 */
using System.Runtime.CompilerServices;

namespace Quib.Client.Tests.cards;

public sealed class CoreDBTests : ClientFixture
{
    // Started here first, the library stays thread-safe for servers that run inside this process.
    [ModuleInitializer]
    internal static void KeepSqliteThreadSafe()
    {
        // Init sets the provider that the raw call on the next line goes through, so it has to
        // come first.
        SQLitePCL.Batteries_V2.Init();
        SQLitePCL.raw.sqlite3_initialize();
    }

    /// <summary>
    /// Only the first case reads its row back. A changed version and a damaged file each leave an
    /// empty table. In the last case the folder does not exist: the insert must still report Done,
    /// though the row is gone after the reopening.
    /// </summary>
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
        // The text replaces the whole file, header included, so it is no longer an SQLite database
        // at all.
        if (damage)
            File.WriteAllText(path, new string('x', 5000));

        db.InitWithIntegrityCheck(new TestDatabaseConfig(path, version), false, false);
        using var select = db.GetCommand("SELECT value FROM Pairs");
        select.ExecuteQuery(out string? value);
        Assert.Equal(expected, value);
    }

    /// <summary>
    /// What happens to the file around the check ahead; None starts no check. It is public because
    /// a public test method takes it as a parameter.
    /// </summary>
    public enum Ahead
    {
        Sound,
        DamagedBefore,
        DamagedAfter,
        WrittenAfter,
        None,
    }

    // The quick check made ahead stands for the file only as the file was when it was made.
    [Theory]
    [InlineData(Ahead.Sound, true)]
    [InlineData(Ahead.DamagedBefore, false)]
    [InlineData(Ahead.DamagedAfter, false)]
    [InlineData(Ahead.WrittenAfter, false)]
    [InlineData(Ahead.None, false)]
    public void A_check_ahead_answers_for_the_file_only_while_it_is_unchanged(Ahead ahead, bool sound)
    {
        var path = pairsFile(out var db);
        if (ahead == Ahead.DamagedBefore)
            damage(path);
        if (ahead != Ahead.None)
            CoreDB.BeginCheckAhead(path);
        // The check is settled before the file is touched again, so the two later cases change a
        // file whose answer already exists.
        CheckedAhead.Settle(path);
        if (ahead == Ahead.DamagedAfter)
            damage(path);
        // No row is added here: opening and closing the database must be enough to make the
        // earlier answer void.
        if (ahead == Ahead.WrittenAfter)
        {
            db.Init(new TestDatabaseConfig(path), false, false);
            db.Close(true);
        }

        Assert.Equal(sound, CheckedAhead.TakeSound(path));
        // Taking the answer uses it up, so a second call gives false even in the Sound case.
        Assert.False(CheckedAhead.TakeSound(path));
    }

    [Fact]
    public void A_file_damaged_after_its_check_ahead_is_built_anew_where_it_opens()
    {
        var path = pairsFile(out var db);
        CoreDB.BeginCheckAhead(path);
        CheckedAhead.Settle(path);
        damage(path);

        db.InitWithIntegrityCheck(new TestDatabaseConfig(path), false, false);

        Assert.Contains(TakeErrors(), error => error.Message.Contains("damaged", StringComparison.Ordinal));
        using var select = db.GetCommand("SELECT COUNT(*) FROM Pairs");
        select.ExecuteQuery(out int rows);
        // None of the 200 rows is left, which shows that the table was created anew and not read
        // from the damaged file.
        Assert.Equal(0, rows);
    }

    // A closed file of enough rows to fill several pages.
    private string pairsFile(out PairDB db)
    {
        var path = Path.Combine(Directory.CreateDirectory(Folders.Data).FullName, "pairs.db");
        db = new PairDB();
        db.InitWithIntegrityCheck(new TestDatabaseConfig(path), false, false);
        // The values alone take 200 * 100 = 20000 bytes, more than the 12288 that damage leaves
        // untouched, so there are rows behind that point to overwrite.
        for (var row = 0; row < 200; row++)
        {
            using var insert = db.GetCommand("INSERT INTO Pairs VALUES (?, ?)");
            insert.AddArguments($"key {row}", new string('v', 100));
            Assert.Equal(SQLite3.Result.Done, insert.ExecuteNonQuery());
        }
        db.Close(true);
        return path;
    }

    // The pairs' rows overwritten, and a page more appended, as a torn write might leave them: the schema, the tables' versions and
    // the pairs' first page, in the first three pages, open as before.
    private static void damage(string path)
    {
        const int pairsRows = 3 * 4096;
        // OpenWrite does not shorten the file, so the first 12288 bytes stay. A file of 40960
        // bytes gets 40960 - 12288 + 4096 = 32768 bytes of garbage and ends at 45056, one page
        // longer.
        using var file = File.OpenWrite(path);
        var garbage = Enumerable.Repeat((byte)0xA5, (int)file.Length - pairsRows + 4096).ToArray();
        file.Position = pairsRows;
        file.Write(garbage);
    }

    private sealed class PairDB : CoreDB
    {
        /// <summary>
        /// The default handler needs this instance, which a field initializer cannot pass, so it is
        /// made on the first read unless another was set before.
        /// </summary>
        public override IErrorHandler ErrorHandler
        {
            get => field ??= new DefaultErrorHandler(this);
            set;
        }

        public override IEnumerable<Table> InitialTables() => [new StringPairTable("Pairs")];

        protected override void initialize() { }
    }
}
