namespace fhw.legacy;

/// <summary>One balance, in its older form.</summary>
public sealed class CurrencyAmount : NetworkMessageEvent
{
    [JsonName]
    public CurrencyAmountData Amount;
}

/// <summary>The amount in a <see cref="CurrencyAmount"/>.</summary>
public sealed class CurrencyAmountData : SerializableCurrency;

/// <summary>The server does not know the currency that was named.</summary>
public sealed class InvalidCurrency : NetworkMessageEvent
{
    [JsonName]
    public string Error;
}
