namespace jux.tutorial;

/// <summary>The player clicked a card, or began to drag one.</summary>
public sealed class EntitySelectedTrigger(EntityComponent entity, ArchetypeID? archetypeID) : ClientTrigger
{
    public EntityComponent Entity { get; } = entity;

    public ArchetypeID? ArchetypeID { get; } = archetypeID;

    protected override bool matches(ClientEvent clientEvent) =>
        clientEvent switch
        {
            CardInHandSelected inHand => EntityUtil.IsHand(Entity.Parent) && Refers(inHand, ArchetypeID),
            ActiveSelected => EntityUtil.IsActiveArea(Entity.Parent),
            _ => false,
        };

    /// <summary>
    /// Whether the event speaks of a card of the hand of this archetype: it names the card the script wants, so that every other card
    /// can be refused, or none, so that every card is.
    /// </summary>
    public static bool Refers(CardInHandSelected inHand, ArchetypeID? archetypeID) =>
        inHand.ArchetypeID is null || inHand.ArchetypeID != archetypeID;
}

/// <summary>The player clicked an attack button.</summary>
public sealed class AttackSelectedOtherThanTrigger(AbilityID? abilityID) : ClientTrigger
{
    protected override bool matches(ClientEvent clientEvent) =>
        clientEvent is AttackSelectedOtherThan other && other.AbilityID != abilityID;
}

/// <summary>The player clicked the retreat button.</summary>
public sealed class RetreatSelectedTrigger : ClientTrigger
{
    protected override bool matches(ClientEvent clientEvent) => clientEvent is RetreatSelected;
}

/// <summary>An attack or retreat click that no script refused.</summary>
public sealed class AttackSelectedTrigger : ClientTrigger
{
    protected override bool matches(ClientEvent clientEvent) => clientEvent is AttackSelected;
}

/// <summary>The ability menu opened; a script may name the ability that its arrow points at.</summary>
public sealed class AbilityMenuDisplayedTrigger : ClientTrigger
{
    public AbilityID? AbilityID { get; set; }

    protected override bool matches(ClientEvent clientEvent) => clientEvent is AbilityMenuDisplayed;
}

/// <summary>A zoom that showed cards was closed.</summary>
public sealed class ClosedPileZoomTrigger : ClientTrigger
{
    protected override bool matches(ClientEvent clientEvent) => clientEvent is ClosedPileZoom;
}

/// <summary>Cards entered an empty zoom.</summary>
public sealed class ZoomEntitiesTrigger(IEnumerable<EntityID> zoomed) : ClientTrigger
{
    public IReadOnlyList<EntityID> Zoomed { get; } = [.. zoomed];

    protected override bool matches(ClientEvent clientEvent) =>
        clientEvent is ZoomEntity zoom && (zoom.EntityID is null || (Guid)zoom.EntityID == Guid.Empty || Zoomed.Contains(zoom.EntityID));
}

/// <summary>The player pressed while a blocking tutorial text was shown.</summary>
public sealed class ClickToContinueTrigger : ClientTrigger
{
    protected override bool matches(ClientEvent clientEvent) => clientEvent is ClickToContinue;
}
