namespace jux.shop;

/// <summary>Asks the shop to open on its packs tab with the marquee's pack chosen.</summary>
public sealed class SelectShopPackCommand(SetMarqueeData marquee) : Command
{
    protected override IEnumerator execute()
    {
        Finder.FindOrThrow<FHWDataManager>().Add(new ShopNavigationModel(ShopFilterModel.Filters.Packs, marquee.PackID));
        yield break;
    }
}

/// <summary>Offers the way back to the shop on the collection screen that a pack's marquee has opened.</summary>
public sealed class OpenSetInCollectionCommand(SetMarqueeData marquee) : Command
{
    protected override IEnumerator execute()
    {
        World.FindComponent<ReturnToShopOnClicked>()?.ShopPackModel(marquee);
        yield break;
    }
}
