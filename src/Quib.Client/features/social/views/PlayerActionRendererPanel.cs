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
public abstract class PlayerActionButtonBehaviour : Subscriber<SelectedChatUserData>
{
    protected abstract string confirmKey { get; }

    protected ChatUserInfo? user => Model?.User;

    public void OnClick()
    {
        if (user is not { } selected)
            return;
        var name = ChatFilter.ShowAsText(selected.DisplayName);
        var panel = GetComponentInParent<PlayerActionRendererPanel>();
        StandardDialog.ConfirmationDialog(
            L.LT($"{confirmKey}.title"),
            L.LT($"{confirmKey}.body", name),
            onConfirmed,
            null,
            L.LT($"{confirmKey}.confirm"),
            L.LT("common.cancel")
        );
        panel?.Close();
    }

    private void onConfirmed(object? sender, EventArgs arguments)
    {
        if (user is { } selected)
            doAction(selected);
    }

    protected abstract void doAction(ChatUserInfo selected);
}

/// <summary>Invites the player to be friends.</summary>
public sealed class SocialAddFriendButton : PlayerActionButtonBehaviour
{
    protected override string confirmKey => "social.confirm.add";

    protected override void doAction(ChatUserInfo selected) => new SendFriendRequestCommand(selected.DisplayName).Execute();
}

/// <summary>Accepts the player's invitation.</summary>
public sealed class SocialAcceptFriendActionButton : PlayerActionButtonBehaviour
{
    protected override string confirmKey => "social.confirm.accept";

    protected override void doAction(ChatUserInfo selected) => new AcceptFriendInvitationCommand(selected.AccountID).Execute();
}

/// <summary>Declines the player's invitation.</summary>
public sealed class SocialDeclineFriendActionButton : PlayerActionButtonBehaviour
{
    protected override string confirmKey => "social.confirm.decline";

    protected override void doAction(ChatUserInfo selected) => new DeclineFriendInvitationCommand(selected.AccountID).Execute();
}

/// <summary>Ends the friendship, or takes back the invitation.</summary>
public sealed class SocialRemoveFriendButton : PlayerActionButtonBehaviour
{
    protected override string confirmKey => "social.confirm.remove";

    protected override void doAction(ChatUserInfo selected) => new RemoveFriendCommand(selected.AccountID).Execute();
}

/// <summary>Blocks the player.</summary>
public sealed class SocialBlockPlayerButton : PlayerActionButtonBehaviour
{
    protected override string confirmKey => "social.confirm.block";

    protected override void doAction(ChatUserInfo selected) => new BlockFriendCommand(selected.AccountID).Execute();
}

/// <summary>Lifts the block.</summary>
public sealed class SocialUnblockPlayerButton : PlayerActionButtonBehaviour
{
    protected override string confirmKey => "social.confirm.unblock";

    protected override void doAction(ChatUserInfo selected) => new UnblockFriendCommand(selected.AccountID).Execute();
}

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
public sealed class SocialIMPlayerButton : Subscriber<SelectedChatUserData>
{
    public void OnClick()
    {
        if (Model?.User is not { } selected)
            return;
        GetComponentInParent<PlayerActionRendererPanel>()?.Close();
        new OpenPrivateChatCommand(selected).Execute();
    }
}
