using Quib.LocalServer.Accounts;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Tournaments;
using Quib.LocalServer.Trade;
using Keys = Quib.Contract.SocialWire.Keys;

namespace Quib.LocalServer.Social;

/// <summary>
/// Chat: the rooms on offer, joining and leaving them, and lines in rooms, between two players, in a match and among the people
/// of a tournament or of its queue. Every line goes to
/// each of its listeners, its sender too, so that a client shows only what the server has carried. A blocked sender's lines do not
/// reach the player who blocks them.
/// </summary>
internal static class ChatHandlers
{
    [Handles(SocialWire.GetPublicRooms)]
    private static void Rooms(Request request) =>
        request.Reply("AvailableRooms", new { rooms = request.Server.Service<ChatRooms>().All.Select(room => room.Describe()).ToArray() });

    [Handles(SocialWire.JoinRoom)]
    private static void Join(Request request)
    {
        var server = request.Server;
        var room = server.Service<ChatRooms>().Find(request.Find<string>(Keys.RoomID)) ?? throw NotInRoom();
        var self = request.AccountId;
        var names = server.Service<FriendStore>();
        if (!room.Members.Contains(self))
        {
            foreach (var member in room.Members)
                server
                    .Sessions.Of(member)
                    ?.Send("NotifyJoin", new { roomID = room.Id, userInfo = SocialHandlers.User(self, names.NameOf(self)) });
            room.Members.Add(self);
        }
        request.Reply(
            "ChatConnected",
            new
            {
                room = room.Describe(),
                members = room.Members.Select(member => SocialHandlers.User(member, names.NameOf(member))).ToArray(),
                messageHistory = Array.Empty<object>(),
            }
        );
    }

    [Handles(SocialWire.LeaveRoom)]
    private static void Leave(Request request)
    {
        var room = request.Server.Service<ChatRooms>().Find(request.Find<string>(Keys.RoomID));
        if (room is not null)
            LeaveRoom(request.Server, room, request.AccountId);
        request.Reply("ChatDisconnected", new { roomID = request.Find<string>(Keys.RoomID) ?? "" });
    }

    [OnSignIn]
    private static void LeaveAtSignOut(Request request)
    {
        var (server, account) = (request.Server, request.AccountId);
        request.WhenOffline(
            "Leaving the chat",
            () =>
            {
                foreach (var room in server.Service<ChatRooms>().Joined(account).ToList())
                    LeaveRoom(server, room, account);
            }
        );
    }

    private static void LeaveRoom(Server server, ChatRoom room, Guid account)
    {
        if (!room.Members.Remove(account))
            return;
        foreach (var member in room.Members)
            server.Sessions.Of(member)?.Send("NotifyLeave", new { roomID = room.Id, accountID = account });
    }

    [Handles(SocialWire.Chat, FailsWith = nameof(ChatFailed))]
    private static void Chat(Request request)
    {
        var server = request.Server;
        var room = server.Service<ChatRooms>().Find(request.Find<string>(Keys.RoomID));
        if (room is null || !room.Members.Contains(request.AccountId))
            throw NotInRoom();
        if (Line(request) is not { } line)
            return;
        Carry(server, request.AccountId, room.Members, "NotifyChat", new() { ["roomID"] = room.Id, ["message"] = line });
        if (room.Id == ChatRooms.LobbyId && server.Service<ChatRooms>().Greet(request.AccountId))
            server.After(ChatRooms.GreetingDelay, () => Greet(server, room));
    }

    /// <summary>The computer's friendly trader welcomes a player who first speaks in the lobby, with a ready-made line.</summary>
    private static void Greet(Server server, ChatRoom room)
    {
        var trader = Trade.TradeSeeds.Friend;
        foreach (var member in room.Members)
            server
                .Sessions.Of(member)
                ?.Send(
                    "NotifyChat",
                    new
                    {
                        roomID = room.Id,
                        userInfo = SocialHandlers.User(trader.Id, trader.MarkedName),
                        message = ChatRooms.Greeting,
                    }
                );
    }

    /// <summary>Both players of the match hear a line of its chat.</summary>
    [Handles(SocialWire.GameChat)]
    private static void GameChat(Request request)
    {
        var server = request.Server;
        var gameId = request.Find<string>(Keys.GameID);
        var match = Guid.TryParse(gameId, out var id) ? server.Service<MatchList>().Find(id) : null;
        if (match?.SeatOf(request.AccountId) is null)
            throw NotInRoom();
        if (Line(request) is not { } line)
            return;
        Carry(server, request.AccountId, match.Watchers, "NotifyGameChat", new() { ["gameID"] = gameId, ["message"] = line });
    }

