namespace jux.cards.render;

/// <summary>
/// What every renderer of a card's printed picture has: the mesh it goes on, the placeholders of the card's type shown meanwhile, the
/// progress bar while a bundle downloads, and the error button and stand-in left where a picture cannot be had. A subclass decides
/// which picture to ask for and when.
/// </summary>
public abstract class CardPictureRenderer : Subscriber, IHasProgress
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

    /// <summary>What the card hides while its picture is not shown, and shows with it.</summary>
    protected readonly List<SceneObject> objectsToHide = [];

    protected MeshRenderer cardMesh = null!;
    protected CardKindLookup? typeData;
    protected CollectorNumberLookup? setData;
    protected string requestString = "";
    protected string requestDefault = "";
    protected AssetRequest<Texture>? imageAssetRequest;
    protected Routine? imageLoader;
    protected Texture? defaultImage;
    protected CardProgressRenderer? progressRenderer;

    private Material? internalStandardMaterial;

    /// <summary>The placeholder is shown because the picture could not be had.</summary>
    public bool ImageIsDefault { get; private set; } = true;

    public bool IsLoading => imageAssetRequest is { Completed: false };

    public Material InternalStandardMaterial => internalStandardMaterial ??= new Material(StandardMaterial);

    /// <summary>The picture's name in its set's bundle: its own image name, else its padded number.</summary>
    public static string textureLookup(CollectorNumberLookup setData, CardKindLookup typeData) =>
        string.IsNullOrEmpty(typeData.CardImage) ? setData.PaddedCollectorNumber : typeData.CardImage;

    public float GetPercent() => imageAssetRequest is { Completed: false } request ? request.Progress : 1f;

    /// <summary>Shows or hides the picture, and with it what the card hides while it has none.</summary>
    public void ToggleObjects(bool shouldShow)
    {
        if (CardImage.ActiveSelf != shouldShow)
            CardImage.SetActive(shouldShow);
        foreach (var hidden in objectsToHide.Where(hidden => hidden.Exists && hidden.ActiveSelf != shouldShow))
            hidden.SetActive(shouldShow);
    }

    protected override void onDestroy() => internalStandardMaterial?.Destroy();

    /// <summary>Finds the mesh, and puts away an error button left from the card shown before.</summary>
    protected void takeMesh()
    {
        cardMesh = CardImage.GetComponentOrThrow<MeshRenderer>();
        hideErrorButton();
    }

    protected void setImage(Texture image)
    {
        ImageIsDefault = false;
        showPicture(image);
    }

    protected void setDefaultImage()
    {
        ImageIsDefault = true;
        defaultImage = getDefaultPerCardType();
        if (defaultImage is not null)
            showPicture(defaultImage);
    }

    /// <summary>Puts the picture on the card's materials.</summary>
    protected virtual void showPicture(Texture image) => InternalStandardMaterial.MainTexture = image;

    protected Texture? getDefaultPerCardType() => CardPlaceholders.For(typeData, colorImages, defaultImage);

    /// <summary>The picture cannot be had: the placeholder stays, with the error button and the stand-in that shows the card's texts.</summary>
    protected void showLoadFailure()
    {
        if (AssetErrorButton is { ActiveSelf: false })
            AssetErrorButton.SetActive(true);
        setDefaultImage();
        ErrorLoadingTemplateInstantiator?.CreateLoadingTemplate();
    }

    protected void hideErrorButton()
    {
        if (AssetErrorButton is { ActiveSelf: true })
            AssetErrorButton.SetActive(false);
    }

    protected void CreateProgressBar() =>
        CardProgressRenderer.PutUp(ref progressRenderer, this, CardProgressTemplate, ProgressAnchor, ErrorLoadingTemplateInstantiator);

    protected void destroyProgressBar() => CardProgressRenderer.TakeDown(ref progressRenderer);

    /// <summary>A load that is stopped is no longer loading, whatever comes next, or a match would wait for a picture that never comes.</summary>
    protected virtual void stopLoad()
    {
        StopRoutine(imageLoader);
        imageLoader = null;
        CardImageLoadingRegistry.UnregisterImageLoading(this);
    }
}
