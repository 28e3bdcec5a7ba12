namespace fhw.core.chat;

/// <summary>A line for one player, tagged with what it is for. The game's own panel sends the request form instead.</summary>
public sealed class PrivateChat(AccountID accountID, string message, string purpose)
{
    [JsonName]
    public AccountID AccountID = accountID;

    [JsonName]
    public string Message = message;

    [JsonName]
    public string Purpose = purpose;
}

/// <summary>A line between two players with what it is for.</summary>
public interface IChatMessage
{
    AccountID SenderID { get; }
    string SenderUsername { get; }
    string Message { get; }
    string Purpose { get; }
    bool Unread { get; set; }
}

/// <summary>A line meant for one player alone.</summary>
public interface IPrivateChatMessage : IChatMessage
{
    AccountID RecipientID { get; }
    string RecipientUsername { get; }
}

/// <summary>Decides whose lines the player may see.</summary>
public interface IPrivateChatMessageEndorser
{
    bool CanSendMessagesToAccount(AccountID account);

    bool CanSeeMessagesFromAccount(AccountID account);
}

/// <summary>Keeps the private lines by partner and tells of each one that arrives, is echoed or fails.</summary>
public interface IChatProvider
{
    bool Initialized { get; }

    event Action<IPrivateChatMessage> OnPrivateMessageReceived;

    event Action<IPrivateChatMessage> OnPrivateMessageSent;

    event Action<IPrivateChatMessage> OnPrivateMessageError;

    IEnumerable<IPrivateChatMessage> GetPrivateMessageHistory(AccountID otherAccountID, bool includingReplies, string[]? purposeFilter);

    void SendPrivateMessage(AccountID recipientID, string message, string purpose);
}
