using Quib.LocalServer.Cards;
using Quib.LocalServer.Decks;
using Quib.LocalServer.Social;
using Challenge = Quib.LocalServer.Matches.FriendChallenges.Challenge;
using FailureTypes = Quib.LocalServer.Matches.FriendChallenges.FailureTypes;
using Refused = Quib.Contract.MatchWire.Refusals.Challenge;

namespace Quib.LocalServer.Matches;

/// <summary>
/// One friend challenges another to a game: the challenge is passed on, and accepting it sets the two against each other with the
/// decks that each chose. Only friends may challenge each other, and only a friend who is signed in and neither playing nor queued;
/// the computer's traders, when they are friends, are always there and take every challenge.
/// </summary>
internal static class ChallengeHandlers
{
    private const string Failed = "MatchRequestWithSpecificClientFailed";

    [Handles(MatchWire.RequestMatchWithSpecificClient, FailsWith = nameof(ChallengeFailed))]
    private static void Challenge(Request request)
    {
        var server = request.Server;
        var challenger = request.AccountId;
        var opponent = request.Find<Guid?>(MatchWire.Keys.OpponentID) ?? Guid.Empty;
        var friends = server.Service<FriendStore>();
        // The computer's traders keep no roster of their own: being on the player's is enough.
        var befriended = friends.AreFriends(opponent, challenger) || Trade.TradeSeeds.TraderOf(opponent) is not null;
        if (opponent == challenger || !friends.AreFriends(challenger, opponent) || !befriended)
            throw Refusal(Refused.NotFriends);
        var challenges = server.Service<FriendChallenges>();
        if (busy(server, challenger) || challenges.Involving(challenger) is not null)
            throw Refusal(Refused.Pending);
        var computer = Trade.TradeSeeds.TraderOf(opponent);
        var theirs = server.Sessions.Of(opponent);
        if (theirs is null && computer is null)
            throw Refusal(Refused.NotOnline);
        if (server.Service<MatchList>().Of(opponent) is not null)
            throw Refusal(Refused.AlreadyInGame);
        if (server.Service<VersusQueue>().Holds(opponent) || challenges.Involving(opponent) is not null)
            throw Refusal(Refused.InQueue);

        var entrant = MatchHandlers.EntrantOf(request, (_, _) => Refusal(Refused.InvalidDeck));
        var sent = request.Find<Dictionary<string, string>>(MatchWire.Keys.MatchOptions) ?? [];
        if (NotAllowed(server, entrant, sent.GetValueOrDefault(GameOptionKeys.DeckType)) is { } reason)
        {
            theirs?.Send(
                "MatchRequestWithSpecificClientDeckCheckFailed",
                new
                {
                    failureType = Json.Text(MatchWire.Refusals.ChallengerDeckNotAllowed),
                    challenger,
                    format = sent[GameOptionKeys.DeckType],
                }
            );
            // Answered rather than thrown, so that the friend's notice goes out too.
            request.Reply(Failed, new { failureType = Json.Text(reason) });
            return;
        }
        // Only the two options of a challenge travel on to the game; a missing timers option plays with clocks.
        var options = new Dictionary<string, string>
        {
            [GameOptionKeys.Friend] = GameOptionKeys.On,
            [GameOptionKeys.DeckType] = sent.GetValueOrDefault(GameOptionKeys.DeckType) ?? "",
            [GameOptionKeys.Timers] =
                bool.TryParse(sent.GetValueOrDefault(GameOptionKeys.Timers), out var timed) && !timed
                    ? GameOptionKeys.TimersOff
                    : GameOptionKeys.On,
        };
        var challenge = challenges.Open(entrant, opponent, options);
        request.Reply("MatchRequestSent", new { path = challenge.Path, opponentID = opponent });
        if (computer is not null)
        {
            // The computer's friends take every challenge, after a moment's thought.
            server.After(FriendStore.ComputerAnswers, () => ComputerAccepts(server, challenge, computer.MarkedName));
            return;
        }
        theirs!.Send(
            "MatchRequested",
            new
            {
                path = challenge.Path,
                opponentID = challenger,
                matchOptions = new Dictionary<string, string>
                {
                    [GameOptionKeys.DeckType] = options[GameOptionKeys.DeckType],
                    [GameOptionKeys.Timers] = (options[GameOptionKeys.Timers] == GameOptionKeys.On).ToString(),
                },
            }
        );
    }

