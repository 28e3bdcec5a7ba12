/*
 * Works out which textures a card's face needs and loads those that the cache could not supply.
 * RefreshRequestData turns the card's data into request names and foil materials, and must run
 * before updateCardImage, which reads them from the shared fields. That routine waits for the
 * picture, the first mask and the second mask in turn, and ends in finishLoad. The request handles
 * are fields too, so that cancelRequests can reach them while the routine is waiting.
 */
using System.Globalization;

namespace jux.cards.render;

/// <summary>
/// The requests of a card's picture and of its foil masks, made from the card's data, and their loading: the picture first, with the
/// progress bar while its bundle downloads, then the masks, each taken into the image cache.
/// </summary>
public sealed partial class CardImageRenderer
{
    /// <summary>
    /// Empty when the type or set data is missing, so the foil paths can still be formatted.
    /// </summary>
    private string textureName() => setData is not null && typeData is not null ? textureLookup(setData, typeData) : "";

    private void RefreshRequestData()
    {
        (typeData, setData, artData) = (null, null, null);
        (requestString, requestDefault, requestFoil, requestFoil2, requestFoilSecondary) = ("", "", "", "", "");

        // The chain stops at the first lookup that is missing, and the later ones stay null from
        // the reset above. A card that is not a foil still gets its type and set data.
        if (Data.TryGetOne(out typeData) && Data.TryGetOne(out setData) && Data.TryGetOne(out artData) && artData.IsFoil)
        {
            var effects = artData.FoilEffects;
            var mask = artData.FoilMask;

            // A card that shines by its mask alone has no effect of its own.
            var first = effects.Length > 0 ? effects[0] : FoilEffects.None;
            // Kept even when the manifest lacks it, because updateCardImage checks it again when
            // it asks for the mask.
            requestFoil2 = GetFoil2Path(mask, first, false);
            // The effect's own look needs both its mask and its material; if either is missing,
            // the authored foil material and the plain mask path are used together.
            if (bundleManager.DoesAssetExistInManifest(requestFoil2) && GetFoil2Material(first) is { } effectMaterial)
            {
                SetInternalFoilMaterial(effectMaterial);
                requestFoil = requestFoil2;
            }
            else
            {
                SetInternalFoilMaterial(FoilMaterial);
                requestFoil = GetFoilPath(mask, first);
            }

            // The second effect has no fallback: without its mask or material the request name
            // stays empty and updateSecondFoil ends at once.
            if (effects.Length >= 2)
            {
                var second = GetFoil2Path(mask, effects[1], true);
                if (bundleManager.DoesAssetExistInManifest(second) && GetFoil2Material(effects[1]) is { } secondMaterial)
                {
                    SetInternalSecondFoilMaterial(secondMaterial);
                    requestFoilSecondary = second;
                }
            }

            // Comes after both layers are chosen, as the pattern only reaches materials that exist
            // by then.
            foilLayers.SetPattern(foilTex);
            if (artData.FoilIntensity is { } intensity)
            {
                // The animator must move the light on this card's own copy, which may just have
                // been replaced.
                foilAnimator ??= GetComponent<FoilAnimator>();
                if (foilAnimator is not null)
                    foilAnimator.FoilMaterial = foilLayers.First;
                SetFoilIntensity(intensity);
            }
        }
        else
            SetInternalFoilMaterial(FoilMaterial);

        if (typeData is not null)
            picture.ShowPlaceholder(typeData);

        // The type alone is enough for a placeholder, but a picture's name also needs the set.
        if (typeData is null || setData is null)
            return;

        ToggleObjects(false);
        var inSet = AssetBundleNames.FormatAssetRequest(setData.Set, textureLookup(setData, typeData));
        // Only the deck screen prefers a deck's own picture of a card.
        (requestString, requestDefault) =
            SceneLoader.ActiveScene == CardFaces.DeckBundleScene ? CardPicture.RequestOf(setData, typeData, bundleManager) : (inSet, inSet);
    }

