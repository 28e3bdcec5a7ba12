/*
 * Turns the attributes of a card or avatar item into typed components of a DataComposition. Apart
 * from ImageData, which reads its attribute live, they take their attribute values once, when
 * built, with defaults for missing ones. RarityData finishes its work on attaching, where it looks
 * up the foil and set components, so those must be in the composition by then. EvolutionData
 * relies on the CardTypeData passed to it, and its sorted place may come from a numbering that is
 * put off until the first read.
 */
using jux.avatar;
using A = jux.cards.attributes.GameAttributes;

namespace jux.cards;

/// <summary>The set of a card and its number in it.</summary>
public sealed class CardSetData(ReadOnlyAttributes attrs, ArchetypeID id) : DataComponent
{
    private const int FirstPaddedSet = 107;

    public string Set { get; } = attrs.Peek(A.Set) ?? "";
    public int SetNumber { get; } = attrs.Peek(A.SetNumber) ?? 0;
    public int CollectionNumber { get; } = attrs.Peek(A.CollectionNumber) ?? 0;
    /// <summary>
    /// The table is keyed by lower-case code, so the set is lowered first, independently of the
    /// culture; an unknown set counts as not promotional.
    /// </summary>
    public bool IsPromo { get; } =
        CardConstants.SetInfo.SetsByLowerCode.GetValueOrDefault(attrs.Peek(A.Set)?.ToLowerInvariant() ?? "")?.Promo ?? false;
    /// <summary>
    /// A card that names no original print is its own original.
    /// </summary>
    public ArchetypeID OriginalPrintID { get; } = attrs.Peek(A.OriginalPrintID) ?? id;
    public bool UsesFancyCollectionNumberString { get; } = attrs.Has(A.CollectionNumberString);
    /// <summary>
    /// The card's own text wins. Otherwise number 7 in set 106 gives "7", while from set 107 on
    /// CardNaming.NumberFormat applies. A missing set number fails the comparison and so gives the
    /// plain form.
    /// </summary>
    public string CollectionNumberAsString { get; } =
        attrs.Peek(A.CollectionNumberString)
        ?? (attrs.Peek(A.CollectionNumber) ?? 0).ToString(attrs.Peek(A.SetNumber) >= FirstPaddedSet ? CardNaming.NumberFormat : "D");

