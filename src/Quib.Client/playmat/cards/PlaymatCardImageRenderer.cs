using System.Globalization;
using jux.cards.render;

namespace jux.playmat;

/// <summary>
/// Puts a playmat card's face on its picture: at once the placeholder of its type, then the printed picture from the card bundles, with a
/// progress bar while a bundle downloads. The loaded picture is kept with the card, so its other renderers show it without loading again.
/// </summary>
public sealed class PlaymatCardImageRenderer : Subscriber<CardImageTextureData>, IHasProgress
{
    [Authored]
    public SceneObject CardImage = null!;

    [Authored]
    public Material StandardMaterial = null!;

    [Authored]
    public List<Texture> colorImages = [];

    [Authored]
    public Transform ProgressAnchor = null!;

    [Authored]
    public SceneObject CardProgressTemplate = null!;

    [Authored(Optional = true)]
    public SceneObject? AssetErrorButton;

    [Authored(Optional = true)]
    public CardLoadingTemplateInstantiator? ErrorLoadingTemplateInstantiator;

    private readonly List<SceneObject> objectsToHide = [];
    private AssetManager? assetManager;
    private MeshRenderer cardMesh = null!;
    private Material? internalStandardMaterial;
    private Texture? defaultImage;
    private string requestString = "";
    private string requestDefault = "";
    private CollectorNumberLookup? setData;
    private CardKindLookup? typeData;
    private AssetRequest<Texture>? imageAssetRequest;
    private Routine? imageLoader;
    private CardProgressRenderer? progressRenderer;

    /// <summary>The placeholder is shown because the picture could not be had.</summary>
    public bool ImageIsDefault { get; private set; } = true;

    public bool IsLoading => imageAssetRequest is { Completed: false };

    public Material InternalStandardMaterial => internalStandardMaterial ??= new Material(StandardMaterial);

    public Shader Shader
    {
        set => InternalStandardMaterial.Shader = value;
    }

    /// <summary>The picture's name in its set's bundle: its own image name, else its padded number.</summary>
    public static string textureLookup(CollectorNumberLookup setData, CardKindLookup typeData) =>
        CardImageRenderer.textureLookup(setData, typeData);

    public float GetProgress() => imageAssetRequest is { Completed: false } request ? request.Progress : 1f;

    public float GetPercent() => GetProgress();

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

    public void ToggleObjects(bool shouldShow)
    {
        if (CardImage.ActiveSelf != shouldShow)
            CardImage.SetActive(shouldShow);
        foreach (var hidden in objectsToHide.Where(hidden => hidden.Exists && hidden.ActiveSelf != shouldShow))
            hidden.SetActive(shouldShow);
    }

    protected override void OnCreate()
    {
        if (!Finder.TryFind<AssetBundleManager>(out _))
            Log.Error("A playmat card cannot load its picture without the bundle manager.", this);
        assetManager = Finder.TryFind<AssetManager>();
        cardMesh = CardImage.GetComponentOrThrow<MeshRenderer>();
        ToggleObjects(false);
        if (AssetErrorButton is { ActiveSelf: true })
            AssetErrorButton.SetActive(false);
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

    protected override void onDestroy() => internalStandardMaterial?.Destroy();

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
            if (AssetErrorButton is { ActiveSelf: false })
                AssetErrorButton.SetActive(true);
            setDefaultImage();
            ErrorLoadingTemplateInstantiator?.CreateLoadingTemplate();
        }

        CardImageLoadingRegistry.UnregisterImageLoading(this);
        imageLoader = null;
        ToggleObjects(true);
    }

    private Texture? getDefaultPerCardType() => CardPlaceholders.For(typeData, colorImages, defaultImage);

    private void setImage(Texture image)
    {
        ImageIsDefault = false;
        InternalStandardMaterial.MainTexture = image;
    }

    private void setDefaultImage()
    {
        ImageIsDefault = true;
        defaultImage = getDefaultPerCardType();
        if (defaultImage is not null)
            InternalStandardMaterial.MainTexture = defaultImage;
    }

    private void CreateProgressBar() =>
        CardProgressRenderer.PutUp(ref progressRenderer, this, CardProgressTemplate, ProgressAnchor, ErrorLoadingTemplateInstantiator);

    private void destroyProgressBar() => CardProgressRenderer.TakeDown(ref progressRenderer);

    /// <summary>Every stopped load leaves the registry, or the match would wait for a picture that never comes.</summary>
    private void stopLoad()
    {
        StopRoutine(imageLoader);
        imageLoader = null;
        imageAssetRequest?.Cancel();
        imageAssetRequest = null;
        CardImageLoadingRegistry.UnregisterImageLoading(this);
    }
}
