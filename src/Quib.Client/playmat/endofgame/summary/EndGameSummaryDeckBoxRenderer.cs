/*
 * Draws a player's deck box from one or two image names in the model, resolving each against the
 * asset manifest before loading it. The second texture is active only for a two-tone box.
 */
namespace jux.playmat;

/// <summary>The deck box of one player; a two-tone box is drawn as its two halves.</summary>
public sealed class EndGameSummaryDeckBoxRenderer : Subscriber<EndGameSummaryData>
{
    [Authored]
    public bool player1 = true;

    [Authored]
    public AssetBundleTexture deckboxTexture = null!;

    [Authored]
    public AssetBundleTexture rightDeckboxTexture = null!;

    private AssetBundleManager? bundleManager;

    protected override void modelChanged()
    {
        var left = player1 ? Model.playerDeckBox : Model.opponentDeckBox;
        var right = player1 ? Model.playerSecondaryDeckBox : Model.opponentSecondaryDeckBox;
        var twoTone = right != "";
        // A non-empty second name marks a two-tone box, and only then do both names get their half
        // suffix; a single box keeps its plain name.
        if (twoTone)
            (left, right) = (left + BundleNames.LeftHalf, right + BundleNames.RightHalf);
        deckboxTexture.LoadAsset(findAssetInBundle(left));
        rightDeckboxTexture.SceneObject.SetActive(twoTone);
        // Without this check an empty second name would resolve to the default box and be loaded
        // for nothing.
        if (twoTone)
            rightDeckboxTexture.LoadAsset(findAssetInBundle(right));
    }

    /// <summary>The name as it is, else in either deck-box bundle, else the default box.</summary>
    public string findAssetInBundle(string name)
    {
        bundleManager ??= Finder.FindOrThrow<AssetBundleManager>();
        string[] candidates =
        [
            name,
            AssetBundleNames.FormatAssetRequest(BundleNames.DeckBoxes, name),
            AssetBundleNames.FormatAssetRequest(BundleNames.ThemeDeckBoxes, name),
        ];
        // The first candidate in the manifest wins, so a full asset name comes before the two
        // bundles. An empty name matches no candidate and goes straight to the default box.
        return candidates.FirstOrDefault(candidate => name != "" && bundleManager.DoesAssetExistInManifest(candidate))
            ?? AssetBundleNames.FormatAssetRequest(BundleNames.DeckBoxes, BundleNames.DefaultDeckBox);
    }
}
