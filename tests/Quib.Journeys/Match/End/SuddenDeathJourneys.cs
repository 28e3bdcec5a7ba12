using jux.playmat;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;

namespace Quib.Journeys.Match;

/// <summary>
/// A match of the server's own rules in which both players win at once, so that it starts again in sudden death and is played on to
/// the end of its new game. The scripted board's sudden death is in <see cref="PauseJourneys"/>.
/// </summary>
public sealed class SuddenDeathJourneys
{
    private static readonly JourneyOptions Match = new() { ScreenFolder = "sudden-death" };

    private const int Seed = 3;

    [Fact]
    public void Both_players_taking_their_last_prize_in_one_turn_start_the_match_again_with_one_prize_each_played_on_to_its_end() =>
        Journey.Play(
            player =>
            {
                player.EnterVersusMatchUpToTheCoin(Seed, PlayedMatchJourneys.Deck, script: MatchWire.Scripts.SuddenDeath);
                player.Wait(1f);
                player.Click("Heads");
                player.PlayToTheStarters();
                var provider = PlaymatProvider.Find();
                var model = provider.model!;
                player.PlayUntilOwnTurn(model);

                // Each side has one prize left, and each active creature carries the poison that will knock it out between the turns.
                var server = player.Stage.Server;
                var game = server.Change(() => server.Service<MatchList>().Find((Guid)MatchContext.CurrentGameID)!.Game);
                var entities = model.matchEntities!;
                player.WaitUntil(() =>
                    entities.Player1Zones.PrizePile!.Children.Count == 1 && entities.Player2Zones.PrizePile!.Children.Count == 1
                );
                Assert.True(
                    server.Change(() => game.Sides.All(side => side.PrizesLeft == 1 && side.Active!.Has(SpecialConditions.Poisoned))),
                    "both sides stand at their last prize with a poisoned active creature"
                );
                player.ReadTheReminder();
                player.Hover("Concede");
                player.Wait(0.5f);
                player.Screenshot("last-prizes");

                player.Click(Target.Inside("NextButton", "End turn"));
                // The poison knocks out both active creatures; the player takes the last prize, and so does the computer.
                Assert.Single(player.TakePrizes());
                player.WaitUntil(() => server.Change(() => game.SuddenDeaths) == 1, 30f);
                player.WaitUntil(() => !model.suddenDeathPending && model.matchEntities != entities, 30f);
                player.WaitUntil(() => provider.gameLog.Entries.Any(entry => entry.IsSuddenDeath));
                // The new game is dealt from every card of the deck again, with the toss called anew.
                var again = model.matchEntities!;
                Assert.Empty(again.Player1Zones.ActiveVexling!.Children);
                Assert.Empty(again.Player1Zones.Discard!.Children);
                player.WaitUntil(() => Selection.Get().CurrentChoice is CoinFlipChoiceNode, 30f);
                player.Wait(1f);
                player.Screenshot("sudden-death-toss");

                // The new game goes to the first knockout, which takes the single prize of its side and ends the match.
                var end = provider.view.EndOfGameModule!;
                var road = new MatchRoad();
                player.PlayTurnsUntil(() => end.CurrentAnimation is EOGAnimationController_VictoryDefeat, road, seconds: 120f);
                var result = server.Change(() => game.Result);
                Assert.NotNull(result);
                Assert.Equal(1, server.Change(() => game.SuddenDeaths));
                Log.Info($"The sudden death ended by {result.Reason} after {road}.");
                player.Wait(0.5f);
                player.Screenshot("result");
                if (GameResultModel.Current!.WonMatch)
                    player.ReadTheWheelNotice();
                player.WaitUntilShown("Done", seconds: 60f);
                player.Wait(0.6f);
                player.Screenshot("summary");

                // The match's record tells of both games, with the line of the sudden death between them.
                player.Click("Record");
                player.WaitForText("Turns played");
                var lines = World.FindComponent<GameLogListDataSource>()!.Rows.Select(row => row.Data).OfType<GameLogListItem>().ToList();
                var line = Assert.Single(lines, line => line.isSuddenDeath);
                Assert.Equal("Sudden death! A new game begins.", line.localizedGameLog);
                Assert.Contains(lines.TakeWhile(other => other != line), other => other.fromUser);
                Assert.Contains(lines.SkipWhile(other => other != line).Skip(1), other => other.fromUser);
                player.Wait(0.5f);
                player.Screenshot("summary-log");
                player.Click("Done");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VSPlayScreen);
            },
            Match
        );
}
