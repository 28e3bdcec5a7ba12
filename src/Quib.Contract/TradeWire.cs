namespace Quib.Contract;

/// <summary>The requests of trading.</summary>
public static class TradeWire
{
    public const string GetArchetypeFlags = "GetArchetypeFlags";
    public const string GetMyLots = "GetMyLots";
}
