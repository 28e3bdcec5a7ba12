namespace jux.cards.render;

/// <summary>
/// What the renderers of a card's printed picture, the menus' and the board's, do alike; each holds one. It keeps the renderer's own
/// copy of the standard material, the placeholder of the card's type, what is shown and hidden together with the picture, the progress
/// bar while a bundle downloads and the error button and stand-in where a picture cannot be had. The renderer decides which picture to
/// ask for and when.
/// </summary>
public sealed class CardPicture
{
    private readonly Behaviour renderer;
    private readonly IHasProgress progressSource;
    private readonly SceneObject cardImage;
    private readonly Material standardMaterial;
    private readonly IReadOnlyList<Texture> colorImages;
    private readonly Transform progressAnchor;
    private readonly SceneObject progressTemplate;
    private readonly SceneObject? errorButton;
    private readonly CardLoadingTemplateInstantiator? errorStandIn;
    private readonly Action<Texture>? alsoShow;

    private Material? standardInstance;
    private CardProgressRenderer? progressBar;

    private CardPicture(
        Behaviour renderer,
        IHasProgress progressSource,
        SceneObject cardImage,
        Material standardMaterial,
        IReadOnlyList<Texture> colorImages,
        Transform progressAnchor,
        SceneObject progressTemplate,
        SceneObject? errorButton,
        CardLoadingTemplateInstantiator? errorStandIn,
        Action<Texture>? alsoShow
    )
    {
        this.renderer = renderer;
        this.progressSource = progressSource;
        this.cardImage = cardImage;
        this.standardMaterial = standardMaterial;
        this.colorImages = colorImages;
        this.progressAnchor = progressAnchor;
        this.progressTemplate = progressTemplate;
        this.errorButton = errorButton;
        this.errorStandIn = errorStandIn;
        this.alsoShow = alsoShow;
    }

    /// <summary>The picture of one renderer, which is also what its progress bar follows.</summary>
    /// <param name="alsoShow">Other materials of the renderer that show the same picture, such as its foils.</param>
    public static CardPicture Of<TRenderer>(
        TRenderer renderer,
        SceneObject cardImage,
        Material standardMaterial,
        IReadOnlyList<Texture> colorImages,
        Transform progressAnchor,
        SceneObject progressTemplate,
        SceneObject? errorButton,
        CardLoadingTemplateInstantiator? errorStandIn,
        Action<Texture>? alsoShow = null
    )
        where TRenderer : Behaviour, IHasProgress =>
        new(
            renderer,
            renderer,
            cardImage,
            standardMaterial,
            colorImages,
            progressAnchor,
            progressTemplate,
            errorButton,
            errorStandIn,
            alsoShow
        );

    /// <summary>What the card hides while its picture is not shown, and shows with it.</summary>
    public List<SceneObject> ObjectsToHide { get; } = [];

    public MeshRenderer Mesh { get; private set; } = null!;

    /// <summary>The placeholder is shown because the picture could not be had.</summary>
    public bool IsDefault { get; private set; } = true;

    /// <summary>The placeholder of the card's type, once one was found.</summary>
    public Texture? DefaultImage { get; private set; }

    public Material StandardInstance => standardInstance ??= new Material(standardMaterial);

    /// <summary>How far the request has come, from 0 to 1; 1 without a request or once it has completed.</summary>
    public static float ProgressOf(AssetRequest<Texture>? request) => request is { Completed: false } running ? running.Progress : 1f;

    /// <summary>Finds the mesh, and puts away an error button that the template left showing.</summary>
    public void TakeMesh()
    {
        Mesh = cardImage.GetComponentOrThrow<MeshRenderer>();
        HideErrorButton();
    }

    /// <summary>Shows or hides the picture, and with it what the card hides while it has none; only what differs is touched.</summary>
    public void Toggle(bool shouldShow)
    {
        if (cardImage.ActiveSelf != shouldShow)
            cardImage.SetActive(shouldShow);
        foreach (var hidden in ObjectsToHide.Where(hidden => hidden.Exists && hidden.ActiveSelf != shouldShow))
            hidden.SetActive(shouldShow);
    }

    public void Set(Texture image)
    {
        IsDefault = false;
        show(image);
    }

    /// <summary>Looks up the placeholder of the card's type and, when there is one, shows it until the picture comes.</summary>
    public void ShowPlaceholder(CardKindLookup? typeData)
    {
        DefaultImage = getDefaultPerCardType(typeData);
        if (DefaultImage is not null)
            Set(DefaultImage);
    }

    /// <summary>The picture cannot be had: the placeholder stays, with the error button and the stand-in that shows the card's texts.</summary>
    public void ShowLoadFailure(CardKindLookup? typeData)
    {
        if (errorButton is { ActiveSelf: false })
            errorButton.SetActive(true);
        setDefaultImage(typeData);
        errorStandIn?.CreateLoadingTemplate();
    }

    public void HideErrorButton()
    {
        if (errorButton is { ActiveSelf: true })
            errorButton.SetActive(false);
    }

    public void PutUpProgressBar() =>
        CardProgressRenderer.PutUp(ref progressBar, renderer, progressSource, progressTemplate, progressAnchor, errorStandIn);

    public void TakeDownProgressBar() => CardProgressRenderer.TakeDown(ref progressBar);

    /// <summary>A load that is stopped is no longer loading, whatever comes next, or a match would wait for a picture that never comes.</summary>
    public void StopLoad(ref Routine? loader)
    {
        renderer.StopRoutine(loader);
        loader = null;
        CardImageLoadingRegistry.UnregisterImageLoading(progressSource);
    }

    public void Destroy() => standardInstance?.Destroy();

    /// <summary>Falls back on the placeholder of the card's type, as a picture that could not be had.</summary>
    private void setDefaultImage(CardKindLookup? typeData)
    {
        IsDefault = true;
        DefaultImage = getDefaultPerCardType(typeData);
        if (DefaultImage is not null)
            show(DefaultImage);
    }

    /// <summary>The placeholder of the card's type, or the one shown already when the type has none.</summary>
    private Texture? getDefaultPerCardType(CardKindLookup? typeData) => CardPlaceholders.For(typeData, colorImages, DefaultImage);

    private void show(Texture image)
    {
        StandardInstance.MainTexture = image;
        alsoShow?.Invoke(image);
    }
}
