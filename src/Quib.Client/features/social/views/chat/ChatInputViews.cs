namespace jux.socialv2;

/// <summary>The emoticon picker: one button for each emoticon.</summary>
public sealed class SocialEmoticonPanel : Behaviour
{
    [Authored]
    public Transform grid = null!;

    [Authored]
    public SceneObject emoticonObj = null!;

    [Authored]
    public string[] emoticons = [];

    protected override void OnStart()
    {
        var index = 0;
        foreach (var emoticon in emoticons)
        {
            var button = emoticonObj.Instantiate(grid);
            button.Name = emoticon;
            button.Transform.LocalPosition = EmoticonPlace(index++);
            var add = button.RequireComponent<SocialAddEmoticonToMessage>();
            add.emote = $":{emoticon}:";
            add.popupPanel = SceneObject;
            add.picture.Texture = Resources.Load<Texture>(TextIcons.Folder + emoticon);
            button.SetActive(true);
        }
    }

    public const int Columns = 6;
    public const float Pitch = 44f;

    public static Vector3 EmoticonPlace(int index) => new((index % Columns - (Columns - 1) / 2f) * Pitch, -(index / Columns) * Pitch, 0f);
}

/// <summary>One emoticon of the picker. It sends once each time the picker opens.</summary>
public sealed class SocialAddEmoticonToMessage : Subscriber<CurrentRoomData>
{
    [Authored]
    public TextureWidget picture = null!;

    [Authored(Optional = true)]
    public SceneObject? popupPanel;

    public string emote = "";

    private bool sentEmote;

    public void OnClick()
    {
        if (Model?.Room is not { } room || sentEmote)
            return;
        sentEmote = true;
        new SendChatMessageCommand(room, emote).Execute();
        popupPanel?.SetActive(false);
    }

    protected override void onDisable() => sentEmote = false;
}

/// <summary>
/// Opens and closes a picker that lies beside the chat. While its picker is open, Escape closes the picker first, rather than the
/// social panel around it.
/// </summary>
public sealed class ChatPopupToggle : Behaviour, IKeyTaker
{
    [Authored]
    public SceneObject popup = null!;

    [Authored]
    public SceneObject[] others = [];

    public void OnClick()
    {
        var open = !popup.ActiveSelf;
        foreach (var other in others)
            other.SetActive(false);
        popup.SetActive(open);
    }

    public bool Takes(Key key) => key == Key.Escape && popup.ActiveSelf;

    private void OnKey(Key key)
    {
        if (key == Key.Escape)
            popup.SetActive(false);
    }
}

/// <summary>
/// Keeps the empty log's sentence in sight while a picker that opens over the log's lower part is open: it then stands in the room that
/// the picker leaves above it, or, where that room is too small for it, out of sight until the picker closes.
/// </summary>
public sealed class EmptyLogClearOfPickers : Behaviour
{
    /// <summary>The sentence and its picture, a child of this object; it stands at this object's middle while no picker is open.</summary>
    [Authored]
    public SceneObject sentence = null!;

    [Authored]
    public SceneObject[] pickers = [];

    /// <summary>
    /// For each picker, the height in this object at which the sentence stands while it is open; NaN where there is no room.
    /// </summary>
    [Authored]
    public float[] clearAt = [];

    public EmptyLogClearOfPickers() => LateFrameOrder = WidgetOrder.Placement;

    protected override void OnLateFrame()
    {
        var at = 0f;
        for (var index = 0; index < pickers.Length; index++)
            if (pickers[index].ActiveSelf)
            {
                at = clearAt[index];
                break;
            }
        sentence.SetActive(!float.IsNaN(at));
        if (!float.IsNaN(at))
            sentence.Transform.LocalPosition = sentence.Transform.LocalPosition with { Y = at };
    }
}

/// <summary>Enables a chat control while a room is open in which the player may say anything, or at least ready-made lines.</summary>
public sealed class ButtonPermissionSubscriber : VersionedSubscriber<CurrentRoomData>
{
    [Authored]
    public ImageButton button = null!;

    protected override void dirtyUpdate() =>
        button.IsEnabled = Model.Room is { } room && UserFlags.GetChatLevel(room) is ChatLevel.Open or ChatLevel.Limited;
}

/// <summary>
/// The chat tab of the social panel: it can be pressed only while there is a room to speak in, the chat is switched on and the
/// player may speak there, freely or in ready-made lines.
/// </summary>
public sealed class ChatButtonPermissionSubscriber : VersionedSubscriber<CurrentRoomData>
{
    /// <summary>What the tab takes clicks through.</summary>
    [Authored]
    public Collider button = null!;

    private ChatStatusData? chatStatus;
    private ulong chatStatusVersion = 1;

    public bool Allowed =>
        Model?.Room is { } room && chatStatus is { ChatState: true } && UserFlags.GetChatLevel(room) is ChatLevel.Open or ChatLevel.Limited;

    protected override void dataChanged()
    {
        base.dataChanged();
        chatStatus = Data.TryGetOne<ChatStatusData>();
    }

    protected override void update()
    {
        base.update();
        if (Model is null || chatStatus is null || chatStatus.Version == chatStatusVersion)
            return;
        chatStatusVersion = chatStatus.Version;
        dirtyUpdate();
    }

    // An account that may not see the chat tab keeps it off, whatever the room allows.
    protected override void dirtyUpdate() => button.Enabled = Allowed && Data.TryGetOne<ChatPermissionData>()?.ShowChatTab != false;
}

/// <summary>
/// Puts the keyboard in the chat's field whenever the chat is shown, and empties the field when another room is chosen, so that a
/// line begun for one room never goes to the next.
/// </summary>
public sealed class SelectInputOnJoinedRoom : VersionedSubscriber<CurrentRoomData>
{
    [Authored]
    public FTPInputField input = null!;

    private string lastRoomId = "";

    protected override void onEnable()
    {
        if (!Device.IsMobile && input.Enabled)
            input.Selected = true;
    }

    protected override void dirtyUpdate()
    {
        if (Device.IsMobile)
            return;
        var id = Model.Room?.RoomID ?? "";
        if (id == lastRoomId)
            return;
        lastRoomId = id;
        input.Text = "";
        if (input.Enabled)
            input.Selected = true;
    }
}

/// <summary>
/// Gives the keyboard back to the chat's field when the picker that it sits on closes, whether a line or an emoticon was sent from
/// it or the player closed it, so that typing goes on in the field without a click on it first.
/// </summary>
public sealed class KeysBackToChatField : Behaviour
{
    [Authored]
    public FTPInputField input = null!;

    protected override void OnDisabled()
    {
        // A picker that goes with the panel around it keeps its own flag on, and hands nothing back.
        if (SceneObject.ActiveSelf || Device.IsMobile || !input.Enabled || !input.SceneObject.ActiveInHierarchy)
            return;
        input.Selected = true;
    }
}
