namespace jux.shop;

/// <summary>Shows the shop's advertisements in a row of picture slots, and moves on to the next slot every few seconds.</summary>
public sealed class FeaturedAdRotator : Behaviour
{
    /// <summary>Where the bundles keep the advertisements' pictures.</summary>
    public const string AssetPathPrefix = "shop/ads/";

    /// <summary>The advertisements of these locales share the first key; a locale that is not listed takes the default pictures.</summary>
    private static readonly Dictionary<TextLocalization.Locale, string> localeKeys = new()
    {
        [TextLocalization.Locale.en_US] = "en",
        [TextLocalization.Locale.dk_DK] = "en",
        [TextLocalization.Locale.fi_FI] = "en",
        [TextLocalization.Locale.nl_NL] = "en",
        [TextLocalization.Locale.no_NO] = "en",
        [TextLocalization.Locale.ru_RU] = ShopWire.RussianAdvertisementLocale,
        [TextLocalization.Locale.se_SE] = "en",
        [TextLocalization.Locale.pt_BR] = "pt",
        [TextLocalization.Locale.de_DE] = "de",
        [TextLocalization.Locale.es_ES] = "es",
        [TextLocalization.Locale.fr_FR] = "fr",
        [TextLocalization.Locale.it_IT] = "it",
    };

    [Authored]
    public URLTexture[] urlTextures = [];

    [Authored]
    public float timeBetweenSwitch = 6f;

    /// <summary>The row of dots that choose a slot.</summary>
    [Authored(Optional = true)]
    public SceneObject? dots;

    /// <summary>Stands in the slots' frame, empty while there are advertisements, to say why there are none.</summary>
    [Authored(Optional = true)]
    public JuxFTPTextArea? emptyNote;

    private UrlImageLoader[] products = [];
    private AssetBundleManager? bundleManager;

    public int activeTextureIndex { get; private set; } = -1;

    public float switchTimer { get; private set; }

    public bool hasBeenSetup { get; private set; }

    public UrlImageLoader[] Products
    {
        get => products;
        set
        {
            products = value;
            hasBeenSetup = false;
            if (SceneObject.ActiveInHierarchy)
                SetupAds();
        }
    }

    public void SetupAds()
    {
        hasBeenSetup = true;
        for (var i = 0; i < products.Length && i < urlTextures.Length; i++)
        {
            var record = products[i];
            if (localeKeys.TryGetValue(TextLocalization.CurrentLocale, out var key) && GrabTexture(record, urlTextures[i], key))
                continue;
            if (record.Urls.TryGetValue(ShopWire.DefaultAdvertisementLocale, out var fallback) && fallback.Url.Length > 0)
                urlTextures[i].UpdateImage(record, fallback.Url);
        }
    }

    /// <summary>
    /// No advertisement will come, as when the server could not list them: the slots stop turning, the dots that would choose among
    /// empty slots go, and the frame says why it is empty.
    /// </summary>
    public void ShowNone(string why)
    {
        Enabled = false;
        dots?.SetActive(false);
        emptyNote?.Text = why;
    }

    public bool GrabTexture(UrlImageLoader record, URLTexture slot, string key)
    {
        if (!record.Urls.TryGetValue(key, out var pair))
            return false;
        if (pair.AssetName.Length > 0 && bundleManager?.DoesAssetExistInManifest(AssetPathPrefix + pair.AssetName) == true)
        {
            slot.UpdateImageFromAssetBundle(AssetPathPrefix + pair.AssetName);
            return true;
        }
        if (pair.Url.Length == 0)
            return false;

        slot.UpdateImage(record, pair.Url);
        return true;
    }

    /// <summary>A slot that turns on, by the rotation or by the player, starts the interval afresh.</summary>
    public void TextureBecameActive(URLTexture texture, bool active)
    {
        if (!active)
            return;

        activeTextureIndex = Array.IndexOf(urlTextures, texture);
        switchTimer = 0f;
    }

    public void SwitchTextures()
    {
        foreach (var slot in urlTextures)
            slot.checkbox.GetComponent<ButtonSound>()?.Enabled = false;
        if (activeTextureIndex < urlTextures.Length - 1)
        {
            var next = urlTextures[activeTextureIndex + 1];
            if (next.checkbox.IsChecked)
                next.setImageState(true);
            else
                next.checkbox.IsChecked = true;
        }
        else if (urlTextures.Length > 0)
            urlTextures[0].checkbox.IsChecked = true;
        foreach (var slot in urlTextures)
            slot.checkbox.GetComponent<ButtonSound>()?.Enabled = true;
        switchTimer = 0f;
    }

    protected override void OnCreate()
    {
        bundleManager = Finder.TryFind<AssetBundleManager>();
        foreach (var slot in urlTextures)
            slot.OnTextureStateChange += TextureBecameActive;
        // The first switch comes a second after the screen opens, and shows the first slot.
        switchTimer = timeBetweenSwitch - 1f;
        activeTextureIndex = urlTextures.Length - 1;
    }

    protected override void OnEnabled()
    {
        if (products.Length > 0 && !hasBeenSetup)
            SetupAds();
    }

    protected override void OnFrame()
    {
        switchTimer += Clock.DeltaTime;
        if (switchTimer >= timeBetweenSwitch)
            SwitchTextures();
    }

    protected override void OnDestroyed()
    {
        foreach (var slot in urlTextures)
            slot.OnTextureStateChange -= TextureBecameActive;
    }
}
