namespace fhw.core.match;

/// <summary>A special condition is put on the targets; the sequence around it shows it.</summary>
public sealed class AddSpecialConditionEffect : EffectMessage
{
    [JsonName]
    public SpecialConditions Condition;

    [JsonName]
    public EntityID? Source;

    [JsonName]
    public List<EntityID> Targets = [];
}

/// <summary>A special condition is taken from the targets.</summary>
public sealed class RemoveSpecialConditionEffect : EffectMessage
{
    [JsonName]
    public SpecialConditions Condition;

    [JsonName]
    public EntityID? Source;

    [JsonName]
    public List<EntityID> Targets = [];
}

/// <summary>A creature is healed; the amounts travel in the attribute changes.</summary>
public sealed class CreatureHealEvent : EffectMessage;

/// <summary>The opponent has chosen, and the wait for them is over.</summary>
public sealed class DoneWaitingForOpponentEffect : EffectMessage;

/// <summary>The opponent is choosing; the player waits at most this long.</summary>
public sealed class WaitingForOpponentEffect : EffectMessage
{
    [JsonName]
    public string? Message;

    [JsonName]
    public int MaxTimeToWait;

    [JsonName("selectingAccountID")]
    public Guid SelectingAccountID;
}

/// <summary>A creature evolves; the evolution's own sequence shows it.</summary>
public sealed class EvolveEffect : EffectMessage;

/// <summary>A creature evolves from a source onto its targets.</summary>
public sealed class EvolveWithContextEffect : EffectMessage
{
    [JsonName]
    public EntityID? Source;

    [JsonName]
    public List<EntityID> Targets = [];
}

/// <summary>Energy is sent from one card to several.</summary>
public sealed class EnergySwapEffect : EffectMessage
{
    private const string TargetSeparator = ", ";

    [JsonName]
    public EntityID? Source;

    [JsonName]
    public List<EntityID> Targets = [];

    public override string ToString() => $"[{nameof(EnergySwapEffect)} from {Source} to {string.Join(TargetSeparator, Targets)}]";
}

/// <summary>Coins are flipped without a card that they are about; 0 is heads.</summary>
public sealed class MultipleCoinFlipEffect : EffectMessage
{
    [JsonName("resultLst")]
    public List<int> Results = [];

    [JsonName]
    public LocalizableText? Title;

    [JsonName]
    public LocalizableText? GameText;

    [JsonName]
    public EntityID? Source;
}

/// <summary>A burn is healed.</summary>
public sealed class RemoveBurnEffect : EffectMessage;

/// <summary>A confusion ends.</summary>
public sealed class RemoveConfuseEffect : EffectMessage;

/// <summary>A paralysis ends.</summary>
public sealed class RemoveParalyzeEffect : EffectMessage;

/// <summary>A poisoning ends.</summary>
public sealed class RemovePoisonEffect : EffectMessage;

/// <summary>A creature wakes up.</summary>
public sealed class RemoveSleepEffect : EffectMessage;

/// <summary>Cards are shown to both players, each of whom may be told something of their own.</summary>
public sealed class RevealCardsToAllEffect : EffectMessage
{
    /// <summary>An array, though its key is singular.</summary>
    [JsonName("entityID")]
    public List<EntityID> EntityIDs = [];

    [JsonName]
    public Dictionary<AccountID, LocalizableText> PlayerPrompt = [];

    [JsonName]
    public LocalizableText? RevealTitle;

    [JsonName]
    public EntityID? RevealSource;

    [JsonName]
    public LocalizableText? Prompt;
}

/// <summary>Cards are shown to one player.</summary>
public sealed class RevealCardsToPlayerEffect : EffectMessage
{
    [JsonName]
    public AccountID? Player;

    /// <summary>An array, though its key is singular.</summary>
    [JsonName("entityID")]
    public List<EntityID> EntityIDs = [];

    [JsonName]
    public LocalizableTextVariables? Prompt;

    [JsonName]
    public LocalizableText? RevealTitle;

    [JsonName]
    public EntityID? RevealSource;
}

/// <summary>What each player threw in a game of rock, paper and scissors.</summary>
public sealed class RockPaperScissorsEffect : EffectMessage
{
    public const int NoChoice = -1;

    [JsonName]
    public Dictionary<AccountID, int?> Choices = [];

    /// <summary>The player's choice, or <see cref="NoChoice"/> when they made none.</summary>
    public int this[AccountID player] => Choices.GetValueOrDefault(player) ?? NoChoice;
}

/// <summary>The game ends in sudden death, and a fresh game of the same match follows.</summary>
public sealed class SuddenDeathGameMessage : GameMessage
{
    [JsonName]
    public int SuddenDeathRound;
}
