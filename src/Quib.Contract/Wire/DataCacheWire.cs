namespace Quib.Contract;

/// <summary>The data sets that the client keeps by checksum.</summary>
public static class DataCacheWire
{
    public const string GetSetData = "GetSetData";
    public const string SetData = "setData";
    public const string GetAllAbilitiesList = "GetAllAbilitiesList";
    public const string AbilityList = "abilityList";

    /// <summary>The checksum of a group that no longer exists.</summary>
    public const string RemovalMarker = "removed";
}
