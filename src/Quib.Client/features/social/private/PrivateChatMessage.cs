/*
 * Holds the two parties, text, purpose and read state of one line as a versioned component.
 * ChatProvider builds it from a notification through the first constructor, which unpacks both
 * users and passes the values to the second. After that, only setting Unread marks the component
 * dirty.
 */
using jux.socialv2.messages;

namespace fhw.core.chat;

/// <summary>One private line as the history keeps it; views subscribe to it in a composition of its own.</summary>
public sealed class PrivateChatMessage : VersionedDataComponent, IPrivateChatMessage
{
    private bool unread;

    /// <summary>
    /// The text is copied here, so a change to the notification must come before this call, as
    /// ChatProvider does for an undelivered line.
    /// </summary>
    public PrivateChatMessage(NotifyPrivateChat message, bool unread)
        : this(
            message.UserInfo.AccountID,
            message.UserInfo.DisplayName,
            message.ToUserInfo.AccountID,
            message.ToUserInfo.DisplayName,
            message.Message,
            message.Purpose,
            message.TargetWasOnline,
            unread
        ) { }

    public PrivateChatMessage(
        AccountID senderID,
        string senderUsername,
        AccountID recipientID,
        string recipientUsername,
        string message,
        string purpose,
        bool targetWasOnline,
        bool unread
    )
    {
        (SenderID, SenderUsername, RecipientID, RecipientUsername) = (senderID, senderUsername, recipientID, recipientUsername);
        (Message, Purpose, TargetWasOnline, this.unread) = (message, purpose, targetWasOnline, unread);
        markDirty();
    }

    /// <summary>
    /// Setting this or the other plain properties below does not mark the component dirty.
    /// </summary>
    public AccountID SenderID { get; set; }
    public string SenderUsername { get; set; }
    public AccountID RecipientID { get; set; }
    public string RecipientUsername { get; set; }
    public string Message { get; set; }
    public string Purpose { get; set; }
    public bool TargetWasOnline { get; set; }

    public bool Unread
    {
        get => unread;
        set
        {
            unread = value;
            markDirty();
        }
    }

    /// <summary>
    /// The copy takes the current values, including the read state, and its constructor marks it
    /// dirty.
    /// </summary>
    public override PrivateChatMessage Clone() =>
        new(SenderID, SenderUsername, RecipientID, RecipientUsername, Message, Purpose, TargetWasOnline, unread);
}
