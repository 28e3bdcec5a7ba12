/*
 * Writes each report that a player sends, of a trade or of another player, as a new row under the
 * sender's account and the server's time, and replies only after the insert.
 */
using System.Text.Json;

namespace Quib.LocalServer.Trade;

/// <summary>The players' reports of trades, kept for whoever looks after the game.</summary>
[Table(
    "user_reports",
    "id TEXT PRIMARY KEY, account TEXT NOT NULL, reported TEXT NOT NULL, location TEXT NOT NULL, reason TEXT NOT NULL, "
        + "description TEXT NOT NULL, game_type TEXT NOT NULL, game TEXT, made INT NOT NULL"
)]
[Table(
    "trade_reports",
    "id TEXT PRIMARY KEY, account TEXT NOT NULL, lot TEXT NOT NULL, reason TEXT NOT NULL, description TEXT NOT NULL, made INT NOT NULL"
)]
internal static class TradeReports
{
    [Handles(TradeWire.ReportTrade, FailsWith = nameof(ReportingFailed))]
    private static void Report(Request request)
    {
        // Values go in by position, so their order must match the columns declared for
        // trade_reports. The lot's id is stored without a lookup in the trade book.
        request.Store.Execute(
            "INSERT INTO trade_reports VALUES ($1, $2, $3, $4, $5, $6)",
            Guid.NewGuid(),
            request.AccountId,
            request.Get<Guid>(TradeWire.Keys.LotID),
            request.Find<string>(TradeWire.Keys.Reason) ?? "",
            request.Find<string>(TradeWire.Keys.Description) ?? "",
            request.Server.Now.ToUnixTimeMilliseconds()
        );
        request.Reply(TradeWire.Replies.TradeReported);
    }

    /// <summary>A report of a player met in a game or a chat, kept with the trade reports.</summary>
    [Handles(TradeWire.ReportUser, FailsWith = nameof(ReportingFailed))]
    private static void ReportUser(Request request)
    {
        // A missing name counts as an empty one, and both are refused before a row is made. The
        // name is kept as sent, not resolved to an account.
        var reported = request.Find<string>(TradeWire.Keys.ReportedUsername) ?? "";
        if (reported.Length == 0)
            throw new Refusal(TradeWire.Replies.ErrorReportingUser, new { error = Json.Text(TradeWire.Errors.UnknownPartner) });
        // The game column alone may be null, so a missing GameID stays null while missing texts
        // become "" to satisfy NOT NULL.
        request.Store.Execute(
            "INSERT INTO user_reports VALUES ($1, $2, $3, $4, $5, $6, $7, $8, $9)",
            Guid.NewGuid(),
            request.AccountId,
            reported,
            request.Find<string>(TradeWire.Keys.Location) ?? "",
            request.Find<string>(TradeWire.Keys.Reason) ?? "",
            request.Find<string>(TradeWire.Keys.Description) ?? "",
            request.Find<string>(TradeWire.Keys.GameType) ?? "",
            request.Find<Guid?>(TradeWire.Keys.GameID),
            request.Server.Now.ToUnixTimeMilliseconds()
        );
        request.Reply(TradeWire.Replies.UserReported);
    }

    /// <summary>
    /// Both handlers name this in FailsWith, so a failed trade report is also answered with
    /// ErrorReportingUser.
    /// </summary>
    private static Refusal ReportingFailed(Request _) =>
        new(TradeWire.Replies.ErrorReportingUser, new { error = Json.Text(ServerErrors.Unforeseen) });
}
