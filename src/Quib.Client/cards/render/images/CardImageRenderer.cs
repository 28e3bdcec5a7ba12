using System.Globalization;

namespace jux.cards.render;

/// <summary>
/// Puts the printed picture of one card on its mesh, with its foil and in grey when the player does not own it. While the picture
/// loads the card shows the placeholder of its type and, while a bundle downloads, a progress bar; a picture that cannot be had
/// leaves the placeholder, an error button and a stand-in that shows the card's texts. The picture and its foil masks are asked for
/// by names made from the card's data: the picture first, then the masks, each taken into the image cache.
/// </summary>
public sealed class CardImageRenderer : Subscriber, IHasProgress
{
    private const float Colourful = 1f;
    private const float Grey = 0f;

    [Authored]
    public SceneObject CardImage = null!;

    [Authored]
    public Material StandardMaterial = null!;

    [Authored]
    public Material FoilMaterial = null!;

    [Authored(Optional = true)]
    public MeshRenderer? SecondFoil;

    [Authored(Optional = true)]
    public FoilAnimator? SecondFoilAnimator;

    [Authored(Optional = true)]
    public Texture? foilTex;

    /// <summary>The second foil layer shines with one minus this.</summary>
    [Authored]
    public float Foil1Alpha = 0.5f;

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

    /// <summary>
    /// The widest picture, in pixels, that the card needs at the size at which it is shown; a wider one is kept scaled down to it, in
    /// the image cache under a name of its own. 0 keeps every picture whole.
    /// </summary>
    [Authored]
    public int PictureWidth;

    private AssetBundleManager bundleManager = null!;
    private FoilReferenceManager foils = null!;
    private AssetManager assetManager = null!;

