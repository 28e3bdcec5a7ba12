/*
 * Tests an item for a single attribute that is fixed when the filter is made. Filter picks the
 * component that holds the attribute's data and checks a flag, rarity or stage on it, so an item
 * without that component fails, except under NONFOIL. Label builds its text key from the same
 * attribute, which keeps the caption and the test in step.
 */
using System.Globalization;
using Attr = jux.collection.CollectionFilterModel.FilterAttributes;

namespace jux.collection;

/// <summary>Passes the cards that have one marked attribute: a finish, a team, a gift, a marker.</summary>
public sealed class CardAttributeFilter : TypedFilterModel<ArchetypeComponent>
{
    private const string LabelPrefix = "collection.filter.attribute.";

    public CardAttributeFilter(Attr attribute)
    {
        Attribute = attribute;
        // A new filter starts unchecked, as the avatar filters do.
        SetFilterState(false);
    }

    /// <summary>
    /// Set only in the constructor, since both Label and Filter read it afresh on each call.
    /// </summary>
    public Attr Attribute { get; }

    /// <summary>Marks written by the attribute checklist.</summary>
    public bool firstInCategory { get; set; }

    public bool lastInCategory { get; set; }

    public override string Label => LabelPrefix + Attribute.ToString().ToLower(CultureInfo.InvariantCulture);

    /// <summary>
    /// NONFOIL negates the whole pattern, so it is the exact opposite of FOIL and also passes an
    /// item with no FoilLookup. SECRET needs RarityData first, then accepts either a cached secret
    /// mark for the archetype or one of three rarities. TEAM passes a card of any of the three
    /// teams, and VEXLING_Q accepts the tag or the DRUK stage, so a card without CardTagData can
    /// still pass. A new attribute needs its own arm here, or it falls to the last one and matches
    /// nothing.
    /// </summary>
    public override bool Filter(ArchetypeComponent item) =>
        Attribute switch
        {
            Attr.VEXLING_IZ => item.TryGetOne<CardTypeData>() is { IsIZ: true },
            Attr.TESSIL => item.TryGetOne<EvolutionData>() is { IsTessil: true },
            Attr.UZO => item.TryGetOne<RarityData>() is { IsUzo: true },
            Attr.FULL_ART => item.TryGetOne<FoilLookup>() is { IsFullArt: true },
            Attr.LEAGUE => item.TryGetOne<CardTypeData>() is { IsLeague: true },
            Attr.FOIL => item.TryGetOne<FoilLookup>() is { IsFoil: true },
            Attr.TEAM_DOLMIR => item.TryGetOne<VexlingTeamsData>() is { IsTeamDolmir: true },
            Attr.RUXAEVOLUTION => item.TryGetOne<EvolutionData>() is { IsRuxa: true },
            Attr.NONFOIL => item.TryGetOne<FoilLookup>() is not { IsFoil: true },
            Attr.TEAM_URVO => item.TryGetOne<VexlingTeamsData>() is { IsTeamUrvo: true },
            Attr.TEAM_TORVU => item.TryGetOne<VexlingTeamsData>() is { IsTeamTorvu: true },
            Attr.VESKO => item.TryGetOne<RarityData>() is { Rarity: Rarities.RareVesko },
            Attr.HASABILITY => item.TryGetOne<CardAbilitiesData>() is { HasZamoAbility: true },
            Attr.HASZAMOPOWER => item.TryGetOne<CardAbilitiesData>() is { HasZamoPower: true },
            Attr.HASZAMOBODY => item.TryGetOne<CardAbilitiesData>() is { HasZamoBody: true },
            Attr.SECRET => item.TryGetOne<RarityData>() is { } rarity
                && (
                    CardTextCache.IsSecret.HasValue(item.ArchetypeID)
                    || rarity.Rarity is Rarities.RareSecret or Rarities.RareRainbow or Rarities.ChrRareSecret
                ),
            Attr.HASDENRIKTOVASH => item.TryGetOne<CardAbilitiesData>() is { HasDenrikTovash: true },
            Attr.VEXLING_ZO => item.TryGetOne<CardTypeData>() is { HasZOAbilities: true },
            Attr.SHINYVEXLING => item.TryGetOne<CardTagData>() is { IsShinyVexling: true },
            Attr.DREVOKASHT => item.TryGetOne<CardTagData>() is { IsDrevokasht: true },
            Attr.YELLOW_A => item.TryGetOne<CardTagData>() is { IsYellowA: true },
            Attr.MORIX => item.TryGetOne<RarityData>() is { IsMorix: true },
            Attr.BASIC_ENERGY => item.TryGetOne<CardTypeData>() is { IsBasicEnergy: true },
            Attr.SPECIAL_ENERGY => item.TryGetOne<CardTypeData>() is { IsSpecialEnergy: true },
            Attr.TEAM => item.TryGetOne<VexlingTeamsData>() is { } teams && (teams.IsTeamUrvo || teams.IsTeamTorvu || teams.IsTeamDolmir),
            Attr.VOK_SARN => item.TryGetOne<CardTagData>() is { IsVokSarn: true },
            Attr.VEXLING_Q => item.TryGetOne<CardTagData>() is { IsVexlingQ: true }
                || item.TryGetOne<EvolutionData>() is { Stage: VexlingStage.DRUK },
            Attr.ORVELA_DANTHE => item.TryGetOne<CardTagData>() is { IsOrvelaDanthe: true },
            Attr.KESMO_DANTHE => item.TryGetOne<CardTagData>() is { IsKesmoDanthe: true },
            Attr.PLOVIN_DANTHE => item.TryGetOne<CardTagData>() is { IsPlovinDanthe: true },

            // Parallel and special finishes have no card data to test yet, so a list asking for them is empty.
            _ => false,
        };
}
