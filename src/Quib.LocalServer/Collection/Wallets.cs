namespace Quib.LocalServer.Collection;

/// <summary>The accounts' currencies, each named by its attribute id.</summary>
[Table("wallets", "account TEXT, currency INT, amount INT NOT NULL CHECK (amount >= 0), PRIMARY KEY (account, currency)")]
public sealed class Wallets(Server server)
{
    public static IReadOnlyDictionary<int, int> Caps { get; } =
        new Dictionary<int, int> { [AttributeIds.Tokens] = 25_000, [AttributeIds.Tickets] = 500 };

    /// <summary>
    /// What the whole wallet lists, each even at nothing, so that a client that signs in again (perhaps as someone else) shows no
    /// amount left from before. The festival keys are among them: a client learns of a key held from an earlier session only so.
    /// </summary>
    public static IReadOnlyList<int> Currencies { get; } =
    [AttributeIds.Tokens, AttributeIds.Tickets, AttributeIds.ExtraTickets, AttributeIds.PromoTournamentKeys];

    public int AmountOf(Guid account, int currency) =>
        server.Store.Scalar<int>("SELECT amount FROM wallets WHERE account = $1 AND currency = $2", account, currency);

    /// <summary>Every balance of the account, as the wallet message lists them.</summary>
    public object[] Balances(Guid account) => [.. Currencies.Select(name => (object)new { name, value = AmountOf(account, name) })];

    /// <summary>Adds an amount, up to the cap, or takes a negative one, and tells the client. False when there is too little.</summary>
    public bool TryChange(Guid account, int currency, int amount)
    {
        var value = Math.Min((long)AmountOf(account, currency) + amount, Caps.GetValueOrDefault(currency, int.MaxValue));
        if (value < 0)
            return false;

        server.Store.Execute("REPLACE INTO wallets VALUES ($1, $2, $3)", account, currency, value);
        server.Sessions.Of(account)?.Send("CurrencyChanged", new { newAmount = new { name = currency, value } });
        return true;
    }
}
