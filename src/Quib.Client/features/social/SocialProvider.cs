/*
 * Holds the social state that the commands read and change: lines, members and unread records in
 * three dictionaries keyed by room id, the lists of players and rooms, and the selected room.
 * EnsureRoomEntries has to run before AddOrUpdateRoomMessage, which drops lines for a room without
 * an entry. Generators are registered by type, and callers must expect null from GetGenerator when
 * the scene has none. Reset puts all of this back to its starting state.
 */
namespace jux.socialv2;

/// <summary>Holds the signed-in player's friends and chat, and the generators that publish them to the scene's views.</summary>
public sealed class SocialProvider : Behaviour
{
    public const int MAX_MESSAGE_CAP = 250;
    public const string NoRoom = "";

    private readonly List<Generator> generators = [];
    private UserModel? userModel;

    public Dictionary<string, List<ChatUserInfo>> RoomMembers { get; } = [];
    public Dictionary<string, RoomUnreadData> UnreadMessages { get; } = [];
    public Dictionary<string, List<ChatRoomMessage>> RoomMessages { get; } = [];
    public ChatRoomList JoinedRooms { get; } = new();

    /// <summary>The server's rooms that the player has not joined.</summary>
    public ChatRoomList ChatRooms { get; } = new();
    public BlockedSocialList BlockedList { get; } = new();
    public FriendSocialList FriendsList { get; } = new();
    public InviteSocialList InvitesList { get; } = new();
    public string CurrentSelectedRoom { get; set; } = NoRoom;
    public bool ChatStatus { get; set; } = true;
    public ChatMode Mode { get; private set; } = ChatMode.Nonplaymat;
    /// <summary>
    /// Looks the user up on first use and keeps the result until Reset. A null result is not kept,
    /// so the lookup is repeated until somebody is signed in.
    /// </summary>
    public UserModel? UserModel => userModel ??= UserModel.User();
    public bool CanChat => UserModel?.UserFlags?.CanChat ?? false;

    public static SocialProvider Find() => Finder.FindOrThrow<SocialProvider>();

    public AccountID GetUserID() => UserModel?.AccountID ?? throw new InvalidOperationException("Nobody is signed in.");

    /// <summary>
    /// Goes through GetUserID, so it throws rather than giving false when nobody is signed in.
    /// </summary>
    public bool IsSelf(AccountID? account) => account == GetUserID();

    public bool IsFriend(ChatUserInfo? user) => user is not null && IsFriend(user.AccountID);

    public bool IsFriend(AccountID account) => FriendsList.FindByAccountId(account) is not null;

    public bool IsBlocked(AccountID account) => BlockedList.FindByAccountId(account) is not null;

    /// <summary>
    /// The friends list is asked first, so a friend's roster entry wins over the copy held among a
    /// room's members. Null means that neither knows the account.
    /// </summary>
    public ChatUserInfo? GetUserByID(AccountID account) => FriendsList.FindByAccountId(account) ?? FindRoomMember(account);

    public ChatUserInfo? FindRoomMember(AccountID account) =>
        RoomMembers.Values.SelectMany(members => members).FirstOrDefault(member => member.AccountID == account);

    public ChatRoomInfo? GetCurrentRoom() => JoinedRooms.FindByRoomId(CurrentSelectedRoom);

    /// <summary>
    /// True only when the given room is both selected and a lobby; a joined lobby that is not
    /// selected gives false.
    /// </summary>
    public bool IsCurrentRoomLobby(string roomID) => GetCurrentRoom() is { RoomType: RoomType.Lobby } room && room.RoomID == roomID;

    public List<ChatRoomMessage>? GetCurrentRoomMessages() => RoomMessages.GetValueOrDefault(CurrentSelectedRoom);

    public List<ChatUserInfo>? GetCurrentRoomMembers() => RoomMembers.GetValueOrDefault(CurrentSelectedRoom);

    public List<ChatUserInfo>? GetLobbyRoomMembers() =>
        JoinedRooms.FindByType(RoomType.Lobby) is { } lobby ? RoomMembers.GetValueOrDefault(lobby.RoomID) : null;

    public void AddOrUpdateRoomMessage(string roomID, ChatRoomMessage message)
    {
        if (!RoomMessages.TryGetValue(roomID, out var lines))
            return;
        if (lines.Count >= MAX_MESSAGE_CAP)
            lines.RemoveAt(0);
        lines.Add(message);
    }

    /// <summary>Gives a room its lines, members and unread record, keeping any that it has.</summary>
    public void EnsureRoomEntries(ChatRoomInfo room, IEnumerable<ChatUserInfo> members)
    {
        RoomMessages.TryAdd(room.RoomID, []);
        // The members are copied into a new list, so later joins and leaves do not touch the
        // caller's sequence. When the room already has members, the copy is discarded and the
        // given ones have no effect.
        RoomMembers.TryAdd(room.RoomID, [.. members]);
        UnreadMessages.TryAdd(room.RoomID, new() { RoomType = room.RoomType });
    }

    /// <summary>
    /// Leaves JoinedRooms and CurrentSelectedRoom as they are; a caller that removes the room
    /// entirely has to change those as well.
    /// </summary>
    public void RemoveRoomEntries(string roomID)
    {
        UnreadMessages.Remove(roomID);
        RoomMembers.Remove(roomID);
        RoomMessages.Remove(roomID);
    }

    /// <summary>Forgets every room without telling the generators.</summary>
    public void ClearRooms()
    {
        RoomMembers.Clear();
        RoomMessages.Clear();
        UnreadMessages.Clear();
        JoinedRooms.Clear();
        ChatRooms.Clear();
    }

    public void UpdateMode(ChatMode mode)
    {
        // Stored before the generator is told, so a view that reads Mode during the update sees
        // the new one.
        Mode = mode;
        GetGenerator<SocialGenerator>()?.UpdateChatMode(mode);
    }

    /// <summary>The first generator of a type is the one that hears of changes.</summary>
    public void RegisterGenerator<T>(Generator genny)
        where T : Generator
    {
        // T may be a base type of the generator. Once something registered is a T, later ones are
        // ignored until ClearGenerators empties the list.
        if (genny is T && genny.Exists && !hasGeneratorOfType<T>())
            generators.Add(genny);
    }

    public T? GetGenerator<T>()
        where T : Generator => generators.OfType<T>().FirstOrDefault();

    /// <summary>Whether a generator of the type has been registered since the scene began.</summary>
    public bool hasGeneratorOfType<T>()
        where T : Generator => generators.Any(generator => generator is T);

    public void ClearGenerators() => generators.Clear();

    /// <summary>
    /// ForEach throws if the list changes while it runs, so no Generate may add or clear
    /// generators.
    /// </summary>
    public void RegenerateAll() => generators.ForEach(generator => generator.Generate());

    /// <summary>
    /// Dropping the cached user matters when the account changes: GetUserID, IsSelf and CanChat
    /// would otherwise go on answering for the previous one. The lists are cleared without telling
    /// the generators, which are themselves forgotten at the end.
    /// </summary>
    public void Reset()
    {
        (Mode, CurrentSelectedRoom, ChatStatus, userModel) = (ChatMode.Nonplaymat, NoRoom, true, null);
        ClearRooms();
        BlockedList.Clear();
        FriendsList.Clear();
        InvitesList.Clear();
        ClearGenerators();
    }
}
