namespace jux.trade;

/// <summary>The public list as the trade filter popups see it: the chosen category and that category's filter model.</summary>
public interface ITradeFilterDataSource : IAdvancedFilterHost
{
    /// <summary>The filter model of the chosen category, once one was chosen.</summary>
    CollectionFilterModel? AdvancedTradeFilter();
}

/// <summary>One entry of the public tab's category drop-down: its key, its label, and the filter model it keeps once chosen.</summary>
public sealed class TradeDropDownEntry(string category, string label, CollectionFilterModel.Filters filterType)
{
    public string Category { get; } = category;

    public string Label { get; } = label;

    public CollectionFilterModel.Filters FilterType { get; } = filterType;

    public CollectionFilterModel? Model { get; set; }
}

/// <summary>
/// Opens the filter popup of the public tab's chosen category, and notices when a popup commits or discards: the list is then
/// narrowed again, and <see cref="Version"/> grows so that the list knows its filters changed.
/// </summary>
public sealed class TradeOpenFilterDialog : Behaviour
{
    public const string CARDS = "Cards";
    public const string PACKS = "Packs";
    public const string GAMEPLAY = "Gameplay";
    public const string AVATAR = "Avatar";

    [Authored]
    public Transform filterCardsUITemplate = null!;

    [Authored]
    public Transform filterPacksUITemplate = null!;

    [Authored]
    public Transform filterGameplayUITemplate = null!;

    [Authored]
    public Transform filterAvatarUITemplate = null!;

    private ulong cardsVersion = 1;
    private ulong packsVersion = 1;
    private ulong gameplayVersion = 1;
    private ulong avatarVersion = 1;

    /// <summary>The public list; it sets itself here when it is made.</summary>
    public ITradeFilterDataSource? DataSource { get; set; }

    public ulong Version => cardsVersion + packsVersion + gameplayVersion + avatarVersion;

    public void PopDialog()
    {
        if (DataSource is null)
            return;
        var request = new PopupData
        {
            IsModal = true,
            ViewTemplate = DataSource.CurrentFilter() switch
            {
                CARDS => filterCardsUITemplate,
                PACKS => filterPacksUITemplate,
                GAMEPLAY => filterGameplayUITemplate,
                AVATAR => filterAvatarUITemplate,
                _ => null,
            },
            Model = DataSource.AdvancedTradeFilter(),
        };
        Finder.FindOrThrow<PopupManagerBehaviour>().EnqueuePopup(request);
    }

    protected override void OnFrame()
    {
        if (DataSource?.AdvancedTradeFilter() is not { } model)
            return;
        // Only the chosen category's popup counts: a change to another's model waits until that category is chosen.
        var version = model.Version;
        switch (DataSource.CurrentFilter())
        {
            case CARDS when version > cardsVersion:
                cardsVersion = version;
                break;
            case PACKS when version > packsVersion:
                packsVersion = version;
                break;
            case GAMEPLAY when version > gameplayVersion:
                gameplayVersion = version;
                break;
            case AVATAR when version > avatarVersion:
                avatarVersion = version;
                break;
            default:
                return;
        }
        // A popup that closed makes its category, and the filters chosen in it, narrow the list.
        DataSource.AdvancedFiltersEnabled = true;
        DataSource.RefreshData();
    }
}
