/*
 * Endows a new account and answers a client's requests for its item counts and its wallet. Endow
 * writes through Inventory and Wallets, and the two request handlers read the same services, so
 * the starting goods show up in their replies. The handlers change nothing themselves.
 */
namespace Quib.LocalServer.Collection;

/// <summary>Tells a client what it owns, and gives a new account its first packs and currency.</summary>
internal static class CollectionHandlers
{
    private const int StartingTokens = 1500;
    private const int StartingTickets = 12;
    private const int StartingPacksOfEachSet = 2;

    [OnNewAccount]
    private static void Endow(Server server, Guid account)
    {
        var products = server.Catalog.Products;
        // Each set is represented by its pack of the largest Size: of packs of 5 and 10, the one
        // of 10 is taken.
        var boosters = products.OfType<Pack>().GroupBy(pack => pack.Set).Select(packs => packs.MaxBy(pack => pack.Size)!);
        // A free pack that is also its set's largest is granted three times, once here and twice
        // as a booster.
        var gifts = products
            .Where(product => product.IsFree && product is not ThemeDeck)
            .Concat(boosters.SelectMany(pack => Enumerable.Repeat(pack, StartingPacksOfEachSet)));
        server.Service<Inventory>().Grant(account, gifts.Select(product => product.Id), tradable: false);
        server.Service<Wallets>().TryChange(account, AttributeIds.Tokens, StartingTokens);
        server.Service<Wallets>().TryChange(account, AttributeIds.Tickets, StartingTickets);
    }

    [Handles(CollectionWire.GetCollectionCount)]
    private static void Counts(Request request) =>
        request.Reply(
            "CollectionCountFound",
            new { collectionCountList = request.Server.Service<Inventory>().CountsOf(request.AccountId) }
        );

    [Handles(CollectionWire.GetWallet, FailsWith = nameof(WalletFailed))]
    private static void Wallet(Request request)
    {
        var amounts = request.Server.Service<Wallets>().Balances(request.AccountId);
        // Caps cover tokens and tickets alone, while the balances list four currencies, so two
        // arrive without a cap.
        request.Reply(
            Payload.Bundle(
                new("CurrencyCaps", new { currencies = Wallets.Caps.Select(cap => new { name = cap.Key, value = cap.Value }) }),
                new("CurrentWallet", new { currencies = amounts })
            )
        );
    }

    private static Refusal WalletFailed(Request _) => new("GetWalletFailed", new { error = Json.Text(CommerceErrors.InternalError) });
}
