using jux.playmat;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Matches;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>The Changeling Folio, met in the ready-made deck that carries it and played from the hand against the computer.</summary>
public sealed class ChangelingJourneys
{
    /// <summary>Any seed: the folio is put on top of the deck before the deal.</summary>
    private const int MatchSeed = 11;

    private const string Folio = "Changeling Folio";

    [Fact]
    public void A_folio_played_from_the_hand_turns_the_active_creature_into_another_from_the_deck_with_its_energy() =>
        Journey.Play(
            player =>
            {
                var (provider, entities) = player.OpenOwnTurn(MatchSeed, Folio);
                var side = player.OwnSide();
                var folioId = player.Stage.Server.Change(() => side().Hand.First(card => card.Card.Name == Folio).Id);
                var folio = entities.Player1Zones.Hand!.Children.Single(card => (Guid)card.EntityID == folioId);
                var old = entities.Player1Zones.ActiveVexling!.Children.Single();
                var energy = old.Children.Where(EntityUtil.IsEnergy).ToList();
                var deckCount = entities.Player1Zones.Deck!.Children.Count;
                player.Screenshot("transform-before");

                // The item is dragged up onto the board; the server turns the active creature into a basic one from the deck.
                player.Drag(Playmat.MatchSteps.Card(folio.EntityID), provider.activeTransform.SceneObject);
                player.WaitUntil(() => entities.Player1Zones.ActiveVexling!.Children.Any(card => card != old), 30f);
                var changed = entities.Player1Zones.ActiveVexling!.Children.First(card => card != old);
                using var watch = new FlightWatch(player, changed.EntityID);
                player.Wait(0.1f);
                player.Screenshot("transform-flight");
                player.WaitUntil(
                    () => Selection.Get().CurrentChoice is IEntityListSelection { Kind: SelectionWire.Kinds.Turn } && TurnSteps.IsStill(),
                    30f
                );
                player.Wait(0.5f);
                player.Screenshot("transform-after");

                // The old card went into the deck in the new card's stead, and the shuffle gave every card there a new name.
                Assert.Equal([changed], entities.Player1Zones.ActiveVexling!.Children);
                Assert.Equal(deckCount, entities.Player1Zones.Deck!.Children.Count);
                Assert.All(energy, pip => Assert.Equal(changed, pip.Parent));
                Assert.Equal(entities.Player1Zones.Discard, folio.Parent);
                watch.AssertSmooth();
                player.AssertMirrorsEqualTheServer("After the folio");
            },
            MatchScreens
        );
}
