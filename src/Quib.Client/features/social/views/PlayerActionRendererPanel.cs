namespace jux.socialv2;

/// <summary>The panel of actions on one player, opened from a social line. Its buttons read the player from its composition.</summary>
public sealed class PlayerActionRendererPanel : Behaviour
{
    public SocialRenderer? socialRenderer;

    public ChatUserInfo? CurrentlySelectedUser
    {
        get;
        set
        {
            field = value;
            this.GetComponentOrThrow<SubscriptionProvider>().SetData(new DataComposition(new SelectedChatUserData(value)));
        }
    }

    /// <summary>An action has been taken or turned down: the panel goes.</summary>
    public void Close() => socialRenderer?.HideRenderer();
}

/// <summary>
/// A button of an action panel. It asks first, with the player's name in the question, and acts only on a yes; the panel closes
/// either way.
/// </summary>
public abstract class PlayerActionButtonBehaviour(UserAction action) : Subscriber<SelectedChatUserData>
{
    public void OnClick()
    {
        if (Model?.User is not { } selected)
            return;
        var panel = GetComponentInParent<PlayerActionRendererPanel>();
        action.Ask(selected);
        panel?.Close();
    }
}

/// <summary>Invites the player to be friends.</summary>
public sealed class SocialAddFriendButton() : PlayerActionButtonBehaviour(UserAction.AddFriend)
{
    // A player who may have no friends sees the action, but cannot take it.
    protected override void start()
    {
        if (!new ChatPermissionData().CanHaveFriends && GetComponent<ImageButton>() is { } button)
            button.IsEnabled = false;
    }
}

/// <summary>Accepts the player's invitation.</summary>
public sealed class SocialAcceptFriendActionButton() : PlayerActionButtonBehaviour(UserAction.AcceptFriend);

/// <summary>Declines the player's invitation.</summary>
public sealed class SocialDeclineFriendActionButton() : PlayerActionButtonBehaviour(UserAction.DeclineFriend);

/// <summary>Ends the friendship, or takes back the invitation.</summary>
public sealed class SocialRemoveFriendButton() : PlayerActionButtonBehaviour(UserAction.RemoveFriend);

/// <summary>Blocks the player.</summary>
public sealed class SocialBlockPlayerButton() : PlayerActionButtonBehaviour(UserAction.Block);

/// <summary>Lifts the block.</summary>
public sealed class SocialUnblockPlayerButton() : PlayerActionButtonBehaviour(UserAction.Unblock);

/// <summary>Opens the report form about the player; the form itself asks for the reason and a description.</summary>
public sealed class SocialReportPlayerButton : Subscriber<SelectedChatUserData>
{
    public void OnClick()
    {
        if (Model?.User is not { } selected)
            return;
        GetComponentInParent<PlayerActionRendererPanel>()?.Close();
        SocialReportUserController.Open(selected);
    }
}

/// <summary>Opens a private conversation with the player, when the player may write privately.</summary>
public sealed class SocialIMPlayerButton : VersionedSubscriber<SelectedChatUserData>
{
    /// <summary>
    /// A stranger can be written to where private messages are open, a friend only while online and where friends' chat is open;
    /// with a room already open to the player, the button has nothing to do.
    /// </summary>
    protected override void dirtyUpdate()
    {
        if (Model.User is not { } user || GetComponent<ImageButton>() is not { } button)
            return;
        var social = SocialProvider.Find();
        var flags = UserModel.User()?.UserFlags;
        var friend = social.FriendsList.FindByAccountId(user.AccountID) is { Status: FriendListStatus.Friends } entry ? entry : null;
        var inChat = social.JoinedRooms.List.Any(room => room.RoomType == RoomType.Private && room.AccountID == user.AccountID);
        button.IsEnabled =
            !inChat
            && (
                friend is null
                    ? (flags?.PrivateMessagingLevel ?? ChatLevel.Closed) != ChatLevel.Closed
                    : (flags?.FriendChatLevel ?? ChatLevel.Closed) != ChatLevel.Closed && friend.Presence == SocialWire.OnlinePresence
            );
    }

    public void OnClick()
    {
        if (Model?.User is not { } selected)
            return;
        GetComponentInParent<PlayerActionRendererPanel>()?.Close();
        new OpenPrivateChatCommand(selected).Execute();
    }
}
