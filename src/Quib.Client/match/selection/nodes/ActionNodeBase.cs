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
