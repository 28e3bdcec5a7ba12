using System.Text.Json.Nodes;
using Quib.LocalServer.Collection;

namespace Quib.LocalServer.Commerce;

/// <summary>Checks codes and turns claimed ones into products. Every answer names the code as the client sent it.</summary>
internal static class CodeRedemptionHandlers
{
    [Handles(CodeRedemptionWire.ValidateCode, FailsWith = nameof(ValidationFailed))]
    private static void Validate(Request request)
    {
        var typed = request.Get<string>(CodeRedemptionWire.Keys.Code);
        var codes = request.Server.Service<RedemptionCodes>();
        if (codes.Refusal(request.AccountId, typed) is { } reason)
        {
            request.Reply("InvalidCode", new { code = typed, reason = Json.Text(reason) });
            return;
        }

        var code = codes.Find(typed)!;
        request.Reply(
            "CodeIsValid",
            new
            {
                code = typed,
                products = code.Products.Select(product => product.Id),
                couponGroup = code.Offer,
                maxRedemptionsForGroup = code.MostPerAccount,
            }
        );
    }

    /// <summary>
    /// An item as a delivery names it: a booster whose filling the player chooses is named so, after its own product, so that two
    /// boosters of one set, as its booster and its sampler, are asked for and opened each as itself; a theme deck is named as one.
    /// </summary>
    internal static object Delivered(Catalog catalog, Item item, bool letsChoose) =>
        DeliveredName(catalog, item.ArchetypeID, letsChoose) is { } name
            ? new
            {
                item.ItemID,
                item.OwnerID,
                item.ArchetypeID,
                item.IsTradable,
                item.Created,
                name,
            }
            : item;

    /// <summary>
    /// The name that a delivered product goes by: a chosen booster's and a theme deck's carry their markers, and other products none.
    /// </summary>
    internal static string? DeliveredName(Catalog catalog, Guid archetype, bool letsChoose) =>
        catalog.FindProduct(archetype) switch
        {
            Pack pack when letsChoose => pack.Name + ShopWire.BoosterChoiceMarker,
            ThemeDeck theme => theme.Name + ShopWire.DeckMarker,
            _ => null,
        };

    /// <summary>
    /// Takes out of the deliveries one delivered booster for each that opened as the player chose, in the oldest deliveries first, as
    /// the client lets its deliveries go: the next sign-in then asks only about the boosters still unopened, though the player owns
    /// others of the set, and names besides them only what came with them, not boosters opened since. A delivery with none left to
    /// choose for is over.
    /// </summary>
    internal static void Chosen(Server server, Guid account, IEnumerable<Guid> opened)
    {
        var notifications = server.Service<Notifications>();
        var deliveries = notifications.WaitingOf(account, "ProductsFulfilled");
        var changed = new HashSet<Guid>();
        foreach (var booster in opened)
        {
            var chosen = deliveries
                .SelectMany(delivery => toChoose(delivery.Body).Select(item => (delivery.Id, Item: item)))
                .FirstOrDefault(each => each.Item["archetypeID"]?.GetValue<Guid>() == booster);
            if (chosen.Item is null)
                continue;
            ((JsonArray)chosen.Item.Parent!).Remove(chosen.Item);
            changed.Add(chosen.Id);
        }
        foreach (var (id, body) in deliveries.Where(delivery => changed.Contains(delivery.Id)))
        {
            if (toChoose(body).Any())
                notifications.Rewrite(account, id, "ProductsFulfilled", body);
            else
                notifications.Acknowledge(account, id);
        }
    }

    private static IEnumerable<JsonObject> toChoose(JsonObject delivery) =>
        (delivery["items"] as JsonArray ?? [])
            .OfType<JsonObject>()
            .Where(item =>
                item["name"] is JsonValue name
                && name.TryGetValue<string>(out var text)
                && text.EndsWith(ShopWire.BoosterChoiceMarker, StringComparison.Ordinal)
            );

    /// <summary>Each code is booked on its own: one that is refused leaves the others standing.</summary>
    [Handles(CodeRedemptionWire.RedeemCodes, FailsWith = nameof(RedeemingFailed))]
    private static void Redeem(Request request)
    {
        var codes = request.Server.Service<RedemptionCodes>();
        var notifications = request.Server.Service<Notifications>();
        var granted = new List<object>();
        foreach (var typed in request.Get<string[]>(CodeRedemptionWire.Keys.Codes).Distinct(StringComparer.OrdinalIgnoreCase))
        {
            if (codes.Refusal(request.AccountId, typed) is { } reason)
            {
                request.Reply("CodeRedemptionFailure", new { code = typed, reason = Json.Text(reason) });
                continue;
            }
            var code = codes.Find(typed)!;
            granted.AddRange(codes.Redeem(request.AccountId, code).Select(item => Delivered(request.Catalog, item, code.LetsChoose)));
            // Told once and not kept: the products that it brought wait in the delivery below.
            request.Reply("CodeSuccessfullyRedeemed", new { code = typed });
        }

        if (granted.Count > 0)
            notifications.Deliver(request.AccountId, new("ProductsFulfilled", new { items = granted }));
        request.Reply("CurrentWallet", new { currencies = request.Server.Service<Wallets>().Balances(request.AccountId) });
    }

    private static Refusal ValidationFailed(Request request) =>
        new(
            "InvalidCode",
            new { code = request.FindReadable<string>(CodeRedemptionWire.Keys.Code) ?? "", reason = Json.Text(ServerErrors.Unforeseen) }
        );

    /// <summary>The redemption failed as a whole; its refusal names the first code typed, so that one notice tells of it.</summary>
    private static Refusal RedeemingFailed(Request request) =>
        new(
            "CodeRedemptionFailure",
            new
            {
                code = request.FindReadable<string[]>(CodeRedemptionWire.Keys.Codes)?.FirstOrDefault() ?? "",
                reason = Json.Text(ServerErrors.Unforeseen),
            }
        );
}
