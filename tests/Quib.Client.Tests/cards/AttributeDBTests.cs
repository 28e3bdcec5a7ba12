/*
 * Checks how AttributeDB opens when its file is intact, missing, of another schema version,
 * unreadable or impossible to write, and how a cost map is parsed. The theory opens the database
 * twice at one path and changes the file in between. The first opening stores one key row, so the
 * count after the second shows whether the file was kept or built anew.
 */
namespace Quib.Client.Tests.cards;

public sealed class AttributeDBTests : ClientFixture
{
    private readonly string path;

    public AttributeDBTests()
    {
        // The tests put things at this path themselves, so the folder has to exist first.
        Directory.CreateDirectory(Folders.Data);
        path = Path.Combine(Folders.Data, AttributeDB.FileName);
    }

    public enum Start
    {
        Unchanged,
        Deleted,
        Outdated,
        Damaged,
    }

    [Theory]
    [InlineData(Start.Unchanged, 1)]
    [InlineData(Start.Deleted, 0)]
    [InlineData(Start.Outdated, 0)]
    [InlineData(Start.Damaged, 0)]
    public void A_deleted_outdated_or_damaged_file_is_built_anew_at_the_next_start(Start start, int rowsKept)
    {
        Managers.With(out AttributeDB db);
        db.InitWithIntegrityCheck(new AttributeDatabaseConfig(), useExclusiveMode: true);
        db.SetArchId(Guid.NewGuid());
        // The database was opened in exclusive mode and must let go of the file before the switch
        // below changes it.
        db.Dispose();

        switch (start)
        {
            case Start.Deleted:
                File.Delete(path);
                break;
            case Start.Outdated:
                // Only the version number changes. The table and its row stay readable, so losing
                // the row is due to the version alone.
                using (var old = new SQLiteConnection(path, readOnly: false))
                using (var version = old.CreateCommand("PRAGMA user_version = 3"))
                    version.ExecuteNonQuery();
                break;
            case Start.Damaged:
                // Plain text lacks the header of an SQLite file, so it cannot be opened as a
                // database.
                File.WriteAllText(path, new string('x', 5000));
                break;
        }

        db.InitWithIntegrityCheck(new AttributeDatabaseConfig(), useExclusiveMode: true);
        var errors = TakeErrors();
        if (start != Start.Damaged)
            Assert.Empty(errors);

        Assert.Equal(rowsKept, keyRows(db));
        // One more write shows that the reopened database can be used: the count goes from 1 to 2
        // if the file was kept and from 0 to 1 if it was rebuilt.
        db.SetArchId(Guid.NewGuid());
        Assert.Equal(rowsKept + 1, keyRows(db));
        Assert.Equal(new AttributeDatabaseConfig().SchemaVersion.ToString(), db.GetPragma("user_version"));
    }

    [Fact]
    public void A_file_that_cannot_be_written_leaves_the_search_in_memory()
    {
        // The tests run with every right, so a folder in the file's place is what cannot be written.
        Directory.CreateDirectory(path);
        Managers.With(out AttributeDB db);

        db.InitWithIntegrityCheck(new AttributeDatabaseConfig(), useExclusiveMode: true);
        db.SetArchId(Guid.NewGuid());

        Assert.True(db.Initialized);
        Assert.Equal(1, keyRows(db));
        Assert.True(Directory.Exists(db.DbPath));
        // SQLite reports 0 for a database whose version was never set, so the one in memory
        // carries no schema version.
        Assert.Equal("0", db.GetPragma("user_version"));
        TakeErrors();
    }

    [Fact]
    public void A_cost_map_becomes_one_entry_for_each_energy_and_an_unknown_type_is_logged_and_left_out()
    {
        // Counts may arrive as whole or floating-point numbers: 2L gives Grass twice and 1.0 gives
        // Fire once.
        var cost = AttributeExtensions.ParseCost(
            new Dictionary<string, object>
            {
                ["Grass"] = 2L,
                ["Glitter"] = 1L,
                ["Fire"] = 1.0,
            }
        );

        Assert.Equal([VexlingTypes.Grass, VexlingTypes.Grass, VexlingTypes.Fire], cost);
        Assert.Equal("Unrecognized Energy type Glitter", Assert.Single(TakeErrors()).Message);
    }

    private static int keyRows(AttributeDB db)
    {
        using var count = db.GetCommand("SELECT COUNT(*) FROM AttributeCache");
        count.ExecuteQuery(out int rows);
        return rows;
    }
}
