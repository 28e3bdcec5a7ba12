/*
 * Plays one match against the local server, from the choice of deck to the moment the flask's
 * energy lies on the active creature. The server, dealing from a fixed seed, names the flask in
 * the player's hand, and its id finds the same card among the client's entities. From there the
 * client's current choice sets the pace: the turn, the creature to take the energy, the search of
 * the deck, and the turn again. Each step waits for the choice it answers, so their order cannot
 * be changed.
 */
using jux.playmat;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Matches;

namespace Quib.Journeys.Match;

/// <summary>The Kindling Flask, met in the ready-made deck that carries it and played from the hand against the computer.</summary>
public sealed class FlaskJourneys
{
    /// <summary>Deals a flask into the opening hand of the Lamplight Vigil.</summary>
    private const int MatchSeed = 11;

    private const string DeckName = "Lamplight Vigil";
    private const string Flask = "Kindling Flask";

    [Fact]
    public void A_flask_played_from_the_hand_shows_the_energy_found_in_the_deck_and_flies_it_onto_the_chosen_creature() =>
        Journey.Play(
            player =>
            {
                // The seed has to be in the options before the match is dealt; a hand without the
                // flask makes the First below throw.
                player.Stage.StartServer(options => options with { MatchSeed = MatchSeed });
                player.SignIn("Wren");
                player.Click("Versus");
                player.WaitUntilShown("Your decks");
                player.WaitUntil(() => World.FindComponent<VersusDeckListDataSource>()!.decks.Count > 0);
                player.Click(DeckName);
                // Play waits until the list has taken over the click, so that the match starts
                // with this deck and not with one chosen before.
                player.WaitUntil(() => VersusChosen()?.Name == DeckName);
                player.Click("Play");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, 60f);
                player.BeginByHand();
                var provider = PlaymatProvider.Find();
                var model = provider.model!;
                var entities = model.matchEntities!;
                player.PlayUntil(() => IsOwnTurn(model), 120f);
                player.WaitUntil(TurnSteps.IsStill, 20f);

                var server = player.Stage.Server;
                var gameId = (Guid)MatchContext.CurrentGameID;
                // Names are compared on the server, in seat 0, the player's; the client then looks
                // for that one id, so a second flask in the hand could not be mistaken for it.
                var flaskId = server.Change(() =>
                    server.Service<MatchList>().Find(gameId)!.Game.Sides[0].Hand.First(card => card.Card.Name == Flask).Id
                );
                var hand = entities.Player1Zones.Hand!;
                var flask = hand.Children.Single(card => (Guid)card.EntityID == flaskId);
                // Kept for the wait after the drag, which must tell the flask's question from this
                // offer.
                var turn = (IEntityListSelection)Selection.Get().CurrentChoice!;
                Assert.Contains(flask.EntityID, turn.AvailableSelections);

                // The flask is dragged out of the hand up onto the board; it asks which creature takes the energy.
                player.Drag(Playmat.MatchSteps.Card(flask.EntityID), provider.activeTransform.SceneObject);
                // The turn's own offer is a list with selections too and may still stand just
                // after the drop; only a different, non-empty list counts as the flask's question.
                player.WaitUntil(
                    () => Selection.Get().CurrentChoice is IEntityListSelection { AvailableSelections.Count: > 0 } pick && pick != turn,
                    30f
                );
                var target = (IEntityListSelection)Selection.Get().CurrentChoice!;
                var active = entities.Player1Zones.ActiveVexling!.Children.Single();
                Assert.Contains(active.EntityID, target.AvailableSelections);
                player.WaitUntil(TurnSteps.IsStill, 20f);
                player.Click(Playmat.MatchSteps.Card(active.EntityID));

                // The deck opens in the reveal window, where only its basic energy may be taken.
                player.WaitUntil(() => provider.selectionRevealArea is { } opened && opened.Exists, 30f);
                var window = provider.selectionRevealArea!;
                player.WaitUntil(() => Selection.Get().CurrentChoice is CompositeRevealEntityListTargetNode, 20f);
                var search = (CompositeRevealEntityListTargetNode)Selection.Get().CurrentChoice!;
                player.Wait(1f);
                SelectionRevealObject? energy = null;
                // A card counts only if the search offers it and a click can reach it now, so
                // energy on a later page is found by turning to it. Twenty pages at half a second
                // each bound the search to about ten seconds of waiting; after that energy is
                // still null and the assertion below fails.
                for (var page = 0; page < 20; page++)
                {
                    energy = World
                        .FindComponents<SelectionRevealObject>()
                        .FirstOrDefault(revealed =>
                            revealed.Card is { } card
                            && search.AvailableSelections.Contains(card.EntityID)
                            && player.CanClick(revealed.SceneObject)
                        );
                    if (energy is not null)
                        break;
                    player.Click("PileRight");
                    player.Wait(0.5f);
                }
                Assert.NotNull(energy);
                // The card itself is kept, not its object in the window, because the steps after
                // Done follow it across the board.
                var found = energy.Card!;
                player.Click(Target.With<SelectionRevealObject>(revealed => revealed.Card == found));
                player.WaitUntil(() => window.DoneButton.IsEnabled, 10f);
                player.Wait(0.5f);
                player.Screenshot("fuel-search");
                player.Click("Done");

                // The found energy pauses face up on its way, then lands on the creature as a pip.
                player.WaitUntil(() => provider.multiPresentArea.AllEntities.Contains(found), 30f);
                player.Wait(0.3f);
                player.Screenshot("fuel-shown");
                player.WaitUntil(() => found.Parent == active && TurnSteps.IsStill(), 30f);
                // The turn's offer coming back shows that the flask has been fully played, so the
                // checks below see the settled board.
                player.WaitUntil(() => Selection.Get().CurrentChoice is IEntityListSelection { Kind: SelectionWire.Kinds.Turn }, 30f);
                player.Wait(0.5f);
                Assert.DoesNotContain(found, provider.multiPresentArea.AllEntities);
                Assert.Contains(World.FindComponents<EnergyPipTextureRenderer>(), pip => pip.SceneObject.ActiveInHierarchy);
                Assert.Equal(entities.Player1Zones.Discard!, flask.Parent);
                player.AssertMirrorsEqualTheServer("After the flask");
                player.Screenshot("fuel-attached");
            },
            new JourneyOptions { ScreenFolder = "match" }
        );

    /// <summary>
    /// Gives null while there is no list or no selection, so a wait on it goes on instead of
    /// throwing.
    /// </summary>
    private static DeckRecord? VersusChosen() => World.FindComponent<VersusDeckListDataSource>()?.currentSelectionData?.SelectedDeck;

    /// <summary>
    /// Both must hold: an offer of another type in the player's turn, or this type while the other
    /// account is active, does not count.
    /// </summary>
    private static bool IsOwnTurn(PlaymatGameModel model) =>
        Selection.Get().CurrentOffer is SelectionWithTargetsAndActionsNode && model.activePlayerAccount == model.player1Account;
}
