namespace Quib.LocalServer.Rules;

/// <summary>
/// One card of a game, wherever it lies. A creature in play is its top card: the energy and tools on it are
/// <see cref="Attached"/>, its earlier stages and other pieces lie <see cref="Beneath"/>, and its damage and conditions are its own.
/// </summary>
public sealed class GameCard(Guid id, Card card, int owner)
{
    /// <summary>A shuffle gives every card of the deck a new id, so that nobody can follow a card through it.</summary>
    public Guid Id { get; internal set; } = id;
    public Card Card => card;

    /// <summary>The seat of the player whose deck it came from.</summary>
    public int Owner => owner;

    public Zone Zone { get; internal set; } = Zone.Deck;

    /// <summary>The creature that this card is attached to or lies beneath.</summary>
    public GameCard? Host { get; internal set; }

    public List<GameCard> Attached { get; } = [];
    public List<GameCard> Beneath { get; } = [];

    /// <summary>The bench place of a benched creature.</summary>
    public int Slot { get; internal set; }

    /// <summary>
    /// While its first piece plays as the whole of a creature in two halves: the id under which this card's own half is shown, and
    /// the other half, which lies <see cref="Beneath"/>. The whole keeps <see cref="Id"/>; once it leaves play the card is its half
    /// again and takes the half's id.
    /// </summary>
    public (Guid Top, GameCard Bottom)? Halves { get; internal set; }

    public int Damage { get; internal set; }
    public List<SpecialConditions> Conditions { get; } = [];

    /// <summary>Set up in secret: until both players have chosen, only its owner sees it.</summary>
    public bool FaceDown { get; internal set; }

    /// <summary>The turn in which it came into play or last evolved; it cannot evolve in that turn.</summary>
    public int EnteredTurn { get; internal set; }

    internal int GuardAmount { get; set; }
    internal int GuardTurn { get; set; } = -1;
    internal int NoRetreatTurn { get; set; } = -1;
    internal int NoAttackTurn { get; set; } = -1;
    internal Dictionary<Guid, int> AbilityUsedInTurn { get; } = [];

    /// <summary>
    /// The retreat cost that the players were last told of this creature in play, where its traits, the cards on it or the stadium
    /// make it other than the printed one; null while it is the printed one.
    /// </summary>
    internal int? RetreatCostTold { get; set; }

    public CreatureCard? Creature => card as CreatureCard;
    public bool InPlay => Zone is Zone.Active or Zone.Bench;

    /// <summary>
    /// Everything that belongs to this creature, in the order in which it leaves play: what is attached, what lies beneath, itself
    /// last. The whole of a creature in two halves goes before its bottom half, from which it is drawn until it is gone.
    /// </summary>
    public IEnumerable<GameCard> Stack =>
        Halves is (_, var bottom) ? [.. Attached, .. Beneath.Where(card => card != bottom), this, bottom] : [.. Attached, .. Beneath, this];

    public IEnumerable<GameCard> Energy => Attached.Where(attached => attached.Card is EnergyCard);

    public GameCard? Tool => Attached.FirstOrDefault(attached => attached.Card is TrainerCard);

    public bool Has(SpecialConditions condition) => Conditions.Contains(condition);

    public override string ToString() => $"{card.Name} [{Id.ToString()[..8]}]";
}

/// <summary>Where a card lies. <see cref="Attached"/> and <see cref="Beneath"/> are on a creature in play.</summary>
public enum Zone
{
    Deck,
    Hand,
    Discard,
    LostZone,
    Prizes,
    Bench,
    Active,
    Attached,
    Beneath,
    Stadium,

    /// <summary>A trainer while its effects happen.</summary>
    Trainer,
}
