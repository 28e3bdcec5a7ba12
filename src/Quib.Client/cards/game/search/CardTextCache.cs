using System.Text;

namespace jux.cards;

/// <summary>Fills the card search database, and reads often-used attributes by archetype id.</summary>
public static class CardTextCache
{
    public static readonly ArchetypeIntAccessor VexlingFamily = new(GameAttributes.VexlingFamily);
    public static readonly ArchetypeIntAccessor PackSize = new(GameAttributes.PackSize);
    public static readonly ArchetypeIntAccessor HitPoints = new(GameAttributes.HitPoints);
    public static readonly ArchetypeIntAccessor RetreatCost = new(GameAttributes.RetreatCost);
    public static readonly ArchetypeIntAccessor WeaknessAmount = new(GameAttributes.WeaknessAmount);
    public static readonly ArchetypeIntAccessor ResistanceAmount = new(GameAttributes.ResistanceAmount);
    public static readonly ArchetypeIntAccessor CollectionNumber = new(GameAttributes.CollectionNumber);
    public static readonly ArchetypeIntAccessor FoilIntensity = new(GameAttributes.FoilIntensity);
    public static readonly ArchetypeFlagAccessor IsThemeDeck = new(GameAttributes.IsThemeDeck);
    public static readonly ArchetypeFlagAccessor IsHidden = new(GameAttributes.IsHidden);
    public static readonly ArchetypeFlagAccessor Flag10980 = new(GameAttributes.Flag10980);
    public static readonly ArchetypeFlagAccessor IsSecret = new(GameAttributes.IsSecret);
    public static readonly ArchetypeAttributeAccessor<ArchetypeID[]> ContainedArchetypes = new(GameAttributes.ContainedArchetypes);
    public static readonly ArchetypeIntAccessor Int201360 = new(GameAttributes.Int201360);
    public static readonly ArchetypeStringAccessor CoinAsset = new(GameAttributes.CoinAsset);
    public static readonly ArchetypeStringAccessor Set = new(GameAttributes.Set);
    public static readonly ArchetypeStringAccessor Description = new(GameAttributes.Description);
    public static readonly ArchetypeStringAccessor DescriptionText2 = new(GameAttributes.DescriptionText2);
    public static readonly ArchetypeStringAccessor DescriptionText3 = new(GameAttributes.DescriptionText3);
    public static readonly ArchetypeStringAccessor DescriptionText1 = new(GameAttributes.DescriptionText1);
    public static readonly ArchetypeStringAccessor CollectionNumberString = new(GameAttributes.CollectionNumberString);
    public static readonly ArchetypeStringAccessor ProductAsset = new(GameAttributes.ProductAsset);
    public static readonly ArchetypeStringAccessor GameText = new(GameAttributes.GameText);
    public static readonly ArchetypeStringAccessor WeaknessOperator = new(GameAttributes.WeaknessOperator);
    public static readonly ArchetypeStringAccessor ResistanceOperator = new(GameAttributes.ResistanceOperator);
    public static readonly ArchetypeStringAccessor DeckBoxPrimaryColor = new(GameAttributes.DeckBoxPrimaryColor);
    public static readonly ArchetypeStringAccessor DeckBoxSecondaryColor = new(GameAttributes.DeckBoxSecondaryColor);
    public static readonly ArchetypeStringAccessor DeckBoxColor = new(GameAttributes.DeckBoxColor);
    public static readonly ArchetypeStringAccessor DeckBoxAccentColor = new(GameAttributes.DeckBoxAccentColor);
    public static readonly ArchetypeStringAccessor SecondaryDeckImage = new(GameAttributes.SecondaryDeckImage);
    public static readonly ArchetypeStringAccessor AvatarCollection = new(GameAttributes.AvatarCollection);
    public static readonly ArchetypeAttributeAccessor<VexlingTypes[]> Types = new(GameAttributes.Types);
    public static readonly ArchetypeAttributeAccessor<VexlingTypes[]> Weakness = new(GameAttributes.Weakness);
    public static readonly ArchetypeAttributeAccessor<CardTypes?> CardType = new(GameAttributes.CardType);
    public static readonly ArchetypeAttributeAccessor<FoilMasks?> FoilMask = new(GameAttributes.FoilMask);
    public static readonly ArchetypeAttributeAccessor<FoilEffects?> FoilEffect = new(GameAttributes.FoilEffect);
    public static readonly ArchetypeAttributeAccessor<FoilEffects[]> FoilEffects = new(GameAttributes.FoilEffects);
    public static readonly ArchetypeAttributeAccessor<string[]> ContainedInDecks = new(GameAttributes.ContainedInDecks);
    public static readonly ArchetypeAttributeAccessor<ArchetypeID> LinkedArchetypeID = new(GameAttributes.LinkedArchetypeID);
    public static readonly ArchetypeIntAccessor SetNumber = new(GameAttributes.SetNumber);
    public static readonly ArchetypeAttributeAccessor<GenderTypes?> Gender = new(GameAttributes.Gender);
    public static readonly ArchetypeAttributeAccessor<PackRarityData[]> PackRarities = new(GameAttributes.PackRarities);
    public static readonly ArchetypeAttributeAccessor<VexlingTypes?> Resistance = new(GameAttributes.Resistance);

