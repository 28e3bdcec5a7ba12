using jux.playmat;
using Quib.Journeys.Harness;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Match.SequenceSteps;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Journeys.Match;

/// <summary>
/// The player's time to act runs out while a choice is on screen, and the server takes the choice over: what goes from the board
/// with it, and what the player is asked next.
/// </summary>
public sealed class TimeOutJourneys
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
                OpenAPracticeGameAtItsCoin(player);
                var call = Selection.Get().CurrentChoice;
                var dialog = PlaymatProvider.Find().initialCoinFlipAnimator.GetComponentOrThrow<Animator>();

                // Nothing is pressed: the server takes the call over, and the dialog shows it as made.
                player.WaitUntil(() => Selection.Get().CurrentChoice != call, ServerClockPatience);
                player.WaitUntil(() => dialog.GetBool(CoinParameters.CoinChoiceMade), 10f);
                Assert.False(player.CanClick("Heads"), "the call is no longer offered");
                // The time to act is over with it: no countdown stands at 0 while the toss plays and who goes first is chosen. On a busy
                // machine the server's next question may already have started a new countdown by now, so only one standing at 0 fails.
                var countdown = PlaymatProvider.Find().idleTimer;
                player.Wait(1f);
                Assert.False(countdown.running && countdown.SecondsLeft == 0, "the countdown stands at 0 after the call was made");
                player.Screenshot("time-up-coin-called");

                // The board asks whether the player is still there, counting down, and says what has just been done: the move was made
                // for the player, as the next would be. The answer starts the player's clock again.
                player.WaitForText("Still at the table?");
                Assert.True(
                    player.Sees("While you are away, your moves are made for you, and after three in a row the game is lost."),
                    "the question says what the server does with the player's moves"
                );
                var ticker = World.FindComponents<PlaymatShotClockTimer>().Single().TickerLabel;
                player.WaitUntil(() => ticker.Text is { Length: > 0 } text && text != PlaymatTimer.TimeText(0f));
                player.Wait(0.5f);
                player.Screenshot("shot-clock");
                player.Click("I am here");
                player.WaitUntilGone("Still at the table?");

                // The opening goes on to the player's next choice, which is played as usual.
                player.PlayUntil(() => Selection.Get().CurrentChoice is IEntityListSelection, 60f);
                player.WaitForText("Choose your Active Vexling.");

                // No turn has begun, yet the player's clock shows the time that the server charged for the call.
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
                player.PutTheFirstOfferedCreatureInTheActiveSpot();
            },
            Match
        );

    /// <summary>
    /// The coin's call runs out and is made for the player, and the board asks whether the player is still at the table while the
    /// player's next choice waits beneath it, its seconds to act running down. Answered by its button or by Return, the answer reaches
    /// the server, which starts the time for that choice again and tells the board so: its countdown goes back up.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_answer_to_the_question_whether_the_player_is_still_at_the_table_starts_the_time_to_act_again_on_the_server(
        bool byReturn
    ) =>
        Journey.Play(
            player =>
            {
                OpenAPracticeGameAtItsCoin(player, OpeningSteps.PlayerOpensSeed);
                var server = player.Stage.Server;
                int answers() => server.Log.Requests.Count(request => request.Name == RequestWire.UpdateUserTimeoutStatus);
                player.WaitForText("Still at the table?", ServerClockPatience);
                player.WaitUntil(() => Selection.Get().CurrentOffer is not null, 60f);
                var countdown = PlaymatProvider.Find().idleTimer;
                player.WaitUntil(() => countdown.running && countdown.SecondsLeft > 0);
                var started = countdown.SecondsLeft;
                player.WaitUntil(() => countdown.SecondsLeft <= started - 3);
                var asked = Selection.Get().CurrentOffer;
                var before = answers();
                var left = countdown.SecondsLeft;

                if (byReturn)
                    player.Press(Key.Return);
                else
                    player.Click("I am here");
                player.WaitUntilGone("Still at the table?");

                player.WaitUntil(() => answers() > before, 10f);
                player.WaitUntil(() => countdown.running && countdown.SecondsLeft >= left + 2, 10f);
                Assert.Same(asked, Selection.Get().CurrentOffer);
            },
            Match with
            {
                Variant = byReturn ? "return" : "button",
            }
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
                OpenAPracticeGameAtItsCoin(player, OpeningSteps.PlayerOpensSeed);
                player.WaitForText("Still at the table?", ServerClockPatience);

                WaitForTheDefeatOnTime(player);
                player.Wait(1f);
                Assert.False(player.Sees("Still at the table?"), "the question whether the player is there has gone with the game");
                Assert.DoesNotContain(Finder.FindOrThrow<PopupManagerBehaviour>().Popups, popup => popup.Model is ShotClockModel);
                Assert.False(PlaymatProvider.Find().idleTimer.running, "the seconds to act no longer count over the result");
                player.Screenshot("lost-on-time");
            },
            Match
        );

    /// <summary>
    /// The player opens the question whether to concede and leaves it, and every offer of the opening runs out: the third loses the
    /// game on time. The question about a game that is over goes with it, as does the one whether the player is still at the table,
    /// which waited beneath it, and the result shows without them.
    /// </summary>
    [Fact]
    public void A_game_lost_on_time_while_the_question_whether_to_concede_is_open_shows_its_result_without_the_question() =>
        Journey.Play(
            player =>
            {
                OpenAPracticeGameAtItsCoin(player, OpeningSteps.PlayerOpensSeed);
                player.Click("Concede");
                player.WaitForText("Concede the match?");

                WaitForTheDefeatOnTime(player);
                player.Wait(1f);
                Assert.False(player.Sees("Concede the match?"), "the question whether to concede stands over the result");
                Assert.False(player.Sees("Still at the table?"));
                Assert.Empty(Finder.FindOrThrow<PopupManagerBehaviour>().Popups);
                Assert.False(PlaymatProvider.Find().model!.Resigned);
                player.Screenshot("lost-on-time-with-the-concession-asked");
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
    /// The player has opened the question whether to concede when the time to act runs out, and clicks its Concede a moment after:
    /// the server's question whether the player is still at the table does not take the place of the open question under the pointer,
    /// so the click concedes, and the concession answers that question too. Taken back instead, the question gives way to the one about
    /// being at the table.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, true)]
    [InlineData(1280, 720, true)]
    [InlineData(1280, 720, false)]
    public void A_concession_clicked_just_after_the_time_to_act_runs_out_concedes(int width, int height, bool concede) =>
        Journey.Play(
            player =>
            {
                var (_, entities, provider) = player.OpenBoardWithAttacks();
                var model = provider.model!;
                var me = UserModel.User()!.AccountID;
                var turn = ChoiceSteps.AttackTurn(entities).Offer();
                Deliver(new SetIdleTimer { playerID = me, inactivityDuration = 90000 });
                player.Wait(0.5f);
                player.Click("Concede");
                player.WaitForText("Concede the match?");
                var answer = Target.Inside("Dialog", concede ? "Confirm" : "Cancel");
                player.Hover(answer);
                var aimedAt = Mouse.Position;

                // The time is up: the server ends the turn's offer and asks whether the player is there; the click lands a moment later.
                Deliver(new ForceSelectionFinished());
                Deliver(new RequestTimeOutConfirmation());
                player.Wait(concede ? 0.3f : 2.5f);
                player.ClickAt(aimedAt);
                player.Wait(0.5f);
                player.Screenshot($"time-up-concede-clicked-{concede}-{width}x{height}");
                if (concede)
                {
                    Assert.True(model.Resigned, "the click on Concede conceded");
                    Assert.False(player.Sees("Concede the match?"), "the question whether to concede stays open");
                    // The concession answers the question that waited beneath it; on this board no end of the game comes to clear it.
                    Assert.False(player.Sees("Still at the table?"), "the question whether the player is there shows after the concession");
                    return;
                }
                Assert.False(model.Resigned);
                player.WaitForText("Still at the table?");
                Assert.False(player.Sees("Concede the match?"));
                // Its seconds were counting while it waited, and only its button answers it.
                var ticker = World.FindComponents<PlaymatShotClockTimer>().Single().TickerLabel;
                player.WaitUntil(() => ticker.Text is { Length: > 0 } text && text != PlaymatTimer.TimeText(0f));
                Assert.NotEqual(PlaymatTimer.TimeText(90f), ticker.Text);
                player.Click("Still at the table?");
                player.Wait(0.5f);
                Assert.True(player.Sees("Still at the table?"), "a click beside its button answered the question");
                player.Screenshot($"time-up-asks-after-the-concession-was-taken-back-{width}x{height}");
                player.Click("I am here");
                player.WaitUntilGone("Still at the table?");
                Assert.Empty(turn);
            },
            Match.Sized(width, height) with
            {
                Variant = $"{width}x{height}-{(concede ? "concede" : "cancel")}",
            }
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
    /// The player pays a retreat in the last seconds of the time to act. Done sends the retreat at once, before any time passes; the
    /// time that runs out before it goes takes the tray, its Done and the lifted creature away, and nothing is sent.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_retreat_paid_in_the_last_seconds_of_the_time_to_act_is_sent_by_Done_or_goes_with_the_time(bool doneInTime) =>
        Journey.Play(
            player =>
            {
                var (_, entities, provider) = player.OpenBoardWithAttacks();
                var active = ChoiceSteps.Active(entities);
                entities.ModifyAttribute(active.EntityID, A.RetreatCost.Factory(1));
                var energy = ScriptedBoard.AttachEnergies(entities, active, 2);
                var replacement = entities.Player1Zones.Bench!.Children[0];
                var sent = ChoiceSteps.AttackTurn(entities, retreatCostFrom: energy, retreatPrice: 1).Offer();
                Deliver(new SetIdleTimer { playerID = UserModel.User()!.AccountID, inactivityDuration = 90000 });
                player.Wait(0.5f);
                player.RetreatUpToItsCost(provider, active, replacement);
                Deliver(new SetIdleTimer { playerID = UserModel.User()!.AccountID, inactivityDuration = 6000 });
                player.Click(Target.With<ClickableObject>(card => card.Model == energy[0]));
                player.WaitUntil(() => provider.pipTray.Contains(energy[0]));
                player.WaitUntil(() => provider.idleTimer.SecondsLeft <= 1);
                player.Screenshot($"retreat-paid-at-the-last-second-{doneInTime}");

                if (doneInTime)
                {
                    var pressedAt = Clock.RealTime;
                    player.Click("Done");
                    player.WaitUntil(() => sent.Count == 1, 5f);
                    Assert.True(
                        Clock.RealTime - pressedAt < 0.5f,
                        $"Done sent the retreat {Clock.RealTime - pressedAt} s after it was pressed"
                    );
                    Assert.Contains($"\"{replacement.EntityID}\"", sent[0]);
                    Assert.Contains($"\"{energy[0].EntityID}\"", sent[0]);
                    return;
                }

                FinishByForce(player);
                Deliver(new RequestTimeOutConfirmation());
                player.WaitForText("Still at the table?");
                player.WaitUntil(() =>
                    provider.targetSelectArea.DisplayedEntity is null && provider.abilitySelectArea.DisplayedEntity is null
                );
                player.WaitUntil(() => World.FindComponents<CurveMotion>().Count == 0, 10f);
                Assert.False(player.Sees("Done"), "Done stays after the time ran out");
                Assert.Equal(0, provider.pipTray.Value);
                Assert.True(EntityUtil.IsActiveArea(active.Parent), "the creature stays the active one");
                Assert.Equal(active, energy[0].Parent);
                player.Screenshot("retreat-paid-time-up");
                player.Click("I am here");
                player.WaitUntilGone("Still at the table?");
                Assert.Empty(sent);
            },
            Match with
            {
                Variant = doneInTime ? "done" : "time-up",
            }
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

    /// <summary>
    /// The server's limit for an answer runs out after some twenty real seconds: long enough for a loaded machine to put each offer on
    /// the board and play it in time, which matters, as three offers in a row that run out lose the game.
    /// </summary>
    private const double ClockFactor = 4;

    /// <summary>The board's clock runs ahead of the real one while it waits, so waits for the server's clock are given this long.</summary>
    private const float ServerClockPatience = 400f;

    /// <summary>
    /// A practice game on a server whose clock runs fast, so that its limits for an answer run out sooner, stood at the coin's call.
    /// </summary>
    private static void OpenAPracticeGameAtItsCoin(Player player, int? matchSeed = null)
    {
        player.Stage.StartServer(options => options with { Time = new FastTime(ClockFactor), MatchSeed = matchSeed ?? options.MatchSeed });
        player.SignIn("Wren");
        player.EnterPracticeMatch();
        player.WaitUntil(() => Selection.Get().CurrentChoice is CoinFlipChoiceNode, 60f);
    }

    /// <summary>Waits, as long as the offers that lose the game on time take to run out, until the board shows the defeat.</summary>
    private static void WaitForTheDefeatOnTime(Player player)
    {
        var module = PlaymatProvider.Find().view.EndOfGameModule!;
        player.WaitUntil(
            () => module.CurrentAnimation is EOGAnimationController_VictoryDefeat { isDefeat: true },
            Quib.LocalServer.Matches.Match.TimeOutsToLose * ServerClockPatience,
            "the defeat shows"
        );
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
}
