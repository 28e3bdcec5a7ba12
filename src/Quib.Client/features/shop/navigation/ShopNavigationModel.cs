namespace jux.shop;

/// <summary>Asks the shop to open at a tab, with an item chosen there. The shop removes it as it starts, so it is used once.</summary>
public sealed class ShopNavigationModel(ShopFilterModel.Filters tab, ArchetypeID? archID) : NamedModel(Name)
{
    public const string Name = "ShopNavigationModel";

    public ShopFilterModel.Filters tab { get; } = tab;

    public ArchetypeID? ArchID { get; set; } = archID;
}
