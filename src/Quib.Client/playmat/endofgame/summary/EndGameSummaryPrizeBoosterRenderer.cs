namespace jux.playmat;

/// <summary>A pack or other item won in the game, shown by its picture.</summary>
public sealed class EndGameSummaryPrizeBoosterRenderer : Subscriber<RewardArchetypeData>
{
    [Authored]
    public AssetBundleTexture Texture = null!;

    // Coins, sleeves and boxes keep their pictures in bundles of their own; what has no kind is taken for a pack.
    protected override void modelChanged()
    {
        var productType = Finder.TryFind<ArchetypesUtil>()?.GetArchetype(Model.archID)?.TryGetOne<ProductComponent>()?.ProductType;
        RewardImageUtil.SetupAssetBundleImageFromReward(productType ?? ProductTypes.Packs, Model.archID, Texture);
    }
}
