/*
 * Checks the number on a playmat card against the CardCountData in its entity's composition. Each
 * test builds a match with one card, binds its composition to an instantiated template through the
 * SubscriptionProvider, sets the count, steps the rig and reads the CardCountRenderer. Below two
 * cards the number's object is inactive and its text empty.
 */
using Quib.Client.Tests.cards.render;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.cards;

/// <summary>The number a playmat card shows for the cards a carousel stacks under it.</summary>
public sealed class CardCountRendererTests : CardRig
{
    private static EntityComponent card()
    {
        var attributes = new MutableAttributes();
        attributes.SetAttribute(A.Set, Set);
        attributes.SetAttribute(A.CollectionNumber, 1);
        attributes.SetAttribute(A.CardType, CardTypes.Vexling);
        var entities = MatchEntities.Create(MatchStates.Player1, MatchStates.EmptyBoard());
        entities.Add(MatchStates.Id(50), MatchStates.Player1, entities.Player1Zones.ActiveVexling!.EntityID);
        return entities.Introduce(MatchStates.Id(50), EntityNames.Vexling, attributes.AsReadOnly);
    }

    /// <summary>
    /// 0 and 1 lie below the threshold, 2 is the first count shown, and 12 has two digits.
    /// </summary>
    [Theory]
    [InlineData(0, false, "")]
    [InlineData(1, false, "")]
    [InlineData(2, true, "2")]
    [InlineData(12, true, "12")]
    public void Only_two_or_more_cards_show_their_number(int count, bool shown, string text)
    {
        var entity = card();
        var view = InstantiateUtil.Instantiate(Templates.Load(PlaymatCardTemplates.Card)!, null, true);
        view.GetComponentOrThrow<SubscriptionProvider>().SetData(entity.Composition);
        Step(2);

        // The count is set on the entity after the view has been drawn, so the renderer has to
        // notice the change through the bound composition.
        entity.Composition!.GetOne<CardCountData>().SetCount(count);
        Step(2);

        // The search includes inactive objects because the counter may be hidden at 0 or 1, and a
        // null result would fail on the next line.
        var renderer = view.GetComponentInChildren<CardCountRenderer>(includeInactive: true)!;
        Assert.Equal(shown, renderer.cardCountObject.ActiveSelf);
        Assert.Equal(text, renderer.cardCountText.Text);
    }

    [Fact]
    public void A_stack_that_shrinks_to_one_card_hides_its_number()
    {
        var entity = card();
        var view = InstantiateUtil.Instantiate(Templates.Load(PlaymatCardTemplates.Card)!, null, true);
        view.GetComponentOrThrow<SubscriptionProvider>().SetData(entity.Composition);
        entity.Composition!.GetOne<CardCountData>().SetCount(3);
        Step(2);
        var renderer = view.GetComponentInChildren<CardCountRenderer>(includeInactive: true)!;
        Assert.True(renderer.cardCountObject.ActiveSelf);

        // Going from 3 to 1 crosses the threshold on a live view; the text must be emptied too, so
        // that no old 3 is left.
        entity.Composition!.GetOne<CardCountData>().SetCount(1);
        Step(2);
        Assert.False(renderer.cardCountObject.ActiveSelf);
        Assert.Equal("", renderer.cardCountText.Text);
    }
}
