namespace jux.shop;

/// <summary>
/// Shows its mark while the product on sale is a wardrobe item that the player owns already. The item can still be bought, as another
/// copy to trade; the mark only says that the wardrobe has it.
/// </summary>
public sealed class ShopOwnedMark : Behaviour
{
    [Authored]
    public SceneObject mark = null!;

    private ArchetypeComponent? product;
    private ulong counted;

    /// <summary>The product on sale; none hides the mark.</summary>
    public ArchetypeComponent? Product
    {
        get => product;
        set
        {
            product = value;
            refresh();
        }
    }

    /// <summary>Whether the product is a wardrobe item of which the player owns a copy.</summary>
    public static bool IsOwned(ArchetypeComponent? product) =>
        product.IsAvatarItem() && CollectionModel.IsAvailable && CollectionModel.Instance.OwnedCount(product!.ArchetypeID) > 0;

    protected override void OnCreate()
    {
        base.OnCreate();
        refresh();
    }

    // A purchase reaches the collection after the product was shown.
    protected override void OnFrame()
    {
        if (CollectionModel.IsAvailable && CollectionModel.Instance.ArchetypesOwned.Version != counted)
            refresh();
    }

    private void refresh()
    {
        counted = CollectionModel.IsAvailable ? CollectionModel.Instance.ArchetypesOwned.Version : 0;
        mark.SetActive(IsOwned(product));
    }
}
