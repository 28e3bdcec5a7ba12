using Quib.Journeys.Harness;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using static Quib.Journeys.Match.ClockSteps;

namespace Quib.Journeys.Match;

/// <summary>The player's clock while the board plays the player's own attack before the choice that the attack asks.</summary>
public sealed partial class ClockJourneys
{
    /// <summary>A creature of the Lamplight Vigil whose attack first asks which of the defender's attacks to copy.</summary>
    private const string Mimic = "Omenowl";

    private const string MimicsAttack = "Mimicry";
    private const string MimicsEnergy = "Dream Energy";

    /// <summary>Deals a game of the Lamplight Vigil that lasts until the mimic's attack.</summary>
    private const int MimicSeed = 3;

    /// <summary>
    /// The player attacks with a creature that first asks which of the defender's attacks to copy: the board plays what of the attack
    /// comes before that choice, such as the attacker's lunge, and only then shows the choice. The player's clock stands on the board
    /// from the attack's answer and the server charges nothing for it; the clock runs once the choice shows.
    /// </summary>
    [Fact]
    public void The_players_clock_stands_while_the_board_plays_their_attack_up_to_the_choice_that_it_asks_and_runs_once_it_shows() =>
        Journey.Play(
            player =>
            {
                player.EnterVersusMatchUpToTheCoin(
                    MimicSeed,
                    DeckItemSteps.DeckName,
                    adjustServer: options => options with { Time = new SteppedServerTime(player.Stage, 1) }
                );
                player.StackDeck([MimicsEnergy, Mimic]);
                player.Wait(1f);
                player.Click("Heads");
                player.PlayUntil(() => Selection.Get().CurrentChoice is IEntityListSelection, 90f);
                player.ChooseStarters((IEntityListSelection)Selection.Get().CurrentChoice!, card => PrintedCards.Name(card) == Mimic);

                var provider = PlaymatProvider.Find();
                var model = provider.model!;
                var clock = provider.view.chessClock;
                var attacked = AwaitTheAttack(player, MimicsAttack);
                // From the attack's answer to its choice: the board's clock as it stopped and as it ran again.
                float? lungeFrom = null;
                float? lungeTo = null;
                void watch()
                {
                    if (!attacked.IsSet || lungeTo is not null || model.activePlayerAccount != model.player1Account)
                        return;
                    if (lungeFrom is null && clock.player1Rate >= 0)
                        lungeFrom = clock.player1Time;
                    else if (lungeFrom is not null && clock.player1Rate < 0)
                        lungeTo = clock.player1Time;
                }
                player.Stage.Framed += watch;
                try
                {
                    player.PlayTurnsUntil(
                        () => attacked.IsSet && Selection.Get().CurrentOffer is not null,
                        new MatchRoad { PrefersAttacks = new HashSet<string> { MimicsAttack } },
                        seconds: 300f
                    );
                    player.WaitUntil(
                        () => lungeTo is not null || (lungeFrom is null && clock.player1Rate < 0),
                        10f,
                        what: "the player's clock running once the attack's choice shows"
                    );
                }
                finally
                {
                    player.Stage.Framed -= watch;
                }
                player.Screenshot("attack-choice-shows-clock-runs");
                Assert.True(lungeFrom is not null, "the player's clock never stood between the attack and its choice");
                Assert.True(
                    MathF.Abs(lungeTo!.Value - lungeFrom!.Value) < 1f,
                    $"the board's clock ran from {lungeFrom.Value} s to {lungeTo.Value} s through the lunge"
                );
                var running = clock.player1Time;
                player.WaitUntil(() => clock.player1Time <= running - 2f, 10f, what: "the player's clock counting down");
                // The server charges by the frames that the board counts down: one that charged the lunge would stand below the board.
                var left = SecondsLeftOnTheServer(player);
                Assert.True(
                    MathF.Abs(clock.player1Time - left) < 2f,
                    $"the board shows {clock.player1Time} s where the server has {left} s left"
                );
            },
            Match
        );

    /// <summary>Set on the server as the player's attack of that name begins.</summary>
    private static ManualResetEventSlim AwaitTheAttack(Player player, string attack)
    {
        var began = new ManualResetEventSlim();
        var server = player.Stage.Server;
        var gameId = (Guid)MatchContext.CurrentGameID;
        var me = (Guid)UserModel.User()!.AccountID;
        server.Change(() =>
        {
            var match = server.Service<MatchList>().Find(gameId)!;
            var seat = match.SeatOf(me)!.Value;
            void watch(GameEvent happened)
            {
                if (happened is AbilityBegan { Ability.Name: var name, Source.Owner: var owner } && name == attack && owner == seat)
                {
                    match.Game.Happened -= watch;
                    began.Set();
                }
            }
            match.Game.Happened += watch;
        });
        return began;
    }
}
