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
    /// The computer's turn leaves the player's active creature confused or poisoned. The board explains the condition in its help, but
    /// not over the computer's turn, whose clock runs: the rest of that turn plays on, and the help comes up over the player's own turn
    /// once it is offered. The player's clock stands while the help is up, and runs once it is closed.
    /// </summary>
    [Theory]
    [InlineData(SpecialConditions.Confused, ConditionKeys.ConfusedHintTitle)]
    [InlineData(SpecialConditions.Poisoned, ConditionKeys.PoisonedHintTitle)]
    public void The_help_of_a_condition_that_the_computers_turn_brought_waits_for_the_players_turn(
        SpecialConditions condition,
        string titleKey
    ) =>
        Journey.Play(
            player =>
            {
                PlayTheSeededDealToThePlayersFirstTurn(player);
                BringAConditionInTheComputersTurn(player, condition);
                var model = PlaymatProvider.Find().model!;
                var clock = World.FindComponents<PlaymatTimer>().Single();
                var title = L.LT(titleKey)!;

                player.Click("End turn");
                var overTheirTurn = false;
                player.WaitUntil(
                    () =>
                    {
                        overTheirTurn |= player.Sees(title) && model.activePlayerAccount != model.player1Account;
                        return player.Sees(title);
                    },
                    120f,
                    what: $"the help of the {condition} creature"
                );
                Assert.False(overTheirTurn, "the help stood over the computer's turn");
                Assert.True(model.activePlayerAccount == model.player1Account, "the help came before the player's turn");
                var name = condition.ToString().ToLowerInvariant();
                ClockStandsUntilTheHelpIsClosed(player, clock, $"{name}-help-over-the-players-turn");
            },
            MatchScreens
        );

    /// <summary>
    /// The player's attack leaves the computer's active creature poisoned and ends the turn. The help of the poison does not stand over
    /// the computer's turn, which plays on, but waits for the player's next turn and comes up over it while the creature is still
    /// poisoned; the player's clock stands while the help is up. A poison that the computer cures in its turn, by a retreat or an
    /// evolution, takes its help with it, so every attack of the player's poisons until one lasts.
    /// </summary>
    [Fact]
    public void The_help_of_a_poison_that_the_players_attack_brought_waits_through_the_computers_turn() =>
        Journey.Play(
            player =>
            {
                PlayTheSeededDealToThePlayersFirstTurn(player);
                BringWithThePlayersAttacks(player, SpecialConditions.Poisoned);
                var model = PlaymatProvider.Find().model!;
                var clock = World.FindComponents<PlaymatTimer>().Single();
                var title = L.LT(ConditionKeys.PoisonedHintTitle)!;
                var overTheirTurn = false;

                player.PlayTurnsUntil(
                    () =>
                    {
                        overTheirTurn |= player.Sees(title) && model.activePlayerAccount != model.player1Account;
                        return player.Sees(title);
                    },
                    new MatchRoad(),
                    seconds: 300f
                );
                Assert.False(overTheirTurn, "the help stood over the computer's turn");
                Assert.True(model.activePlayerAccount == model.player1Account, "the help came before the player's next turn");
                ClockStandsUntilTheHelpIsClosed(player, clock, "poisoned-help-over-the-players-next-turn");
            },
            MatchScreens
        );

    /// <summary>
    /// The player's attack paralyzes the computer's active creature and ends the turn. The paralysis wears off as the computer's turn
    /// ends, before the player's next, so its help does not wait for that turn: it comes up once the attack's banner has gone, with no
    /// offer of the player's standing, while the creature is still paralyzed, and the computer's moves wait on the board under it.
    /// </summary>
    [Fact]
    public void The_help_of_a_paralysis_that_the_players_attack_brought_comes_before_it_wears_off() =>
        Journey.Play(
            player =>
            {
                PlayTheSeededDealToThePlayersFirstTurn(player);
                BringWithThePlayersAttacks(player, SpecialConditions.Paralyzed);
                var provider = PlaymatProvider.Find();
                var title = L.LT(ConditionKeys.ParalyzedHintTitle)!;

                player.PlayTurnsUntil(() => player.Sees(title), new MatchRoad(), seconds: 300f);
                Assert.Null(Selection.Get().CurrentOffer);
                var foe = provider.model!.matchEntities!.Player2Zones.ActiveVexling!.Children.Single();
                Assert.True(foe.Composition?.TryGetOne<SpecialConditionsData>() is { IsParalyzed: true }, "the paralysis had worn off");
                player.Wait(0.5f);
                player.Screenshot("paralyzed-help-before-it-wears-off");
                Assert.True(player.ReadTheReminder(), "the help had a button to close it");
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
    /// The computer's active creature gets the condition with each attack of the player's that leaves it standing without it, before
    /// the attack ends, as an attack that brings it does.
    /// </summary>
    private static void BringWithThePlayersAttacks(Player player, SpecialConditions condition)
    {
        var server = player.Stage.Server;
        var gameId = (Guid)MatchContext.CurrentGameID;
        var me = (Guid)UserModel.User()!.AccountID;
        server.Change(() =>
        {
            var match = server.Service<MatchList>().Find(gameId)!;
            var seat = match.SeatOf(me)!.Value;
            var game = match.Game;
            game.Happened += happened =>
            {
                if (
                    happened is AttackEnded { Attacker.Owner: var owner }
                    && owner == seat
                    && game.Sides[1 - seat].Active is { } foe
                    && Lasting.HitPointsLeft(game, foe) != 0
                    && !foe.Has(condition)
                )
                    Conditions.Add(game, foe, condition);
            };
        });
    }

    /// <summary>The player's active creature gets the condition once the computer has drawn at the start of its coming turn.</summary>
    private static void BringAConditionInTheComputersTurn(Player player, SpecialConditions condition) =>
        OnTheServerOnce(
            player,
            (game, seat, happened) => happened is MomentEnded { Name: SequenceNames.Draw } && game.Current != seat,
            (game, seat) => Conditions.Add(game, game.Sides[seat].Active!, condition)
        );
}
