namespace jux.playmat;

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
