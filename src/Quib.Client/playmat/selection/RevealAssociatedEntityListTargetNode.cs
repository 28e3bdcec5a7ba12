/*
 * Holds the choice in which revealed cards are handed out among several targets, each with its own
 * limits. The constructor pools the candidates of the revealed lists and opens an empty list per
 * target; Select and Unselect then move a card between the pool and a target. Three collections
 * describe one state and must change together: availableSelections, previousSelections and
 * associatedByTarget. The satisfied property judges the whole distribution, while filled judges
 * one target for callers such as SelectionUtils. getResponse turns the per-target lists into the
 * answer.
 */
namespace jux.playmat;

/// <summary>Associates revealed cards with targets, each target taking a number of them.</summary>
public class RevealAssociatedEntityListTargetNode : CustomChoiceInfoNode, IHintedEntitySelection, ISelectionNode
{
    private static readonly IReadOnlyList<EntityID> forcedSelections = [];

    private readonly RevealAssociatedEntityListTargetInformation associationInfo;
    private readonly List<EntityID> availableSelections = [];
    private readonly List<EntityID> previousSelections = [];
    /// <summary>
    /// Keeps the targets in the order of the information, so the answer lists its associations in
    /// that order too.
    /// </summary>
    private readonly OrderedDictionary<EntityID, List<EntityID>> associatedByTarget = [];

    public RevealAssociatedEntityListTargetNode(
        ISelectionNodeFactory factory,
        RevealAssociatedEntityListTargetInformation info,
        bool mayCancel,
        ISelectionRoot root,
        ISelectionNode parent,
        IEnumerable<TargetInformation> following,
        string kind = SelectionWire.Kinds.RevealAssociated
    )
        : base(factory, info, mayCancel, root, parent, following, kind)
    {
        associationInfo = info;
        foreach (var candidates in info.RevealedCandidates)
            availableSelections.AddRange(candidates.ValidTargets);
        // Every target gets its list now, so later lookups by a known target cannot fail; a target
        // named twice would throw here.
        foreach (var target in info.Targets)
            associatedByTarget.Add(target.Target, []);
    }

    /// <summary>
    /// Callers that hold the node as ISelectionNode read this fixed kind, whatever kind the
    /// constructor handed to the base.
    /// </summary>
    string ISelectionNode.Kind => SelectionWire.Kinds.RevealAssociated;

    LocalizableTextVariables? ISelectionNode.Prompt => associationInfo.TargetPrompt;

    public IReadOnlyList<AssociationTarget> Targets => associationInfo.Targets;
    public IReadOnlyList<EntityListTargetInformation> RevealedCandidates => associationInfo.RevealedCandidates;
    public IReadOnlyList<EntityID> AvailableSelections => availableSelections;
    public IReadOnlyList<EntityID> PreviousSelections => previousSelections;
    public IReadOnlyList<EntityID> ForcedSelections => forcedSelections;
    public int MaxToSelect => associationInfo.RevealedCandidates.Count;

    public int MinToSelect
    {
        // One target with a minimum below 1 makes the whole result -1, because no sum is then
        // given. Minimums of 1 and 2 yield 3; minimums of 1 and 0 yield -1.
        get
        {
            var sum = 0;
            foreach (var target in associationInfo.Targets)
            {
                if (target.MinimumToSelect < 1)
                    return -1;
                sum += target.MinimumToSelect;
            }
            return sum;
        }
    }

    public bool IsValidAssociationTarget(EntityID entity) => associationInfo.Targets.Any(target => target.Target == entity);

    /// <summary>The cards given to the target so far, none for an entity that is no target.</summary>
    public IReadOnlyList<EntityID> PreviousSelectionsOf(EntityID target) => associatedByTarget.GetValueOrDefault(target) ?? [];

    public virtual bool AssociationTargetIsSatisfied(EntityID target)
    {
        // The indexer throws for an entity that is no target, so ask IsValidAssociationTarget
        // first, as SelectionUtils does.
        var count = associatedByTarget[target].Count;
        return associationInfo.Targets.FirstOrDefault(candidate => candidate.Target == target) is { } found && filled(found, count);
    }

    public void Select(EntityID target, EntityID card)
    {
        // Looked up before anything moves: an unknown target throws while the three collections
        // still agree.
        var cards = associatedByTarget[target];
        availableSelections.Remove(card);
        previousSelections.Add(card);
        cards.Add(card);
    }

    /// <summary>
    /// The target must be the one that holds the card. The card returns to the end of the pool, so
    /// the pool's order can change.
    /// </summary>
    public void Unselect(EntityID target, EntityID card)
    {
        var cards = associatedByTarget[target];
        previousSelections.Remove(card);
        availableSelections.Add(card);
        cards.Remove(card);
    }

    // A card goes to a target, never into the list alone.
    public void Select(EntityID entity) { }

    public void Unselect(EntityID entity) { }

    public TargetStrength HintStrength(EntityID entity) => TargetStrength.Strong;

    /// <summary>
    /// The entity is ignored: without a target it cannot be tried, so the answer rests on the cards
    /// placed so far.
    /// </summary>
    public ISelectionNode? PeekNode(EntityID entityID) => NodeToAdvanceTo();

    protected override bool satisfied
    {
        // Normally every target must be met. The exception serves targets that ask an exact number
        // when the cards run out: two targets with minimum -1 asking 2 each, and one list of 3
        // cards, give exactlyAsked 4 and fillable 1. With the cards placed 2 and 1, met is 1,
        // which equals fillable, so the node is complete.
        get
        {
            var candidates = associationInfo.RevealedCandidates.Sum(list => list.ValidTargets.Count);
            var (met, exactlyAsked, fillable) = (0, 0, 0);
            foreach (var target in associationInfo.Targets)
            {
                var count = associatedByTarget[target.Target].Count;
                if (target.MinimumToSelect >= 0)
                {
                    met += count >= target.MinimumToSelect && count <= target.NumberToSelect ? 1 : 0;
                    continue;
                }

                met += count == target.NumberToSelect ? 1 : 0;
                if (target.MinimumToSelect != -1)
                    continue;
                exactlyAsked += target.NumberToSelect;
                // Cards are reserved in target order, so an earlier target can use up what a later
                // one would need to count as fillable.
                if (candidates >= target.NumberToSelect)
                {
                    candidates -= target.NumberToSelect;
                    fillable++;
                }
            }

            var all = met == associationInfo.Targets.Count;
            // The exception applies only with fewer lists than cards asked exactly, an empty pool
            // and at least one card placed.
            if (associationInfo.RevealedCandidates.Count >= exactlyAsked || availableSelections.Count > 0 || previousSelections.Count == 0)
                return all;
            return all || fillable == 0 || met == fillable;
        }
    }

    /// <summary>
    /// A target that took no card is still answered, with an empty list.
    /// </summary>
    protected override TargetResponse getResponse() =>
        new RevealAssociatedEntityListTargetResponse(associatedByTarget.Select(entry => new RevealAssociation(entry.Key, entry.Value)));

    /// <summary>
    /// A minimum of -1 asks for exactly NumberToSelect, and 0 or more opens a range that includes
    /// both ends.
    /// </summary>
    private static bool filled(AssociationTarget target, int count) =>
        target.MinimumToSelect switch
        {
            -1 => count == target.NumberToSelect,
            < -1 => false,
            _ => count >= target.MinimumToSelect && count <= target.NumberToSelect,
        };
}
