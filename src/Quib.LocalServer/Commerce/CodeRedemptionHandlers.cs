using Quib.LocalServer.Collection;

namespace Quib.LocalServer.Commerce;

/// <summary>Checks codes and turns claimed ones into products. Every answer names the code as the client sent it.</summary>
internal static class CodeRedemptionHandlers
{
    [Handles(CodeRedemptionWire.ValidateCode)]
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

    /// <summary>An item as a delivery names it: a booster whose filling the player chooses is named so, after its set.</summary>
    internal static object Delivered(Catalog catalog, Item item, bool letsChoose) =>
        letsChoose && catalog.FindProduct(item.ArchetypeID) is Pack pack
            ? new
            {
                item.ItemID,
                item.OwnerID,
                item.ArchetypeID,
                item.IsTradable,
                item.Created,
                name = pack.Set.Code + ShopWire.BoosterChoiceMarker,
            }
            : item;

    /// <summary>Each code is booked on its own: one that is refused leaves the others standing.</summary>
    [Handles(CodeRedemptionWire.RedeemCodes)]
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
}
