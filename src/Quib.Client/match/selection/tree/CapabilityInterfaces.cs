/*
 * Describes what a selection node can be asked to do, so that a caller can work with the
 * capability and not with the concrete node. Nearly all of them extend ISelectionNode: the members
 * here make or show a choice, while moving on and sending stay with the root's Advance and Cancel.
 */
namespace fhw.core.match.selection;

/// <summary>Choose entities from a list.</summary>
public interface IEntityListSelection : ISelectionNode
{
    /// <summary>
    /// May be a live list that Select and Unselect change, as in
    /// SelectionWithTargetsAndActionsNode, so copy it before choosing while going through it.
    /// </summary>
    IReadOnlyList<EntityID> AvailableSelections { get; }
    IReadOnlyList<EntityID> PreviousSelections { get; }
    IReadOnlyList<EntityID> ForcedSelections { get; }
    void Select(EntityID entity);
    /// <summary>
    /// Implementations differ on an entity that is not chosen: the roots throw, while
    /// MultipleTargetInformationNode ignores it.
    /// </summary>
    void Unselect(EntityID entity);
    int MaxToSelect { get; }
    /// <summary>
    /// Can change with the state: MultipleSelectionWithTargetsNode lowers it from 1 to 0 once it
    /// may advance.
    /// </summary>
    int MinToSelect { get; }
    /// <summary>
    /// Looks a node up without choosing anything or moving the cursor.
    /// </summary>
    ISelectionNode? PeekNode(EntityID entityID);
}

public interface IHintedEntitySelection : IEntityListSelection
{
    TargetStrength HintStrength(EntityID entity);
}

public interface IRevealChoice : IEntityListSelection
{
    IReadOnlyDictionary<EntityID, ReadOnlyAttributes> RevealedEntities { get; }
}

public interface IDetailedRevealChoice : IEntityListSelection
{
    IReadOnlyList<SerializedEntity> RevealedEntities { get; }
    IReadOnlyDictionary<EntityID, int> ValidTargetCounts { get; }
    IReadOnlyDictionary<EntityID, SerializedEntity> RevealedEntitiesByID { get; }
}

/// <summary>Choose one number.</summary>
public interface ISingleIntegerChoice : ISelectionNode
{
    int? SelectedNumber { get; }
    void Select(int selection);
    ISelectionNode? PeekNode(int number);
}

public interface ICustomChoice : ISingleIntegerChoice
{
    IReadOnlyList<LocalizableTextVariables> Choices { get; }
    EntityID? SourceEntity { get; }
}

public interface IArchetypeCustomChoice : ISingleIntegerChoice
{
    EntityID? SourceEntity { get; }
    IReadOnlyList<ReadOnlyAttributes>? Buttons { get; }
}

public interface IIntegerSelection : ISingleIntegerChoice
{
    int Min { get; }
    int Max { get; }
}

public interface IMulliganChoice : ISelectionNode
{
    int MulliganRound { get; }
    int MaxMulligans { get; }
    int CardsDrawn { get; }
    bool? MulliganChoice { get; }
    void MakeMulliganChoice(bool mulligan);
}

public interface IIgnoreFirst : ISelectionNode
{
    bool IgnoreFirst { get; }
}

/// <summary>Choose one of a card's actions.</summary>
public interface IActionSelection : ISelectionNode
{
    AbilityID? SelectedAbility { get; }
    IReadOnlyList<SelectableAction> AvailableAbilities { get; }
    void Select(AbilityID selection);
    void Unselect();
    ISelectionNode? PeekNode(AbilityID? abilityID);
    IEnumerable<EntityID> GetPredictedEntityTargets(AbilityID? abilityID, IReadOnlySet<int>? limitedIndexes);
}

public interface IDetailedCustomChoice : ISingleIntegerChoice
{
    string? ChoiceKind { get; }
    IReadOnlyList<SerializedEntity> Choices { get; }
    IReadOnlyList<TargetPreference> ChoicePreferences { get; }
    EntityID? SourceEntity { get; }
    AbilityID? ChoiceAbilityID { get; }
}

/// <summary>
/// Does not extend ISelectionNode, so a node has to be tested for it separately.
/// </summary>
public interface IProtectedEntityChoice
{
    IReadOnlyList<EntityID> ProtectedEntityIDs { get; }
}
