namespace jux.socialv2;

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
