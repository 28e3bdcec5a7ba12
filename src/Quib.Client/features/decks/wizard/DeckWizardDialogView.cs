/*
 * Ties the dialog's controls to a DeckWizardCollection and turns its seeds into a deck. SetModel
 * must supply the model, as frames and input are ignored without it. Input handlers change the
 * model's format, energies, text or seeds, and OnFrame compares version numbers to redraw the
 * carousel or the selection after a change. Both build buttons end in runDeckWizard, which shows a
 * wait popup and starts a delayed routine; doDeckWizard then builds the deck, closes both popups
 * and messages the receiver. The model is disposed along with the dialog.
 */
using FormatType = jux.collection.CollectionDefinitions.FormatType;

namespace jux.decks;

/// <summary>
/// The deck wizard: the player picks a format, narrows the offered creatures by energy and text, chooses up to two seed cards
/// and builds a deck around them, or has one built around seeds drawn at random. The deck goes back to whoever opened it.
/// </summary>
public sealed class DeckWizardDialogView : Behaviour
{
    private const int MostSeedCards = 2;
    /// <summary>
    /// In seconds. The build runs in one go and blocks its frame, so this pause hands control back
    /// after the wait popup is queued.
    /// </summary>
    private const float BuildDelay = 0.01f;

    [Authored]
    public Carousel cardsLayout = null!;

    [Authored]
    public DeckWizardCreateDeckButton randomSelectionButton = null!;

    [Authored]
    public DeckWizardCreateDeckButton createFromSelectedButton = null!;

    [Authored]
    public CheckBox ModifiedOnlyCheckBox = null!;

    [Authored]
    public CheckBox ExpandedOnlyCheckBox = null!;

    [Authored]
    public CheckBox LegacyOnlyCheckBox = null!;

    [Authored]
    public CheckBox UnlimitedCheckBox = null!;

    [Authored]
    public UIInputMonitor StringFilter = null!;

    [Authored]
    public Transform WaitDialogTemplate = null!;

    [Authored]
    public UpdateStringSearchQuery updateStringSearchQuery = null!;

    [Authored]
    public SceneObject NoCardsFoundLabel = null!;

    [Authored(Optional = true)]
    public SceneObject? eventReceiver;

    [Authored(Optional = true)]
    public string messageToSend = "";

    private PopupData? waitPopup;
    private DeckWizardBuilder? wizard;
    /// <summary>
    /// Versions last drawn by OnFrame; a difference from the model's lists is what triggers a
    /// redraw.
    /// </summary>
    private ulong cachedFilterVersion;
    private ulong cachedSeedCardVersion;

    public DeckWizardCollection? Model { get; private set; }

    public void SetModel(DeckWizardCollection model)
    {
        Model = model;
        model.SearchQuery = updateStringSearchQuery;
        randomSelectionButton.view = this;
        createFromSelectedButton.view = this;
        // This first read of FilteredCollection also creates the query filter that SetStringFilter
        // depends on.
        refreshFilteredCollection();
    }

    protected override void OnStart()
    {
        cardsLayout.Transform.AddListener<ListItemClicked>(handleCardClick);
        // Without a model the comparison with null gives false, so the button starts disabled.
        createFromSelectedButton.Active.SetValue(Model?.SeedCards.Count > 0 == true);
        ModifiedOnlyCheckBox.StateChanged.AddListener(handleModifiedOnlyStateChange);
        ExpandedOnlyCheckBox.StateChanged.AddListener(handleExpandedOnlyStateChange);
        LegacyOnlyCheckBox.StateChanged.AddListener(handleLegacyOnlyStateChange);
        UnlimitedCheckBox.StateChanged.AddListener(handleUnlimitedOnlyStateChange);
        StringFilter.Text.AddValueChangedHandler(handleStringFilterTextValueChange);
        Transform.AddListener<DragStarted>(stopBubblingDragStarted);
        Transform.AddListener<DragEnded>(stopBubblingDragEnded);
    }

