using Quib.Journeys.Harness;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using static Quib.Journeys.Match.ClockSteps;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>
/// The player's clock while a reminder stands over the board: the help of a special condition, and the reminder after an evolution.
/// </summary>
public sealed class ClockReminderJourneys
{
    /// <summary>
    /// The computer's turn leaves the player's active creature confused or poisoned, and the board explains the condition in its help,
    /// which the player leaves open a while. The rest of the computer's turn, which the server has sent meanwhile, waits behind the help
    /// rather than play unseen under it: the player's turn does not begin on the board, and their clock stands. Once the help is
    /// closed the computer's turn plays on, and the player's clock runs from the moment their turn's offer shows.
    /// </summary>
    [Theory]
    [InlineData(SpecialConditions.Confused, ConditionKeys.ConfusedHintTitle)]
    [InlineData(SpecialConditions.Poisoned, ConditionKeys.PoisonedHintTitle)]
    public void The_rest_of_the_computers_turn_waits_behind_the_help_of_a_condition_that_it_brought_until_the_player_closes_it(
        SpecialConditions condition,
        string titleKey
    ) =>
        Journey.Play(
            player =>
            {
                PlayTheSeededDealToThePlayersFirstTurn(player);
                BringAConditionInTheComputersTurn(player, condition);
                var model = PlaymatProvider.Find().model!;
                var playback = World.FindComponent<Sequences>()!;
                var clock = World.FindComponents<PlaymatTimer>().Single();
                var title = L.LT(titleKey)!;

                player.Click("End turn");
                player.WaitUntil(() => player.Sees(title), 120f, what: $"the help of the {condition} creature in the computer's turn");
                player.WaitUntil(() => TheServerOffersThePlayerTheirTurn(player), 60f, what: "the computer's turn over on the server");
                player.Wait(ComputersTurnOnTheBoardSeconds);
                var name = condition.ToString().ToLowerInvariant();
                var left = ClockStandsWhileTheTurnIsCovered(player, clock, "the help was up", $"{name}-help-holds-the-computers-turn");
                Assert.True(model.activePlayerAccount != model.player1Account, "the player's turn began on the board behind the help");
                Assert.True(
                    model.MessageAvailable(GameMessageQueues.MessageQueueTypes.Queued) || playback.HasPendingSequences(),
                    "the board played the computer's whole turn behind the help"
                );

                ClosesTheHelpAndPlaysOnToThePlayersTurn(player, model, clock);
                Assert.True(SecondsLeftOnTheServer(player) <= left - 2, "the server charged nothing once the turn showed");
            },
            MatchScreens
        );

    /// <summary>
    /// The player's attack leaves the computer's active creature poisoned, and the help of the poison comes up once the banner that
    /// names the attack has gone. The computer's turn, which the server has sent meanwhile, waits behind the help until the player has
    /// read it: the board offers the player nothing yet, and their clock stands. Once the help is closed the board plays on to the
    /// player's next turn.
    /// </summary>
    [Fact]
    public void The_computers_turn_waits_behind_the_help_of_a_poison_that_the_players_attack_brought() =>
        Journey.Play(
            player =>
            {
                PlayTheSeededDealToThePlayersFirstTurn(player);
                PoisonWithThePlayersNextAttack(player);
                var model = PlaymatProvider.Find().model!;
                var playback = World.FindComponent<Sequences>()!;
                var clock = World.FindComponents<PlaymatTimer>().Single();
                var title = L.LT(ConditionKeys.PoisonedHintTitle)!;

                player.PlayTurnsUntil(() => player.Sees(title), new MatchRoad(), seconds: 300f);
                player.WaitUntil(() => TheServerOffersThePlayerTheirTurn(player), 60f, what: "the computer's turn over on the server");
                Assert.False(
                    player.Within(() => Selection.Get().CurrentOffer is not null, WholeComputersTurnOnTheBoardSeconds),
                    "the board offered the player their next turn behind the help"
                );
                ClockStandsWhileTheTurnIsCovered(
                    player,
                    clock,
                    "the help was up",
                    "poisoned-help-holds-the-computers-turn-after-the-attack"
                );
                Assert.True(
                    model.MessageAvailable(GameMessageQueues.MessageQueueTypes.Queued) || playback.HasPendingSequences(),
                    "the board played the computer's whole turn behind the help"
                );

                ClosesTheHelpAndPlaysOnToThePlayersTurn(player, model, clock);
            },
            MatchScreens
        );

