using System.Globalization;

namespace jux.cards.zoom;

/// <summary>
/// Shows one card of a list at full size, with the copies that the player owns and those that a trade holds, and steps through
/// the list with its previous and next buttons.
/// </summary>
public sealed class CardZoomDialog : VersionedSubscriber<CardZoomSelectionData>
{
    public const string CountFormat = "×{0}";
    public const string FreeEnergyKey = "cards.zoom.freeenergy";
    public const string AddKey = "cards.zoom.add";
    public const string AddToTradeKey = "cards.zoom.addtotrade";

    [Authored]
    public TriggeredInstantiator cardRendererInstantiator = null!;

    [Authored]
    public TriggeredInstantiator OwnedPanelFactory = null!;

    [Authored]
    public TriggeredInstantiator OwnedLockedPanelFactory = null!;

    [Authored]
    public ImageButton nextCardButton = null!;

    [Authored]
    public ImageButton prevCardButton = null!;

    [Authored]
    public ImageButton actionButton = null!;

    [Authored]
    public CardBannedInfoClickBehaviour BannedItemButtonAnchor = null!;

    /// <summary>A disabled step button stays in view, dimmed, instead of disappearing.</summary>
    [Authored]
    public bool ShowDisabledState;

    private CardZoomModel? zoomModel;
    private BaseCardRenderer cardRenderer = null!;
    private OwnedPanel ownedPanel = null!;
    private OwnedLockedPanel ownedLockedPanel = null!;

    public CardZoomSelectionData? cardList => Model;

    public ArchetypeComponent? ShownCard => cardRenderer?.Data as ArchetypeComponent;

    public void onSelectNextCard() => step(+1);

    public void onSelectPrevCard() => step(-1);

    protected override void start()
    {
        Finder.FindOrThrow<FormatLegalityProvider>();
        cardRenderer = cardRendererInstantiator.Instantiate()!.GetComponentOrThrow<BaseCardRenderer>();
        cardRenderer.SceneObject.SetLayerRecursively(SceneObject.Layer);
        ownedPanel = OwnedPanelFactory.Instantiate()!.GetComponentOrThrow<OwnedPanel>();
        ownedLockedPanel = OwnedLockedPanelFactory.Instantiate()!.GetComponentOrThrow<OwnedLockedPanel>();
        ownedPanel.SceneObject.SetActive(false);
        ownedLockedPanel.SceneObject.SetActive(false);
    }

    protected override void modelChanged()
    {
        zoomModel = Data.TryGetOne<CardZoomModel>();
        setActionButtonState();
    }

    protected override void dirtyUpdate()
    {
        var card = Model.selectedCard;
        if (card.TryGetOne<CardTypeData>() is not { } type)
        {
            Data.TryGetOne<PopupDialogModel>()?.NotifyClose(0, Transform);
            Finder.FindOrThrow<UnivItemZoomManager>().Zoom(Model.cards, card, null, showActionButton: false);
            return;
        }

        cardRenderer.Data = card;
        Finder.TryFind<NewCollectionItems>()?.Remove(card.ArchetypeID);
        BannedItemButtonAnchor.card = card;
        setActionButtonState();
        showCounts(card, type);
        showSteps();
    }

    private void step(int delta)
    {
        Model.updateSelectedIndex(delta);
        zoomModel?.carouselScrollUpdate?.Invoke(this, new CarouselEventArgs(Model.selectedIndex));
    }

    /// <summary>Puts the shown card into the deck, or one copy of it into the trade, that the zoom was opened from.</summary>
    public void onAction()
    {
        if (ShownCard is not { } card)
            return;
        if (zoomModel?.DeckBuilderPanel is { } panel && panel.Exists())
            panel.handleAddStackUI(card, addedByDrag: false);
        else if (zoomModel?.TradeDialog is { } trade && trade.Exists())
        {
            trade.MoveTradeItemViaZoomDialog(card);
            setActionButtonState();
        }
    }

    /// <summary>
    /// Only the deck builder and the trade being put together compose something from the zoom; elsewhere the button has no action to
    /// offer. A trade's button rests once every free copy of the card is offered.
    /// </summary>
    private void setActionButtonState()
    {
        var trade = zoomModel?.TradeDialog is { } dialog && dialog.Exists() ? dialog : null;
        actionButton.SceneObject.SetActive(zoomModel?.DeckBuilderPanel is { } panel && panel.Exists() || trade is not null);
        if (actionButton.GetComponentInChildren<JuxFTPTextArea>() is { } caption)
            caption.Text = L.LT(trade is null ? AddKey : AddToTradeKey);
        if (trade is not null)
            actionButton.IsEnabled = ShownCard is not { } card || trade.GetActionButtonState(card);
    }

    private void showCounts(ArchetypeComponent card, CardTypeData type)
    {
        TradeUtil.CalculateOwnedCounts(card.ArchetypeID, out var unlocked, out var locked);
        var showLocked = !type.IsFreeEnergy && locked >= 1;
        ownedPanel.SceneObject.SetActive(!showLocked);
        ownedLockedPanel.SceneObject.SetActive(showLocked);
        if (type.IsFreeEnergy)
            ownedPanel.OwnedText.SetValue(L.LT(FreeEnergyKey));
        else if (showLocked)
        {
            ownedLockedPanel.OwnedText.SetValue(count(unlocked));
            ownedLockedPanel.LockedText.SetValue(count(locked));
        }
        else
            ownedPanel.OwnedText.SetValue(count(unlocked));
    }

    private void showSteps()
    {
        var hidden = Model.cards.Count == 1 || Model.selectedIndex == -1;
        foreach (var button in new[] { nextCardButton, prevCardButton })
            button.SceneObject.SetActive(!hidden);
        if (hidden)
            return;

        enable(nextCardButton, Model.selectedIndex + 1 != Model.cards.Count);
        enable(prevCardButton, Model.selectedIndex != 0);
    }

    private void enable(ImageButton button, bool enabled)
    {
        button.IsEnabled = enabled;
        button.Target.Alpha = enabled || ShowDisabledState ? 1f : 0f;
    }

    private static string count(int value) => string.Format(CultureInfo.CurrentCulture, CountFormat, value);
}
