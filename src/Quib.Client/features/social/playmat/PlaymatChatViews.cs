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

/// <summary>
/// While the panel it lies on stands open at the screen's right, the board keeps clear of the panel's column, and the End turn button
/// takes its lower place under the panel if the panel covers its usual place.
/// </summary>
public sealed class MakeRoomWhileOpen : Behaviour
{
    /// <summary>How far in from the screen's right edge the panel reaches, with its gap, in the interface's own units.</summary>
    [Authored]
    public float Column;

    /// <summary>Whether the panel stands over the End turn button's usual place.</summary>
    [Authored]
    public bool OverNextButton;

    private NextButtonSmoosher? smoosher;
    private FitMatToWindow? board;
    private WidgetRoot? root;

    protected override void OnEnabled()
    {
        smoosher ??= Finder.TryFind<PlaymatProvider>()?.GetComponentInChildren<NextButtonSmoosher>();
        board ??= World.FindComponent<FitMatToWindow>();
        root ??= GetComponentInParent<WidgetRoot>();
        if (OverNextButton)
            smoosher?.Cover(this, true);
        OnFrame();
    }

    // Each frame, since the window's size, and with it the interface's scale, may change while the panel is open.
    protected override void OnFrame()
    {
        if (board.Exists() && root.Exists())
            (board.WantedRoom, board.CornerReach) = (Column * root.PixelsPerUnit, PlaymatHud.CornerOuterEdge * root.PixelsPerUnit);
    }

