/*
 * Runs the two archetype sources that cache on disk against a test server and tells from the
 * checksum-match message whether the cache on disk was accepted. The constructor signs in once and
 * counts those messages in matches, which each round sets back to zero before it builds a new
 * source. The rounds of a test share the files on disk, so their order matters: the first writes
 * them, the second finds them whole and the third finds them damaged.
 */
namespace Quib.Client.Tests.cards;

public sealed class ArchetypeDiskCacheTests : ServerFixture
{
    private readonly MessageCenterBehaviour center;
    private int matches;

    public ArchetypeDiskCacheTests()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        center = SignInQuietly();
        center.AddListener<AllArchetypesChecksumMatch>(() => matches++);
    }

    [Fact]
    public void The_folder_is_built_then_read_on_a_match_and_rebuilt_when_a_file_is_missing()
    {
        var expected = Server.Catalog.Cards.Count() + Server.Catalog.Products.Count();
        var folder = KeshArchetypesSource.CacheDirectory;
        var card = Server.Catalog.Cards.First();

        foreach (var round in new[] { "fresh", "confirmed", "damaged" })
        {
            if (round == "damaged")
                File.Delete(Path.Combine(folder, card.Id.ToString()));
            matches = 0;
            var source = new KeshArchetypesSource(center, new PlainArchetypeFactory(), cacheOnDisk: true);
            source.Request();
            // A second request while the first is still open must not bring a second match, since
            // the count below is exact.
            source.Request();
            PumpUntil(() => source.Initialized);

            // The damaged round counts a match too: the missing file comes to light only after it,
            // which logs an error and ends with the folder complete again.
            Assert.Equal(round == "fresh" ? 0 : 1, matches);
            Assert.Equal(expected, source.All.Count);
            Assert.Equal(expected + 2, Directory.GetFiles(folder).Length);
            Assert.Equal(card.Set.Code, source.All[new ArchetypeID(card.Id)].GetAttribute(GameAttributes.Set).Value);
            if (round == "damaged")
                Assert.NotEmpty(TakeErrors());
        }
    }

    [Fact]
    public void The_one_file_cache_is_written_then_offered_by_its_checksum_and_fetched_again_when_damaged()
    {
        var expected = Server.Catalog.Cards.Count() + Server.Catalog.Products.Count();
        var path = Path.Combine(Directory.CreateDirectory(Folders.Data).FullName, "archetypes.bin");

        foreach (var round in new[] { "fresh", "confirmed", "damaged" })
        {
            // Cutting off the last eight bytes leaves a file that exists but is incomplete. This
            // round counts no match, unlike the damaged folder in the test above.
            if (round == "damaged")
                File.WriteAllBytes(path, File.ReadAllBytes(path)[..^8]);
            matches = 0;
            var source = new KeshProtoCacheArchetypeSource(center, new PlainArchetypeFactory(), path);
            source.Request();
            PumpUntil(() => source.Initialized);

            Assert.Equal(round == "confirmed" ? 1 : 0, matches);
            Assert.Equal(expected, source.All.Count);
            Assert.True(new FileInfo(path).Length > 0);
        }
        // Takes whatever the rounds logged without requiring that they logged anything.
        TakeErrors();
    }

    [Fact]
    public void Without_the_disk_cache_no_file_is_written_and_events_merge_into_the_held_component()
    {
        var source = new KeshArchetypesSource(center, new PlainArchetypeFactory(), cacheOnDisk: false);
        source.Request();
        PumpUntil(() => source.Initialized);
        Assert.False(Directory.Exists(KeshArchetypesSource.CacheDirectory));

        var id = new ArchetypeID(Server.Catalog.Cards.First().Id);
        var held = source.All[id];
        var set = held.GetAttribute(GameAttributes.Set).Value;
        // The event carries hit points and no set, so the set can only survive if the new
        // attributes are merged into the old ones. The same component must stay in the store,
        // because others may hold a reference to it.
        center.DispatchOfflineMessage(
            new AddArchetypes(new Archetype(id, new MutableAttributes([GameAttributes.HitPoints.Factory(999)]).AsReadOnly))
        );
        Step();

        Assert.Same(held, source.All[id]);
        Assert.Equal((999, set), (held.GetAttribute(GameAttributes.HitPoints).Value, held.GetAttribute(GameAttributes.Set).Value));
    }
}
