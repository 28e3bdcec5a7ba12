using System.Globalization;

namespace jux.playmat;

/// <summary>
/// The icon of an energy card in a list: its type's symbol, the built-in icon of a known special energy card, or else the special card's
/// own round picture from its set's bundle once that has loaded.
/// </summary>
public sealed class EnergyIconTextureRenderer : Behaviour
{
    private static readonly Dictionary<string, string> specialEnergyKeys = SpecialEnergyIcons.BuiltIn.ToDictionary(
        name => name,
        SpecialEnergyIcons.KeyOf
    );

    [Authored]
    public TextureWidget iconTexture = null!;

    [Authored]
    public AssetBundleTexture assetBundleTexture = null!;

    private ResourceLoader? resources;
    private string cardName = "";
    private string set = "";
    private string cardNumber = "";
    private string defaultEnergyType = "";
    private bool isSpecialEnergy;

    protected override void OnCreate() => resources = Finder.TryFind<ResourceLoader>();

    public void SetData(EntityComponent entity)
    {
        var card = entity.Composition;
        var number = card?.TryGetOne<CollectorNumberLookup>();
        var kind = card?.TryGetOne<CardKindLookup>();
        cardName = card?.TryGetOne<EntityNameData>()?.CardName ?? "";
        set = number?.Set ?? "";
        cardNumber = number is not null && kind is not null ? CardImageRenderer.textureLookup(number, kind) : "";
        if (kind?.EnergyProvided is [var first, ..])
            defaultEnergyType = first.ToString();
        isSpecialEnergy = kind?.IsSpecialEnergy == true;
        postSetData();
    }

    /// <summary>The same from a card's definition, as a list of the collection shows it.</summary>
    public void SetData(ArchetypeComponent arch)
    {
        var type = arch.TryGetOne<CardTypeData>();
        cardName = arch.TryGetOne<NameLookup>()?.Name ?? "";
        set = arch.Set();
        cardNumber = (arch.TryGetOne<CardSetData>()?.CollectionNumber ?? 0).ToString(CardNaming.NumberFormat, CultureInfo.InvariantCulture);
        defaultEnergyType = type?.ProvidedEnergyTypes is [var first, ..] ? first.ToString().ToLowerInvariant() : "";
        isSpecialEnergy = type?.IsSpecialEnergy == true;
        postSetData();
    }

    /// <summary>The built-in icon of a special energy card's name; a name without one is its own key, which finds nothing.</summary>
    public static string GetSpecialEnergyResourceKey(string name) => specialEnergyKeys.GetValueOrDefault(name, name);

    public Texture? GetResourcesIconTexture(string resourceKey) => ResourceLoader.GetTexture(resources, resourceKey);

    private void postSetData()
    {
        var typeIcon = GetResourcesIconTexture(string.Format(CardNaming.EnergySymbol, defaultEnergyType));
        if (!isSpecialEnergy)
        {
            assetBundleTexture.LoadAsset(null);
            iconTexture.Texture = typeIcon;
            return;
        }

        if (GetResourcesIconTexture(GetSpecialEnergyResourceKey(cardName)) is { } named)
        {
            assetBundleTexture.LoadAsset(null);
            iconTexture.Texture = named;
            return;
        }

        assetBundleTexture.SetDefaultTexture(typeIcon);
        assetBundleTexture.LoadAsset(string.Format(CardNaming.Pip, set, cardNumber));
    }
}
