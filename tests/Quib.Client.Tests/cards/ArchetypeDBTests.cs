/*
 * Tests the archetype database on a real SQLite file. The constructor stores three cards that
 * differ in which columns they fill, and the tests read, query, spoil and reopen that file.
 * Attributes are columns of the table, so an attribute without a column is not stored, and a card
 * without a value has an empty cell. Checksums live beside the archetypes and are kept only as
 * long as the archetype table itself.
 */
using fhw.core.sqlite.archetypes;
using Result = fhw.core.sqlite.SQLite3.Result;

namespace Quib.Client.Tests.cards;

public sealed class ArchetypeDBTests : ClientFixture
{
    /// <summary>
    /// Full has several values, Bare has none, and Quoted has a set name with an apostrophe, which
    /// would break a query that pasted its values into the text.
    /// </summary>
    private static readonly ArchetypeID Full = new(Guid.NewGuid()),
        Bare = new(Guid.NewGuid()),
        Quoted = new(Guid.NewGuid());

    private readonly CardArchetypeTable table = new();
    private readonly ArchetypeDB db;
    private readonly string path;

    public ArchetypeDBTests()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        path = Path.Combine(Directory.CreateDirectory(Folders.Data).FullName, "archetypes.db");
        db = new(table, new PlainArchetypeFactory());
        db.Init(new TestDatabaseConfig(path), false, false);
        // Tags has no column in the table, so that value is left out when the card is stored.
        db.SetArchetypeData([
            Card(Full, GameAttributes.Set.Factory("A"), GameAttributes.HitPoints.Factory(60), GameAttributes.Tags.Factory(["kept out"])),
            Card(Bare),
            Card(Quoted, GameAttributes.Set.Factory("it's"), GameAttributes.CardType.Factory(CardTypes.Energy)),
        ]);
    }

    /// <summary>
    /// The database is closed before the fixture is torn down, while its file is still there.
    /// </summary>
    public override void Dispose()
    {
        db.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Stored_values_read_back_and_unstored_or_empty_ones_stay_absent()
    {
        Assert.True(db.TryGetArchetype(Full, out var full));
        Assert.Equal((60, "A"), (full.GetAttribute(GameAttributes.HitPoints).Value, full.GetAttribute(GameAttributes.Set).Value));
        Assert.False(full.HasAttribute(AttributeIds.Tags));
        Assert.True(db.TryGetArchetype(Bare, out var bare));
        // Empty cells give no attributes at all, not attributes with default values.
        Assert.Equal(0, bare.Attributes.Count);
        Assert.False(db.TryGetArchetype(new(Guid.NewGuid()), out var none));
        Assert.Null(none);
        Assert.False(db.DoesArchetypeIDExist(new(Guid.NewGuid())));

        // The argument does not limit the result: 0 gives the three cards just as 3 does.
        var (first, second) = (db.GetAllArchetypes(3), db.GetAllArchetypes(0));
        Assert.Equal(3, first.Count);
        // Each call builds new objects, so a caller's change to one result does not show in
        // another.
        Assert.NotSame(first[Quoted], second[Quoted]);
        Assert.Equal(CardTypes.Energy, second[Quoted].GetAttribute(GameAttributes.CardType).Value);
    }

    [Fact]
    public void Queries_bind_their_values_and_leave_out_rows_without_the_column()
    {
        Assert.Equal([Quoted], db.GetArchetypesWithMatchingAttribute(GameAttributes.Set, "it's").Select(card => card.ArchetypeID));
        // Bare has no set, and in SQL a comparison with an empty cell is not true, so it appears
        // in neither this query nor the matching one.
        Assert.Equal([Quoted], db.GetArchetypesWithoutMatchingAttribute(GameAttributes.Set, "A").Select(card => card.ArchetypeID));
        Assert.Equal([Full], db.GetArchetypesWithMatchingAttribute(GameAttributes.HitPoints, 60).Select(card => card.ArchetypeID));
        Assert.Equal([Full], db.GetArchetypesWithAttributes(GameAttributes.HitPoints).Select(card => card.ArchetypeID));
        Assert.Empty(db.GetArchetypesWithAttributes(GameAttributes.Tags));
        Assert.Equal(
            [Full, Quoted],
            db.GetArchetypesForIDs([Full, Quoted, new(Guid.NewGuid())]).Select(card => card.ArchetypeID).ToHashSet()
        );
        // The ids passed in are those to leave out, so an empty list gives all three.
        Assert.Equal(new HashSet<ArchetypeID> { Bare, Quoted }, db.GetAllArchetypeIDs([Full]).ToHashSet());
        Assert.Equal(3, db.GetAllArchetypeIDs([]).Count());

        // An id that is not stored is ignored, and only Full goes.
        db.DeleteArchetypes([Full, new(Guid.NewGuid())]);
        Assert.Equal(2, db.GetAllArchetypeIDs([]).Count());
        db.SetArchetypeData(null);
        Assert.Equal(2, db.GetAllArchetypes(0).Count);
    }

    [Fact]
    public void A_cell_that_is_no_number_is_logged_and_the_archetype_still_comes_back()
    {
        // SQLite accepts text in a number column, which is how such a cell can come about. The
        // statement has no condition and spoils all rows.
        using (var spoil = db.GetCommand($"UPDATE {table.TableName} SET {ArchetypeTable.Quote(AttributeIds.HitPoints)} = 'many'"))
            Assert.Equal(Result.Done, spoil.ExecuteNonQuery());

        Assert.True(db.TryGetArchetype(Full, out var full));

        Assert.Contains(TakeErrors(), entry => entry.Message.Contains("'many'"));
        Assert.Equal("A", full.GetAttribute(GameAttributes.Set).Value);
        // Only the unreadable attribute is missing; the others of the same row are still read.
        Assert.False(full.HasAttribute(AttributeIds.HitPoints));
    }

    [Fact]
    public void Checksums_survive_a_restart_and_clearing_but_not_a_rebuilt_archetype_table()
    {
        // A name given twice keeps its last checksum, here "c2".
        db.SetChecksums([new("all", "c1"), new("all", "c2")]);
        db.Close(true);
        db.Init(new TestDatabaseConfig(path), false, false);
        Assert.Equal(new Dictionary<string, string> { ["all"] = "c2" }, db.GetChecksums());

        db.Clear();
        Assert.Empty(db.GetChecksums());
        Assert.Equal(3, db.GetAllArchetypes(0).Count);

        db.SetChecksums([new("all", "c3")]);
        // The next Init has to create the table anew. The old checksum would then vouch for cards
        // that are gone, so it must go too.
        db.DropTable(table);
        db.Close(true);
        db.Init(new TestDatabaseConfig(path), false, false);
        Assert.Empty(db.GetChecksums());
        Assert.Empty(db.GetAllArchetypes(0));
    }

    /// <summary>
    /// Most codes are 2700000 plus SQLite's own result number: Locked is 6 and gives 2700006,
    /// TooBig is 18 and gives 2700018. Busy is 5 but shares 2700001 with Row, and Done is no error
    /// and gives 0.
    /// </summary>
    [Theory]
    [InlineData(Result.Done, 0)]
    [InlineData(Result.Row, 2700001)]
    [InlineData(Result.Locked, 2700006)]
    [InlineData(Result.TooBig, 2700018)]
    [InlineData(Result.Busy, 2700001)]
    public void Results_become_error_codes(Result result, int code)
    {
        Assert.Equal(code, DefaultArchetypeErrorHandler.GetErrorInfo(result).Code);
        Assert.Throws<InvalidOperationException>(() => db.SetErrorHandler(null));
    }

    private static ArchetypeComponent Card(ArchetypeID id, params BaseAttribute[] attributes) => new(id, new MutableAttributes(attributes));
}
