using System.Text.Json;
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Decks;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using Keys = Quib.Contract.TournamentWire.Keys;

namespace Quib.LocalServer.Tournaments;

/// <summary>Lists the tournaments, seats players in their queues and brackets, and lets them leave.</summary>
internal static class TournamentHandlers
{
    /// <summary>A new account has seen no week or month end, so the first visit to the tournaments tells of no new one.</summary>
    [OnNewAccount]
    private static void Endow(Server server, Guid account)
    {
        var book = server.Service<AccountBook>();
        book.SetSetting(account, TournamentWire.WeeklyRolloverSeenSetting, 1);
        book.SetSetting(account, TournamentWire.MonthlyRolloverSeenSetting, 1);
    }

    /// <summary>
    /// Names the running tournament that the player follows. One who follows none but still waits in a queue, whose seat is kept
    /// while they are away, is then told of that queue as when they joined it.
    /// </summary>
    [Handles(TournamentWire.IsUserInActiveTournament)]
    private static void Active(Request request)
    {
        var following = Board(request).Following(request.AccountId);
        request.Reply("UserInActiveTournament", new { activeTournamentID = following?.Id ?? Guid.Empty });
        if (following is null && Board(request).QueuedIn(request.AccountId) is { } queued)
            request.Reply("TournamentQueueJoined", new { tournamentID = queued });
    }

    [Handles(TournamentWire.GetAvailableTournaments, FailsWith = nameof(ListFailed))]
    private static void Offered(Request request) =>
        request.Reply(
            "AvailableTournamentList",
            new
            {
                tournamentList = TournamentCatalog.Offers.Select(offer =>
                    TournamentCatalog.Describe(offer, request.Server.Texts, request.Server.Options.TournamentsOpen)
                ),
                tournamentQueues = Board(request).QueueSizes(),
            }
        );

    [Handles(TournamentWire.SubscribeToTournamentChannel)]
    private static void Subscribe(Request request)
    {
        Board(request).Subscribe(request.AccountId);
        request.Reply("SubscribeToTournamentChannelSuccessful", new { tournamentQueues = Board(request).QueueSizes() });
    }

    [Handles(TournamentWire.UnsubscribeFromTournamentChannel)]
    private static void Unsubscribe(Request request)
    {
        Board(request).Unsubscribe(request.AccountId);
        request.Reply("UnSubscribeToTournamentChannelSuccessful");
    }

    /// <summary>
    /// Takes the fee and seats the player. A player who already waits in this queue is told so again without paying twice, as a
    /// request sent again over a new connection is.
    /// </summary>
    [Handles(TournamentWire.JoinTournament, FailsWith = nameof(JoinFailed))]
    private static void Join(Request request)
    {
        var board = Board(request);
        var offer = TournamentCatalog.Find(request.Find<Guid>(Keys.TournamentID)) ?? throw Refused(TournamentWire.Refusals.NotOffered);
        if (!request.Server.Options.TournamentsOpen)
            throw Refused(TournamentWire.Refusals.NotOffered);
        if (board.QueuedIn(request.AccountId) is { } queued)
        {
            if (queued != offer.Id)
                throw Refused(TournamentWire.Refusals.AlreadyQueued);
            board.Join(offer, board.Queue(offer.Id).First(entry => entry.Account == request.AccountId).Person!);
            return;
        }
        // One knocked out of a tournament that plays on may go on to another.
        if (board.PlayingIn(request.AccountId) is not null)
            throw Refused(TournamentWire.Refusals.AlreadyPlaying);

        var deckId = DeckIdOf(request.Find<JsonElement?>(Keys.DeckID));
        var record = request.Server.Service<DeckShelf>().Find(request.AccountId, deckId);
        var cards = record?.Piles.GetValueOrDefault(DeckWire.MainPile)?.Select(request.Catalog.FindCard).ToList();
        if (
            record is null
            || cards is null
            || cards.Any(card => card is null)
            || DeckRules.Faults(cards!).Any()
            || !DeckJudge.Enters(
                request.Server.Service<DeckJudge>().Judge(request.AccountId, record).ToDictionary(verdict => verdict.FormatName),
                TournamentCatalog.FormatNameOf(offer.Format)
            )
        )
            throw new Refusal("JoinTournamentFailedInvalidDeck", new { deckValidationResult = Array.Empty<object>() });

        if (!request.Server.Service<Wallets>().TryChange(request.AccountId, TournamentCatalog.CurrencyOf(offer.FeeType), -offer.FeeAmount))
            throw Refused(TournamentWire.CannotPayFee);
        var name = request.Server.Service<AccountBook>().NameOf(request.AccountId);
        board.Join(offer, new Entrant(request.AccountId, name, cards!, record));
    }

