using jux.tournaments;
using Quib.Journeys.Social;
using Quib.LocalServer.Opponent;
using static Quib.Journeys.Tournaments.TournamentSteps;

namespace Quib.Journeys.Tournaments;

/// <summary>The results of a tournament that ends while the player chooses a deck for the next one.</summary>
public sealed class ResultsOverDeckChoiceJourneys
{
    /// <summary>
    /// The results come in front of the deck choice, which goes from the screen until they are closed, so that a click where its
    /// Join stood falls on the results and enters nothing; once they are closed the choice stands again with its deck still chosen,
    /// and its Join enters.
    /// </summary>
    [Fact]
    public void Results_that_arrive_over_the_deck_choice_take_the_clicks_until_closed_and_give_the_choice_back_as_it_was() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Tamsin");
                player.OpenTheTournaments();
                var decks = player.OpenTheOpensDeckChoice();
                player.Click(decks.RenderData[0].DeckName());
                player.WaitUntil(() => player.CanClick("JoinWithDeck"));
                var join = Sight.PointOf(World.Find("JoinWithDeck")!)!.Value;

                var server = player.Stage.Server;
                var account = (Guid)UserModel.User()!.AccountID;
                string[] rivals = [.. SimulatedPlayers.Roster.Take(7).Select(member => member.Name)];
                server.Deliver(account, FinishedBrackets.WonAgainst(account, "Tamsin", 0, rivals, server.Texts));
                player.WaitUntil(() => player.CanClick(Target.Inside("Results", "OK")), seconds: 20f);
                Assert.False(player.Sees("DeckSelect"), "the deck choice is drawn beside the results");
                player.Screenshot("results-over-the-deck-choice");
                player.ClickAt(join);
                player.Wait(1f);
                var model = Finder.FindOrThrow<TournamentManager>().Model;
                Assert.NotEqual(TournamentModel.State.WaitinginQueue, model.CurrentState.Value);
                Assert.True(player.Sees("Results"));

                player.Click(Target.Inside("Results", "OK"));
                player.WaitUntil(
                    () => player.CanClick("JoinWithDeck"),
                    seconds: 10f,
                    what: "the deck choice's Join, its deck still chosen"
                );
                player.Screenshot("deck-choice-again");
                player.Click("JoinWithDeck");
                player.WaitUntil(() => model.CurrentState.Value == TournamentModel.State.WaitinginQueue, seconds: 10f);
            },
            EventScreens.Sized(1280, 720)
        );
}
