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
}

/// <summary>Whether an entry is listed.</summary>
public enum GameLogState
{
    Displayable = 0,
    NonDisplayable = 1,
}
