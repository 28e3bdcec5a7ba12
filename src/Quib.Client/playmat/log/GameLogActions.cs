namespace jux.playmat;

/// <summary>The kinds of game log entries; the lower-case member name is the key of an entry's text.</summary>
public enum GameLogActions
{
    Heal = 0,
    Damage = 1,
    DamageSimple = 2,
    DamageTransfer = 3,
    Retreat = 4,
    ZamoAbility = 5,
    Knockout = 6,
    PlayTrainerStadium = 7,
    AttachEnergy = 8,
    EffectRemoved = 9,
    EffectAdded = 10,
    DrawCard = 11,
    CoinFlip = 12,
    Evolved = 13,
    Devolved = 14,
    TurnUpdate = 15,
    PrizeCard = 16,
    PlayToBench = 17,
    NewActiveVexling = 18,
    MoveToLostZone = 19,
    AttachVexlingTool = 20,
    NonDamage = 21,
    ReflectDamage = 22,
    SimpleReflect = 23,
    PreventDamage = 24,
    SpecialConditionDamage = 25,
    EndOfGame = 26,
    NONE = 27,

    /// <summary>A card went from a deck straight to its discard pile, as a mill takes it.</summary>
    DiscardFromDeck = 28,

    /// <summary>A card that a player searched the deck for and took into the hand.</summary>
    SearchToHand = 29,

    /// <summary>A creature that a player searched the deck for and put on the bench.</summary>
    SearchToBench = 30,

    /// <summary>A card that its owner took back from the discard pile into the hand.</summary>
    RecoverFromDiscard = 31,

    /// <summary>A creature that an effect called back from its owner's bench into the hand, with what it held.</summary>
    ReturnFromBench = 32,

    /// <summary>A card that an effect or a cost made its owner discard from the hand.</summary>
    DiscardFromHand = 33,

    /// <summary>An energy that an attack or its cost discarded from a creature to its owner's discard pile.</summary>
    DiscardEnergy = 34,

    /// <summary>What the two players threw in a game of rock, paper and scissors, and who won it.</summary>
    RockPaperScissors = 35,

    /// <summary>An energy that an effect moved from one of a player's creatures to another, which attaches nothing new.</summary>
    MoveEnergy = 36,

    /// <summary>A player's hand went back into the deck, which was shuffled; the line names no card, as the deck hides them.</summary>
    ShuffleHandIntoDeck = 37,

    /// <summary>A creature that an effect turned into another card of its owner's deck, which took its place.</summary>
    Transformed = 38,

    /// <summary>The local player's time to act ran out, and the server took their choice over.</summary>
    TimeRanOut = 39,
}

/// <summary>Whether an entry is listed.</summary>
public enum GameLogState
{
    Displayable = 0,
    NonDisplayable = 1,
}
