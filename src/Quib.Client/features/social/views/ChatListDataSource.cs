namespace jux.socialv2;

/// <summary>One line of the chat log, with how its sender stands to the player.</summary>
public sealed class ChatListItemModel(ChatRoomMessage message, PlayerType type, bool fromUser, ChatListDataSource dataSource)
    : VersionedModel
{
    public ChatRoomMessage Message { get; } = message;
    public bool FromUser { get; } = fromUser;
    public ChatListDataSource DataSource { get; } = dataSource;

    /// <summary>The measured size of the line's text.</summary>
    public Vector2 TextSize { get; init; }

    public PlayerType Type
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            markDirty();
        }
    } = type;
}

/// <summary>
/// The chat log: the current room's lines as bubbles, the player's own and staff lines on the right, everyone else's on the left,
/// each as tall as its text. It always shows exactly the lines that the room holds, however many arrive in one frame.
/// </summary>
public sealed class ChatListDataSource : SocialDataSource, ISubscriber
{
    public const string LeftBubble = "Left";
    public const string RightBubble = "Right";

    [Authored]
    public ListView List = null!;

    /// <summary>Only measures; it is set up like the text of a bubble.</summary>
    [Authored]
    public JuxFTPTextArea MeasuringLabel = null!;

    /// <summary>How much a row is taller than its text.</summary>
    [Authored]
    public float RowPadding;

    /// <summary>What the log shows while its room holds no line.</summary>
    [Authored]
    public SceneObject? Empty;

    private readonly List<ChatListItemModel> data = [];
    private readonly Dictionary<ChatRoomMessage, Vector2> measured = [];
    private SocialProvider social = null!;
    private SubscriptionProvider? provider;
    private MessageLookup? messages;
    private CurrentRoomData? currentRoom;
    private PresenceData? presence;
    private ulong cachedMessages;
    private ulong cachedRoom;
    private ulong cachedPresence;

    public DataComposition? Data { get; private set; }

    public IReadOnlyList<ChatListItemModel> Items => data;

    public void Republish()
    {
        if (provider?.Data is not { } composition || composition == Data)
            return;
        Data = composition;
        messages = composition.TryGetOne<MessageLookup>();
        currentRoom = composition.TryGetOne<CurrentRoomData>();
        presence = composition.TryGetOne<PresenceData>();
        (cachedMessages, cachedRoom, cachedPresence) = (0, 0, 0);
    }

    public void ManagedUpdate()
    {
        if (currentRoom is not null && currentRoom.Version != cachedRoom)
        {
            cachedRoom = currentRoom.Version;
            List.Position = 0f;
            cachedMessages = 0;
        }
        if (messages is not null && messages.Version != cachedMessages)
        {
            cachedMessages = messages.Version;
            rebuild();
        }
        if (presence is not null && presence.Version != cachedPresence)
        {
            cachedPresence = presence.Version;
            foreach (var item in data)
                item.Type = TypeOf(item.Message.User, item.FromUser);
            List.ReloadData();
        }
    }

    /// <summary>How a sender is shown: staff has no account, then the player, the blocked, friends and invited, and the rest.</summary>
    public PlayerType TypeOf(ChatUserInfo? sender, bool fromUser)
    {
        if (sender is null || (Guid)sender.AccountID == Guid.Empty)
            return PlayerType.Admin;
        if (fromUser)
            return PlayerType.Self;
        if (social.BlockedList.FindByAccountId(sender.AccountID) is { Status: FriendListStatus.Blocking })
            return PlayerType.Ignored;
        return social.FriendsList.FindByAccountId(sender.AccountID) switch
        {
            { Status: FriendListStatus.Friends } => PlayerType.Friend,
            null => PlayerType.Unknown,
            _ => PlayerType.Invited,
        };
    }

    public override int RowCount(ListView list) => data.Count;

    public override Vector2 CellSize(ListView list, int row) => new(list.CellSize.X, data[row].TextSize.Y + RowPadding);

