namespace jux.shop;

/// <summary>The products by type. The archetype factory fills it.</summary>
public sealed class ProductProvider : Behaviour, IAsyncData
{
    // The products that a later one of the same archetype took the place of, the first of each archetype: a catalogue's
    // archetypes stand in for the collection's only while the shop is open.
    private readonly Dictionary<ArchetypeID, ProductComponent> replaced = [];

    public Dictionary<ProductTypes, HashSet<ProductComponent>> Products { get; } = [];
    public bool Initialized => Archetypes.Find().Initialized;

    /// <summary>Replaces an earlier product of the same archetype and type.</summary>
    public void CreateProduct(ProductComponent product)
    {
        if (!Products.TryGetValue(product.ProductType, out var products))
            Products[product.ProductType] = products = [];
        if (products.TryGetValue(product, out var earlier) && !ReferenceEquals(earlier, product))
            replaced.TryAdd(product.ArchetypeID, earlier);
        products.Remove(product);
        products.Add(product);
    }

    /// <summary>
    /// Takes the products of an archetype out of the table. When that archetype's product stood in for an earlier one, the earlier
    /// one comes back, so that a pack that the shop listed stays in the collection once the shop is left.
    /// </summary>
    public void RemoveProducts(ArchetypeID id)
    {
        foreach (var type in Enum.GetValues<ProductTypes>())
        {
            if (type != ProductTypes.UNSET && Products.TryGetValue(type, out var products))
                products.RemoveWhere(product => product.ArchetypeID == id);
        }

        if (replaced.Remove(id, out var earlier))
            CreateProduct(earlier);
    }

    /// <summary>Empties the table for the archetypes that are about to be loaded.</summary>
    public void Request()
    {
        Products.Clear();
        replaced.Clear();
    }
}
