/*
 * Lets the player meet one of several options without naming it beforehand. The chosen cards are
 * the one piece of lasting state: which options are open, the limits and the available cards are
 * worked out from them at each read, so Select and Unselect need change nothing else. The response
 * carries the chosen cards and not the option they were meant for.
 */
namespace jux.playmat;

/// <summary>
/// Chooses by one of several options, narrowing them down as cards are chosen: only options that could hold every chosen card stay open.
/// </summary>
public sealed class OrEntityListTargetNode(
    ISelectionNodeFactory factory,
    OrEntityListTargetInformation info,
    bool mayCancel,
    ISelectionRoot root,
    ISelectionNode parent,
    IEnumerable<TargetInformation> following,
    string kind = SelectionNode.DefaultKind
) : TargetInfoNode(factory, info, mayCancel, root, parent, following, kind), IHintedEntitySelection
{
    private static readonly IReadOnlyList<EntityID> forcedSelections = [];

    private readonly List<EntityID> previousSelections = [];
    /// <summary>
    /// A buffer that AvailableSelections empties and refills at each read; a caller that keeps the
    /// result sees it change.
    /// </summary>
    private readonly List<EntityID> availableSelections = [];

    private OrEntityListTargetInformation typedInfo => (OrEntityListTargetInformation)targetInfo;
    /// <summary>
    /// Evaluated anew each time it is walked, so it reflects the cards chosen at that moment.
    /// </summary>
    private IEnumerable<OrTargetOption> open => typedInfo.TargetOptions.Where(IsStillSatisfiable);

    /// <summary>
    /// With open options asking for 1 and 3 cards the minimum is 1. With none open it is
    /// int.MaxValue, a count that no choice reaches, while MaxToSelect falls to 0 and so ends the
    /// offer of cards.
    /// </summary>
    public int MinToSelect => open.Select(MinToSelectForOption).DefaultIfEmpty(int.MaxValue).Min();
    public int MaxToSelect => open.Select(option => option.NumberToSelect).Aggregate(0, Math.Max);

    public IReadOnlyList<EntityID> AvailableSelections
    {
        get
        {
            availableSelections.Clear();
            if (previousSelections.Count >= MaxToSelect)
                return availableSelections;
            // A card that two open options share is listed twice.
            foreach (var option in open)
                availableSelections.AddRange(option.ValidTargets.Where(target => !previousSelections.Contains(target)));
            return availableSelections;
        }
    }

    public IReadOnlyList<EntityID> PreviousSelections => previousSelections;
    public IReadOnlyList<EntityID> ForcedSelections => forcedSelections;

    /// <summary>
    /// After A and B are chosen, an option for one card closes, and so does one that does not offer
    /// B.
    /// </summary>
    public bool IsStillSatisfiable(OrTargetOption option) =>
        option.NumberToSelect >= previousSelections.Count && previousSelections.All(option.ValidTargets.Contains);

    /// <summary>
    /// A minimum of -1 asks for as many cards as the option can give: 2 targets with a number of 3
    /// make 2.
    /// </summary>
    public static int MinToSelectForOption(OrTargetOption option) =>
        option.MinimumToSelect != -1 ? option.MinimumToSelect : Math.Min(option.ValidTargets.Count, option.NumberToSelect);

    public void Select(EntityID entity)
    {
        // The list read here is empty once the maximum is reached, so a card beyond it is refused
        // as well.
        if (!AvailableSelections.Contains(entity))
            throw new InvalidOperationException($"{entity} is not among the cards still to choose.");
        previousSelections.Add(entity);
    }

    public void Unselect(EntityID entity)
    {
        if (!previousSelections.Remove(entity))
            throw new InvalidOperationException($"{entity} is not chosen.");
    }

    public TargetStrength HintStrength(EntityID entity) => TargetHints.Strength(typedInfo.HintTargetMap, entity);

    public ISelectionNode? PeekNode(EntityID entityID) => NodeToAdvanceTo();

    /// <summary>
    /// A step that is not forced may be left with nothing chosen. The last case keeps a forced step
    /// from getting stuck on an option with too few cards: one that needs 2 but offers 1 is met by
    /// a single chosen card.
    /// </summary>
    protected override bool satisfied =>
        !typedInfo.Forced
        || previousSelections.Count >= MinToSelect
        || typedInfo.TargetOptions.Any(option =>
            option.ValidTargets.Count < MinToSelect && previousSelections.Count >= option.ValidTargets.Count
        );

    protected override bool hasClearableState => previousSelections.Count > 0;

    /// <summary>
    /// Emptying the list is enough to bring back the options that earlier choices had closed.
    /// </summary>
    protected override void clearState() => previousSelections.Clear();

    protected override TargetResponse getResponse() => new EntityListTargetResponse(previousSelections);
}
