namespace Quib.LocalServer.Trade;

/// <summary>Lists a player's own lots and the cards tagged for trade.</summary>
internal static class TradeHandlers
{
    [Handles(TradeWire.GetArchetypeFlags)]
    private static void Flags(Request request) =>
        request.Reply(ArchetypeFlags.ListMessage, new { archetypeFlags = request.Server.Service<ArchetypeFlags>().Of(request.AccountId) });

    [Handles(ArchetypeFlagWire.SetArchetypeWantedCount)]
    private static void Wanted(Request request) => flag(request, "wanted", ArchetypeFlagWire.Keys.Wanted);

    [Handles(ArchetypeFlagWire.SetArchetypeForTradeCount)]
    private static void ForTrade(Request request) => flag(request, "for_trade", ArchetypeFlagWire.Keys.ForTrade);

    [Handles(ArchetypeFlagWire.SetArchetypeReview)]
    private static void Review(Request request) => flag(request, "review", ArchetypeFlagWire.Keys.Review);

    // The column is one of three fixed names, never the player's text.
    private static void flag(Request request, string column, string key) =>
        request
            .Server.Service<ArchetypeFlags>()
            .Set(request.AccountId, request.Get<Guid>(ArchetypeFlagWire.Keys.ArchetypeID), column, request.Get<int>(key));

    [Handles(TradeWire.GetMyLots)]
    private static void OwnLots(Request request) =>
        request.Reply("MyLotsRetrieved", new { lots = Array.Empty<object>(), offers = Array.Empty<object>() });
}
