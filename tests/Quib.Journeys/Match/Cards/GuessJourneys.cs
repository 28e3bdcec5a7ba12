using jux.playmat;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>The computer plays the guessing card, and the player reads that it is choosing and then how its guess came out.</summary>
public sealed class GuessJourneys
{
    private const int ComputerSeat = 1;
    private const string NextButton = "NextButton";

    [Fact]
    public void While_the_computer_guesses_with_the_folded_map_the_prompt_says_it_is_choosing_and_then_whether_it_guessed_right() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.EnterPracticeMatch();
                var model = player.BeginByHandUntilOwnTurn().model!;

                // A card in the computer's hand, face down to the player, is the folded map; the computer plays it in its next turn.
                var server = player.Stage.Server;
                var gameId = (Guid)MatchContext.CurrentGameID;
                server.Change(() =>
                {
                    var hand = server.Service<MatchList>().Find(gameId)!.Game.Sides[ComputerSeat].Hand;
                    hand[0] = new GameCard(hand[0].Id, server.Catalog.Named(PromptChoices.GuessingCard), ComputerSeat) { Zone = Zone.Hand };
                });
                player.Wait(0.5f);
                player.Click(NextButton);

                var opponent = PlaymatProvider.Find().manager.player2Piles.Hud.playerName.Text;
                player.WaitUntilShown($"{opponent} is choosing: Is their top card a Vexling, a Trainer or an Energy?", 60f);
                player.Wait(0.4f);
                player.Screenshot("guess-opponent-choosing");

                player.WaitUntil(() => player.Sees("Your opponent guessed right.") || player.Sees("Your opponent guessed wrong."), 30f);
                player.Wait(0.4f);
                player.Screenshot("guess-opponent-result");
            },
            MatchScreens
        );
}
