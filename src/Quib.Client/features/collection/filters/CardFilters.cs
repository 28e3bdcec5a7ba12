namespace jux.collection;

/// <summary>Passes the cards and items that are legal in one deck format.</summary>
public sealed class DeckFormatFilter(DeckValidationFormats.DeckValidationTypes format) : TypedFilterModel<ArchetypeComponent>
{
    public override bool Filter(ArchetypeComponent item) => item.GetValidFormatsForArchetype().Contains(format);
}

/// <summary>Passes the cards that are marked new, or those that are not.</summary>
public sealed class NewItemFilter : TypedFilterModel<ArchetypeComponent>
{
    private readonly bool cardIsNew;
    private readonly NewCollectionItems newItems = Finder.FindOrThrow<NewCollectionItems>();

    public NewItemFilter(bool cardIsNew)
    {
        this.cardIsNew = cardIsNew;
        SetFilterState(false);
    }

    public override bool Filter(ArchetypeComponent item) => newItems.IsNew(item.ArchetypeID) == cardIsNew;
}

/// <summary>Passes the cards with an attack of exactly this energy cost, or of at least it.</summary>
public sealed class AttackCostFilter : TypedFilterModel<ArchetypeComponent>
{
    private readonly int cost;
    private readonly bool orMore;

    public AttackCostFilter(int cost)
        : this(cost, orMore: false) { }

    public AttackCostFilter(int cost, bool orMore)
    {
        (this.cost, this.orMore) = (cost, orMore);
        SetFilterState(false);
    }

    public override bool Filter(ArchetypeComponent item) =>
        CardAbilityFilters
            .Attacks(item)
            .Select(attack => attack.Cost?.Values.Sum() ?? 0)
            .Any(total => total == cost || (orMore && total > cost));
}

/// <summary>Passes the cards with an attack that asks for energy of this colour.</summary>
public sealed class AttackColorFilter : TypedFilterModel<ArchetypeComponent>
{
    private readonly VexlingTypes color;

    public AttackColorFilter(VexlingTypes color)
    {
        this.color = color;
        SetFilterState(false);
    }

    public override bool Filter(ArchetypeComponent item) =>
        CardAbilityFilters.Attacks(item).Any(attack => attack.Cost?.ContainsKey(color) ?? false);
}

/// <summary>Passes special or basic energy cards.</summary>
public sealed class EnergyKindFilter : TypedFilterModel<ArchetypeComponent>
{
    private readonly CardConstants.CardType cardKind;

    public EnergyKindFilter(CardConstants.CardType cardKind)
    {
        this.cardKind = cardKind;
        SetFilterState(false);
    }

    public override bool Filter(ArchetypeComponent item) =>
        cardKind switch
        {
            CardConstants.CardType.SpecialEnergy => item.IsSpecialEnergy(),
            CardConstants.CardType.Energy => item.IsBasicEnergy(),
            _ => false,
        };
}

/// <summary>
/// Passes the cards of one rarity class: common, uncommon, rare, promo, or holo and everything rarer. A promo counts only
/// as a promo, and the very-rare filter passes nothing, since a very rare card counts as holo.
/// </summary>
public sealed class RarityFilter : TypedFilterModel<ArchetypeComponent>
{
    private readonly Rarities rarity;

    public RarityFilter(Rarities rarity)
    {
        this.rarity = rarity;
        SetFilterState(false);
    }

    public override bool Filter(ArchetypeComponent item)
    {
        if (item.TryGetOne<CardSetData>() is { IsPromo: true })
            return rarity == Rarities.RarePromo;
        if (item.TryGetOne<RarityData>() is not { } data)
            return rarity == Rarities.RareHolo;

        return data.Rarity switch
        {
            Rarities.UNSET => false,
            Rarities.Common or Rarities.Uncommon or Rarities.Rare or Rarities.RarePromo => rarity == data.Rarity,
            Rarities.DisplayNone or Rarities.medium or Rarities.PromoExclusive or Rarities.Token or Rarities.Unassigned => false,
            _ => rarity == Rarities.RareHolo,
        };
    }
}

/// <summary>Passes the cards that are legal now in one format while checked. Read directly, not through a group.</summary>
public sealed class FormatFilter : TypedFilterModel<ArchetypeComponent>
{
    private readonly CollectionFilterModel.FilterValidation validation;

    public FormatFilter(CollectionFilterModel.FilterValidation validation)
    {
        this.validation = validation;
        SetFilterState(false);
    }

    private FormatLegalityProvider formatProvider => field ??= Finder.FindOrThrow<FormatLegalityProvider>();

    public override bool Filter(ArchetypeComponent item) =>
        validation switch
        {
            CollectionFilterModel.FilterValidation.Unlimited => true,
            _ when !FilterState => true,
            CollectionFilterModel.FilterValidation.Modified => formatProvider.IsModifiedLegal(item.ArchetypeID),
            CollectionFilterModel.FilterValidation.Expanded => formatProvider.IsExpandedLegal(item.ArchetypeID),
            CollectionFilterModel.FilterValidation.Legacy => formatProvider.IsLegacyLegal(item.ArchetypeID),
            _ => false,
        };
}

/// <summary>Passes the creature cards of one stage; a growing card of the first stage counts under its own attribute instead.</summary>
public sealed class EvolutionStageFilter : TypedFilterModel<ArchetypeComponent>
{
    private readonly VexlingStage stage;

    public EvolutionStageFilter(VexlingStage stage)
    {
        this.stage = stage;
        SetFilterState(false);
    }

    public override bool Filter(ArchetypeComponent item) =>
        item.TryGetOne<EvolutionData>() is { IsRuxa: false } evolution && evolution.Stage == stage;
}

/// <summary>Passes the cards of exactly this retreat cost, or of at least it.</summary>
public sealed class RetreatCostFilter : TypedFilterModel<ArchetypeComponent>
{
    private readonly int cost;
    private readonly bool orMore;

    public RetreatCostFilter(int cost)
        : this(cost, orMore: false) { }

    public RetreatCostFilter(int cost, bool orMore)
    {
        (this.cost, this.orMore) = (cost, orMore);
        SetFilterState(false);
    }

    public override bool Filter(ArchetypeComponent item) => item.RetreatCost() is var total && (total == cost || (orMore && total > cost));
}

/// <summary>The attacks of a card, which the cost and colour filters read.</summary>
internal static class CardAbilityFilters
{
    public static IEnumerable<Attack> Attacks(ArchetypeComponent item) =>
        item.TryGetOne<CardAbilitiesData>()
            ?.AbilityDescriptions.OfType<Attack>()
            .Where(attack => attack.AbilityType == CardConstants.AbilityTypes.Attack)
        ?? [];
}
