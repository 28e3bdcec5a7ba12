using System.Globalization;

namespace jux.cards.render;

/// <summary>
/// Loading the picture and the foils for the card shown: the requests, the wait with its progress bar, and what is shown meanwhile.
/// </summary>
public sealed partial class CardImageRenderer
{
    private string textureName() => setData is not null && typeData is not null ? textureLookup(setData, typeData) : "";

    private void RefreshRequestData()
    {
        (typeData, setData, artData) = (null, null, null);
        (requestString, requestDefault, requestFoil, requestFoil2, requestFoilSecondary) = ("", "", "", "", "");

        if (Data.TryGetOne(out typeData) && Data.TryGetOne(out setData) && Data.TryGetOne(out artData) && artData.IsFoil)
        {
            var effects = artData.FoilEffects;
            var mask = artData.FoilMask;

            // A card that shines by its mask alone has no effect of its own.
            var first = effects.Length > 0 ? effects[0] : FoilEffects.None;
            requestFoil2 = GetFoil2Path(mask, first, false);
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

            if (effects.Length >= 2)
            {
                var second = GetFoil2Path(mask, effects[1], true);
                if (bundleManager.DoesAssetExistInManifest(second) && GetFoil2Material(effects[1]) is { } secondMaterial)
                {
                    SetInternalSecondFoilMaterial(secondMaterial);
                    requestFoilSecondary = second;
                }
            }

            internalFoilMaterial!.SetTexture(ShaderProperty.FoilPattern, foilTex);
            internalSecondFoilMaterial?.SetTexture(ShaderProperty.FoilPattern, foilTex);
            if (artData.FoilIntensity is { } intensity)
            {
                foilAnimator ??= GetComponent<FoilAnimator>();
                if (foilAnimator is not null)
                    foilAnimator.FoilMaterial = internalFoilMaterial;
                SetFoilIntensity(intensity);
            }
        }
        else
            SetInternalFoilMaterial(FoilMaterial);

        if (typeData is not null)
            picture.ShowPlaceholder(typeData);

        if (typeData is null || setData is null)
            return;

        ToggleObjects(false);
        requestDefault = requestString = AssetBundleNames.FormatAssetRequest(setData.Set, textureLookup(setData, typeData));
        if (SceneLoader.ActiveScene != CardFaces.DeckBundleScene)
            return;

        foreach (var deck in setData.ContainedInDecks)
        {
            var fromDeck = AssetBundleNames.FormatAssetRequest(deck.ToLowerInvariant(), typeData.ArchID?.ToString());
            if (bundleManager.DoesAssetExistInManifest(fromDeck) && bundleManager.IsReRequest(fromDeck))
            {
                requestString = fromDeck;
                break;
            }
        }
    }

    /// <summary>The foils shine over the same picture.</summary>
    private void showOnFoils(Texture image)
    {
        internalFoilMaterial?.MainTexture = image;
        internalSecondFoilMaterial?.MainTexture = image;
    }

    private void setFoilMask(Texture mask) => internalFoilMaterial?.SetTexture(ShaderProperty.FoilMask, mask);

    private void SetFoilMaskSecondary(Texture mask) => internalSecondFoilMaterial?.SetTexture(ShaderProperty.FoilMask, mask);

    private IEnumerator updateCardImage(bool foundImage, bool foundFoil)
    {
        CardImageLoadingRegistry.RegisterImageLoading(this);
        destroyProgressBar();
        if (string.IsNullOrEmpty(setData?.Set))
        {
            finishLoad();
            yield break;
        }

        if (!foundImage)
            imageAssetRequest = assetManager.Get<Texture>(requestString, RequestPriority.High, requestDefault);
        if (!foundFoil && artData is { IsFoil: true } && requestFoil.Length > 0)
            imageFoilRequest = assetManager.Get<Texture>(
                bundleManager.DoesAssetExistInManifest(requestFoil2) ? requestFoil2 : requestFoil,
                RequestPriority.Normal
            );

        if (!foundImage && imageAssetRequest is not null)
        {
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
        var picture = loaded.Asset!;
        if (PictureWidth <= 0 || picture.Width <= PictureWidth)
            return cache.Take(loaded, this, RequesterType.Card);

        var name = sized(loaded.AssetName);
        if (!cache.Contains(name))
        {
            var height = Math.Max(1, (int)Math.Round(picture.Height * (double)PictureWidth / picture.Width));
            cache.AddTexture(name, ImageCodec.Scaled(picture, PictureWidth, height));
        }
        imageAssetRequest = null;
        return cache.GetTexture(name, this, RequesterType.Card);
    }

    private void finishLoad()
    {
        CardImageLoadingRegistry.UnregisterImageLoading(this);
        imageLoader = null;
        ImageVersion++;
    }

    private void cancelRequests()
    {
        imageAssetRequest?.Cancel();
        imageFoilRequest?.Cancel();
        imageSecondFoilRequest?.Cancel();
    }
}
