namespace jux.collection;

/// <summary>
/// The button that opens the filter dialog of the current tab. It also watches the tab's model, and refreshes the screen's
/// list once each time a dialog commits or discards.
/// </summary>
public sealed class OpenFiltersDialog : Behaviour
{
    public const string VEXLING = "Vexling";
    public const string TRAINERS = "Trainers";
    public const string ENERGY = "Energy";
    public const string PACKS = "Packs";
    public const string GAMEPLAY = "Gameplay";
    public const string AVATAR = "Avatar";

    private static readonly string[] tabNames = [VEXLING, TRAINERS, ENERGY, PACKS, GAMEPLAY, AVATAR];

    [Authored]
    public Transform vexlingViewTemplate = null!;

    [Authored]
    public Transform trainerViewTemplate = null!;

    [Authored]
    public Transform energyViewTemplate = null!;

    [Authored]
    public Transform packsViewTemplate = null!;

    [Authored]
    public Transform gameplayViewTemplate = null!;

    [Authored]
    public Transform avatarViewTemplate = null!;

    /// <summary>The screen, which is both an <see cref="IAdvancedFilterHost"/> and an <see cref="IAdvancedFilterSet"/>.</summary>
    [Authored(Optional = true)]
    public Behaviour? DataSource;

    // By model, not by tab: a screen may hold several models of one kind (the two sides of a trade), whose versions are unrelated.
    private readonly Dictionary<CollectionFilterModel, ulong> lastSeenVersions = new(ReferenceEqualityComparer.Instance);

    public void OnClick()
    {
        if (DataSource is not (IAdvancedFilterHost host and IAdvancedFilterSet set))
            return;

        var popups = Finder.FindOrThrow<PopupManagerBehaviour>();
        var request = new PopupData { IsModal = true };
        if (popups.CurrentPopup?.ModelName == request.ModelName)
        {
            Log.Warning("A filter dialog is already open.", this);
            return;
        }
        if (tabOf(host) is not { } tab || modelOf(set, tab) is not { } model)
            return;

        request.ViewTemplate = tab switch
        {
            0 => vexlingViewTemplate,
            1 => trainerViewTemplate,
            2 => energyViewTemplate,
            3 => packsViewTemplate,
            4 => gameplayViewTemplate,
            _ => avatarViewTemplate,
        };
        request.Model = model;
        popups.EnqueuePopup(request);
    }

    protected override void OnFrame()
    {
        if (DataSource is not (IAdvancedFilterHost host and IAdvancedFilterSet set))
            return;
        if (tabOf(host) is not { } tab || modelOf(set, tab) is not { } model)
            return;

        var version = model.Version;
        if (version <= lastSeenVersions.GetValueOrDefault(model))
            return;

        lastSeenVersions[model] = version;
        host.RefreshData();
    }

    /// <summary>The tabs name themselves in capitals or not; both mean the same tab.</summary>
    private static int? tabOf(IAdvancedFilterHost host)
    {
        var index = Array.FindIndex(tabNames, name => string.Equals(name, host.CurrentFilter(), StringComparison.OrdinalIgnoreCase));
        return index < 0 ? null : index;
    }

    private static CollectionFilterModel? modelOf(IAdvancedFilterSet set, int tab) =>
        tab switch
        {
            0 => set.AdvancedCardVexlingFilter(),
            1 => set.AdvancedCardTrainerFilter(),
            2 => set.AdvancedCardEnergyFilter(),
            3 => set.AdvancedPacksFilter(),
            4 => set.AdvancedGameplayFilter(),
            _ => set.AdvancedAvatarFilter(),
        };
}
