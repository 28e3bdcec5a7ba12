using System.Globalization;

namespace jux.socialv2;

/// <summary>Invites the player to be friends. Answering an invitation's notification, its second answer declines it.</summary>
public sealed class SocialAddFriendButton() : PlayerActionButtonBehaviour(UserAction.AddFriend)
{
    public const string InvitationCancelKey = "social.confirm.decline.confirm";

    /// <summary>Over the button while it is off, to say why.</summary>
    [Authored(Optional = true)]
    public SceneObject? disabledTooltip;

    protected override void start()
    {
        base.start();
        DisableForPlayersWithoutFriends(this, disabledTooltip);
    }

    /// <summary>A player who may have no friends sees the action, but cannot take it: the button is off and the tooltip says why.</summary>
    public static void DisableForPlayersWithoutFriends(Behaviour action, SceneObject? disabledTooltip)
    {
        if (new ChatPermissionData().CanHaveFriends)
            return;
        if (action.GetComponent<ImageButton>() is { } button)
            button.IsEnabled = false;
        disabledTooltip?.SetActive(true);
    }

    protected override void popupDismissed(DataComposition composition)
    {
        isNotification = (Guid)NotificationID != Guid.Empty;
        var result = composition.TryGetOne<PopupDialogModel>()?.Result;
        if (result == StandardDialog.Confirmed)
            doAction(composition);
        else if (result == 2 && confirmKey == UserAction.AcceptFriend.ConfirmKey && cancelKey == InvitationCancelKey)
        {
            if (userOf(composition) is { } user)
                new DeclineFriendInvitationCommand(user.AccountID).Execute();
        }
        else
            return;
        if (isNotification && NotificationID is { } sent)
            notifController?.dismissNotification(sent);
    }

    protected override void doAction(DataComposition composition)
    {
        if (userOf(composition) is { } user)
            UserAction.AddFriend.Act(user);
    }
}

/// <summary>A confirming button whose yes runs one of the stock actions on the player.</summary>
public abstract class StockPlayerActionButton : PlayerActionButtonBehaviour
{
    private readonly UserAction action;

    protected StockPlayerActionButton(UserAction action)
        : base(action) => this.action = action;

    protected override void doAction(DataComposition composition)
    {
        if (userOf(composition) is { } user)
            action.Act(user);
    }
}

/// <summary>Accepts the player's invitation.</summary>
public sealed class SocialAcceptFriendActionButton() : StockPlayerActionButton(UserAction.AcceptFriend);

/// <summary>Declines the player's invitation.</summary>
public sealed class SocialDeclineFriendActionButton() : StockPlayerActionButton(UserAction.DeclineFriend);

/// <summary>Ends the friendship, or takes back the invitation.</summary>
public sealed class SocialRemoveFriendButton() : StockPlayerActionButton(UserAction.RemoveFriend);

/// <summary>Blocks the player.</summary>
public sealed class SocialBlockPlayerButton() : StockPlayerActionButton(UserAction.Block);

/// <summary>Lifts the block.</summary>
public sealed class SocialUnblockPlayerButton() : StockPlayerActionButton(UserAction.Unblock);

/// <summary>Asks whether to report the player, and on a yes opens the report form, which asks for the reason and a description.</summary>
public sealed class SocialReportPlayerButton() : PlayerActionButtonBehaviour(UserAction.Report)
{
    [Authored, TemplatePath]
    public string ReportPopupTemplate = SocialReportUserController.Template;

    /// <summary>The form's description field, when the scene wants it at hand; the form reads its own.</summary>
    [Authored(Optional = true)]
    public FTPInputField? ReportPopupUserInputLabel;

    public string reportTitleKey = SocialReportUserController.TitleKey;
    public string reportMessageKey = SocialReportUserController.MessageKey;

    /// <summary>The player of the last report.</summary>
    public SelectedChatUserData? social { get; private set; }

