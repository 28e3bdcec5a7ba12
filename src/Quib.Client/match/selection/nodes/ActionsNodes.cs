namespace fhw.core.match.selection;

/// <summary>The common part of the action stages: the actions of one source entity, each with the first step of its chain.</summary>
public abstract class ActionNodeBase : SelectionNode, IActionSelection
{
    private static readonly IReadOnlyList<SelectableAction> noActions = [];

    protected readonly OrderedDictionary<SelectableAction, TargetInfoNode?> actionMap = new(ReferenceEqualityComparer.Instance);
    protected string kind = DefaultKind;

    // The actions in offer order, made once: the board asks for them in every frame that waits for the player.
    private readonly IReadOnlyList<SelectableAction> offered;

    protected ActionNodeBase(
        ISelectionNodeFactory factory,
        ISelectionRoot root,
        ISelectionNode parent,
        OrderedDictionary<SelectableAction, TargetInformation[]> actions
    )
        : base(factory, root, parent)
    {
        var types = actions.Keys.Select(action => action.SelectionType ?? "").Distinct().ToList();
        if (types.Count == 1)
            kind = types[0];
        else if (types.Count > 1)
            resolveMixedKind(actions, types);

        foreach (var (action, infos) in actions)
        {
            var chosen = infos.Where(info => info.Selected).ToList();
            TargetInfoNode? first = null;
            if (chosen.Count > 0)
            {
                first = factory.GetSelection(chosen[0], true, root, this, chosen.Skip(1));
                children.Add(first);
            }
            actionMap.Add(action, first);
            described(action, infos);
        }
        offered = [.. actionMap.Keys];
    }

    public AbilityID? SelectedAbility { get; set; }

    public virtual IReadOnlyList<SelectableAction> AvailableAbilities => SelectedAbility is null ? offered : noActions;

    public override bool MayAdvance => SelectedAbility is not null;
    public override bool MayCancel => true;
    public override LocalizableTextVariables? Prompt => Parent?.Prompt;
    public override long OfferLength => Parent?.OfferLength ?? 0;

    public virtual void Select(AbilityID selection) => SelectedAbility = selection;

    public virtual void Unselect() => SelectedAbility = null;

    public virtual ISelectionNode? PeekNode(AbilityID? abilityID)
    {
        if (abilityID is null)
            return null;
        foreach (var (action, node) in actionMap)
        {
            if (action.ActionID == abilityID)
                return node;
        }
        return null;
    }

    public override ISelectionNode? NodeToAdvanceTo() => PeekNode(SelectedAbility);

    public override void Enter(bool fromCancel) => clearState();

    public override string GetKind() => kind;

    public abstract IEnumerable<EntityID> GetPredictedEntityTargets(AbilityID? abilityID, IReadOnlySet<int>? limitedIndexes);

    protected override bool hasClearableState => SelectedAbility is not null;

    protected override void clearState() => SelectedAbility = null;

    /// <summary>Decides the kind when the actions have several selection types.</summary>
    protected abstract void resolveMixedKind(OrderedDictionary<SelectableAction, TargetInformation[]> actions, List<string> types);

    /// <summary>Sees each action with all of its target informations, selected or not.</summary>
    protected virtual void described(SelectableAction action, TargetInformation[] infos) { }
}

/// <summary>The framework's action stage, which also knows the targets of the steps that the player does not answer.</summary>
public class ActionsNode(
    ISelectionNodeFactory factory,
    ISelectionRoot root,
    ISelectionNode parent,
    OrderedDictionary<SelectableAction, TargetInformation[]> actions
) : ActionNodeBase(factory, root, parent, actions)
{
    private Dictionary<AbilityID, List<EntityID>?[]>? predictedEntityTargetMap;

    public IReadOnlyDictionary<SelectableAction, TargetInfoNode?> AbilityMap => actionMap;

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

    protected override void resolveMixedKind(OrderedDictionary<SelectableAction, TargetInformation[]> actions, List<string> types) =>
        Log.Error($"The actions of one card mix the selection types {string.Join(", ", types)}");

    protected override void described(SelectableAction action, TargetInformation[] infos)
    {
        predictedEntityTargetMap ??= [];
        var slots = new List<EntityID>?[infos.Length];
        for (var index = 0; index < infos.Length; index++)
        {
            if (infos[index] is EntityListTargetInformation { Selected: false, ValidTargets.Count: > 0 } list)
                slots[index] = [.. list.ValidTargets];
        }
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

    public TargetInfoNode? GetInfoFromAction(SelectableAction? action) => action is null ? null : actionMap.GetValueOrDefault(action);

    public override IEnumerable<EntityID> GetPredictedEntityTargets(AbilityID? abilityID, IReadOnlySet<int>? limitedIndexes) =>
        throw new NotSupportedException("The game's action stage foresees no targets.");

    protected override void resolveMixedKind(OrderedDictionary<SelectableAction, TargetInformation[]> actions, List<string> types)
    {
        if (!types.Contains(SelectionWire.Kinds.OutOfPlay))
            return;

        OutOfPlayAbility = actions.Keys.First(action => action.SelectionType == SelectionWire.Kinds.OutOfPlay).ActionID;
        kind = SelectionWire.Kinds.MixedAbilities;
    }
}
