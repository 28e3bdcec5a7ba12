namespace Quib.LocalServer.Rules;

/// <summary>Something that happened in a game, in the order of the rules. Words for players are made from these elsewhere.</summary>
public abstract record GameEvent;

/// <summary>Opens a named step of the game; the events up to its <see cref="MomentEnded"/> belong to it.</summary>
/// <param name="Named">The cards that the step is about, by the keys of <see cref="SequenceDataKeys"/>.</param>
public sealed record MomentBegan(string Name, IReadOnlyList<(string Key, GameCard Card)> Named) : GameEvent;

public sealed record MomentEnded(string Name) : GameEvent;

/// <summary>Tells the step that is open how to show itself, by one of the keys of <see cref="SequenceDataKeys"/>.</summary>
public sealed record MomentMarked(string Key) : GameEvent;

/// <summary>
/// A card moved. <paramref name="Position"/> is its index in the new pile, its bench slot, or its place among the prizes.
/// </summary>
public sealed record CardMoved(GameCard Card, int Player, Zone From, Zone To, int Position, GameCard? Host) : GameEvent
{
    /// <summary>The id that the card had as the whole of a creature in two halves, when this move took it out of play.</summary>
    public Guid? Parted { get; init; }
}

/// <summary>The first piece of a creature in two halves is about to come into play as the whole; both halves are named.</summary>
public sealed record HalvesJoined(GameCard Whole) : GameEvent;

public sealed record PileShuffled(int Player, Zone Zone) : GameEvent;

/// <summary>Every place of a shuffled deck has a new id, so that nobody can follow a card through the shuffle.</summary>
/// <param name="Renamed">
/// For each place of the deck, from the bottom, the id that the place had and the new id of the card that lies there now.
/// </param>
public sealed record DeckRenamed(int Player, IReadOnlyList<(Guid Old, Guid New)> Renamed) : GameEvent;

/// <summary>Coins were tossed for a step of the game, or for an ability of a card.</summary>
public sealed record CoinsFlipped(int Player, IReadOnlyList<bool> Heads, string Moment) : GameEvent
{
    public GameCard? Source { get; init; }
    public Ability? Ability { get; init; }

    /// <summary>The cards over which the coins are shown, when they are flipped over cards.</summary>
    public IReadOnlyList<GameCard> Over { get; init; } = [];
}

/// <summary>Cards that were set up face down are now seen by both players.</summary>
public sealed record TurnedFaceUp(IReadOnlyList<GameCard> Cards) : GameEvent;

/// <summary>A player shows cards to both players, as a mulligan or a search does.</summary>
public sealed record CardsShown(int Player, IReadOnlyList<IReadOnlyList<GameCard>> Piles, string Why) : GameEvent;

/// <summary>
/// A card has a player guess among its options: first while the guess is open, then with the option chosen and the right one.
/// </summary>
public sealed record Guessed(int Player, GameCard Source, int? Chosen = null, int? Correct = null) : GameEvent;

/// <summary>Both players have thrown rock, paper or scissors for a card; by seat, in the order of <see cref="ChoiceKind.Throw"/>.</summary>
public sealed record HandsThrown(GameCard Source, IReadOnlyList<int> Throws) : GameEvent;

/// <summary>A card from the hand has evolved a creature, which now lies beneath it.</summary>
public sealed record Evolved(GameCard Evolution, GameCard Base) : GameEvent;

/// <summary>A player alone looks at cards that stay where they lie.</summary>
public sealed record CardsPeeked(int Player, GameCard Source, IReadOnlyList<GameCard> Cards) : GameEvent;

/// <summary>A player's clock stands still until that player goes on.</summary>
public sealed record ClockHeld(int Player) : GameEvent;

public sealed record ActivePlayerChanged(int Player, int Turn) : GameEvent;

public sealed record AbilityBegan(GameCard Source, Ability Ability) : GameEvent;

public sealed record AbilityEnded(GameCard Source, Ability Ability) : GameEvent;

/// <summary>The creatures that are attacking now; empty after the attack.</summary>
public sealed record AttackersChanged(IReadOnlyList<GameCard> Attackers) : GameEvent;

public sealed record AttackHit(
    GameCard Attacker,
    GameCard Target,
    int Amount,
    bool Weakness,
    bool Resistance,
    int Modification,
    Ability Attack
) : GameEvent;

/// <summary>An attack that damaged nobody; <paramref name="AtTheFoe"/> when it was out to damage the foe's Active.</summary>
public sealed record AttackMissed(GameCard Attacker, Ability Attack, bool AtTheFoe) : GameEvent;

public sealed record AttackEnded(GameCard Attacker) : GameEvent;

/// <summary>A player spends the once-a-game token of an attack or a power.</summary>
public sealed record TokenSpent(int Player, GameLimit Limit) : GameEvent;

/// <summary>A creature protects its targets from what comes next, or marks them.</summary>
public sealed record Shielded(GameCard Source, IReadOnlyList<GameCard> Targets, bool WasDamage) : GameEvent;

/// <summary>An effect reaches its targets without damaging them.</summary>
public sealed record EffectTouched(GameCard Source, IReadOnlyList<GameCard> Targets) : GameEvent;

/// <summary>Energy leaves one creature for others; the cards themselves move after it.</summary>
public sealed record EnergySent(GameCard Source, IReadOnlyList<GameCard> Targets) : GameEvent;

/// <summary>Damage put on a creature outside a hit; <see cref="Origin"/> is the creature it came back from, as a thorny foe's.</summary>
public sealed record DamagePlaced(GameCard Target, int Amount) : GameEvent
{
    public GameCard? Origin { get; init; }
}

/// <summary>
/// A creature is healed. <see cref="By"/> is the card whose lasting ability healed it between turns, with that ability: an ability that
/// is used, or a played card, tells of itself before its heal.
/// </summary>
public sealed record Healed(GameCard Target, int Amount) : GameEvent
{
    public (Card Holder, Ability Ability)? By { get; init; }
}

public sealed record HitPointsChanged(GameCard Card, int Left, int Maximum) : GameEvent;

/// <summary>The retreat cost of a creature as it is now; one that leaves play has its printed cost again.</summary>
public sealed record RetreatCostChanged(GameCard Card, int Cost) : GameEvent;

public sealed record ConditionsChanged(GameCard Card, IReadOnlyList<SpecialConditions> Conditions) : GameEvent;

/// <summary>What holds on a creature for a turn changed (<see cref="Lasting.ForATurn"/>); the effects are all that hold now.</summary>
public sealed record LastingChanged(GameCard Card, IReadOnlyList<VisualizationTypes> Effects) : GameEvent;

public sealed record PrizesChanged(int Player, IReadOnlyList<int> TakenPlaces) : GameEvent;

public sealed record BenchSizeChanged(int Size) : GameEvent;

/// <summary>An action of a turn is over and the board is tidy.</summary>
public sealed record ActionFinished : GameEvent;

/// <summary>Both players won at once, so the game starts again with one prize each.</summary>
public sealed record SuddenDeathBegan : GameEvent;

public sealed record GameFinished(GameResult Result) : GameEvent;