    protected override void doAction(DataComposition composition)
    {
        social = composition.TryGetOne<SelectedChatUserData>();
        if (social?.User is { } user)
            ReportPlayerPopup(user, reportTitleKey, reportMessageKey, SocialReportUserController.ConfirmKey, CommonTexts.Cancel, null);
    }

    public DataComposition ReportPlayerPopup(
        ChatUserInfo user,
        string title,
        string message,
        string confirm,
        string cancel,
        EventHandler? onClose
    ) => SocialReportUserController.Open(ReportPopupTemplate, user, title, message, confirm, cancel, onClose);
}

/// <summary>Opens a private conversation with the player, when the player may write privately.</summary>
public sealed class SocialIMPlayerButton : VersionedSubscriber<SelectedChatUserData>
{
    /// <summary>Over the button while it is off, to say why.</summary>
    [Authored(Optional = true)]
    public SceneObject? disabledTooltip;

    private PlayerActionRendererPanel? playerActionPanel;

    protected override void start() => playerActionPanel = GetComponentInParent<PlayerActionRendererPanel>();

    /// <summary>
    /// A stranger can be written to where private messages are open, a friend only while online and where friends' chat is open;
    /// with a room already open to the player, the button has nothing to do. While it is off, the pointer over it finds the reason.
    /// </summary>
    protected override void dirtyUpdate()
    {
        if (Model.User is not { } user || GetComponent<ImageButton>() is not { } button)
            return;
        var social = SocialProvider.Find();
        var flags = UserModel.User()?.UserFlags;
        var friend = social.FriendsList.FindByAccountId(user.AccountID) is { Status: FriendListStatus.Friends } entry ? entry : null;
        var inChat = social.JoinedRooms.List.Any(room => room.RoomType == RoomType.Private && room.AccountID == user.AccountID);
        var level = (friend is null ? flags?.PrivateMessagingLevel : flags?.FriendChatLevel) ?? ChatLevel.Closed;
        var reason =
            level == ChatLevel.Closed ? SocialTexts.MessageOffClosed
            : inChat ? SocialTexts.MessageOffInChat
            : friend is not null && friend.Presence != SocialWire.OnlinePresence ? SocialTexts.MessageOffAway
            : null;
        button.IsEnabled = reason is null;
        if (disabledTooltip is null)
            return;
        disabledTooltip.SetActive(reason is not null);
        if (reason is not null && disabledTooltip.GetComponent<BasicStringUITooltipReceiver>() is { } tooltip)
            tooltip.TooltipText = L.LT(reason);
    }

    public void OnClick()
    {
        if (Model?.User is not { } selected)
            return;
        playerActionPanel?.HideRenderer();
        new OpenPrivateChatCommand(selected).Execute();
    }
}

/// <summary>
/// A label whose text names the player it is about: its text is a pattern whose one place takes the player's name, shown as typed
/// and never as markup. While no player is known, as on a board laid without the server's match, it shows <see cref="unnamedKey"/>'s
/// text instead, and never the pattern with its place empty.
/// </summary>
public sealed class SocialPlayerActionLabelSubscriber : VersionedSubscriber<SelectedChatUserData>
{
    /// <summary>What the label says while it is about nobody known; without it the label keeps its text.</summary>
    [Authored(Optional = true), TextKey]
    public string? unnamedKey;

    private JuxFTPTextArea label = null!;
    private string pattern = "";

    // The pattern is the text that the label was built with; each change of the player fills it again.
    protected override void start()
    {
        label = this.GetComponentOrThrow<JuxFTPTextArea>();
        pattern = label.Text ?? "";
    }

    protected override void dirtyUpdate()
    {
        if (Model.User is { } user)
            label.Text = string.Format(CultureInfo.CurrentCulture, pattern, ChatFilter.ShowAsText(PlayerNames.Shown(user.DisplayName)));
        else if (unnamedKey is not null)
            label.Text = L.LT(unnamedKey);
    }
}
