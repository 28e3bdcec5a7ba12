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

/// <summary>
/// A choice among cards that the server reveals for it, such as a search of the deck. The cards exist in the match for as long as the
/// choice lasts: they are introduced when the node is built and taken back when the playmat leaves it.
/// </summary>
public class CompositeRevealEntityListTargetNode : TargetInfoNode, IHintedEntitySelection, ICompositeRevealSelection
{
    protected static readonly IReadOnlyList<EntityID> none = [];

    protected readonly CompositeRevealEntityListTargetInformation typedTargetInfo;
    protected readonly List<EntityID> alreadyIntroduced = [];
    protected readonly PlaymatProvider playmatProvider;
    protected readonly List<EntityID> availableSelections = [];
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

    public virtual int MaxToSelect => first.NumberToSelect;
    public virtual int MinToSelect => minimumOf(first);

    public virtual IReadOnlyList<EntityID> AvailableSelections =>
        MaxToSelect != -1 && previousSelections.Count >= MaxToSelect ? none : availableSelections;

    public IReadOnlyList<EntityID> PreviousSelections => previousSelections;
    public IReadOnlyList<EntityID> ForcedSelections => none;

    public virtual void Select(EntityID entity)
    {
        if (!availableSelections.Remove(entity))
            throw new InvalidOperationException($"{entity} is not among the revealed cards still to choose.");
        previousSelections.Add(entity);
    }

    public virtual void Unselect(EntityID entity)
    {
        if (!previousSelections.Remove(entity))
            throw new InvalidOperationException($"{entity} is not among the chosen revealed cards.");
        availableSelections.Add(entity);
    }

    public virtual TargetStrength HintStrength(EntityID entity) =>
        AvailableSelections.Contains(entity) ? TargetStrength.Strong
        : AllAvailableSelections.Contains(entity) ? TargetStrength.Weak
        : TargetStrength.Negative;

    public ISelectionNode? PeekNode(EntityID entityID) => NodeToAdvanceTo();

    public bool InSameTargetInfo(EntityID first, EntityID second) =>
        inner.FirstOrDefault(list => list.ValidTargets.Contains(first))?.ValidTargets.Contains(second) == true;

    public virtual bool IsValidReplacementForEntitySelection(EntityID newEntity, EntityID oldEntity) =>
        first.ValidTargets.Contains(newEntity);

    public void ReorderPrevSelections(int currentIndex, int targetIndex) =>
        (previousSelections[currentIndex], previousSelections[targetIndex]) = (
            previousSelections[targetIndex],
            previousSelections[currentIndex]
        );

    /// <summary>The playmat hands in the chosen cards in the order its slots show them, which becomes the order of the answer.</summary>
    public void SwapPrevSelections(List<EntityID> selections) => previousSelections = selections;

    public void Introduce()
    {
        var entities = CurrentMatch.Entities ?? throw new InvalidOperationException("Cards are revealed with no match on the board.");
        foreach (var (id, attributes) in typedTargetInfo.RevealEntities)
        {
            if (entities.All.TryGetValue(id, out var known) && known.Introduced)
            {
                alreadyIntroduced.Add(id);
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

    protected virtual bool resetsCardsInHand => false;

    protected override bool satisfied
    {
        get
        {
            if (!typedTargetInfo.Forced && first.MinimumToSelect == first.NumberToSelect && previousSelections.Count == 0)
                return true;
            if (previousSelections.Count >= MinToSelect)
                return true;
            return MinToSelect > first.ValidTargets.Count && previousSelections.Count >= first.ValidTargets.Count;
        }
    }

    protected override bool hasClearableState => previousSelections.Count > 0;

    protected override void clearState()
    {
        previousSelections.Clear();
        availableSelections.Clear();
        availableSelections.AddRange(first.ValidTargets);
    }

    protected override TargetResponse getResponse() => new EntityListTargetResponse(previousSelections);

    protected static int minimumOf(EntityListTargetInformation list) =>
        list.MinimumToSelect != -1 ? list.MinimumToSelect : Math.Min(list.ValidTargets.Count, list.NumberToSelect);

    /// <summary>Whether at least the list's minimum of its targets is chosen; a negative minimum is never met.</summary>
    protected bool met(EntityListTargetInformation list) =>
        list.MinimumToSelect == 0
        || (list.MinimumToSelect > 0 && list.ValidTargets.Count(previousSelections.Contains) >= list.MinimumToSelect);

    private EntityListTargetInformation first => inner[0];
}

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
                offset += list.NumberToSelect;
                continue;
            }
            atListOffset?.Invoke(offset);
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
        var minimum = lists.Max(list => list.MinimumToSelect);
        return (minimum, lists.Max(list => list.NumberToSelect), lists.First(list => list.MinimumToSelect == minimum));
    }

    public override int MaxToSelect => currentInfo?.NumberToSelect ?? largestMaximum;

    public override int MinToSelect =>
        currentInfo is { } list ? minimumOf(list)
        : largestMinimum != -1 ? largestMinimum
        : Math.Min(largestMinimumInfo.ValidTargets.Count, largestMinimumInfo.NumberToSelect);

    public override void Select(EntityID entity)
    {
        if (!availableSelections.Contains(entity))
            throw new InvalidOperationException($"{entity} is not among the revealed cards still to choose.");
        currentInfo = inner.FirstOrDefault(list => list.ValidTargets.Contains(entity));
        base.Select(entity);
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
            if (previousSelections.Any(chosen => !list.ValidTargets.Contains(chosen)))
                return;
            availableSelections.AddRange(list.ValidTargets);
        }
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
            var list = currentInfo ?? inner[0];
            return MinToSelect > list.ValidTargets.Count && previousSelections.Count >= list.ValidTargets.Count;
        }
    }
}
