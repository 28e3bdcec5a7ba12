using System.Globalization;

namespace jux.cards.render;

/// <summary>
/// Puts the printed picture of one card on its mesh, with its foil and in grey when the player does not own it. While the picture
/// loads the card shows the placeholder of its type and, while a bundle downloads, a progress bar; a picture that cannot be had
/// leaves the placeholder, an error button and a stand-in that shows the card's texts.
/// </summary>
public sealed partial class CardImageRenderer : Subscriber, IHasProgress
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
        var saturation = cachedGrayUnownedVersion ? Grey : Colourful;
        InternalStandardMaterial.SetFloat(ShaderProperty.Saturation, saturation);

        var effectCount = artData?.FoilEffects.Length ?? 0;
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

        cancelRequests();
        stopLoad();
        (imageAssetRequest, imageFoilRequest, imageSecondFoilRequest) = (null, null, null);

        var foundImage = false;
        var foundFoil = false;
        if (AssetBundleImageCache.TryFind(out var cache))
        {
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
            {
                ImageVersion++;
                made = true;
                return;
            }
            if (!foundImage)
                ToggleObjects(false);
        }
        else
            ToggleObjects(false);

        imageLoader = StartRoutine(updateCardImage(foundImage, foundFoil));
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
}
