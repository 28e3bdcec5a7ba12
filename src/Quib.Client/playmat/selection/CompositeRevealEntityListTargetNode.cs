/*
 * Introducing and taking back revealed cards brackets the choice: the constructor calls Introduce,
 * which notes the cards that were already introduced, and Unintroduce later skips exactly those.
 * In between, Select and Unselect move a card between availableSelections and previousSelections,
 * and getResponse answers with the latter in its current order. Limits, targets and the test for a
 * complete answer come from the first inner list here; the virtual members let subclasses weigh
 * several lists instead.
 */
namespace jux.playmat;

/// <summary>
/// A choice among cards that the server reveals for it, such as a search of the deck. The cards exist in the match for as long as the
/// choice lasts: they are introduced when the node is built and taken back when the playmat leaves it.
/// </summary>
public class CompositeRevealEntityListTargetNode : TargetInfoNode, IHintedEntitySelection, ICompositeRevealSelection
{
    protected static readonly IReadOnlyList<EntityID> none = [];

    protected readonly CompositeRevealEntityListTargetInformation typedTargetInfo;
    /// <summary>
    /// Filled by Introduce with the revealed cards that were already in play, so that Unintroduce
    /// leaves them alone.
    /// </summary>
    protected readonly List<EntityID> alreadyIntroduced = [];
    protected readonly PlaymatProvider playmatProvider;
    /// <summary>
    /// Empty until clearState fills it from the first list's targets.
    /// </summary>
    protected readonly List<EntityID> availableSelections = [];
    /// <summary>
    /// Not readonly, because SwapPrevSelections puts the caller's own list here; Select, Unselect
    /// and clearState then change that very list.
    /// </summary>
    protected List<EntityID> previousSelections = [];

    public CompositeRevealEntityListTargetNode(
        ISelectionNodeFactory factory,
        CompositeRevealEntityListTargetInformation info,
        bool mayCancel,
        ISelectionRoot root,
        ISelectionNode parent,
        IEnumerable<TargetInformation> following,
        string kind = SelectionWire.Kinds.CompositeReveal
    )
        : base(factory, info, mayCancel, root, parent, following, kind)
    {
        typedTargetInfo = info;
        Introduce();
        playmatProvider = Finder.FindOrThrow<PlaymatProvider>();
    }

    public IEnumerable<EntityID> RevealedCards => typedTargetInfo.RevealEntities.Keys;
    public bool Ordered => typedTargetInfo.Ordered;
    public bool HasLabeledSelectionSlots => inner.Any(list => !string.IsNullOrEmpty(list.TargetPrompt?.DisplayText));
    public IEnumerable<LocalizableTextVariables?> SelectionTargetPrompts => inner.Select(list => list.TargetPrompt);
    public int NumberToSelect => typedTargetInfo.NumberToSelect;
    public virtual int CurrentNodeIndex => -1;
    public virtual IEnumerable<EntityID> AllAvailableSelections => availableSelections;

    /// <summary>
    /// Taken from the first inner list, whereas NumberToSelect reports the count of the whole
    /// offer.
    /// </summary>
    public virtual int MaxToSelect => first.NumberToSelect;
    public virtual int MinToSelect => minimumOf(first);

    /// <summary>
    /// A maximum of -1 means no limit. With a maximum of 2 and two cards chosen nothing more is
    /// offered, though AllAvailableSelections still lists the rest.
    /// </summary>
    public virtual IReadOnlyList<EntityID> AvailableSelections =>
        MaxToSelect != -1 && previousSelections.Count >= MaxToSelect ? none : availableSelections;

    public IReadOnlyList<EntityID> PreviousSelections => previousSelections;
    public IReadOnlyList<EntityID> ForcedSelections => none;

    public virtual void Select(EntityID entity)
    {
        // Remove comes first and throws on failure, so a refused card leaves both lists unchanged.
        if (!availableSelections.Remove(entity))
            throw new InvalidOperationException($"{entity} is not among the revealed cards still to choose.");
        previousSelections.Add(entity);
    }

    public virtual void Unselect(EntityID entity)
    {
        if (!previousSelections.Remove(entity))
            throw new InvalidOperationException($"{entity} is not among the chosen revealed cards.");
        // The card goes to the end, not back to its old place in the offer.
        availableSelections.Add(entity);
    }

    /// <summary>
    /// With a maximum of 1 and cards A and B, choosing A makes A negative, as it has left both
    /// lists, and B weak, as only the limit holds it back.
    /// </summary>
    public virtual TargetStrength HintStrength(EntityID entity) =>
        AvailableSelections.Contains(entity) ? TargetStrength.Strong
        : AllAvailableSelections.Contains(entity) ? TargetStrength.Weak
        : TargetStrength.Negative;

    public ISelectionNode? PeekNode(EntityID entityID) => NodeToAdvanceTo();

    /// <summary>
    /// Only the first list that holds the first card is looked at; if no list holds it, the answer
    /// is false.
    /// </summary>
    public bool InSameTargetInfo(EntityID first, EntityID second) =>
        inner.FirstOrDefault(list => list.ValidTargets.Contains(first))?.ValidTargets.Contains(second) == true;

