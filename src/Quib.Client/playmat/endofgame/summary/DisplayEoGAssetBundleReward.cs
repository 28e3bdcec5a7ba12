namespace jux.playmat;

/// <summary>Shows the picture of a product that a game brought, from the bundle that its kind of product keeps.</summary>
public sealed class DisplayEoGAssetBundleReward : Subscriber<RewardArchetypeData>
{
    private ArchetypesUtil? archUtil;

    protected override void modelChanged()
    {
        archUtil ??= Finder.TryFind<ArchetypesUtil>();
        var productType = archUtil?.GetArchetype(Model.archID)?.TryGetOne<ProductComponent>()?.ProductType;
        RewardImageUtil.SetupAssetBundleImageFromReward(productType, Model.archID, RequireComponent<AssetBundleTexture>());
    }
}
