using System.Text.Json;
using Quib.LocalServer.Decks;

namespace Quib.LocalServer.Matches;

/// <summary>Queues for, starts, plays, watches and leaves games.</summary>
internal static class MatchHandlers
{
    [Handles(MatchWire.RequestQueueMatch, FailsWith = nameof(RequestFailed))]
    private static void Queue(Request request) => Begin(request, MatchWire.Keys.ClientOptions);

    [Handles(MatchWire.RequestSinglePlayerMatch, FailsWith = nameof(RequestFailed))]
    private static void SinglePlayer(Request request) => Begin(request, MatchWire.Keys.MatchOptions);

    /// <summary>
    /// A player who waits in a versus queue leaves it. A match against the computer whose board the player has not yet asked for
    /// is called off; one against another person goes on, and can be conceded.
    /// </summary>
    [Handles(MatchWire.CancelMatchRequest)]
    private static void Cancel(Request request)
    {
        if (request.Server.Service<VersusQueue>().Leave(request.AccountId))
        {
            request.Reply("MatchQueueLeft");
            return;
        }
        // A tournament's game is never called off, for its bracket waits for the game's result.
        var matches = request.Server.Service<MatchList>();
        var asked = matches.AllOf(request.AccountId).LastOrDefault(each => !each.Options.ContainsKey(GameOptionKeys.Tournament));
        if (asked is { Started: false } match && match.Table.Seats.Count(seat => !seat.IsComputer) == 1)
            matches.Ended(match);
        request.Reply("MatchRequestCancelled", new { path = "" });
    }

    [Handles(MatchWire.PlayerReady)]
    private static void Ready(Request request)
    {
        if (Game(request) is { } match)
            match.Ready(request.AccountId);
    }

    [Handles(SelectionWire.SelectionWithTargets)]
    [Handles(SelectionWire.SelectionWithTargetsAndActions)]
    [Handles(SelectionWire.GameCustomChoice)]
    private static void Answer(Request request)
    {
        if (Game(request) is { } match && !match.Answer(request.AccountId, request))
            request.Server.Log.Note($"{request.Name} of {request.AccountId} fits no open offer of its game.");
    }

    [Handles(RequestWire.ResignGame)]
    [Handles(MatchWire.ResignMatch)]
    private static void Resign(Request request)
    {
        if (Game(request) is { } match)
            match.Concede(request.AccountId);
    }

    /// <summary>A player who comes back while a game of theirs runs is told so, and may rejoin it.</summary>
    [OnSignIn]
    private static void StillInGame(Request request)
    {
        if (request.Server.Service<MatchList>().Of(request.AccountId) is { } match)
            request.Reply("PlayerStillInGame", new { gameID = match.Table.GameId });
    }

    /// <summary>
    /// A player who goes offline in the middle of a game against a person leaves that person waiting for them, for a while; in each
    /// such game, when a tournament's game has begun beside another.
    /// </summary>
    [OnSignIn]
    private static void WatchForDropping(Request request)
    {
        var (server, account) = (request.Server, request.AccountId);
        request.WhenOffline(
            "Leaving a game",
            () =>
            {
                foreach (var match in server.Service<MatchList>().AllOf(account).ToList())
                    match.Dropped(account);
            }
        );
    }

    /// <summary>The client holds the game up to show something, such as a reveal: the player's clock starts again.</summary>
    [Handles(RequestWire.UpdateUserTimeoutStatus)]
    private static void StillThere(Request request)
    {
        request.Server.Log.Note($"{request.Name} from {request.AccountId}");
        if (Game(request) is { } match)
            match.GoesOn(request.AccountId);
    }

    /// <summary>
    /// After a time-out the client says that the player is still there, in a message without parameters: the clock of the player's
    /// game runs for the next offer, unless that offer waits for the board or the player.
    /// </summary>
    [Handles(MatchWire.TimeOutConfirmation)]
    private static void TimeOutConfirmed(Request request)
    {
        request.Server.Log.Note($"{request.Name} from {request.AccountId}");
        request.Server.Service<MatchList>().Of(request.AccountId)?.ConfirmTimeOut(request.AccountId);
    }

    /// <summary>
    /// The player comes back to a game of theirs. A tournament's game that has not begun, held for them while they read the last one's
    /// summary, is one that they have not been at: it is found anew, and their client comes to it by the versus introduction.
    /// </summary>
    [Handles(MatchWire.ReconnectToGame)]
    private static void Rejoin(Request request)
    {
        if (Game(request) is not { } match)
            return;
        if (match.SeatOf(request.AccountId) is null)
            throw new Refusal("PlayerNotInGame", new { gameID = match.Table.GameId });
        match.Leave(request.AccountId);
        request.Reply(match.Found(rejoining: match.Started || !match.Options.ContainsKey(GameOptionKeys.Tournament)));
    }

    [Handles(MatchWire.ObserveGameForAccountID, FailsWith = nameof(ObservingFailed))]
    private static void ObserveAccount(Request request)
    {
        var watched = request.Find<Guid?>(MatchWire.Keys.AccountToObserve);
        if (watched is not { } account || request.Server.Service<MatchList>().Of(account) is not { } match)
            throw new Refusal("ObserveGameError", new { error = Json.Text(MatchWire.Refusals.NothingToObserve) });
        request.Reply(match.Found(rejoining: false));
    }

