/*
 * Implements the chain steps that choose entities from a list or a single number. The list node
 * moves each entity between availableSelections and previousSelections, which together always hold
 * the valid targets of the message. The satisfied property weighs the picks against the step's
 * limits, and getResponse turns them into the answer. The two reveal nodes keep this behaviour and
 * only add data about the shown cards, while the number node holds a nullable value instead of
 * lists.
 */
using Outgoing = fhw.core.match.selection.messages.Outgoing;

namespace fhw.core.match.selection;

/// <summary>A step that chooses some of its valid targets, between a minimum and a maximum.</summary>
public class EntityListTargetNode : TargetInfoNode, IHintedEntitySelection
{
    protected static readonly IReadOnlyList<EntityID> none = [];

    /// <summary>
    /// An entity is moved from one list to the other, not copied, so a chosen one is no longer
    /// offered.
    /// </summary>
    protected readonly List<EntityID> availableSelections = [];
    protected readonly List<EntityID> previousSelections = [];
    private readonly EntityListTargetInformation typedTargetInfo;

    public EntityListTargetNode(
        ISelectionNodeFactory factory,
        EntityListTargetInformation info,
        bool mayCancel,
        ISelectionRoot root,
        ISelectionNode parent,
        IEnumerable<TargetInformation> following,
        string kind = DefaultKind
    )
        : base(factory, info, mayCancel, root, parent, following, kind)
    {
        typedTargetInfo = info;
        // Copies the targets, because selecting removes entries here while the minimum, satisfied
        // and clearState still need the message's full list.
        availableSelections.AddRange(info.ValidTargets);
    }

    public virtual int MaxToSelect => typedTargetInfo.NumberToSelect;

    /// <summary>
    /// With a minimum of -1 and at most 2 to select, three valid targets give 2 and one valid
    /// target gives 1.
    /// </summary>
    public virtual int MinToSelect =>
        typedTargetInfo.MinimumToSelect != -1
            ? typedTargetInfo.MinimumToSelect
            : Math.Min(typedTargetInfo.ValidTargets.Count, typedTargetInfo.NumberToSelect);

    /// <summary>
    /// Offers nothing once the maximum is reached, though the backing list keeps the rest, so
    /// unselecting one opens the offer again. A negative maximum sets no limit.
    /// </summary>
    public virtual IReadOnlyList<EntityID> AvailableSelections =>
        MaxToSelect < 0 || previousSelections.Count < MaxToSelect ? availableSelections : none;

    public virtual IReadOnlyList<EntityID> PreviousSelections => previousSelections;

    public virtual IReadOnlyList<EntityID> ForcedSelections => none;

    /// <summary>
    /// Throws before anything changes if the entity is not available. Removal takes one matching
    /// entry, so a target listed twice can be chosen twice.
    /// </summary>
    public virtual void Select(EntityID entity)
    {
        if (!availableSelections.Remove(entity))
            throw new InvalidOperationException($"{entity} is not one of the targets still to choose.");
        previousSelections.Add(entity);
    }

    /// <summary>
    /// The entity returns to the end of the available list, so the offer order can differ from the
    /// message until clearState restores it.
    /// </summary>
    public virtual void Unselect(EntityID entity)
    {
        if (!previousSelections.Remove(entity))
            throw new InvalidOperationException($"{entity} is not chosen.");
        availableSelections.Add(entity);
    }

    public virtual TargetStrength HintStrength(EntityID entity) => TargetHints.Strength(typedTargetInfo.HintTargetMap, entity);

    /// <summary>
    /// The entity makes no difference: the next step is fixed by the chain.
    /// </summary>
    public virtual ISelectionNode? PeekNode(EntityID entityID) => NodeToAdvanceTo();

    /// <summary>
    /// An unforced step passes even with no picks. A forced one needs the minimum, or all targets
    /// if there are fewer: with a minimum of 3, five valid targets need three picks, but two valid
    /// targets need only both.
    /// </summary>
    protected override bool satisfied
    {
        get
        {
            if (!typedTargetInfo.Forced || previousSelections.Count >= MinToSelect)
                return true;
            if (typedTargetInfo.ValidTargets.Count >= MinToSelect)
                return false;
            return previousSelections.Count >= typedTargetInfo.ValidTargets.Count;
        }
    }

