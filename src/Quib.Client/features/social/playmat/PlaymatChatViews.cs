namespace jux.socialv2;

/// <summary>Shows the match's chat control only against a person, for a player who may chat in games.</summary>
public sealed class ShowCannedChat : VersionedSubscriber<ChatPermissionData>
{
    [Authored]
    public SceneObject controlledItem = null!;

    [Authored(Optional = true)]
    public SceneObject? disabledTooltip;

    protected override void dirtyUpdate()
    {
        var versus = MatchSetupModel.Current is { ChatsWithOpponent: true };
        var level = UserFlags.GetGameChatLevel();
        var shown = versus && Model.CanChat && level != ChatLevel.Closed;
        if (controlledItem.ActiveSelf != shown)
            controlledItem.SetActive(shown);
        disabledTooltip?.SetActive(versus && level == ChatLevel.Closed);
    }
}

/// <summary>A button that opens (or closes) the match's dialog of ready-made lines.</summary>
public sealed class ControlCannedChatDialog : Subscriber<ChatDialogAnimatorData>
{
    [Authored]
    public bool state;

    public void OnClick()
    {
        if (Model is null || UserFlags.GetGameChatLevel() == ChatLevel.Closed)
            return;
        Model.CurrentState = Model.CurrentState ? false : state;
    }
}

/// <summary>Shows the dialog while its data says that it is open.</summary>
public sealed class AdvanceCannedChatDialog : VersionedSubscriber<ChatDialogAnimatorData>
{
    [Authored]
    public SceneObject dialog = null!;

    protected override void dirtyUpdate() => dialog.SetActive(Model.CurrentState);

    public void CloseChat()
    {
        if (Model is null)
            return;
        Model.CurrentState = false;
        dialog.SetActive(false);
    }
}

/// <summary>One ready-made line of the match's dialog: it closes the dialog and sends the line's key to the game's room.</summary>
public sealed class SendCannedChatMessage : Subscriber<CurrentRoomData>
{
    [Authored]
    public string cannedChat = "";

    public void OnLeftClick()
    {
        if (Data?.TryGetOne<ChatDialogAnimatorData>() is { } animator)
            animator.CurrentState = false;
        if (Model?.Room is { } room)
            new SendChatMessageCommand(room, cannedChat).Execute();
    }
}

/// <summary>Mutes or unmutes the opponent's bubble, and closes the dialog.</summary>
public sealed class MutePlayerDialog : VersionedSubscriber<SquelchPlayerData>
{
    [Authored]
    public SceneObject checkMark = null!;

    protected override void dirtyUpdate() => checkMark.SetActive(Model.SquelchPlayer);

    public void OnClick()
    {
        if (Model is null)
            return;
        if (Data.TryGetOne<ChatDialogAnimatorData>() is { } animator)
            animator.CurrentState = false;
        Model.SquelchPlayer = !Model.SquelchPlayer;
    }
}

/// <summary>
/// An action on the opponent from the match's dialog. It asks first, with the opponent's name and the action's picture; the dialog
/// closes once the question does, and only a yes runs <see cref="doAction"/>.
/// </summary>
public abstract class PlaymatSocialButton(UserAction action) : Subscriber<SelectedChatUserData>
{
    /// <summary>Shown while the button's question is open.</summary>
    [Authored(Optional = true)]
    public SceneObject? checkedSprite;

    [Authored, TemplatePath]
    public string popupTemplate = UserAction.PopupTemplate;

    public string titleKey = action.TitleKey;
    public string messageKey = action.MessageKey;
    public string confirmKey = action.ConfirmKey;
    public string cancelKey = CommonTexts.Cancel;
    public string popupImageKey = action.ImageKey;

    protected PopupManagerBehaviour? popupManager;
    private ChatDialogAnimatorData? animatorData;

    protected override void start() => popupManager = Finder.FindOrThrow<PopupManagerBehaviour>();

    protected override void dataChanged() => animatorData = Data.TryGetOne<ChatDialogAnimatorData>();

