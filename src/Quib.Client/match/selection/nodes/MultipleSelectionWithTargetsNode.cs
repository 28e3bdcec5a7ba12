using Outgoing = fhw.core.match.selection.messages.Outgoing;

namespace fhw.core.match.selection;

/// <summary>The root of a multiple selection: one source after the other, each with its targets, in one answer.</summary>
public class MultipleSelectionWithTargetsNode : RootSelection, IEntityListSelection
{
    private readonly MultipleSelectionWithTargetsRequired typedMessage;
    private readonly OrderedDictionary<EntityID, MultipleTargetInformationNode> targetSelections = [];
    private readonly HashSet<EntityID> forcedSecondStageSelectionSet = [];
    private readonly HashSet<EntityID> validDistinctSecondStageSources = [];
    private readonly HashSet<EntityID> distinctSecondStageSelectionsScratch = [];
    private readonly int maximumSecondStageSelectionCount;

    public MultipleSelectionWithTargetsNode(MultipleSelectionWithTargetsRequired message, ISelectionNodeFactory factory)
        : base(message, factory)
    {
        typedMessage = message;
        forcedSecondStageSelectionSet.UnionWith(message.ForcedSecondStageTargets ?? []);
        foreach (var (source, info) in message.TargetMap)
        {
            var node = factory.GetSelection(info, source, this, this);
            children.Add(node);
            targetSelections.Add(source, node);
            if (info.Targets.Any(target => forcedSecondStageSelectionSet.Contains(target.Entity)))
            {
                maximumSecondStageSelectionCount += node.MaxToSelect;
                validDistinctSecondStageSources.Add(source);
            }
        }
    }

    /// <summary>The source being worked on; null at the first stage.</summary>
    public EntityID? SelectedEntity { get; private set; }

    public IReadOnlyList<EntityID> AvailableSelections =>
        SelectedEntity is null ? [.. targetSelections.Where(entry => !entry.Value.MayAdvance).Select(entry => entry.Key)] : [];

    public IReadOnlyList<EntityID> PreviousSelections =>
        SelectedEntity is { } working ? [working] : [.. finished.Select(entry => entry.Key)];

    public IReadOnlyList<EntityID> ForcedSelections => typedMessage.ForcedTargets;
    public int MaxToSelect => 1;
    public int MinToSelect => MayAdvance ? 0 : 1;
    public override bool MayCancel => SelectedEntity is not null;

    public override bool MayAdvance
    {
        get
        {
            if (SelectedEntity is not null)
                return true;
            var done = finished.Select(entry => entry.Key).ToHashSet();
            if (!typedMessage.ForcedTargets.All(done.Contains))
                return false;
            if (forcedSecondStageSelectionSet.Count == 0)
                return true;

            distinctSecondStageSelectionsScratch.Clear();
            foreach (var (source, node) in finished)
            {
                if (validDistinctSecondStageSources.Contains(source))
                    distinctSecondStageSelectionsScratch.UnionWith(node.PreviousSelections);
            }
            if (forcedSecondStageSelectionSet.IsSubsetOf(distinctSecondStageSelectionsScratch))
                return true;

            // Every forced target is chosen, unless the sources that offer them are full of forced targets.
            return distinctSecondStageSelectionsScratch.Count == maximumSecondStageSelectionCount
                && distinctSecondStageSelectionsScratch.IsSubsetOf(forcedSecondStageSelectionSet);
        }
    }

    /// <summary>Each finished source with its chosen targets, in the offer's order.</summary>
    public OrderedDictionary<EntityID, List<EntityID>> CommitedSelections =>
        new(finished.Select(entry => KeyValuePair.Create(entry.Key, entry.Value.PreviousSelections.ToList())));

    public void Select(EntityID entity)
    {
        if (!AvailableSelections.Contains(entity))
            throw new InvalidOperationException($"{entity} is not a source that waits for its targets.");
        SelectedEntity = entity;
    }

    public void Unselect(EntityID entity)
    {
        if (entity == SelectedEntity)
            SelectedEntity = null;
        else if (SelectedEntity is null && PreviousSelections.Contains(entity))
            targetSelections[entity].Cancelled();
        else
            throw new InvalidOperationException($"{entity} is neither being worked on nor finished.");
    }

    public ISelectionNode? PeekNode(EntityID entityID) => targetSelections[entityID];

    public override ISelectionNode? NodeToAdvanceTo() => SelectedEntity is null ? null : targetSelections[SelectedEntity];

    protected override bool hasClearableState => SelectedEntity is not null;

    protected override void clearState() => SelectedEntity = null;

    protected override object getResponseMessage(bool cancelled) => Outgoing.MultipleSelectionWithTargets(message, CommitedSelections);

    private IEnumerable<KeyValuePair<EntityID, MultipleTargetInformationNode>> finished =>
        targetSelections.Where(entry => entry.Value.MayAdvance);
}

/// <summary>The second stage of a multiple selection: the targets of one source. Advancing returns to the root.</summary>
public class MultipleTargetInformationNode(
    ISelectionNodeFactory factory,
    MultipleTargetInformation info,
    EntityID source,
    ISelectionRoot root,
    ISelectionNode parent
) : SelectionNode(factory, root, parent), IEntityListSelection
{
    private static readonly IReadOnlyList<EntityID> none = [];

    // Ordered by choice, because the answer lists the targets in that order.
    private readonly List<EntityID> selected = [];

    public EntityID Source { get; } = source;
    public IReadOnlyList<TargetInfo> TargetInfos => info.Targets;
    public int MaxToSelect => info.NumberToSelect == -1 ? info.Targets.Count : info.NumberToSelect;
    public int MinToSelect => info.NumberToSelect == -1 ? info.Targets.Count : 1;
    public bool SelectionMade => selected.Count > 0;
    public override bool MayAdvance => selected.Count >= MinToSelect;
    public override bool MayCancel => true;
    public override LocalizableTextVariables? Prompt => info.TargetPrompt;
    public override long OfferLength => Parent?.OfferLength ?? 0;

    public IReadOnlyList<EntityID> AvailableSelections =>
        selected.Count >= MaxToSelect
            ? none
            : [.. info.Targets.Select(target => target.Entity).Where(entity => !selected.Contains(entity))];

    public IReadOnlyList<EntityID> PreviousSelections => selected;
    public IReadOnlyList<EntityID> ForcedSelections => none;

    public void Select(EntityID entity)
    {
        if (selected.Count >= MaxToSelect)
            throw new InvalidOperationException($"No more than {MaxToSelect} targets may be chosen for {Source}.");
        if (!selected.Contains(entity))
            selected.Add(entity);
        select(entity);
    }

    public void Unselect(EntityID entity)
    {
        selected.Remove(entity);
        unselect(entity);
    }

    public ISelectionNode? PeekNode(EntityID entityID) => Parent;

    public override ISelectionNode? NodeToAdvanceTo() => Parent;

    public override void Enter(bool fromCancel) => selected.Clear();

    protected override bool hasClearableState => selected.Count > 0;

    protected override void clearState()
    {
        foreach (var entity in selected.ToArray())
            Unselect(entity);
    }

    protected virtual void select(EntityID entity) { }

    protected virtual void unselect(EntityID entity) { }
}
