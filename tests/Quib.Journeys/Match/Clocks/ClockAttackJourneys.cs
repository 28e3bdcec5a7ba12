using Quib.Journeys.Harness;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using static Quib.Journeys.Match.ClockSteps;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>
/// The player's clock through the player's own attacks: while the board plays an attack before the choice that it asks, and through
/// the computer's turn that follows an attack whose search window's word the server hears late.
/// </summary>
public sealed class ClockAttackJourneys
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
            MatchScreens
        );

    /// <summary>
    /// An attack that searches the deck ends the player's turn with the search window's Done, and the window also says that the player
    /// goes on. A busy server may hear that word seconds after the answer, once it has played the computer's whole turn: it is the
    /// window's all the same, so the player's clock still holds while the board plays the computer's turn.
    /// </summary>
    [Fact]
    public void A_search_windows_word_heard_late_after_an_attack_leaves_the_players_clock_held_through_the_computers_turn() =>
        Journey.Play(
            player =>
            {
                player.EnterVersusMatchUpToTheCoin(
                    SearchingSeed,
                    SearchingDeck,
                    adjustServer: options => options with { Time = new SteppedServerTime(player.Stage, 1) }
                );
                var server = player.Stage.Server;
                player.Wait(1f);
                player.Click("Heads");
                player.PlayUntil(() => Selection.Get().CurrentChoice is IEntityListSelection, 90f);
                player.ChooseStarters(
                    (IEntityListSelection)Selection.Get().CurrentChoice!,
                    card => SearchingAttackers.Contains(PrintedCards.Name(card) ?? "")
                );

                var provider = PlaymatProvider.Find();
                var model = provider.model!;
                var clock = provider.view.chessClock;
                // The window's word waits at the server's door from each Done: after a trainer's search the turn goes on, and the
                // word is let in; after the attack's the board plays the computer's turn.
                float? doneAt = null;
                var road = new MatchRoad
                {
                    PrefersAttacks = SearchingAttacks,
                    BeforeEachSearchDone = () =>
                    {
                        server.Faults.Stall(RequestWire.UpdateUserTimeoutStatus);
                        doneAt = Clock.Time;
                    },
                };
                player.PlayTurnsUntil(
                    () =>
                    {
                        if (doneAt is null)
                            return false;
                        if (model.activePlayerAccount != model.player1Account)
                            return true;
                        if (Selection.Get().CurrentChoice is IEntityListSelection { Kind: SelectionWire.Kinds.Turn })
                        {
                            server.Faults.Release(RequestWire.UpdateUserTimeoutStatus);
                            doneAt = null;
                        }
                        return false;
                    },
                    road,
                    seconds: 300f
                );

                // The server hears the window's word two seconds after the answer, while the board still plays the computer's turn.
                player.WaitUntil(() => Clock.Time - doneAt!.Value >= 2f, 10f);
                Assert.True(
                    model.activePlayerAccount != model.player1Account && Selection.Get().CurrentChoice is null,
                    $"seed {SearchingSeed} no longer deals a computer's turn long enough to hear the search window's word in it"
                );
                var left = SecondsLeftOnTheServer(player);
                var atWord = clock.player1Time;
                var lowest = atWord;
                server.Faults.Release(RequestWire.UpdateUserTimeoutStatus);
                var heardAt = Clock.Time;
                player.WaitUntil(
                    () =>
                    {
                        lowest = MathF.Min(lowest, clock.player1Time);
                        return Selection.Get().CurrentChoice is not null
                            || World.FindComponent<EOGModule>() is { CurrentAnimation: not null };
                    },
                    120f
                );
                Assert.True(
                    Clock.Time - heardAt >= 1f,
                    $"seed {SearchingSeed} no longer deals a computer's turn that the board plays for a second after the word"
                );
                player.Screenshot("search-word-late-players-clock-held");
                Assert.True(atWord - lowest < 1f, $"the player's clock ran from {atWord} s down to {lowest} s in the computer's turn");
                Assert.Equal(left, SecondsLeftOnTheServer(player));
            },
            MatchScreens
        );

    /// <summary>A deck whose basic creatures search the deck with their first attacks.</summary>
    private const string SearchingDeck = "Green Cathedral";

    /// <summary>Deals the player a searching creature to start with, whose first attack searches in the player's first turns.</summary>
    private const int SearchingSeed = 3;
    private static readonly HashSet<string> SearchingAttackers = ["Vinelet", "Thimblehare"];
    private static readonly HashSet<string> SearchingAttacks = ["Seedfall", "Make Friends"];

    /// <summary>Set on the server as the player's attack of that name begins.</summary>
    private static ManualResetEventSlim AwaitTheAttack(Player player, string attack)
    {
        var began = new ManualResetEventSlim();
        OnTheServerOnce(
            player,
            (_, seat, happened) =>
                happened is AbilityBegan { Ability.Name: var name, Source.Owner: var owner } && name == attack && owner == seat,
            (_, _) => began.Set()
        );
        return began;
    }
}
