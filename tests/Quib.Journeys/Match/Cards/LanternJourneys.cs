using jux.playmat;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Matches;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>The Tattletale Lantern, met in the ready-made deck that carries it and played from the hand against the computer.</summary>
public sealed class LanternJourneys
{
    /// <summary>Deals a lantern into the opening hand of the Lamplight Vigil, and the player the first turn.</summary>
    public const int MatchSeed = 15;

    private const string Lantern = "Tattletale Lantern";
    private const int ComputerSeat = 1;

    [Fact]
    public void A_lantern_played_from_the_hand_shows_the_computers_whole_hand_in_the_reveal_window_before_its_player_draws() =>
        Journey.Play(
            player =>
            {
                var (_, entities) = player.OpenOwnTurn(MatchSeed);

                var server = player.Stage.Server;
                var gameId = (Guid)MatchContext.CurrentGameID;
                var (lanternId, foeHand) = server.Change(() =>
                {
                    var game = server.Service<MatchList>().Find(gameId)!.Game;
                    var lanternCard = game.Sides[1 - ComputerSeat].Hand.First(card => card.Card.Name == Lantern);
                    return (lanternCard.Id, game.Sides[ComputerSeat].Hand.Select(card => card.Id).ToList());
                });
                Assert.NotEmpty(foeHand);
                var hand = entities.Player1Zones.Hand!;
                var lantern = hand.Children.Single(card => (Guid)card.EntityID == lanternId);
                var handBefore = hand.Children.Count;
                var turn = (IEntityListSelection)Selection.Get().CurrentChoice!;
                Assert.Contains(lantern.EntityID, turn.AvailableSelections);

                // The lantern is dragged out of the hand up onto the board; its light opens the window with the opponent's hand.
                player.Drag(Playmat.MatchSteps.Card(lantern.EntityID), PlaymatProvider.Find().activeTransform.SceneObject);
                player.WaitUntil(() => PlaymatProvider.Find().revealArea is { } window && window.Exists, 30f);
                player.WaitUntilShown("Your opponent reveals their hand.");
                var window = PlaymatProvider.Find().revealArea!;
                player.WaitUntil(TurnSteps.IsStill, 20f);
                player.Wait(1f);
                Assert.All(foeHand, id => Assert.True(window.ContainsComponent(entities[new EntityID(id)])));
                Assert.All(foeHand, id => Assert.True(entities[new EntityID(id)].Introduced));
                player.Screenshot("reveal-hand");

                // Done closes the window; the cards go back face down into the computer's hand, and the player draws one.
                player.Click("Done");
                player.WaitUntil(() => !window.Exists, 20f);
                player.WaitUntil(() => !lantern.Parent!.Equals(hand) && hand.Children.Count == handBefore, 30f);
                Assert.Equal(foeHand.Count, entities.Player2Zones.Hand!.Children.Count);
            },
            MatchScreens
        );
}