    [Handles(MatchWire.ObserveGame, FailsWith = nameof(ObservingFailed))]
    private static void Observe(Request request)
    {
        if (request.Server.Service<MatchList>().Find(request.Find<Guid>(MatchWire.Keys.GameID)) is not { } match)
            throw new Refusal("ObserveGameError", new { error = Json.Text(MatchWire.Refusals.NothingToObserve) });
        request.Reply(match.Found(rejoining: false));
    }

    [Handles(MatchWire.StopObserving)]
    private static void StopObserving(Request request)
    {
        var gameId = request.Find<Guid>(MatchWire.Keys.GameID);
        request.Server.Service<MatchList>().Find(gameId)?.Leave(request.AccountId);
        request.Reply("StoppedObserving", new { gameID = gameId, reason = "" });
    }

    private static void Begin(Request request, string optionsKey)
    {
        var matches = request.Server.Service<MatchList>();
        if (matches.Of(request.AccountId) is not null)
            throw new Refusal("MatchRequestError", new { errorMsg = Json.Text(MatchWire.Refusals.AlreadyInGame) });
        var queues = request.Server.Service<VersusQueue>();
        if (queues.Holds(request.AccountId))
            throw new Refusal("MatchQueueJoinFailed", new { failureType = Json.Text(MatchWire.Refusals.AlreadyInQueue) });

        var entrant = EntrantOf(
            request,
            (deckId, broken) =>
                new Refusal(
                    "DeckNotValidForQueue",
                    new
                    {
                        deckID = deckId,
                        reason = new
                        {
                            deckID = deckId,
                            valid = false,
                            results = broken,
                        },
                    }
                )
        );
        var options = request.Find<Dictionary<string, string>>(optionsKey) ?? [];
        if (request.Find<string>(MatchWire.Keys.QueueName) is { Length: > 0 } queue)
            options[GameOptionKeys.QueueID] = queue;
        // A practice game names its kind among its options, so that a client that rejoins it sets it up as the practice that it is:
        // one of the play menu or the play screen, or one that the deck manager starts with a deck of its list.
        if (options.GetValueOrDefault(GameOptionKeys.QueueID) is { } queueId)
        {
            if (queueId == MatchWire.Queues.Practice)
                options.TryAdd(GameOptionKeys.ScenarioID, GameOptionKeys.PracticeScenario);
            else if (queueId.StartsWith(MatchWire.Queues.QuickPlayPrefix, StringComparison.Ordinal))
                options.TryAdd(GameOptionKeys.ScenarioID, GameOptionKeys.QuickPlayScenario);
        }
        // The versus queues set people against each other, or after a wait against a simulated player; any other game is one
        // against a computer trainer, at once.
        if (Match.IsVersusQueue(options))
        {
            queues.Join(entrant, options[GameOptionKeys.QueueID], options);
            return;
        }
        // A trainer of the challenge plays the deck that the league hall shows for them; any other trainer one at random.
        var trainerDeck = Guid.TryParse(options.GetValueOrDefault(GameOptionKeys.ScenarioID), out var scenario)
            ? Scenarios.ScenarioHandlers.DeckOf(request.Catalog, scenario)
            : null;
        var match = matches.Start(entrant, options, trainerDeck);
        request.Reply("MatchQueueEntered", new { estimatedWaitTime = 0 });
        request.Reply(match.Found(rejoining: false));
    }

    /// <summary>
    /// The player with the deck that the request names, which must be one of theirs on the shelf, keep the rules of building and hold
    /// no card that the player no longer owns, ready-made or not; otherwise the refusal made for the deck's id and the rules it breaks
    /// is thrown.
    /// </summary>
    internal static Entrant EntrantOf(Request request, Func<Guid, BrokenRule[], Refusal> refused)
    {
        var sent = request.Find<JsonElement?>(MatchWire.Keys.Deck);
        var deckId =
            sent is { ValueKind: JsonValueKind.Object } deck && deck.TryGetProperty("deckID", out var id) && id.TryGetGuid(out var guid)
                ? guid
                : Guid.Empty;
        var record = request.Server.Service<DeckShelf>().Find(request.AccountId, deckId);
        var cards = record?.Piles.GetValueOrDefault(DeckWire.MainPile)?.Select(request.Catalog.FindCard).ToList();
        if (record is null || cards is null || cards.Any(card => card is null) || DeckRules.Faults(cards!).Any())
            throw refused(deckId, []);
        if (request.Server.Service<DeckJudge>().Unowned(request.AccountId, record.Piles[DeckWire.MainPile]) is [_, ..] unowned)
            throw refused(deckId, unowned);
        var name = request.Server.Service<Accounts.AccountBook>().NameOf(request.AccountId);
        return new Entrant(request.AccountId, name, cards!, record);
    }

    /// <summary>The game that the request names; a client that names one that is over is told so, and leaves it.</summary>
    private static Match? Game(Request request)
    {
        var gameId = request.Find<Guid?>(MatchWire.Keys.GameID) ?? Guid.Empty;
        if (request.Server.Service<MatchList>().Find(gameId) is { } match)
            return match;
        request.Reply("GameDoesNotExist", new { gameID = gameId });
        return null;
    }

    private static Refusal RequestFailed(Request _) => new("MatchRequestError", new { errorMsg = Json.Text(ServerErrors.Unforeseen) });

    private static Refusal ObservingFailed(Request _) => new("ObserveGameError", new { error = Json.Text(ServerErrors.Unforeseen) });
}
