/*
 * Loads one side of a coin into a texture when SetCoinArchetype is called, with the authored flag
 * choosing the side.
 */
namespace jux.playmat;

/// <summary>A coin's face or back beside the heads and tails of the summary.</summary>
public sealed class EndGameSummaryCoinStatRenderer : Behaviour
{
    [Authored]
    public AssetBundleTexture coinTexture = null!;

    [Authored]
    public bool coinBack;

    public void SetCoinArchetype(ArchetypeID? coin)
    {
        var archetype = coin is null ? null : Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(coin);
        string image;
        if (coinBack)
        {
            // The back is named by an attribute of the archetype, the front by its ImageLookup. A
            // null coin, an unknown archetype or an empty name falls to that side's own default.
            image = archetype is null ? "" : archetype.Attributes.Peek(GameAttributes.CoinAsset) ?? "";
            if (image == "")
                image = BundleNames.CoinBack;
        }
        else
            image = archetype?.TryGetOne<ImageLookup>()?.ImageName is { Length: > 0 } front ? front : BundleNames.DefaultCoin;
        coinTexture.LoadAsset(AssetBundleNames.FormatAssetRequest(BundleNames.Coins, image));
    }
}
