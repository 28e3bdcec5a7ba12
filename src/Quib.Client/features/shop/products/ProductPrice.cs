namespace jux.shop;

/// <summary>A price in one currency.</summary>
public abstract class ProductPriceKey(ProductPriceKey.CurrencyTypes currency) : IComparable<ProductPriceKey>, IVersionedModel
{
    /// <summary>Each value is the id of the attribute that holds a price in that currency.</summary>
    public enum CurrencyTypes
    {
        None = 0,
        EventTickets = AttributeIds.EventTicketsPrice,
        VirtualCurrency = AttributeIds.VirtualCurrencyPrice,
        RealCurrency = AttributeIds.RealCurrencyPrice,
    }

    public CurrencyTypes Currency => currency;
    public abstract ulong Version { get; }
    public abstract string DisplayPrice { get; }
    public abstract float Price { get; }

    /// <summary>The difference wraps, so this is no order to sort by.</summary>
    public int CompareTo(ProductPriceKey? other) => unchecked((int)(other?.Currency ?? CurrencyTypes.None) - (int)Currency);

    public override string ToString() => $"{DisplayPrice} {Currency}";
}

/// <summary>A price that never changes.</summary>
public sealed class ProductPrice(int currency, int price) : ProductPriceKey((CurrencyTypes)currency)
{
    public override ulong Version => 1;
    public override string DisplayPrice => Amounts.Text(price);
    public override float Price => price;
}
