/*
 * Carries a friend's challenge from arrival or sending to its end. An incoming one runs through
 * the Challenge routine, which waits for the user and the scene to be ready and then shows the
 * accept dialog or turns it down; a sent one gets a waiting dialog from Wait. Every rejection or
 * failure message ends in handleRequestFailure, which tells sender from receiver by the play
 * screen model's ChallengePending, closes the open dialog and resets the shared fields. Those
 * fields hold one challenge at a time, so a second incoming one is rejected while
 * userHasActiveChallenge is set.
 */
using System.Globalization;
using jux.diagnostics;
using DeckType = jux.decks.DeckDefinitions.DeckType;

namespace jux.play;

/// <summary>
/// Both ends of a friend's challenge: it decides whether an incoming challenge may be shown and shows its accept dialog, shows the
/// waiting dialog of a sent one, withdraws it, and tells the player how a challenge came to nothing.
/// </summary>
public sealed class MatchRequestMediator : Behaviour
{
    /// <summary>The accept dialog of an incoming challenge.</summary>
    [Authored(Optional = true)]
    [TemplatePath]
    public string acceptChallengeDialog = FriendChallengeDialogs.AcceptPath;

    /// <summary>The dialog that a sent challenge waits in.</summary>
    [Authored(Optional = true)]
    [TemplatePath]
    public string waitingDialog = StandardDialog.DefaultTemplate;

    private FHWDataManager dataManager = null!;
    private PopupManagerBehaviour popupManager = null!;
    private NUXManager? nuxManager;
    private MessageCenterBehaviour messageCenter = null!;
    private PlayScreenModel? scenarioModel;
    /// <summary>
    /// Raised when the Challenge routine starts and lowered when the challenge is turned down,
    /// fails or is dismissed. FriendChallengeButton also ignores clicks while it is set.
    /// </summary>
    private bool userHasActiveChallenge;
    /// <summary>
    /// Picks the sender's wording on failure: still true means undelivered, while false, set once
    /// the waiting dialog is up, means declined.
    /// </summary>
    private bool isAutoRejected = true;
    /// <summary>
    /// Set by the player's own withdrawal, so that the next failure message passes without a
    /// dialog; it is used up by that message.
    /// </summary>
    private bool challengeCancelled;
    /// <summary>
    /// Outlives the routine because handleRequestFailure reads it to decide whether a withdrawn
    /// challenge needs announcing.
    /// </summary>
    private bool haveDecksForChallenge;
    private Transform? acceptMatchRequestPopup;
    private PopupData? waitDialog;
    private string? activeChallengePlayerName;
    private DeckType activeChallengeType;

    public bool UserHasActiveChallenge => userHasActiveChallenge;

    /// <summary>False while a sent challenge waits for its answer or an incoming one is shown; true after every failure.</summary>
    public bool IsAutoRejected => isAutoRejected;

    public static MatchRequestMediator? Find() => Finder.TryFind<MatchRequestMediator>();

    protected override void OnStart()
    {
        // Optional: without this manager the two checks on pack opening in HandleMatchRequestFound
        // do not hold a challenge back.
        nuxManager = Finder.TryFind<NUXManager>();
        dataManager = Finder.FindOrThrow<FHWDataManager>();
        popupManager = Finder.FindOrThrow<PopupManagerBehaviour>();
        messageCenter = MessageCenterBehaviour.Find();
        // The dialogs are built when a challenge first needs one; at start they are only named to the resources' debugging check.
        ResourcesUtil.Assert(acceptChallengeDialog);
        ResourcesUtil.Assert(waitingDialog);
        messageCenter.AddListener<MatchRequestRejected>(handleRequestRejected);
        messageCenter.AddListener<MatchRequestWithSpecificClientFailed>(handleRequestWithClientFailure);
        messageCenter.AddListener<MatchRequestCancelled>(handleMatchRequestCancelled);
    }

    protected override void OnDestroyed()
    {
        // The message centre may already be gone when this object is destroyed, and then there is
        // nothing to unsubscribe from.
        if (Finder.TryFind<MessageCenterBehaviour>() is not { } center)
            return;
        center.RemoveListener<MatchRequestRejected>(handleRequestRejected);
        center.RemoveListener<MatchRequestWithSpecificClientFailed>(handleRequestWithClientFailure);
        center.RemoveListener<MatchRequestCancelled>(handleMatchRequestCancelled);
    }

