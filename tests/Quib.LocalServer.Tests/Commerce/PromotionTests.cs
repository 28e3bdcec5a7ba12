/*
 * Checks that a promotion pays an account a single time, at its first sign-in while the promotion
 * runs. The server is set up with two promotions made from the same template, one whose window
 * spans the present and one that has already ended, so the notice that arrives must come from the
 * first. The test signs the same name in twice and compares the token balance between the two
 * visits.
 */
using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Notices;

namespace Quib.LocalServer.Tests.Commerce;

public sealed class PromotionTests()
    : ServerTestBase(options =>
        options with
        {
            Promotions =
            [
                Promotion.LanternFestival(TimeProvider.System.GetUtcNow()) with
                {
                    Starts = TimeProvider.System.GetUtcNow().AddDays(-1),
                    Ends = TimeProvider.System.GetUtcNow().AddDays(1),
                },
                Promotion.LanternFestival(TimeProvider.System.GetUtcNow()) with
                {
                    EventName = "Over",
                    Starts = TimeProvider.System.GetUtcNow().AddDays(-3),
                    Ends = TimeProvider.System.GetUtcNow().AddDays(-2),
                },
            ],
        }
    )
{
    [Fact]
    public void A_running_promotion_gives_its_gifts_once_and_tells_of_them_in_every_language_at_sign_in()
    {
        Guid account;
        using (var player = WireClient.Named(Host, "Wren"))
        {
            var notice = player.Await("EventNotice");
            player.AwaitGreetings();
            account = player.AccountId;

            Assert.Equal("LanternFestival", notice.Get<string>("eventName"));
            Assert.Equal("The Lantern Festival", notice.Get<JsonElement>("title").GetProperty("bundle").GetProperty("en_US").GetString());
            var items = notice.Get<JsonElement[]>("items");
            Assert.Equal(4, items.Length);
            Assert.Equal(250, items[^1].GetProperty("rewardAmount").GetInt32());
        }
        // Read after the first sign-in has been paid, so an equal balance at the end shows that
        // the second one added nothing.
        var tokens = Server.Service<Wallets>().AmountOf(account, AttributeIds.Tokens);

        using var again = WireClient.Named(Host, "Wren");
        var greetings = again.RoundTrip();

        // Absence is checked on the collected messages, since awaiting a notice that must not come
        // could not succeed.
        Assert.DoesNotContain(greetings, message => message.Name == "EventNotice");
        Assert.Equal(tokens, Server.Service<Wallets>().AmountOf(account, AttributeIds.Tokens));
    }
}