    /// <summary>
    /// In the player's own turn, while their clock runs, the computer's creature becomes confused as the player attaches an energy, and
    /// the board explains the condition in its help over the turn offered next. The player's clock stands, on the board and on the
    /// server, while the help is up, and runs on once it is closed.
    /// </summary>
    [Fact]
    public void The_players_clock_stands_while_the_help_of_a_condition_that_came_in_their_own_turn_stands_over_it() =>
        Journey.Play(
            player =>
            {
                PlayTheSeededDealToThePlayersFirstTurn(player);
                var energy = BringAConfusionWithTheNextEnergy(player);
                var provider = PlaymatProvider.Find();
                var clock = World.FindComponents<PlaymatTimer>().Single();
                var title = L.LT(ConditionKeys.ConfusedHintTitle)!;
                player.WaitUntil(() => clock.player1Rate < 0, 10f, what: "the player's clock running in their turn");

                player.Drag(Playmat.MatchSteps.Card(energy), provider.activeTransform.SceneObject);
                player.WaitUntil(() => player.Sees(title), 30f, what: "the help of the confused creature over the player's turn");
                var left = ClockStandsUntilTheHelpIsClosed(player, clock, "own-turn-confused-help-clock-stands");
                var now = SecondsLeftOnTheServer(player);
                Assert.True(now <= left - 2, "the server charged nothing once the turn showed");
                Assert.True(MathF.Abs(clock.player1Time - now) < 2f, $"the board shows {clock.player1Time} s where the server has {now} s");
            },
            MatchScreens
        );

    /// <summary>
    /// The player evolves a creature in their turn: the board plays the evolution and puts up its reminder before it shows the next
    /// offer. The player's clock stands meanwhile, on the board and on the server, and runs again once the reminder is closed and the
    /// offer shows.
    /// </summary>
    [Fact]
    public void The_players_clock_stands_while_the_reminder_after_their_evolution_is_up_and_runs_once_the_offer_shows() =>
        Journey.Play(
            player =>
            {
                player.EnterVersusMatchUpToTheCoin(
                    PlayedMatchJourneys.WinningSeed,
                    PlayedMatchJourneys.Deck,
                    adjustServer: options => options with { Time = new SteppedServerTime(player.Stage, 1) }
                );
                player.Wait(1f);
                player.Click("Heads");
                player.PlayToTheStarters();
                var road = new MatchRoad();
                player.PlayTurnsUntil(() => road.Evolved > 0, road);

                var title = L.LT(EvolveSequence.EvolveReminderTitle);
                player.WaitForText(title, 20f);
                var clock = World.FindComponents<PlaymatTimer>().Single();
                var left = ClockStandsWhileTheTurnIsCovered(player, clock, "the reminder was up", "evolve-reminder-clock-stands");

                player.Click(L.LT(CommonTexts.Ok));
                player.WaitUntilGone(title);
                ClockRunsOnceTheTurnShows(player, clock, "the offer shows");
                Assert.True(SecondsLeftOnTheServer(player) <= left - 2, "the server charged nothing once the offer showed");
            },
            MatchScreens
        );

    /// <summary>Longer than the board takes to play the computer's whole turn after its draw.</summary>
    private const float ComputersTurnOnTheBoardSeconds = 20f;

    /// <summary>Longer than the board takes to play the checks between the turns and the computer's whole turn.</summary>
    private const float WholeComputersTurnOnTheBoardSeconds = 60f;

