namespace jux.playmat;

/// <summary>The kinds of line in the match's game log; the text key of most lines is made from the lower-case member name.</summary>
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

/// <summary>One line of the game log: who did what to which card, with the names and numbers that its text needs.</summary>
public sealed class GameLogEntry
{
    public GameLogActions Type { get; set; }
    public bool IsPlayer { get; set; }
    public string? Actor { get; set; }
    public string? Other { get; set; }
    public string? Source { get; set; }
    public string? Target { get; set; }
    public string? EffectName { get; set; }
    public EntityComponent? SourceEntity { get; set; }
    public EntityComponent? ActorEntity { get; set; }
    public EntityComponent? TargetEntity { get; set; }
    public EntityComponent? playerEntity { get; set; }
    public Dictionary<string, int>? Numbers { get; set; }
    public Dictionary<string, string>? Words { get; set; }
    public bool Knockout { get; set; }
    public bool IsSuddenDeath { get; set; }
}
