using jux.decks;
using jux.trade;
using static jux.collection.CollectionDefinitions;

namespace jux.cards.zoom;

/// <summary>
/// The panel that the card zoom slides out: the zoomed card's evolution line in up to four labelled groups (basic, stage 1,
/// stage 2, Drask), or every print of a card that is no creature, itself among them, three groups at a time. Choosing a card
/// zooms it.
/// </summary>
public sealed class CardZoomDialogEvolutionModule : Behaviour
{
    public const string BasicKey = "cards.zoom.evolutions.basic";
    public const string PrintsKey = "cards.zoom.evolutions.prints";
    public const string Stage1Key = "cards.zoom.evolutions.stage1";
    public const string Stage2Key = "cards.zoom.evolutions.stage2";
    public const string DraskKey = "cards.zoom.evolutions.drask";

    /// <summary>How many group lists stand side by side.</summary>
    public const int VisibleLists = 3;

    [Authored]
    public SceneObject expansionContainer = null!;

    /// <summary>The visible group lists, left to right.</summary>
    [Authored]
    public EvolutionListDataSource[] renderSources = [];

    /// <summary>One root per visible list, in the same order, holding the list and its group label.</summary>
    [Authored]
    public SceneObject[] renderRootSources = [];

    [Authored]
    public SceneObject ScrollUpButton = null!;

    [Authored]
    public SceneObject ScrollDownButton = null!;

    private readonly List<List<ArchetypeID>> evolutionsList = [];
    private readonly List<string> localizedLabels = [];
    private readonly List<float> scrollIndices = [];
    private CardZoomDialog zoomDialog = null!;
    private QuibDeckBuilderCollectionController? deckBuilderCollectionController;
    private CollectionFilterController? collectionController;
    private CreateTradeDialog? tradeDialog;
    private CollectionFilterModel? currentFilterModel;
    private bool advancedFiltersEnabled;
    private int _currentIndex;

    /// <summary>The card last chosen in a group list, with the copies the player owns as its available count.</summary>
    public CardStack? Selection { get; private set; }

    /// <summary>The highest index of the group in the first visible list.</summary>
    public int MAXSCROLL { get; private set; } = 1;

    public int CurrentIndex
    {
        get => _currentIndex;
        set => SetCurrentIndex(value);
    }

    public IReadOnlyList<string> GroupLabels => localizedLabels;

    private static ArchetypesUtil _archUtil => Finder.FindOrThrow<ArchetypesUtil>();

    public void Show()
    {
        expansionContainer.SetActive(true);
        updateDisplay();
    }

    public void Hide() => expansionContainer.SetActive(false);

    public void ScrollUp() => SetCurrentIndex(_currentIndex - 1);

    public void ScrollDown() => SetCurrentIndex(_currentIndex + 1);

    /// <summary>The zoomed card changed while the panel is out: every list starts again from its top.</summary>
    public void onCardChanged()
    {
        foreach (var source in renderSources)
        {
            source.DeselectAll(source.list);
            source.list.Position = 0f;
        }
        updateDisplay();
    }

    /// <summary>
    /// The filter of the screen the zoom was opened from, which the evolution line follows while advanced filters are on.
    /// </summary>
    public CollectionFilterModel? GetCurrentFilterModel() => filterHost().filter;

    public bool AdvancedFiltersEnabled() => filterHost().enabled;

    public void updateDisplay()
    {
        evolutionsList.Clear();
        localizedLabels.Clear();
        scrollIndices.Clear();

        (currentFilterModel, advancedFiltersEnabled) = filterHost();
        var filter = currentFilterModel is not null && advancedFiltersEnabled ? currentFilterModel : null;
        var card = zoomDialog.cardList?.selectedCard;
        var line = EvolutionsRenderUtil.GetEvolutions(card, filter, FormatType.Unlimited);
        var creature = card is not null && (card.IsVexling() || card.IsTessil() || card.IsTamsel());
        foreach (
            var (ids, key) in new[]
            {
                (line.Basic, creature ? BasicKey : PrintsKey),
                (line.Stage1, Stage1Key),
                (line.Stage2, Stage2Key),
                (line.Drask, DraskKey),
            }
        )
        {
            if (ids.Count == 0)
                continue;
            evolutionsList.Add(ids);
            localizedLabels.Add(L.LT(key));
        }

        MAXSCROLL = Math.Max(0, evolutionsList.Count - VisibleLists);
        SetCurrentIndex(0);
    }

