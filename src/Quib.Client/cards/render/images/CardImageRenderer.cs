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
    private Material? internalFoilMaterial;
    private Material? internalSecondFoilMaterial;
    private FoilAnimator? foilAnimator;
    private float safeTime;
    private float duration = 10f;
    private readonly float loopTo = 10f;
    private bool foilCycleRead;

    /// <summary>Made on first use, once the template has set what it shows the picture with.</summary>
    private CardPicture picture =>
        field ??= CardPicture.Of(
            this,
            CardImage,
            StandardMaterial,
            colorImages,
            ProgressAnchor,
            CardProgressTemplate,
            AssetErrorButton,
            ErrorLoadingTemplateInstantiator,
            alsoShow: showOnFoils
        );

    /// <summary>The placeholder is shown because the picture could not be had.</summary>
    public bool ImageIsDefault => picture.IsDefault;

    public ulong ImageVersion { get; set; }

    public bool IsLoading => imageAssetRequest is { Completed: false };

    public bool IsUnownedGrey => cachedGrayUnownedVersion;

    public Material InternalStandardMaterial => picture.StandardInstance;

    public Material? InternalFoilMaterial => internalFoilMaterial;

    public Material? InternalSecondFoilMaterial => internalSecondFoilMaterial;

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

    public void markDirty() => localVersion++;

    /// <summary>Adds what the card hides while it is shown; an object that it hides already is not added twice.</summary>
    public void AddToHidableObjects(params SceneObject?[] objects) =>
        picture.ObjectsToHide.AddRange(objects.OfType<SceneObject>().Where(added => !picture.ObjectsToHide.Contains(added)).Distinct());

    public void CleanHidableObjects()
    {
        foreach (var hidden in picture.ObjectsToHide.Where(hidden => hidden.Exists))
            hidden.SetActive(true);
        picture.ObjectsToHide.Clear();
    }

    public void SetInternalFoilMaterial(Material material) => replace(ref internalFoilMaterial, material);

    public void SetInternalSecondFoilMaterial(Material material) => replace(ref internalSecondFoilMaterial, material);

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

    public Material? GetFoil2Material(FoilEffects effect) =>
        effect switch
        {
            FoilEffects.Cosmos => foils.CosmosMaterial,
            FoilEffects.Galaxy => foils.GalaxyMaterial,
            FoilEffects.Cracked_Ice => foils.Cracked_IceMaterial,
            FoilEffects.Lithograph => foils.LithographMaterial,
            FoilEffects.Tinsel => foils.TinselMaterial,
            FoilEffects.FlatSilver => foils.FlatSilverMaterial,
            FoilEffects.Etched => foils.EtchedMaterial,
            FoilEffects.EtchedSunPillar => foils.EtchedSunPillarMaterial,
            FoilEffects.AngledPillars => foils.AngledPillarsMaterial,
            FoilEffects.Squares => foils.DraskMaterial,
            FoilEffects.SunLava => foils.SunLavaMaterial,
            FoilEffects.SunPillar => foils.SunPillarMaterial,
            FoilEffects.SunBeam => foils.SunBeamMaterial,
            FoilEffects.VandrekoEtch => foils.VandrekoEtchMaterial,
            FoilEffects.TirvelEtch => foils.TirvelEtchMaterial,
            FoilEffects.JFEtch => foils.JFEtchMaterial,
            FoilEffects.QNEtch => foils.QNEtchMaterial,
            FoilEffects.UbraPaboEtch => foils.UbraPaboEtchMaterial,
            FoilEffects.UbraDoskEtch => foils.UbraDoskEtchMaterial,
            FoilEffects.UbraZezeEtch => foils.UbraZezeEtchMaterial,
            FoilEffects.UbraMimuEtch => foils.UbraMimuEtchMaterial,
            FoilEffects.VandrekoHFEtch => foils.VandrekoHFEtchMaterial,
            FoilEffects.TirvelHFEtch => foils.TirvelHFEtchMaterial,
            FoilEffects.KtHolo => foils.KtHoloMaterial,
            FoilEffects.KtSecret => foils.KtSecretMaterial,
            FoilEffects.Ann25thConfetti => foils.Ann25ThConfettiMaterial,
            FoilEffects.KelvossHolo => foils.KelvossHoloMaterial,
            FoilEffects.JwHolo => foils.JwHoloMaterial,
            _ => foils.RainbowMaterial,
        };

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
        driveFoil();
        if (Data is not null && cachedVersion != version)
        {
            foilCycleRead = false;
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
        internalFoilMaterial?.Destroy();
        internalSecondFoilMaterial?.Destroy();
    }

    private static void replace(ref Material? instance, Material source)
    {
        if (instance is { Exists: true } && instance.Name == source.Name)
            return;

        instance?.Destroy();
        instance = new Material(source);
    }

    private void dirtyUpdate()
    {
        ErrorLoadingTemplateInstantiator?.DestroyTemplate();
        internalSecondFoilMaterial?.Destroy();
        internalSecondFoilMaterial = null;

        RefreshRequestData();
        var saturation = cachedGrayUnownedVersion ? Grey : Colourful;
        InternalStandardMaterial.SetFloat(ShaderProperty.Saturation, saturation);

        var effectCount = artData?.FoilEffects.Length ?? 0;
        var twoLayers = false;
        if (artData is { IsFoil: true } && internalFoilMaterial is not null)
        {
            internalFoilMaterial.SetFloat(ShaderProperty.ColorMod, foilColorMod);
            internalFoilMaterial.SetFloat(ShaderProperty.Saturation, saturation);
            if (effectCount >= 2 && internalSecondFoilMaterial is not null && SecondFoil is not null)
            {
                internalSecondFoilMaterial.SetFloat(ShaderProperty.ColorMod, foilColorMod);
                internalSecondFoilMaterial.SetFloat(ShaderProperty.Saturation, saturation);

                // The second layer lies over the first and only adds its light.
                internalSecondFoilMaterial.SetFloat(ShaderProperty.PictureAlpha, 0f);
                SecondFoil.SharedMaterial = internalSecondFoilMaterial;
                twoLayers = true;
                if (SecondFoilAnimator is not null)
                {
                    SecondFoilAnimator.FoilMaterial = internalSecondFoilMaterial;
                    SecondFoilAnimator.Enabled = true;
                }
            }
            picture.Mesh.SharedMaterial = internalFoilMaterial;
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
                return;
            }
            if (!foundImage)
                ToggleObjects(false);
        }
        else
            ToggleObjects(false);

        imageLoader = StartRoutine(updateCardImage(foundImage, foundFoil));
    }

    private void driveFoil()
    {
        if (artData is not { IsFoil: true } || internalFoilMaterial is null)
            return;

        if (!foilCycleRead)
        {
            duration = internalFoilMaterial.GetFloat(ShaderProperty.CycleDuration);
            foilCycleRead = true;
        }
        safeTime = (safeTime + Clock.DeltaTime) % duration;
        var phase = safeTime / (duration * loopTo);
        internalFoilMaterial.SetFloat(ShaderProperty.Time, phase);
        internalFoilMaterial.SetFloat(ShaderProperty.FoilAlpha, 1f);
        if (internalSecondFoilMaterial is not null)
        {
            internalSecondFoilMaterial.SetFloat(ShaderProperty.Time, phase);
            internalSecondFoilMaterial.SetFloat(ShaderProperty.FoilAlpha, 1f - Foil1Alpha);
        }
    }

    private void ToggleObjects(bool shouldShow) => picture.Toggle(shouldShow);

    private void setImage(Texture image) => picture.Set(image);

    private void CreateProgressBar() => picture.PutUpProgressBar();

    private void destroyProgressBar() => picture.TakeDownProgressBar();

    /// <summary>A load that is stopped is no longer loading, whatever comes next.</summary>
    private void stopLoad() => picture.StopLoad(ref imageLoader);
}
