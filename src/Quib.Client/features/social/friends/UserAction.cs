namespace jux.socialv2;

/// <summary>
/// An action on another player that asks first: the keys of its question, its picture, and what it does on a yes. The action
/// panels of the social lines and the match's chat dialog offer the same actions through these.
/// </summary>
public sealed class UserAction(string keys, string imageKey, Action<ChatUserInfo> act)
{
    /// <summary>The question's view: the stock dialog with the action's picture beside its title.</summary>
    public const string PopupTemplate = "social/PlayerActionPopup";

    /// <summary>The question's place in depth, in front of the social panel.</summary>
    public const float PopupDepth = -400f;

    public static readonly UserAction AddFriend = new(
        "social.confirm.add",
        Icons.AddFriend,
        user => new SendFriendRequestCommand(user.DisplayName).Execute()
    );
    public static readonly UserAction AcceptFriend = new(
        "social.confirm.accept",
        Icons.AddFriend,
        user => new AcceptFriendInvitationCommand(user.AccountID).Execute()
    );
    public static readonly UserAction DeclineFriend = new(
        "social.confirm.decline",
        "",
        user => new DeclineFriendInvitationCommand(user.AccountID).Execute()
    );
    public static readonly UserAction RemoveFriend = new(
        "social.confirm.remove",
        Icons.RemoveFriend,
        user => new RemoveFriendCommand(user.AccountID).Execute()
    );
    public static readonly UserAction Block = new(
        "social.confirm.block",
        Icons.Blocked,
        user => new BlockFriendCommand(user.AccountID).Execute()
    );
    public static readonly UserAction Unblock = new(
        "social.confirm.unblock",
        Icons.Blocked,
        user => new UnblockFriendCommand(user.AccountID).Execute()
    );
    public static readonly UserAction Report = new("social.confirm.report", Icons.Flag, user => SocialReportUserController.Open(user));

    public string TitleKey => keys + ".title";
    public string MessageKey => keys + ".body";
    public string ConfirmKey => keys + ".confirm";
    public string ImageKey => imageKey;

    /// <summary>Does it, without asking.</summary>
    public void Act(ChatUserInfo user) => act(user);

    /// <summary>
    /// Queues a question about a player, modal and in front of the social panel. Its message names the player as typed, never as
    /// markup; the composition holds the dialog's model, the player and the picture, and is the sender of <paramref name="onClose"/>.
    /// </summary>
    public static DataComposition Popup(
        string template,
        string title,
        string message,
        string confirm,
        string cancel,
        string imageKey,
        ChatUserInfo? user,
        EventHandler onClose
    )
    {
        var text = user is null ? message : L.LT(message, ChatFilter.ShowAsText(PlayerNames.Shown(user.DisplayName)));
        var composition = new DataComposition(new PopupDialogModel(title, text, confirm, cancel, onClose));
        if (user is not null)
            composition.Add(new SelectedChatUserData(user));
        if (imageKey.Length > 0)
            composition.Add(new PopupImageData(imageKey));
        var popup = new PopupData
        {
            ViewTemplate = (Templates.Load(template) ?? throw new ArgumentException($"There is no popup template {template}")).Transform,
            IsModal = true,
            ZOverride = PopupDepth,
        };
        Finder.FindOrThrow<PopupManagerBehaviour>().EnqueuePopup(popup).GetComponent<SubscriptionProvider>()?.SetData(composition);
        return composition;
    }
}