    /// <summary>The number as the card prints it: its own printed form where it has one, else padded in every set.</summary>
    public string PrintedNumber =>
        UsesFancyCollectionNumberString
            ? CollectionNumberAsString
            : CollectionNumber.ToString(CardNaming.NumberFormat, System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>What kind of card an archetype is.</summary>
public sealed class CardTypeData(ReadOnlyAttributes attrs) : DataComponent
{
    public CardTypes CardType { get; } = attrs.Peek(A.CardType) ?? CardTypes.UNSET;
    public VexlingTypes[]? EnergyTypes { get; } = attrs.Peek(A.Types);
    public bool HasZOAbilities { get; } = attrs.Peek(A.ZOAbilities) is { Length: > 0 };
    public bool IsIZ { get; } = attrs.Peek(A.IsIZCard) ?? false;
    /// <summary>
    /// The initializer stores the raw attribute and the getter masks it, so a trainer type on a
    /// card of another kind reads as UNSET.
    /// </summary>
    public TrainerTypes TrainerType
    {
        get => IsTrainer ? field : TrainerTypes.UNSET;
    } = attrs.Peek(A.TrainerType) ?? TrainerTypes.UNSET;
    public bool IsSpecialEnergy { get; } = attrs.Peek(A.IsSpecialEnergy) ?? false;
    /// <summary>
    /// The stored value says only that the set matches; the getter adds that the card must be an
    /// energy.
    /// </summary>
    public bool IsFreeEnergy
    {
        get => IsEnergy && field;
    } = attrs.Peek(A.Set) == SetCodes.FreeEnergy;
    public bool IsLeague { get; } = attrs.HasTag(CardTags.League);
    public bool HasMarkerTag { get; } = attrs.HasTag(CardTags.GroupedByName);
    public bool ShowsLeagueOverlay { get; } = attrs.Has(A.ShowLeagueOverlay);
    public bool HasFlagText200200 { get; } = attrs.Has(A.FlagText200200);
    /// <summary>
    /// An energy card's options are flattened in order with duplicates kept: [Fire, Water] and
    /// [Grass] give Fire, Water, Grass. Without options the result is empty, not null. Cards of
    /// other kinds give null unless they are a Tessil, which provides its own types.
    /// </summary>
    public VexlingTypes[]? ProvidedEnergyTypes { get; } =
        attrs.Peek(A.CardType) switch
        {
            CardTypes.Energy => [.. attrs.Peek(A.EnergyProvided)?.Options.SelectMany(option => option) ?? []],
            CardTypes.Vexling or CardTypes.TessilHalf => attrs.Peek(A.Types),
            _ => attrs.Peek(A.IsTessil) == true ? attrs.Peek(A.Types) : null,
        };

    public bool IsVexling => CardType == CardTypes.Vexling;
    public bool IsTrainer => CardType == CardTypes.TrainerCard;
    public bool IsEnergy => CardType == CardTypes.Energy;
    public bool IsBasicEnergy => IsEnergy && !IsSpecialEnergy;
    /// <summary>
    /// The first type provided; the pattern fails on both null and an empty array, which give
    /// UNSET.
    /// </summary>
    public VexlingTypes PrimaryEnergyType => ProvidedEnergyTypes is [var first, ..] ? first : VexlingTypes.UNSET;
}

/// <summary>A creature's stage and family.</summary>
public sealed class EvolutionData(ReadOnlyAttributes attrs, CardTypeData type, TypedID archetypeID) : DataComponent, IPresorted
{
    public bool IsTessil { get; } = attrs.Peek(A.IsTessil) ?? false;
    /// <summary>
    /// A Tessil reports that stage whatever its stage attribute says.
    /// </summary>
    public VexlingStage Stage
    {
        get => IsTessil ? VexlingStage.Tessil : field;
    } = attrs.Peek(A.EvolutionStage) ?? VexlingStage.UNSET;
    public LocalizableText? EvolvesFrom { get; } = attrs.Peek(A.EvolvesFrom);
    public string EvolvesFromName { get; } = L.LocalizeIfNeeded(attrs.Peek(A.EvolvesFrom)?.DisplayText) ?? "";
    public string? EvolutionNote { get; } = attrs.Peek(A.EvolutionNote);
    public int VexlingFamily { get; } = attrs.Peek(A.VexlingFamily) ?? 0;
    /// <summary>
    /// Reading first runs the numberings that are due, so a place is never read before they have
    /// set it. The setter must not do so, as the numbering itself writes through it.
    /// </summary>
    public int PresortedIndex
    {
        get
        {
            PresortNumbering.Settle();
            return field;
        }
        set;
    }

    /// <summary>
    /// Stage hides the stored stage of a Tessil, so a Tessil is never one of these, even if its
    /// attribute says Stage1.
    /// </summary>
    public bool IsRuxa => type.IsIZ && Stage == VexlingStage.Stage1;
    public bool FromFossil => EvolutionNote?.Contains(CardNaming.FossilWord, StringComparison.OrdinalIgnoreCase) ?? false;
    /// <summary>
    /// Looked up at each read, so names that arrive after the component was built still show; an
    /// unknown family gives an empty text.
    /// </summary>
    public string VexlingFamilyString => CardConstants.FamilyNames.GetValueOrDefault(VexlingFamily)?.DisplayText ?? "";

    /// <summary>
    /// PresortComparer compares hash codes when set, number and foil all tie. Taking the hash from
    /// the id makes that last step depend on the card and not on the component object.
    /// </summary>
    public override int GetHashCode() => archetypeID.GetHashCode();

    /// <summary>By the name of the earlier stage.</summary>
    public sealed class EvolvesFromComparer : PresortComparer<EvolutionData>
    {
        protected override int compare(EvolutionData x, EvolutionData y) =>
            StringComparer.OrdinalIgnoreCase.Compare(x.EvolvesFromName, y.EvolvesFromName);
    }
}

/// <summary>How a card shimmers.</summary>
public abstract class FoilLookup : DataComponent, IVersionedModel
{
    public virtual ulong Version => 0;
    public virtual FoilMasks FoilMask { get; protected set; }
    public virtual FoilEffects[] FoilEffects { get; protected set; } = [];
    public virtual int? FoilIntensity { get; protected set; }
    public virtual bool IsFullArt { get; protected set; }
    /// <summary>
    /// A mask alone is enough. Without one there must be effects and none of them may be None, so
    /// [None, KtSecret] is not foil. The enum's name is qualified because the array property of the
    /// same name hides it here.
    /// </summary>
    public virtual bool IsFoil =>
        FoilMask != FoilMasks.None || (FoilEffects.Length > 0 && !FoilEffects.Contains(Quib.enums.FoilEffects.None));
    public virtual bool IsParallelFoil => FoilMask == FoilMasks.Reverse;

    /// <summary>The main effect, then the others; the transparent one is drawn last.</summary>
    protected static FoilEffects[] orderEffects(FoilEffects? main, FoilEffects[]? further)
    {
        // This may be the attribute's own array, so both branches below return a new one. A main
        // effect of KtSecret does not stay first: with one other effect it ends up second.
        FoilEffects[] all = main is { } first ? [first, .. further ?? []] : further ?? [];
        // One effect or none is in order already, and needs no sorting machinery; every card of a large load comes here.
        return all.Length <= 1 ? [.. all] : [.. all.OrderBy(sortTransparencySupported)];
    }

    // A sort key, not a comparison: ordering by it is a stable partition, so the other effects keep their order.
    private static int sortTransparencySupported(FoilEffects effect) => effect == Quib.enums.FoilEffects.KtSecret ? 1 : 0;
}

/// <summary>The foil of a card definition.</summary>
public sealed class ArchetypeFoilData : FoilLookup
{
    /// <summary>
    /// With no foil attributes the mask is None and the effects are empty, so IsFoil is false.
    /// </summary>
    public ArchetypeFoilData(ReadOnlyAttributes attrs)
    {
        FoilMask = attrs.Peek(A.FoilMask) ?? FoilMasks.None;
        FoilEffects = orderEffects(attrs.Peek(A.FoilEffect), attrs.Peek(A.FoilEffects));
        FoilIntensity = attrs.Peek(A.FoilIntensity);
        IsFullArt = attrs.Peek(A.IsFullArt) ?? false;
    }
}

/// <summary>An archetype's rarity and its place on the sorted scale.</summary>
public sealed class RarityData(ReadOnlyAttributes attrs, bool isAvatarItem) : DataComponent
{
    /// <summary>
    /// Each code must also be the name of a CardConstants.Rarity value, and the value after that
    /// one must stand for the foil version, since attaching parses the code and adds 1.
    /// </summary>
    private static readonly string[] promoSets =
    [
        SetCodes.PromoQN,
        SetCodes.PromoKWTB,
        SetCodes.PromoJF,
        SetCodes.PromoZK,
        SetCodes.PromoKTLM,
    ];

    /// <summary>
    /// An avatar item has its rarity only inside a text key: prefix and suffix are cut off and the
    /// rest is parsed as a Rarities name, with Common as the default.
    /// </summary>
    public Rarities Rarity { get; } =
        isAvatarItem
            ? EnumUtil.ParseOrDefault(
                attrs.Peek(A.AvatarRarity)?.ID.Replace(AvatarTexts.RarityKeyPrefix, "").Replace(AvatarTexts.RarityKeySuffix, ""),
                Rarities.Common
            )
            : attrs.Peek(A.Rarity) ?? Rarities.UNSET;
    /// <summary>
    /// An absent attribute gives UNSET, whereas one that is present without a value gives Common.
    /// </summary>
    public Rarities SecondaryRarity { get; } =
        attrs.Has(A.SecondaryRarity) ? attrs.Peek(A.SecondaryRarity) ?? Rarities.Common : Rarities.UNSET;
    /// <summary>
    /// Either the tag or the rarity is enough; the stored value holds only the tag.
    /// </summary>
    public bool IsMorix
    {
        get => field || Rarity == Rarities.Morix;
    } = attrs.HasTag(CardTags.Morix);
    public bool IsAvatarItem { get; } = isAvatarItem;
    public CardConstants.Rarity SortedRarity { get; set; }

    public bool IsUzo => Rarity == Rarities.Uzo;
    public bool IsRareKelvoss => Rarity == Rarities.RareKelvoss;

    protected override void attaching(DataComposition composition)
    {
        // A missing foil component counts as not foil, and a missing set as no promotional set.
        // The promotional set is tested first and overwrites any SortedRarity; otherwise a value
        // set beforehand is kept unless it is DisplayNone.
        var isFoil = composition.TryGetOne<FoilLookup>()?.IsFoil ?? false;
        var set = composition.TryGetOne<CardSetData>()?.Set;

        // Each promotional set is named as its value on the scale.
        if (promoSetOf(set) is { } promo)
            SortedRarity = EnumUtil.Parse<CardConstants.Rarity>(promo) + (isFoil ? 1 : 0);
        else if (SortedRarity == CardConstants.Rarity.DisplayNone)
            SortedRarity = CardConstants.EnumRarityToSortedRarity(Rarity, isFoil);
    }

    // A loop rather than a search with a closure, which every card of a load would allocate.
    private static string? promoSetOf(string? set)
    {
        // Returns the code as listed, not as the card spells it, because the caller parses it as
        // an enum name. A null set matches none.
        foreach (var code in promoSets)
            if (code.Equals(set, StringComparison.OrdinalIgnoreCase))
                return code;
        return null;
    }
}

/// <summary>Where an avatar item is worn, and by whom.</summary>
public sealed class AvatarItemData(ReadOnlyAttributes attrs) : DataComponent
{
    public AvatarTypes.Group Group { get; } = attrs.Peek(A.AvatarGroup) ?? AvatarTypes.Group.UNSET;
    public LocalizableText Collection { get; } = attrs.Peek(A.AvatarCollection) ?? new("");
    /// <summary>
    /// An item that states no gender counts as Male, not as unset.
    /// </summary>
    public GenderTypes Gender { get; } = attrs.Peek(A.Gender) ?? GenderTypes.Male;
}

/// <summary>The teams to which a card belongs.</summary>
public sealed class VexlingTeamsData(ReadOnlyAttributes attrs) : DataComponent
{
    public VexlingTeams[] Teams { get; } = attrs.Peek(A.Teams) ?? [];

    public bool IsTeamDolmir => Teams.Contains(VexlingTeams.TeamDolmir);
    public bool IsTeamUrvo => Teams.Contains(VexlingTeams.TeamUrvo);
    public bool IsTeamTorvu => Teams.Contains(VexlingTeams.TeamTorvu);
}

/// <summary>A card's tags.</summary>
public sealed class CardTagData : DataComponent
{
    /// <summary>
    /// Read by reflection, so a new public field of CardTags is known without a change here.
    /// GetValue(null) works only for static fields and constants; an instance field would throw.
    /// </summary>
    private static readonly HashSet<object?> known = [.. typeof(CardTags).GetFields().Select(tag => tag.GetValue(null))];

    public CardTagData(ReadOnlyAttributes attrs)
    {
        // Unknown tags are logged but stay in the list.
        Tags = attrs.Peek(A.Tags) ?? [];
        foreach (var tag in Tags.Where(tag => !known.Contains(tag)))
            Log.Warning($"Unknown card tag {tag}");
    }

    public string[] Tags { get; }

    public bool IsDrevokasht => Tags.Contains(CardTags.Drevokasht);
    public bool IsYellowA => Tags.Contains(CardTags.YellowA);
    public bool IsVokSarn => Tags.Contains(CardTags.VokSarn);
    public bool IsLeague => Tags.Contains(CardTags.League);
    public bool IsShinyVexling => Tags.Contains(CardTags.ShinyVexling);
    public bool IsMorix => Tags.Contains(CardTags.Morix);
    public bool IsVexlingQ => Tags.Contains(CardTags.VexlingQ);
    /// <summary>
    /// True for the PromoExclusive tag.
    /// </summary>
    public bool HasTag8 => Tags.Contains(CardTags.PromoExclusive);
    public bool IsOrvelaDanthe => Tags.Contains(CardTags.OrvelaDanthe);
    public bool IsKesmoDanthe => Tags.Contains(CardTags.KesmoDanthe);
    public bool IsPlovinDanthe => Tags.Contains(CardTags.PlovinDanthe);
}

/// <summary>A card's abilities, in display order.</summary>
public sealed class CardAbilitiesData(ReadOnlyAttributes attrs) : DataComponent
{
    /// <summary>
    /// Sorted builds a new list, so the attribute's own collection keeps its order; a missing
    /// attribute gives an empty list.
    /// </summary>
    public List<JuxAbilityDescription> AbilityDescriptions { get; } =
        JuxAbilityDescriptionSortUtils.Sorted(attrs.Peek(A.AbilityDescriptions));

    public bool HasZamoAbility => has(CardConstants.AbilityTypes.ZamoAbility);
    public bool HasZamoBody => has(CardConstants.AbilityTypes.ZamoBody);
    public bool HasZamoPower => has(CardConstants.AbilityTypes.ZamoPower);
    public bool HasDenrikTovash => has(CardConstants.AbilityTypes.DenrikTovash);

    private bool has(CardConstants.AbilityTypes kind) => AbilityDescriptions.Exists(ability => ability.AbilityType == kind);
}

/// <summary>The image named by an attribute.</summary>
public sealed class ImageData(Attribute<string> image) : ImageLookup
{
    /// <summary>
    /// Version and name both come from the attribute at each read, so a change to it shows in both.
    /// A clone shares the same attribute.
    /// </summary>
    public override ulong Version => image.Version;

    public override ImageData Clone() => new(image);

    protected override string? imageName() => image.Value;
}
