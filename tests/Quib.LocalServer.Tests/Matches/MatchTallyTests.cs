/*
 * Feeds hand-written game events to MatchTally and checks the summary that it gives one seat at
 * the end of a match. No game is played: the events alone decide the figures, so each expected
 * number can be added up from the list. The keys are relative to the seat asked for, with Player
 * for that seat and Opponent for the other, and the values are text.
 */
using Quib.Content.Cards;
using Quib.Contract;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Tests.Matches;

public sealed class MatchTallyTests
{
    private static readonly IReadOnlyList<Card> Cards = Quib.Content.Catalog.Load().ThemeDecks[0].Cards;

    /// <summary>
    /// Each call gives a new id and the owner asked for, but takes the first printed card of the
    /// type, so two creatures made here share their Card and differ by id.
    /// </summary>
    private static GameCard card<T>(int owner)
        where T : Card => new(Guid.NewGuid(), Cards.OfType<T>().First(), owner);

    [Fact]
    public void Each_side_is_credited_with_what_its_cards_did_and_the_receiver_reads_its_own_side_first()
    {
        var (striker, other) = (card<CreatureCard>(0), card<CreatureCard>(0));
        var foe = card<CreatureCard>(1);
        var attack = Cards.SelectMany(printed => printed.Abilities).First();
        // Seat 0 hits for 30, 60 and 40, seat 1 for 20. The moves differ in their zones, as those
        // decide whether a card counts as drawn, played, taken as a prize or knocked out.
        GameEvent[] events =
        [
            new AttackHit(striker, foe, 30, false, false, 0, attack),
            new AttackHit(other, foe, 60, true, false, 0, attack),
            new AttackHit(striker, foe, 40, false, false, 0, attack),
            new AttackHit(foe, striker, 20, false, false, 0, attack),
            new Healed(foe, 10),
            new CoinsFlipped(0, [true, false, true], SequenceNames.GroupedMove),
            new CardMoved(card<EnergyCard>(0), 0, Zone.Hand, Zone.Attached, 0, striker),
            new CardMoved(card<TrainerCard>(1), 1, Zone.Hand, Zone.Trainer, 0, null),
            new CardMoved(card<CreatureCard>(0), 0, Zone.Deck, Zone.Hand, 0, null),
            new MomentBegan(SequenceNames.Knockout, []),
            new CardMoved(foe, 1, Zone.Active, Zone.Discard, 0, null),
            new MomentEnded(SequenceNames.Knockout),
            new CardMoved(card<CreatureCard>(0), 0, Zone.Prizes, Zone.Hand, 0, null),
            // A creature discarded outside a knockout is no knockout.
            new CardMoved(card<CreatureCard>(1), 1, Zone.Bench, Zone.Discard, 0, null),
        ];

        var parameters = new MatchTally(events).Parameters(seat: 0);

        // 30 + 60 + 40 = 130, without the 20 that the foe dealt.
        Assert.Equal("130", parameters["Player_summary.stat.damagetotal_"]);
        Assert.Equal("60", parameters["Player_summary.stat.biggesthit_"]);
        Assert.Equal("20", parameters["Opponent_summary.stat.damagetotal_"]);
        Assert.Equal("10", parameters["Opponent_summary.stat.healing_"]);
        // The flips true, false, true make two heads and one tail.
        Assert.Equal(("2", "1"), (parameters["Player_summary.stat.heads_"], parameters["Player_summary.stat.tails_"]));
        Assert.Equal("1", parameters["Player_summary.stat.energyplayed_"]);
        Assert.Equal("1", parameters["Opponent_summary.stat.trainersplayed_"]);
        // The card from the deck counts as drawn; the one from the prizes also reaches the hand
        // but counts as a prize.
        Assert.Equal("1", parameters["Player_summary.stat.cardsdrawn_"]);
        // The knocked out creature belongs to seat 1, so the credit goes to seat 0.
        Assert.Equal("1", parameters["Player_summary.stat.knockouts_"]);
        Assert.Equal("0", parameters["Opponent_summary.stat.knockouts_"]);
        Assert.Equal("1", parameters["Player_summary.stat.prizestaken_"]);
        Assert.Equal(striker.Card.Id.ToString(), parameters["PlayerFeaturedCard"]);
        Assert.Equal(("2", "130"), (parameters[MatchResultWire.HeadsFlipped], parameters[MatchResultWire.DamageDealt]));
        // A match without events still has the key, with an empty text.
        Assert.Equal("", new MatchTally([]).Parameters(seat: 1)["OpponentFeaturedCard"]);
    }

    /// <summary>
    /// An attack whose damage a resistance took away hit, but dealt nothing: the summary then features no card of that side.
    /// </summary>
    [Fact]
    public void A_side_whose_attacks_dealt_no_damage_has_no_featured_card_and_one_that_did_has_its_strongest()
    {
        var (resisted, striker) = (card<CreatureCard>(0), card<CreatureCard>(0));
        var foe = card<CreatureCard>(1);
        var attack = Cards.SelectMany(printed => printed.Abilities).First();

        var blunted = new MatchTally([new AttackHit(resisted, foe, 0, false, false, 0, attack)]).Parameters(seat: 0);
        // One hit of 20 is enough to feature a card, though a hit of 0 came first.
        var later = new MatchTally([
            new AttackHit(resisted, foe, 0, false, false, 0, attack),
            new AttackHit(striker, foe, 20, false, false, 0, attack),
        ]).Parameters(seat: 0);

        Assert.Equal(("", "0"), (blunted["PlayerFeaturedCard"], blunted[MatchResultWire.DamageDealt]));
        Assert.Equal(striker.Card.Id.ToString(), later["PlayerFeaturedCard"]);
    }
}
