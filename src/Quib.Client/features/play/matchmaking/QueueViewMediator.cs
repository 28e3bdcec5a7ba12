using System.Globalization;

namespace jux.play;

/// <summary>
/// Shows the waiting dialog while the player stands in a matchmaking queue, lets them leave it, and says so when the server would
/// not queue them. A leave that comes before the server's confirmation undoes that confirmation when it arrives.
/// </summary>
public sealed class QueueViewMediator : Behaviour
{
    /// <summary>Off where the request shows a waiting dialog of its own, as a practice game does, so that only one shows.</summary>
    [Authored(Optional = true)]
    public bool ShowsWaiting = true;

    private StandardDialog? popup;
    private MessageCenterBehaviour messageCenter = null!;
    private PopupManagerBehaviour popupManager = null!;

    public bool matchFound { get; private set; }
    public bool shouldIgnore { get; private set; }
    public bool matchQueueEnteredReceived { get; private set; }
    public bool IsShowingQueue => popup is not null;

    /// <summary>Whether the entry is still on its way: its wait or its refusal stands, or its match is about to begin.</summary>
    public bool IsUnderWay => IsShowingQueue || matchFound || MatchContext.MatchInProgress;

    protected override void OnStart()
    {
        messageCenter = MessageCenterBehaviour.Find();
        popupManager = Finder.FindOrThrow<PopupManagerBehaviour>();
        messageCenter.AddListener<MatchQueueEntered>(HandleQueueEntered);
        messageCenter.AddListener<MatchQueueJoinFailed>(handleJoinFailed);
        messageCenter.AddListener<DeckNotValidForQueue>(handleInvalidDeck);
        messageCenter.AddListener<MatchRequestError>(handleRequestError);
    }

    protected override void OnDestroyed()
    {
        if (Finder.TryFind<MessageCenterBehaviour>() is not { } center)
            return;
        center.RemoveListener<MatchQueueEntered>(HandleQueueEntered);
        center.RemoveListener<MatchQueueJoinFailed>(handleJoinFailed);
        center.RemoveListener<DeckNotValidForQueue>(handleInvalidDeck);
        center.RemoveListener<MatchRequestError>(handleRequestError);
    }

    /// <summary>The server's confirmation, or none when the player has just asked, so that the dialog shows at once.</summary>
    public void HandleQueueEntered(MatchQueueEntered? message)
    {
        matchQueueEnteredReceived = message is not null;
        queueEntered();
    }

    /// <summary>A match is about to begin: the queue is over.</summary>
    public void PrepareForMatchTransition() => matchFound = true;

    private void queueEntered()
    {
        if (shouldIgnore)
        {
            queueExited();
            (shouldIgnore, matchQueueEnteredReceived) = (false, false);
        }
        else if (popup is null && !matchFound && ShowsWaiting)
            popup = StandardDialog.DefaultDialog(
                L.LT(QueueTexts.WaitingTitle),
                L.LT(QueueTexts.WaitingBody),
                L.LT(QueueTexts.Leave),
                handleExit
            );
    }

    private void handleExit(object? sender, EventArgs args) => queueExited();

    private void queueExited()
    {
        if (popup is not null)
            popupManager.DequeuePopup(popup.PopupData);
        popup = null;
        CommandUtil.Execute(new CancelMatchmakingCommand());
        if (matchQueueEnteredReceived)
            matchQueueEnteredReceived = false;
        else
            shouldIgnore = true;
    }

    private void handleJoinFailed(MatchQueueJoinFailed message) => refused(MatchmakingErrorCodes.Get_COULD_NOT_JOIN_QUEUE(message));

    private void handleInvalidDeck(DeckNotValidForQueue message) => refused(MatchmakingErrorCodes.INVALID_DECK_FOR_QUEUE);

    private void handleRequestError(MatchRequestError message) =>
        refused(MatchmakingErrorCodes.OfQueueReason(message.ErrorMessage?.ID, MatchmakingErrorCodes.MATCH_REQUEST_ERROR));

    /// <summary>What the player is told of a failure: its own text, or the general one for a failure without one.</summary>
    public static string FailureText(int code) =>
        L.Has(QueueTexts.FailurePrefix + code.ToString(CultureInfo.InvariantCulture))
            ? L.LT(QueueTexts.FailurePrefix + code.ToString(CultureInfo.InvariantCulture))!
            : L.LT(QueueTexts.Refused) ?? "";

    private void refused(int code)
    {
        queueExited();
        // A refusal is the server's last word on this entry: no confirmation follows that would have to be undone.
        (shouldIgnore, matchQueueEnteredReceived) = (false, false);
        popup = StandardDialog.DefaultDialog(L.LT(QueueTexts.RefusedTitle), FailureText(code), handleRefusalClosed);
    }

    // Once the player has read why, the next queue entry may show its waiting dialog again.
    private void handleRefusalClosed(object? sender, EventArgs args) => popup = null;
}
