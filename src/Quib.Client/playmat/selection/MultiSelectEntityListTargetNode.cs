/*
 * Keeps a count of picks for each valid target and mirrors the picks as pending damage on the
 * board. Select and Unselect change the count, the total and the pending damage together, and
 * these three must stay in step. The total alone decides whether more picks are offered and
 * whether the step is satisfied. Building the response takes the pending damage off the board and
 * reports the counts.
 */
namespace jux.playmat;

/// <summary>
/// Picks the same entity several times, such as damage counters placed one by one; each pick shows its damage on the board at once.
/// </summary>
public sealed class MultiSelectEntityListTargetNode : TargetInfoNode, IHintedEntitySelection
{
    private static readonly IReadOnlyList<EntityID> empty = [];

    private readonly MultiSelectEntityListTargetInformation info;
    /// <summary>
    /// Filled from ValidTargets in their order, which the response keeps; a target listed twice
    /// would make Add throw.
    /// </summary>
    private readonly OrderedDictionary<EntityID, int> picks = [];
    private readonly Entities entities;
    /// <summary>
    /// The sum of the counts in picks.
    /// </summary>
    private int totalPicks;

    public MultiSelectEntityListTargetNode(
        ISelectionNodeFactory factory,
        MultiSelectEntityListTargetInformation info,
        bool mayCancel,
        ISelectionRoot root,
        ISelectionNode parent,
        IEnumerable<TargetInformation> following
    )
        : base(factory, info, mayCancel, root, parent, following, SelectionWire.Kinds.MultiSelect)
    {
        this.info = info;
        foreach (var target in info.ValidTargets)
            picks.Add(target, 0);
        entities = CurrentMatch.Entities ?? throw new InvalidOperationException("Picks are asked for with no match on the board.");
    }

    /// <summary>
    /// A picked target stays on offer, since it may be picked again: with a limit of 3, two picks
    /// leave the targets available and the third closes them all at once.
    /// </summary>
    public IReadOnlyList<EntityID> AvailableSelections => hasNoLimit || totalPicks < info.NumberToSelect ? info.ValidTargets : empty;
    public IReadOnlyList<EntityID> PreviousSelections => empty;
    public IReadOnlyList<EntityID> ForcedSelections => empty;
    public int MaxToSelect => info.NumberToSelect;
    /// <summary>
    /// May be negative: with a limit of 3 and a minimum of -1, satisfied asks for exactly 3 picks.
    /// </summary>
    public int MinToSelect => info.MinimumToSelect;

    public int Picks(EntityID entity) => picks[entity];

    public void Select(EntityID entity)
    {
        // Reading the count throws for an entity that is not a valid target, before the total or
        // the board has changed.
        picks[entity] = picks[entity] + 1;
        totalPicks++;
        pendingDamage(entity).SetPendingDamage(pendingDamage(entity).PendingDamage + info.AmountPerClick);
    }

    public void Unselect(EntityID entity)
    {
        // Leaving early here keeps counts from falling below zero and the total from drifting away
        // from them.
        if (!picks.TryGetValue(entity, out var count) || count == 0)
            return;
        picks[entity] = count - 1;
        totalPicks--;
        pendingDamage(entity).SetPendingDamage(pendingDamage(entity).PendingDamage - info.AmountPerClick);
    }

    public TargetStrength HintStrength(EntityID entity) => TargetHints.Strength(info.HintTargetMap, entity);

    public ISelectionNode? PeekNode(EntityID entityID) => NodeToAdvanceTo();

    // Without an upper limit only the minimum decides; otherwise a step offered without limit could never be completed.
    protected override bool satisfied =>
        hasNoLimit ? totalPicks >= Math.Max(info.MinimumToSelect, 0)
        : info.MinimumToSelect < 0 ? totalPicks == info.NumberToSelect
        : totalPicks >= info.MinimumToSelect && totalPicks <= info.NumberToSelect;

    /// <summary>
    /// Offers nothing to clear, in line with the empty clearState; picks are taken back one by one
    /// through Unselect.
    /// </summary>
    protected override bool hasClearableState => false;

    protected override void clearState() { }

    /// <summary>Every valid target with its picks, after which the board shows no pending damage.</summary>
    protected override TargetResponse getResponse()
    {
        var counts = new List<TargetSelectionCount>();
        foreach (var (entity, count) in picks)
        {
            // This changes the board while picks and totalPicks stay as they are, so the response
            // belongs at the end of the step.
            pendingDamage(entity).SetPendingDamage(0);
            counts.Add(new(entity, count));
        }
        return new MultiSelectEntityListTargetResponse(counts);
    }

    private bool hasNoLimit => info.NumberToSelect == -1;

    private PendingDamageData pendingDamage(EntityID entity) => entities[entity].Composition!.GetOne<PendingDamageData>();
}