    public override ListCell CellForRow(ListView list, int row)
    {
        var item = data[row];
        var right = item.FromUser || item.Type == PlayerType.Admin;
        var cell = list.Dequeue(right ? RightBubble : LeftBubble);
        cell.RequireComponent<ChatListRenderer>().Show(item);
        return cell;
    }

    protected override void OnCreate()
    {
        social = SocialProvider.Find();
        List.DataSource = this;
        MeasuringLabel.SceneObject.SetActive(false);
        Empty?.SetActive(true);
    }

    protected override void OnStart() => SubscriptionProvider.Subscribe(this, out provider);

    protected override void OnDestroyed() => SubscriptionProvider.Unsubscribe(provider, this);

    // The log is made anew from the room's lines, keeping what was measured, so that it never drifts from them.
    private void rebuild()
    {
        var lines = messages?.List ?? [];
        // A log that showed all its lines, or was scrolled to its end, keeps its newest line in view.
        var follows = !List.Overflows || List.Position >= 1f - 1e-3f;
        data.Clear();
        foreach (var line in lines)
        {
            var fromUser = line.User is { } sender && social.IsSelf(sender.AccountID);
            data.Add(new(line, TypeOf(line.User, fromUser), fromUser, this) { TextSize = measure(line) });
        }
        foreach (var gone in measured.Keys.Except(lines).ToList())
            measured.Remove(gone);
        List.ReloadData();
        Empty?.SetActive(data.Count == 0);
        if (follows && data.Count > 0)
            List.ScrollToRow(data.Count - 1);
    }

    private Vector2 measure(ChatRoomMessage line)
    {
        if (measured.TryGetValue(line, out var size))
            return size;
        MeasuringLabel.SceneObject.SetActive(true);
        MeasuringLabel.Text = SocialChatMessageRenderer.Displayed(line.Message);
        var text = MeasuringLabel.TextSize;
        MeasuringLabel.SceneObject.SetActive(false);
        return measured[line] = new(MathF.Min(text.X, MeasuringLabel.MaxWidth), text.Y);
    }
}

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

    /// <summary>How much a row is taller than its text.</summary>
    public static float RowPadding(float nameHeight, Vector2 framePadding) => nameHeight + framePadding.Y + Space.Small;

    public static string Displayed(string text) => ChatFilter.ShowAsText(text);

    public void Show(ChatListItemModel item)
    {
        HideRenderer();
        chatItem = item;
        var user = item.Message.User;
        userLabel.Text = item.Type == PlayerType.Admin ? L.LT(AdminNameKey) : ChatFilter.ShowAsText(user?.DisplayName ?? "");
        var text = Displayed(item.Message.Message);
        var emoticon = SymbolTextUtil.TextIsEmoticon(
            SymbolTextUtil.GetReplacementIconText(item.Message.Message, restrictedToChatIcons: true)
        );
        (messageLabel.Text, emoticonLabel.Text) = emoticon ? ("", text) : (text, "");
        RenderedPlayerType(item.Type);

        var top = (item.TextSize.Y + RowPadding(NameHeight, FramePadding)) / 2f;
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
        place(panel, LowerButtonsPanelTransform.LocalPosition);
    }
}

/// <summary>
/// The view of one line on its bubble: it fills the bubble whenever the line changes, as when its sender's standing does, and hands
/// the bubble's actions the sender, as the friends list knows a friend.
/// </summary>
public sealed class ChatListRenderer : VersionedView<ChatListItemModel>
{
    [Authored]
    public SocialChatMessageRenderer bubble = null!;

    /// <summary>Binds the line and fills the bubble at once, so that the list never shows a bubble of another line.</summary>
    public void Show(ChatListItemModel item)
    {
        if (item == Model)
            return;
        Model = item;
        dirtyUpdate();
    }

    protected override void dirtyUpdate()
    {
        var sender = Model.Message.User;
        var selected =
            Model.Type == PlayerType.Friend && sender is not null
                ? SocialProvider.Find().FriendsList.FindByAccountId(sender.AccountID) ?? sender
                : sender;
        this.GetComponentOrThrow<SubscriptionProvider>().SetData(new DataComposition(new SelectedChatUserData(selected)));
        bubble.Show(Model);
    }
}
