/*
 * Runs the commands for an opponent's drop and return on a laid-out board and checks the chess
 * clock, the waiting dialog and the dialog's countdown. The constructor prepares an empty board
 * with a popup manager; a PlayerDisconnectedCommand then leaves its dialog in
 * view.disconnectedDlg, and a PlayerReconnectedCommand clears that field again. WaitTime is given
 * in milliseconds, while the dialog counts whole seconds. The countdown tests read the words from
 * the PopupDialogModel behind the dialog's view, so they need the popup to have a view by then.
 */
using jux.playmat;
using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.connection;

/// <summary>The opponent's drop and return, as the real match scene shows them.</summary>
public sealed class PlayerConnectionTests : MatchBoardFixture
{
    private readonly PopupManagerBehaviour popups;

    public PlayerConnectionTests()
    {
        Lay(EmptyBoard());
        // A manager already in the scene is reused, so that the popups the commands enqueue and
        // the ones checked here are in the same queue.
        popups = Finder.TryFind<PopupManagerBehaviour>() ?? Managers.AddComponent<PopupManagerBehaviour>();
        Managers.With<AppStateManager>();
        Step();
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_drop_stops_the_clocks_and_waits_in_a_dialog_that_the_return_closes(bool clockRunsOn, bool clockShown)
    {
        // The option has to be set before the drop is run. It decides only whether the clock stays
        // enabled: the clock is stopped in both cases.
        if (clockRunsOn)
            MatchSetupModel.Current!.MatchInfo!.GameOptions[GameOptionKeys.ClockOnDisconnect] = "true";
        var view = PlaymatProvider.Find().view;
        var drop = new PlayerDisconnectedCommand(new PlayerDisconnected { AccountID = Player2, WaitTime = 45_999 });
        Run(drop);

        // 45,999 ms gives 45 and not 46, as the part of a second is dropped.
        Assert.Equal(45, drop.WaitSeconds);
        Assert.True(view.chessClock.Stopped);
        Assert.Equal(clockShown, view.chessClock.Enabled);
        // The dialog is kept in a local because the return sets the view's field to null, and its
        // popup is still needed for the check after that.
        var waiting = Assert.IsType<StandardDialog>(view.disconnectedDlg);
        Assert.Contains(waiting.PopupData, popups.Popups);

        Run(new PlayerReconnectedCommand(new PlayerReconnected { AccountID = Player2 }));
        Assert.Null(view.disconnectedDlg);
        Assert.DoesNotContain(waiting.PopupData, popups.Popups);
        Assert.False(view.chessClock.Stopped);
        Assert.True(view.chessClock.Enabled);
        // The waiting dialog has just been shown to be out of the queue, so the popup that is
        // current now is another one.
        Assert.NotNull(popups.CurrentPopup);
    }

    /// <summary>The waiting dialog counts down, in the words that agree with each count, until the wait is over.</summary>
    [Theory]
    [InlineData(
        TextLocalization.Locale.en_US,
        "The game waits up to 2 more seconds for them.",
        "The game waits up to 1 more second for them.",
        "The wait is over: the game ends without them."
    )]
    [InlineData(
        TextLocalization.Locale.ru_RU,
        "Ждём его за столом ещё не дольше 2 секунд.",
        "Ждём его за столом ещё не дольше 1 секунды.",
        "Время ожидания вышло: игра кончается без него."
    )]
    public void The_waiting_dialog_counts_its_seconds_down_until_the_wait_is_over(
        TextLocalization.Locale locale,
        string twoLeft,
        string oneLeft,
        string over
    )
    {
        TextLocalization.CurrentLocale = locale;
        AddTextsOf(locale.ToString());
        Run(new PlayerDisconnectedCommand(new PlayerDisconnected { AccountID = Player2, WaitTime = 2_500 }));
        var waiting = PlaymatProvider.Find().view.disconnectedDlg!;
        // Looks the model up afresh at each call and gives null when the popup has no view.
        string? Body() => waiting.PopupData.View?.GetComponent<SubscriptionProvider>()?.Data?.TryGetOne<PopupDialogModel>()?.Message;

        // Each new text is added only after it differs from the last one read. The limit of 1.5
        // seconds leaves room for one count of a second, so 2,500 ms reads as 2, then 1, then
        // over.
        var read = new List<string?> { Body() };
        StepUntil(() => Body() != read[^1], 1.5f);
        read.Add(Body());
        StepUntil(() => Body() != read[^1], 1.5f);
        read.Add(Body());
        Assert.Equal([twoLeft, oneLeft, over], read);

        // Longer than one count, so a further tick would show. The dialog stays up when its wait
        // is over; running out does not close it.
        StepSeconds(1.5f);
        Assert.Equal(over, Body());
        Assert.Contains(waiting.PopupData, popups.Popups);
    }

    /// <summary>
    /// The board plays the word of the absence once what came before it has played: the count runs from when it came, as the server's
    /// wait does from its sending, and not from when the board got to it.
    /// </summary>
    [Fact]
    public void The_count_runs_from_when_the_word_came_and_not_from_when_the_board_played_it()
    {
        TextLocalization.CurrentLocale = TextLocalization.Locale.en_US;
        AddTextsOf("en_US");
        var word = new PlayerDisconnected
        {
            GameID = new(Guid.NewGuid()),
            AccountID = Player2,
            WaitTime = 30_000,
        };
        // The same message object is enqueued here and run below. The queue itself is not kept, so
        // the 2.2 seconds between the two stand for the board being busy with earlier messages.
        new GameMessageQueues().EnqueueMessage(new SequenceMessage(SequenceMessage.None, word));
        StepSeconds(2.2f);

        Run(new PlayerDisconnectedCommand(word));
        var words = PlaymatProvider
            .Find()
            .view.disconnectedDlg!.PopupData.View!.GetComponent<SubscriptionProvider>()!
            .Data!.TryGetOne<PopupDialogModel>()!;
        // About 27.8 of the 30 seconds are left, which reads as 28. A count begun only when the
        // command ran would still read 30.
        Assert.Equal("The game waits up to 28 more seconds for them.", words.Message);
        StepSeconds(1f);
        Assert.Equal("The game waits up to 27 more seconds for them.", words.Message);
    }

    [Fact]
    public void The_count_stops_where_the_opponent_came_back()
    {
        Run(new PlayerDisconnectedCommand(new PlayerDisconnected { AccountID = Player2, WaitTime = 30_000 }));
        // The dialog's words, held on to: once it is closed its view is gone, and with it any way to read them through the popup.
        var words = PlaymatProvider
            .Find()
            .view.disconnectedDlg!.PopupData.View!.GetComponent<SubscriptionProvider>()!
            .Data!.TryGetOne<PopupDialogModel>()!;
        var first = words.Message;
        // More than one count, so the words have changed at least once before the return;
        // otherwise a count that never ran would pass too.
        StepSeconds(1.2f);
        Run(new PlayerReconnectedCommand(new PlayerReconnected { AccountID = Player2 }));
        var after = words.Message;

        // Long enough for two more counts, had the return not stopped them.
        StepSeconds(2.2f);
        Assert.NotEqual(first, after);
        Assert.Equal(after, words.Message);
    }
}