    public void OnClick()
    {
        if (!Enabled || Model?.User is not { } opponent)
            return;
        checkedSprite?.SetActive(true);
        UserAction.Popup(popupTemplate, titleKey, messageKey, confirmKey, cancelKey, popupImageKey, opponent, popupClosed);
    }

    private void popupClosed(object? sender, EventArgs arguments)
    {
        if (checkedSprite is { Exists: true })
            checkedSprite.SetActive(false);
        animatorData?.CurrentState = false;
        if (sender is DataComposition composition && composition.TryGetOne<PopupDialogModel>() is { Result: DialogResults.Confirm })
            doAction(composition);
    }

    /// <summary>What a yes does, to the opponent of the question's composition.</summary>
    protected virtual void doAction(DataComposition composition)
    {
        if (composition.TryGetOne<SelectedChatUserData>()?.User is { } opponent)
            action.Act(opponent);
    }
}

public sealed class PlaymatAddFriendButton() : PlaymatSocialButton(UserAction.AddFriend)
{
    /// <summary>Over the button while it is off, to say why.</summary>
    [Authored(Optional = true)]
    public SceneObject? disabledTooltip;

    protected override void start()
    {
        base.start();
        SocialAddFriendButton.DisableForPlayersWithoutFriends(this, disabledTooltip);
    }
}

public sealed class PlaymatRemoveFriendButton() : PlaymatSocialButton(UserAction.RemoveFriend);

public sealed class PlaymatBlockPlayerButton() : PlaymatSocialButton(UserAction.Block);

public sealed class PlaymatUnblockPlayerButton() : PlaymatSocialButton(UserAction.Unblock);

/// <summary>Asks whether to report the opponent, and on a yes opens the report form.</summary>
public sealed class PlaymatReportPlayerButton() : PlaymatSocialButton(UserAction.Report)
{
    [Authored, TemplatePath]
    public string ReportPopupTemplate = SocialReportUserController.Template;

    public string reportTitleKey = SocialReportUserController.TitleKey;
    public string reportMessageKey = SocialReportUserController.MessageKey;

    protected override void doAction(DataComposition composition)
    {
        if (composition.TryGetOne<SelectedChatUserData>()?.User is { } opponent)
            SocialReportUserController.Open(
                ReportPopupTemplate,
                opponent,
                reportTitleKey,
                reportMessageKey,
                SocialReportUserController.ConfirmKey,
                CommonTexts.Cancel,
                null
            );
    }
}

/// <summary>The close button of the match's dialog: it closes the dialog of ready-made lines.</summary>
public sealed class CloseChatOnClick : Behaviour
{
    public void OnClick()
    {
        if (World.FindComponent<PlaymatProvider>() is { } playmat)
            PlaymatUtil.CloseCannedChat(playmat);
    }
}

/// <summary>Shows block or unblock, and the friend buttons only while the opponent is not blocked.</summary>
public sealed class ToggleBlockUnblockButton : VersionedSubscriber<SelectedChatUserData>
{
    [Authored]
    public SceneObject blockButton = null!;

    [Authored]
    public SceneObject unblockButton = null!;

    [Authored]
    public SceneObject friendButtonGroup = null!;

    protected override void dirtyUpdate()
    {
        var blocked = Model.User is FriendRosterEntry { Status: FriendListStatus.Blocking };
        blockButton.SetActive(!blocked);
        friendButtonGroup.SetActive(!blocked);
        unblockButton.SetActive(blocked);
    }
}

/// <summary>Shows add-friend or remove-friend, as the opponent stands to the player.</summary>
public sealed class ToggleFriendUnfriendButton : VersionedSubscriber<SelectedChatUserData>
{
    [Authored]
    public SceneObject friendButton = null!;

    [Authored]
    public SceneObject unfriendButton = null!;

    protected override void dirtyUpdate()
    {
        var friend = Model.User is FriendRosterEntry { Status: FriendListStatus.Invited or FriendListStatus.Friends };
        friendButton.SetActive(!friend);
        unfriendButton.SetActive(friend);
    }
}