    private CardKindLookup? typeData;
    private CollectorNumberLookup? setData;
    private FoilLookup? artData;
    private string requestString = "";
    private string requestDefault = "";
    private string requestFoil = "";
    private string requestFoil2 = "";
    private string requestFoilSecondary = "";
    private AssetRequest<Texture>? imageAssetRequest;
    private AssetRequest<Texture>? imageFoilRequest;
    private AssetRequest<Texture>? imageSecondFoilRequest;
    private Routine? imageLoader;
    private ulong localVersion;
    private ulong cachedVersion;
    private ulong colorModVersion;
    private ulong intensityVersion;
    private float foilColorMod = 1f;
    private float foilIntensityMod;
    private bool grayUnownedCurrentVersion;
    private bool grayUnownedVersion;
    private bool cachedGrayUnownedVersion;
    private bool made;
    private readonly CardFoilLayers foilLayers = new();
    private FoilAnimator? foilAnimator;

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
            ErrorLoadingTemplateInstantiator,
            alsoShow: foilLayers.Show
        );

    /// <summary>The placeholder is shown because the picture could not be had.</summary>
    public bool ImageIsDefault => picture.IsDefault;

    public ulong ImageVersion { get; set; }

    public bool IsLoading => imageAssetRequest is { Completed: false };

    /// <summary>
    /// Whether the face shows what it was last given: its picture, or the placeholder and stand-in of a picture that could not be had,
    /// rather than a progress bar or a face that it is about to replace.
    /// </summary>
    public bool IsFaceMade => Data is not null && made;

    public bool IsUnownedGrey => cachedGrayUnownedVersion;

    public Material InternalStandardMaterial => picture.StandardInstance;

    public Material? InternalFoilMaterial => foilLayers.First;

    public Material? InternalSecondFoilMaterial => foilLayers.Second;

    /// <summary>The version of the card's data and looks. Reading it takes in a new grey state, which then counts once.</summary>
    private ulong version
    {
        get
        {
            var sum =
                localVersion
                + (typeData?.Version ?? 0)
                + (setData?.Version ?? 0)
                + (artData?.Version ?? 0)
                + colorModVersion
                + intensityVersion
                + (grayUnownedVersion != cachedGrayUnownedVersion ? 1UL : 0UL);
            cachedGrayUnownedVersion = grayUnownedVersion;
            return sum;
        }
    }

    /// <summary>The picture's name in its set's bundle: its own image name, else its padded number.</summary>
    public static string textureLookup(CollectorNumberLookup setData, CardKindLookup typeData) =>
        string.IsNullOrEmpty(typeData.CardImage) ? setData.PaddedCollectorNumber : typeData.CardImage;

    public static string SetupFoilTexture(FoilMasks mask, FoilEffects effect, bool secondFoil) =>
        secondFoil ? CardNaming.SecondFoilSuffix
        : effect == FoilEffects.Cracked_Ice ? CardNaming.CrackedIceSuffix
        : mask == FoilMasks.Reverse ? CardNaming.ReverseSuffix
        : CardNaming.StandardSuffix;

    public void SetImageVersion(ulong value) => ImageVersion = value;

    public float GetProgress() => CardPicture.ProgressOf(imageAssetRequest);

    public float GetPercent() => GetProgress();

    public void grayUnowned(bool grayCard)
    {
        if (grayCard == grayUnownedCurrentVersion)
            return;

        grayUnownedCurrentVersion = grayCard;
        grayUnownedVersion = grayCard;
    }

    public void SetImageColorMod(float value) => InternalStandardMaterial.SetFloat(ShaderProperty.ColorMod, value);

    public void SetFoilColorMod(float value)
    {
        if (value == foilColorMod)
            return;

        foilColorMod = value;
        colorModVersion++;
    }

    public void SetFoilIntensity(float value)
    {
        if (value == foilIntensityMod)
            return;

        foilIntensityMod = value;
        intensityVersion++;
    }

    public void markDirty()
    {
        localVersion++;
        made = false;
    }

    /// <summary>Adds what the card hides while it is shown; an object that it hides already is not added twice.</summary>
    public void AddToHidableObjects(params SceneObject?[] objects) =>
        picture.ObjectsToHide.AddRange(objects.OfType<SceneObject>().Where(added => !picture.ObjectsToHide.Contains(added)).Distinct());

    public void CleanHidableObjects()
    {
        foreach (var hidden in picture.ObjectsToHide.Where(hidden => hidden.Exists))
            hidden.SetActive(true);
        picture.ObjectsToHide.Clear();
    }

    public void SetInternalFoilMaterial(Material material) => foilLayers.SetFirst(material);

    public void SetInternalSecondFoilMaterial(Material material) => foilLayers.SetSecond(material);

    public string GetFoilPath(FoilMasks mask, FoilEffects effect) =>
        string.Format(
            CultureInfo.InvariantCulture,
            CardNaming.FoilMask,
            setData?.Set,
            SetupFoilTexture(mask, effect, false),
            textureName()
        );

    public string GetFoil2Path(FoilMasks mask, FoilEffects effect, bool secondFoil) =>
        string.Format(
            CultureInfo.InvariantCulture,
            CardNaming.EffectFoilMask,
            setData?.Set,
            SetupFoilTexture(mask, effect, secondFoil),
            textureName()
        );

    public Material? GetFoil2Material(FoilEffects effect) => foils.MaterialOf(effect);

    protected override void OnCreate()
    {
        bundleManager = Finder.FindOrThrow<AssetBundleManager>();
        foils = Finder.FindOrThrow<FoilReferenceManager>();
        assetManager = AssetManager.Find();
        picture.TakeMesh();
        CardImage.SetActive(false);
    }

    protected override void onEnable()
    {
        destroyProgressBar();
        markDirty();
    }

    protected override void dataChanged()
    {
        destroyProgressBar();
        markDirty();
    }

    protected override void update()
    {
        if (artData is { IsFoil: true })
            foilLayers.Drive(Clock.DeltaTime, Foil1Alpha);
        if (Data is not null && cachedVersion != version)
        {
            foilLayers.RereadCycle();
            cachedVersion = version;
            dirtyUpdate();
        }
    }

    protected override void onDisable()
    {
        cancelRequests();
        stopLoad();
        destroyProgressBar();
        CleanHidableObjects();
    }

    protected override void onDestroy()
    {
        picture.Destroy();
        foilLayers.Destroy();
    }

    private void dirtyUpdate()
    {
        made = false;
        ErrorLoadingTemplateInstantiator?.DestroyTemplate();
        foilLayers.DropSecond();
        RefreshRequestData();
        var effectCount = artData?.FoilEffects.Length ?? 0;
        putOnMaterials(effectCount);
        cancelRequests();
        stopLoad();
        (imageAssetRequest, imageFoilRequest, imageSecondFoilRequest) = (null, null, null);

        if (takeFromTheCache(effectCount, out var foundImage, out var foundFoil))
        {
            ImageVersion++;
            made = true;
            return;
        }
        imageLoader = StartRoutine(updateCardImage(foundImage, foundFoil));
    }

    /// <summary>
    /// Puts the picture's material on: the standard one, or the foil's first layer with the second over it for a card of two foil
    /// effects; greyed for a card not owned.
    /// </summary>
    private void putOnMaterials(int effectCount)
    {
        var saturation = cachedGrayUnownedVersion ? Grey : Colourful;
        InternalStandardMaterial.SetFloat(ShaderProperty.Saturation, saturation);

        var twoLayers = false;
        if (artData is { IsFoil: true } && foilLayers.First is { } first)
        {
            first.SetFloat(ShaderProperty.ColorMod, foilColorMod);
            first.SetFloat(ShaderProperty.Saturation, saturation);
            if (effectCount >= 2 && foilLayers.Second is { } second && SecondFoil is not null)
            {
                second.SetFloat(ShaderProperty.ColorMod, foilColorMod);
                second.SetFloat(ShaderProperty.Saturation, saturation);

                // The second layer lies over the first and only adds its light.
                second.SetFloat(ShaderProperty.PictureAlpha, 0f);
                SecondFoil.SharedMaterial = second;
                twoLayers = true;
                if (SecondFoilAnimator is not null)
                {
                    SecondFoilAnimator.FoilMaterial = second;
                    SecondFoilAnimator.Enabled = true;
                }
            }
            picture.Mesh.SharedMaterial = first;
        }
        else
            picture.Mesh.SharedMaterial = InternalStandardMaterial;

        // A card without a second foil must not show the layer of the card before it.
        if (SecondFoil is not null && SecondFoil.SceneObject.ActiveSelf != twoLayers)
            SecondFoil.SceneObject.SetActive(twoLayers);
    }

    /// <summary>
    /// Takes what the picture cache already holds of the card: its picture, or the default one, and its foil masks. True when that is
    /// all the card needs; otherwise the picture stays hidden until it has loaded.
    /// </summary>
    private bool takeFromTheCache(int effectCount, out bool foundImage, out bool foundFoil)
    {
        foundImage = false;
        foundFoil = false;
        if (!AssetBundleImageCache.TryFind(out var cache))
        {
            ToggleObjects(false);
            return false;
        }
        var cached =
            cache.Contains(sized(requestString)) ? sized(requestString)
            : cache.Contains(sized(requestDefault)) ? sized(requestDefault)
            : null;
        if (cached is not null)
        {
            ToggleObjects(true);
            setImage(cache.GetTexture(cached, this, RequesterType.Card));
            foundImage = true;

            // The button of a card that failed before does not belong to this one.
            picture.HideErrorButton();
        }
        if (cache.Contains(requestFoil))
        {
            setFoilMask(cache.GetTexture(requestFoil, this, RequesterType.Foil));
            foundFoil = true;
        }
        var foundSecond = false;
        if (cache.Contains(requestFoilSecondary))
        {
            SetFoilMaskSecondary(cache.GetTexture(requestFoilSecondary, this, RequesterType.SecondFoil));
            foundSecond = true;
        }
        if (foundImage && foundFoil && (effectCount < 2 || foundSecond))
            return true;
        if (!foundImage)
            ToggleObjects(false);
        return false;
    }

    private void ToggleObjects(bool shouldShow) => picture.Toggle(shouldShow);

    private void setImage(Texture image) => picture.Set(image);

    private void setFoilMask(Texture mask) => foilLayers.SetFirstMask(mask);

    /// <summary>The second layer's mask, when the card has a second layer.</summary>
    private void SetFoilMaskSecondary(Texture mask) => foilLayers.SetSecondMask(mask);

    private void CreateProgressBar() => picture.PutUpProgressBar();

    private void destroyProgressBar() => picture.TakeDownProgressBar();

    /// <summary>A load that is stopped is no longer loading, whatever comes next.</summary>
    private void stopLoad() => picture.StopLoad(ref imageLoader);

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

            foilLayers.SetPattern(foilTex);
            if (artData.FoilIntensity is { } intensity)
            {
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
                {
                    var taken = cache.TakeAtWidth(imageAssetRequest, this, RequesterType.Card, PictureWidth, out var scaled);
                    if (scaled)
                        imageAssetRequest = null;
                    setImage(taken);
                }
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
    private string sized(string request) => AssetBundleImageCache.AtWidth(request, PictureWidth);

    private void finishLoad()
    {
        CardImageLoadingRegistry.UnregisterImageLoading(this);
        imageLoader = null;
        ImageVersion++;
        made = true;
    }

    private void cancelRequests()
    {
        imageAssetRequest?.Cancel();
        imageFoilRequest?.Cancel();
        imageSecondFoilRequest?.Cancel();
    }
}
