namespace Quib.LocalServer.Social;

/// <summary>One of the server's rooms, with the players in it now.</summary>
public sealed class ChatRoom(string id, string nameKey, int type)
{
    public string Id { get; } = id;
    public string NameKey { get; } = nameKey;

    /// <summary>The kind, numbered as the client numbers its room types; 0 is a lobby.</summary>
    public int Type { get; } = type;

    public List<Guid> Members { get; } = [];

    public object Describe() =>
        new
        {
            roomID = Id,
            displayName = NameKey,
            roomType = Type,
        };
}

/// <summary>
/// The lobby and the topic rooms, and who is in each. They live in memory: a restarted server has empty rooms, and a player who
/// signs out leaves every room.
/// </summary>
public sealed class ChatRooms
{
    /// <summary>The topics of the rooms besides the lobby, in the client's order of room kinds.</summary>
    public static readonly string[] Topics =
    [
        "strategy",
        "challenges",
        "decks",
        "newcomers",
        "fans",
        "trading",
        "casual",
        "teams",
        "rules",
    ];

    public const string LobbyId = "lobby";

    public IReadOnlyList<ChatRoom> All { get; } =
    [
        new(LobbyId, SocialTexts.LobbyName, SocialWire.RoomTypes.Lobby),
        .. Topics.Select(
            (topic, index) => new ChatRoom($"room-{topic}", SocialTexts.RoomNamePrefix + topic, SocialWire.RoomTypes.Lobby + 1 + index)
        ),
    ];

    /// <summary>How soon the computer's friendly trader answers a player's first line in the lobby, and with what.</summary>
    public static readonly TimeSpan GreetingDelay = TimeSpan.FromSeconds(1.5);

    public const string Greeting = ChatTexts.CannedPrefix + "greetings.welcome.2";

    private readonly HashSet<Guid> greeted = [];

    /// <summary>True the first time for each player while the server runs.</summary>
    public bool Greet(Guid account) => greeted.Add(account);

    public ChatRoom? Find(string? id) => All.FirstOrDefault(room => room.Id == id);

    public IEnumerable<ChatRoom> Joined(Guid account) => All.Where(room => room.Members.Contains(account));
}
