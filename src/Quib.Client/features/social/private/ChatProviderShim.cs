/*
 * Waits in its start routine until a chat provider exists and is initialized, then relays the
 * provider's three events to the scene's events. The provider announces lines of all purposes, so
 * each handler first asks ours whether the line belongs to this shim. Sending goes the other way,
 * straight to the provider with the shim's purpose attached.
 */
namespace fhw.core.chat;

/// <summary>Binds the private lines of one purpose to a scene's events, so that several features can share the channel.</summary>
public sealed class ChatProviderShim : Behaviour
{
    public const string DefaultPurpose = "chat";

    [Authored]
    public string purpose = DefaultPurpose;

    [Authored]
    public WiredEvent OnChatInitialized = new();

    [Authored]
    public PrivateChatMessageEvent OnPrivateMessageReceived = new();

    [Authored]
    public PrivateChatMessageEvent OnPrivateMessageSent = new();

    [Authored]
    public PrivateChatMessageEvent OnPrivateMessageError = new();

    /// <summary>
    /// Null until the start routine finds a provider, and a send before then does nothing.
    /// </summary>
    private IChatProvider? chatProvider;

    /// <summary>Sends a line of the shim's purpose.</summary>
    public void Event_SendPrivateMessage(AccountID recipientID, string message) =>
        chatProvider?.SendPrivateMessage(recipientID, message, purpose);

    protected override IEnumerator OnStartRoutine()
    {
        // Looks again each frame; the assignment inside the condition keeps the provider once it
        // is found.
        while ((chatProvider = Finder.TryFind<IChatProvider>()) is null)
        {
            Log.Warning($"{Name} waits for a chat provider.", this);
            yield return null;
        }
        while (!chatProvider.Initialized)
            yield return null;

        // Lines announced before this point are not relayed. The handlers are added before
        // OnChatInitialized fires, so a listener that sends at once still gets the outcome.
        chatProvider.OnPrivateMessageReceived += received;
        chatProvider.OnPrivateMessageSent += sent;
        chatProvider.OnPrivateMessageError += failed;
        OnChatInitialized.Invoke();
    }

    protected override void OnDestroyed()
    {
        if (chatProvider is null)
            return;

        // Removing a handler that was never added does nothing, so this also holds when the shim
        // is destroyed while still waiting for initialization.
        chatProvider.OnPrivateMessageReceived -= received;
        chatProvider.OnPrivateMessageSent -= sent;
        chatProvider.OnPrivateMessageError -= failed;
    }

    /// <summary>
    /// The match is exact and case-sensitive: "Chat" is not "chat".
    /// </summary>
    private bool ours(IPrivateChatMessage message) => string.Equals(message.Purpose, purpose, StringComparison.Ordinal);

    private void received(IPrivateChatMessage message)
    {
        if (ours(message))
            OnPrivateMessageReceived.Invoke(message);
    }

    private void sent(IPrivateChatMessage message)
    {
        if (ours(message))
            OnPrivateMessageSent.Invoke(message);
    }

    private void failed(IPrivateChatMessage message)
    {
        if (ours(message))
            OnPrivateMessageError.Invoke(message);
    }
}

/// <summary>A scene event that carries one private line.</summary>
public sealed class PrivateChatMessageEvent : WiredEvent<IPrivateChatMessage>;
