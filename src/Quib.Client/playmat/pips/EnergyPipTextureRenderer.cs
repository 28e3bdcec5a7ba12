using System.Globalization;

namespace jux.playmat;

/// <summary>
/// Shows on an energy pip the symbol of its card: one named after the card when there is one, else its energy type's, or a plus on the pip
/// that stands for the groups that do not fit.
/// </summary>
public sealed class EnergyPipTextureRenderer : Subscriber<PipDisplayData>
{
    /// <summary>Built-in pip pictures are found by this prefix and the card's name, or its energy type in lower case.</summary>
    public const string PipTexturePrefix = "symbols/energy_";

    [Authored]
    public TextureWidget Symbol = null!;

    [Authored]
    public SceneObject Plus = null!;

    private ResourceLoader resources = null!;
    private EntityNameData? nameData;
    private CardKindLookup? cardTypeData;
    private ulong cachedNameDataVersion;
    private ulong cachedPipVisVersion;

    protected override void OnCreate() => resources = Finder.FindOrThrow<ResourceLoader>();

    protected override void modelChanged()
    {
        nameData = Data.TryGetOne<EntityNameData>();
        cardTypeData = Data.TryGetOne<CardKindLookup>();
        (cachedNameDataVersion, cachedPipVisVersion) = (0, 0);
    }

    protected override void update()
    {
        if (Model is null || nameData is null || (nameData.Version == cachedNameDataVersion && Model.Version == cachedPipVisVersion))
            return;

        (cachedNameDataVersion, cachedPipVisVersion) = (nameData.Version, Model.Version);
        choose();
    }

    public Texture? GetResourcesPipTexture(string currentName) => resources.GetTexture(PipTexturePrefix + currentName);

    private void choose()
    {
        var type = cardTypeData?.EnergyProvided is [var first, ..] ? first : (VexlingTypes?)null;
        if (string.IsNullOrEmpty(nameData!.CardName) && type is null)
            return;

        var shown = Model.DisplayPipTexture;
        if (Plus.ActiveSelf == shown)
            Plus.SetActive(!shown);
        Symbol.Enabled = shown;
        if (shown)
            Symbol.Texture =
                (string.IsNullOrEmpty(nameData.CardName) ? null : GetResourcesPipTexture(nameData.CardName))
                ?? GetResourcesPipTexture(type?.ToString().ToLower(CultureInfo.InvariantCulture) ?? "");
    }
}
