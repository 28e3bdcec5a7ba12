namespace jux.tutorial;

/// <summary>The ability menu opened.</summary>
public sealed class AbilityMenuDisplayed : ClientEvent;

/// <summary>The player clicked the active creature, while the state checks hold.</summary>
public sealed class ActiveSelected : StateCheckEvent;

/// <summary>The player clicked an attack or the retreat, and the click went on.</summary>
public sealed class AttackSelected : ClientEvent;

/// <summary>The player clicked an attack other than the named one.</summary>
public sealed class AttackSelectedOtherThan : ClientEvent
{
    [JsonName("abilityID")]
    public AbilityID? AbilityID;
}

/// <summary>The player clicked a card in the hand other than one of the named definition.</summary>
public sealed class CardInHandSelected : ClientEvent
{
    [JsonName("archetypeID")]
    public ArchetypeID? ArchetypeID;
}

/// <summary>The player closed a zoom that showed cards.</summary>
public sealed class ClosedPileZoom : ClientEvent;

/// <summary>The player clicked the retreat button.</summary>
public sealed class RetreatSelected : ClientEvent;

/// <summary>The player pressed to go on past a blocking tutorial text.</summary>
public sealed class ClickToContinue : ClientEvent;
