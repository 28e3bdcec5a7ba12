using static jux.collection.CollectionDefinitions;

namespace jux.decks;

/// <summary>
/// The deck being edited, on the deck side of the builder: its stacks under the construction rules, its rows grouped by family and
/// filtered by the chosen tab, every addition and removal of cards, the one-per-deck rarities, the warning before a card takes a
/// Standard deck out of its format, and the in-progress copy that is written again after every change.
/// </summary>
public sealed class QuibDeckBuilderDeckDataSource : Behaviour
{
    public const string OneUzoHeader = "deckbuilder.alerts.oneuzo.title";
    public const string OneUzoBody = "deckbuilder.alerts.oneuzo.body";
    public const string OneKelvossHeader = "deckbuilder.alerts.onekelvoss.title";
    public const string OneKelvossBody = "deckbuilder.alerts.onekelvoss.body";
    public const string FormatWarningHeader = "deckbuilder.alerts.formatwarning.title";
    public const string FormatWarningBody = "deckbuilder.alerts.formatwarning.body";
    public const string FormatWarningConfirm = "deckbuilder.alerts.formatwarning.confirm";
    public const string DefaultDeckName = "deckbuilder.deck.defaultname";

    private const string ShowAllKey = "deckbuilder.deck.showall";
    private const string ShowTabKey = "deckbuilder.deck.showtab";

    [Authored]
    public QuibDeckBuilderBuildDecks buildDecks = null!;

    /// <summary>The deck list's window, which scrolls the rows.</summary>
    [Authored]
    public QuibScrollArea deckScrollArea = null!;

    /// <summary>The rows of the deck list, one for each group of the chosen tab.</summary>
    [Authored]
    public LayoutListRenderer deckList = null!;

    [Authored]
    public QuibDeckBuilderCollectionController collectionController = null!;

    [Authored]
    public ButtonBase makeModifiedButton = null!;

    [Authored]
    public ButtonBase saveButton = null!;

    [Authored]
    public QuibCollectionTabFilterButton[] tabs = [];

    [Authored]
    public ButtonBase showAllButton = null!;

    [Authored]
    public JuxFTPTextArea showAllLabel = null!;

    /// <summary>The icon of the show-all button, one look for each view.</summary>
    [Authored]
    public SpriteStateManagerSwap showAllIcon = null!;

    /// <summary>Spreads the deck's side over the collection's while all the deck is shown.</summary>
    [Authored]
    public ToggleDeckbuilderExpandedView expandedView = null!;

    /// <summary>Shown while the chosen tab has no cards in the deck.</summary>
    [Authored]
    public SceneObject noCardsPlaceholder = null!;

    /// <summary>
    /// The placeholder's words: how to add a first card to an empty deck, or that the deck has none of the tab's kind yet.
    /// </summary>
    [Authored]
    public LocalizedTextArea? noCardsLabel;

    public const string EmptyDeckText = "deckbuilder.deck.empty";
    public const string NoCreaturesText = "deckbuilder.deck.none.creatures";
    public const string NoTrainersText = "deckbuilder.deck.none.trainers";
    public const string NoEnergyText = "deckbuilder.deck.none.energy";

    /// <summary>What the placeholder says on <paramref name="tab"/>, for a deck that holds <paramref name="cardsInDeck"/> cards.</summary>
    public static string NoCardsText(string tab, int cardsInDeck) =>
        cardsInDeck == 0 ? EmptyDeckText
        : tab == DeckBuilderTabs.Vexling ? NoCreaturesText
        : tab == DeckBuilderTabs.Trainer ? NoTrainersText
        : tab == DeckBuilderTabs.Energy ? NoEnergyText
        : EmptyDeckText;

    private readonly List<List<ArchetypeComponent>?> viewable = [];
    private FHWDataManager models = null!;
    private FormatLegalityProvider formats = null!;
    private FilteredVersionedList<List<ArchetypeComponent>>? data;
    private ulong cachedDataVersion;
    private ulong cachedStacksVersion;
    private string currentFilter = DeckBuilderTabs.Vexling;
    private string previousFilter = DeckBuilderTabs.Vexling;
    private bool rebuildViewableList;
    private bool verificationRegistered;
    private ArchetypeComponent? delayedCard;
    private int delayedCount;

    public DeckBuilderStacks DeckStacks { get; } = new();

    public DeckCoallationUtil DeckCoallator { get; private set; } = null!;

