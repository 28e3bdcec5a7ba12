/*
 * Checks what the per-archetype value caches keep and what they answer for an id they do not hold.
 * A value that says nothing, such as false, the empty guid or an empty list, is not stored, but
 * its effect on an earlier entry differs: the flag and guid caches keep what they had, while the
 * list cache drops it.
 */
namespace Quib.Client.Tests.cards;

public sealed class ArchetypeValueCacheTests
{
    private static readonly Guid First = Guid.NewGuid();
    private static readonly Guid Second = Guid.NewGuid();

    [Fact]
    public void The_flag_cache_learns_only_true_flags_and_forgets_a_removed_one()
    {
        var cache = new ArchetypeFlagCache();

        cache.CacheValue(First, true);
        cache.CacheValue(Second, false);
        // The later false is ignored, so First stays set until RemoveByKey takes it out.
        cache.CacheValue(First, false);

        Assert.Equal((true, false), (cache.HasValue(First), cache.HasValue(Second)));
        Assert.Equal([First], cache);
        cache.RemoveByKey(First);
        Assert.Empty(cache);
    }

    [Fact]
    public void The_guid_cache_ignores_the_empty_guid_and_answers_it_for_an_unknown_archetype()
    {
        var cache = new ArchetypeGuidCache();
        var value = Guid.NewGuid();

        cache.CacheValue(First, value);
        cache.CacheValue(First, Guid.Empty);
        cache.CacheValue(Second, Guid.Empty);

        Assert.Equal((value, Guid.Empty), (cache.ValueFor(First), cache.ValueFor(Second)));
    }

    [Fact]
    public void The_list_cache_drops_an_entry_given_an_empty_list_or_removed_by_id_or_guid()
    {
        var cache = new ArchetypeStringListCache();
        cache.CacheValue(First, ["a", "b"]);
        cache.CacheValue(Second, ["c"]);
        Assert.Equal(["a", "b"], cache.ValueFor(First));

        cache.CacheValue(First, []);
        Assert.Empty(cache.ValueFor(First));
        // A dropped entry and a guid that was never cached answer with the same list object, so a
        // miss creates no new list.
        Assert.Same(cache.ValueFor(First), cache.ValueFor(Guid.NewGuid()));

        cache.CacheValue(First, ["a"]);
        cache.RemoveByKey(new ArchetypeID(First));
        cache.RemoveByKey(Second);
        Assert.Equal((0, 0), (cache.ValueFor(First).Count, cache.ValueFor(Second).Count));

        cache.CacheValue(First, ["a"]);
        cache.Clear();
        Assert.Empty(cache.ValueFor(First));
    }
}
