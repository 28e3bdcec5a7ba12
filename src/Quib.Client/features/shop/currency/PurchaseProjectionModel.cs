/*
 * Derives cost and affordability from the balance, product, price and quantity that others set;
 * the properties are given markDirty so that views can notice changes.
 */
namespace jux.shop;

/// <summary>The purchase that the player is considering: what it would cost, and whether it can be paid.</summary>
public sealed class PurchaseProjectionModel : VersionedModel, INamedModel
{
    public const string Name = "PurchaseProjectionModel";

    public PurchaseProjectionModel()
    {
        TokenBalance = new(markDirty, 0);
        Product = new(markDirty, null);
        ShopPrice = new(markDirty, new());
        Quantity = new(markDirty, 0);
    }

    public string? ModelName { get; set; } = Name;
    public VersionedProperty<int> TokenBalance { get; }
    public VersionedProperty<ArchetypeComponent?> Product { get; }
    public VersionedProperty<ShopCurrencyAmount> ShopPrice { get; }
    public VersionedProperty<int> Quantity { get; }
    public AttributeDefinition<int?>? Currency
    {
        get;
        set => change(ref field, value);
    }

    /// <summary>
    /// Worked out whatever Currency is: 3 at 150 tokens make 450, so a balance of 400 leaves
    /// CanPurchaseWithTokens false.
    /// </summary>
    public int ProjectedTokenExpense => Quantity.Value * ShopPrice.Value.Amount;
    public int ProjectedExpense => paysWithTokens ? ProjectedTokenExpense : 0;
    public int Balance => paysWithTokens ? TokenBalance.Value : 0;
    public bool CanPurchaseWithTokens => Product.Value is not null && TokenBalance.Value >= ProjectedTokenExpense;

    /// <summary>
    /// Compares by reference, so Currency must be the GameAttributes.Tokens object itself;
    /// otherwise ProjectedExpense and Balance are 0.
    /// </summary>
    private bool paysWithTokens => ReferenceEquals(Currency, GameAttributes.Tokens);
}
