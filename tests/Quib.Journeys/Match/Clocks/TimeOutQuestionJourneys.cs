using jux.playmat;
using Quib.Journeys.Harness;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Match.SequenceSteps;
using static Quib.Journeys.Match.TimeOutSteps;
using static Quib.Journeys.Playmat.MatchSteps;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Journeys.Match;

/// <summary>
/// What the player is asked after the time to act runs out: whether still at the table, answered or left until the game is lost
/// on time, and how that question stands with the other questions and windows of the board.
/// </summary>
public sealed class TimeOutQuestionJourneys
{
    [Fact]
    public void A_coin_call_left_until_the_servers_time_is_up_is_made_for_the_player_who_is_asked_to_come_back_and_the_opening_goes_on() =>
        Journey.Play(
            player =>
            {
                OpenAPracticeGameAtItsCoin(player);
                var call = Selection.Get().CurrentChoice;
                var dialog = PlaymatProvider.Find().initialCoinFlipAnimator.GetComponentOrThrow<Animator>();
                var clock = World.FindComponents<PlaymatTimer>().Single();
                var full = (float)Quib.LocalServer.Matches.Match.GameClock.TotalSeconds;

                // Nothing is pressed: the server takes the call over, and the dialog shows it as made. The board counted the player's
                // clock down while the call was the player's to make, and it stands once the call is made for them.
                player.WaitUntil(() => Selection.Get().CurrentChoice != call, ServerClockPatience);
                player.WaitUntil(() => clock.player1Rate >= 0, 10f, what: "the player's clock standing once the call is made");
                var counted = clock.player1Time;
                Assert.True(counted < full, $"the player's clock stands at {counted} s: it did not run while the call was the player's");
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

                // No turn has begun, yet the player's clock shows the time that the call took, as the board counted it down, and no
                // more; this server's clock runs fast, so it charged more than the board counted, and a change of turn would say so.
                Assert.True(clock.player1Time <= counted, $"the player's clock went back up from {counted} s to {clock.player1Time} s");
                Assert.Equal(PlaymatTimer.TimeText(clock.player1Time), clock.Player1TimerLabel!.Text);
                Assert.Equal(full, clock.player2Time);
                player.Wait(0.5f);
                player.Screenshot("time-up-coin-call");
                player.PutTheFirstOfferedCreatureInTheActiveSpot();
            },
            MatchScreens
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
            MatchScreens with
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
            MatchScreens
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
            MatchScreens
        );

    /// <summary>
    /// The question whether the player is still at the table stands beside the middle of the board, over neither Active creature: the
    /// moves that are made for the player while away play on them.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_question_whether_the_player_is_still_at_the_table_leaves_both_active_creatures_in_sight(int width, int height) =>
        Journey.Play(
            player =>
            {
                var match = player.OpenScriptedBoard();
                Deliver(new SetIdleTimer { playerID = UserModel.User()!.AccountID, inactivityDuration = 90000 });
                Deliver(new RequestTimeOutConfirmation());
                player.WaitForText("Still at the table?");
                player.Wait(1f);

                var question = CardFrames.WidgetOnScreen("Question");
                foreach (var zones in new[] { match.Entities.Player1Zones, match.Entities.Player2Zones })
                {
                    var active = CardFrames.FaceOnScreen(zones.ActiveVexling!.Children[0]);
                    Assert.False(question.Overlaps(active), $"The question {question} lies over the Active {active} at {width}x{height}.");
                }
                Assert.True(player.CanClick("I am here"), "the question's button is uncovered");
                player.Screenshot($"still-at-the-table-{width}x{height}");
            },
            MatchScreens.Sized(width, height)
        );

    /// <summary>
    /// One wait has one clock: while the question whether the player is still at the table counts the time to act down, the seconds to
    /// act beside the player's corner make way for it, and they come back once the question is answered.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_question_whether_the_player_is_still_at_the_table_is_the_only_count_of_the_time_to_act_while_it_asks(
        int width,
        int height
    ) =>
        Journey.Play(
            player =>
            {
                player.OpenScriptedBoard();
                Deliver(new SetIdleTimer { playerID = UserModel.User()!.AccountID, inactivityDuration = 20000 });
                var countdown = PlaymatProvider.Find().idleTimer;
                player.WaitForText("Still at the table?", 30f);
                player.Wait(1f);
                Assert.True(countdown.NearItsEnd, "the question came before the time to act was nearly up");
                Assert.False(player.Sees("Seconds to act"), "the seconds to act count beside the question's own count");
                player.Screenshot($"still-at-the-table-one-count-{width}x{height}");

                player.Click("I am here");
                player.WaitUntilGone("Still at the table?");
                player.WaitForText("Seconds to act", 5f);
                player.Screenshot($"seconds-to-act-after-the-question-{width}x{height}");
            },
            MatchScreens.Sized(width, height)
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
            MatchScreens.Sized(width, height)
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
            MatchScreens.Sized(width, height) with
            {
                Variant = $"{width}x{height}-{(concede ? "concede" : "cancel")}",
            }
        );
}