    [Handles(TournamentWire.LeaveTournamentQueue, FailsWith = nameof(LeaveFailed))]
    private static void LeaveQueue(Request request)
    {
        var tournament = request.Find<Guid>(Keys.TournamentID);
        request.Reply(
            Board(request).Leave(request.AccountId, tournament) ? "TournamentQueueLeft" : "TournamentQueueLeftFailed",
            new { tournamentID = tournament }
        );
    }

    [Handles(TournamentWire.LeaveActiveTournament)]
    private static void LeaveTournament(Request request)
    {
        var id = request.Find<Guid>(Keys.ActiveTournamentID);
        if (Board(request).Following(request.AccountId) is { } bracket && bracket.Id == id)
            Board(request).Drop(request.AccountId, bracket);
        request.Reply("TournamentLeft", new { activeTournamentID = id });
    }

    [Handles(TournamentWire.GetPlayersInQueue)]
    private static void Waiting(Request request) =>
        request.Reply(
            "UsersInTournamentQueue",
            new { usernames = Board(request).Queue(request.Find<Guid>(Keys.TournamentID)).Select(entry => entry.Name) }
        );

    [Handles(TournamentWire.GetTournamentInProgress, FailsWith = nameof(InProgressFailed))]
    private static void InProgress(Request request)
    {
        var id = request.Find<Guid>(Keys.ActiveTournamentID);
        var running = Board(request).Brackets.Where(bracket => bracket.Id == id).ToList();
        request.Reply(
            "TournamentsInProgressData",
            new { tournamentData = running.Select(bracket => bracket.Describe(request.Server.Texts)) }
        );
        // A player who comes back during the pause between rounds is told, without a notice, when the next one opens.
        if (running.FirstOrDefault()?.NextRoundAt is { } next)
            request.Reply(
                "TournamentNextRoundStarting",
                new
                {
                    activeTournamentID = id,
                    countdown = Math.Max(0, (int)Math.Ceiling((next - request.Server.Now).TotalSeconds)),
                    suppressPopup = true,
                }
            );
    }

    [Handles(TournamentWire.GetTournamentHistoryForUser, FailsWith = nameof(HistoryFailed))]
    private static void History(Request request)
    {
        var entries = request.Store.Query(
            "SELECT entry FROM tournament_history WHERE account = $1 ORDER BY ended DESC",
            row => JsonDocument.Parse(row.GetString(0)).RootElement,
            request.AccountId
        );
        request.Reply("TournamentHistoryList", new { tournamentHistoryList = entries });
    }

    /// <summary>
    /// Pays last week's board and last month's reputation once; the reward tables of the week
    /// and the month, then the top of the asked boards (the week's board when none is named).
    /// </summary>
    [Handles(TournamentWire.GetLeaderBoardRankings, FailsWith = nameof(RankingFailed))]
    private static void Rankings(Request request)
    {
        var boards = Leaderboards(request);
        boards.PayLastWeek(request.AccountId);
        boards.PayLastMonth(request.AccountId);
        boards.SendRewardTables(request.Session);
        var count = request.Find<int?>(Keys.Count) ?? TopOfBoard;
        request.Reply("LeaderBoardRankings", new { entries = Boards(request, asking: null, week => week.Take(count)) });
    }