    protected override void OnDisabled()
    {
        if (OverNextButton && smoosher.Exists())
            smoosher.Cover(this, false);
        if (board.Exists())
            board.WantedRoom = 0f;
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

/// <summary>
/// One of the match's two chat bubbles: the player's own lines, or the opponent's unless muted. A bubble shows its line for a while
/// and then goes; clicking it goes at once.
/// </summary>
public sealed class SocialChatPreviewRenderer : VersionedSubscriber<MessageLookup>
{
    public const float ShownSeconds = 4f;

    private const string Ellipsis = "…";

    [Authored]
    public SceneObject bubble = null!;

    [Authored]
    public JuxFTPTextArea messageLabel = null!;

    /// <summary>Shows an emoticon sent alone, larger, on its own small bubble.</summary>
    [Authored]
    public JuxFTPTextArea emoticonLabel = null!;

    [Authored]
    public SceneObject chatBubbleBackground = null!;

    [Authored]
    public SceneObject emoteBubbleBackground = null!;

    [Authored]
    public bool isPlayer;

    /// <summary>
    /// The height of a line of the bubble's text and the most lines that it shows. Given, the bubble is as tall as each line said, up to
    /// its built height, keeping its edge toward <see cref="KeptEdge"/>; without them it keeps the height that it was built with.
    /// </summary>
    [Authored(Optional = true)]
    public float LineHeight;

    [Authored(Optional = true)]
    public int Lines;

    /// <summary>Which edge of the bubble stays where it was built as it fits a line: 1 its top, -1 its bottom.</summary>
    [Authored(Optional = true)]
    public float KeptEdge = 1f;

    /// <summary>
    /// Given, the bubble's width and its most lines while the match's chat stands open: the board then moves left, and its lowest
    /// cards come down beside the corner that the bubble stands on, so the bubble grows along the corner rather than up over them. It
    /// keeps its left edge, which lies against the screen's.
    /// </summary>
    [Authored(Optional = true)]
    public float WidthBesideOpenChat;

    [Authored(Optional = true)]
    public int LinesBesideOpenChat;

    private float hideAt;
    private int shownCount;
    private Vector3 builtSize;
    private Vector3 builtAt;
    private Vector2 builtLabel;
    private bool measured;
    private bool laidBesideChat;

    public ChatRoomMessage? Shown { get; private set; }

    protected override void start() => bubble.SetActive(false);

    protected override void dirtyUpdate()
    {
        if (Model.List.Count == shownCount)
            return;
        shownCount = Model.List.Count;
        if (Data.TryGetOne<ChatPermissionData>() is not { CanChat: true } || Model.List.Count == 0)
            return;
        if (!isPlayer && Data.TryGetOne<SquelchPlayerData>() is { SquelchPlayer: true })
            return;
        if (SocialProvider.Find().GetCurrentRoom()?.RoomType != RoomType.Game)
            return;
        var last = Model.List[^1];
        var own = last.User is { } sender && SocialProvider.Find().IsSelf(sender.AccountID);
        if (own == isPlayer)
            displayChatPreview(last);
    }

    public void displayChatPreview(ChatRoomMessage message)
    {
        Shown = message;
        lay(message);
        bubble.SetActive(true);
        hideAt = Clock.UnscaledTime + ShownSeconds;
        AvatarAnimatorView.Speaking(isPlayer);
    }

    private void lay(ChatRoomMessage message)
    {
        var text = ChatFilter.ShowAsText(message.Message);
        var emoticon = SymbolTextUtil.TextIsEmoticon(SymbolTextUtil.GetReplacementIconText(message.Message, restrictedToChatIcons: true));
        if (!emoticon)
        {
            shapeFor(besideOpenChat);
            text = cutToFit(text);
        }
        (messageLabel.Text, emoticonLabel.Text) = emoticon ? ("", text) : (text, "");
        chatBubbleBackground.SetActive(!emoticon);
        emoteBubbleBackground.SetActive(emoticon);
        if (!emoticon)
            fitTo(text);
    }

    private bool besideOpenChat => LinesBesideOpenChat > 0 && Data?.TryGetOne<ChatDialogAnimatorData>() is { CurrentState: true };

    private int lines => laidBesideChat ? LinesBesideOpenChat : Lines;

    /// <summary>Gives the bubble and its words the width and the lines that they have beside the open chat, or as built.</summary>
    private void shapeFor(bool beside)
    {
        var background = chatBubbleBackground.Transform;
        if (!measured)
        {
            (builtSize, builtAt) = (background.LocalScale, background.LocalPosition);
            (builtLabel, measured) = (new(messageLabel.MaxWidth, messageLabel.MaxHeight), true);
        }
        laidBesideChat = beside;
        var width = beside && WidthBesideOpenChat > 0f ? WidthBesideOpenChat : builtSize.X;
        var grown = width - builtSize.X;
        background.LocalScale = background.LocalScale with { X = width };
        background.LocalPosition = background.LocalPosition with { X = builtAt.X + grown / 2f };
        messageLabel.MaxWidth = builtLabel.X + grown;
        messageLabel.MaxHeight = builtLabel.Y - (Lines - lines) * LineHeight;
        if (bubble.TryGetComponent(out BoxCollider? hit))
            (hit.Size, hit.Center) = (hit.Size with { X = width }, hit.Center with { X = builtAt.X + grown / 2f });
    }

    public void OnAnimationDone() => bubble.SetActive(false);

    /// <summary>
    /// A line too long for the bubble's lines, even at the label's smallest size, is cut where it still fits with an ellipsis after
    /// it, so that the reader sees that it went on rather than losing its end unmarked.
    /// </summary>
    private string cutToFit(string text)
    {
        if (Lines <= 0 || !messageLabel.GetTextWillLoseLines(messageLabel.AsMarkup(text)))
            return text;
        var (fits, over) = (0, text.Length);
        while (over - fits > 1)
        {
            var length = (fits + over) / 2;
            if (messageLabel.GetTextWillLoseLines(messageLabel.AsMarkup(cutAt(text, length))))
                over = length;
            else
                fits = length;
        }
        return cutAt(text, fits);
    }

    /// <summary>The text's first characters and an ellipsis, never splitting a pair of surrogates or keeping a space before it.</summary>
    private static string cutAt(string text, int length)
    {
        if (length > 0 && char.IsHighSurrogate(text[length - 1]))
            length--;
        return text[..length].TrimEnd() + Ellipsis;
    }

    /// <summary>
    /// Sizes the bubble's background to the line as its label will lay it out, keeping the room around the text that it was built with
    /// and its kept edge; the text and what a click hits move with it.
    /// </summary>
    private void fitTo(string text)
    {
        if (LineHeight <= 0f || Lines <= 0)
            return;
        var background = chatBubbleBackground.Transform;
        var most = MathF.Ceiling(LineHeight * lines);
        var padding = builtSize.Y - MathF.Ceiling(LineHeight * Lines);
        // Measured as it is drawn: an emoticon's code, such as ":-)", becomes one picture, and counted as letters it would wrap a line
        // of one row onto a second.
        var height = Math.Clamp(messageLabel.GetTextSize(messageLabel.AsMarkup(text)).Y, LineHeight, most) + padding;
        var middle = builtAt.Y + KeptEdge * (builtSize.Y - height) / 2f;
        background.LocalScale = background.LocalScale with { Y = height };
        background.LocalPosition = background.LocalPosition with { Y = middle };
        messageLabel.Transform.LocalPosition = messageLabel.Transform.LocalPosition with { Y = middle };
        if (bubble.TryGetComponent(out BoxCollider? hit))
            (hit.Size, hit.Center) = (hit.Size with { Y = height }, hit.Center with { Y = middle });
    }

    protected override void update()
    {
        base.update();
        if (bubble.ActiveSelf && Clock.UnscaledTime >= hideAt)
            OnAnimationDone();
        else if (bubble.ActiveSelf && Shown is { } said && chatBubbleBackground.ActiveSelf && besideOpenChat != laidBesideChat)
            lay(said);
    }
}

/// <summary>A click on a chat bubble opens the social panel where there is one, and puts the bubble away.</summary>
public sealed class SocialChatPreviewController : Behaviour
{
    [Authored]
    public SocialChatPreviewRenderer preview = null!;

    private void OnClick()
    {
        World.FindComponent<SocialPanelHideShowController>()?.Toggle(true);
        OnAnimationDone();
    }

    public void OnAnimationDone() => preview.OnAnimationDone();
}
