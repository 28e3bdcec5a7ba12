namespace Quib.Content.Cards;

/// <summary>One step of an ability. <see cref="RulesText"/> words each verb, and that wording is its exact meaning.</summary>
public sealed record Effect(Verb Verb)
{
    public Gate Gate { get; init; }
    public int Amount { get; init; }

    /// <summary>How many coins <see cref="Verb.Coins"/> flips.</summary>
    public int Flips { get; init; }
    public Target Target { get; init; }
    public CardFilter Filter { get; init; }
    public Tally Per { get; init; }
    public SpecialConditions Condition { get; init; } = SpecialConditions.UNSET;

    /// <summary>Limits a stadium's effect to creatures of one type.</summary>
    public VexlingTypes? OnlyType { get; init; }
}

/// <summary>What an effect does.</summary>
public enum Verb
{
    // Only in attacks.
    Bonus,
    Coins,
    Fail,
    Guard,
    Trap,

    /// <summary>Deals the damage printed on one of the opponent's Active Vexling's attacks, which the attacker chooses.</summary>
    Echo,
    Rest,

    /// <summary>Both players throw rock, paper or scissors; a win of the attacker's adds to the damage.</summary>
    Duel,

    // Cards.
    Draw,
    Discard,
    DiscardHand,
    ShuffleHand,
    Search,
    Summon,
    Revive,
    Recover,
    Foresee,
    Mill,

    /// <summary>Discards cards from the bottom of the opponent's deck.</summary>
    Undermine,

    /// <summary>Discards cards taken at random from the opponent's deck.</summary>
    Pluck,
    Banish,
    Guess,

    /// <summary>The opponent shows their hand to both players.</summary>
    Expose,

    /// <summary>The top card of the opponent's deck is shown to both players and goes to the bottom of that deck.</summary>
    Sink,

    /// <summary>The player alone looks at the top cards of the opponent's deck, which stay where they are.</summary>
    Peek,

    /// <summary>The player's game clock stops until they go on, so that they may look the board over.</summary>
    Hold,

    // Creatures in play.
    Damage,
    Scatter,

    /// <summary>Tosses a coin over each foe at once, then damages each foe whose coin shows heads.</summary>
    Pepper,
    Heal,
    Cure,
    Inflict,
    Charge,

    /// <summary>Attaches basic Energy cards found in the deck, shown to both players, and shuffles the deck.</summary>
    Fuel,

    /// <summary>Attaches a tool found in the deck, shown to both players, to a creature that has none, and shuffles the deck.</summary>
    Outfit,

    /// <summary>Puts a stadium found in the deck into play, and shuffles the deck.</summary>
    Erect,
    DiscardEnergy,
    MoveEnergy,
    Switch,
    Lure,
    Recall,
    Devolve,

    /// <summary>
    /// The Active Vexling turns into a random Basic Vexling from the deck, which keeps its damage and cards; the old card is shuffled in.
    /// </summary>
    Transform,

    // Lasting.
    Might,
    Armor,
    Vitality,
    Swift,
    Thorns,
    Regenerate,
    Immune,
    BenchSize,
}

/// <summary>What must hold for an effect to happen.</summary>
public enum Gate
{
    Always,

    /// <summary>All of an ability's heads and tails effects share one flip.</summary>
    Heads,
    Tails,

    /// <summary>The player may decline.</summary>
    May,

    /// <summary>The player picks one of the ability's effects that have this gate.</summary>
    Either,
}

/// <summary>The creatures on which an effect acts. Where there is a choice, the player of the effect makes it.</summary>
public enum Target
{
    Self,
    Active,
    Ally,
    AllAllies,
    Foe,
    AnyFoe,
    BenchedFoe,
    AllBenchedFoes,
}

/// <summary>Which cards a search may take.</summary>
public enum CardFilter
{
    Any,
    Creature,
    Basic,
    Evolution,
    Trainer,
    Supporter,
    BasicEnergy,
}

/// <summary>What a damage bonus is multiplied by.</summary>
public enum Tally
{
    Once,
    OwnEnergy,
    FoeEnergy,
    OwnWounds,
    FoeWounds,
    OwnBench,
    FoeConditions,
}
