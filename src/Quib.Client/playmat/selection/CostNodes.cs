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

/// <summary>Pays an amount of energy of any type, such as a retreat cost.</summary>
public sealed class RetreatCostEntityListTargetNode : TargetInfoNode, IEntityListSelection
{
    private static readonly IReadOnlyList<EntityID> none = [];

    private readonly RetreatCostEntityListTargetInformation info;
    private readonly List<EntityID> chosen = [];
    private readonly Entities entities;

    // The cards that may pay, each once in the offer's order, and those of them not chosen: the lists that the board reads in every
    // frame while the cost is paid.
    private readonly EntityID[] payers;
    private readonly List<EntityID> unchosen = [];

    public RetreatCostEntityListTargetNode(
        ISelectionNodeFactory factory,
        RetreatCostEntityListTargetInformation info,
        bool mayCancel,
        ISelectionRoot root,
        ISelectionNode parent,
        IEnumerable<TargetInformation> following
    )
        : base(factory, info, mayCancel, root, parent, following, SelectionWire.Kinds.RetreatCost)
    {
        this.info = info;
        entities = CurrentMatch.Entities ?? throw new InvalidOperationException("A cost is asked for with no match on the board.");
        payers = [.. info.ValidTargets.Distinct().Select(id => new EntityID(id))];
        unchosen.AddRange(payers);
    }

    public int AmountToSelect => info.ValueToSelect;

    /// <summary>The energy units of the chosen cards; a card without card data gives none.</summary>
    public int Tally
    {
        get
        {
            var tally = 0;
            foreach (var entity in chosen)
                tally += entities[entity].Composition?.TryGetOne<EntityCardBasicsData>()?.EnergyProvidedCount ?? 0;
            return tally;
        }
    }

    public int Remaining => AmountToSelect - Tally;
    public bool SelectionMade => chosen.Count > 0;

    public IReadOnlyList<EntityID> AvailableSelections => chosen.Count < info.ValueToSelect ? unchosen : none;

    public IReadOnlyList<EntityID> PreviousSelections => chosen;
    public IReadOnlyList<EntityID> ForcedSelections => none;
    public int MaxToSelect => info.NumberToSelect;

    public int MinToSelect => info.MinimumToSelect != -1 ? info.MinimumToSelect : Math.Min(payers.Length, info.NumberToSelect);

    public override bool MayCancel => mayCancel && info.Forced;

    public void Select(EntityID entity)
    {
        chosen.Add(entity);
        unchosen.Remove(entity);
    }

    public void Unselect(EntityID entity)
    {
        chosen.Remove(entity);
        unchosen.Clear();
        foreach (var payer in payers)
            if (!chosen.Contains(payer))
                unchosen.Add(payer);
    }

    public ISelectionNode? PeekNode(EntityID entityID) => NodeToAdvanceTo();

    protected override bool satisfied => Tally >= info.ValueToSelect || (Tally == 0 && !info.Forced);

    protected override bool hasClearableState => chosen.Count > 0;

    protected override void clearState()
    {
        foreach (var entity in chosen.ToArray())
            Unselect(entity);
    }

    protected override TargetResponse getResponse() => new EntityListTargetResponse(chosen);
}
