/*
 * Holds one amount, 0 until an update in tokens overwrites it. It notifies nobody of a change.
 */
namespace jux.shop;

/// <summary>A product's price in tokens. It ignores every other currency.</summary>
public sealed class ShopCurrencyAmount
{
    public int Amount { get; private set; }

    public void UpdateCurrency(Attribute<int?> price)
    {
        // A missing amount throws only for tokens.
        if (price.Name == AttributeIds.Tokens)
            Amount = price.Value ?? throw new InvalidOperationException("A price in tokens has no amount.");
    }

    public void UpdateCurrency(int attributeName, int amount)
    {
        if (attributeName == AttributeIds.Tokens)
            Amount = amount;
    }
}
