namespace jux.socialv2;

/// <summary>
/// One bubble of the chat log: the sender's head and name over the text, on a frame as large as the text. What players type is
/// shown as text: markup in it is never obeyed, but emoticons are drawn.
/// </summary>
public sealed class SocialChatMessageRenderer : SocialRenderer
{
    public const string AdminNameKey = "social.player.staff";

    [Authored]
    public SpriteWidget ChatFrame = null!;

    [Authored]
    public JuxFTPTextArea messageLabel = null!;

    /// <summary>Holds a line that is one emoticon alone, in the message's place.</summary>
    [Authored]
    public JuxFTPTextArea emoticonLabel = null!;

    [Authored]
    public JuxFTPTextArea userLabel = null!;

    [Authored]
    public SpriteWidget headIcon = null!;

    [Authored]
    public Transform LowerButtonsPanelTransform = null!;

    /// <summary>The head of a line of the player's own or of a friend's.</summary>
    [Authored]
    public string friendSpriteName = Icons.Friends;

    [Authored]
    public string nonFriendSpriteName = Icons.Player;

    [Authored]
    public string blockedSpriteName = Icons.Blocked;

    /// <summary>How far the name and the frame stand from the bubble's side of the row.</summary>
    [Authored]
    public float FrameInset;

    /// <summary>The height of the name's line above the frame.</summary>
    [Authored]
    public float NameHeight;

    /// <summary>What the frame adds around the text, across and down.</summary>
    [Authored]
    public Vector2 FramePadding;

    /// <summary>+1 for a bubble on the left, which grows rightwards, -1 for one on the right.</summary>
    [Authored]
    public float Growth = 1f;

    [Authored]
    public float RowWidth;

    public ChatListItemModel? chatItem { get; private set; }

    /// <summary>The top of the row, above the sender's name, where a panel that would run out of the list's foot stands instead.</summary>
    private float rowTop;

    /// <summary>How much a row is taller than its text.</summary>
    public static float RowPadding(float nameHeight, Vector2 framePadding) => nameHeight + framePadding.Y + Space.Small;

    public static string Displayed(string text) => ChatFilter.ShowAsText(text);

    public void Show(ChatListItemModel item)
    {
        HideRenderer();
        chatItem = item;
        var user = item.Message.User;
        userLabel.Text =
            item.Type == PlayerType.Admin ? L.LT(AdminNameKey) : ChatFilter.ShowAsText(PlayerNames.Shown(user?.DisplayName ?? ""));
        var text = Displayed(item.Message.Message);
        var emoticon = SymbolTextUtil.TextIsEmoticon(
            SymbolTextUtil.GetReplacementIconText(item.Message.Message, restrictedToChatIcons: true)
        );
        (messageLabel.Text, emoticonLabel.Text) = emoticon ? ("", text) : (text, "");
        RenderedPlayerType(item.Type);

        var top = rowTop = (item.TextSize.Y + RowPadding(NameHeight, FramePadding)) / 2f;
        var side = -Growth * RowWidth / 2f;
        var (width, height) = (item.TextSize.X + FramePadding.X, item.TextSize.Y + FramePadding.Y);
        var frameX = side + Growth * (FrameInset + width / 2f);
        var frameY = top - NameHeight - height / 2f;
        headIcon.Transform.LocalPosition = headIcon.Transform.LocalPosition with
        {
            X = side + Growth * FrameInset / 2f,
            Y = top - NameHeight / 2f,
        };
        // The name lies in the clickable line of the sender, which is as wide as the row between the heads.
        if (userLabel.Transform.Parent is { } senderLine)
            senderLine.LocalPosition = senderLine.LocalPosition with { Y = top - NameHeight / 2f };
        userLabel.Transform.LocalPosition = userLabel.Transform.LocalPosition with { X = side + Growth * FrameInset, Y = 0f };
        ChatFrame.Size = new(width, height);
        ChatFrame.Transform.LocalPosition = ChatFrame.Transform.LocalPosition with { X = frameX, Y = frameY };
        messageLabel.Transform.LocalPosition = messageLabel.Transform.LocalPosition with
        {
            X = frameX - width / 2f + FramePadding.X / 2f,
            Y = frameY + height / 2f - FramePadding.Y / 2f,
        };
        emoticonLabel.Transform.LocalPosition = messageLabel.Transform.LocalPosition;
        LowerButtonsPanelTransform.LocalPosition = LowerButtonsPanelTransform.LocalPosition with { Y = frameY - height / 2f };
    }

    public override void RenderedPlayerType(PlayerType type)
    {
        base.RenderedPlayerType(type);
        (headIcon.SpriteName, headIcon.Color) = type switch
        {
            PlayerType.Self or PlayerType.Friend => (friendSpriteName, Palette.Success),
            PlayerType.Ignored => (blockedSpriteName, Palette.Danger),
            PlayerType.Admin => (Icons.Shield, Palette.Chosen),
            _ => (nonFriendSpriteName, Palette.Brass),
        };
    }

    protected override void onButtonClick()
    {
        if (chatItem is not { } item || item.Message.User is not { } sender || item.DataSource.GetRenderer(item.Type) is not { } panel)
            return;
        panel.CurrentlySelectedUser = GetComponent<SubscriptionProvider>()?.Data?.TryGetOne<SelectedChatUserData>()?.User ?? sender;
        item.DataSource.SetLastRenderer(this);
        // Under the bubble, leaving the line whole in sight; above the sender's name when the list's foot would cut it off there.
        var half = Ui.SizeOf(panel.SceneObject).Y / 2f;
        var below = LowerButtonsPanelTransform.LocalPosition - new Vector3(0f, half, 0f);
        var fits = item.DataSource.Shows(Transform.TransformPoint(below - new Vector3(0f, half, 0f)));
        place(panel, fits ? below : below with { Y = rowTop + half });
    }
}
