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

    private AssetManager? assetManager;
    private string requestString = "";
    private string requestDefault = "";
    private CollectorNumberLookup? setData;
    private CardKindLookup? typeData;
    private AssetRequest<Texture>? imageAssetRequest;
    private Routine? imageLoader;

    /// <summary>The printed card whose face this shows.</summary>
    private (ArchetypeID?, string?, int?, string?) shownFor;

    /// <summary>Made on first use, once the template has set what it shows the picture with.</summary>
    private CardPicture picture =>
        field ??= new CardPicture(
            this,
            progressSource: this,
            CardImage,
            StandardMaterial,
            colorImages,
            ProgressAnchor,
            CardProgressTemplate,
            AssetErrorButton,
            ErrorLoadingTemplateInstantiator
        );

    /// <summary>The placeholder is shown because the picture could not be had.</summary>
    public bool ImageIsDefault => picture.IsDefault;

    public bool IsLoading => imageAssetRequest is { Completed: false };

    public Material InternalStandardMaterial => picture.StandardInstance;

    public Shader Shader
    {
        set => InternalStandardMaterial.Shader = value;
    }

    /// <summary>The picture's name in its set's bundle: its own image name, else its padded number.</summary>
    public static string textureLookup(CollectorNumberLookup setData, CardKindLookup typeData) =>
        CardImageRenderer.textureLookup(setData, typeData);

    public float GetProgress() => CardPicture.ProgressOf(imageAssetRequest);

    public float GetPercent() => GetProgress();

    public void AddToHidableObjects(params SceneObject?[] objects)
    {
        foreach (var hidden in objects)
        {
            if (hidden is null || !hidden.Exists)
                continue;
            if (hidden.ActiveSelf)
                hidden.SetActive(false);
            picture.ObjectsToHide.Add(hidden);
        }
    }

    public void ToggleObjects(bool shouldShow) => picture.Toggle(shouldShow);

    protected override void OnCreate()
    {
        if (!Finder.TryFind<AssetBundleManager>(out _))
            Log.Error("A playmat card cannot load its picture without the bundle manager.", this);
        assetManager = Finder.TryFind<AssetManager>();
        picture.TakeMesh();
        ToggleObjects(false);
    }

    /// <summary>
    /// The card is the same entity, and so the same composition, when it is hidden and shown again; under a shuffled deck's ids it may
    /// then be another printed card, whose face this puts up in its turn. Turned face down it keeps what it showed, under its sleeve.
    /// </summary>
    protected override void update()
    {
        if (Data?.TryGetOne<CardImageTextureData>()?.Printed is { } printed && printed != shownFor && printed != default)
            dataChanged();
    }

    protected override void dataChanged()
    {
        shownFor = Data.TryGetOne<CardImageTextureData>()?.Printed ?? default;
        destroyProgressBar();
        (setData, typeData) = (null, null);

        if (Data.TryGetOne<CardImageTextureData>()?.CardImage is { } ready)
        {
            stopLoad();
            ToggleObjects(true);
            setImage(ready);
            picture.Mesh.SharedMaterial = InternalStandardMaterial;
            return;
        }

        ToggleObjects(false);
        setData = Data.TryGetOne<CollectorNumberLookup>();
        typeData = Data.TryGetOne<CardKindLookup>();
        if (typeData is not null)
            picture.ShowPlaceholder(typeData);
        if (setData is not null && typeData is not null)
            getImageRequestString();
        // The pictures of the match's known cards were loaded while it was set up.
        if (setData is not null && typeData is not null && PlaymatCardImageCache.TryGet(requestString, out var preloaded))
        {
            stopLoad();
            Data.TryGetOne<CardImageTextureData>()?.CardImage = preloaded;
            ToggleObjects(true);
            setImage(preloaded);
            picture.Mesh.SharedMaterial = InternalStandardMaterial;
            return;
        }
        startCardLoad();
    }

    protected override void onDisable()
    {
        stopLoad();
        destroyProgressBar();
    }

    protected override void onDestroy() => picture.Destroy();

    private void getImageRequestString() =>
        (requestString, requestDefault) = Finder.TryFind<AssetBundleManager>() is { } bundles
            ? CardPicture.RequestOf(setData!, typeData!, bundles)
            : (AssetBundleNames.FormatAssetRequest(setData!.Set, textureLookup(setData, typeData!)), "");

    private void startCardLoad()
    {
        picture.Mesh.SharedMaterial = InternalStandardMaterial;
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
            picture.ShowLoadFailure(typeData);
        }

        CardImageLoadingRegistry.UnregisterImageLoading(this);
        imageLoader = null;
        ToggleObjects(true);
    }

    private void setImage(Texture image) => picture.Set(image);

    private void CreateProgressBar() => picture.PutUpProgressBar();

    private void destroyProgressBar() => picture.TakeDownProgressBar();

    /// <summary>A stopped load gives up its request too.</summary>
    private void stopLoad()
    {
        picture.StopLoad(ref imageLoader);
        imageAssetRequest?.Cancel();
        imageAssetRequest = null;
    }
}
