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

    protected override ListView ShownList => List;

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
