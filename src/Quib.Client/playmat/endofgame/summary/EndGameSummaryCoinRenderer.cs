/*
 * Redraws the player's coin and the heads figure each time the model changes, taking both from the
 * model as they stand.
 */
using FreeTypePlugin;

namespace jux.playmat;

/// <summary>The player's coin and how often it came up heads.</summary>
public sealed class EndGameSummaryCoinRenderer : Subscriber<EndGameSummaryData>
{
    [Authored]
    public AssetBundleTexture coinTexture = null!;

    [Authored]
    public FreeTypePluginTextArea headsFlippedLabel = null!;

    protected override void modelChanged()
    {
        var image = Model.coin is { } coin ? QuibDeckExtensions.ImageNameOf(coin) : "";
        // A missing coin and a coin with no image name both arrive here as "", which selects the
        // default coin.
        coinTexture.LoadAsset(AssetBundleNames.FormatAssetRequest(BundleNames.Coins, image == "" ? BundleNames.DefaultCoin : image));
        headsFlippedLabel.Text = Model.headsFlipped;
    }
}
