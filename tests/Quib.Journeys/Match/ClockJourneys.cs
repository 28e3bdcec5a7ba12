using System.Diagnostics;
using jux.playmat;
using Quib.Journeys.Harness;
using Quib.Journeys.Playmat;

namespace Quib.Journeys.Match;

/// <summary>
/// The player's time to act runs out while a choice is on screen, and the server takes the choice over; the computer's clock runs in
/// its own turn as a person's would.
/// </summary>
public sealed class ClockJourneys
{
    private static readonly JourneyOptions Match = new() { ScreenFolder = "match" };

    [Fact]
    public void When_the_time_to_act_runs_out_the_forced_finish_clears_the_attack_menu_and_the_search_window_and_the_board_goes_on() =>
        Journey.Play(
            player =>
            {
                var (_, entities, provider) = player.OpenBoardWithAttacks();
                var model = provider.model!;
                var active = ChoiceSteps.Active(entities);
                var attack = ChoiceSteps.CardOf(active).Attacks.First().Name;

                // The attack menu is open when the server ends the choice.
                ChoiceSteps.AttackTurn(entities).Offer();
                player.Wait(0.2f);
                player.OpenTheMenuOf(active, attack);
                FinishByForce(player);
                player.WaitUntilGone(attack);
                player.WaitUntil(() => provider.abilitySelectArea.DisplayedEntity is null);
                Assert.False(provider.cancelClickShield.Enabled, "no shield waits for a click once the menu is gone");

                // The search window is open, and the seconds to act count down to 0 over it.
                var cards = ScriptedBoard.Basics.Take(HandJourneys.RevealedCards).ToList();
                var shown = ScriptedBoard.AddCards(entities, entities.Player1Zones.Deck!, cards);
                var sent = ChoiceSteps.Search(entities.Player1Zones.Player!.EntityID, shown, cards, most: 1, least: 1).Offer();
                player.WaitUntil(() => provider.selectionRevealArea is { } opened && opened.Exists);
                var window = provider.selectionRevealArea!;
                Deliver(new SetIdleTimer { playerID = UserModel.User()!.AccountID, inactivityDuration = 3000 });
                player.WaitUntil(() => provider.idleTimer.label.Text == "0");
                Assert.True(Sight.IsShown(provider.idleTimer.label.SceneObject), "the count is shown");
                player.Screenshot("time-up-over-search");

                FinishByForce(player);
                player.WaitUntil(() => !window.Exists);
                Assert.False(model.revealOpen);
                Assert.Null(Selection.Get().CurrentOffer);
                Assert.Empty(sent);
                Deliver(new SetIdleTimer { playerID = UserModel.User()!.AccountID });
                player.Wait(0.5f);
                player.Screenshot("time-up-search-closed");

                // The next offer is played as usual: the same card opens its menu again.
                ChoiceSteps.AttackTurn(entities).Offer();
                player.Wait(0.2f);
                player.OpenTheMenuOf(active, attack);
            },
            Match
        );

    [Fact]
    public void A_call_of_the_coin_left_until_the_servers_time_runs_out_is_made_for_the_player_who_is_asked_to_come_back_and_the_opening_goes_on() =>
        Journey.Play(
            player =>
            {
                // The server's clock runs fast, so that its limit for an answer runs out sooner.
                player.Stage.StartServer(options => options with { Time = new FastTime(ClockFactor) });
                player.SignIn("Wren");
                player.EnterPracticeMatch();
                player.WaitUntil(() => Selection.Get().CurrentChoice is CoinFlipChoiceNode, 60f);
                var call = Selection.Get().CurrentChoice;
                var dialog = PlaymatProvider.Find().initialCoinFlipAnimator.GetComponentOrThrow<Animator>();

                // Nothing is pressed: the server takes the call over, and the dialog shows it as made.
                player.WaitUntil(() => Selection.Get().CurrentChoice != call, ServerClockPatience);
                player.WaitUntil(() => dialog.GetBool(CoinParameters.CoinChoiceMade), 10f);
                Assert.False(player.CanClick("Heads"), "the call is no longer offered");

                // The board asks whether the player is still there, counting down; the answer starts the player's clock again.
                player.WaitForText("Still at the table?");
                var ticker = World.FindComponents<PlaymatShotClockTimer>().Single().TickerLabel;
                player.WaitUntil(() => ticker.Text is { Length: > 0 } text && text != PlaymatTimer.TimeText(0f));
                player.Wait(0.5f);
                player.Screenshot("shot-clock");
                player.Click("I am here");
                player.WaitUntilGone("Still at the table?");

                // The opening goes on to the player's next choice, which is played as usual.
                player.PlayUntil(() => Selection.Get().CurrentChoice is IEntityListSelection, 60f);
                player.WaitForText("Choose your Active Vexling.");

                // No turn has begun and the clocks hold, yet the player's shows the time that the server charged for the call.
                var clock = World.FindComponents<PlaymatTimer>().Single();
                var full = (float)Quib.LocalServer.Matches.Match.GameClock.TotalSeconds;
                Assert.True(
                    clock.player1Time <= full - Quib.LocalServer.Matches.OfferWording.OfferSeconds,
                    $"the player's clock shows {clock.player1Time} s"
                );
                Assert.Equal(PlaymatTimer.TimeText(clock.player1Time), clock.Player1TimerLabel!.Text);
                Assert.Equal(full, clock.player2Time);
                player.Wait(0.5f);
                player.Screenshot("time-up-coin-call");
                PutTheFirstOfferedCreatureInTheActiveSpot(player);
            },
            Match
        );

