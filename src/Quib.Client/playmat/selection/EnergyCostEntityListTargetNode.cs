namespace jux.playmat;

/// <summary>Pays a cost given per energy type: the energy units of the chosen cards are matched against the requirements.</summary>
public sealed class EnergyCostEntityListTargetNode : TargetInfoNode, IHintedEntitySelection
{
    private readonly EnergyCostEntityListTargetInformation info;

    // Ordered by choice: the matching and the answer both follow the order in which the cards were chosen.
    private readonly OrderedDictionary<EntityID, Dictionary<VexlingTypes, int>> chosen = [];

    // The board reads the choice in every frame while the cost is paid: the lists it reads, and whether the chosen cards pay, are
    // made again only when a card is chosen or let go.
    private readonly EntityID[] payers;
    private IReadOnlyList<EntityID> unchosen;
    private IReadOnlyList<EntityID> previous = [];
    private bool paid;

    public EnergyCostEntityListTargetNode(
        ISelectionNodeFactory factory,
        EnergyCostEntityListTargetInformation info,
        bool mayCancel,
        ISelectionRoot root,
        ISelectionNode parent,
        IEnumerable<TargetInformation> following
    )
        : base(factory, info, mayCancel, root, parent, following, SelectionWire.Kinds.EnergyCost)
    {
        this.info = info;
        Required = info.EnergyRequirements.Values.Sum();
        payers = [.. info.ValidTargets.Select(target => target.Entity)];
        unchosen = payers;
        paid = energyRequirementsSatisfied();
    }

    /// <summary>All the energy the cost asks for.</summary>
    public int Required { get; }

    public IReadOnlyList<EntityID> AvailableSelections => chosen.Count < Required ? unchosen : [];

    public IReadOnlyList<EntityID> PreviousSelections => previous;
    public IReadOnlyList<EntityID> ForcedSelections => [];
    public int MaxToSelect => info.EnergyRequirements.Count > 0 ? info.EnergyRequirements.Count : info.ValidTargets.Count;
    public int MinToSelect => minimum.Count;

    public void Select(EntityID entity)
    {
        if (!AvailableSelections.Contains(entity))
            throw new InvalidOperationException($"{entity} is not an energy that may still pay.");

        var provided = new Dictionary<VexlingTypes, int>();
        foreach (var (amount, types) in info.ValidTargets.First(target => target.Entity == entity).EnergyProvided)
        {
            foreach (var type in types)
                provided.Add(type, amount);
        }
        chosen.Add(entity, provided);
        chosenChanged();
    }

    public void Unselect(EntityID entity)
    {
        if (!chosen.Remove(entity))
            throw new InvalidOperationException($"{entity} is not chosen.");
        chosenChanged();
    }

    public TargetStrength HintStrength(EntityID entity) => TargetHints.Strength(info.HintTargetMap, entity);

    public ISelectionNode? PeekNode(EntityID entityID) => NodeToAdvanceTo();

    protected override bool satisfied => !(info.Forced || chosen.Count > 0) || paid;

    protected override bool hasClearableState => chosen.Count > 0;

    protected override void clearState()
    {
        chosen.Clear();
        chosenChanged();
    }

    // New lists, not the old ones changed, so that a caller still going through the old ones is not disturbed.
    private void chosenChanged()
    {
        unchosen = [.. payers.Where(entity => !chosen.ContainsKey(entity))];
        previous = [.. chosen.Keys];
        paid = energyRequirementsSatisfied();
    }

    protected override TargetResponse getResponse() => new EntityListTargetResponse(chosen.Keys);

    private Dictionary<VexlingTypes, int> minimum =>
        info.MinimumEnergyRequirements is { Count: > 0 } least ? least : info.EnergyRequirements;

    /// <summary>Greedy: each required unit takes the first unit that can pay it, the units with fewest types first.</summary>
    private bool energyRequirementsSatisfied()
    {
        var units = chosen
            .Values.SelectMany(provided => Enumerable.Repeat(provided.Keys.ToList(), provided.Count == 0 ? 0 : provided.Values.Min()))
            .OrderBy(types => types.Count) // OrderBy is stable, so units with equally many types keep the order of choosing.
            .ToList();
        foreach (var (type, amount) in minimum)
        {
            for (var unit = 0; unit < amount; unit++)
            {
                var index = units.FindIndex(types => types.Contains(type));
                if (index < 0)
                    return false;
                units.RemoveAt(index);
            }
        }
        return true;
    }
}