    /// <summary>The server has played the computer's turn to its end and offers the player their own.</summary>
    private static bool TheServerOffersThePlayerTheirTurn(Player player)
    {
        var server = player.Stage.Server;
        var gameId = (Guid)MatchContext.CurrentGameID;
        var me = (Guid)UserModel.User()!.AccountID;
        return server.Change(() =>
        {
            var match = server.Service<MatchList>().Find(gameId)!;
            return match.Game.Pending is TurnOffer { Player: var asked } && asked == match.SeatOf(me);
        });
    }

    /// <summary>
    /// The player closes the help that held the computer's turn; the board plays on to the player's next turn, and their clock runs from
    /// the moment its offer shows.
    /// </summary>
    private static void ClosesTheHelpAndPlaysOnToThePlayersTurn(Player player, PlaymatGameModel model, PlaymatTimer clock)
    {
        Assert.True(player.ReadTheReminder(), "the help had a button to close it");
        player.WaitUntil(
            () => model.activePlayerAccount == model.player1Account && Selection.Get().CurrentOffer is not null,
            120f,
            what: "the player's next turn once the help is closed"
        );
        ClockRunsOnceTheTurnShows(player, clock, "the player's turn shows");
    }

    /// <summary>
    /// The player's clock stands while the help of a condition is up, and runs once the player has closed it. Gives the seconds that
    /// the server had left on it while it stood.
    /// </summary>
    private static int ClockStandsUntilTheHelpIsClosed(Player player, PlaymatTimer clock, string screenshot)
    {
        var left = ClockStandsWhileTheTurnIsCovered(player, clock, "the help was up", screenshot);

        Assert.True(player.ReadTheReminder(), "the help had a button to close it");
        ClockRunsOnceTheTurnShows(player, clock, "the help is closed");
        return left;
    }

    /// <summary>
    /// The computer's active creature becomes confused once the player's next action, the attaching of an energy of their hand, is
    /// done. Gives the energy's entity.
    /// </summary>
    private static EntityID BringAConfusionWithTheNextEnergy(Player player)
    {
        var server = player.Stage.Server;
        var gameId = (Guid)MatchContext.CurrentGameID;
        var me = (Guid)UserModel.User()!.AccountID;
        var energy = server.Change(() =>
        {
            var match = server.Service<MatchList>().Find(gameId)!;
            var seat = match.SeatOf(me)!.Value;
            var game = match.Game;
            void bring(GameEvent happened)
            {
                if (happened is not ActionFinished || game.Current != seat)
                    return;
                game.Happened -= bring;
                Conditions.Add(game, game.Sides[1 - seat].Active!, SpecialConditions.Confused);
            }
            game.Happened += bring;
            return game.Sides[seat].Hand.FirstOrDefault(card => card.Card is Quib.Content.Cards.EnergyCard)?.Id;
        });
        Assert.True(energy is not null, $"seed {OpeningSteps.PlayerOpensSeed} no longer deals an energy into the player's first hand");
        return new EntityID(energy.Value);
    }

    /// <summary>
    /// The computer's active creature is poisoned by the player's next attack that leaves it standing, before the attack ends, as an
    /// attack that poisons does.
    /// </summary>
    private static void PoisonWithThePlayersNextAttack(Player player) =>
        OnTheServerOnce(
            player,
            (game, seat, happened) =>
                happened is AttackEnded { Attacker.Owner: var owner }
                && owner == seat
                && game.Sides[1 - seat].Active is { } foe
                && Lasting.HitPointsLeft(game, foe) != 0,
            (game, seat) => Conditions.Add(game, game.Sides[1 - seat].Active!, SpecialConditions.Poisoned)
        );

    /// <summary>The player's active creature gets the condition once the computer has drawn at the start of its coming turn.</summary>
    private static void BringAConditionInTheComputersTurn(Player player, SpecialConditions condition) =>
        OnTheServerOnce(
            player,
            (game, seat, happened) => happened is MomentEnded { Name: SequenceNames.Draw } && game.Current != seat,
            (game, seat) => Conditions.Add(game, game.Sides[seat].Active!, condition)
        );
}