    /// <summary>
    /// A line in a running tournament's chat goes to the people who still follow it, knocked out or not, but not to those who left.
    /// </summary>
    [Handles(SocialWire.ActiveTournamentChat, FailsWith = nameof(ChatFailed))]
    private static void ActiveTournamentChat(Request request)
    {
        var server = request.Server;
        var id = request.Get<Guid>(TournamentWire.Keys.ActiveTournamentID);
        var followers = server.Service<TournamentBoard>().Brackets.FirstOrDefault(bracket => bracket.Id == id)?.Followers.ToList() ?? [];
        if (followers.All(person => person.Account != request.AccountId))
            throw NotInRoom();
        if (Line(request) is not { } line)
            return;
        var body = new Dictionary<string, object?> { ["activeTournamentID"] = id.ToString(), ["message"] = line };
        Carry(server, request.AccountId, followers.Select(person => person.Account), "NotifyActiveTournamentChat", body);
    }

    /// <summary>A line in the chat of a tournament's queue goes to the people waiting in it.</summary>
    [Handles(SocialWire.TournamentQueueChat, FailsWith = nameof(ChatFailed))]
    private static void TournamentQueueChat(Request request)
    {
        var server = request.Server;
        var id = request.Get<Guid>(TournamentWire.Keys.TournamentID);
        var waiting = server.Service<TournamentBoard>().Queue(id).Where(entry => !entry.IsComputer).Select(entry => entry.Account).ToList();
        if (!waiting.Contains(request.AccountId))
            throw NotInRoom();
        if (Line(request) is not { } line)
            return;
        Carry(
            server,
            request.AccountId,
            waiting,
            "NotifyTournamentQueueChat",
            new() { ["tournamentID"] = id.ToString(), ["message"] = line }
        );
    }

    /// <summary>A line between two players goes to both ends, saying whether its addressee was there to read it.</summary>
    [Handles(SocialWire.PrivateChat, FailsWith = nameof(ChatFailed))]
    private static void PrivateChat(Request request)
    {
        var server = request.Server;
        var names = server.Service<FriendStore>();
        var self = request.AccountId;
        var partner = request.Get<Guid>(Keys.AccountID);
        // A computer trader has no account, but may be written to like anyone.
        var trader = TradeSeeds.TraderOf(partner) is not null;
        var known = trader || server.Store.Scalar<bool>("SELECT COUNT(*) > 0 FROM accounts WHERE id = $1", partner);
        if (!known || partner == self)
            throw new Refusal("ChatPartnerError", new { reason = Json.Text(SocialTexts.NoSuchPlayer) });
        // A room with a player stays open after the writer blocks them, but their own lines there would reach the other and vanish
        // from the writer's room, which drops every line of a blocked partner's room.
        if (names.Blocks(self, partner))
            throw new Refusal("ChatPartnerError", new { reason = Json.Text(SocialTexts.PartnerBlocked) });
        if (Line(request) is not { } line)
            return;
        // A trader is always around, as the friends' list shows it, so a line to it is delivered, though nobody reads it.
        var online = trader || server.Sessions.Of(partner) is not null;
        var body = new
        {
            userInfo = SocialHandlers.User(self, names.NameOf(self)),
            toUserInfo = SocialHandlers.User(partner, names.NameOf(partner)),
            message = line,
            targetWasOnline = online,
        };
        request.Reply("NotifyPrivateChat", body);
        if (!names.Blocks(partner, self))
            server.Sessions.Of(partner)?.Send("NotifyPrivateChat", body);
    }

    private static void Carry(Server server, Guid sender, IEnumerable<Guid> listeners, string name, Dictionary<string, object?> body)
    {
        var names = server.Service<FriendStore>();
        body["userInfo"] = SocialHandlers.User(sender, names.NameOf(sender));
        foreach (var listener in listeners.Distinct())
            if (listener == sender || !names.Blocks(listener, sender))
                server.Sessions.Of(listener)?.Send(name, body);
    }

    /// <summary>The line as it is carried: without surrounding blanks and cut to the longest line; an empty line is not carried.</summary>
    private static string? Line(Request request)
    {
        var text = (request.Find<string>(Keys.Message) ?? "").Trim();
        return text.Length == 0 ? null : text[..Math.Min(text.Length, SocialWire.LongestLine)];
    }

    private static Refusal NotInRoom() => new("ChatPartnerError", new { reason = Json.Text(SocialTexts.NotInRoom) });

    private static Refusal ChatFailed(Request _) => new("ChatPartnerError", new { reason = Json.Text(ServerErrors.Unforeseen) });
}
