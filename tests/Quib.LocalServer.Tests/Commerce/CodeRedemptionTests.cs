/*
 * Checks the redeeming of product codes from the client's side: a code is first validated, which
 * grants nothing, and then claimed, which delivers its products. The tests send both requests over
 * a guest's connection and read the answers, the notification of the delivery and the refusals
 * with their reasons. Counts of owned products come straight from the server's inventory, so that
 * a claim is judged by what was booked and not only by what was said. The codes used are ones the
 * test server already knows, except one that it must not know.
 */
using System.Text.Json;
using Quib.Content.Products;
using Quib.Contract;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Commerce;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Commerce;

public sealed class CodeRedemptionTests : ServerTestBase
{
    /// <summary>
    /// The reason comes as an object, and its id is what the constants in Reasons are compared
    /// with.
    /// </summary>
    private static string reasonOf(Incoming refusal) => refusal.Get<JsonElement>("reason").GetProperty("id").GetString()!;

    /// <summary>
    /// Validation takes one code and a claim takes a list, under different keys, hence the two
    /// helpers.
    /// </summary>
    private static object validate(string code) => new Dictionary<string, object> { [CodeRedemptionWire.Keys.Code] = code };

    private static object redeem(params string[] codes) => new Dictionary<string, object> { [CodeRedemptionWire.Keys.Codes] = codes };

    /// <summary>
    /// One code is unknown, one has run out and one is not valid yet; the refusal must tell the
    /// three apart and repeat the code, so that the client knows which one it concerns.
    /// </summary>
    [Theory]
    [InlineData("ABCD-EFGH-JKLM", CodeRedemptionWire.Reasons.Unknown)]
    [InlineData("OLDL-EAFS-2024", CodeRedemptionWire.Reasons.Expired)]
    [InlineData("NEXT-TIDE-2099", CodeRedemptionWire.Reasons.NotYet)]
    public void A_code_that_cannot_be_redeemed_is_refused_with_its_reason_and_the_code_as_it_was_sent(string code, string reason)
    {
        using var player = WireClient.AsGuest(Host);
        player.AwaitGreetings();

        var refused = player.Ask(CodeRedemptionWire.ValidateCode, "InvalidCode", validate(code));

        Assert.Equal((code, reason), (refused.Get<string>("code"), reasonOf(refused)));
    }

    /// <summary>
    /// The code is sent in three spellings: in small letters, as registered, and without hyphens.
    /// All three must count as the same code, so the last claim is refused as used, while each
    /// answer repeats the spelling it was sent.
    /// </summary>
    [Fact]
    public void A_good_code_names_its_products_in_any_case_and_a_claim_grants_them_once()
    {
        using var player = WireClient.AsGuest(Host);
        player.AwaitGreetings();
        var booster = Server.Service<RedemptionCodes>().Find("FERN-LANT-ERN1")!.Products.Single();
        // The count is taken before the claim because a new account may already own this booster;
        // the test then looks for one more, not for exactly one.
        var owned = countOf(player.AccountId, booster);

        var valid = player.Ask(CodeRedemptionWire.ValidateCode, "CodeIsValid", validate("fern-lant-ern1"));
        Assert.Equal("fern-lant-ern1", valid.Get<string>("code"));
        Assert.Equal([booster.Id], valid.Get<Guid[]>("products"));

        player.Send(CodeRedemptionWire.RedeemCodes, redeem("FERN-LANT-ERN1"));
        var redeemed = player.Await("CodeSuccessfullyRedeemed");
        var delivered = player.Await("Notification");
        player.Await("CurrentWallet");
        Assert.Equal("FERN-LANT-ERN1", redeemed.Get<string>("code"));
        Assert.Contains("ProductsFulfilled", delivered.Get<string>("payload"));
        Assert.Equal(owned + 1, countOf(player.AccountId, booster));

        player.Send(CodeRedemptionWire.RedeemCodes, redeem("FERNLANTERN1"));
        var again = player.Await("CodeRedemptionFailure");
        Assert.Equal(CodeRedemptionWire.Reasons.Used, reasonOf(again));
        Assert.Equal(owned + 1, countOf(player.AccountId, booster));
        Assert.Equal(
            CodeRedemptionWire.Reasons.Used,
            reasonOf(player.Ask(CodeRedemptionWire.ValidateCode, "InvalidCode", validate("FERN-LANT-ERN1")))
        );
    }