    /// <summary>The challenged player accepts with a deck of their own: both are told of the game.</summary>
    [Handles(MatchWire.AcceptMatchWithSpecificClient, FailsWith = nameof(ChallengeFailed))]
    private static void Accept(Request request)
    {
        var server = request.Server;
        var challenges = server.Service<FriendChallenges>();
        if (challenges.Find(request.Find<string>(MatchWire.Keys.Path)) is not { } challenge || challenge.Challenged != request.AccountId)
            throw Refusal(Refused.Gone);
        var entrant = MatchHandlers.EntrantOf(request, (_, _) => Refusal(Refused.InvalidDeck));
        var challenger = challenge.Challenger.Account;
        if (server.Sessions.Of(challenger) is null || busy(server, challenger) || busy(server, request.AccountId))
        {
            challenges.End(challenge, FailureTypes.Unavailable);
            throw Refusal(Refused.Gone);
        }
        challenges.Close(challenge);
        var match = server.Service<MatchList>().StartBetween(challenge.Challenger, entrant, challenge.Options);
        foreach (var player in new[] { challenger, request.AccountId })
            server.Sessions.Of(player)?.Send(match.Found(rejoining: false));
    }

    private static void ComputerAccepts(Server server, Challenge challenge, string name)
    {
        var challenger = challenge.Challenger.Account;
        if (server.Service<FriendChallenges>().Find(challenge.Path) is null)
            return;
        if (server.Sessions.Of(challenger) is not { } session || busy(server, challenger))
        {
            server.Service<FriendChallenges>().End(challenge, FailureTypes.Unavailable);
            return;
        }
        server.Service<FriendChallenges>().Close(challenge);
        var match = server
            .Service<MatchList>()
            .StartAgainstComputerFriend(challenge.Challenger, challenge.Challenged, name, challenge.Options);
        session.Send(match.Found(rejoining: false));
    }

    /// <summary>
    /// The challenged player turns the challenge down, and only the challenger hears of it; a second answer to it finds nothing and
    /// is ignored.
    /// </summary>
    [Handles(MatchWire.RejectMatchWithSpecificClient)]
    private static void Reject(Request request)
    {
        var challenges = request.Server.Service<FriendChallenges>();
        if (challenges.Find(request.Find<string>(MatchWire.Keys.Path)) is { } challenge && challenge.Challenged == request.AccountId)
            challenges.End(challenge, FailureTypes.Rejected, answeredBy: request.AccountId);
    }

    /// <summary>
    /// The challenger withdraws the challenge, or the challenged player declines it without a word because nothing of theirs may
    /// play it. The one who withdrew hears that it is withdrawn; then both hear that it came to nothing, and why.
    /// </summary>
    [Handles(MatchWire.CancelMatchRequestWithSpecificClient)]
    private static void Cancel(Request request)
    {
        var server = request.Server;
        var challenges = server.Service<FriendChallenges>();
        if (challenges.Find(request.Find<string>(MatchWire.Keys.Path)) is not { } challenge || !involves(challenge, request.AccountId))
            return;
        request.Reply("MatchRequestCancelled", new { path = challenge.Path });
        challenges.End(challenge, challenge.Challenger.Account == request.AccountId ? FailureTypes.Canceled : FailureTypes.Rejected);
    }

    /// <summary>A player who goes offline leaves no challenge of theirs behind.</summary>
    [OnSignIn]
    private static void WatchForLeaving(Request request)
    {
        var (server, account) = (request.Server, request.AccountId);
        request.WhenOffline(
            "Leaving challenges",
            () =>
            {
                if (server.Service<FriendChallenges>().Involving(account) is { } challenge)
                    server.Service<FriendChallenges>().End(challenge, FailureTypes.Unavailable);
            }
        );
    }

    /// <summary>
    /// Why the challenger's deck may not play the kind of game the challenge names, or nothing when it may or when the challenge
    /// names no kind of game that decks are judged for.
    /// </summary>
    private static string? NotAllowed(Server server, Entrant entrant, string? deckType)
    {
        if (entrant.Record is not { } deck || deckType is null || !FormatIds.ByName.ContainsKey(deckType))
            return null;
        var verdicts = server.Service<DeckJudge>().Judge(entrant.Account, deck).ToDictionary(verdict => verdict.FormatName);
        if (DeckJudge.Plays(verdicts, deckType))
            return null;
        return verdicts[deckType].Results.Select(broken => broken.FailureType).FirstOrDefault(Reasons.ContainsKey) is { } known
            ? Reasons[known]
            : Refused.InvalidDeck;
    }

    /// <summary>The reasons a challenger hears, by the rule of the format that the deck breaks.</summary>
    private static readonly Dictionary<string, string> Reasons = new()
    {
        ["DeckContainsBannedCards"] = Refused.BannedInFormat,
        ["MustNotContain"] = Refused.OutOfFormat,
        ["DeckAttributeQuery"] = Refused.NotThemeDeck,
    };

    private static bool involves(Challenge challenge, Guid account) =>
        challenge.Challenger.Account == account || challenge.Challenged == account;

    private static bool busy(Server server, Guid account) =>
        server.Service<MatchList>().Of(account) is not null || server.Service<VersusQueue>().Holds(account);

    private static Refusal Refusal(string key) => new(Failed, new { failureType = Json.Text(key) });

    private static Refusal ChallengeFailed(Request _) => Refusal(ServerErrors.Unforeseen);
}