    protected override bool hasClearableState => previousSelections.Count > 0;

    /// <summary>
    /// Refills from the message instead of moving the picks back, which restores the original
    /// order.
    /// </summary>
    protected override void clearState()
    {
        previousSelections.Clear();
        availableSelections.Clear();
        availableSelections.AddRange(typedTargetInfo.ValidTargets);
    }

    /// <summary>
    /// The response copies the picks in the order they were made, so clearing this node later does
    /// not empty an answer already built.
    /// </summary>
    protected override TargetResponse getResponse() => new EntityListTargetResponse(previousSelections);
}

/// <summary>A list step over cards that are revealed for it.</summary>
public class RevealEntityListTargetInfoNode(
    ISelectionNodeFactory factory,
    RevealEntityListTargetInformation info,
    bool mayCancel,
    ISelectionRoot root,
    ISelectionNode parent,
    IEnumerable<TargetInformation> following
) : EntityListTargetNode(factory, info, mayCancel, root, parent, following), IRevealChoice
{
    public virtual IReadOnlyDictionary<EntityID, ReadOnlyAttributes> RevealedEntities => typedInfo.RevealEntities;

    private RevealEntityListTargetInformation typedInfo => (RevealEntityListTargetInformation)targetInfo;
}

/// <summary>A list step over cards that are revealed in full, with how many of each may be taken.</summary>
public class RevealDetailedEntityListTargetInfoNode(
    ISelectionNodeFactory factory,
    RevealDetailedEntityListTargetInformation info,
    bool mayCancel,
    ISelectionRoot root,
    ISelectionNode parent,
    IEnumerable<TargetInformation> following
) : EntityListTargetNode(factory, info, mayCancel, root, parent, following), IDetailedRevealChoice
{
    private Dictionary<EntityID, SerializedEntity>? _revealedEntitiesDict;

    public virtual IReadOnlyList<SerializedEntity> RevealedEntities => typedInfo.RevealEntities;

    public virtual IReadOnlyDictionary<EntityID, int> ValidTargetCounts => typedInfo.ValidTargetCounts;

    /// <summary>
    /// Built on first use and then kept, so later changes to the list are not seen. Two cards with
    /// the same id make the first read throw.
    /// </summary>
    public virtual IReadOnlyDictionary<EntityID, SerializedEntity> RevealedEntitiesByID =>
        _revealedEntitiesDict ??= typedInfo.RevealEntities.ToDictionary(entity => entity.EntityID);

    private RevealDetailedEntityListTargetInformation typedInfo => (RevealDetailedEntityListTargetInformation)targetInfo;
}

/// <summary>A step that chooses one number.</summary>
public class XTargetNode(
    ISelectionNodeFactory factory,
    XTargetInformation info,
    bool mayCancel,
    ISelectionRoot root,
    ISelectionNode parent,
    IEnumerable<TargetInformation> following
) : TargetInfoNode(factory, info, mayCancel, root, parent, following), IIntegerSelection
{
    public virtual int Min => typedInfo.Min;
    public virtual int Max => typedInfo.Max;
    public int? SelectedNumber { get; set; }

    /// <summary>
    /// Takes the number as given; Min and Max are only published for the caller to read.
    /// </summary>
    public virtual void Select(int selection) => SelectedNumber = selection;

    public virtual ISelectionNode? PeekNode(int number) => NodeToAdvanceTo();

    /// <summary>
    /// A forced step needs some number, and 0 counts as one; an unforced step passes without.
    /// </summary>
    protected override bool satisfied => !typedInfo.Forced || SelectedNumber.HasValue;

    private XTargetInformation typedInfo => (XTargetInformation)targetInfo;

    protected override bool hasClearableState => SelectedNumber.HasValue;

    protected override void clearState() => SelectedNumber = null;

    // An unforced step may be passed with no number; it then answers "none", as a choice step does.
    protected override TargetResponse getResponse() => new IntTargetResponse(SelectedNumber ?? Outgoing.NoChoice);
}
