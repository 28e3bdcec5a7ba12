/*
 * Mirrors the server's social state in lists and turns calls into session messages. Request starts
 * loadRoster, which awaits the roster, fills Self and the lists, runs the game's initialize and
 * then sets Initialized. From then on the listeners added in OnStart edit the lists and raise the
 * events; before that they ignore what arrives. Requests go through start and awaitResponse, which
 * report the answer to the caller's callbacks but leave the friend and blocked lists to the
 * listeners. Invitations live both in a list here and in the Notifications store, and
 * dismissInvitationsFrom clears both.
 */
using fhw.core.social.messages.incoming;
using jux.socialv2;

namespace fhw.core.social;

/// <summary>
/// Keeps the signed-in player's friends, blocked players and invitations current from the server, and sends the friend requests.
/// A game derives it and decides what its users, statuses and invitations are. The lists change only by the server's messages.
/// </summary>
public abstract class KeshSocialProvider<TStatus, TUser, TFriendInvite>
    : Behaviour,
        ISocialProvider<TStatus, TUser, TFriendInvite>,
        IAsyncData
    where TUser : ISocialUser<TStatus>
    where TFriendInvite : ISocialFriendInvite<TUser>
{
    private const string RosterFailure = "The friend roster could not be loaded: ";

    /// <summary>
    /// Null until OnStart has run; requests reach it through session, which throws in that case.
    /// </summary>
    private SessionProvider? sessionProvider;
    /// <summary>
    /// Null until Request has run; invitationsInStore then gives nothing.
    /// </summary>
    private Notifications? notifications;

    /// <summary>
    /// True from the end of loadRoster until a disconnect. The message handlers rely on it before
    /// they use the lists, which are null outside a loaded session.
    /// </summary>
    public virtual bool Initialized { get; private set; }
    public virtual TUser? Self { get; private set; }
    public virtual List<TUser>? Friends { get; private set; }
    public virtual List<TFriendInvite>? IncomingFriendInvites { get; private set; }
    public virtual List<TUser>? BlockedUsers { get; private set; }

    public event Action OnInitialized = delegate { };
    public event Action<TStatus> OnSelfStatusChanged = delegate { };
    public event Action<TUser> OnFriendAdded = delegate { };
    public event Action<TUser> OnFriendRemoved = delegate { };
    public event Action<TUser> OnFriendStatusChanged = delegate { };
    public event Action<TFriendInvite> OnIncomingFriendInviteAdded = delegate { };
    public event Action<TFriendInvite> OnIncomingFriendInviteRemoved = delegate { };
    public event Action<TUser> OnBlockedUserAdded = delegate { };
    public event Action<TUser> OnBlockedUserRemoved = delegate { };

    private SessionProvider session => sessionProvider ?? throw new InvalidOperationException($"{GetType().Name} has not started.");

    public virtual void Request()
    {
        // Found before loading starts, because onRoster builds the invitations from this store.
        notifications = Finder.FindOrThrow<Notifications>();
        CommandUtil.Execute(loadRoster());
    }

    /// <summary>
    /// The status travels as its text. Self is not touched here; it changes when onPresence
    /// receives the player's own presence.
    /// </summary>
    public virtual void SetSelfStatus(
        TStatus status,
        Action? onSuccess = null,
        Action? onFailure = null,
        Action<ErrorInfo>? onError = null
    ) => start<FriendPresence>(SocialRequests.SetCurrentPresence($"{status}"), onSuccess, onFailure, onError);

    public virtual void AcceptIncomingFriendInvite(
        TFriendInvite invite,
        Action? onSuccess = null,
        Action? onFailure = null,
        Action<ErrorInfo>? onError = null
    ) =>
        start<FriendAdded>(
            SocialRequests.AcceptFriendInvitation(invite.Inviter.AccountID),
            () =>
            {
                // Dismissed before the callback, so the caller already sees the list without it.
                // If onFriendAdded has handled the same account first, the list holds nothing more
                // to remove.
                dismissInvitationsFrom(invite.Inviter.AccountID);
                onSuccess?.Invoke();
            },
            onFailure,
            onError
        );

    /// <summary>Sent without waiting for an answer, so the invitations go at once and only the success callback is used.</summary>
    public virtual void RejectIncomingFriendInvite(
        TFriendInvite invite,
        Action? onSuccess = null,
        Action? onFailure = null,
        Action<ErrorInfo>? onError = null
    )
    {
        // Written first: if the provider has not started, session throws here and the invitation
        // stays in place.
        session.Write(SocialRequests.DeclineFriendInvitation(invite.Inviter.AccountID));
        dismissInvitationsFrom(invite.Inviter.AccountID);
        onSuccess?.Invoke();
    }

    public virtual void SendOutgoingFriendInvite(
        string displayName,
        Action? onSuccess = null,
        Action? onFailure = null,
        Action<ErrorInfo>? onError = null
    ) => start<FriendAdded>(SocialRequests.CreateFriendInvitation(displayName), onSuccess, onFailure, onError);

    /// <summary>
    /// Takes an account instead of a display name. ISocialProvider does not list this overload, so
    /// it needs a reference to this class.
    /// </summary>
    public void SendOutgoingFriendInvite(
        AccountID accountID,
        Action? onSuccess = null,
        Action? onFailure = null,
        Action<ErrorInfo>? onError = null
    ) => start<FriendAdded>(SocialRequests.CreateFriendInvitationWithAccountID(accountID), onSuccess, onFailure, onError);

    /// <summary>
    /// The friend leaves the list in onFriendRemoved, not in the callback.
    /// </summary>
    public virtual void RemoveFriend(TUser friend, Action? onSuccess = null, Action? onFailure = null, Action<ErrorInfo>? onError = null) =>
        start<FriendRemoved>(SocialRequests.RemoveFriend(friend.AccountID), onSuccess, onFailure, onError);

    /// <summary>
    /// The answer awaited is FriendBlocked, but BlockedUsers grows in onFriendAdded, when an entry
    /// arrives with the status Blocking.
    /// </summary>
    public virtual void BlockUser(TUser user, Action? onSuccess = null, Action? onFailure = null, Action<ErrorInfo>? onError = null) =>
        start<FriendBlocked>(SocialRequests.BlockFriend(user.AccountID), onSuccess, onFailure, onError);

    /// <summary>
    /// The answer awaited is FriendUnblocked, but BlockedUsers shrinks in onFriendRemoved, when the
    /// account is not among the friends.
    /// </summary>
    public virtual void UnblockUser(TUser user, Action? onSuccess = null, Action? onFailure = null, Action<ErrorInfo>? onError = null) =>
        start<FriendUnblocked>(SocialRequests.UnblockFriend(user.AccountID), onSuccess, onFailure, onError);

    /// <summary>Runs once the roster has been applied, before the provider counts as initialised.</summary>
    protected abstract IEnumerator initialize();

    /// <summary>
    /// Called for each roster before friends and invitations are converted, so those conversions
    /// may read Self. It has to give a user, since onPresence reads its account.
    /// </summary>
    protected abstract TUser generateSelf();

    /// <summary>
    /// Has to leave the new status in Self.CurrentStatus, because onPresence passes that value to
    /// OnSelfStatusChanged.
    /// </summary>
    protected abstract void setSelfStatus(string presence);

    /// <summary>
    /// Changes the given friend in place; the same object is then handed to OnFriendStatusChanged.
    /// </summary>
    protected abstract void setFriendStatus(TUser friend, string presence);

    /// <summary>
    /// Used for stored and newly arrived invitations alike. The Inviter's account has to equal the
    /// invitation's Friend account, as dismissInvitationsFrom matches the list by the one and the
    /// store by the other.
    /// </summary>
    protected abstract TFriendInvite convertToIncomingFriendInvite(FriendInvitation invitation);

    /// <summary>None skips a friend that arrives later; the roster keeps whatever this gives.</summary>
    protected abstract TUser? convertToFriend(FriendRosterEntry entry);

    /// <inheritdoc cref="convertToFriend"/>
    protected abstract TUser? convertToBlockedUser(FriendRosterEntry entry);

    /// <summary>Something that the provider could step over, such as the presence of a stranger.</summary>
    protected abstract void onMinorError(ErrorInfo error);

    /// <summary>The roster could not be loaded, or a request met a session error.</summary>
    protected abstract void onFatalError(ErrorInfo error);

    /// <summary>
    /// Has to run before any request is sent. Each listener added here needs its counterpart in
    /// OnDestroyed.
    /// </summary>
    protected override void OnStart()
    {
        sessionProvider = SessionProvider.Find();
        sessionProvider.AddListener<Notification>(onNotification);
        sessionProvider.AddListener<FriendPresence>(onPresence);
        sessionProvider.AddListener<FriendAdded>(onFriendAdded);
        sessionProvider.AddListener<FriendRemoved>(onFriendRemoved);
        sessionProvider.AddListener<SessionProvider.Disconnected>(onDisconnected);
    }

    protected override void OnDestroyed()
    {
        // Destroyed before it started, so no listeners were added.
        if (sessionProvider is null)
            return;

        sessionProvider.RemoveListener<Notification>(onNotification);
        sessionProvider.RemoveListener<FriendPresence>(onPresence);
        sessionProvider.RemoveListener<FriendAdded>(onFriendAdded);
        sessionProvider.RemoveListener<FriendRemoved>(onFriendRemoved);
        sessionProvider.RemoveListener<SessionProvider.Disconnected>(onDisconnected);
    }

    private IEnumerator loadRoster()
    {
        // A roster that fails still ends the loading, with a session error reported twice.
        yield return awaitResponse<FriendRoster>(
            SocialRequests.GetFriendRoster(),
            onRoster,
            failure => onFatalError(new(-1, new InvalidOperationException(RosterFailure + failure))),
            onFatalError
        );
        // The game may fill or replace the lists here. Those still null afterwards, as when the
        // first roster failed, become empty so that the handlers have a list to work on.
        yield return initialize();
        (Friends, IncomingFriendInvites, BlockedUsers) = (Friends ?? [], IncomingFriendInvites ?? [], BlockedUsers ?? []);
        // Set before the event, so that its listeners find the provider ready.
        Initialized = true;
        OnInitialized();
    }

    private void onRoster(FriendRoster roster)
    {
        // A roster without entries counts as empty, which gives empty lists rather than null.
        var entries = roster.Roster ?? [];
        Self = generateSelf();
        Friends = [.. entries.Where(entry => entry.Status == FriendListStatus.Friends).Select(entry => convertToFriend(entry)!)];
        IncomingFriendInvites = [.. invitationsInStore().Select(held => convertToIncomingFriendInvite(held.Invitation))];
        BlockedUsers = [.. entries.Where(entry => entry.Status == FriendListStatus.Blocking).Select(entry => convertToBlockedUser(entry)!)];
        // Someone who is a friend already may still have an invitation in the store. It runs after
        // both lists are built, and over a copy, because dismissing raises an event whose
        // listeners could change Friends.
        foreach (var friend in Friends.ToList())
            dismissInvitationsFrom(friend.AccountID);
    }

    private void onPresence(FriendPresence presence)
    {
        if (!Initialized)
            return;

        // The player's own account is tested first, as it is not looked for among the friends.
        if (Equals(Self!.AccountID, presence.AccountID))
        {
            setSelfStatus(presence.Presence);
            OnSelfStatusChanged(Self.CurrentStatus);
        }
        else if (friendWith(presence.AccountID) is { } friend)
        {
            setFriendStatus(friend, presence.Presence);
            OnFriendStatusChanged(friend);
        }
        else
        {
            onMinorError(new(-1, new InvalidOperationException($"{presence} names {presence.AccountID}, who is no friend.")));
        }
    }

    private void onFriendAdded(FriendAdded added)
    {
        if (!Initialized)
            return;

        switch (added.Friend.Status)
        {
            // When the conversion gives null this case does not match, so the entry is skipped
            // without an event. Statuses other than Blocking and Friends are ignored.
            case FriendListStatus.Blocking when convertToBlockedUser(added.Friend) is { } blocked:
                BlockedUsers!.Add(blocked);
                OnBlockedUserAdded(blocked);
                break;
            case FriendListStatus.Friends:
                // A friend already listed is not added again and raises no event.
                if (friendWith(added.Friend.AccountID) is null && convertToFriend(added.Friend) is { } friend)
                {
                    Friends!.Add(friend);
                    OnFriendAdded(friend);
                }
                // Stands outside the condition: the invitation is settled even if the friend was
                // known or was skipped by the conversion.
                dismissInvitationsFrom(added.Friend.AccountID);
                break;
        }
    }

    private void onFriendRemoved(FriendRemoved removed)
    {
        if (!Initialized)
            return;

        // Friends are searched first. An account in both lists leaves Friends on the first message
        // and BlockedUsers on a second.
        if (friendWith(removed.AccountID) is { } friend)
        {
            Friends!.Remove(friend);
            OnFriendRemoved(friend);
        }
        else if (BlockedUsers!.FirstOrDefault(user => Equals(user.AccountID, removed.AccountID)) is { } blocked)
        {
            BlockedUsers!.Remove(blocked);
            OnBlockedUserRemoved(blocked);
        }
    }

    private void onNotification(Notification notification)
    {
        // Notifications with any other payload are left to others.
        if (!Initialized || notification.Payload is not FriendInvitation invitation)
            return;

        var invite = convertToIncomingFriendInvite(invitation);
        IncomingFriendInvites!.Add(invite);
        OnIncomingFriendInviteAdded(invite);
    }

    private void onDisconnected()
    {
        // The lists go without removal events. Another Request is needed before the provider is
        // initialised again.
        Initialized = false;
        (Self, Friends, IncomingFriendInvites, BlockedUsers) = (default, null, null, null);
    }

    /// <summary>
    /// Callers check Initialized first, since Friends is null without a loaded roster.
    /// </summary>
    private TUser? friendWith(AccountID account) => Friends!.FirstOrDefault(friend => Equals(friend.AccountID, account));

    /// <summary>
    /// Evaluated lazily over the store, so a caller that acknowledges while looping has to copy the
    /// result first.
    /// </summary>
    private IEnumerable<(Notification Notification, FriendInvitation Invitation)> invitationsInStore() =>
        (notifications?.All ?? []).Where(held => held.Payload is FriendInvitation).Select(held => (held, (FriendInvitation)held.Payload!));

    private void dismissInvitationsFrom(AccountID account)
    {
        // Loops over a copy, because the body removes from the list. One account may have several
        // invitations, and each raises its own event.
        foreach (var invite in IncomingFriendInvites?.Where(invite => Equals(invite.Inviter.AccountID, account)).ToList() ?? [])
        {
            IncomingFriendInvites!.Remove(invite);
            OnIncomingFriendInviteRemoved(invite);
        }
        // The store is told as well, since onRoster rebuilds the list from it.
        foreach (var (notification, _) in invitationsInStore().Where(held => Equals(held.Invitation.Friend.AccountID, account)).ToList())
            notifications!.Acknowledge(notification);
    }

    /// <summary>
    /// Returns without waiting for the answer. The contents of the success and failure messages are
    /// not passed on, just the fact.
    /// </summary>
    private void start<TSuccess>(object message, Action? onSuccess, Action? onFailure, Action<ErrorInfo>? onError)
        where TSuccess : FHWEvent =>
        CommandUtil.Execute(awaitResponse<TSuccess>(message, _ => onSuccess?.Invoke(), _ => onFailure?.Invoke(), onError));

    private IEnumerator awaitResponse<TSuccess>(
        object message,
        Action<TSuccess>? onSuccess,
        Action<FriendError>? onFailure,
        Action<ErrorInfo>? onError
    )
        where TSuccess : FHWEvent
    {
        // Execution resumes after this yield once the exchange has its result.
        var exchange = new WriteToSessionAndAwaitResponse<TSuccess, FriendError>(session, message);
        yield return exchange;
        switch (exchange.ResponseResult)
        {
            case SessionResponseResult.Success:
                onSuccess?.Invoke(exchange.SuccessResponse!);
                break;
            // A refusal by the server goes to the caller alone: without an onFailure callback it
            // passes unnoticed.
            case SessionResponseResult.Failure:
                onFailure?.Invoke(exchange.FailureResponse!);
                break;
            // A session error reaches onFatalError even when the caller gave no onError.
            case SessionResponseResult.Error:
                onError?.Invoke(exchange.ErrorInfo);
                onFatalError(exchange.ErrorInfo);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(exchange.ResponseResult), exchange.ResponseResult, null);
        }
    }
}
