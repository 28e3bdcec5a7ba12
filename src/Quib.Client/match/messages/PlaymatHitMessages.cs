using static jux.cards.CardConstants;

namespace fhw.core.match;

/// <summary>A pile's cards lie in a new order.</summary>
public sealed class PileReordered : EffectMessage
{
    [JsonName("entityID")]
    public Guid EntityID;

    [JsonName]
    public List<Guid> Children = [];
}

/// <summary>Damage counters are placed on an entity, from another.</summary>
public sealed class PlaceDamageEffect : EffectMessage
{
    [JsonName("destinationID")]
    public EntityID? DestinationID;

    [JsonName("originID")]
    public EntityID? OriginID;

    [JsonName]
    public int Amount;

    [JsonName]
    public LocalizableText? AbilityName;
}

/// <summary>The playback waits on a prompt until its button is pressed.</summary>
public sealed class PauseOnPromptEffect : EffectMessage
{
    [JsonName]
    public LocalizableText? ButtonText;

    [JsonName]
    public LocalizableTextVariables? Prompt;

    [JsonName]
    public bool DoPause;
}

/// <summary>The targets of an effect that deals no damage.</summary>
public sealed class NonDamagingTargetsEffect : EffectMessage
{
    [JsonName]
    public List<EntityID> Targets = [];
}

/// <summary>An attack hits one entity.</summary>
public sealed class QuibAttackEffect : EffectMessage
{
    [JsonName]
    public EntityID? DamageSource;

    [JsonName("entityID")]
    public EntityID? EntityID;

    [JsonName]
    public bool WeaknessTriggered;

    [JsonName]
    public bool ResistanceTrigger;

    [JsonName]
    public List<string> DamageType = [];

    [JsonName]
    public LocalizableText? AttackName;

    [JsonName]
    public int DamageAmount;

    [JsonName]
    public int DamageModification;

    [JsonName]
    public InteractionVisualizations VisualType;
}

/// <summary>An entity's ability has run its course.</summary>
public sealed class AbilityFinishedEffect : EffectMessage
{
    [JsonName("eID")]
    public EntityID? EID;
}

/// <summary>A card is burned; the playmat shows it by the card's conditions alone.</summary>
public sealed class BurnEffect : EffectMessage;

/// <summary>A card is paralyzed; the playmat shows it by the card's conditions alone.</summary>
public sealed class ParalyzeEffect : EffectMessage;