    /// <summary>The incoming challenge has been stored in the play screen's model: it is shown, or turned down at once.</summary>
    public void HandleMatchRequestFound()
    {
        var request = PlayScreenModel.Find()?.IncomingChallenge;
        if (
            SceneLoader.ActiveScene == SceneNames.Login
            || userHasActiveChallenge
            || nuxManager is { ExistingUserOpeningPack: true }
            || nuxManager is { CurrentFunnelState: FunnelState.OpenBooster }
        )
        {
            // The challenger is answered at once, since no dialog will come up here that could do
            // it.
            if (request is not null)
                messageCenter.SendMessage(new RejectMatchWithSpecificClient(request.Path, request.OpponentID));
            return;
        }
        // A dismissed challenge can leave its routine waiting with the flag lowered; it must end
        // here, or two routines would share the same fields.
        StopAllRoutines();
        StartRoutine(Challenge());
    }

    public void HandleMatchRequestSent(MatchRequestSent message) => Wait(message);

    /// <summary>
    /// Only lowers the flag. A Challenge routine that is still waiting notices it at its last check
    /// and turns the challenge down instead of showing the dialog.
    /// </summary>
    public void DismissActiveChallenge() => userHasActiveChallenge = false;

    public void HandleChallengeCancelled()
    {
        cancelChallenge();
        challengeCancelled = true;
    }

    /// <summary>The waiting dialog's button: the player withdraws the challenge.</summary>
    public void OnQueueCancel(object? sender, EventArgs arguments) => HandleChallengeCancelled();

    private IEnumerator Challenge()
    {
        // Raised before the first wait, so that a challenge arriving during the waits is rejected.
        userHasActiveChallenge = true;
        while (UserModel.User() is not { EulaData: EulaData.Successful })
            yield return null;

        scenarioModel =
            PlayScreenModel.Find() ?? throw new InvalidOperationException("A challenge arrived before the play screen's model.");
        // MatchRequestedCommand stores the challenge in the model before it calls the mediator, so
        // it is present here.
        var request = scenarioModel.IncomingChallenge!;

        // The fallback when the social provider is missing, does not know the opponent or has no
        // display name for them.
        activeChallengePlayerName = L.LT(FriendChallengeTexts.SomeFriend);
        if (Finder.TryFind<SocialProvider>()?.GetUserByID(request.OpponentID) is { DisplayName: { Length: > 0 } name })
            activeChallengePlayerName = PlayerNames.Shown(name);

        var transitions = dataManager.Get<SceneTransitionRegistry>(SceneTransitionRegistry.Name);
        // The scene must have settled first, because shouldShowAcceptDialog judges the active
        // scene and a popup opened now would meet the change.
        while (transitions is { InTransition: true } || Finder.TryFind<TransitionManager>() is { LoadingScene: true })
            yield return null;

        // The option must match an enum name exactly: "Unlimited" gives DeckType.Unlimited, while
        // "unlimited" or a number gives NONE.
        activeChallengeType = ChallengeTypeOf(request.Options);
        haveDecksForChallenge = checkDeckListForValidDeck(activeChallengeType);
        // The flag is checked again because the challenge may have been dismissed during the waits
        // above.
        if (haveDecksForChallenge && userHasActiveChallenge && shouldShowAcceptDialog())
        {
            var timers = TimersOf(request.Options);
            var model = new ChallengeRequestModel(
                request.OpponentID,
                request.Path,
                activeChallengePlayerName ?? "",
                activeChallengeType,
                timers
            );
            dataManager.Add(model);
            // The model's type also marks this popup as the accept dialog: cancelChallenge
            // recognises it by that.
            var popup = new PopupData
            {
                ViewTemplate = Templates.Load(acceptChallengeDialog)!.Transform,
                IsModal = true,
                Model = model,
            };
            (isAutoRejected, challengeCancelled) = (false, false);
            // Marks this player as the receiver. Were it true, handleRequestFailure would treat a
            // withdrawal by the friend as the failure of a challenge sent from here.
            scenarioModel.ChallengePending = false;
            World.FindComponent<SocialPanelHideShowController>()?.Toggle(false);
            acceptMatchRequestPopup = popupManager.EnqueuePopup(popup);
            yield break;
        }

        // Only missing decks are explained to the player; an unsuitable scene or a dismissal turns
        // the challenge down silently.
        if (!haveDecksForChallenge)
            StandardDialog.DefaultDialog(
                L.LT(FriendChallengeTexts.NoDecksTitle, activeChallengePlayerName),
                L.LT(FriendChallengeTexts.NoDecksBody, activeChallengePlayerName, getQueueTypeLocalizedString())
            );
        // cancelChallenge takes the path from the model, so the incoming challenge's path has to
        // be stored there before the call.
        scenarioModel.SentChallengePath = request.Path;
        cancelChallenge();
        userHasActiveChallenge = false;
    }