    /// <summary>The deck last loaded; null for a new deck.</summary>
    public DeckRecord? SelectedDeck { get; private set; }

    /// <summary>A deck, or a new one, has been loaded into the builder.</summary>
    public event Action? SelectedDeckChanged;

    public bool DeckLoaded { get; private set; }

    public bool AllCardsDisplayed { get; private set; }

    /// <summary>
    /// The name typed in a save dialog that closed without saving the deck, as when the player turned back at a question it asked;
    /// the next save dialog of this deck offers it again. Loading a deck forgets it.
    /// </summary>
    public string NameTypedUnsaved { get; set; } = "";

    /// <summary>The last write of the in-progress copy.</summary>
    public CreateNewDeckCommand? InProgressWrite { get; private set; }

    public string CurrentFilter => currentFilter;

    public bool ChangesMade
    {
        get;
        set
        {
            field = value;
            cacheDeck();
        }
    }

    /// <summary>The format that this build is for, once it has been chosen.</summary>
    public BuildDecksFormatModel? DeckBuilderData => models.Get<BuildDecksFormatModel>(BuildDecksFormatModel.Name);

    public Dictionary<ArchetypeID, CardStack> CurrentDeckStacks => new(DeckStacks.Stacks);

    public IEnumerable<CardStack> Stacks => DeckStacks.Stacks.Values;

    public void loadDeck(DeckRecord? deck)
    {
        SelectedDeck = deck;
        NameTypedUnsaved = "";
        foreach (var stack in deck?.ToCardStacks() ?? [])
        {
            if (stack.CardCount > 0)
                DeckStacks.ModifyCount(stack.Archetype, stack.CardCount);
        }
        collectionController.Cards.SetRemoved(DeckStacks);
        updateGrouping();
        DeckLoaded = true;
        SelectedDeckChanged?.Invoke();
    }

    /// <summary>Copies of a collection stack that are not in the deck yet.</summary>
    public int CardCountFromCollection(CardStack stack) =>
        stack.CardCount == CardStack.Unlimited ? CardStack.Unlimited : stack.CardCount - DeckStacks.CountOf(stack.ArchID);

    public void AddFromCollection(ArchetypeComponent card, int count)
    {
        if (isRefusedRarity(card, upper: false))
            return;
        if (card.Rarity() is Rarities.Uzo or Rarities.RareKelvoss)
            count = 1;

        if (buildDecks.ValidForModified && !formats.IsModifiedLegal(card.ArchetypeID))
            buildDecks.WasChangedFromModifiedLegal = true;
        if (DeckBuilderData?.Format != FormatType.Standard || formats.IsModifiedLegal(card.ArchetypeID))
        {
            DeckStacks.ModifyCount(card, count);
            registerVerification();
            StartRoutine(scrollToGroup(card));
            ChangesMade = true;
            return;
        }

        (delayedCard, delayedCount) = (card, count);
        StandardDialog.ConfirmationDialog(
            L.LT(FormatWarningHeader),
            L.LT(FormatWarningBody),
            confirmFormatChange,
            cancelFormatChange,
            L.LT(FormatWarningConfirm),
            L.LT(CommonTexts.Cancel)
        );
    }

    /// <summary>Moves copies into the deck (positive) or out of it (negative).</summary>
    public void moveFromDeck(CardStack stack, int count)
    {
        DeckStacks.ModifyCount(stack.Archetype, count);
        registerVerification();
        ChangesMade = true;
        if (buildDecks.ValidForModified)
            buildDecks.WasChangedFromModifiedLegal = !tabs.All(tab => tab.isModifiedLegal);
    }

    public void removeStacks(IEnumerable<CardStack> stacks)
    {
        foreach (var stack in stacks.ToArray())
            DeckStacks.ModifyCount(stack.Archetype, -stack.CardCount);
        foreach (var tab in tabs)
            tab.RefreshActiveView();
        registerVerification();
        ChangesMade = true;
    }

    /// <summary>The deck as it is now, under its own identity and name, or under the default name for a new one.</summary>
    public ClientDeckRecord RetrieveDeck() =>
        SelectedDeck is { } deck
            ? ClientDeckRecord.FromCardStacks(deck.DeckID, deck.Name, deck.Attributes, DeckStacks.Stacks.Values)
            : ClientDeckRecord.FromCardStacks(L.LT(DefaultDeckName), DeckStacks.Stacks.Values);

