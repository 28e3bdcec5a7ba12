/*
 * Starts with the cards of several inner lists and narrows the choice to one of them. Select
 * records the list of the chosen card in currentInfo and withdraws the others' cards; Unselect
 * offers them again where the remaining cards allow it. The limits and the test for completion
 * follow currentInfo, and until the first Select they rest on the largest values worked out in the
 * constructor.
 */
namespace jux.playmat;

/// <summary>Exactly one inner list is filled: the first card chosen decides which.</summary>
public sealed class OrCompositeRevealEntityListTargetNode : MultiListCompositeRevealNode
{
    private readonly int largestMinimum;
    private readonly int largestMaximum;
    private readonly EntityListTargetInformation largestMinimumInfo;
    private EntityListTargetInformation? currentInfo;

    public OrCompositeRevealEntityListTargetNode(
        ISelectionNodeFactory factory,
        OrCompositeRevealEntityListTargetInformation info,
        bool mayCancel,
        ISelectionRoot root,
        ISelectionNode parent,
        IEnumerable<TargetInformation> following
    )
        : base(factory, info, mayCancel, root, parent, following, SelectionWire.Kinds.OrCompositeReveal) =>
        (largestMinimum, largestMaximum, largestMinimumInfo) = PreProcessSelection(info.Selections);

    /// <summary>The largest minimum and number of the inner lists, and the first list with that minimum.</summary>
    private static (int, int, EntityListTargetInformation) PreProcessSelection(IReadOnlyList<EntityListTargetInformation> lists)
    {
        // Max throws on an empty sequence, so the offer must bring at least one inner list.
        var minimum = lists.Max(list => list.MinimumToSelect);
        return (minimum, lists.Max(list => list.NumberToSelect), lists.First(list => list.MinimumToSelect == minimum));
    }

    public override int MaxToSelect => currentInfo?.NumberToSelect ?? largestMaximum;

    /// <summary>
    /// A largest minimum of -1 means that no list asks for more than its default: a list with 2
    /// targets and a number of 3 then needs 2.
    /// </summary>
    public override int MinToSelect =>
        currentInfo is { } list ? minimumOf(list)
        : largestMinimum != -1 ? largestMinimum
        : Math.Min(largestMinimumInfo.ValidTargets.Count, largestMinimumInfo.NumberToSelect);

    public override void Select(EntityID entity)
    {
        if (!availableSelections.Contains(entity))
            throw new InvalidOperationException($"{entity} is not among the revealed cards still to choose.");
        // If several lists offer the card, the first in order is taken.
        currentInfo = inner.FirstOrDefault(list => list.ValidTargets.Contains(entity));
        base.Select(entity);
        // Remove takes out one copy, so a card shared with the current list stays on offer: from a
        // pool of A, B, B, C, choosing A from the list A, B withdraws one B and C here.
        foreach (var list in inner.Where(list => list != currentInfo))
        {
            foreach (var target in list.ValidTargets)
                availableSelections.Remove(target);
        }
    }

    public override void Unselect(EntityID entity)
    {
        if (!previousSelections.Remove(entity))
            throw new InvalidOperationException($"{entity} is not among the chosen revealed cards.");
        currentInfo = inner.FirstOrDefault(list => list.ValidTargets.Contains(entity));
        availableSelections.Add(entity);
        foreach (var list in inner.Where(list => list != currentInfo))
        {
            // A list can take over only if it offers all cards still chosen; with none left the
            // test is false for each list, and they all reopen.
            if (previousSelections.Any(chosen => !list.ValidTargets.Contains(chosen)))
                return;
            availableSelections.AddRange(list.ValidTargets);
        }
        // The remaining cards fit the reopened lists as well, so the limits are taken from the
        // list with the largest minimum.
        if (previousSelections.Count > 0)
            currentInfo = largestMinimumInfo;
    }

    public override bool IsValidReplacementForEntitySelection(EntityID newEntity, EntityID oldEntity) => true;

    protected override bool satisfied
    {
        get
        {
            if (previousSelections.Count >= MinToSelect)
                return true;
            // A list shorter than the minimum is complete once as many cards are chosen as it has:
            // 2 cards do for a minimum of 3. Before the first choice the first inner list stands
            // in.
            var list = currentInfo ?? inner[0];
            return MinToSelect > list.ValidTargets.Count && previousSelections.Count >= list.ValidTargets.Count;
        }
    }
}