    /// <summary>The kind of game that a challenge names; one that names none, or is missing, is <see cref="DeckType.NONE"/>.</summary>
    public static DeckType ChallengeTypeOf(IReadOnlyDictionary<string, string>? options) =>
        options?.GetValueOrDefault(GameOptionKeys.DeckType) is { } name && Enum.GetNames<DeckType>().Contains(name)
            ? Enum.Parse<DeckType>(name)
            : DeckType.NONE;

    /// <summary>Whether a challenge is played with clocks; a missing or unreadable option means without.</summary>
    public static bool TimersOf(IReadOnlyDictionary<string, string>? options) =>
        bool.TryParse(options?.GetValueOrDefault(GameOptionKeys.Timers), out var timers) && timers;

    /// <summary>Any deck may meet an unlimited challenge, a ready-made one too.</summary>
    public static bool checkDeckListForValidDeck(DeckType type) =>
        DeckModel.Decks.Any(deck =>
            DeckValidityUtil.ValidFor(type, deck) || type == DeckType.Unlimited && DeckValidityUtil.ValidFor(DeckType.ThemeDeck, deck)
        );

    /// <summary>
    /// Asked after the waits, so it also catches a player who has entered one of these scenes since
    /// the challenge came in.
    /// </summary>
    private static bool shouldShowAcceptDialog() =>
        SceneLoader.ActiveScene is not (SceneNames.Tutorial or SceneNames.Login or SceneNames.VersusScreen or SceneNames.Playmat);

    /// <summary>The kind of game as a challenge's texts name it.</summary>
    public string getQueueTypeLocalizedString() => QueueTypeText(activeChallengeType);

    /// <summary>
    /// The formatted pattern serves as the text key: the type's own name goes into it, except that
    /// Modified uses ModifiedWord. Without a text for the key the plain enum name is returned.
    /// </summary>
    public static string QueueTypeText(DeckType type) =>
        L.LT(
            string.Format(
                CultureInfo.InvariantCulture,
                FriendChallengeTexts.FormatPattern,
                type == DeckType.Modified ? FriendChallengeTexts.ModifiedWord : type.ToString()
            )
        ) ?? type.ToString();

    /// <summary>
    /// Looks the opponent up in the friends list to name them, and otherwise uses a text without a
    /// name. Afterwards a failure counts as declined rather than undelivered.
    /// </summary>
    private void Wait(MatchRequestSent message)
    {
        string body;
        if (message.OpponentID is { } opponent && Finder.TryFind<SocialProvider>()?.FriendsList.FindByAccountId(opponent) is { } friend)
        {
            activeChallengePlayerName = PlayerNames.Shown(friend.DisplayName);
            body = L.LT(FriendChallengeTexts.WaitingBody, activeChallengePlayerName) ?? "";
        }
        else
            body = L.LT(FriendChallengeTexts.WaitingBodyUnnamed) ?? "";
        // The popup's data is kept so that handleRequestFailure can take down this very dialog
        // when the answer is no.
        if (
            StandardDialog.DefaultDialog(
                L.LT(FriendChallengeTexts.WaitingTitle),
                body,
                L.LT(FriendChallengeTexts.Withdraw),
                OnQueueCancel
            ) is
            { } dialog
        )
            waitDialog = dialog.PopupData;
        (isAutoRejected, challengeCancelled) = (false, false);
    }

