/*
 * Holds the choice that puts one card into each numbered slot of a target. The constructor takes
 * the candidates from the keys of SlotCandidates and opens the slots empty; Select and Unselect
 * move a card between the available list and a slot. The two card lists and slotContents describe
 * one state and must change together. Once no slot is empty the node is satisfied, and getResponse
 * pairs each slot with its card.
 */
namespace jux.playmat;

/// <summary>Drops candidates into the numbered slots of one target, such as the prize places.</summary>
public sealed class SlotAssociatedEntityListTargetNode : CustomChoiceInfoNode, IHintedEntitySelection, ISelectionNode
{
    private static readonly IReadOnlyList<EntityID> forcedSelections = [];

    private readonly SlotAssociatedEntityListTargetInformation slotInfo;
    private readonly List<EntityID> availableSelections = [];
    private readonly List<EntityID> previousSelections = [];
    /// <summary>
    /// A null value marks an empty slot; the keys are the slots that exist.
    /// </summary>
    private readonly Dictionary<int, EntityID?> slotContents = [];
    /// <summary>
    /// Keeps the slots in the order given, which the dictionary does not promise, for Targets and
    /// for the answer.
    /// </summary>
    private readonly List<int> slotIndices = [];

    public SlotAssociatedEntityListTargetNode(
        ISelectionNodeFactory factory,
        SlotAssociatedEntityListTargetInformation info,
        bool mayCancel,
        ISelectionRoot root,
        ISelectionNode parent,
        IEnumerable<TargetInformation> following,
        string kind = SelectionWire.Kinds.SlotAssociated
    )
        : base(factory, info, mayCancel, root, parent, following, kind)
    {
        slotInfo = info;
        availableSelections.AddRange(info.SlotCandidates.Keys);
        foreach (var slot in info.TargetSlots.Slots)
        {
            slotIndices.Add(slot);
            slotContents.Add(slot, null);
        }
    }

    string ISelectionNode.Kind => SelectionWire.Kinds.SlotAssociated;

    LocalizableTextVariables? ISelectionNode.Prompt => slotInfo.TargetPrompt;

    public int[] Targets => [.. slotIndices];
    public IReadOnlyList<EntityID> AvailableSelections => availableSelections;
    public IReadOnlyList<EntityID> PreviousSelections => previousSelections;
    public IReadOnlyList<EntityID> ForcedSelections => forcedSelections;
    public int MaxToSelect => slotInfo.SlotCandidates.Count;
    /// <summary>
    /// Each slot needs a card, so 4 candidates for 3 slots give a minimum of 3 and a maximum of 4.
    /// </summary>
    public int MinToSelect => slotIndices.Count;

    public bool IsValidAssociationTarget(int slot) => slotContents.ContainsKey(slot);

    public bool AssociationTargetIsSatisfied(int slot) =>
        slotContents.TryGetValue(slot, out var card)
            ? card is not null
            : throw new ArgumentException($"{slot} is not a slot of this choice.");

    /// <summary>
    /// The slot must exist and be empty. Assigning through the indexer would add an unknown number
    /// as a new slot, which is why SelectionUtils asks IsValidAssociationTarget beforehand.
    /// </summary>
    public void Select(int slot, EntityID card)
    {
        availableSelections.Remove(card);
        previousSelections.Add(card);
        slotContents[slot] = card;
    }

    /// <summary>
    /// The slot must be the one that holds the card, since it is emptied without comparing.
    /// </summary>
    public void Unselect(int slot, EntityID card)
    {
        previousSelections.Remove(card);
        availableSelections.Add(card);
        slotContents[slot] = null;
    }

    // A card goes into a slot, never into the list alone.
    public void Select(EntityID entity) { }

    public void Unselect(EntityID entity) { }

    public TargetStrength HintStrength(EntityID entity) => TargetStrength.Strong;

    public ISelectionNode? PeekNode(EntityID entityID) => NodeToAdvanceTo();

    /// <summary>
    /// A choice without slots counts as satisfied, because All is true for an empty sequence.
    /// </summary>
    protected override bool satisfied => slotContents.Values.All(card => card is not null);

    /// <summary>
    /// Relies on satisfied being true: the cards are passed on as non-null, which holds only when
    /// each slot is filled.
    /// </summary>
    protected override TargetResponse getResponse() =>
        new SlotAssociatedEntityListTargetResponse(
            slotInfo.TargetSlots.Target,
            slotIndices.Select(slot => new SlotAssociationEntry(slot, slotContents[slot]!))
        );
}
