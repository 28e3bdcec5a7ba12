/*
 * Drives a queue view through player requests, server answers and dialog closings, and checks
 * which dialog is open and how many cancel requests reach the test server. The constructor adds
 * the managers and spawns one mediator. A test then calls HandleQueueEntered to stand for a
 * request, feeds the server's answer in with Receive, and closes the open dialog with leave.
 * Outcomes are read from the mediator's flags, from the popup manager and from the server's
 * request log, where a cancel arrives only after some pumping.
 */
namespace Quib.Client.Tests.features.play;

public sealed class QueueViewTests : SignedInFixture
{
    private readonly PopupManagerBehaviour popups;
    private readonly QueueViewMediator queue;

    public QueueViewTests()
    {
        Managers.AddComponent<AppStateManager>();
        Managers.AddComponent<KontagentManager>();
        popups = Managers.AddComponent<PopupManagerBehaviour>();
        queue = new SceneObject("QueueView").With<QueueViewMediator>().Spawn().GetComponent<QueueViewMediator>()!;
        Step(2);
    }

    /// <summary>
    /// Counted afresh from the whole request log on each read, so PumpUntil can poll it. It is a
    /// running total for the test: a second cancel shows as 2, not as another 1.
    /// </summary>
    private int cancels => Server.Log.Requests.Count(request => request.Name == MatchWire.CancelMatchRequest);

    [Fact]
    public void Leaving_before_the_server_confirms_undoes_the_confirmation_when_it_comes_without_a_second_dialog()
    {
        queue.HandleQueueEntered(null);
        Assert.True(queue.IsShowingQueue);

        leave();
        PumpUntil(() => cancels == 1);
        // The dialog is gone but a confirmation may still be on its way, so shouldIgnore stays set
        // to mark that confirmation as unwanted.
        Assert.Equal((false, true), (queue.IsShowingQueue, queue.shouldIgnore));

        Receive(new MatchQueueEntered());
        // The late confirmation costs a second cancel, as the first one went out before it came.
        // It also uses up shouldIgnore, and matchQueueEnteredReceived stays false because this
        // confirmation does not count as joining.
        PumpUntil(() => cancels == 2);
        Assert.Equal((false, false, false), (queue.IsShowingQueue, queue.shouldIgnore, queue.matchQueueEnteredReceived));
    }

    [Fact]
    public void A_confirmed_queue_keeps_its_one_dialog_and_a_refused_deck_replaces_it_with_the_reason()
    {
        queue.HandleQueueEntered(null);
        Receive(new MatchQueueEntered());
        Assert.Equal((true, true), (queue.IsShowingQueue, queue.matchQueueEnteredReceived));
        var waiting = popups.CurrentPopup;

        Receive(new DeckNotValidForQueue { Reason = new() });
        PumpUntil(() => cancels == 1);

        // A different popup with the count still at one means the waiting dialog was replaced, not
        // covered by a second one.
        Assert.NotSame(waiting, popups.CurrentPopup);
        Assert.Single(popups.Popups);
        Assert.False(queue.shouldIgnore);
    }

    [Fact]
    public void A_queue_whose_request_shows_its_own_waiting_dialog_adds_none_but_still_says_when_it_is_refused()
    {
        // The fixture's own mediator would answer the same messages, and its dialogs and cancels
        // would mix with those of the quiet one.
        queue.SceneObject.DestroyNow();
        var quiet = new SceneObject("QuietQueueView")
            .With(new QueueViewMediator { ShowsWaiting = false })
            .Spawn()
            .GetComponent<QueueViewMediator>()!;
        Step(2);

        quiet.HandleQueueEntered(null);
        Receive(new MatchQueueEntered());
        Assert.Equal((false, 0), (quiet.IsShowingQueue, popups.Popups.Count));

        Receive(new MatchQueueJoinFailed());
        PumpUntil(() => cancels == 1);
        Assert.Single(popups.Popups);
    }

    [Fact]
    public void A_closed_refusal_lets_the_next_queue_entry_show_its_waiting_dialog()
    {
        queue.HandleQueueEntered(null);
        Receive(new MatchQueueJoinFailed { Reason = new(QueueTexts.RefusedTitle) });
        PumpUntil(() => cancels == 1);
        // IsShowingQueue also covers the refusal dialog, so it is still true here. Closing that
        // dialog has to clear it before the next entry can show a waiting dialog.
        Assert.True(queue.IsShowingQueue);

        leave();
        Assert.Equal((false, 0), (queue.IsShowingQueue, popups.Popups.Count));

        queue.HandleQueueEntered(null);
        Assert.True(queue.IsShowingQueue);
        Assert.Single(popups.Popups);
    }

    [Fact]
    public void A_request_made_after_a_refusal_is_not_cancelled_when_the_server_confirms_it()
    {
        queue.HandleQueueEntered(null);
        Receive(new DeckNotValidForQueue());
        PumpUntil(() => cancels == 1);
        // A refusal must not set shouldIgnore. If it did, the confirmation of the next request
        // would be taken for a late one and cancelled, and the count below would be 2.
        Assert.False(queue.shouldIgnore);
        leave();

        queue.HandleQueueEntered(null);
        Receive(new MatchQueueEntered());
        // Nothing is expected to happen, so there is no condition to pump for; the steps give an
        // unwanted cancel time to show up.
        Step(2);

        Assert.Equal(1, cancels);
        Assert.Equal((true, true), (queue.IsShowingQueue, queue.matchQueueEnteredReceived));
    }

    [Fact]
    public void A_second_request_while_waiting_is_refused_in_words_that_say_so_and_a_game_in_progress_says_that()
    {
        AddTexts(("queue.failure.2520001", "Already waiting"), ("queue.failure.2520002", "Already playing"));
        var request = new RequestQueueMatch(ThemeDeck, MatchWire.Queues.VersusPrefix + "ThemeDeck", null);
        queue.HandleQueueEntered(null);
        // Here the request really goes to the test server, which confirms it. Sending the same one
        // again after that confirmation is what earns the refusal.
        Center.SendMessage(request);
        PumpUntil(() => queue.matchQueueEnteredReceived);

        Center.SendMessage(request);
        PumpUntil(() => shownMessage == "Already waiting");
        Assert.Single(popups.Popups);

        popups.DequeuePopup(popups.CurrentPopup!);
        Step(2);
        Receive(new MatchRequestError { ErrorMessage = new LocalizableText(MatchWire.Refusals.AlreadyInGame) });
        Assert.Equal("Already playing", shownMessage);
    }

    /// <summary>
    /// Gives null while no popup, view or data is there yet, so it can be polled before the dialog
    /// is ready.
    /// </summary>
    private string? shownMessage =>
        popups.CurrentPopup?.View?.GetComponentInChildren<SubscriptionProvider>()?.Data?.GetOne<PopupDialogModel>().Message;

    /// <summary>
    /// Answers the open popup as confirmed through its own model, then steps so that the closing
    /// takes effect. A popup with a view must be open when this is called.
    /// </summary>
    private void leave()
    {
        var view = popups.CurrentPopup!.View!;
        view.GetComponentInChildren<SubscriptionProvider>()!.Data!.GetOne<PopupDialogModel>().NotifyClose(StandardDialog.Confirmed, view);
        Step(2);
    }
}
