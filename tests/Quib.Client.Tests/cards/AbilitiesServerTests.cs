/*
 * Loads the ability list three times through a new source each time, so that only the cache on
 * disk links the rounds. The first round fills the cache, the second finds it matching the
 * server's checksum, and the third finds it damaged and must get the full list again. The expected
 * ids come from the server's own catalogue.
 */
using fhw.core.abilities;
using Quib.Content.Attributes;

namespace Quib.Client.Tests.cards;

/// <summary>The abilities as they come from a real server and from the cache kept of them.</summary>
public sealed class AbilitiesServerTests : ServerFixture
{
    [Fact]
    public void The_abilities_load_from_the_server_then_from_the_cache_and_again_from_the_server_when_the_cache_is_damaged()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        var center = SignInQuietly();
        Managers.AddComponent<RawJsonDataCacheRepository>();
        Managers.AddComponent<CachedDataProvider>();
        var provider = Managers.AddComponent<AbilitiesProvider>();
        var matches = 0;
        center.AddListener<ChecksumMatch>(() => matches++);
        var expected = AbilityAttributes.All(Server.Catalog).Select(entry => entry.Id).ToHashSet();
        var dataFile = Path.Combine(Folders.Data, "data-cache", DataCacheWire.AbilityList);

        foreach (var (round, damaged) in new[] { (0, false), (1, false), (2, true) })
        {
            if (damaged)
                File.WriteAllText(dataFile, "{ not json");
            var source = new KeshAbilitiesSource(center, new BasicAbilityFactory());
            source.Request();
            PumpUntil(() => source.Initialized);

            Assert.Equal(expected, source.Data.Keys.Select(id => (Guid)id).ToHashSet());
            // A match is announced only in round 1; in round 2 the spoilt file must not count as a
            // valid copy.
            Assert.Equal(round == 1 ? 1 : 0, matches);
            matches = 0;
            // The provider accepts a source only once, so it gets the first.
            if (round == 0)
                provider.SetSource(source);
        }

        var retreat = provider.All[new AbilityID(CardAttributes.RetreatId)];
        Assert.Equal("card.retreat.title", retreat.GetAttribute(GameAttributes.Name).Value!.ID);
        // The ability is reachable as a component of its own composition.
        Assert.Same(retreat, retreat.Composition!.GetOne<AbilityComponent>());
    }
}
