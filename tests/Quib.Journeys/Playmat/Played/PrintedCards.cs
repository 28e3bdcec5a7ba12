using jux.playmat;
using Quib.Content;
using Quib.Content.Cards;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Journeys.Playmat;

/// <summary>
/// What a player reads off the face of a card on the board: its attacks and their costs, what a trainer does, what evolves from what.
/// </summary>
public static class PrintedCards
{
    private static readonly Lazy<Catalog> catalog = new(() => Catalog.Load());

    /// <summary>The printed card of a card on the board; none while it is face down.</summary>
    public static Card? Of(EntityComponent? card) =>
        card is { Introduced: true } && card.GetAttribute(A.ArchetypeID).Value is { } archetype
            ? catalog.Value.FindCard((Guid)archetype)
            : null;

    /// <summary>The card's printed name, or what it is while face down.</summary>
    public static string Name(EntityComponent card) => Of(card)?.Name ?? "a face-down card";

    /// <summary>Where the card lies, as a player would say it.</summary>
    public static string Place(EntityComponent card) =>
        card.Parent switch
        {
            var pile when EntityUtil.IsDiscard(pile) => "in the discard pile",
            var pile when EntityUtil.IsHand(pile) => "in the hand",
            var pile when EntityUtil.IsDeck(pile) => "in the deck",
            var pile when EntityUtil.IsBench(pile) => "on the bench",
            var pile when EntityUtil.IsActiveArea(pile) => "in the active spot",
            { } holder when EntityUtil.IsVexling(holder) => $"on {Name(holder)}",
            var other => $"under {other?.EntityName}",
        };

    public static CreatureCard? Creature(EntityComponent? card) => Of(card) as CreatureCard;

    /// <summary>The verbs of what a trainer does when it is played.</summary>
    public static IReadOnlyList<Verb> Effects(EntityComponent card) =>
        Of(card) is { } printed ? [.. printed.Abilities.SelectMany(ability => ability.Effects).Select(effect => effect.Verb)] : [];

    /// <summary>The attack of the creature that deals the most, as printed.</summary>
    public static Ability? StrongestAttack(EntityComponent creature) =>
        Creature(creature)?.Attacks.MaxBy(attack => (attack.PrintedDamage, -attack.Cost.Count));

    /// <summary>The energy types that the energies attached to a creature give, one for each card.</summary>
    public static List<VexlingTypes> Attached(EntityComponent creature) =>
        [
            .. creature
                .Children.Where(EntityUtil.IsEnergy)
                .Select(energy => Of(energy) is EnergyCard printed ? printed.Type : VexlingTypes.Colorless),
        ];

    /// <summary>How many more energies the cost asks for than the given ones pay; a colourless one pays a colourless part only.</summary>
    public static int Missing(IReadOnlyList<VexlingTypes> cost, IEnumerable<VexlingTypes> energies)
    {
        var left = energies.ToList();
        var missing = 0;
        foreach (var type in cost.Where(type => type != VexlingTypes.Colorless))
        {
            if (!left.Remove(type))
                missing++;
        }
        return missing + Math.Max(0, cost.Count(type => type == VexlingTypes.Colorless) - left.Count);
    }

    /// <summary>How much nearer one more energy of this type brings the creature's strongest attack.</summary>
    public static int Gain(EntityComponent creature, VexlingTypes energy)
    {
        if (StrongestAttack(creature) is not { } attack)
            return 0;
        var attached = Attached(creature);
        return Missing(attack.Cost, attached) - Missing(attack.Cost, [.. attached, energy]);
    }

    /// <summary>The energy's type as printed.</summary>
    public static VexlingTypes EnergyType(EntityComponent energy) =>
        Of(energy) is EnergyCard printed ? printed.Type : VexlingTypes.Colorless;

    /// <summary>Whether the creature's strongest attack is paid by what is attached.</summary>
    public static bool CanPayStrongest(EntityComponent creature) =>
        StrongestAttack(creature) is { } attack && Missing(attack.Cost, Attached(creature)) == 0;

    /// <summary>The attack that deals the most of those that the attached energies pay; none when they pay none.</summary>
    public static Ability? StrongestPaid(EntityComponent creature)
    {
        var attached = Attached(creature);
        return Creature(creature)?.Attacks.Where(attack => Missing(attack.Cost, attached) == 0).MaxBy(attack => attack.PrintedDamage);
    }

    /// <summary>The hit points a creature has left, as its card shows them.</summary>
    public static int HitPointsLeft(EntityComponent creature) => creature.GetAttribute(A.HitPoints).Value ?? 0;

    /// <summary>The hit points printed on the creature.</summary>
    public static int HitPoints(EntityComponent creature) => creature.GetAttribute(A.HitPoints).OriginalValue ?? 0;
}
