/*
 * Completes the action stage of ActionNodeBase in two ways: one remembers the targets of
 * unselected steps, the other finds the out-of-play action among mixed types. The base constructor
 * calls resolveMixedKind and described, so the state they fill is set before any constructor body
 * of a derived class runs. After that, selecting an ability only changes SelectedAbility, and the
 * lookups here read what construction left behind.
 */
namespace fhw.core.match.selection;

/// <summary>The framework's action stage, which also knows the targets of the steps that the player does not answer.</summary>
public class ActionsNode(
    ISelectionNodeFactory factory,
    ISelectionRoot root,
    ISelectionNode parent,
    OrderedDictionary<SelectableAction, TargetInformation[]> actions
) : ActionNodeBase(factory, root, parent, actions)
{
    /// <summary>
    /// Holds one array per action id, indexed by the step's position among all target informations.
    /// A slot is null when the player answers the step, when it is no entity list or when it has no
    /// valid targets.
    /// </summary>
    private Dictionary<AbilityID, List<EntityID>?[]>? predictedEntityTargetMap;

    public IReadOnlyDictionary<SelectableAction, TargetInfoNode?> AbilityMap => actionMap;

    /// <summary>
    /// Yields targets in step order and keeps duplicates. The limits are positions in the full
    /// chain, with null for no limit: for slots [null, [A, B], [C]], the limit {2} yields only C.
    /// </summary>
    public override IEnumerable<EntityID> GetPredictedEntityTargets(AbilityID? abilityID, IReadOnlySet<int>? limitedIndexes)
    {
        if (abilityID is null || predictedEntityTargetMap?.GetValueOrDefault(abilityID) is not { } slots)
            yield break;

        for (var index = 0; index < slots.Length; index++)
        {
            if (slots[index] is not { } targets || (limitedIndexes is not null && !limitedIndexes.Contains(index)))
                continue;
            foreach (var target in targets)
                yield return target;
        }
    }

    /// <summary>
    /// Only logs, so the kind stays at its default.
    /// </summary>
    protected override void resolveMixedKind(OrderedDictionary<SelectableAction, TargetInformation[]> actions, List<string> types) =>
        Log.Error($"The actions of one card mix the selection types {string.Join(", ", types)}");

    protected override void described(SelectableAction action, TargetInformation[] infos)
    {
        // Created on demand because this runs inside the base constructor; with no actions the map
        // stays null and predictions are empty.
        predictedEntityTargetMap ??= [];
        var slots = new List<EntityID>?[infos.Length];
        for (var index = 0; index < infos.Length; index++)
        {
            if (infos[index] is EntityListTargetInformation { Selected: false, ValidTargets.Count: > 0 } list)
                slots[index] = [.. list.ValidTargets];
        }
        // Actions that share an id overwrite each other, so the last one's slots remain.
        if (action.ActionID is { } id)
            predictedEntityTargetMap[id] = slots;
    }
}

/// <summary>The game's action stage: it names the action that a drop anywhere on the board plays, and has no predicted targets.</summary>
public class AbilityActionsNode(
    ISelectionNodeFactory factory,
    ISelectionRoot root,
    ISelectionNode parent,
    OrderedDictionary<SelectableAction, TargetInformation[]> actions
) : ActionNodeBase(factory, root, parent, actions)
{
    public AbilityID? OutOfPlayAbility { get; set; }

    public int AvailableAbilitiesCount => SelectedAbility is null ? actionMap.Count : 0;

    /// <summary>
    /// The map compares actions by reference, so an equal but separate instance finds nothing. Null
    /// also comes back for an action without a selected step.
    /// </summary>
    public TargetInfoNode? GetInfoFromAction(SelectableAction? action) => action is null ? null : actionMap.GetValueOrDefault(action);

    public override IEnumerable<EntityID> GetPredictedEntityTargets(AbilityID? abilityID, IReadOnlySet<int>? limitedIndexes) =>
        throw new NotSupportedException("The game's action stage foresees no targets.");

    /// <summary>
    /// Reached only with two or more distinct types. If all actions are out of play, the base takes
    /// that type as the kind and OutOfPlayAbility stays null.
    /// </summary>
    protected override void resolveMixedKind(OrderedDictionary<SelectableAction, TargetInformation[]> actions, List<string> types)
    {
        if (!types.Contains(SelectionWire.Kinds.OutOfPlay))
            return;

        OutOfPlayAbility = actions.Keys.First(action => action.SelectionType == SelectionWire.Kinds.OutOfPlay).ActionID;
        kind = SelectionWire.Kinds.MixedAbilities;
    }
}
