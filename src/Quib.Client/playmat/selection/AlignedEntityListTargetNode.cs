/*
 * Keeps an ordered choice of entities for one step by moving them between two lists, available and
 * chosen. clearState fills available from the offer's valid targets and is the only place that
 * does, so Select rejects every entity until it has run. Select and Unselect then move one entity
 * across, and getResponse answers with the chosen ones in the order they were picked.
 */
namespace jux.playmat;

/// <summary>An ordinary list step that the playmat lays out apart, beside the cards it lines up with.</summary>
public sealed class AlignedEntityListTargetNode : TargetInfoNode, IHintedEntitySelection
{
    private static readonly IReadOnlyList<EntityID> none = [];

    private readonly List<EntityID> available = [];
    private readonly List<EntityID> chosen = [];
    private readonly AlignedEntityListTargetInformation info;

    public AlignedEntityListTargetNode(
        ISelectionNodeFactory factory,
        AlignedEntityListTargetInformation info,
        bool mayCancel,
        ISelectionRoot root,
        ISelectionNode parent,
        IEnumerable<TargetInformation> following
    )
        : base(factory, info, mayCancel, root, parent, following, SelectionWire.Kinds.AlignedList) => this.info = info;

    /// <summary>
    /// At the limit nothing more is offered, yet available keeps the rest, so that an Unselect
    /// brings them back into view. A NumberToSelect of -1 means no limit.
    /// </summary>
    public IReadOnlyList<EntityID> AvailableSelections =>
        info.NumberToSelect == -1 || chosen.Count < info.NumberToSelect ? available : none;
    public IReadOnlyList<EntityID> PreviousSelections => chosen;
    public IReadOnlyList<EntityID> ForcedSelections => none;
    public int MaxToSelect => info.NumberToSelect;

    /// <summary>
    /// A minimum of -1 is derived from the offer: with 3 to select but only 2 valid targets it
    /// becomes 2.
    /// </summary>
    public int MinToSelect => info.MinimumToSelect != -1 ? info.MinimumToSelect : Math.Min(info.ValidTargets.Count, info.NumberToSelect);

    public void Select(EntityID entity)
    {
        if (!available.Remove(entity))
            throw new InvalidOperationException($"{entity} is not one of the targets still to choose.");
        chosen.Add(entity);
    }

    public void Unselect(EntityID entity)
    {
        if (!chosen.Remove(entity))
            throw new InvalidOperationException($"{entity} is not chosen.");
        available.Add(entity);
    }

    public TargetStrength HintStrength(EntityID entity) => TargetHints.Strength(info.HintTargetMap, entity);

    public ISelectionNode? PeekNode(EntityID entityID) => NodeToAdvanceTo();

    /// <summary>
    /// An explicit minimum can exceed the targets there are: with a minimum of 3 and 2 valid
    /// targets, a forced step is satisfied once both are chosen.
    /// </summary>
    protected override bool satisfied =>
        !info.Forced || chosen.Count >= MinToSelect || (info.ValidTargets.Count < MinToSelect && chosen.Count >= info.ValidTargets.Count);

    protected override bool hasClearableState => chosen.Count > 0;

    protected override void clearState()
    {
        chosen.Clear();
        available.Clear();
        available.AddRange(info.ValidTargets);
    }

    protected override TargetResponse getResponse() => new EntityListTargetResponse(chosen);
}
