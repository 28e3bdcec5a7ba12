/*
 * Turns archetype IDs into picture requests and starts them at high priority without waiting for
 * any to finish. PictureRequestOf holds the rules for which bundle and asset name belong to a card
 * or product.
 */
namespace jux.content;

/// <summary>Starts downloading the pictures of some cards and products, one in each frame.</summary>
[method: MessageCommandConstructor]
public sealed class ForceLoadAssetBundleCommand(ForceLoadAssetBundle message) : Command
{
    protected override IEnumerator execute()
    {
        var assets = AssetManager.Find();
        var archetypes = Archetypes.Find();
        foreach (var id in message.BundleRequestArchIDs)
        {
            // Spreads the work out, so that a long list does not start all its requests in one
            // frame.
            yield return null;
            if (PictureRequestOf(archetypes.All[id]) is { } path)
                assets.Get<Texture>(path, RequestPriority.High, asyncGet: true);
        }
    }

    /// <summary>The asset request for the picture of a card or a product; none for kinds that have no picture of their own.</summary>
    public static string? PictureRequestOf(ArchetypeComponent archetype)
    {
        var image = archetype.TryGetOne<ImageData>()?.ImageName ?? "";
        // Such a name is returned as it stands, as a whole request, before the card and product
        // rules can put a bundle in front of it.
        if (image.Contains(BundleNames.Packs, StringComparison.Ordinal))
            return image;

        if (archetype.Has<CardTypeData>())
        {
            var print = archetype.GetOne<CardSetData>();
            // The set serves as the bundle name. A card without an image name falls back on its
            // formatted collection number.
            return AssetBundleNames.FormatAssetRequest(
                print.Set,
                image == "" ? print.CollectionNumber.ToString(CardNaming.NumberFormat) : image
            );
        }

        // Product types that are not listed are looked for among the packs, so a new type without
        // a picture must be added to the null case.
        var bundle = archetype.ProductType() switch
        {
            null or ProductTypes.UNSET or ProductTypes.Collectibles or ProductTypes.CollectibleBases => null,
            ProductTypes.Decks => BundleNames.ThemeDeckBoxes,
            ProductTypes.AvatarItems => BundleNames.AvatarThumbnails,
            ProductTypes.Coins => BundleNames.Coins,
            ProductTypes.DeckBox => BundleNames.DeckBoxes,
            ProductTypes.Sleeve => BundleNames.Sleeves,
            _ => BundleNames.Packs,
        };
        return bundle is null ? null : AssetBundleNames.FormatAssetRequest(bundle, image);
    }
}
