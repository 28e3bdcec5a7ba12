/*
 * Writes one PrivateChat to the session and ends without waiting for an echo; ChatProvider files
 * the line when the server's notification comes back.
 */
namespace fhw.core.chat;

/// <summary>Sends one private line of a purpose.</summary>
public sealed class SendPrivateChatMessage(AccountID recipientId, string message, string purpose) : Command
{
    public AccountID RecipientId { get; } = recipientId;
    public string Message { get; } = message;
    public string Purpose { get; } = purpose;

    protected override IEnumerator execute()
    {
        DataProvider.Get<SessionProvider>().Write(new PrivateChat(RecipientId, Message, Purpose));
        yield break;
    }
}