    protected override void OnDestroyed()
    {
        cardsLayout.Transform.RemoveListener<ListItemClicked>(handleCardClick);
        ModifiedOnlyCheckBox.StateChanged.RemoveListener(handleModifiedOnlyStateChange);
        ExpandedOnlyCheckBox.StateChanged.RemoveListener(handleExpandedOnlyStateChange);
        LegacyOnlyCheckBox.StateChanged.RemoveListener(handleLegacyOnlyStateChange);
        UnlimitedCheckBox.StateChanged.RemoveListener(handleUnlimitedOnlyStateChange);
        StringFilter.Text.RemoveValueChangedHandler(handleStringFilterTextValueChange);
        Transform.RemoveListener<DragStarted>(stopBubblingDragStarted);
        Transform.RemoveListener<DragEnded>(stopBubblingDragEnded);
        // Comes after the handlers are removed, because a late read of FilteredCollection would
        // build the list anew.
        Model?.Dispose();
    }

    protected override void OnFrame()
    {
        if (Model is null)
            return;
        // Runs before the filtered list is read, so that the list works from the current
        // collection.
        Model.UpdateCardStacks();
        if (Model.SeedCards.Version != cachedSeedCardVersion)
        {
            cachedSeedCardVersion = Model.SeedCards.Version;
            updateSelected();
        }
        var filtered = Model.FilteredCollection;
        if (filtered.Version != cachedFilterVersion)
        {
            cachedFilterVersion = filtered.Version;
            updateDisplay();
        }
    }

    public void randomDeckWizard()
    {
        // Replaces whatever seeds the player had chosen.
        Model?.SelectRandomCards();
        runDeckWizard();
    }

    public void runDeckWizard()
    {
        // The buttons ignore clicks while inactive, so a second click cannot start another build
        // during the wait.
        randomSelectionButton.Active.SetValue(false);
        createFromSelectedButton.Active.SetValue(false);
        waitPopup = Finder.FindOrThrow<PopupManagerBehaviour>().EnqueuePopup(WaitDialogTemplate, isModal: true);
        // The dialog hides behind the wait popup, which would stop a routine of its own.
        buildAfterAMoment().Execute();
    }

    /// <summary>Adds the energy type of a ticked button to the filter, or takes it out.</summary>
    public void OnFilterActivate(DeckWizardEnergyFilter filter)
    {
        if (Model is null)
            return;
        // Remove returns false when the type is absent, and then it is added. The state follows
        // the calls, not the filter's own flag: Fire, Water, Fire leaves Water alone.
        if (!Model.EnergyFilter.Remove(filter.filterValue))
            Model.EnergyFilter.Add(filter.filterValue);
        FilterUpdate();
    }

    /// <summary>
    /// Redraws at once instead of leaving it to the version check in OnFrame.
    /// </summary>
    public void FilterUpdate()
    {
        refreshFilteredCollection();
        updateDisplay();
    }

    public void refreshFilteredCollection()
    {
        if (Model is null)
            return;
        // Format and EnergyFilter are plain values that announce no change, so the list has to be
        // told that its filter may now give other results.
        Model.FilteredCollection.MarkDirty();
        NoCardsFoundLabel.SetActive(Model.FilteredCollection.Count == 0);
    }

    private IEnumerator buildAfterAMoment()
    {
        yield return new WaitForSeconds(BuildDelay);
        doDeckWizard();
    }

    private void doDeckWizard()
    {
        if (Model is null)
            return;
        wizard = new DeckWizardBuilder(new DeckWizardModel(Model.Format, Model.SeedCards));
        cardsLayout.SetData([]);
        var deck = wizard.BuildWizardDeck();
        var popups = Finder.FindOrThrow<PopupManagerBehaviour>();
        popups.DequeuePopup(Transform);
        popups.DequeuePopup(waitPopup);
        // Without a live receiver or a message name the popups still close, but the deck is handed
        // to nobody.
        if (eventReceiver is not { Exists: true } || messageToSend.Length == 0)
            return;

        // These are the states of the four format boxes at this moment, not the outcome of a check
        // on the built deck.
        var validity = new Dictionary<FormatType, bool>
        {
            [FormatType.Standard] = ModifiedOnlyCheckBox.IsChecked,
            [FormatType.Expanded] = ExpandedOnlyCheckBox.IsChecked,
            [FormatType.Legacy] = LegacyOnlyCheckBox.IsChecked,
            [FormatType.Unlimited] = UnlimitedCheckBox.IsChecked,
        };
        eventReceiver.SendMessage(messageToSend, new DeckWizardResult(deck, validity));
    }

