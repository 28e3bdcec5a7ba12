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

/// <summary>One joined room's tab: its kind, its name and its unread count.</summary>
public sealed class ChatLobbyRenderer : Behaviour
{
    [Authored]
    public SpriteWidget lobbyIcon = null!;

    [Authored]
    public JuxFTPTextArea lobbyName = null!;

    [Authored]
    public SceneObject badge = null!;

    [Authored]
    public JuxFTPTextArea badgeLabel = null!;

    /// <summary>Shows the room's whole name under the pointer, where the tab has cut it short.</summary>
    [Authored]
    public BasicStringUITooltipReceiver Tooltip = null!;

    /// <summary>The width that the name may take beside the icon.</summary>
    [Authored]
    public float NameRoom;

    /// <summary>What a shown unread count takes of the name's width.</summary>
    [Authored]
    public float BadgeRoom;

    /// <summary>The tab's width as built, for which <see cref="NameRoom"/> and the places of its pieces are given.</summary>
    [Authored]
    public float BuiltWidth;

    private float? width;

    public ChatRoomInfo? Room { get; set; }

    /// <summary>
    /// Whether the tab names its room beside its sign; a compact one shows the sign alone, and the name under the pointer.
    /// </summary>
    public bool Named { get; set; } = true;

    /// <summary>The tab's width now.</summary>
    public float Width => width ?? BuiltWidth;

    /// <summary>The room's whole name, as the tooltip shows it.</summary>
    public string RoomName { get; private set; } = "";

    public void ShowName(string name)
    {
        RoomName = name;
        Tooltip.TooltipText = name;
        FitName();
    }

    /// <summary>Writes the name at its own size, cut with an ellipsis where it does not fit the room the badge leaves it.</summary>
    public void FitName() =>
        lobbyName.Text = !Named
            ? ""
            : RoomName.EllipsifyToWidth(
                MathF.Max(0f, NameRoom - (BuiltWidth - Width) - (badge.ActiveSelf ? BadgeRoom : 0f)),
                sample => lobbyName.GetTextSize(sample).X
            );

    /// <summary>
    /// Makes the tab as wide as its share of the strip: its faces and collider take the width, the icon and the name keep to its left
    /// edge and the unread count to its right, and the name gets what the tab lost or gained.
    /// </summary>
    public void FitWidth(float wanted)
    {
        var had = Width;
        if (MathF.Abs(wanted - had) < 0.01f)
            return;
        width = wanted;
        CellFaces.Fit(SceneObject, 0, had, wanted);
        var edge = (had - wanted) / 2f;
        foreach (var piece in new[] { lobbyIcon.Transform, lobbyName.Transform })
            piece.LocalPosition += new Vector3(edge, 0f, 0f);
        badge.Transform.LocalPosition -= new Vector3(edge, 0f, 0f);
        FitName();
    }
}

/// <summary>The rooms that the player may join, sorted by name. Choosing one joins it, and it leaves this list.</summary>
public sealed class SocialAddLobbyDataSource : ListDataSource
{
    public const string CellIdentifier = "JoinableRoom";

    [Authored]
    public ListView list = null!;

    /// <summary>Hidden once a room is chosen.</summary>
    [Authored(Optional = true)]
    public SceneObject? popupPanel;

    private List<ChatRoomInfo> availableRooms = [];

    public IReadOnlyList<ChatRoomInfo> AvailableRooms => availableRooms;

    public void SetData(ChatRoomLookup lookup)
    {
        availableRooms = [.. lookup.List.OrderBy(room => room.DisplayName, StringComparer.Ordinal)];
        list.ReloadData(hard: true);
    }

    public override int RowCount(ListView list) => availableRooms.Count;

    public override ListCell CellForRow(ListView list, int row)
    {
        var cell = list.Dequeue(CellIdentifier);
        var renderer = cell.RequireComponent<SocialAddLobbyRenderer>();
        renderer.lobbyIcon.SpriteName = ChatLobbyAreaListDataSource.IconOf(availableRooms[row].RoomType);
        renderer.lobbyName.Text = ChatLobbyAreaListDataSource.RoomName(availableRooms[row]);
        return cell;
    }