    /// <summary>
    /// Every offer of the opening is left to run out, and the third in a row loses the game on time. The board asked after the first
    /// whether the player is still at the table, and each later time-out counted that question down again; it goes with the game, as
    /// do the seconds to act, and the result shows without them.
    /// </summary>
    [Fact]
    public void A_game_lost_on_time_shows_its_result_without_the_question_whether_the_player_is_still_at_the_table() =>
        Journey.Play(
            player =>
            {
                // A deal in which neither hand is dealt again, so that nothing on the board waits for the player but the offers.
                player.Stage.StartServer(options => options with { Time = new FastTime(ClockFactor), MatchSeed = PlayerOpensSeed });
                player.SignIn("Wren");
                player.EnterPracticeMatch();
                player.WaitUntil(() => Selection.Get().CurrentChoice is CoinFlipChoiceNode, 60f);
                player.WaitForText("Still at the table?", ServerClockPatience);

                var module = PlaymatProvider.Find().view.EndOfGameModule!;
                player.WaitUntil(
                    () => module.CurrentAnimation is EOGAnimationController_VictoryDefeat { isDefeat: true },
                    Quib.LocalServer.Matches.Match.TimeOutsToLose * ServerClockPatience,
                    "the defeat shows"
                );
                player.Wait(1f);
                Assert.False(player.Sees("Still at the table?"), "the question whether the player is there has gone with the game");
                Assert.DoesNotContain(Finder.FindOrThrow<PopupManagerBehaviour>().Popups, popup => popup.Model is ShotClockModel);
                Assert.False(PlaymatProvider.Find().idleTimer.running, "the seconds to act no longer count over the result");
                player.Screenshot("lost-on-time");
            },
            Match
        );