    /// <summary>
    /// Acts on clicks whose item holds a collection tile with an archetype as its data; other
    /// clicks are dropped.
    /// </summary>
    private void handleCardClick(ListItemClicked click)
    {
        if (
            Model is null
            || (click.Item as Component)?.GetComponentInChildren<SimpleQuibCollectionItem>() is not { } tile
            || tile.Data is not ArchetypeComponent card
        )
            return;
        if (click.Button == MouseButton.Right)
        {
            var shown = Model.FilteredCollection;
            // The zoom view gets a copy of the shown cards and the clicked card's index in it, so
            // the index it reports back can centre the carousel on the same card.
            Finder.FindOrThrow<CardZoomManager>().ZoomCard([.. shown], shown.IndexOf(card), null, updateCarouselScroll);
            return;
        }
        updateStarterList(card, tile);
    }

    private void updateCarouselScroll(object? sender, CarouselEventArgs args) => cardsLayout.CenterOn(args.SelectedIndex);

    /// <summary>A card clicked again is no longer a seed; a third one, or one too like the first, is refused.</summary>
    private void updateStarterList(ArchetypeComponent card, SimpleQuibCollectionItem tile)
    {
        var seeds = Model!.SeedCards;
        // Removal is tested before the limit, so a full pair can still be changed: with A and B
        // chosen, clicking C does nothing, while clicking A leaves B.
        if (seeds.Contains(card))
            seeds.Remove(card);
        else if (seeds.Count >= MostSeedCards || seeds.Any(seed => conflicts(seed, card)))
            return;
        else
            seeds.Add(card);
        // The cell's glow flips with each change, as the seeds do.
        tile.SetSelection(card.ArchetypeID);
    }

    /// <summary>
    /// Applies to clicked cards. SelectRandomCards relies on the model's own isSameVexling, so a
    /// change to one rule does not reach the other.
    /// </summary>
    private static bool conflicts(ArchetypeComponent seed, ArchetypeComponent card)
    {
        var (seedName, cardName) = (seed.TryGetOne<NameLookup>()?.Name, card.TryGetOne<NameLookup>()?.Name);
        if (seedName == cardName)
            return true;
        // The length test keeps two cards without a previous evolution from clashing here.
        if (EvolutionUtil.GetPreviousEvolution(seed) is { Length: > 0 } previous && previous == EvolutionUtil.GetPreviousEvolution(card))
            return true;
        // Two Basic cards of one family clash even under different names; a Basic and a Stage1 of
        // that family pass this test.
        return seed.VexlingFamily() == card.VexlingFamily() && seed.Evolution() == card.Evolution();
    }

    /// <summary>
    /// Needs a model, which OnFrame has checked before calling.
    /// </summary>
    private void updateSelected()
    {
        cardsLayout.SelectData(Model!.SeedCards);
        createFromSelectedButton.Active.SetValue(Model.SeedCards.Count > 0);
    }

    private void updateDisplay()
    {
        cardsLayout.SetData(Model!.FilteredCollection);
        NoCardsFoundLabel.SetActive(Model.FilteredCollection.Count == 0);
    }

    private void handleModifiedOnlyStateChange(bool state) => StateChanged(state, FormatType.Standard);

    private void handleExpandedOnlyStateChange(bool state) => StateChanged(state, FormatType.Expanded);

    private void handleLegacyOnlyStateChange(bool state) => StateChanged(state, FormatType.Legacy);

    private void handleUnlimitedOnlyStateChange(bool state) => StateChanged(state, FormatType.Unlimited);

    private void StateChanged(bool state, FormatType format)
    {
        // Unticking is ignored, so the format changes through the box that becomes ticked.
        if (!state || Model is null)
            return;
        // Seeds were picked from cards legal in the former format and may not be legal in the new
        // one.
        Model.SeedCards.Clear();
        Model.Format = format;
        FilterUpdate();
    }

    private void handleStringFilterTextValueChange(object? sender, ValueChangeEventArgs<string> change)
    {
        if (Model is null || change.NewValue == change.OldValue)
            return;
        Model.SetStringFilter(change.NewValue ?? "");
        // Updates the empty label now; the carousel follows when OnFrame sees the list's new
        // version.
        refreshFilteredCollection();
    }

    // A card dragged inside the wizard is no drag of the builder behind it.
    private void stopBubblingDragStarted(DragStarted drag) => drag.StopBubbling();

    private void stopBubblingDragEnded(DragEnded drag) => drag.StopBubbling();
}
