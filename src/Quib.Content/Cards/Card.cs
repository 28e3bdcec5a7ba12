using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.CompilerServices;
using Quib.Content.Reading;

namespace Quib.Content.Cards;

/// <summary>One printing of a card. Reprints share a name, and rules that count names treat them as one.</summary>
public abstract record Card
{
    public required string Name { get; init; }
    public required CardSet Set { get; init; }
    public required int Number { get; init; }
    public required SourceLine Source { get; init; }
    public Rarities Rarity { get; init; }
    public Foil? Foil { get; init; }
    public bool IsFullArt { get; init; }
    public IReadOnlyList<string> Tags { get; init; } = [];
    public IReadOnlyList<VexlingTeams> Teams { get; init; } = [];

    /// <summary>The recipe of a creature or the subject of a trainer.</summary>
    public string Art { get; init; } = "";

    /// <summary>The first printing, when this is a reprint.</summary>
    public Guid? OriginalId { get; init; }

    /// <summary>The withdrawn printing that this one replaces in the players' decks.</summary>
    public Guid? Corrects { get; init; }

    /// <summary>Attacks and abilities in printed order. A trainer or special energy has one: what it does.</summary>
    public IReadOnlyList<Ability> Abilities { get; init; } = [];

    // Each list, legality and family table names every card by its id, and the id is a hash: it is worked out once for each card.
    private static readonly ConditionalWeakTable<Card, StrongBox<Guid>> ids = new();

    public Guid Id => ids.GetValue(this, static card => new(StableId.Of($"card/{card.Set.Code}/{card.Number}"))).Value;

    public string ImageName => Number.ToString(CardNaming.NumberFormat, CultureInfo.InvariantCulture);

    /// <summary>How many cards of this name a deck may hold.</summary>
    public virtual int CopyLimit => Rarity == Rarities.Morix || Tags.Contains(CardTags.Morix) ? 1 : DeckRules.CopiesOfAName;

    public sealed override string ToString() => $"{Name} ({Set.Code} {Number})";
}

/// <summary>A creature, or one piece of a creature that is assembled from several cards.</summary>
public sealed record CreatureCard : Card
{
    public const int WeaknessFactor = 2;
    public const int ResistanceAmount = 20;

    public required VexlingTypes Type { get; init; }
    public required int HitPoints { get; init; }
    public VexlingStage Stage { get; init; }

    /// <summary>The name of the creature this is played on, or of the fossil that revives it.</summary>
    public string? EvolvesFrom { get; init; }

    /// <summary>The name of the first creature of the line.</summary>
    public required string Family { get; init; }
    public VexlingTypes? Weakness { get; init; }
    public VexlingTypes? Resistance { get; init; }
    public int RetreatCost { get; init; }

    /// <summary>Which of <see cref="PieceCount"/> pieces this is, from 1. Every piece carries the whole creature's values.</summary>
    public int Piece { get; init; } = 1;

    /// <summary>A line from the field guide, printed where there is room.</summary>
    public string Note { get; init; } = "";

    // Asked for by every creature of a family, at every sign-in: the hash of each family's name is worked out once a run.
    private static readonly ConcurrentDictionary<string, int> familyNumbers = new(StringComparer.Ordinal);

    public int FamilyNumber => familyNumbers.GetOrAdd(Family, static family => StableId.Number($"family/{family}"));

    public bool IsIZ => Rarity == Rarities.RareHoloIZ || Name.EndsWith(" IZ", StringComparison.Ordinal);

    public int PieceCount =>
        Stage switch
        {
            VexlingStage.Tessil => 2,
            VexlingStage.TAMSEL => 4,
            _ => 1,
        };

    /// <summary>The prizes that the opponent takes for knocking this out.</summary>
    public int Prizes =>
        Stage switch
        {
            VexlingStage.DRUK or VexlingStage.TAMSEL => 3,
            VexlingStage.BROLM or VexlingStage.Tessil => 2,
            _ => IsIZ || Tags.Contains(CardTags.VexlingQ) || Abilities.Any(ability => ability.Limit == GameLimit.ZO) ? 2 : 1,
        };

    public IEnumerable<Ability> Attacks => Abilities.Where(ability => ability.Kind == AbilityKind.Attack);
}

/// <summary>An item, supporter, stadium, tool or technique.</summary>
public sealed record TrainerCard : Card
{
    public required TrainerTypes Kind { get; init; }
}

/// <summary>A basic or special energy.</summary>
public sealed record EnergyCard : Card
{
    /// <summary>The alternatives, of which the card counts as one at a time; each lists the units it gives.</summary>
    public required IReadOnlyList<IReadOnlyList<VexlingTypes>> Provides { get; init; }
    public bool IsSpecial { get; init; }

    public VexlingTypes Type => Provides.Count == 1 ? Provides[0][0] : VexlingTypes.Colorless;

    public override int CopyLimit => IsSpecial ? base.CopyLimit : int.MaxValue;
}

/// <summary>Where and how a card shimmers; a second effect is a second layer.</summary>
public sealed record Foil(FoilMasks Mask, IReadOnlyList<FoilEffects> Effects);
