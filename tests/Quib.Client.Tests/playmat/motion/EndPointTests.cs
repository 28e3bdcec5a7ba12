/*
 * Checks which end point of a match curve a card gets, going by the entity it hangs under. The
 * helper adds a new card under a parent, which may be a zone or another card, and the test then
 * asks PlaymatEndPoints about it.
 */
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.motion;

public sealed class EndPointTests : BoardFixture
{
    public EndPointTests() =>
        AddTexts((ZoneNames.Deck, "Deck"), (ZoneNames.Hand, "Hand"), (ZoneNames.Bench, "Bench"), ("cards.pipwort", "Pipwort"));

    [Fact]
    public void A_card_flies_from_its_owners_hand_or_deck_and_one_on_the_bench_from_neither()
    {
        var inHand = card(Entities.Player2Zones.Hand!, 60, Player2);
        var inDeck = card(Entities.Player1Zones.Deck!, 61, Player1);
        // The bench card only serves as a parent: the card asked about hangs under it, so there is
        // no end point and the call throws.
        var attached = card(card(Entities.Player1Zones.Bench!, 62, Player1), 63, Player1);

        Assert.Equal(MatchCurves.EndPoint.Player2Hand, PlaymatEndPoints.EndPointFor(inHand, Player1));
        Assert.Equal(MatchCurves.EndPoint.Player1Deck, PlaymatEndPoints.EndPointFor(inDeck, Player1));
        Assert.Throws<InvalidOperationException>(() => PlaymatEndPoints.EndPointFor(attached, Player1));
    }

    private EntityComponent card(EntityComponent parent, int id, AccountID owner)
    {
        Entities.Add(Id(id), owner, parent.EntityID);
        return Entities.Introduce(Id(id), EntityNames.Vexling, new([A.Name.Factory(new LocalizableText("cards.pipwort"))]));
    }
}