    /// <summary>
    /// Serves both directions: it withdraws a sent challenge and turns down an incoming one whose
    /// path Challenge has just stored.
    /// </summary>
    private void cancelChallenge()
    {
        Finder.TryFind<KontagentManager>()?.LogKontagentMessage(new KontagentEvent(AnalyticsWire.Events.ChallengeCancelled, "", "", ""));
        scenarioModel = PlayScreenModel.Find();
        // Without a path there is no challenge to name to the server, so no message is sent.
        if (!string.IsNullOrEmpty(scenarioModel?.SentChallengePath))
            messageCenter.SendMessage(new CancelMatchRequestWithSpecificClient(scenarioModel.SentChallengePath));
        // Closes the accept dialog only if it is the current popup; another dialog on top is left
        // alone.
        if (popupManager.CurrentPopup is { Model: ChallengeRequestModel })
            popupManager.DequeuePopup();
    }

    /// <summary>
    /// A rejection carries no text of its own, so null lets the shared handler choose one.
    /// </summary>
    private void handleRequestRejected(MatchRequestRejected message) => handleRequestFailure(null);

    private void handleRequestWithClientFailure(MatchRequestWithSpecificClientFailed message) => handleRequestFailure(message.FailureType);

    /// <summary>
    /// Ends a challenge for either side. A text from the message wins over the standard ones; the
    /// sender loses the waiting dialog and the receiver the accept dialog, before the result is
    /// shown.
    /// </summary>
    private void handleRequestFailure(LocalizableText? failure)
    {
        var body = failure?.DisplayText;
        // The player withdrew the challenge and needs no notice of it. This returns before the
        // dialogs and the reset below, and clears the flag so that a later failure is reported.
        if (challengeCancelled)
        {
            challengeCancelled = false;
            return;
        }

        if (PlayScreenModel.Find() is { } model)
        {
            scenarioModel = model;
            // Read once here, because ChallengePending is cleared further down.
            var sender = model.ChallengePending;
            // With no text given, a sender reads the undelivered or declined body, and a receiver
            // reads that the challenge was withdrawn.
            if (body is null && sender)
                body = L.LT(
                    isAutoRejected ? FriendChallengeTexts.UndeliveredBody : FriendChallengeTexts.DeclinedBody,
                    activeChallengePlayerName
                );
            else
                body ??= L.LT(FriendChallengeTexts.WithdrawnBody, activeChallengePlayerName, getQueueTypeLocalizedString());
            if (sender)
            {
                popupManager.DequeuePopup(waitDialog);
                StandardDialog.DefaultDialog(
                    L.LT(isAutoRejected ? FriendChallengeTexts.UndeliveredTitle : FriendChallengeTexts.DeclinedTitle),
                    body
                );
            }
            else
            {
                // The accept dialog may have closed already, or may not have been shown yet.
                if (acceptMatchRequestPopup.StillExists())
                    popupManager.DequeuePopup(acceptMatchRequestPopup!);
                // A player without a fitting deck has already been told so by Challenge, and gets
                // no second dialog.
                if (haveDecksForChallenge)
                    StandardDialog.DefaultDialog(
                        L.LT(FriendChallengeTexts.WithdrawnTitle),
                        L.LT(body, getQueueTypeLocalizedString(), getQueueTypeLocalizedString())
                    );
            }
            model.ChallengePending = false;
        }
        else
            scenarioModel = null;

        (activeChallengePlayerName, userHasActiveChallenge, isAutoRejected, activeChallengeType) = (null, false, true, DeckType.NONE);
        // Dropped with the fields above, so that the next failure cannot act on the dialogs of a
        // finished challenge.
        waitDialog = null;
        acceptMatchRequestPopup = null;
    }

    private void handleMatchRequestCancelled(MatchRequestCancelled message)
    {
        // Also frees the play screen: the lock taken by FriendChallengePlayButton is held on the
        // condition that ChallengePending is true. The field was last looked up by cancelChallenge
        // if the player withdrew.
        if (scenarioModel is { ChallengePending: true })
            scenarioModel.ChallengePending = false;
    }
}
