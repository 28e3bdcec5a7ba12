namespace fhw.core.match;

/// <summary>What kind of ability is used.</summary>
public enum AbilityType
{
    ALL = 0,
    Attack = 1,
    ZamoAbility = 2,
    Retreats = 3,
    Stadium = 4,
    UndoAction = 5,
}

/// <summary>A card's ability is chosen.</summary>
public sealed class QuibAbilitySelectedEffect : EffectMessage
{
    [JsonName]
    public EntityID? EntityID;

    [JsonName]
    public string? AbilityName;

    [JsonName]
    public AbilityType AbilityType;
}

/// <summary>A card's ability begins: its banner shows.</summary>
public sealed class AbilityPlayedEffect : EffectMessage
{
    [JsonName("eID")]
    public EntityID EntityID = null!;

    [JsonName]
    public Guid AbilityID;

    [JsonName]
    public LocalizableText? AbilityTitle;

    [JsonName]
    public AbilityType AbilityType;
}

/// <summary>One or more coins are flipped for a source; 0 is heads.</summary>
public sealed class MultipleCoinFlipWithContextEffect : EffectMessage
{
    [JsonName("resultLst")]
    public List<int> Results = [];

    [JsonName]
    public LocalizableText? Title;

    [JsonName]
    public EntityID? Source;

    [JsonName]
    public List<EntityID> Targets = [];

    [JsonName]
    public LocalizableText? GameText;

    public bool FirstIsHeads => Results is [0, ..];
}

/// <summary>Creatures are healed by an amount, for a source.</summary>
public sealed class CreatureHealWithContextEvent : EffectMessage
{
    [JsonName]
    public EntityID? Source;

    [JsonName]
    public List<EntityID> Targets = [];

    [JsonName]
    public int Amount;

    /// <summary>
    /// The lasting ability that healed between turns, for the log; none for a heal that a used ability or a card told of.
    /// </summary>
    [JsonName]
    public LocalizableText? AbilityTitle;
}

/// <summary>A reveal opens: its cards with their attributes, its source and how it is shown.</summary>
public sealed class QuibRevealOpened : GameMessage
{
    public const string RevealType_RevealDialog = "Highlight";
    public const string RevealType_SelectionDialog = "Selection";
    public const string RevealType_SelectionOrderedDialog = "Ordered";

    [JsonName]
    public Guid RevealID;

    [JsonName]
    public Dictionary<Guid, ReadOnlyAttributes> EntityIDs = [];

    [JsonName]
    public EntityID? RevealSource;

    [JsonName]
    public string? RevealTypes;

    [JsonName]
    public LocalizableText? RevealTitle;
}

/// <summary>Targets are shielded, from damage or from effects.</summary>
public sealed class ShieldTargetsEffect : EffectMessage
{
    [JsonName]
    public EntityID? Source;

    [JsonName]
    public List<EntityID> Targets = [];

    [JsonName]
    public bool WasDamage;
}

public sealed class SleepEffect : EffectMessage;

public sealed class PoisonEffect : EffectMessage;

public sealed class ConfuseEffect : EffectMessage;

/// <summary>An action is over: the board is tidied.</summary>
public sealed class PostActionPhaseEffect : EffectMessage;

public sealed class ClosePauseOnPromptEffect : EffectMessage;

/// <summary>A player draws from the bottom of the deck.</summary>
public sealed class DrawFromBottom : EffectMessage
{
    [JsonName]
    public EntityID? PlayerID;

    [JsonName]
    public int NumOfTargets;
}

/// <summary>A card goes to the bottom of a pile.</summary>
public sealed class PlaceOnBottom : EffectMessage
{
    [JsonName]
    public EntityID? EntityID;

    [JsonName]
    public EntityID? Target;
}

/// <summary>A once-per-game power token was spent.</summary>
public sealed class BROLMPowerUsedEffect : EffectMessage
{
    [JsonName]
    public AccountID? User;
}

public sealed class ZOAttackUsedEffect : EffectMessage
{
    [JsonName]
    public AccountID? User;
}

public sealed class HealWithContextEvent : EffectMessage
{
    [JsonName]
    public EntityID? Source;

    [JsonName]
    public List<EntityID> Targets = [];
}

/// <summary>An attack is over for its attacker: the attacker returns along a curve.</summary>
public sealed class CleanupAttackEffect : EffectMessage
{
    [JsonName]
    public EntityID? EntityID;

    [JsonName]
    public string? CleanupCurvePrefix;
}

/// <summary>A paused game goes on.</summary>
public sealed class GameUnPaused : GameMessage
{
    [JsonName]
    public Guid AccountID;
}

/// <summary>The server asks whether the player is still there.</summary>
public sealed class RequestTimeOutConfirmation : NetworkMessageEvent;

/// <summary>The time for the open offer ran out.</summary>
public sealed class ForceSelectionFinished : NetworkMessageEvent;
