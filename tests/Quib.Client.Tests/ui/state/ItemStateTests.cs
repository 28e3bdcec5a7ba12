/*
 * Checks two behaviours that switch lists of scene objects on and off from an item's data, one by
 * a tag in a shared table of flag counts and the other by whether the item is selected. Bind puts
 * the item's ItemTagData behind a SubscriptionProvider next to the behaviours under test. The
 * objects they control are spawned separately, and frames are stepped before ActiveSelf is read.
 */
using jux.ui;
using Quib.Client.Tests.cards.render;

namespace Quib.Client.Tests.ui.state;

public sealed class ItemStateTests : CardRig
{
    [Fact]
    public void Objects_bound_to_a_tag_show_while_the_card_carries_it_and_follow_the_server_s_change()
    {
        var card = Creature(43).GetOne<ArchetypeComponent>();
        var id = (Guid)card.ArchetypeID;
        var store = ArchetypeFlagsData.Instance.AllArchetypeFlags;
        store[id] = new ArchetypeFlagCounts { ArchetypeID = id, ForTrade = 1 };
        var (trade, review) = (new SceneObject("TradeMark"), new SceneObject("ReviewMark"));
        Bind(
            new ItemTagData(card, selected: false, hideWantedIcon: false),
            new SetStateBasedOnTag { dependentObjects = [trade], flag = ArchetypeFlagCounts.Flag.ForTrade },
            new SetStateBasedOnTag { dependentObjects = [review], flag = ArchetypeFlagCounts.Flag.Review }
        );
        Spawn(trade, review);
        Step();
        Assert.Equal((true, false), (trade.ActiveSelf, review.ActiveSelf));

        // The whole entry is replaced under the same id, while the tag data and its provider stay
        // untouched. The marks can therefore swap only if the table itself is looked at again by
        // the next step.
        store[id] = new ArchetypeFlagCounts { ArchetypeID = id, Review = 1 };
        Step();
        Assert.Equal((false, true), (trade.ActiveSelf, review.ActiveSelf));
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void Objects_bound_to_the_selection_show_only_on_the_chosen_item_with_a_card(bool selected, bool withCard, bool shown)
    {
        var card = withCard ? Creature(44).GetOne<ArchetypeComponent>() : null;
        var hint = new SceneObject("Hint");
        // The item begins with the opposite selection, so the final state has to come from
        // SetRendererSelected and not from the constructor.
        var tags = new ItemTagData(card, selected: !selected, hideWantedIcon: false);
        Bind(tags, new SetStateBasedOnSelected { dependentObjects = [hint] });
        Spawn(hint);
        Step();
        tags.SetRendererSelected(selected);
        Step();
        Assert.Equal(shown, hint.ActiveSelf);
    }

    private static void Bind(ItemTagData tags, params Behaviour[] subscribers)
    {
        var data = new DataComposition(1);
        data.Add(tags);
        new SceneObject("Item").With(out SubscriptionProvider provider).With(subscribers).Spawn();
        // Data is set after the spawn, when the subscribers already sit beside the provider.
        provider.SetData(data);
    }

    private static void Spawn(params SceneObject[] objects)
    {
        foreach (var each in objects)
            each.Spawn();
    }
}
