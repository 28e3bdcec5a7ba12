namespace jux.playmat;

/// <summary>What the playmat's reveal area needs of a choice among revealed cards.</summary>
public interface ICompositeRevealSelection
{
    void Introduce();
    void Unintroduce();
    bool Ordered { get; }
    bool HasLabeledSelectionSlots { get; }
    bool InSameTargetInfo(EntityID first, EntityID second);

    /// <summary>Where the playmat places the card just chosen; -1 lets it choose.</summary>
    int CurrentNodeIndex { get; }
    IEnumerable<EntityID> AllAvailableSelections { get; }
    IEnumerable<LocalizableTextVariables?> SelectionTargetPrompts { get; }
    bool IsValidReplacementForEntitySelection(EntityID newEntity, EntityID oldEntity);
    void ReorderPrevSelections(int currentIndex, int targetIndex);
    void SwapPrevSelections(List<EntityID> selections);
    int NumberToSelect { get; }
}

/// <summary>Every inner list is filled, side by side, each with its own run of slots.</summary>
public sealed class AndCompositeRevealEntityListTargetNode(
    ISelectionNodeFactory factory,
    AndCompositeRevealEntityListTargetInformation info,
    bool mayCancel,
    ISelectionRoot root,
    ISelectionNode parent,
    IEnumerable<TargetInformation> following
) : MultiListCompositeRevealNode(factory, info, mayCancel, root, parent, following, SelectionWire.Kinds.AndCompositeReveal)
{
    private int currentNodeIndex = -1;

    public override int CurrentNodeIndex => currentNodeIndex;

    public override int MinToSelect =>
        typedTargetInfo.MinimumToSelect >= 1
            ? typedTargetInfo.MinimumToSelect
            : inner.Select(list => list.MinimumToSelect).LastOrDefault(minimum => minimum != 0);

    public override void Select(EntityID entity) => selectAndCloseFullLists(entity, offset => currentNodeIndex = offset);

    public override bool IsValidReplacementForEntitySelection(EntityID newEntity, EntityID oldEntity) =>
        inner.Any(list => list.ValidTargets.Contains(newEntity) && list.ValidTargets.Contains(oldEntity));

    protected override bool satisfied =>
        typedTargetInfo.MinimumToSelect < 1 ? satisfiedFromInnerSelectionsMinimumToSelectValues : satisfiedFromSelectionMinimumToSelect;

    // Met lists against the sum of the inner minimums; when that sum exceeds the number of lists, meeting every list is enough.
    private bool satisfiedFromInnerSelectionsMinimumToSelectValues =>
        !typedTargetInfo.Forced || inner.Count(met) >= inner.Sum(list => list.MinimumToSelect) || inner.Count(met) == inner.Count;

    private bool satisfiedFromSelectionMinimumToSelect =>
        !typedTargetInfo.Forced
        || inner.Any(list => list.ValidTargets.Count(previousSelections.Contains) >= typedTargetInfo.MinimumToSelect);
}

/// <summary>Any of the inner lists may be filled; a list closes when it is full.</summary>
public sealed class AnyCompositeRevealEntityListTargetNode(
    ISelectionNodeFactory factory,
    AnyCompositeRevealEntityListTargetInformation info,
    bool mayCancel,
    ISelectionRoot root,
    ISelectionNode parent,
    IEnumerable<TargetInformation> following
) : MultiListCompositeRevealNode(factory, info, mayCancel, root, parent, following, SelectionWire.Kinds.AnyCompositeReveal)
{
    public override int MinToSelect => typedTargetInfo.MinimumToSelect;

    public override void Select(EntityID entity) => selectAndCloseFullLists(entity, null);

    public override bool IsValidReplacementForEntitySelection(EntityID newEntity, EntityID oldEntity) =>
        AvailableSelections.Contains(newEntity)
        || inner
            .Where(list => list.ValidTargets.Contains(newEntity))
            .All(list => 1 + list.ValidTargets.Count(previousSelections.Contains) <= list.NumberToSelect);

    protected override bool satisfied => !typedTargetInfo.Forced || inner.Count(met) >= typedTargetInfo.MinimumToSelect;
}
