/*
 * Tests the tags drawn on an item tile, such as the wanted mark. Tag data looks up a card's flag
 * record in a store shared through ArchetypeFlagsData.Instance, keyed by the archetype's Guid, so
 * a test writes records there and reads the tags back directly or through a mark under a provider.
 */
namespace Quib.Client.Tests.cards.render;

public sealed class ItemTagDataTests : CardRig
{
    private static readonly ArchetypeFlagCounts.Flag[] Flags =
    [
        ArchetypeFlagCounts.Flag.ForTrade,
        ArchetypeFlagCounts.Flag.Review,
        ArchetypeFlagCounts.Flag.Wanted,
    ];

    [Fact]
    public void A_card_without_tags_is_tagged_for_nothing()
    {
        var tags = new ItemTagData(Creature(40).GetOne<ArchetypeComponent>(), selected: false, hideWantedIcon: false);

        Assert.All(Flags, flag => Assert.False(tags.TaggedFor(flag)));
        // ShowWanted tells whether the view allows the mark, not whether the card is wanted, so it
        // is true even for a card without tags.
        Assert.True(tags.ShowWanted);
    }

    [Fact]
    public void A_record_that_the_server_replaces_is_read_anew_and_the_tags_report_a_new_version()
    {
        var card = Creature(41).GetOne<ArchetypeComponent>();
        var id = (Guid)card.ArchetypeID;
        var store = ArchetypeFlagsData.Instance.AllArchetypeFlags;
        store[id] = new ArchetypeFlagCounts { ArchetypeID = id };
        var tags = new ItemTagData(card, selected: false, hideWantedIcon: false);
        Assert.False(tags.TaggedFor(ArchetypeFlagCounts.Flag.Wanted));
        var version = tags.Version;

        // The record is replaced by a new object rather than changed, so tags that held on to the
        // first one would still answer false.
        store[id] = new ArchetypeFlagCounts { ArchetypeID = id, Wanted = 1 };

        Assert.True(tags.TaggedFor(ArchetypeFlagCounts.Flag.Wanted));
        Assert.NotEqual(version, tags.Version);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_wanted_mark_shows_for_a_wanted_card_unless_the_view_hides_it(bool hidden, bool shown)
    {
        var card = Creature(42).GetOne<ArchetypeComponent>();
        var id = (Guid)card.ArchetypeID;
        ArchetypeFlagsData.Instance.AllArchetypeFlags[id] = new ArchetypeFlagCounts { ArchetypeID = id, Wanted = 1 };
        var tags = new DataComposition(1);
        tags.Add(new ItemTagData(card, selected: false, hideWantedIcon: hidden));
        var mark = new SceneObject("Mark")
            .With(out SubscriptionProvider provider)
            .With(out SpriteWidget icon)
            .With(new SetWantedIconState { icon = icon })
            .Spawn();

        provider.SetData(tags);
        Step();

        // The card is wanted in both rows, so the difference comes from hideWantedIcon alone.
        Assert.Equal(shown, icon.Enabled);
    }
}
