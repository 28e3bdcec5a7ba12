namespace jux.playmat;

/// <summary>The pictures of a player's coin in the coins bundle. A coin that this client does not know shows the default faces.</summary>
public static class CoinFaces
{
    public static readonly string DefaultFront = AssetBundleNames.FormatAssetRequest(BundleNames.Coins, BundleNames.DefaultCoin);
    public static readonly string DefaultBack = AssetBundleNames.FormatAssetRequest(BundleNames.Coins, BundleNames.CoinBack);

    private static readonly ArchetypeStringAccessor backImage = new(GameAttributes.CoinAsset);

    public static (string Front, string Back) Of(ArchetypeID? coin)
    {
        var archetype = Finder.TryFind<ArchetypesUtil>()?.GetArchetype(coin);
        var front = archetype?.Composition?.TryGetOne<ImageLookup>()?.ImageName;
        var back = archetype is null ? null : backImage.ValueFor(coin);
        return (
            AssetBundleNames.FormatAssetRequest(BundleNames.Coins, string.IsNullOrEmpty(front) ? BundleNames.DefaultCoin : front),
            AssetBundleNames.FormatAssetRequest(BundleNames.Coins, string.IsNullOrEmpty(back) ? BundleNames.CoinBack : back)
        );
    }

    public static void Load(ArchetypeID? coin, AssetBundleMaterial front, AssetBundleMaterial back)
    {
        var (frontPicture, backPicture) = Of(coin);
        front.LoadAsset(frontPicture);
        back.LoadAsset(backPicture);
    }

    /// <summary>The coin of the player at the bottom of the playmat, or of the opponent.</summary>
    public static ArchetypeID? OfPlayer(MatchSetupModel match, bool player1) => (player1 ? match.PlayerExtras : match.OpponentExtras)?.Coin;
}
