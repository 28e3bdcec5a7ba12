namespace jux.shop;

/// <summary>The products by type. The archetype factory fills it.</summary>
public sealed class ProductProvider : Behaviour, IAsyncData
{
    public Dictionary<ProductTypes, HashSet<ProductComponent>> Products { get; } = [];
    public bool Initialized => Archetypes.Find().Initialized;

    /// <summary>Replaces an earlier product of the same archetype and type.</summary>
    public void CreateProduct(ProductComponent product)
    {
        if (!Products.TryGetValue(product.ProductType, out var products))
            Products[product.ProductType] = products = [];
        products.Remove(product);
        products.Add(product);
    }

    /// <summary>Empties the table for the archetypes that are about to be loaded.</summary>
    public void Request() => Products.Clear();
}
