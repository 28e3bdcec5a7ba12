/*
 * Turns the server's NotifyPrivateChat messages into kept lines and events. OnStart subscribes to
 * the session and, unless it has already been called, runs Request, whose sequence waits for the
 * account and the session before it sets Initialized. Each notification then goes through
 * onIncomingChatEvent, which reports an undelivered line, files the echo of the player's own line,
 * or files a line from someone else. Sending only writes to the session, so a sent line enters the
 * history by that same path.
 */
using jux.socialv2.messages;

namespace fhw.core.chat;

/// <summary>
/// Keeps the private lines of the session by partner and tells of them. A line that the player sends is kept only when the server
/// echoes it; an echo to a player who was offline is an error and is not kept.
/// </summary>
public sealed class ChatProvider : Behaviour, IChatProvider, IVersionedModel
{
    public const string errorMessage = "social.chat.message.receiver.offline";

    /// <summary>
    /// Keyed by the other party, the recipient of an echoed line or the sender of a received one,
    /// so both sides of a conversation share one list in order of arrival.
    /// </summary>
    private readonly Dictionary<AccountID, List<IPrivateChatMessage>> allMessagesByAccount = [];
    /// <summary>
    /// Rises by one with each line filed; an undelivered or hidden line leaves it as it is.
    /// </summary>
    private ulong version = 1;
    private AccountProvider? account;
    private SessionProvider? sessionProvider;
    private IPrivateChatMessageEndorser? privateChatEndorser;
    private bool initializing;

    public bool Initialized { get; private set; }

    public ulong Version => version;

    /// <summary>
    /// The empty handler lets the event be raised without a null check; the two events below do the
    /// same.
    /// </summary>
    public event Action<IPrivateChatMessage> OnPrivateMessageReceived = _ => { };

    public event Action<IPrivateChatMessage> OnPrivateMessageSent = _ => { };

    public event Action<IPrivateChatMessage> OnPrivateMessageError = _ => { };

    public IEnumerable<IPrivateChatMessage> GetPrivateMessageHistory(
        AccountID otherAccountID,
        bool includingReplies,
        string[]? purposeFilter
    )
    {
        if (!allMessagesByAccount.TryGetValue(otherAccountID, out var messages))
            return [];
        // With nothing to filter, the caller gets the kept list itself, which goes on growing as
        // lines arrive; the filtered result below is a copy made at the call.
        if (includingReplies && purposeFilter is not { Length: > 0 })
            return messages;

        // With includingReplies false and a filter of "chat", only the partner's own lines whose
        // purpose is exactly "chat" remain. A null or empty filter lets every purpose through.
        return
        [
            .. messages.Where(message =>
                (includingReplies || message.SenderID == otherAccountID)
                && (purposeFilter is not { Length: > 0 } || purposeFilter.Contains(message.Purpose, StringComparer.Ordinal))
            ),
        ];
    }

    /// <summary>Nothing is kept until the server's echo comes back.</summary>
    public void SendPrivateMessage(AccountID recipientID, string message, string purpose)
    {
        // OnStart sets the field, so a send before it looks the session up instead.
        var outgoing = new PrivateChat(recipientID, message, purpose);
        (sessionProvider ?? SessionProvider.Find()).Write(outgoing);
        onSentOutgoingChatMessage(outgoing);
    }

    public void Request()
    {
        initializing = true;
        account = Finder.FindOrThrow<AccountProvider>();
        privateChatEndorser = Finder.TryFind<IPrivateChatMessageEndorser>();
        new ExecuteSerial(new While(notReady), initialize(), ready()).Execute();
    }

    protected override void OnStart()
    {
        sessionProvider = Finder.FindOrThrow<SessionProvider>();
        sessionProvider.AddListener<NotifyPrivateChat>(onIncomingChatEvent);
        sessionProvider.AddListener<SessionProvider.Disconnected>(reset);
        if (!Initialized && !initializing)
            Request();
    }

    protected override void OnDestroyed()
    {
        sessionProvider?.RemoveListener<NotifyPrivateChat>(onIncomingChatEvent);
        sessionProvider?.RemoveListener<SessionProvider.Disconnected>(reset);
        onDestroy();
    }

    private void onDestroy() { }

    private static IEnumerator initialize()
    {
        yield break;
    }

    private void onSentOutgoingChatMessage(PrivateChat message) { }

    /// <summary>
    /// A missing provider counts as not ready, so a Request made before OnStart waits until OnStart
    /// has found the session.
    /// </summary>
    private bool notReady() => account is not { Initialized: true } || sessionProvider is not { Initialized: true };

    private IEnumerator ready()
    {
        (Initialized, initializing) = (true, false);
        yield break;
    }

    /// <summary>The history, the listeners and the version stay; nothing is asked for again while the component lives.</summary>
    private void reset() => (Initialized, initializing) = (false, false);

    private void onIncomingChatEvent(NotifyPrivateChat evt)
    {
        // Tested before the sender, because an undelivered line of the player's own would
        // otherwise be filed as sent.
        if (!evt.TargetWasOnline)
        {
            // The notice naming the recipient takes the place of the text before build copies it;
            // the text stays if there is no translation.
            evt.Message = L.LT(errorMessage, PlayerNames.Shown(evt.ToUserInfo.DisplayName)) ?? evt.Message;
            OnPrivateMessageError(build(evt, unread: false));
            return;
        }

        if (account is { Initialized: true } signedIn && evt.UserInfo.AccountID == signedIn.Account.AccountID)
        {
            var sent = build(evt, unread: false);
            logMessageByOtherUserID(evt.ToUserInfo.AccountID, sent);
            OnPrivateMessageSent(sent);
            return;
        }

        // Without an endorser every line passes. A refused line is neither filed nor announced.
        if (privateChatEndorser is not null && !privateChatEndorser.CanSeeMessagesFromAccount(evt.UserInfo.AccountID))
            return;

        var received = build(evt, unread: true);
        // Filed before the event is raised, so a handler that reads the history already finds the
        // line there.
        logMessageByOtherUserID(evt.UserInfo.AccountID, received);
        OnPrivateMessageReceived(received);
    }

    /// <summary>Each line stands in a composition of its own, so that views can subscribe to it.</summary>
    private static PrivateChatMessage build(NotifyPrivateChat evt, bool unread)
    {
        var message = new PrivateChatMessage(evt, unread);
        _ = new DataComposition(message);
        return message;
    }

    private void logMessageByOtherUserID(AccountID other, PrivateChatMessage message)
    {
        if (!allMessagesByAccount.TryGetValue(other, out var messages))
            allMessagesByAccount[other] = messages = [];
        messages.Add(message);
        version++;
    }
}
