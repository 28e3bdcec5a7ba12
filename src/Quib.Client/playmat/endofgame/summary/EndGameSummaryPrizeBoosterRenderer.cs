namespace jux.playmat;

/// <summary>A pack or other item won in the game, shown by its picture.</summary>
public sealed class EndGameSummaryPrizeBoosterRenderer : Subscriber<RewardArchetypeData>
{
    /// <summary>A picture name that holds it is already a full request.</summary>
    public const string RequestMarker = "/";

    [Authored]
    public AssetBundleTexture Texture = null!;

    protected override void modelChanged()
    {
        var image = QuibDeckExtensions.ImageNameOf(Model.archID);
        Texture.LoadAsset(
            image.Contains(RequestMarker, StringComparison.Ordinal) ? image : AssetBundleNames.FormatAssetRequest(BundleNames.Packs, image)
        );
    }
}
