namespace jux.socialv2;

/// <summary>
/// An action on another player that asks first: the key of its confirmation's texts, and what it does on a yes. The action
/// panels of the social lines and the match's chat dialog offer the same actions through these.
/// </summary>
public sealed class UserAction(string confirmKey, Action<ChatUserInfo> act)
{
    public static readonly UserAction AddFriend = new(
        "social.confirm.add",
        user => new SendFriendRequestCommand(user.DisplayName).Execute()
    );
    public static readonly UserAction AcceptFriend = new(
        "social.confirm.accept",
        user => new AcceptFriendInvitationCommand(user.AccountID).Execute()
    );
    public static readonly UserAction DeclineFriend = new(
        "social.confirm.decline",
        user => new DeclineFriendInvitationCommand(user.AccountID).Execute()
    );
    public static readonly UserAction RemoveFriend = new(
        "social.confirm.remove",
        user => new RemoveFriendCommand(user.AccountID).Execute()
    );
    public static readonly UserAction Block = new("social.confirm.block", user => new BlockFriendCommand(user.AccountID).Execute());
    public static readonly UserAction Unblock = new("social.confirm.unblock", user => new UnblockFriendCommand(user.AccountID).Execute());

    /// <summary>Asks, with the player's name in the question, and acts on that player only on a yes.</summary>
    public void Ask(ChatUserInfo user) =>
        StandardDialog.ConfirmationDialog(
            L.LT($"{confirmKey}.title"),
            L.LT($"{confirmKey}.body", ChatFilter.ShowAsText(user.DisplayName)),
            (_, _) => act(user),
            null,
            L.LT($"{confirmKey}.confirm"),
            L.LT("common.cancel")
        );
}