    /// <summary>
    /// The player's time runs out with a trainer held, and the server, answering for the player, plays a trainer whose search of the
    /// deck opens for the player next. The board's question whether the player is still there stands above the search window, counting
    /// down from the whole time that the server gives for the search; once answered, the window is the player's again.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void The_question_after_a_time_out_stands_above_the_search_that_the_answer_made_for_the_player_opened(int width, int height) =>
        Journey.Play(
            player =>
            {
                var match = player.OpenScriptedBoard();
                var entities = match.Entities;
                var (net, basket) = TwoItemsInTheHand(match);
                var me = UserModel.User()!.AccountID;
                HandJourneys.TrainerTurn(net, basket).Offer();
                Deliver(new SetIdleTimer { playerID = me, inactivityDuration = 90000 });
                player.Wait(0.5f);
                player.Click(Playmat.MatchSteps.Card(net.EntityID));

                // The time is up: the server asks whether the player is there, and its answer's search comes with its own time.
                Deliver(new ForceSelectionFinished());
                Deliver(new RequestTimeOutConfirmation());
                player.WaitUntil(() => !CommandRegistry.GetAllCommands().OfType<ForceSelectionFinishedCommand>().Any());
                var cards = ScriptedBoard.Basics.Take(HandJourneys.RevealedCards).ToList();
                var shown = ScriptedBoard.AddCards(entities, entities.Player1Zones.Deck!, cards);
                var sent = ChoiceSteps.Search(entities.Player1Zones.Player!.EntityID, shown, cards, most: 1, least: 1).Offer();
                Deliver(new SetIdleTimer { playerID = me, inactivityDuration = 90000 });
                player.WaitUntil(() => match.Provider.selectionRevealArea is { } opened && opened.Exists);
                var window = match.Provider.selectionRevealArea!;

                player.WaitForText("Still at the table?");
                var ticker = World.FindComponents<PlaymatShotClockTimer>().Single().TickerLabel;
                player.WaitUntil(() => ticker.Text is { Length: > 0 } text && text != PlaymatTimer.TimeText(0f));
                player.Wait(1f);
                Assert.IsType<ShotClockModel>(Finder.FindOrThrow<PopupManagerBehaviour>().CurrentPopup?.Model);
                Assert.True(player.CanClick("I am here"), "the question's button is uncovered");
                Assert.False(player.CanClick("Show board"), "the search window waits beneath the question");
                var seconds = ticker.Text!.Split(':').Select(int.Parse).Aggregate((minutes, rest) => minutes * 60 + rest);
                Assert.InRange(seconds, 80, 90);
                player.Screenshot($"time-up-asks-over-the-search-{width}x{height}");

                player.Click("I am here");
                player.WaitUntilGone("Still at the table?");
                Assert.True(window.Exists);
                player.Click("Show board");
                player.WaitUntilShown("Back to cards");
                Assert.Empty(sent);
            },
            Match.Sized(width, height)
        );

    /// <summary>
    /// End turn is pressed just before the time to act runs out, and the board asks first whether to end the turn while the active
    /// creature can still attack. The server ends the turn's offer and answers for the player with a trainer whose search of the deck
    /// opens next: the question about the turn that is gone goes unanswered with it, and stands neither beneath the question whether the
    /// player is still at the table nor over the search, which is the player's once the player is back.
    /// </summary>
    [Fact]
    public void A_question_whether_to_end_the_turn_goes_with_the_turn_when_the_time_to_act_runs_out() =>
        Journey.Play(
            player =>
            {
                var (_, entities, provider) = player.OpenBoardWithAttacks();
                var me = UserModel.User()!.AccountID;
                var turn = ChoiceSteps.AttackTurn(entities).Offer();
                Deliver(new SetIdleTimer { playerID = me, inactivityDuration = 90000 });
                player.Click("End turn");
                player.WaitUntilShown("End your turn?");

                // The time is up: the server ends the turn's offer, asks whether the player is there, and its answer opens a search.
                FinishByForce(player);
                Deliver(new RequestTimeOutConfirmation());
                var cards = ScriptedBoard.Basics.Take(HandJourneys.RevealedCards).ToList();
                var shown = ScriptedBoard.AddCards(entities, entities.Player1Zones.Deck!, cards);
                var search = ChoiceSteps.Search(entities.Player1Zones.Player!.EntityID, shown, cards, most: 1, least: 1).Offer();
                player.WaitUntil(() => provider.selectionRevealArea is { } opened && opened.Exists);
                player.WaitForText("Still at the table?");
                Assert.DoesNotContain(
                    Finder.FindOrThrow<PopupManagerBehaviour>().Popups,
                    popup =>
                        popup.View.OrNull()?.GetComponent<SubscriptionProvider>()?.Data?.TryGetOne<PopupDialogModel>()
                            is { Title: ChoiceTexts.EndTurnWarningTitle }
                );

                player.Click("I am here");
                player.WaitUntilGone("Still at the table?");
                player.Wait(0.5f);
                Assert.False(player.Sees("End your turn?"), "no question about the ended turn stands over the search");
                player.Screenshot("time-up-no-end-turn-question-over-the-search");
                player.Click("Show board");
                player.WaitUntilShown("Back to cards");
                Assert.Empty(turn);
                Assert.Empty(search);
            },
            Match
        );