    /// <summary>The player's own line with as many above and below it as asked.</summary>
    [Handles(TournamentWire.GetUserRankingView, FailsWith = nameof(RankingFailed))]
    private static void AroundPlayer(Request request)
    {
        var (above, below) = (request.Find<int?>(Keys.Above) ?? 0, request.Find<int?>(Keys.Below) ?? 0);
        request.Reply(
            "LeaderBoardUserRankings",
            new
            {
                entries = Boards(
                    request,
                    request.AccountId,
                    week =>
                        week.FindIndex(standing => standing.Account == request.AccountId) is var own and >= 0
                            ? week.Skip(Math.Max(0, own - above)).Take(own - Math.Max(0, own - above) + 1 + below)
                            : []
                ),
            }
        );
    }

    [Handles(TournamentWire.GetUsersRank, FailsWith = nameof(RankingFailed))]
    private static void OwnRank(Request request)
    {
        var week = Leaderboards(request).Week(request.AccountId);
        var entries = new Dictionary<string, object>();
        if (
            AskedBoards(request).Contains(TournamentWire.WeeklyBoard)
            && week.Find(standing => standing.Account == request.AccountId) is { } own
        )
            entries[TournamentWire.WeeklyBoard] = own.Entry(Leaderboards(request).Reputation(request.AccountId));
        request.Reply("LeaderBoardUserRank", new { entries });
    }

    private const int TopOfBoard = 8;

    private static TournamentLeaderboards Leaderboards(Request request) => request.Server.Service<TournamentLeaderboards>();

    private static string[] AskedBoards(Request request) => request.Find<string[]>(Keys.BoardNames) ?? [TournamentWire.WeeklyBoard];

    // Only the week's board is kept; any other name that is asked for is an empty board.
    private static Dictionary<string, object[]> Boards(
        Request request,
        Guid? asking,
        Func<List<TournamentLeaderboards.Standing>, IEnumerable<TournamentLeaderboards.Standing>> pick
    ) =>
        AskedBoards(request)
            .Distinct()
            .ToDictionary(
                name => name,
                name =>
                    name == TournamentWire.WeeklyBoard
                        ? [.. pick(Leaderboards(request).Week(asking)).Select(standing => standing.Entry())]
                        : Array.Empty<object>()
            );

    private static TournamentBoard Board(Request request) => request.Server.Service<TournamentBoard>();

    private static Refusal Refused(string reason) => new("JoinTournamentFailed", new { reason = Json.Text(reason) });

    // The client writes a deck's id as its text, or as the typed id's object.
    private static Guid DeckIdOf(JsonElement? sent) =>
        sent switch
        {
            { ValueKind: JsonValueKind.String } text when text.TryGetGuid(out var id) => id,
            { ValueKind: JsonValueKind.Object } typed => typed
                .EnumerateObject()
                .Select(member => member.Value.ValueKind == JsonValueKind.String && member.Value.TryGetGuid(out var id) ? id : Guid.Empty)
                .FirstOrDefault(id => id != Guid.Empty),
            _ => Guid.Empty,
        };

    private static Refusal JoinFailed(Request _) => Refused(ServerErrors.Unforeseen);

    private static Refusal ListFailed(Request _) => new(TournamentWire.ListFailed, new { error = Json.Text(ServerErrors.Unforeseen) });

    private static Refusal HistoryFailed(Request _) =>
        new(TournamentWire.HistoryFailed, new { error = Json.Text(ServerErrors.Unforeseen) });

    private static Refusal InProgressFailed(Request request) =>
        new(
            TournamentWire.InProgressFailed,
            new { activeTournamentID = request.FindReadable<Guid>(Keys.ActiveTournamentID), error = Json.Text(ServerErrors.Unforeseen) }
        );

    private static Refusal LeaveFailed(Request request) =>
        new("TournamentQueueLeftFailed", new { tournamentID = request.FindReadable<Guid>(Keys.TournamentID) });

    /// <summary>The leaderboards' refusal carries a plain text, which no screen shows.</summary>
    private static Refusal RankingFailed(Request request) =>
        new("LeaderBoardQueryFailed", new { error = $"{request.Name} failed on the server." });
}
