namespace fhw.core.commerce;

/// <summary>An amount of a currency, which is named by the id of its attribute.</summary>
public class SerializableCurrency
{
    [JsonName]
    public int Name;

    [JsonName]
    public int Value;
}

/// <summary>The price of some copies of one card.</summary>
public sealed class SerializablePriceInfo
{
    [JsonName]
    public ArchetypeID ArchetypeID;

    [JsonName]
    public int Quantity;

    [JsonName]
    public int Cost;
}
