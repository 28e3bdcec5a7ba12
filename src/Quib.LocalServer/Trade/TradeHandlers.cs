namespace Quib.LocalServer.Trade;

/// <summary>Lists a player's own lots and the cards tagged for trade.</summary>
internal static class TradeHandlers
{
    [Handles(TradeWire.GetArchetypeFlags)]
    private static void Flags(Request request) => request.Reply("ArchetypeFlagsSet", new { archetypeFlags = Array.Empty<object>() });

    [Handles(TradeWire.GetMyLots)]
    private static void OwnLots(Request request) =>
        request.Reply("MyLotsRetrieved", new { lots = Array.Empty<object>(), offers = Array.Empty<object>() });
}
