using System.Globalization;
using jux.cards.render;

namespace jux.playmat;

/// <summary>
/// Puts a playmat card's face on its picture: at once the placeholder of its type, then the printed picture from the card bundles, with a
/// progress bar while a bundle downloads. The loaded picture is kept with the card, so its other renderers show it without loading again.
/// </summary>
public sealed class PlaymatCardImageRenderer : CardPictureRenderer
{
    private AssetManager? assetManager;

    public Shader Shader
    {
        set => InternalStandardMaterial.Shader = value;
    }

    public void AddToHidableObjects(params SceneObject?[] objects)
    {
        foreach (var hidden in objects)
        {
            if (hidden is null || !hidden.Exists)
                continue;
            if (hidden.ActiveSelf)
                hidden.SetActive(false);
            objectsToHide.Add(hidden);
        }
    }

    protected override void OnCreate()
    {
        if (!Finder.TryFind<AssetBundleManager>(out _))
            Log.Error("A playmat card cannot load its picture without the bundle manager.", this);
        assetManager = Finder.TryFind<AssetManager>();
        takeMesh();
        ToggleObjects(false);
    }

    protected override void dataChanged()
    {
        destroyProgressBar();
        (setData, typeData) = (null, null);

        if (Data.TryGetOne<CardImageTextureData>()?.CardImage is { } ready)
        {
            stopLoad();
            ToggleObjects(true);
            setImage(ready);
            cardMesh.SharedMaterial = InternalStandardMaterial;
            return;
        }

        ToggleObjects(false);
        setData = Data.TryGetOne<CollectorNumberLookup>();
        typeData = Data.TryGetOne<CardKindLookup>();
        if (typeData is not null && (defaultImage = getDefaultPerCardType()) is { } placeholder)
            setImage(placeholder);
        if (setData is not null && typeData is not null)
            getImageRequestString();
        // The pictures of the match's known cards were loaded while it was set up.
        if (setData is not null && typeData is not null && PlaymatCardImageCache.TryGet(requestString, out var preloaded))
        {
            stopLoad();
            Data.TryGetOne<CardImageTextureData>()?.CardImage = preloaded;
            ToggleObjects(true);
            setImage(preloaded);
            cardMesh.SharedMaterial = InternalStandardMaterial;
            return;
        }
        startCardLoad();
    }

    protected override void onDisable()
    {
        stopLoad();
        destroyProgressBar();
    }

    private void getImageRequestString() =>
        (requestString, requestDefault) = Finder.TryFind<AssetBundleManager>() is { } bundles
            ? ImageRequestOf(setData!, typeData!, bundles)
            : (AssetBundleNames.FormatAssetRequest(setData!.Set, textureLookup(setData, typeData!)), "");

    /// <summary>
    /// The request of a card's picture, and the one to fall back on: the picture in its set's bundle, unless one of the decks that
    /// contain the card has a picture of its own for it.
    /// </summary>
    public static (string Request, string Default) ImageRequestOf(
        CollectorNumberLookup setData,
        CardKindLookup typeData,
        AssetBundleManager bundles
    )
    {
        var inSet = AssetBundleNames.FormatAssetRequest(setData.Set, textureLookup(setData, typeData));
        foreach (var deck in setData.ContainedInDecks)
        {
            var fromDeck = AssetBundleNames.FormatAssetRequest(deck.ToLowerInvariant(), typeData.ArchID?.ToString());
            if (bundles.DoesAssetExistInManifest(fromDeck) && bundles.IsReRequest(fromDeck))
                return (fromDeck, inSet);
        }
        return (inSet, inSet);
    }

    private void startCardLoad()
    {
        cardMesh.SharedMaterial = InternalStandardMaterial;
        stopLoad();
        imageLoader = StartRoutine(updateCardImage());
    }

    private IEnumerator updateCardImage()
    {
        CardImageLoadingRegistry.RegisterImageLoading(this);
        imageAssetRequest =
            requestString.Length > 0 ? assetManager?.Get<Texture>(requestString, RequestPriority.High, requestDefault) : null;
        if (imageAssetRequest is not null)
        {
            for (var waiting = CardProgressRenderer.AwaitPicture(imageAssetRequest, ToggleObjects, CreateProgressBar); waiting.MoveNext(); )
                yield return null;
        }
        destroyProgressBar();

        if (imageAssetRequest?.Asset is { } texture)
        {
            texture.Filter = TextureFilter.Smooth;
            Data.TryGetOne<CardImageTextureData>()?.CardImage = texture;
            setImage(texture);
        }
        else
        {
            Log.Error($"The picture {requestString} of a playmat card could not be loaded.", this);
            showLoadFailure();
        }

        CardImageLoadingRegistry.UnregisterImageLoading(this);
        imageLoader = null;
        ToggleObjects(true);
    }

    /// <summary>A stopped load gives up its request too.</summary>
    protected override void stopLoad()
    {
        base.stopLoad();
        imageAssetRequest?.Cancel();
        imageAssetRequest = null;
    }
}