    public void updateForDeckStatus()
    {
        foreach (var tab in tabs)
            tab.GetUpdatedModifiedLegalStatus();
        notifyDeckStatusListeners();
    }

    public void notifyDeckStatusListeners()
    {
        var groups = DeckCoallator.coallatedDeckMap.Count;
        makeModifiedButton.IsEnabled = groups >= 1 && !tabs.All(tab => tab.isModifiedLegal);
        saveButton.IsEnabled = groups > 0;
        updateDeckStacksList();
    }

    protected override void OnCreate()
    {
        models = Finder.FindOrThrow<FHWDataManager>();
        formats = Finder.FindOrThrow<FormatLegalityProvider>();
        DeckCoallator = GetComponent<DeckCoallationUtil>() ?? SceneObject.AddComponent<DeckCoallationUtil>();
        DeckCoallator.SetDeckStacks(new VersionedList<CardStack>());
        // A row meets the deck being built as soon as it is made, before it is handed a group.
        deckList.AddItemConfiguration(renderer =>
            (renderer as QuibDeckBuilderCardsInDeckRenderer)?.UpdateTotalListCountForSpinner(DeckStacks)
        );
        Transform.AddListener<QuibDeckBuilderCardsInDeckRenderer.QuibDeckBuilderDeckItemMove>(handleItemMove);
        Transform.AddListener<QuibDeckBuilderCardsInDeckRenderer.QuibDeckBuilderDeckItemZoom>(handleItemZoom);
        Transform.AddListener<TamselAddCardButtonBehavior.TamselAddButtonClickedEvent>(handleTamselAdd);
    }

    protected override void OnFrame()
    {
        if (data is not null && data.Version != cachedDataVersion)
        {
            cachedDataVersion = data.Version;
            showAllButton.IsEnabled = true;
        }

        DeckCoallator.UpdateDeckCoallation();
        if (DeckLoaded && DeckStacks.Version != cachedStacksVersion)
        {
            cachedStacksVersion = DeckStacks.Version;
            updateDeckStacksList();
            updateGrouping();
        }
    }

    protected override void OnDestroyed()
    {
        Transform.RemoveListener<QuibDeckBuilderCardsInDeckRenderer.QuibDeckBuilderDeckItemMove>(handleItemMove);
        Transform.RemoveListener<QuibDeckBuilderCardsInDeckRenderer.QuibDeckBuilderDeckItemZoom>(handleItemZoom);
        Transform.RemoveListener<TamselAddCardButtonBehavior.TamselAddButtonClickedEvent>(handleTamselAdd);
    }

    private bool isRefusedRarity(ArchetypeComponent card, bool upper)
    {
        var (header, body) = card.Rarity() switch
        {
            Rarities.Uzo => (OneUzoHeader, OneUzoBody),
            Rarities.RareKelvoss => (OneKelvossHeader, OneKelvossBody),
            _ => (null, null),
        };
        if (header is null || !DeckStacks.Stacks.Values.Any(stack => stack.Archetype.Rarity() == card.Rarity()))
            return false;

        var title = L.LT(header);
        StandardDialog.DefaultDialog(upper ? title?.ToUpperInvariant() : title, L.LT(body));
        return true;
    }

    private void confirmFormatChange(object? sender, EventArgs arguments)
    {
        if (delayedCard is null)
            return;

        DeckStacks.ModifyCount(delayedCard, delayedCount);
        registerVerification();
        ChangesMade = true;
        DeckBuilderData?.Format = FormatType.Unlimited;
        delayedCard = null;
    }

    // The answer leaves the deck and whether it has unsaved changes as they were.
    private void cancelFormatChange(object? sender, EventArgs arguments)
    {
        buildDecks.WasChangedFromModifiedLegal = false;
        delayedCard = null;
        cacheDeck();
    }

    private void handleItemMove(QuibDeckBuilderCardsInDeckRenderer.QuibDeckBuilderDeckItemMove move)
    {
        if (move.CardsMoved >= 1 && isRefusedRarity(move.Card, upper: true))
            return;

        var stack = move.Card.TryGetOne<CardStack>() ?? Finder.FindOrThrow<ArchetypesUtil>().GetCardStack(move.Card.ArchetypeID, 0, 0)!;
        if (move.CardsMoved > 0 && move.Card.IsEnergy() && otherPrints(stack) is { } prints)
        {
            // The deck holds every owned copy of this print: each copy more comes from a print of the same energy with some left.
            var chosen = stack;
            for (var copy = 0; copy < move.CardsMoved; copy++)
            {
                chosen = prints.FirstOrDefault(print => CardCountFromCollection(print) > 0) ?? chosen;
                moveFromDeck(chosen, 1);
            }
            return;
        }
        moveFromDeck(stack, move.CardsMoved);
    }