    protected override void OnRowSelected(ListView list, int row)
    {
        if (row < 0 || row >= availableRooms.Count)
            return;
        new JoinChatRoomCommand(availableRooms[row].RoomID).Execute();
        GetComponent<ChatRoomSubscriber>()?.ChatRoomEntered();
        DeselectAll(list);
        popupPanel?.SetActive(false);
    }

    protected override void OnCreate() => list.DataSource = this;

    protected override void OnEnabled() => list.ReloadData();
}

/// <summary>One joinable room's row.</summary>
public sealed class SocialAddLobbyRenderer : Behaviour
{
    /// <summary>The sign that the room's tab will show once it is joined.</summary>
    [Authored]
    public SpriteWidget lobbyIcon = null!;

    [Authored]
    public JuxFTPTextArea lobbyName = null!;
}

/// <summary>Feeds the joinable rooms to their list, each time the list opens and whenever they change.</summary>
public sealed class ChatRoomSubscriber : VersionedSubscriber<ChatRoomLookup>
{
    [Authored]
    public SocialAddLobbyDataSource datasource = null!;

    /// <summary>A room of the list has been joined: the list is fed again.</summary>
    public void ChatRoomEntered() => Model?.MarkDirty();

    protected override void dirtyUpdate() => datasource.SetData(Model);
}

/// <summary>Feeds the joinable rooms to their list from the chat page, also while the list is closed.</summary>
public sealed class AddLobbySubscriber : VersionedSubscriber<ChatRoomLookup>
{
    [Authored]
    public SocialAddLobbyDataSource datasource = null!;

    protected override void dirtyUpdate() => datasource.SetData(Model);
}

/// <summary>The button that opens the joinable rooms: usable while there is one and the player may speak in public.</summary>
public sealed class SocialJoinRoom : VersionedSubscriber<ChatRoomLookup>
{
    [Authored]
    public ImageButton button = null!;

    [Authored]
    public SceneObject popupPanel = null!;

    protected override void dirtyUpdate() =>
        button.IsEnabled = Model.List.Count > 0 && UserModel.User()?.UserFlags?.PublicChatLevel is not (null or ChatLevel.Closed);

    public void OnClick()
    {
        if (button.IsEnabled)
            popupPanel.SetActive(!popupPanel.ActiveSelf);
    }
}

/// <summary>The current room's name above the log.</summary>
public sealed class ChatRoomLobbySubscriber : VersionedSubscriber<CurrentRoomData>
{
    [Authored]
    public JuxFTPTextArea lobbyLabel = null!;

    protected override void dirtyUpdate() => lobbyLabel.Text = ChatLobbyAreaListDataSource.RoomName(Model.Room);
}

/// <summary>Shows the close button for the rooms that can be left, and asks before leaving.</summary>
public sealed class CloseRoomButtonSubscriber : VersionedSubscriber<CurrentRoomData>
{
    [Authored]
    public SceneObject closeButton = null!;

    protected override void dirtyUpdate() =>
        closeButton.SetActive(Model.Room?.RoomType is (>= RoomType.Tournament_Strategy and <= RoomType.Rules) or RoomType.Private);

    public void RequestExitSelectedSession()
    {
        if (Model?.Room is { } room)
            new ConfirmLeaveRoomCommand(room).Execute();
    }
}

/// <summary>Selects the current room again each time the chat shows, so that its lines count as read.</summary>
public sealed class RefreshChatRoomOnEnabled : Behaviour
{
    private SocialProvider? provider;

    protected override void OnEnabled()
    {
        provider ??= Finder.TryFind<SocialProvider>();
        if (provider is not null)
            new SelectChatRoomCommand(provider.CurrentSelectedRoom).Execute();
    }
}
