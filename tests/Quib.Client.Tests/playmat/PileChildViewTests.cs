/*
 * Spawns small pile scenes over the board fixture's entities and checks what their components show
 * after stepped frames. Both tests set EntityObject.Entity only after Spawn, and then Step lets
 * the dependent components catch up before anything is asserted. One test follows a deck's height,
 * body and count text, the other the order of a hand.
 */
using FreeTypePlugin;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat;

public sealed class PileChildViewTests : BoardFixture
{
    public PileChildViewTests() => GameText.Start();

    /// <summary>
    /// The heights are the card count over 60: 30 cards give 0.5 and one gives 1/60. The lone card
    /// with hasTopCard set keeps that height although its body is off.
    /// </summary>
    [Theory]
    [InlineData(30, false, 0.5f, true)]
    [InlineData(0, false, 0f, false)]
    [InlineData(1, true, 1f / 60f, false)]
    public void A_deck_grows_with_its_cards_and_an_empty_one_shows_no_body(int cards, bool hasTopCard, float height, bool bodyShown)
    {
        var deck = Entities.Player1Zones.Deck!;
        for (var card = 0; card < cards; card++)
            Entities.Add(MatchStates.Id(100 + card), MatchStates.Player1, deck.EntityID);
        var pile = new SceneObject("Deck")
            .With<SubscriptionProvider>()
            .With<EntityObject>()
            .Holding(new SceneObject("Body").With<MeshRenderer>())
            .Spawn();
        pile.GetComponent<EntityObject>()!.Entity = deck;
        var count = new SceneObject("Count").With<FreeTypePluginTextArea>().With<EntityChildCountRenderer>().Spawn(pile.Transform);
        // Added after Spawn because it needs the EntityObject of the spawned pile.
        pile.AddComponent(new EntityChildCountScaler { Entity = pile.GetComponent<EntityObject>()!, HasTopCard = hasTopCard });
        Step(2);

        Assert.Equal(height, pile.Transform.LocalScale.Y, 0.001f);
        Assert.Equal(bodyShown, pile.GetComponentInChildren<MeshRenderer>()!.Enabled);
        Assert.Equal(
            cards == 0 ? EntityChildCountRenderer.EmptyPileText : cards.ToString(),
            count.GetComponent<FreeTypePluginTextArea>()!.Text
        );
    }

    [Fact]
    public void The_hand_is_laid_out_again_when_the_player_changes_the_order()
    {
        var hand = Entities.Player1Zones.Hand!;
        var energy = AddCard(hand, 50, A.CardType.Factory(CardTypes.Energy));
        var creature = AddCard(hand, 51, A.CardType.Factory(CardTypes.Vexling));
        var view = new SceneObject("Hand")
            .With<LayoutBounds>()
            .With(new LineOfSlots { Count = 2 })
            .With<EntityPlayArea>()
            .With<EntityObject>()
            .With<HandSort>()
            .With<EntityChildRenderer>()
            .Spawn();
        view.GetComponent<EntityObject>()!.Entity = hand;
        Step();
        // The energy was added first, so this order comes from the sort and not from insertion.
        Assert.Equal([creature, energy], view.GetComponent<EntityPlayArea>()!.AllEntities);

        // No entity changes here, so the new order can only come from the preference.
        GamePrefs.SortEnergyTo.Set((int)HandSortComparer.SortEnergyTo.FrontOfHand);
        Step();
        Assert.Equal([energy, creature], view.GetComponent<EntityPlayArea>()!.AllEntities);
    }
}