    private IEnumerator updateCardImage(bool foundImage, bool foundFoil)
    {
        // A run that reaches its end must pass through finishLoad, which takes the card off the
        // registry again.
        CardImageLoadingRegistry.RegisterImageLoading(this);
        destroyProgressBar();
        // Without a set no picture can be asked for, so the card counts as finished with what it
        // shows.
        if (string.IsNullOrEmpty(setData?.Set))
        {
            finishLoad();
            yield break;
        }

        // The picture and the first mask are both requested before any waiting, so the mask can
        // load meanwhile at its lower priority.
        if (!foundImage)
            imageAssetRequest = assetManager.Get<Texture>(requestString, RequestPriority.High, requestDefault);
        if (!foundFoil && artData is { IsFoil: true } && requestFoil.Length > 0)
            imageFoilRequest = assetManager.Get<Texture>(
                bundleManager.DoesAssetExistInManifest(requestFoil2) ? requestFoil2 : requestFoil,
                RequestPriority.Normal
            );

        if (!foundImage && imageAssetRequest is not null)
        {
            // The inner wait is stepped by hand, and each of its steps costs this routine one
            // frame.
            for (var waiting = CardProgressRenderer.AwaitPicture(imageAssetRequest, ToggleObjects, CreateProgressBar); waiting.MoveNext(); )
                yield return null;

            destroyProgressBar();

            if (imageAssetRequest.Asset is { } texture)
            {
                picture.HideErrorButton();
                texture.Filter = TextureFilter.Smooth;
                if (AssetBundleImageCache.TryFind(out var cache))
                    setImage(takePicture(cache, imageAssetRequest));
            }
            else
                picture.ShowLoadFailure(typeData);
        }

        // The card is shown before its masks are ready, so a slow mask does not hold back the
        // picture or the failure view.
        ToggleObjects(true);
        if (!foundFoil && imageFoilRequest is not null)
        {
            while (!imageFoilRequest.Completed)
                yield return null;

            if (imageFoilRequest.Asset is not null && AssetBundleImageCache.TryFind(out var cache))
            {
                setFoilMask(cache.Take(imageFoilRequest, this, RequesterType.Foil));
                if (artData?.FoilIntensity is { } intensity)
                    SetFoilIntensity(intensity);
            }
        }

        // The second mask is requested only after the first has been dealt with, and the load is
        // not finished until it is done too.
        yield return updateSecondFoil();
        finishLoad();
    }

    private IEnumerator updateSecondFoil()
    {
        if (artData is not { IsFoil: true, FoilEffects.Length: >= 2 } || requestFoilSecondary.Length == 0)
            yield break;

        imageSecondFoilRequest = assetManager.Get<Texture>(requestFoilSecondary, RequestPriority.Normal);
        if (imageSecondFoilRequest is null)
            yield break;

        while (!imageSecondFoilRequest.Completed)
            yield return null;

        if (imageSecondFoilRequest.Asset is not null)
            SetFoilMaskSecondary(AssetBundleImageCache.Find().Take(imageSecondFoilRequest, this, RequesterType.SecondFoil));
    }

    /// <summary>The name under which the cache keeps the picture of a request at this card's size.</summary>
    private string sized(string request) =>
        PictureWidth > 0 && request.Length > 0 ? string.Create(CultureInfo.InvariantCulture, $"{request}@{PictureWidth}") : request;

    /// <summary>
    /// A picture wider than the card needs goes into the cache scaled down. The whole one is left to the collector, as another request
    /// may hold it, and this card forgets its request so as not to be what keeps it.
    /// </summary>
    private Texture takePicture(AssetBundleImageCache cache, AssetRequest<Texture> loaded)
    {
        // The caller has already checked that the asset is there.
        var picture = loaded.Asset!;
        // A width of 0 or a picture that already fits is cached whole, and its request is kept.
        if (PictureWidth <= 0 || picture.Width <= PictureWidth)
            return cache.Take(loaded, this, RequesterType.Card);

        var name = sized(loaded.AssetName);
        // Another card of the same width may have stored the picture already, and then it is not
        // scaled again.
        if (!cache.Contains(name))
        {
            // Keeps the proportions: 734 by 1024 at a width of 367 gives a height of 512. The cast
            // to double avoids integer division and overflow, and a very flat picture still gets
            // one row.
            var height = Math.Max(1, (int)Math.Round(picture.Height * (double)PictureWidth / picture.Width));
            cache.AddTexture(name, ImageCodec.Scaled(picture, PictureWidth, height));
        }
        imageAssetRequest = null;
        return cache.GetTexture(name, this, RequesterType.Card);
    }

    /// <summary>
    /// Runs after a failed picture as well, since the placeholder then counts as the finished face.
    /// The raised version tells readers that the image may have changed.
    /// </summary>
    private void finishLoad()
    {
        CardImageLoadingRegistry.UnregisterImageLoading(this);
        imageLoader = null;
        ImageVersion++;
        made = true;
    }

    /// <summary>
    /// Only cancels; the handles stay set until dirtyUpdate clears them.
    /// </summary>
    private void cancelRequests()
    {
        imageAssetRequest?.Cancel();
        imageFoilRequest?.Cancel();
        imageSecondFoilRequest?.Cancel();
    }
}
