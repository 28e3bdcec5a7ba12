namespace jux.playmat;

/// <summary>
/// A choice among revealed cards in several lists, each with its own count, where choosing some cards takes others out of the choice.
/// A card may stand in more than one list; a list closes once its count is chosen.
/// </summary>
public sealed class ExclusiveMultiCompositeRevealEntityListTargetNode(
    ISelectionNodeFactory factory,
    ExclusiveMultiCompositeRevealEntityListTargetInformation info,
    bool mayCancel,
    ISelectionRoot root,
    ISelectionNode parent,
    IEnumerable<TargetInformation> following
) : MultiListCompositeRevealNode(factory, info, mayCancel, root, parent, following, SelectionWire.Kinds.ExclusiveMultiCompositeReveal)
{
    private readonly List<EntityID> allAvailable = [];

    public override int MinToSelect => info.MinimumToSelect;

    public override TargetStrength HintStrength(EntityID entity) =>
        availableSelections.Contains(entity) ? TargetStrength.Strong : TargetStrength.Weak;

    public override IEnumerable<EntityID> AllAvailableSelections
    {
        get
        {
            var excluded = excludedByChosen();
            allAvailable.Clear();
            foreach (var list in inner)
                allAvailable.AddRange(
                    list.ValidTargets.Where(target => !previousSelections.Contains(target) && !excluded.Contains(target))
                );
            return allAvailable;
        }
    }

    public override void Select(EntityID entity)
    {
        if (!availableSelections.Contains(entity))
            throw new InvalidOperationException($"{entity} is not among the revealed cards still to choose.");

        // A card of two lists is listed twice; both go, or the chosen card would stay on offer.
        availableSelections.RemoveAll(available => available == entity);
        previousSelections.Add(entity);
        if (info.Exclusions.TryGetValue(entity, out var excluded))
            availableSelections.RemoveAll(excluded.Contains);
        foreach (var list in inner.Where(list => list.ValidTargets.Contains(entity) && isFull(list)))
            availableSelections.RemoveAll(list.ValidTargets.Contains);
    }

    public override void Unselect(EntityID entity)
    {
        if (!previousSelections.Remove(entity))
            throw new InvalidOperationException($"{entity} is not among the chosen revealed cards.");

        var excluded = excludedByChosen();
        var reopened = inner.Where(list => list.ValidTargets.Contains(entity)).SelectMany(list => list.ValidTargets);

        // What the card excluded comes back too, unless another reason still keeps it out.
        var released = info.Exclusions.TryGetValue(entity, out var freed)
            ? freed.Where(target => !inner.Any(list => list.ValidTargets.Contains(target) && isFull(list)))
            : [];
        foreach (var target in reopened.Concat(released).ToList())
        {
            if (!excluded.Contains(target) && !previousSelections.Contains(target) && !availableSelections.Contains(target))
                availableSelections.Add(target);
        }
    }

    public override bool IsValidReplacementForEntitySelection(EntityID newEntity, EntityID oldEntity) =>
        availableSelections.Contains(newEntity)
        || inner
            .Where(list => list.ValidTargets.Contains(newEntity))
            .All(list => 1 + list.ValidTargets.Count(previousSelections.Contains) <= list.NumberToSelect);

    protected override bool satisfied => !info.Forced || inner.Count(met) >= info.MinimumToSelect;

    private bool isFull(EntityListTargetInformation list) => list.ValidTargets.Count(previousSelections.Contains) == list.NumberToSelect;

    private HashSet<EntityID> excludedByChosen() =>
        [.. previousSelections.SelectMany(chosen => info.Exclusions.TryGetValue(chosen, out var excluded) ? excluded : [])];
}
