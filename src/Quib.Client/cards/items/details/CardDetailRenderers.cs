using System.Globalization;

namespace jux.cards.items;

/// <summary>Gives the banned-card mark of a row its card.</summary>
public sealed class CardBannedInfoInitializer : Subscriber<ArchetypeComponent>
{
    [Authored]
    public CardBannedInfoClickBehaviour bannedInfoClickBehaviour = null!;

    protected override void modelChanged() => bannedInfoClickBehaviour.card = Model;
}

/// <summary>The kind of a card: energy, a trainer's kind, or a creature's stage.</summary>
public sealed class CardTypeTextRenderer : Subscriber<CardTypeData>
{
    public const string EnergyKey = "collection.cardType.energy";
    public const string SpecialEnergyKey = "collection.cardType.specialEnergy";
    public const string TrainerKeyFormat = "collection.cardType.trainer.{0}";
    public const string StageKeyFormat = "collection.cardType.stage.{0}";

    [Authored]
    public JuxFTPTextArea typeText = null!;

    protected override void modelChanged() => typeText.Text = TextOf(Model, data.TryGetOne<EvolutionData>());

    /// <summary>A card's kind in words: its energy kind, its trainer kind or its stage; empty for a stage without a name.</summary>
    public static string TextOf(CardTypeData type, EvolutionData? evolution) =>
        (
            type.IsSpecialEnergy ? L.LT(SpecialEnergyKey)
            : type.IsEnergy ? L.LT(EnergyKey)
            : evolution is null && !type.IsVexling ? L.LT(string.Format(CultureInfo.InvariantCulture, TrainerKeyFormat, type.TrainerType))
            : evolution is { Stage: >= VexlingStage.Basic and <= VexlingStage.BROLM }
                ? L.LT(string.Format(CultureInfo.InvariantCulture, StageKeyFormat, evolution.Stage))
            : ""
        ) ?? "";
}

/// <summary>A card's number in its set, padded in the newer sets, or its own printed form where it has one.</summary>
public sealed class CollectionNumberRenderer : Subscriber<CardSetData>
{
    public const string FancyMarker = "#";
    public const string NumericFormat = CardNaming.NumberFormat;
    private const int LastPlainSet = 920;

    [Authored]
    public JuxFTPTextArea textArea = null!;

    protected override void modelChanged() =>
        textArea.Text = Model.UsesFancyCollectionNumberString
            ? L.LT(Model.CollectionNumberAsString.Replace(FancyMarker, "", StringComparison.Ordinal))
            : Model.CollectionNumber.ToString(Model.SetNumber <= LastPlainSet ? "D" : NumericFormat, CultureInfo.CurrentCulture);
}

/// <summary>The rarity symbol of a card; promos show the promo symbol whatever their rarity.</summary>
public sealed class RarityRenderer : Subscriber<ArchetypeComponent>
{
    public const string RAREPROMOSPRITENAME = "RarePromo";
    public const string RARITYSPRITESUFFIX = "Large";
    public const string CommonBase = "Common";
    public const string UncommonBase = "Uncommon";
    public const string RareBase = "Rare";
    public const string HoloBase = "RareHolo";

    [Authored]
    public TextureWidget raritySprite = null!;

    public static string RarityToString(Rarities? rarity) =>
        rarity switch
        {
            null
            or Rarities.UNSET
            or Rarities.Common
            or Rarities.DisplayNone
            or Rarities.medium
            or Rarities.PromoExclusive
            or Rarities.Token
            or Rarities.Unassigned => CommonBase,
            Rarities.Uncommon => UncommonBase,
            Rarities.Rare => RareBase,
            Rarities.RarePromo => RAREPROMOSPRITENAME,
            _ => HoloBase,
        };

    /// <summary>The built-in picture of a sprite name.</summary>
    public static string PicturePath(string spriteName) =>
        string.Format(CultureInfo.InvariantCulture, CardNaming.RaritySpritePattern, spriteName);

    protected override void modelChanged()
    {
        if (Model.TryGetOne<RarityData>() is not { } rarity)
        {
            raritySprite.Enabled = false;
            return;
        }

        var promo = rarity.Rarity == Rarities.RarePromo || Model.TryGetOne<CardSetData>()?.IsPromo == true;
        if (rarity.Rarity == Rarities.DisplayNone && !promo)
        {
            raritySprite.Enabled = false;
            return;
        }

        var name = (promo ? RAREPROMOSPRITENAME : RarityToString(rarity.Rarity)) + RARITYSPRITESUFFIX;
        raritySprite.Texture = Resources.Load<Texture>(PicturePath(name));
        raritySprite.Enabled = raritySprite.Texture is not null;
    }
}

/// <summary>The icon of a card's set, from the set-icon bundle; energies, rewards and avatar items have none.</summary>
public sealed class SetImageRenderer : Subscriber<CardSetData>
{
    public const string ENERGYSETSUFFIX = "_energy";

    [Authored]
    public AssetBundleTexture abt = null!;

    private readonly string[] setBlackList = [SetCodes.AvatarItems, SetCodes.RewardItems, SetCodes.FreeEnergy];

    protected override void dataChanged()
    {
        abt.SceneObject.SetActive(false);
        base.dataChanged();
    }

    protected override void modelChanged()
    {
        var set = Model.Set.ToLowerInvariant();
        var valid =
            set.Length > 0
            && !set.EndsWith(ENERGYSETSUFFIX, StringComparison.Ordinal)
            && !setBlackList.Any(listed => listed.Equals(set, StringComparison.OrdinalIgnoreCase));
        abt.SceneObject.SetActive(valid);
        if (valid)
            abt.LoadAsset(AssetBundleNames.FormatAssetRequest(BundleNames.SetIcons, set));
    }
}

/// <summary>Whether a row's card is the shimmering print or the plain one.</summary>
public sealed class VersionTextRenderer : Subscriber<FoilLookup>
{
    public const string FOILTEXTKEY = "collection.listrenderer.card.version.foiltext";
    public const string NONFOILTEXTKEY = "collection.listrenderer.card.version.nonfoiltext";

    [Authored]
    public JuxFTPTextArea textArea = null!;

    private string? foilText;
    private string? nonFoilText;

    protected override void OnCreate()
    {
        foilText = L.LT(FOILTEXTKEY);
        nonFoilText = L.LT(NONFOILTEXTKEY);
    }

    protected override void modelChanged() => textArea.Text = Model.IsFoil ? foilText : nonFoilText;
}
