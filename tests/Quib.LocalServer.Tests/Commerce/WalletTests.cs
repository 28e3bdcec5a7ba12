/*
 * Checks that the wallet message names a currency even at zero, and that a balance changed while
 * the player is away shows at the next visit. One guest signs in, leaves and returns under the
 * same name with a key added in between, while a second guest shows that the key belongs to its
 * holder alone.
 */
using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Collection;

namespace Quib.LocalServer.Tests.Commerce;

public sealed class WalletTests : ServerTestBase
{
    /// <summary>
    /// Indexes the balances by attribute id. ToDictionary throws if a currency is listed twice, and
    /// looking up a missing one throws too, so a zero read from here was really sent.
    /// </summary>
    private static Dictionary<int, int> balancesOf(WireClient player) =>
        player
            .Ask(CollectionWire.GetWallet, "CurrentWallet")
            .Get<JsonElement[]>("currencies")
            .ToDictionary(currency => currency.GetProperty("name").GetInt32(), currency => currency.GetProperty("value").GetInt32());

    // A client keeps the balances it was told of across a sign-out, so the whole wallet lists every currency, even at nothing.
    [Fact]
    public void The_whole_wallet_lists_a_festival_key_held_from_before_and_none_for_an_account_without_one()
    {
        Guid holder;
        using (var first = WireClient.AsGuest(Host, "holder"))
        {
            first.AwaitGreetings();
            holder = first.AccountId;
            Assert.Equal(0, balancesOf(first)[AttributeIds.PromoTournamentKeys]);
        }
        Server.Change(() => Server.Service<Wallets>().TryChange(holder, AttributeIds.PromoTournamentKeys, 1));

        using var again = WireClient.AsGuest(Host, "holder");
        again.AwaitGreetings();
        using var other = WireClient.AsGuest(Host, "other");
        other.AwaitGreetings();

        var held = balancesOf(again);
        Assert.Equal(holder, again.AccountId);
        Assert.Equal((1, 1500), (held[AttributeIds.PromoTournamentKeys], held[AttributeIds.Tokens]));
        Assert.Equal(0, balancesOf(other)[AttributeIds.PromoTournamentKeys]);
    }
}
