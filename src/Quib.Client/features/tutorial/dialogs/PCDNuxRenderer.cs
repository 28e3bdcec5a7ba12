namespace jux.tutorial;

/// <summary>Shows the deck that a small tutorial dialog is about: its picture and its name.</summary>
public sealed class PCDNuxRenderer : Subscriber<NUXSmallDialogData>
{
    [Authored]
    public AssetBundleTexture content = null!;

    [Authored]
    public JuxFTPTextArea label = null!;

    protected override void modelChanged()
    {
        if (Model?.Archetype is not { } deck)
            return;
        // A picture listed under its own name is loaded so; any other is a box of the theme decks.
        if (deck.TryGetOne<ImageLookup>()?.ImageName is { Length: > 0 } image)
            content.LoadAsset(
                Finder.TryFind<AssetBundleManager>()?.DoesAssetExistInManifest(image) == true
                    ? image
                    : AssetBundleNames.FormatAssetRequest(BundleNames.ThemeDeckBoxes, image)
            );
        label.Text = deck.TryGetOne<NameData>()?.Name ?? "";
    }
}
