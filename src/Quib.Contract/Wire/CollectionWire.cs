namespace Quib.Contract;

/// <summary>The requests for what a player owns.</summary>
public static class CollectionWire
{
    public const string GetCollectionCount = "GetCollectionCount";
    public const string GetWallet = "GetWallet";
}
