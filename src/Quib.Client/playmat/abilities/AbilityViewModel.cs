/*
 * Turns an ability description into what the menus show and keeps its cost current.
 * fromAbilityDescription is the only way to create one; SetExtraEnergy then attaches an energy
 * attribute whose contents may change later. There is no subscription to it: reading Cost compares
 * versions and rebuilds the array if needed. Changed is raised on each rebuild and when the hint
 * changes, and CompareTo gives the sort order.
 */
namespace jux.playmat;

/// <summary>
/// One attack or ability of a card as the menus show it: its name, text, damage and cost, with the extra energy that raises the cost.
/// </summary>
public sealed class AbilityViewModel : IComparable
{
    private static readonly VexlingTypes[] NoCost = [];

    /// <summary>The order in which costs are compared: the free kinds first.</summary>
    private static readonly VexlingTypes[] EnergyOrder =
    [
        VexlingTypes.NoColor,
        VexlingTypes.Colorless,
        VexlingTypes.Dragon,
        VexlingTypes.Fairy,
        VexlingTypes.Metal,
        VexlingTypes.Darkness,
        VexlingTypes.Fighting,
        VexlingTypes.Psychic,
        VexlingTypes.Lightning,
        VexlingTypes.Water,
        VexlingTypes.Fire,
        VexlingTypes.Grass,
    ];

    private VexlingTypes[] baseCost = NoCost;
    private VexlingTypes[] cost = NoCost;
    /// <summary>
    /// The version of ExtraEnergy from which cost was last built.
    /// </summary>
    private ulong extraEnergyVersion;

    private AbilityViewModel() { }

    public string Name { get; private set; } = "";

    public string Description { get; private set; } = "";

    public string RawGameTextDescription { get; set; } = "";

    public string? AmountOperator { get; private set; }

    public int Damage { get; private set; }

    public CardConstants.AbilityTypes AbilityType { get; private set; }

    public Guid AbilityID { get; private set; }

    public bool Hinted { get; private set; }

    public Attribute<Dictionary<VexlingTypes, int>>? ExtraEnergy { get; private set; }

    /// <summary>The base cost, then the extra energy as it stands now.</summary>
    public VexlingTypes[] Cost
    {
        get
        {
            // Reading can therefore raise Changed, and a change of the energy goes unnoticed until
            // someone reads.
            if (ExtraEnergy is { } extra && extra.Version != extraEnergyVersion)
                updateAbility();
            // Hands out the array itself, which may be baseCost, so callers must not write to it.
            return cost;
        }
    }

    public static AbilityViewModel fromAbilityDescription(JuxAbilityDescription description)
    {
        var model = new AbilityViewModel
        {
            Name = description.Title?.DisplayText ?? "",
            Description = description.GameText?.DisplayText ?? "",
            AbilityType = description.AbilityType,
            AbilityID = (Guid)description.AbilityID,
        };
        // Only attacks have a cost and damage; other abilities keep an empty cost and 0.
        if (description is Attack attack)
        {
            // Turns counts into single symbols: two Fire and one Water become three entries.
            VexlingTypes[] expanded = [.. (attack.Cost ?? []).SelectMany(entry => Enumerable.Repeat(entry.Key, entry.Value))];
            Array.Sort(expanded, SortCostTypes);
            (model.baseCost, model.cost) = (expanded, [.. expanded]);
            (model.AmountOperator, model.Damage) = (attack.AmountOperator, attack.Damage);
        }
        return model;
    }

    /// <summary>
    /// Sorts by the number of the enum value, within one cost. Comparing two abilities uses
    /// EnergyOrder instead.
    /// </summary>
    public static int SortCostTypes(VexlingTypes left, VexlingTypes right) => (int)left - (int)right;

    public void SetHinted(bool hinted)
    {
        if (hinted == Hinted)
            return;

        Hinted = hinted;
        this.DispatchEvent(new Changed());
    }

    public void SetExtraEnergy(Attribute<Dictionary<VexlingTypes, int>>? extraEnergy)
    {
        // The same attribute with new contents is ignored here, as the version check in Cost
        // catches it. Null takes the extra energy away.
        if (ReferenceEquals(extraEnergy, ExtraEnergy))
            return;

        ExtraEnergy = extraEnergy;
        updateAbility();
    }

    /// <summary>
    /// Compares type, number of energies, the energies pair by pair, damage and finally name. A
    /// single Colorless sorts before a single Fire, being at 1 against 10 in EnergyOrder. Anything
    /// that is not an AbilityViewModel counts as equal.
    /// </summary>
    public int CompareTo(object? other)
    {
        if (other is not AbilityViewModel model)
            return 0;

        // Read once, as each read may rebuild the array.
        var (mine, theirs) = (Cost, model.Cost);
        var order = AbilityType.CompareTo(model.AbilityType);
        if (order == 0)
            order = mine.Length.CompareTo(theirs.Length);
        // Runs only if both costs have the same length, so the index fits both arrays.
        for (var index = 0; order == 0 && index < mine.Length; index++)
            order = Array.IndexOf(EnergyOrder, mine[index]).CompareTo(Array.IndexOf(EnergyOrder, theirs[index]));
        if (order == 0)
            order = Damage.CompareTo(model.Damage);
        return order != 0 ? order : string.Compare(Name, model.Name, StringComparison.CurrentCulture);
    }

    private void updateAbility()
    {
        // Recorded before the event is raised, so a listener that reads Cost does not start
        // another rebuild.
        extraEnergyVersion = ExtraEnergy?.Version ?? 0;
        // Extra energy follows the base cost unsorted: Fire with two extra Colorless gives Fire,
        // Colorless, Colorless.
        cost = ExtraEnergy?.Value is { } extra
            ? [.. baseCost, .. extra.SelectMany(entry => Enumerable.Repeat(entry.Key, entry.Value))]
            : baseCost;
        this.DispatchEvent(new Changed());
    }

    /// <summary>Something that the menus show of the ability has changed.</summary>
    public sealed class Changed : FHWEvent;
}