    /// <summary>The prints collapsed with an energy whose owned copies are all in the deck; nothing while some are left.</summary>
    private static List<CardStack>? otherPrints(CardStack stack) =>
        Finder
            .TryFind<ICollapsedCardSource>()
            ?.CachedCollapsedCards?.GetValueOrDefault(CollectionAndProductsUtil.CollapsedGroupKey(stack.Archetype))
            is { } prints
        && prints.FirstOrDefault(print => print.ArchID == stack.ArchID) is { } owned
        && owned.CardCount == stack.CardCount
            ? prints
            : null;

    // Each part of the card that the deck has none of goes in once.
    private void handleTamselAdd(TamselAddCardButtonBehavior.TamselAddButtonClickedEvent added)
    {
        if (added.data is not ArchetypeComponent card)
            return;

        var util = Finder.FindOrThrow<ArchetypesUtil>();
        foreach (var part in card.TamselParts().Where(part => !DeckStacks.Stacks.ContainsKey(part)).ToArray())
        {
            if (util.GetCardStack(part, 0, 0) is { } stack)
                moveFromDeck(stack, 1);
        }
    }

    private void handleItemZoom(QuibDeckBuilderCardsInDeckRenderer.QuibDeckBuilderDeckItemZoom zoom)
    {
        DeckCoallator.updateDeckCoallation();
        var cards = new List<ArchetypeComponent>();
        foreach (var group in dataOf(currentFilter))
        {
            var sorted = group.Order(Comparer<ArchetypeComponent>.Create(QuibSortUtil.SortByEvolution)).ToArray();
            cards.AddRange(sorted);
        }
        Finder.FindOrThrow<CardZoomManager>().ZoomCard(cards, zoom.Card, collectionController);
    }

    private void cacheDeck()
    {
        InProgressWrite = new CreateNewDeckCommand(RetrieveDeck());
        InProgressWrite.Execute();
    }

    private void registerVerification()
    {
        if (verificationRegistered)
            return;

        verificationRegistered = true;
        models.Add(new SceneChangeVerificationModel());
    }

    /// <summary>The groups of the deck that the chosen tab shows, placeholders included, as the list shows them.</summary>
    public IReadOnlyList<List<ArchetypeComponent>?> Viewable => viewable;

    public QuibCollectionTabFilterButton? activeTab
    {
        get;
        set
        {
            if (value is null)
                return;

            var rebuild = value != field ? true : value.listChanged || value.searchCriteria != currentFilter;
            rebuildViewableList |= rebuild;
            field = value;
            value.listChanged = false;
            if (previousFilter != value.searchCriteria)
                scrollToTop();
            previousFilter = value.searchCriteria;
            setData(AllCardsDisplayed ? DeckBuilderTabs.AllCards : value.searchCriteria);
        }
    }

    /// <summary>The groups of a tab by their key: the grouping's own lists for a card tab, copies of all for the all-cards view.</summary>
    public Dictionary<string, List<ArchetypeComponent>> getFilterList(string tab) =>
        tab switch
        {
            DeckBuilderTabs.Vexling => DeckCoallator.vexlingMap,
            DeckBuilderTabs.Trainer => DeckCoallator.trainerMap,
            DeckBuilderTabs.Energy => DeckCoallator.energyMap,
            DeckBuilderTabs.AllCards => DeckCoallator.coallatedDeckMap.ToDictionary(group => group.Key, group => group.Value.ToList()),
            _ => [],
        };

    /// <summary>Shows every group of the deck over the whole width, or goes back to the chosen tab.</summary>
    public void ToggleShowAll()
    {
        if (WidgetInput.CurrentTouchId < WidgetPointer.LeftButton || expandedView.ToggleAnimating)
            return;

        showAllButton.IsEnabled = false;
        var selection = currentFilter == DeckBuilderTabs.AllCards ? previousFilter : DeckBuilderTabs.AllCards;
        foreach (var tab in tabs)
            tab.toggleSelection(selection);
        AllCardsDisplayed = selection == DeckBuilderTabs.AllCards;
        collectionController.ToggleDropAreasActive(!AllCardsDisplayed);
        rebuildViewableList = true;
        setData(selection);
        showAllLabel.Text = L.LT(AllCardsDisplayed ? ShowTabKey : ShowAllKey) ?? "";
    }