    /// <summary>
    /// A question of the creature's menu is open when the player's time to act runs out: whether to retreat, or whether to attack while
    /// an energy could still be attached. The server ends the choice; the question goes with the menu, unanswered, nothing is sent, and
    /// the next offer's attack is used as usual.
    /// </summary>
    [Theory]
    [InlineData("Retreat?")]
    [InlineData("Energy left to play")]
    public void A_question_of_the_creatures_menu_goes_unanswered_with_the_menu_when_the_time_to_act_runs_out(string question) =>
        Journey.Play(
            player =>
            {
                var (_, entities, _) = player.OpenBoardWithAttacks();
                var active = ChoiceSteps.Active(entities);
                var attack = ChoiceSteps.CardOf(active).Attacks.First();
                var retreat = question == "Retreat?";
                var energy = retreat ? null : ScriptedBoard.AttachEnergies(entities, entities.Player1Zones.Hand!, 1)[0];
                var sent = ChoiceSteps.AttackTurn(entities, energy).Offer();
                player.Wait(0.2f);
                player.OpenTheMenuOf(active, attack.Name);
                player.Wait(0.5f);
                player.Click(retreat ? "RetreatButton" : attack.Name);
                player.WaitUntilShown(question);

                FinishByForce(player);
                player.WaitUntilGone(question);
                player.WaitUntilGone(attack.Name);
                Assert.Empty(Finder.FindOrThrow<PopupManagerBehaviour>().Popups);
                player.Wait(0.5f);
                player.Screenshot($"time-up-menu-question-gone-{(retreat ? "retreat" : "energy")}");
                Assert.Empty(sent);

                sent = ChoiceSteps.AttackTurn(entities).Offer();
                player.Wait(0.2f);
                player.OpenTheMenuOf(active, attack.Name);
                player.Wait(0.5f);
                player.Click(attack.Name);
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains($"\"{attack.Id}\"", sent[0]);
            },
            Match with
            {
                Variant = question == "Retreat?" ? "retreat" : "energy",
            }
        );

    /// <summary>
    /// The player has chosen to retreat and is picking the creature that takes the active spot when the time to act runs out: the
    /// retreating creature glides back from beside the board to the active spot, the bench is no longer offered, and nothing is sent.
    /// </summary>
    [Fact]
    public void A_retreat_left_at_the_pick_of_the_new_active_creature_goes_back_when_the_time_to_act_runs_out() =>
        Journey.Play(
            player =>
            {
                var (_, entities, provider) = player.OpenBoardWithAttacks();
                var active = ChoiceSteps.Active(entities);
                var sent = ChoiceSteps.AttackTurn(entities).Offer();
                player.Wait(0.2f);
                player.StartRetreat(provider, active);

                FinishByForce(player);
                player.WaitUntil(() => provider.targetSelectArea.DisplayedEntity is null);
                player.WaitUntil(() => World.FindComponents<CurveMotion>().Count == 0, 10f);
                Assert.True(EntityUtil.IsActiveArea(active.Parent), "the creature stays the active one");
                Assert.Null(Selection.Get().CurrentOffer);
                Assert.False(provider.cancelClickShield.Enabled, "no shield waits for a click once the pick is gone");
                player.Screenshot("time-up-retreat-pick-gone");
                Assert.Empty(sent);
            },
            Match
        );

    /// <summary>
    /// A card's own question stands with its buttons beside the card when the player's time to act runs out: the server ends the
    /// choice, the buttons go and the card goes home unanswered, and the next question is answered as usual.
    /// </summary>
    [Fact]
    public void A_question_asked_by_a_card_goes_with_its_buttons_when_the_time_to_act_runs_out() =>
        Journey.Play(
            player =>
            {
                var match = player.OpenScriptedBoard();
                var sent = player.OfferAChoiceFromTheBench(match);
                player.WaitUntilShown("The second");

                FinishByForce(player);
                player.WaitUntilGone("The second");
                player.WaitUntil(() => match.Provider.abilitySelectArea.DisplayedEntity is null);
                Assert.False(match.Provider.cancelClickShield.Enabled, "no shield waits for a click once the buttons are gone");
                Assert.Empty(sent);

                sent = player.OfferAChoiceFromTheBench(match);
                player.WaitUntilShown("The second");
                player.Wait(0.5f);
                player.Click("The second");
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains("\"selection\":1", sent[0]);
            },
            Match
        );

