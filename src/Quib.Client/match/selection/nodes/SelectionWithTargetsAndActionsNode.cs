/*
 * Runs a choice in three stages, of which this root handles the first and its children the others.
 * Select records a source, and the inherited Advance moves the cursor to that source's action node
 * in SelectionsMap. When the chain ends, getResponseMessage joins the source, the ability held by
 * the action node and the targets gathered along the walked chain. Entering the root again clears
 * the source and offers them all once more.
 */
using Outgoing = fhw.core.match.selection.messages.Outgoing;

namespace fhw.core.match.selection;

/// <summary>
/// The root of a selection with targets and actions: choose a source, then one of its actions, then that action's targets.
/// </summary>
public class SelectionWithTargetsAndActionsNode : RootSelection, IHintedEntitySelection
{
    private static readonly IReadOnlyList<EntityID> none = [];

    private readonly SelectionWithTargetsAndActionsRequired typedMessage;
    /// <summary>
    /// Changed in place and handed out as it is, together with previous. Before a choice this holds
    /// the sources and previous is empty; after it, this is empty and previous holds the chosen
    /// one.
    /// </summary>
    private readonly List<EntityID> available = [];
    private readonly List<EntityID> previous = [];
    private EntityID? selection;

    public SelectionWithTargetsAndActionsNode(SelectionWithTargetsAndActionsRequired message, ISelectionNodeFactory factory)
        : base(message, factory)
    {
        typedMessage = message;
        foreach (var (source, actions) in message.abilityTargetMap)
        {
            var node = factory.GetSelection(actions, this, this);
            children.Add(node);
            SelectionsMap.Add(source, node);
            available.Add(source);
        }
        PredictiveTargets = PredictiveTargetParameter.Read(message.SelectionParams);
    }

    public OrderedDictionary<EntityID, IActionSelection> SelectionsMap { get; } = [];
    public IReadOnlyList<PredictiveTargetInfo> PredictiveTargets { get; }
    /// <summary>
    /// A missing value, or anything other than a boolean true, reads as false.
    /// </summary>
    public bool StackEmpty => typedMessage.Params.GetValueOrDefault(SelectionWire.Params.StackEmpty) is true;
    public List<SelectionWithTargetsAndActionsRequired.TargetsAndActions> TargetMap => [.. typedMessage.TargetMap];
    public bool SingleSelection => true;

    public IReadOnlyList<EntityID> AvailableSelections => available;
    public IReadOnlyList<EntityID> PreviousSelections => previous;
    public IReadOnlyList<EntityID> ForcedSelections => none;
    public int MaxToSelect => typedMessage.forced ? 1 : 0;
    public int MinToSelect => typedMessage.forced ? 1 : 0;
    /// <summary>
    /// An offer that is not forced may advance without a source; there is then no node to go to, so
    /// the answer is sent at once.
    /// </summary>
    public override bool MayAdvance => !typedMessage.forced || selection is not null;
    public override bool MayCancel => !typedMessage.forced || selection is not null;

    public Dictionary<string, object?> GetSelectionParams() => typedMessage.Params;

    /// <summary>
    /// The entity must be a key of SelectionsMap, because NodeToAdvanceTo looks it up there.
    /// </summary>
    public void Select(EntityID entity)
    {
        selection = entity;
        available.Clear();
        previous.Add(entity);
    }

    public void Unselect(EntityID entity)
    {
        if (entity != selection)
            throw new InvalidOperationException($"{entity} is not the chosen source.");
        clearState();
    }

    public TargetStrength HintStrength(EntityID entity) => TargetHints.FromPreferences(typedMessage.TargetPreferences, entity);

    public ISelectionNode? PeekNode(EntityID entityID) => SelectionsMap[entityID];

    public override ISelectionNode? NodeToAdvanceTo() => selection is null ? null : SelectionsMap[selection];

    public override string GetKind() => typedMessage.TargetType ?? DefaultKind;

    protected override bool hasClearableState => selection is not null;

    /// <summary>
    /// Refills from the map, which restores the order of the offer.
    /// </summary>
    protected override void clearState()
    {
        selection = null;
        previous.Clear();
        available.Clear();
        available.AddRange(SelectionsMap.Keys);
    }

    protected override object getResponseMessage(bool cancelled)
    {
        // Reached when an offer that is not forced is advanced or cancelled without a source. Both
        // write the same empty answer, since cancelled is not read.
        if (selection is null)
            return Outgoing.SelectionWithTargetsAndActions(message, null, null, null);

        // The ability has to be read from the action node itself, because getResponses collects
        // only from TargetInfoNode steps.
        var actions =
            NodeToAdvanceTo() as IActionSelection ?? throw new InvalidOperationException($"The source {selection} has no actions.");
        return Outgoing.SelectionWithTargetsAndActions(message, selection, actions.SelectedAbility, getResponses());
    }
}
