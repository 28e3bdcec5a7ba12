/*
 * Lets the player give targets to several sources in turn and sends them all in one answer. Select
 * marks a source as worked on, the inherited Advance then moves the cursor into that source's
 * MultipleTargetInformationNode, and advancing from there returns to this root, whose Enter drops
 * the mark while the child keeps its targets. Progress therefore lives in the children: a source
 * is finished when its node may advance. With no source worked on, Advance sends the finished
 * ones, provided MayAdvance finds the forced sources and forced targets satisfied.
 */
using Outgoing = fhw.core.match.selection.messages.Outgoing;

namespace fhw.core.match.selection;

/// <summary>The root of a multiple selection: one source after the other, each with its targets, in one answer.</summary>
public class MultipleSelectionWithTargetsNode : RootSelection, IEntityListSelection
{
    private readonly MultipleSelectionWithTargetsRequired typedMessage;
    /// <summary>
    /// The keys are fixed after construction, and relist relies on that: it matches
    /// finishedWhenListed to this map by position.
    /// </summary>
    private readonly OrderedDictionary<EntityID, MultipleTargetInformationNode> targetSelections = [];
    private readonly HashSet<EntityID> forcedSecondStageSelectionSet = [];
    private readonly HashSet<EntityID> validDistinctSecondStageSources = [];
    /// <summary>
    /// Carries nothing from one call to the next: MayAdvance clears and refills it whenever it has
    /// to compare the chosen targets with the forced ones.
    /// </summary>
    private readonly HashSet<EntityID> distinctSecondStageSelectionsScratch = [];
    private readonly int maximumSecondStageSelectionCount;

    // The board reads the lists in every frame while the choice waits: they are made again only once the source worked on, or the
    // sources finished, have changed since they were last read.
    private readonly bool[] finishedWhenListed;
    private EntityID? workedOnWhenListed;
    private bool listed;
    private IReadOnlyList<EntityID> available = [];
    private IReadOnlyList<EntityID> previous = [];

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
            // Only a source that offers a forced target adds to the limit, but it adds all that it
            // may take. With A forced, a source that offers A and B and takes two adds 2, and one
            // that offers only C adds 0.
            if (info.Targets.Any(target => forcedSecondStageSelectionSet.Contains(target.Entity)))
            {
                maximumSecondStageSelectionCount += node.MaxToSelect;
                validDistinctSecondStageSources.Add(source);
            }
        }
        finishedWhenListed = new bool[targetSelections.Count];
    }

    /// <summary>The source being worked on; null at the first stage.</summary>
    public EntityID? SelectedEntity { get; private set; }

    public IReadOnlyList<EntityID> AvailableSelections
    {
        get
        {
            relist();
            return available;
        }
    }

    public IReadOnlyList<EntityID> PreviousSelections
    {
        get
        {
            relist();
            return previous;
        }
    }

    public IReadOnlyList<EntityID> ForcedSelections => typedMessage.ForcedTargets;
    public int MaxToSelect => 1;
    /// <summary>
    /// Drops to 0 as soon as the answer could be sent, which makes any further source optional.
    /// </summary>
    public int MinToSelect => MayAdvance ? 0 : 1;
    /// <summary>
    /// Cancelling at the root only lets go of the source being worked on. With none there is
    /// nothing to cancel and Cancel throws, so this root does not send a cancelled answer.
    /// </summary>
    public override bool MayCancel => SelectedEntity is not null;

    public override bool MayAdvance
    {
        get
        {
            // Advancing now enters the chosen source and sends nothing, so the rules for forced
            // choices can wait.
            if (SelectedEntity is not null)
                return true;
            foreach (var forced in typedMessage.ForcedTargets)
            {
                // A forced source has to be in the offer and be finished.
                if (!targetSelections.TryGetValue(forced, out var node) || !node.MayAdvance)
                    return false;
            }
            if (forcedSecondStageSelectionSet.Count == 0)
                return true;

            distinctSecondStageSelectionsScratch.Clear();
            foreach (var (source, node) in targetSelections)
            {
                if (!node.MayAdvance || !validDistinctSecondStageSources.Contains(source))
                    continue;
                var targets = node.PreviousSelections;
                // A set, so a target that two sources have chosen counts once and does not fill
                // the limit twice.
                for (var index = 0; index < targets.Count; index++)
                    distinctSecondStageSelectionsScratch.Add(targets[index]);
            }
            // With A, B and C forced and one source that takes two, choosing A and B fails this
            // test but passes the next: 2 equals the limit and both are forced. A and D would fail
            // both. If no source offers a forced target, the limit and the count are both 0, and
            // the next test passes as well.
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
        // The list is empty while a source is worked on, so a second source is refused until the
        // first is let go.
        if (!AvailableSelections.Contains(entity))
            throw new InvalidOperationException($"{entity} is not a source that waits for its targets.");
        SelectedEntity = entity;
    }

    public void Unselect(EntityID entity)
    {
        // Tested first, because PreviousSelections also holds the source being worked on. For a
        // finished source, clearing its targets is enough: once its node may no longer advance,
        // the next read lists it as available again.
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

    // New lists, not the old ones changed, so that a caller still going through the old ones is not disturbed.
    private void relist()
    {
        var changed = !listed || workedOnWhenListed != SelectedEntity;
        // Runs to the end even after a change is found. A flag left out of date could match a
        // later state by chance, and the lists would then miss that change.
        for (var index = 0; index < finishedWhenListed.Length; index++)
        {
            var done = targetSelections.GetAt(index).Value.MayAdvance;
            changed |= done != finishedWhenListed[index];
            finishedWhenListed[index] = done;
        }
        if (!changed)
            return;

        (listed, workedOnWhenListed) = (true, SelectedEntity);
        available = SelectedEntity is null ? [.. targetSelections.Where(entry => !entry.Value.MayAdvance).Select(entry => entry.Key)] : [];
        previous = SelectedEntity is { } working ? [working] : [.. finished.Select(entry => entry.Key)];
    }
}