    /// <summary>
    /// A trainer picked up by a click is still held when the player's time to act runs out: the server takes the choice over and plays
    /// what the computer would, which may be another card of the hand. The held card glides back to the hand and is held no longer,
    /// its drag command ended with the drag rather than left waiting for a drop; in the next offer the card picked up is the one played.
    /// </summary>
    [Fact]
    public void A_card_held_when_the_time_to_act_runs_out_is_held_no_longer_and_the_next_card_held_is_the_one_played() =>
        Journey.Play(
            player =>
            {
                var match = player.OpenScriptedBoard();
                var (net, basket) = TwoItemsInTheHand(match);
                var sent = HandJourneys.TrainerTurn(net, basket).Offer();
                player.Wait(0.5f);
                var pile = Finder.FindOrThrow<JuxClickAndDragPile>();
                player.Click(Playmat.MatchSteps.Card(net.EntityID));
                player.WaitUntil(() => pile.EntityComponent == net, 5f);
                player.Hover(match.Provider.activeTransform.SceneObject);
                player.Wait(0.5f);
                player.Screenshot("time-up-card-held");

                // The server's word that the time is up arrives; it answers for the player, and its next offer comes.
                FinishByForce(player);
                Assert.False(pile.DragInProgress);
                Assert.Equal(match.Entities.Player1Zones.Hand, net.Parent);
                player.WaitUntil(() => !CommandRegistry.GetAllCommands().OfType<CardDragCommand>().Any(), 5f);
                player.WaitUntil(() => World.FindComponents<CurveMotion>().Count == 0, 10f);
                player.Screenshot("time-up-card-back-in-the-hand");
                Assert.Empty(sent);
                sent = HandJourneys.TrainerTurn(net, basket).Offer();
                player.Wait(0.5f);

                // The other trainer is picked up now, and let go on the open table: that one is played.
                player.Click(Playmat.MatchSteps.Card(basket.EntityID));
                player.WaitUntil(() => pile.EntityComponent == basket, 5f);
                player.ClickOnArrival(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
                player.WaitUntil(() => sent.Count == 1, 10f);
                Assert.Contains($"\"{basket.EntityID}\"", sent[0]);
                Assert.DoesNotContain($"\"{net.EntityID}\"", sent[0]);
            },
            Match
        );

    [Fact]
    public void While_the_computer_plays_its_turn_its_clock_runs_down_and_the_players_holds_until_its_offer_shows() =>
        Journey.Play(
            player =>
            {
                PlayTheSeededDealToThePlayersFirstTurn(player);

                var clock = World.FindComponents<PlaymatTimer>().Single();
                // While the computer's clock runs the board runs no faster than real time, as the server that charges it does; a loaded
                // machine, or a screenshot, can hold the board back, so the run is timed on both.
                player.Stage.KeepRealTimeWhile(() => clock.player2Rate < 0);
                var computers = clock.player2Time;
                var lowest = clock.player1Time;
                var computersLowest = computers;
                var real = Stopwatch.StartNew();
                (double Real, double Board)? ranFrom = null;
                var ranTo = (Real: 0.0, Board: 0.0);
                void Watch()
                {
                    lowest = MathF.Min(lowest, clock.player1Time);
                    computersLowest = MathF.Min(computersLowest, clock.player2Time);
                    if (clock.player2Rate >= 0)
                        return;
                    ranTo = (real.Elapsed.TotalSeconds, Clock.PreciseRealTime);
                    ranFrom ??= ranTo;
                }
                player.Click("End turn");
                // The change of turn sets the player's clock to what the server charged for the player's turn before the computer's
                // runs, so the player's is read from then on.
                player.WaitUntil(
                    () =>
                    {
                        Watch();
                        return clock.player2Rate < 0;
                    },
                    30f
                );
                var atEnd = clock.player1Time;
                lowest = atEnd;
                var shot = false;
                // The computer answers at once, but its moves take the board a while to play: meanwhile its clock runs, as a person's
                // would, and the player's holds. The help that a condition brought by its attack puts up is read as it comes.
                do
                {
                    player.WaitUntil(
                        () =>
                        {
                            Watch();
                            if (!shot && computersLowest <= computers - 2f)
                            {
                                player.Screenshot("computers-clock-runs-in-its-turn");
                                shot = true;
                            }
                            if (World.FindComponent<EOGModule>() is { CurrentAnimation: not null })
                                throw new JourneyFailure(
                                    $"The game ended in the computer's turn: seed {PlayerOpensSeed} no longer deals a game that goes on"
                                );
                            return player.CanClick("End turn") || player.CanClick("OK");
                        },
                        120f
                    );
                } while (player.ReadTheReminder());
                Assert.True(atEnd - lowest < 1f, $"the player's clock ran from {atEnd} s down to {lowest} s in the computer's turn");
                Assert.True(computersLowest <= computers - 1f, $"the computer's clock stood at {computers} s through its turn");

                // The offer shows: the board says so, the computer's clock stops where the server charged it, and the player's runs.
                player.WaitUntil(
                    () =>
                    {
                        Watch();
                        return clock.player1Rate < 0;
                    },
                    10f
                );
                Assert.Equal(0, clock.player2Rate);
                player.Wait(1f);
                // The server charged the real time for which the board ran the computer's clock, and the board counted it down by no
                // less than its own clock ran and no more than the server charged: the same, where the board kept up with real time.
                var (charged, counted) = (computers - clock.player2Time, computers - computersLowest);
                var (realRun, boardRun) = (ranTo.Real - ranFrom!.Value.Real, ranTo.Board - ranFrom.Value.Board);
                Assert.True(
                    Math.Abs(charged - realRun) < 2,
                    $"the server charged the computer {charged} s for a clock that ran {realRun:0.0} real seconds on the board"
                );
                Assert.True(
                    counted >= boardRun - 2 && counted <= charged + 2,
                    $"the board counted the computer's clock down by {counted} s in {boardRun:0.0} s of its own, and the server charged {charged} s"
                );
                Assert.Equal(PlaymatTimer.TimeText(clock.player2Time), clock.Player2TimerLabel!.Text);
                var shown = clock.player1Time;
                player.Stage.KeepRealTimeWhile(() => clock.player1Time > shown - 2f);
                player.WaitUntil(() => clock.player1Time <= shown - 2f, 10f);
                player.Screenshot("players-clock-runs-in-its-turn");
            },
            Match
        );

    [Fact]
    public void Both_clocks_show_the_time_left_counting_down_through_an_idle_wait_and_a_turn_of_each_seat() =>
        Journey.Play(
            player =>
            {
                PlayTheSeededDealToThePlayersFirstTurn(player);

                var clock = World.FindComponents<PlaymatTimer>().Single();
                var server = player.Stage.Server;
                var game = (Guid)MatchContext.CurrentGameID;
                var me = UserModel.User()!.AccountID;
                // The board keeps to real time from here on, as the server that charges the clocks does.
                player.Stage.KeepRealTimeWhile(() => true);
                var samples = new List<string>();
                var shown = (Mine: clock.player1Time, Theirs: clock.player2Time);
                var risen = 0f;
                // Each seat's figure is the time it has left, and neither rises on the board.
                bool watch()
                {
                    risen = MathF.Max(risen, MathF.Max(clock.player1Time - shown.Mine, clock.player2Time - shown.Theirs));
                    shown = (clock.player1Time, clock.player2Time);
                    return false;
                }
                (float Mine, float Theirs) sample(string when)
                {
                    var (mine, theirs) = server.Change(() =>
                    {
                        var played = server.Service<Quib.LocalServer.Matches.MatchList>().Find(game)!;
                        var seat = played.SeatOf((Guid)me)!.Value;
                        return (played.SecondsLeft(seat), played.SecondsLeft(1 - seat));
                    });
                    samples.Add($"{when}: board {clock.player1Time:0.0} and {clock.player2Time:0.0}, server {mine} and {theirs}");
                    // A loaded machine may hold the board back, so that it has counted less than the server charged; a board that
                    // counted more would rise when the server next tells its figure.
                    Assert.True(clock.player1Time >= mine - 2f && clock.player2Time >= theirs - 2f, string.Join("; ", samples));
                    Assert.Equal(PlaymatTimer.TimeText(clock.player1Time), clock.Player1TimerLabel!.Text);
                    Assert.Equal(PlaymatTimer.TimeText(clock.player2Time), clock.Player2TimerLabel!.Text);
                    player.Screenshot($"clocks-{when}");
                    return (clock.player1Time, clock.player2Time);
                }
                void idleFor(float seconds)
                {
                    for (var waited = 0f; waited < seconds; waited += 0.25f)
                    {
                        player.Wait(0.25f);
                        watch();
                    }
                }

                // The player waits in the turn: the player's clock runs down, the computer's holds.
                var turn = sample("turn");
                idleFor(6f);
                var idle = sample("idle");
                Assert.True(idle.Mine <= turn.Mine - 4f, string.Join("; ", samples));
                Assert.True(MathF.Abs(idle.Theirs - turn.Theirs) < 1f, string.Join("; ", samples));

                // The computer's turn: its clock runs down, the player's holds.
                player.Click("End turn");
                player.WaitUntil(() => watch() || !player.CanClick("End turn"), 10f);
                do
                {
                    player.WaitUntil(() => watch() || player.CanClick("End turn") || player.CanClick("OK"), 120f);
                } while (player.ReadTheReminder());
                idleFor(1f);
                var next = sample("next-turn");
                Assert.True(next.Mine <= idle.Mine + 1f, string.Join("; ", samples));
                Assert.True(next.Theirs < idle.Theirs, string.Join("; ", samples));

                // The player waits again: the player's clock runs down from where it stood.
                idleFor(6f);
                var later = sample("idle-again");
                Assert.True(later.Mine <= next.Mine - 4f, string.Join("; ", samples));
                Assert.True(risen < 1.5f, $"a clock rose by {risen} s; {string.Join("; ", samples)}");
            },
            Match
        );

    /// <summary>
    /// The practice match's deal: the player's call of heads wins the coin, so the player opens, and the computer's first turn plays
    /// cards and attacks without knocking out the player's only creature. Unseeded, one deal in several let the computer open and win
    /// in its second turn, before the player's turn could come back.
    /// </summary>
    private const int PlayerOpensSeed = 0;

    /// <summary>
    /// The server's limit for an answer runs out after some twenty real seconds: long enough for a loaded machine to put each offer on
    /// the board and play it in time, which matters, as three offers in a row that run out lose the game.
    /// </summary>
    private const double ClockFactor = 4;

    /// <summary>The board's clock runs ahead of the real one while it waits, so waits for the server's clock are given this long.</summary>
    private const float ServerClockPatience = 400f;

    /// <summary>
    /// Plays the seeded practice deal from the coin to the player's first turn: a call of heads, the first creature offered as the
    /// active one, and the rest of the opening answered.
    /// </summary>
    private static void PlayTheSeededDealToThePlayersFirstTurn(Player player)
    {
        player.Stage.StartServer(options => options with { MatchSeed = PlayerOpensSeed });
        player.SignIn("Wren");
        player.EnterPracticeMatch();
        player.WaitUntil(() => player.CanClick("Heads"), 60f);
        player.Click("Heads");
        player.PlayUntil(() => Selection.Get().CurrentChoice is IEntityListSelection, 90f);
        PutTheFirstOfferedCreatureInTheActiveSpot(player);
        player.PlayUntil(() => player.CanClick("End turn"), 90f);
    }

    /// <summary>Drags the first creature that the opening's choice offers onto the active spot, and waits until it lies there.</summary>
    private static void PutTheFirstOfferedCreatureInTheActiveSpot(Player player)
    {
        var entities = PlaymatProvider.Find().model!.matchEntities!;
        var starter = ((IEntityListSelection)Selection.Get().CurrentChoice!).AvailableSelections.First();
        player.Drag(Playmat.MatchSteps.Card(starter), PlaymatProvider.Find().activeTransform.SceneObject);
        player.WaitUntil(() => EntityUtil.IsActiveArea(entities[starter].Parent), 20f);
    }

    /// <summary>The server's word that the time is up, as it arrives, and the end of the command it starts.</summary>
    private static void FinishByForce(Player player)
    {
        Deliver(new ForceSelectionFinished());
        player.WaitUntil(() => !CommandRegistry.GetAllCommands().OfType<ForceSelectionFinishedCommand>().Any());
    }

    /// <summary>The first two item trainers of the catalogue, put in the player's hand.</summary>
    private static (EntityComponent First, EntityComponent Second) TwoItemsInTheHand(ScriptedMatch match)
    {
        var items = Quib
            .Content.Catalog.Load()
            .Cards.OfType<Quib.Content.Cards.TrainerCard>()
            .Where(card => card.Kind == TrainerTypes.Item)
            .Take(2)
            .ToList();
        var hand = match.Entities.Player1Zones.Hand!;
        return (ScriptedBoard.AddTrainer(match.Entities, hand, items[0]), ScriptedBoard.AddTrainer(match.Entities, hand, items[1]));
    }

    private static void Deliver(FHWEvent message) => SessionProvider.Find().DispatchOfflineMessage(message, sanitize: true);
}
