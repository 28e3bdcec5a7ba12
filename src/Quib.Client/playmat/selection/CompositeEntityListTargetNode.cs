/*
 * Keeps a choice that draws on one inner list at a time, using three lists: available, previous
 * for the chosen cards, and subgroup for the inner list remembered from the first pick. clearState
 * fills available from all valid targets, and Select and Unselect move cards between available and
 * previous. Reaching NumberToSelect withdraws the rest of subgroup from available, and Unselect
 * puts it back.
 */
namespace jux.playmat;

/// <summary>
/// Chooses within one of several inner lists at a time: the first card chosen decides the list, a card of another list starts the
/// choice over, and once enough are chosen the rest of that list is no longer offered.
/// </summary>
public sealed class CompositeEntityListTargetNode(
    ISelectionNodeFactory factory,
    CompositeEntityListTargetInformation info,
    bool mayCancel,
    ISelectionRoot root,
    ISelectionNode parent,
    IEnumerable<TargetInformation> following
) : TargetInfoNode(factory, info, mayCancel, root, parent, following, SelectionUtils.CompositeEntityListKind), IHintedEntitySelection
{
    private static readonly IReadOnlyList<EntityID> forced = [];

    private readonly List<EntityID> available = [];
    private readonly List<EntityID> previous = [];
    private readonly List<EntityID> subgroup = [];

    public IReadOnlyList<EntityID> AvailableSelections => available;
    public IReadOnlyList<EntityID> PreviousSelections => previous;
    public IReadOnlyList<EntityID> ForcedSelections => forced;
    public int MaxToSelect => info.NumberToSelect;
    public int MinToSelect => info.MinimumToSelect;

    public bool isMaxSelected() => previous.Count == info.NumberToSelect;

    public void Select(EntityID entity)
    {
        if (!available.Contains(entity))
            throw new InvalidOperationException($"{entity} is not among the cards still to choose.");

        // With nothing chosen, the first inner list that contains the card becomes the subgroup,
        // so a card in two lists counts for the earlier one.
        if (previous.Count == 0)
        {
            subgroup.Clear();
            subgroup.AddRange(info.Selections.FirstOrDefault(list => list.ValidTargets.Contains(entity))?.ValidTargets ?? []);
        }
        else if (!subgroup.Contains(entity))
            clearState();

        // This must follow the possible clearState above, which puts every valid target back into
        // available, this card included.
        available.Remove(entity);
        previous.Add(entity);
        // With lists A, B, C and D, E and 2 to select, choosing A and B withdraws C but leaves D
        // and E on offer.
        if (isMaxSelected())
            available.RemoveAll(subgroup.Contains);
    }

    public void Unselect(EntityID entity)
    {
        if (!previous.Contains(entity))
            throw new InvalidOperationException($"{entity} is not chosen.");

        // Tested before the card leaves previous, because the count drops below the maximum
        // afterwards. Taking back B from A and B returns C here and B below; the filter keeps
        // chosen or already offered cards from being added again.
        if (isMaxSelected())
            available.AddRange(subgroup.Where(member => !previous.Contains(member) && !available.Contains(member)));
        previous.Remove(entity);
        available.Add(entity);
    }

    /// <summary>
    /// Cards already chosen, or withdrawn at the maximum, are no longer in available and so hint as
    /// negative.
    /// </summary>
    public TargetStrength HintStrength(EntityID entity) => available.Contains(entity) ? TargetStrength.Strong : TargetStrength.Negative;

    public ISelectionNode? PeekNode(EntityID entityID) => NodeToAdvanceTo();

    protected override bool satisfied => true;

    protected override bool hasClearableState => previous.Count > 0;

    protected override void clearState()
    {
        previous.Clear();
        available.Clear();
        available.AddRange(info.ValidTargets);
    }

    protected override TargetResponse getResponse() => new EntityListTargetResponse(previous);
}