    private const string FoilKey = "cards.search.foil";
    private const string MorixKey = "cards.search.morix";

    /// <summary>Rebuilds the search database as soon as the archetypes are loaded.</summary>
    public static IEnumerator SetUpCache()
    {
        var archetypes = Archetypes.Find();
        while (!archetypes.Initialized)
            yield return null;

        var db = Finder.FindOrThrow<AttributeDB>();
        if (!db.Initialized)
            db.InitWithIntegrityCheck(new AttributeDatabaseConfig(), useExclusiveMode: true);
        db.Clear();
        db.BeginTransaction();
        try
        {
            setUpDB(db, archetypes.All.Values);
            db.EndTransaction();
        }
        finally
        {
            db.RollbackTransaction();
        }
    }

    public static List<JuxAbilityDescription> GetAbilityDescriptions(Guid guid) =>
        abilitiesOf(Archetypes.Find().All[new ArchetypeID(guid)]);

    public static DataComposition CachedViewModel(ArchetypeID id) => Archetypes.Find().All[id].Composition!;

    public static string VexlingFamilyString(Guid guid) =>
        CardConstants.FamilyNames.GetValueOrDefault(VexlingFamily.ValueFor(guid))?.DisplayText ?? "";

    public static string? GetLocalizedDescription(ArchetypeID id)
    {
        var pieces = new[] { DescriptionText1, DescriptionText2, DescriptionText3 }
            .Select(text => text.ValueFor(id))
            .Where(text => text != "")
            .ToList();
        return pieces.Count == 0 ? L.LocalizeIfNeeded(Description.ValueFor(id)) : string.Join('\n', pieces.Select(L.LocalizeIfNeeded));
    }

    private static List<JuxAbilityDescription> abilitiesOf(ArchetypeComponent archetype) =>
        archetype.TryGetOne<CardAbilitiesData>()?.AbilityDescriptions ?? [];

    private static void setUpDB(AttributeDB db, ICollection<ArchetypeComponent> archetypes)
    {
        var abilityIds = archetypes.SelectMany(abilitiesOf).Select(ability => ability.AbilityID).OfType<AbilityID>().ToHashSet();
        foreach (var archetype in archetypes)
            db.SetArchId((Guid)archetype.ArchetypeID);
        foreach (var id in abilityIds)
            db.SetAbilityId(id);
        db.CreateIntToArchetypeId(archetypes.Count);
        db.CreateIntToAbilityId(abilityIds.Count);

        var (foilWord, morixWord) = (L.LT(FoilKey)!.ToLower(), L.LT(MorixKey)!);
        foreach (var archetype in archetypes)
        {
            db.SetSearchable((Guid)archetype.ArchetypeID, cacheSearchableGameText(archetype, foilWord, morixWord));
            db.SetAbilityDescription((Guid)archetype.ArchetypeID, abilitiesOf(archetype));
        }
    }

    private static string cacheSearchableGameText(ArchetypeComponent archetype, string foilWord, string morixWord)
    {
        var text = new StringBuilder();
        void append(string? item) => (text.Length > 0 ? text.Append(' ') : text).Append(item);

        append(archetype.GetOne<NameData>().Name);
        append(archetype.Attributes.Peek(GameAttributes.GameText)?.DisplayText);
        append(archetype.Attributes.Peek(GameAttributes.ExtraGameText)?.DisplayText);
        foreach (var ability in abilitiesOf(archetype).Where(ability => !ability.IgnoreInFiltering))
        {
            append(ability.Title?.DisplayText);
            append(ability.GameText?.DisplayText);
        }
        if (archetype.IsFoil())
            append(foilWord);
        if (archetype.TryGetOne<CardTagData>() is { IsVexlingQ: true })
            append(CardConstants.QSearchToken);
        if (archetype.TryGetOne<RarityData>() is { IsMorix: true })
            append(morixWord);
        var searchable = text.ToString().RemoveDiacritics();
        var energies = SymbolTextUtil.EnergyNameKeys.Where(energy => searchable.Contains(energy.Key));
        return searchable + string.Concat(energies.Select(energy => $" {L.LT(energy.Value)} {SymbolTextUtil.EnergyAliases[energy.Key]}"));
    }
}
