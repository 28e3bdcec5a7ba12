namespace jux.decks;

/// <summary>
/// The box picture of one entry of a deck list: the box of a deck, the box that a player's game extras describe, or the default box
/// when there is no entry.
/// </summary>
/// <remarks>The loader is the list's own picture loader, so the box sits where the row's layout puts it.</remarks>
public sealed class DeckImageRenderer : BaseItemRenderer
{
    /// <summary>The box shown for an empty entry.</summary>
    public static readonly string DefaultImage = AssetBundleNames.FormatAssetRequest(BundleNames.DeckBoxes, BundleNames.DefaultDeckBox);

    [Authored]
    public AssetBundleItem<Texture> assetBundleMaterial = null!;

    /// <summary>The asset request last given to the loader; empty before the first.</summary>
    public string ImageRequest { get; private set; } = "";

    protected override void start() => HandleDataChange();

    protected override void HandleDataChange()
    {
        string request;
        switch (Data)
        {
            case DeckRecord deck:
                QuibDeckExtensions.GetDeckImageAndBundle(deck.Attributes.AsReadOnly, out request);
                break;
            case PlayerGameExtras extras:
                request = QuibDeckExtensions.GetDeckImageAndBundleFromGameExtras(extras.DeckBox, extras.DeckImage, extras.ImageURL);
                break;
            case null:
                request = DefaultImage;
                break;
            default:
                Log.Error($"A deck box picture cannot show {Data}");
                return;
        }
        ImageRequest = request;
        assetBundleMaterial.LoadAsset(request);
    }
}
