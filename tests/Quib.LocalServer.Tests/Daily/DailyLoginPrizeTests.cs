/*
 * Checks that a daily sign-in whose prize is a product adds one copy and names that product in its
 * message. Instead of waiting for days to pass, signInOnDay rewrites the account's stored row and
 * calls the service directly, and copiesOf measures the inventory before and after. A second
 * sign-in on the same day must leave the count one higher, not two.
 */
using System.Text.Json;
using Quib.Content.Products;
using Quib.Contract;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Daily;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Daily;

public sealed class DailyLoginPrizeTests : ServerTestBase
{
    private int copiesOf(Guid account, Product product) =>
        Server.Change(() =>
            Server
                .Service<Inventory>()
                .CountsOf(account)
                .Where(count => count.ArchetypeID == product.Id)
                .Sum(count => count.Tradable + count.Nontradable)
        );

    /// <summary>
    /// Returns the sign-in's answer turned to bytes and parsed back, so that the test reads its
    /// fields as a client would. The UPDATE touches only an existing row, so the account must have
    /// one before this is called.
    /// </summary>
    private Incoming signInOnDay(Guid account, int activations) =>
        Incoming.Parse(
            Json.ToBytes(
                new Message(
                    DailyLoginWire.Message,
                    Server.Change(() =>
                    {
                        // The old date makes the sign-in that follows count as a new day.
                        Server.Store.Execute(
                            "UPDATE daily_logins SET last_day = $2, activations = $3 WHERE account = $1",
                            account,
                            "2000-01-01",
                            activations
                        );
                        return Server.Service<DailyLogins>().SignIn(account);
                    })
                )
            )
        );

    [Theory]
    [InlineData(2, false)]
    [InlineData(7, true)]
    public void A_day_whose_prize_is_a_product_grants_it_once_and_names_it(int activationsBefore, bool themeDeck)
    {
        using var player = WireClient.AsGuest(Host);
        player.AwaitGreetings();
        var product = themeDeck
            ? (Product)Server.Catalog.Products.OfType<ThemeDeck>().First(theme => theme.Price > 0)
            : Server.Catalog.Products.OfType<Pack>().Last(pack => pack.Price > 0 && pack.Size == 10);
        var before = copiesOf(player.AccountId, product);

        var login = signInOnDay(player.AccountId, activationsBefore);
        var again = Server.Change(() => Server.Service<DailyLogins>().SignIn(player.AccountId));

        var day = login.Get<int>("rewardDay");
        // The reward day counts from 1, so day 3 is read at index 2, and Single fails unless that
        // day holds exactly one prize.
        var prize = login.Get<JsonElement[][]>("weeksRewards")[day - 1].Single();
        Assert.Equal(product.Id, prize.GetProperty("rewardProductID").GetGuid());
        Assert.Equal(DailyLoginWire.ProductType, prize.GetProperty("rewardType").GetString());
        // The repeated sign-in still gets an answer, so only the copy count below shows that
        // nothing more was granted.
        Assert.NotNull(again);
        Assert.Equal(before + 1, copiesOf(player.AccountId, product));
    }
}
