using jux.playmat;
using Quib.Journeys.Harness;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Match.TimeOutSteps;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>A player who sits idle in their own turn against the computer, as one who has stepped away from the table.</summary>
public sealed class AwayJourneys
{
    /// <summary>
    /// The board asks whether the player is still at the table before the server makes any move for them; left unanswered, the
    /// move is made, the question asks again, and the game log says that the time ran out and that the move was made for them.
    /// </summary>
    [Fact]
    public void An_idle_player_is_asked_before_any_move_is_made_for_them_and_the_log_says_the_move_was_theirs_by_proxy() =>
        Journey.Play(
            player =>
            {
                OpenAPracticeGameAtItsCoin(player);
                var provider = player.BeginByHandUntilOwnTurn();
                var server = player.Stage.Server;
                var account = (Guid)UserModel.User()!.AccountID;
                var match = server.Change(() => server.Service<Quib.LocalServer.Matches.MatchList>().AllOf(account).Single());
                int? pending() => server.Change(() => match.Game.Pending?.Counter);
                var offer = pending();
                var log = provider.gameLog;
                var lines = log.Entries.Count;

                player.WaitForText("Still at the table?", seconds: ServerClockPatience);
                Assert.Equal(offer, pending());
                Assert.DoesNotContain(log.Entries.Skip(lines), entry => entry.Type == GameLogActions.TimeRanOut || entry.MadeForThePlayer);
                lines = log.Entries.Count;
                Assert.True(provider.idleTimer.SecondsLeft > 0, "the question comes before the time to act is up");
                player.Screenshot("away-asked-before-any-move");

                player.WaitUntil(() => pending() != offer, ServerClockPatience, what: "the move made for the player");
                player.WaitUntil(() => log.Entries.Skip(lines).Any(entry => entry.Type == GameLogActions.TimeRanOut));
                player.WaitUntil(TurnSteps.IsStill, 20f);
                player.WaitForText("Still at the table?", seconds: 20f);
                var after = log.Entries.Skip(lines).SkipWhile(entry => entry.Type != GameLogActions.TimeRanOut).Skip(1).ToList();
                // Nothing of the move comes before the line that the time ran out.
                Assert.Empty(log.Entries.Skip(lines).TakeWhile(entry => entry.Type != GameLogActions.TimeRanOut));
                // The first line of the player's after it is the move made for them, unless that move was to end the turn.
                if (after.TakeWhile(entry => entry.Type != GameLogActions.TurnUpdate).FirstOrDefault(entry => entry.IsPlayer) is { } move)
                    Assert.True(move.MadeForThePlayer, $"{move.Type} reads as the player's own");
                player.Screenshot("away-asked-again-after-the-move");

                player.Click("I am here");
                player.WaitUntilGone("Still at the table?");
                player.Click("OpenGameLog");
                player.Wait(0.5f);
                Assert.True(player.Sees("Wren's time to act ran out."));
                player.Screenshot("away-log-after-the-move");
            },
            MatchScreens
        );
}
