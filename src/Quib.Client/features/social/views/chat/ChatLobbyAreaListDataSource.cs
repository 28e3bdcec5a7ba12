namespace jux.socialv2;

/// <summary>
/// The rooms that the player is in, as a row of tabs with their unread counts. Tapping one makes it the current room. The tabs share
/// the strip, each as wide as the list's cells at most, while each share is at least <see cref="ReadableTab"/>. Past that the current
/// room's tab takes what the others leave it, and at least that much, so that it names its room, and the others shrink to their sign
/// and unread count, each named whole under the pointer; once they no longer fit, the strip scrolls under the wheel and the pointer,
/// bringing the current room's tab into view.
/// </summary>
public sealed class ChatLobbyAreaListDataSource : ListDataSource, ISubscriber
{
    public const string CellIdentifier = "JoinedRoom";

    [Authored]
    public ListView List = null!;

    /// <summary>The least width at which a tab names its room: a dozen letters whole beside the sign.</summary>
    [Authored]
    public float ReadableTab;

    /// <summary>The width of a tab that shows only its room's sign and unread count.</summary>
    [Authored]
    public float CompactTab;

    private SubscriptionProvider? provider;
    private JoinedRoomsLookup? joined;
    private UnreadMessagesData? unread;
    private CurrentRoomData? current;
    private ulong cachedJoined;
    private ulong cachedUnread;
    private ulong cachedCurrent;

    public DataComposition? Data { get; private set; }

    /// <summary>
    /// A room's name as the player reads it: the server's rooms are named by text keys, private ones by the partner, as the player reads
    /// that name.
    /// </summary>
    public static string RoomName(ChatRoomInfo? room) =>
        room is null ? ChatFilter.DefaultText
        : L.Has(room.DisplayName) ? L.LT(room.DisplayName) ?? ""
        : ChatFilter.ShowAsText(PlayerNames.Shown(room.DisplayName));

    public void Republish()
    {
        if (provider?.Data is not { } composition || composition == Data)
            return;
        Data = composition;
        joined = composition.TryGetOne<JoinedRoomsLookup>();
        unread = composition.TryGetOne<UnreadMessagesData>();
        current = composition.TryGetOne<CurrentRoomData>();
        (cachedJoined, cachedUnread, cachedCurrent) = (0, 0, 0);
    }

    public void ManagedUpdate()
    {
        if (joined is not null && joined.Version != cachedJoined)
        {
            cachedJoined = joined.Version;
            List.ReloadData();
        }
        if (unread is not null && unread.Version != cachedUnread)
        {
            cachedUnread = unread.Version;
            foreach (var cell in List.VisibleCells)
                showBadge(cell);
        }
        if (current is not null && current.Version != cachedCurrent)
        {
            cachedCurrent = current.Version;
            selectCurrentRoom();
        }
    }

    /// <summary>
    /// The width of a row's tab now: the joined rooms' share of the strip, up to the list's cells, while the share names a room;
    /// otherwise the current room's tab takes the rest of the strip, at least <see cref="ReadableTab"/>, beside compact ones.
    /// </summary>
    public float TabWidthOf(int row)
    {
        if (sharedEvenly)
            return MathF.Min(evenShare, List.CellSize.X);
        var others = (RowCount(List) - 1) * (CompactTab + List.Spacing.X);
        return Named(row) ? MathF.Max(ReadableTab, MathF.Floor(stripWidth - others)) : CompactTab;
    }

    /// <summary>Whether the row's tab names its room: every tab while the rooms share the strip evenly, else the current room's.</summary>
    public bool Named(int row) =>
        sharedEvenly || (joined is not null && current?.Room is { } room && joined.GetIndexOfRoomID(room.RoomID) == row);

    private float stripWidth => List.RequireComponent<Panel>().ClipSize.X;

    // In whole units, so that tabs that share the strip exactly never make it scroll by a fraction.
    private float evenShare
    {
        get
        {
            var rooms = Math.Max(1, RowCount(List));
            return MathF.Floor((stripWidth - (rooms - 1) * List.Spacing.X) / rooms);
        }
    }

    private bool sharedEvenly => evenShare >= ReadableTab;

    /// <summary>
    /// A room's sign, which a tab that does not name its room shows alone: the tournaments' rooms share the trophy, the lobby and a
    /// match's room, which are never joined together, share the lantern, and every topic room has one of its own, so that side by
    /// side they are told apart.
    /// </summary>
    public static string IconOf(RoomType type) =>
        type switch
        {
            RoomType.Lobby or RoomType.Game => Icons.Lantern,
            RoomType.Private => Icons.Mail,
            RoomType.Active_Tournament or RoomType.Queue_Tournament or RoomType.Tournament_Strategy => Icons.Trophy,
            RoomType.Battle_Challenge => Icons.Shield,
            RoomType.Deck_Discussion => Icons.Deck,
            RoomType.New_Players => Icons.Leaf,
            RoomType.Vexling_Fan_Chat => Icons.Heart,
            RoomType.Trading_Post => Icons.Trade,
            RoomType.Casual_Strategy => Icons.Dice,
            RoomType.Team_Recruitement => Icons.Friends,
            RoomType.Rules => Icons.Help,
            _ => Icons.Chat,
        };

    public override int RowCount(ListView list) => joined?.List.Count ?? 0;

    public override Vector2 CellSize(ListView list, int row) => list.CellSize with { X = TabWidthOf(row) };

    public override ListCell CellForRow(ListView list, int row)
    {
        var cell = list.Dequeue(CellIdentifier);
        var room = joined!.List[row];
        var renderer = cell.RequireComponent<ChatLobbyRenderer>();
        renderer.Room = room;
        renderer.Named = Named(row);
        renderer.FitWidth(TabWidthOf(row));
        renderer.ShowName(RoomName(room));
        renderer.lobbyIcon.SpriteName = IconOf(room.RoomType);
        showBadge(cell);
        if (current?.Room?.RoomID == room.RoomID)
            SelectRow(list, row);
        return cell;
    }

    protected override void OnRowSelected(ListView list, int row)
    {
        if (joined is not null && row >= 0 && row < joined.List.Count && joined.List[row].RoomID != current?.Room?.RoomID)
            new SelectChatRoomCommand(joined.List[row].RoomID).Execute();
    }

    protected override void OnCreate() => List.DataSource = this;

    protected override void OnStart() => SubscriptionProvider.Subscribe(this, out provider);

    protected override void OnDestroyed() => SubscriptionProvider.Unsubscribe(provider, this);

    private void selectCurrentRoom()
    {
        if (current?.Room is not { } room || joined is null)
        {
            DeselectAll(List);
            return;
        }
        var index = joined.GetIndexOfRoomID(room.RoomID);
        SelectRow(List, index);
        // The tab that names its room moves with the current room.
        if (!sharedEvenly)
            List.ReloadData();
        List.ScrollToRow(index);
    }

    private void showBadge(ListCell cell)
    {
        var renderer = cell.RequireComponent<ChatLobbyRenderer>();
        var record = renderer.Room is { } room ? unread?.GetUnreadData(room.RoomID) : null;
        renderer.badge.SetActive(record is { HasUnread: true });
        if (record is { HasUnread: true })
            renderer.badgeLabel.Text = SocialBadgeText.Of(record.Count);
        renderer.FitName();
    }
}