    public void SetCurrentIndex(int value)
    {
        if (scrollIndices.Count == 0)
            scrollIndices.AddRange(evolutionsList.Select(_ => 0f));
        else
            for (var i = 0; i < renderSources.Length; i++)
                if (i + _currentIndex is var group && group >= 0 && group < scrollIndices.Count)
                    scrollIndices[group] = renderSources[i].list.Position;

        // Not clamped: the scroll buttons are shown only while a step stays in range.
        _currentIndex = value;
        ScrollUpButton.SetActive(_currentIndex > 0);
        ScrollDownButton.SetActive(_currentIndex < MAXSCROLL);
        StartRoutine(scrollList());
    }

    /// <summary>Makes the chosen card of a list the zoomed one; the other lists let go of theirs.</summary>
    public void OnListSelect(ListCell cell)
    {
        foreach (var source in renderSources)
        {
            if (source.list != cell.List)
            {
                source.DeselectAll(source.list);
                continue;
            }

            source.SelectRow(cell.List, cell.Row);
            if (source.Selection is not { } card)
                continue;
            var owned = CollectionModel.Instance.OwnedCount(card.ArchetypeID);
            Selection = card.TryGetOne<CardStack>() ?? _archUtil.GetCardStack(card.ArchetypeID, 0, 0);
            Selection?.AvailableCardCount = owned;
            zoomDialog.EvolvedSelectionUpdated();
        }
    }

    protected override void OnStart()
    {
        zoomDialog = SceneObject.GetComponentOrThrow<CardZoomDialog>();
        expansionContainer.SetActive(false);
        deckBuilderCollectionController = Finder.TryFind<QuibDeckBuilderCollectionController>();
        collectionController = Finder.TryFind<CollectionFilterController>();
        // The trade's dialog is a part of its screen, which no service tag marks, so it is looked for among the objects shown.
        tradeDialog = World.FindComponent<CreateTradeDialog>();
    }

    private IEnumerator scrollList()
    {
        var lists = new List<ListView>();
        for (var i = 0; i < renderSources.Length; i++)
        {
            var group = _currentIndex + i;
            var source = renderSources[i];
            if (group < 0 || group >= evolutionsList.Count)
            {
                renderRootSources[i].SetActive(false);
                source.SetCards([]);
                continue;
            }

            renderRootSources[i].SetActive(true);
            if (renderRootSources[i].GetComponentInChildren<JuxFTPTextArea>() is { } label)
                label.Text = localizedLabels[group];
            source.SetCards(evolutionsList[group]);
            source.list.HasMomentum = false;
            source.list.Position = scrollIndices[group];
            lists.Add(source.list);
        }

        yield return new WaitForEndOfFrame();
        foreach (var list in lists)
            list.HasMomentum = true;
    }

    private (CollectionFilterModel? filter, bool enabled) filterHost()
    {
        if (deckBuilderCollectionController.OrNull() is { } builder)
            return (builder.CurrentFilterData(), builder.AdvancedFiltersEnabled);
        if (collectionController.OrNull() is { } collection)
            return (collection.CurrentFilterData, collection.AdvancedFiltersEnabled);
        if (tradeDialog.OrNull()?.CollectionPanel is { } panel && panel.Exists() && panel.IsActiveAndEnabled)
            return (tradeFilter(panel), panel.AdvancedFiltersEnabled);
        return (null, true);
    }

    private static CollectionFilterModel? tradeFilter(CollectionTradePanel panel) =>
        panel.CurrentTab switch
        {
            CollectionTradePanel.Tabs.Vexling => panel.AdvancedCardVexlingFilter(),
            CollectionTradePanel.Tabs.Trainer => panel.AdvancedCardTrainerFilter(),
            CollectionTradePanel.Tabs.Energy => panel.AdvancedCardEnergyFilter(),
            _ => null,
        };
}
