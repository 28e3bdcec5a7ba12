using FreeTypePlugin;

namespace jux.versus;

/// <summary>One side of the versus intro: the name, the deck box, whole or in two halves, and the win streak.</summary>
public sealed class VersusPlayerView : VersionedView<VersusPlayerModel>
{
    [Authored]
    public AssetBundleTexture deckBox = null!;

    [Authored]
    public AssetBundleTexture leftDeckBox = null!;

    [Authored]
    public AssetBundleTexture rightDeckBox = null!;

    [Authored]
    public FreeTypePluginTextArea playerName = null!;

    [Authored(Optional = true)]
    public FreeTypePluginTextArea? streakLabel;

    protected override void dirtyUpdate()
    {
        playerName.Text = (L.Has(Model.name) ? L.LT(Model.name) : Model.name) ?? "";
        var streak = int.TryParse(Model.WinStreak, out var wins) ? wins : 0;
        streakLabel?.Text = L.LT(VersusTexts.Streak, streak) ?? "";

        var (first, second) = (Model.DeckImage, Model.SecondaryDeckImage);
        if (second == "" && first == "" && Model.deck.DeckID is not null)
            (first, second) = (Model.deck.DeckImage(), Model.deck.DeckSecondaryImage());
        var twoTone = second != "";
        deckBox.SceneObject.SetActive(!twoTone);
        leftDeckBox.SceneObject.SetActive(twoTone);
        rightDeckBox.SceneObject.SetActive(twoTone);
        if (!twoTone)
        {
            if (first != "")
                deckBox.LoadAsset(listed(first));
            return;
        }
        leftDeckBox.LoadAsset(inFirstBundle(first) + BundleNames.LeftHalf);
        rightDeckBox.LoadAsset(inFirstBundle(second) + BundleNames.RightHalf);
    }

    /// <summary>A name that the manifest lists, or its request in either deck-box bundle, or the default box.</summary>
    internal static string listed(string image)
    {
        var bundles = Finder.TryFind<AssetBundleManager>();
        string[] candidates =
        [
            image,
            AssetBundleNames.FormatAssetRequest(BundleNames.DeckBoxes, image),
            AssetBundleNames.FormatAssetRequest(BundleNames.ThemeDeckBoxes, image),
        ];
        return candidates.FirstOrDefault(candidate => bundles?.DoesAssetExistInManifest(candidate) == true)
            ?? AssetBundleNames.FormatAssetRequest(BundleNames.DeckBoxes, BundleNames.DefaultDeckBox);
    }

    /// <summary>The request of an image in the deck-box bundle, unless it names one there already.</summary>
    internal static string inFirstBundle(string image) =>
        image.StartsWith(BundleNames.DeckBoxes, StringComparison.Ordinal)
            ? image
            : AssetBundleNames.FormatAssetRequest(BundleNames.DeckBoxes, image);
}