    /// <summary>The rows of the deck list, in the order of <see cref="Viewable"/>.</summary>
    public IEnumerable<QuibDeckBuilderCardsInDeckRenderer> Rows => deckList.Items.OfType<QuibDeckBuilderCardsInDeckRenderer>();

    private void updateGrouping()
    {
        DeckCoallator.SetDeckStacks(new VersionedList<CardStack>(DeckStacks.Stacks.Values.Where(stack => stack.CardCount > 0)));
        data = filtered(currentFilter);
        rebuildViewable();
        foreach (var tab in tabs)
            tab.RefreshActiveView();
    }

    private FilteredVersionedList<List<ArchetypeComponent>> filtered(string tab)
    {
        var groups = DeckCoallator.CoallatedDeck;
        groups.Filter = group => DeckBuilderTabs.Shows(tab, group);
        return groups;
    }

    private IEnumerable<List<ArchetypeComponent>> dataOf(string tab) => filtered(tab);

    /// <summary>
    /// The deck list's scroll area takes this size. Its right edge stays where it is, so a wider area spreads over the collection's
    /// side on its left, and the drop area under it follows.
    /// </summary>
    public void setScrollAreaSize(Vector2 size)
    {
        var at = deckScrollArea.Transform.LocalPosition;
        var right = at.X + deckScrollArea.Size.X / 2f;
        deckScrollArea.Size = size;
        deckScrollArea.Transform.LocalPosition = at with { X = right - size.X / 2f };
        // The window of a list that shrinks must not stay beyond its new end.
        deckScrollArea.TargetViewportPos = deckScrollArea.TargetViewportPos;
    }

    private void rebuildViewable()
    {
        viewable.Clear();
        var placeholders = currentFilter != DeckBuilderTabs.AllCards;
        if (placeholders)
            viewable.Add(null);
        viewable.AddRange(data ?? filtered(currentFilter));
        if (placeholders)
            viewable.Add(null);
        deckList.Data = new VersionedList<object?>(viewable);
        // A row handed the same group again draws its counts anew.
        foreach (var row in Rows)
            row.Show(row.Group, DeckStacks);
        noCardsPlaceholder.SetActive(viewable.All(group => group is null));
        if (noCardsLabel is not null)
            noCardsLabel.Key = NoCardsText(currentFilter, DeckStacks.CardsInDeck);
    }

    private void setData(string filter)
    {
        var changed = filter != currentFilter;
        if (changed)
        {
            currentFilter = filter;
            data = filtered(filter);
        }
        if (rebuildViewableList || changed)
        {
            rebuildViewableList = false;
            rebuildViewable();
        }
        if (!changed)
            return;

        if (filter == DeckBuilderTabs.AllCards)
            scrollToTop();
        expandedView.ToggleView(filter == DeckBuilderTabs.AllCards);
        StartRoutine(afterToggling());
    }

    private IEnumerator afterToggling()
    {
        while (expandedView.ToggleAnimating)
            yield return null;
        if (!expandedView.Toggled)
            showAllIcon.SetState(true);
        showAllButton.IsEnabled = true;
        deckList.LayoutArea.Layout?.PerformLayout();
    }

    private void updateDeckStacksList()
    {
        var groups = getFilterList(currentFilter);
        foreach (var row in Rows)
        {
            if (row.GroupName() is { } name && groups.ContainsKey(name))
                row.Show(row.Group, DeckStacks);
        }
    }

    private IEnumerator scrollToGroup(ArchetypeComponent card)
    {
        var name = DeckCoallationUtil.GroupKey(card);
        yield return null;
        var row = viewable.FindIndex(group => group is [var first, ..] && DeckCoallationUtil.GroupKey(first) == name);
        // The placeholder before the first group takes no line of its own, so the group's line is one less than its index.
        if (row >= 0)
            deckScrollArea.ScrollToIndex(viewable[0] is null ? row - 1 : row, scrollV: true);
    }

    private void scrollToTop()
    {
        deckScrollArea.Viewport.SetScroll(Vector2.Zero);
        deckScrollArea.TargetViewportPos = Vector2.Zero;
    }
}
