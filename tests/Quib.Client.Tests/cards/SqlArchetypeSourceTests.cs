/*
 * Runs both SQL-backed archetype sources against a test server and one database file. A source's
 * Request is followed by pumping until it is Initialized; after that its contents, the stored rows
 * and the checksum are compared with the server's catalog. The database and message center are
 * shared by the sources of a test, so what one load stores is there for the next.
 */
using fhw.core.sqlite.archetypes;

namespace Quib.Client.Tests.cards;

public sealed class SqlArchetypeSourceTests : ServerFixture
{
    private readonly MessageCenterBehaviour center;
    private readonly string path;
    private readonly ArchetypeDB db = new(new CardArchetypeTable(), new PlainArchetypeFactory());
    /// <summary>
    /// Counts the messages that say the stored archetypes already match the server's; the listener
    /// in the constructor raises it.
    /// </summary>
    private int matches;

    public SqlArchetypeSourceTests()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        center = SignInQuietly();
        center.AddListener<AllArchetypesChecksumMatch>(() => matches++);
        path = Path.Combine(Directory.CreateDirectory(Folders.Data).FullName, "archetypes.db");
        db.InitWithIntegrityCheck(new TestDatabaseConfig(path), false, false);
    }

    public override void Dispose()
    {
        // The database is closed before the base fixture takes down what it stands on.
        db.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_source_loads_from_the_server_then_from_the_database_and_again_from_the_server_after_damage(bool inMemory)
    {
        var expected = Server.Catalog.Cards.Count() + Server.Catalog.Products.Count();
        var someSet = Server.Catalog.Cards.First().Set.Code;

        // The rounds build on each other: the first fills an empty file, the second finds it
        // matching, and the third starts from a ruined one.
        foreach (var round in new[] { "fresh", "confirmed", "damaged" })
        {
            if (round == "damaged")
            {
                db.Close(true);
                // The file must be closed before it is overwritten. Plain letters are no SQLite
                // header, so the integrity check has to start the database anew.
                File.WriteAllText(path, new string('x', 5000));
                db.InitWithIntegrityCheck(new TestDatabaseConfig(path), false, false);
            }
            matches = 0;
            IArchetypeSource source = inMemory
                ? new KeshSqlCacheArchetypesSource(center, new PlainArchetypeFactory(), db)
                : new KeshSqlArchetypesSource(center, new PlainArchetypeFactory(), db);
            source.Request();
            // A second request while the first is under way must not load twice; the counts below
            // would show it.
            source.Request();
            PumpUntil(() => source.Initialized);

            // Only the confirmed round finds matching data, so it alone hears the message, and
            // hears it once.
            Assert.Equal(round == "confirmed" ? 1 : 0, matches);
            Assert.Equal(expected, db.GetAllArchetypeIDs([]).Count());
            Assert.Equal(
                Server.Catalog.Cards.Count(card => card.Set.Code == someSet),
                source.GetArchetypesWithMatchingAttribute(GameAttributes.Set, someSet).Count()
            );
            Assert.Single(db.GetChecksums());
        }
    }

    [Fact]
    public void An_update_changes_the_cached_component_in_place_and_the_plain_source_rewrites_the_row()
    {
        var cached = new KeshSqlCacheArchetypesSource(center, new PlainArchetypeFactory(), db);
        var plain = new KeshSqlArchetypesSource(center, new PlainArchetypeFactory(), db);
        cached.Request();
        PumpUntil(() => cached.Initialized);
        plain.Request();
        PumpUntil(() => plain.Initialized);
        var card = Server.Catalog.Cards.First();
        var held = cached.All[new ArchetypeID(card.Id)];
        var version = cached.Version;

        // The update carries hit points and nothing else, which lets the checks tell merging from
        // replacing.
        var changed = new MutableAttributes([GameAttributes.HitPoints.Factory(999)]);
        center.DispatchOfflineMessage(new UpdateArchetypes(new Archetype(new ArchetypeID(card.Id), changed.AsReadOnly)));
        Step();

        Assert.Same(held, cached.All[new ArchetypeID(card.Id)]);
        Assert.Equal(999, held.GetAttribute(GameAttributes.HitPoints).Value);
        Assert.True(cached.Version > version);
        Assert.True(plain.TryGetArchetype(new ArchetypeID(card.Id), out var row));
        Assert.Equal(999, row.GetAttribute(GameAttributes.HitPoints).Value);
        // The plain source's row now holds only what the update carried, so the set it had before
        // is gone.
        Assert.False(row.HasAttribute(AttributeIds.Set));
    }
}
