using System.Globalization;

namespace jux.playmat;

/// <summary>
/// Shows on an energy pip the symbol of its card: one named after the card when there is one, else its energy type's, the round picture
/// of a special energy card from its set's bundle, or a plus on the pip that stands for the groups that do not fit.
/// </summary>
public sealed class EnergyPipTextureRenderer : Subscriber<PipDisplayData>
{
    /// <summary>Built-in pip pictures are found by this prefix and the card's name, or its energy type in lower case.</summary>
    public const string PipTexturePrefix = "symbols/energy_";

    [Authored]
    public TextureWidget Symbol = null!;

    /// <summary>Loads the picture of a special energy card into <see cref="Symbol"/>.</summary>
    [Authored]
    public AssetBundleTexture assetBundleMaterial = null!;

    /// <summary>Shown in <see cref="Symbol"/> on the pip of the groups that do not fit.</summary>
    [Authored(Optional = true)]
    public Texture? plusTexture;

    private ResourceLoader? resources;
    private PipDisplayData? pipVis;
    private EntityNameData? nameData;
    private CollectorNumberLookup? setData;
    private CardKindLookup? cardTypeData;
    private Texture? pipTexture;
    private bool loadingArt;
    private ulong cachedNameDataVersion;
    private ulong cachedPipVisVersion;

    protected override void OnCreate() => resources = Finder.TryFind<ResourceLoader>();

    protected override void modelChanged()
    {
        pipVis = Model;
        nameData = Data.TryGetOne<EntityNameData>();
        setData = Data.TryGetOne<CollectorNumberLookup>();
        cardTypeData = Data.TryGetOne<CardKindLookup>();
        (cachedNameDataVersion, cachedPipVisVersion) = (0, 0);
    }

    protected override void update()
    {
        if (pipVis is null || nameData is null || (nameData.Version == cachedNameDataVersion && pipVis.Version == cachedPipVisVersion))
            return;

        (cachedNameDataVersion, cachedPipVisVersion) = (nameData.Version, pipVis.Version);
        choose();
    }

    public Texture? GetResourcesPipTexture(string currentName) => ResourceLoader.GetTexture(resources, PipTexturePrefix + currentName);

    private void choose()
    {
        var type = cardTypeData?.EnergyProvided is [var first, ..] ? first : (VexlingTypes?)null;
        if (string.IsNullOrEmpty(nameData!.CardName) && type is null)
            return;

        pipTexture = string.IsNullOrEmpty(nameData.CardName) ? null : GetResourcesPipTexture(nameData.CardName);
        var shown = pipVis!.DisplayPipTexture;
        if (shown && cardTypeData is { IsSpecialEnergy: true } && setData is { Set: { } set })
        {
            assetBundleMaterial.SetDefaultTexture(pipTexture ?? typeTexture(type));
            assetBundleMaterial.LoadAsset(string.Format(CardNaming.Pip, set, CardImageRenderer.textureLookup(setData, cardTypeData)));
            loadingArt = true;
            return;
        }

        // A pip that showed a special energy card before lets go of its picture.
        if (loadingArt)
        {
            assetBundleMaterial.LoadAsset(null);
            loadingArt = false;
        }
        Symbol.Texture = shown ? pipTexture ?? typeTexture(type) : plusTexture;
    }

    private Texture? typeTexture(VexlingTypes? type) =>
        GetResourcesPipTexture(type?.ToString().ToLower(CultureInfo.InvariantCulture) ?? "");
}
