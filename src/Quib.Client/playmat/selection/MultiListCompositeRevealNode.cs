/*
 * Merges the cards of several inner lists into one pool of available cards and keeps that pool in
 * step with what is chosen. The pool may hold a card more than once, one copy for each list that
 * offers it, and closing a list takes out one copy per target. Derived nodes select through
 * selectAndCloseFullLists or bring their own Select and Unselect; either way they work on the
 * inherited previousSelections and availableSelections.
 */
namespace jux.playmat;

/// <summary>The base of the reveal choices that use all their inner lists.</summary>
public abstract class MultiListCompositeRevealNode(
    ISelectionNodeFactory factory,
    CompositeRevealEntityListTargetInformation info,
    bool mayCancel,
    ISelectionRoot root,
    ISelectionNode parent,
    IEnumerable<TargetInformation> following,
    string kind
) : CompositeRevealEntityListTargetNode(factory, info, mayCancel, root, parent, following, kind)
{
    private readonly List<EntityID> allAvailable = [];

    public override IEnumerable<EntityID> AllAvailableSelections
    {
        get
        {
            // The same list is emptied and refilled at each read, so a caller must not keep the
            // result, or read the property again while walking it.
            allAvailable.Clear();
            foreach (var list in inner)
                allAvailable.AddRange(list.ValidTargets);
            return allAvailable;
        }
    }

    public override int MaxToSelect => typedTargetInfo.NumberToSelect;

    protected override bool resetsCardsInHand => true;

    protected override void clearState()
    {
        // Lists offering A, B and B, C refill the pool as A, B, B, C.
        previousSelections.Clear();
        availableSelections.Clear();
        foreach (var list in inner)
            availableSelections.AddRange(list.ValidTargets);
    }

    /// <summary>Moves the card to the chosen list, and closes each list of it that is full.</summary>
    protected void selectAndCloseFullLists(EntityID entity, Action<int>? atListOffset)
    {
        base.Select(entity);
        var offset = 0;
        foreach (var list in inner)
        {
            if (!list.ValidTargets.Contains(entity))
            {
                // The offset adds up the sizes of the earlier lists that lack the card: with sizes
                // 2, 1 and 3 and a card found just in the third, the callback gets 3.
                offset += list.NumberToSelect;
                continue;
            }
            atListOffset?.Invoke(offset);
            // Chosen cards count for each list that offers them, so one card can help to fill two
            // lists.
            if (list.ValidTargets.Count(previousSelections.Contains) == list.NumberToSelect)
            {
                foreach (var target in list.ValidTargets)
                    availableSelections.Remove(target);
            }
        }
    }

    /// <summary>Reopens every list that offers the card.</summary>
    public override void Unselect(EntityID entity)
    {
        if (!previousSelections.Remove(entity))
            throw new InvalidOperationException($"{entity} is not among the chosen revealed cards.");
        foreach (var list in inner.Where(list => list.ValidTargets.Contains(entity)))
            availableSelections.AddRange(list.ValidTargets);
    }
}