    /// <summary>
    /// The offer allows two codes to an account, and three are claimed in a single request. The
    /// first two must be granted although the third fails, so a claim is not all or nothing.
    /// </summary>
    [Fact]
    public void Of_an_offer_an_account_claims_only_as_many_codes_as_it_allows_and_the_rest_of_a_claim_stands()
    {
        using var player = WireClient.AsGuest(Host);
        player.AwaitGreetings();
        var valid = player.Ask(CodeRedemptionWire.ValidateCode, "CodeIsValid", validate("SPRG-SEED-0001"));
        Assert.Equal(2, valid.Get<int>("maxRedemptionsForGroup"));

        player.Send(CodeRedemptionWire.RedeemCodes, redeem("SPRG-SEED-0001", "SPRG-SEED-0002", "SPRG-SEED-0003"));
        // RoundTrip returns everything received up to its own answer, so successes and failures
        // can be counted without assuming how many there are.
        var answers = player.RoundTrip();

        Assert.Equal(2, answers.Count(message => message.Name == "CodeSuccessfullyRedeemed"));
        var refused = Assert.Single(answers, message => message.Name == "CodeRedemptionFailure");
        Assert.Equal(("SPRG-SEED-0003", CodeRedemptionWire.Reasons.GroupLimit), (refused.Get<string>("code"), reasonOf(refused)));
        // Validation knows the limit too: the third code is refused before any claim, though
        // nobody has used it.
        Assert.Equal(
            CodeRedemptionWire.Reasons.GroupLimit,
            reasonOf(player.Ask(CodeRedemptionWire.ValidateCode, "InvalidCode", validate("SPRG-SEED-0003")))
        );
    }

    /// <summary>
    /// This code delivers two of the same booster, for which the player is to choose the kind of
    /// cards. The waiting notification shrinks from two items to one, and then goes away.
    /// </summary>
    [Fact]
    public void Each_booster_opened_as_chosen_leaves_the_waiting_delivery_one_fewer_to_choose_for_and_the_last_ends_it()
    {
        using var player = WireClient.AsGuest(Host);
        player.AwaitGreetings();
        var booster = Server.Service<RedemptionCodes>().Find("PICK-APAC-KTWO")!.Products[0];
        player.Send(CodeRedemptionWire.RedeemCodes, redeem("PICK-APAC-KTWO"));
        // Awaiting the wallet passes over the notification of the delivery itself, so that the
        // Await after each opening gets the notification of that opening.
        player.Await("CurrentWallet");
        var open = new Dictionary<string, object>
        {
            [RequestWire.Keys.Products] = new[] { booster.Id },
            [RequestWire.Keys.Choice] = ShopWire.CreaturesChoice,
        };

        player.Send(RequestWire.OpenProductsByArchetypeIDWithChoice, open);
        player.Await("Notification");
        // The booster opened leaves the delivery, which names only the one still to choose for.
        var delivery = Assert.Single(deliveriesWaiting(player));
        var left = Assert.Single(delivery.GetProperty("items").EnumerateArray());
        Assert.EndsWith(ShopWire.BoosterChoiceMarker, left.GetProperty("name").GetString());
        Assert.Equal(booster.Id, left.GetProperty("archetypeID").GetGuid());

        player.Send(RequestWire.OpenProductsByArchetypeIDWithChoice, open);
        player.Await("Notification");
        Assert.Empty(deliveriesWaiting(player));
    }

    /// <summary>
    /// The payload is JSON text inside a JSON string, so it is parsed a second time. Other waiting
    /// notifications, such as those of opened products, are dropped by name, and what remains is
    /// the value that holds the items.
    /// </summary>
    private static List<JsonElement> deliveriesWaiting(WireClient player) =>
        [
            .. player
                .Ask(NoticeWire.GetNotifications, "NotificationsRequested")
                .Get<JsonElement[]>("notificationList")
                .Select(held => JsonDocument.Parse(held.GetProperty("payload").GetString()!).RootElement)
                .Where(message => message.GetProperty("name").GetString() == "ProductsFulfilled")
                .Select(message => message.GetProperty("value")),
        ];

    /// <summary>
    /// Tradable and locked copies are added together, so the count does not depend on which kind a
    /// code grants; a product not owned gives zero.
    /// </summary>
    private int countOf(Guid account, Product product) =>
        Server
            .Service<Inventory>()
            .CountsOf(account)
            .Where(count => count.ArchetypeID == product.Id)
            .Sum(count => count.Tradable + count.Nontradable);
}
