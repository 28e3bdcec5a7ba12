using System.Globalization;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Notices;
using static Quib.LocalServer.Tournaments.TournamentCatalog;

namespace Quib.LocalServer.Tournaments;

/// <summary>
/// The fees that seated players have paid for tournaments not yet over. Queues and brackets live only as long as the server runs, so
/// each fee is stored until its seat is settled: given back on leaving the queue, or spent once the bracket has ended and paid its
/// prizes. A fee still stored from an earlier run belongs to a tournament that the server's stop cut short: it is given back at the
/// player's next sign-in, with a notice that says why.
/// </summary>
[Table(
    "tournament_fees",
    "seat TEXT PRIMARY KEY, run TEXT NOT NULL, account TEXT NOT NULL, tournament TEXT NOT NULL, currency INT NOT NULL, amount INT NOT NULL"
)]
public sealed class TournamentFees(Server server)
{
    /// <summary>The event name of the notice of a fee given back.</summary>
    public const string NoticeName = "TournamentFeeReturned";

    // This run of the server; a seat stored under another was lost with the run that seated it.
    private readonly Guid run = Guid.NewGuid();

    [OnSignIn]
    private static void GiveBackAtSignIn(Request request) => request.Server.Service<TournamentFees>().GiveBackUnfinished(request);

    /// <summary>A person has paid the offer's fee and been seated in its queue.</summary>
    public void Paid(Guid seat, Guid account, Offer offer) =>
        server.Store.Execute(
            "INSERT INTO tournament_fees VALUES ($1, $2, $3, $4, $5, $6)",
            seat,
            run,
            account,
            offer.Id,
            CurrencyOf(offer.FeeType),
            offer.FeeAmount
        );

    /// <summary>The seat's fee has been given back, or spent on a tournament that has come to its end.</summary>
    public void Settled(Guid seat) => server.Store.Execute("DELETE FROM tournament_fees WHERE seat = $1", seat);

    private void GiveBackUnfinished(Request request)
    {
        var unfinished = server.Store.Query(
            "SELECT seat, tournament, currency, amount FROM tournament_fees WHERE account = $1 AND run <> $2 ORDER BY rowid",
            row => (Seat: row.GetString(0), Tournament: Guid.Parse(row.GetString(1)), Currency: row.GetInt32(2), Amount: row.GetInt32(3)),
            request.AccountId,
            run
        );
        foreach (var fee in unfinished)
        {
            server.Store.Execute("DELETE FROM tournament_fees WHERE seat = $1", fee.Seat);
            server.Service<Wallets>().TryChange(request.AccountId, fee.Currency, fee.Amount);
            var offer = Find(fee.Tournament);
            request.Reply(
                "EventNotice",
                new
                {
                    eventName = NoticeName,
                    title = InEveryLocale(TournamentWire.FeeReturnedTitle, offer),
                    message = InEveryLocale(TournamentWire.FeeReturnedMessage, offer),
                    items = Shown(fee.Currency, fee.Amount),
                }
            );
        }
    }

    /// <summary>
    /// The fee as the notice's row of rewards shows it, whose tiles the client picks by the reward's name: tokens or tickets. A festival
    /// key has no tile of its own, so the notice's words alone tell of it.
    /// </summary>
    private static object[] Shown(int currency, int amount) =>
        currency switch
        {
            AttributeIds.Tokens => [Reward(EndOfGameWire.TokensType, amount)],
            AttributeIds.Tickets => [Reward(EndOfGameWire.TicketType, amount)],
            _ => [],
        };

    private static object Reward(string type, int amount) =>
        new
        {
            name = type,
            rewardType = type,
            rewardAmount = amount,
        };

    /// <summary>A text in every language, each naming the tournament in its own language.</summary>
    private object InEveryLocale(string key, Offer? tournament) =>
        NoticeTexts.InEveryLocale(
            server.Texts,
            key,
            (locale, text) =>
                string.Format(CultureInfo.InvariantCulture, text, tournament is null ? "" : NameOf(tournament, server.Texts, locale))
        );
}
