namespace fhw.core.match.selection;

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

    // The targets offered, and those not chosen as the list that the board reads in every frame, made again at each choice.
    private readonly EntityID[] targets = [.. info.Targets.Select(target => target.Entity)];
    private IReadOnlyList<EntityID>? unchosen;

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
        selected.Count >= MaxToSelect ? none : unchosen ??= [.. targets.Where(entity => !selected.Contains(entity))];

    public IReadOnlyList<EntityID> PreviousSelections => selected;
    public IReadOnlyList<EntityID> ForcedSelections => none;

    public void Select(EntityID entity)
    {
        if (selected.Count >= MaxToSelect)
            throw new InvalidOperationException($"No more than {MaxToSelect} targets may be chosen for {Source}.");
        if (!selected.Contains(entity))
            selected.Add(entity);
        unchosen = null;
        select(entity);
    }

    public void Unselect(EntityID entity)
    {
        selected.Remove(entity);
        unchosen = null;
        unselect(entity);
    }

    public ISelectionNode? PeekNode(EntityID entityID) => Parent;

    public override ISelectionNode? NodeToAdvanceTo() => Parent;

    public override void Enter(bool fromCancel)
    {
        selected.Clear();
        unchosen = null;
    }

    protected override bool hasClearableState => selected.Count > 0;

    protected override void clearState()
    {
        foreach (var entity in selected.ToArray())
            Unselect(entity);
    }

    protected virtual void select(EntityID entity) { }

    protected virtual void unselect(EntityID entity) { }
}
