namespace jux.account;

/// <summary>An amount of one currency, in a message or a table of prices.</summary>
public sealed class CurrencyAmountData
{
    [JsonName]
    public int CurrencyType;

    [JsonName]
    public int Amount;
}
