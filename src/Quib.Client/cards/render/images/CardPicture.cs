namespace jux.cards.render;

/// <summary>
/// What the renderers of a card's printed picture, the menus' and the board's, do alike; each holds one. It keeps the renderer's own
/// copy of the standard material, the placeholder of the card's type, what is shown and hidden together with the picture, the progress
/// bar while a bundle downloads and the error button and stand-in where a picture cannot be had. The renderer decides which picture to
/// ask for and when.
/// </summary>
/// <param name="renderer">The renderer that holds the picture and runs its loads.</param>
/// <param name="progressSource">What the progress bar follows: the renderer itself, by how far its request has come.</param>
/// <param name="alsoShow">Other materials of the renderer that show the same picture, such as its foils.</param>
public sealed class CardPicture(
    Behaviour renderer,
    IHasProgress progressSource,
    SceneObject cardImage,
    Material standardMaterial,
    IReadOnlyList<Texture> colorImages,
    Transform progressAnchor,
    SceneObject progressTemplate,
    SceneObject? errorButton,
    CardLoadingTemplateInstantiator? errorStandIn,
    Action<Texture>? alsoShow = null
)
{
    private Material? standardInstance;
    private CardProgressRenderer? progressBar;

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

    /// <summary>
    /// The request of a card's picture, and the one to fall back on: the picture in its set's bundle, unless one of the decks that
    /// contain the card has a picture of its own for it in a bundle that is already kept.
    /// </summary>
    public static (string Request, string Default) RequestOf(
        CollectorNumberLookup setData,
        CardKindLookup typeData,
        AssetBundleManager bundles
    )
    {
        var inSet = AssetBundleNames.FormatAssetRequest(setData.Set, CardImageRenderer.textureLookup(setData, typeData));
        foreach (var deck in setData.ContainedInDecks)
        {
            var fromDeck = AssetBundleNames.FormatAssetRequest(deck.ToLowerInvariant(), typeData.ArchID?.ToString());
            if (bundles.DoesAssetExistInManifest(fromDeck) && bundles.IsReRequest(fromDeck))
                return (fromDeck, inSet);
        }
        return (inSet, inSet);
    }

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

    /// <summary>
    /// The picture cannot be had: the placeholder stays, with the error button and the stand-in that shows the card's texts.
    /// </summary>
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

    /// <summary>
    /// A load that is stopped is no longer loading, whatever comes next, or a match would wait for a picture that never comes.
    /// </summary>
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