    public virtual bool IsValidReplacementForEntitySelection(EntityID newEntity, EntityID oldEntity) =>
        first.ValidTargets.Contains(newEntity);

    /// <summary>
    /// Exchanges two cards and shifts none: indexes 0 and 2 turn A, B, C into C, B, A.
    /// </summary>
    public void ReorderPrevSelections(int currentIndex, int targetIndex) =>
        (previousSelections[currentIndex], previousSelections[targetIndex]) = (
            previousSelections[targetIndex],
            previousSelections[currentIndex]
        );

    /// <summary>The playmat hands in the chosen cards in the order its slots show them, which becomes the order of the answer.</summary>
    public void SwapPrevSelections(List<EntityID> selections) => previousSelections = selections;

    /// <summary>
    /// A repeated call that finds this node's own cards introduced would note them as already
    /// there, and Unintroduce would then leave them in play.
    /// </summary>
    public void Introduce()
    {
        var entities = CurrentMatch.Entities ?? throw new InvalidOperationException("Cards are revealed with no match on the board.");
        foreach (var (id, attributes) in typedTargetInfo.RevealEntities)
        {
            if (entities.All.TryGetValue(id, out var known) && known.Introduced)
            {
                alreadyIntroduced.Add(id);
                // The known name is passed along again, while the attributes come from the reveal.
                entities.Introduce(id, known.EntityName ?? "", new MutableAttributes(attributes));
            }
            else
                entities.Introduce(id, "", new MutableAttributes(attributes));
        }
    }

    /// <summary>Takes back the cards that this node introduced. Calling it again changes nothing.</summary>
    public void Unintroduce()
    {
        var model = playmatProvider.model ?? throw new InvalidOperationException("The playmat has no match whose cards could be hidden.");
        var hand = model.matchEntities?.Player1Zones.Hand?.EntityID;
        var setup = playmatProvider.view.matchModel;
        foreach (var id in typedTargetInfo.RevealEntities.Keys.Where(id => !alreadyIntroduced.Contains(id)))
        {
            // Throwing here stops the loop midway, with the earlier cards already taken back.
            var node =
                model.nodeRegistry.nodes.GetValueOrDefault((Guid)id)
                ?? throw new InvalidOperationException($"The revealed card {id} has no entity node.");
            node.Unintroduce();
            var entity = model.matchEntities![id];

            // A card without a parent node is in no hand; a revealed card of this player's own hand keeps what it showed.
            var inOwnHand = hand is not null && node.GetParent()?.GetGuid() == (Guid)hand;
            if (!inOwnHand || resetsCardsInHand)
                entity.ResetAttributes();

            // Without a set-up match there is no sleeve to show.
            if (setup is null || setup.IsTrainerChallengeMatch)
                continue;
            PlaymatUtil.updateCardSleeve(entity, Finder.FindOrThrow<FHWDataManager>().Get(MatchSetupModel.Name) as MatchSetupModel, model);
        }
    }

    protected IReadOnlyList<EntityListTargetInformation> inner => typedTargetInfo.Selections;

    /// <summary>
    /// An override that returns true makes Unintroduce reset cards in the player's own hand as
    /// well.
    /// </summary>
    protected virtual bool resetsCardsInHand => false;

    protected override bool satisfied
    {
        get
        {
            // An optional choice of an exact number may be skipped but not half made: for 2 of 2,
            // no card or two cards will do, one will not.
            if (!typedTargetInfo.Forced && first.MinimumToSelect == first.NumberToSelect && previousSelections.Count == 0)
                return true;
            if (previousSelections.Count >= MinToSelect)
                return true;
            // A minimum beyond the targets on offer is met by taking them all: with a minimum of 3
            // and two targets, two cards suffice.
            return MinToSelect > first.ValidTargets.Count && previousSelections.Count >= first.ValidTargets.Count;
        }
    }

    protected override bool hasClearableState => previousSelections.Count > 0;

    /// <summary>
    /// Refilling from the first list also restores the offer's order, which Unselect may have
    /// changed.
    /// </summary>
    protected override void clearState()
    {
        previousSelections.Clear();
        availableSelections.Clear();
        availableSelections.AddRange(first.ValidTargets);
    }

    protected override TargetResponse getResponse() => new EntityListTargetResponse(previousSelections);

    /// <summary>
    /// Without a stated minimum (-1) the full number is needed, capped by the targets: 5 wanted
    /// from three targets gives 3. If the number is -1 too, the result is -1, which any count
    /// meets.
    /// </summary>
    protected static int minimumOf(EntityListTargetInformation list) =>
        list.MinimumToSelect != -1 ? list.MinimumToSelect : Math.Min(list.ValidTargets.Count, list.NumberToSelect);

    /// <summary>Whether at least the list's minimum of its targets is chosen; a negative minimum is never met.</summary>
    protected bool met(EntityListTargetInformation list) =>
        list.MinimumToSelect == 0
        || (list.MinimumToSelect > 0 && list.ValidTargets.Count(previousSelections.Contains) >= list.MinimumToSelect);

    /// <summary>
    /// Needs at least one inner list; an empty offer throws here.
    /// </summary>
    private EntityListTargetInformation first => inner[0];
}
