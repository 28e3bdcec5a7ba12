namespace jux.cards.zoom;

/// <summary>
/// Shows one card of a list at full size, with the copies that the player owns and those that a trade holds, and steps through
/// the list with its previous and next buttons.
/// </summary>
public sealed class CardZoomDialog : VersionedSubscriber<CardZoomSelectionData>
{
    public const string FreeEnergyKey = "cards.zoom.freeenergy";
    public const string AddKey = "cards.zoom.add";
    public const string AddToTradeKey = "cards.zoom.addtotrade";
    public const string ExpandTooltipKey = "cards.zoom.expand";
    public const string CollapseTooltipKey = "cards.zoom.collapse";

    /// <summary>The dialog's clip that makes room for the evolution panel and unfolds its frame.</summary>
    public const string ExpandClip = "Expand";

    /// <summary>The expand clip plays at twice its speed, both ways.</summary>
    public const float ExpandSpeed = 2f;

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

    [Authored]
    public TriggeredInstantiator tagPanelCreator = null!;

    [Authored]
    public ImageButton expandButton = null!;

    /// <summary>The arrow on the expand button; it points back while the panel is out.</summary>
    [Authored]
    public SceneObject expandButtonIcon = null!;

    [Authored]
    public BasicStringUITooltipReceiver expandButtonTooltip = null!;

    [Authored]
    public SceneObject ExpandButtonRoot = null!;

    /// <summary>Lit for a card that is legal in the modified format.</summary>
    [Authored(Optional = true)]
    public FuiSprite? StandardCardIcon;

    /// <summary>A disabled step button stays in view, dimmed, instead of disappearing.</summary>
    [Authored]
    public bool ShowDisabledState;

    private CardZoomModel? zoomModel;
    private BaseCardRenderer cardRenderer = null!;
    private OwnedPanel ownedPanel = null!;
    private OwnedLockedPanel ownedLockedPanel = null!;
    private FormatLegalityProvider formatProvider = null!;
    private CardZoomDialogEvolutionModule evolutionModule = null!;
    private UIPressTooltip? iOSXpandButtonTooltip;
    private string expandTooltip = "";
    private string collapseTooltip = "";
    private bool isExpanded;

    public CardZoomSelectionData? cardList => Model;

    public bool IsExpanded => isExpanded;

    /// <summary>In a match the zoom only shows the card: no tags, no evolution panel.</summary>
    public static bool HideTradeDetails => SceneLoader.ActiveScene == SceneNames.Playmat;

    public ArchetypeComponent? ShownCard => cardRenderer?.Data as ArchetypeComponent;

    public void onSelectNextCard() => step(+1);

    public void onSelectPrevCard() => step(-1);

    /// <summary>Slides the evolution panel out, or folds it away; the button rests until the clip has played.</summary>
    public void onExpandDialog()
    {
        var player = SceneObject.GetComponentOrThrow<ClipPlayer>();
        if (!isExpanded)
        {
            isExpanded = true;
            player.Replay(ExpandClip, ExpandSpeed);
        }
        else
        {
            evolutionModule.Hide();
            isExpanded = false;
            player.Replay(ExpandClip, -ExpandSpeed);
        }
    }

    /// <summary>Raised at the start of the expand clip, and at its end when it plays backwards.</summary>
    public void StartExpanding()
    {
        if (isExpanded)
        {
            expandButton.IsEnabled = false;
            mirrorIcon();
        }
        else
            expandButton.IsEnabled = true;
    }

    /// <summary>Raised at the end of the expand clip, and at its start when it plays backwards.</summary>
    public void doneExpanding()
    {
        if (isExpanded)
        {
            evolutionModule.Show();
            setTooltips(collapseTooltip);
            expandButton.IsEnabled = true;
        }
        else
        {
            setTooltips(expandTooltip);
            expandButton.IsEnabled = false;
            mirrorIcon();
        }
    }

    /// <summary>A card chosen in the evolution panel becomes the zoomed one, in the list or beside it.</summary>
    public void EvolvedSelectionUpdated()
    {
        if (evolutionModule.Selection is { } chosen)
            Model.updateSelection(chosen.Archetype);
    }

    public void HideTradeElements()
    {
        tagPanelCreator.SceneObject.SetActive(false);
        ExpandButtonRoot.SetActive(false);
        cardRenderer.GetComponentInChildren<ClickableEntitySubscriber>(includeInactive: true)?.Destroy();
    }

    protected override void start()
    {
        formatProvider = Finder.FindOrThrow<FormatLegalityProvider>();
        Finder.FindOrThrow<ArchetypesUtil>();
        cardRenderer = cardRendererInstantiator.Instantiate()!.GetComponentOrThrow<BaseCardRenderer>();
        cardRenderer.SceneObject.SetLayerRecursively(SceneObject.Layer);
        if (cardRenderer.GetComponentInChildren<ClickableEntitySubscriber>(includeInactive: true) is { } clickable)
            clickable.Enabled = false;
        ownedPanel = OwnedPanelFactory.Instantiate()!.GetComponentOrThrow<OwnedPanel>();
        ownedLockedPanel = OwnedLockedPanelFactory.Instantiate()!.GetComponentOrThrow<OwnedLockedPanel>();
        ownedPanel.SetCaption(OwnedPanel.OwnedCaption);
        ownedPanel.SceneObject.SetActive(false);
        ownedLockedPanel.SceneObject.SetActive(false);
        evolutionModule = SceneObject.GetComponentOrThrow<CardZoomDialogEvolutionModule>();
        expandTooltip = L.LT(ExpandTooltipKey);
        collapseTooltip = L.LT(CollapseTooltipKey);
        if (HideTradeDetails)
            HideTradeElements();
        tagPanelCreator.Instantiate();
        iOSXpandButtonTooltip = ExpandButtonRoot.GetComponentInChildren<UIPressTooltip>(includeInactive: true);
        setTooltips(expandTooltip);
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
        StandardCardIcon?.Visible.SetValue(formatProvider.IsModifiedLegal(card.ArchetypeID));
        setActionButtonState();
        showCounts(card, type);
        showSteps();
    }

    private void step(int delta)
    {
        Model.updateSelectedIndex(delta);
        zoomModel?.carouselScrollUpdate?.Invoke(this, new CarouselEventArgs(Model.selectedIndex));
        if (isExpanded)
            evolutionModule.onCardChanged();
    }

    private void mirrorIcon()
    {
        var scale = expandButtonIcon.Transform.LocalScale;
        expandButtonIcon.Transform.LocalScale = scale with { X = -scale.X };
    }

    private void setTooltips(string text)
    {
        expandButtonTooltip.TooltipText = text;
        iOSXpandButtonTooltip?.TooltipString = text;
    }

    /// <summary>Puts the shown card into the deck, or one copy of it into the trade, that the zoom was opened from.</summary>
    public void onAddButtonClicked()
    {
        if (ShownCard is not { } card)
            return;
        if (zoomModel?.deckController is { } panel && panel.Exists())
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
        actionButton.SceneObject.SetActive(zoomModel?.deckController is { } panel && panel.Exists() || trade is not null);
        if (actionButton.GetComponentInChildren<JuxFTPTextArea>() is { } caption)
            caption.Text = L.LT(trade is null ? AddKey : AddToTradeKey);
        if (trade is not null)
            actionButton.IsEnabled = ShownCard is not { } card || trade.GetActionButtonState(card);
    }

    private void showCounts(ArchetypeComponent card, CardTypeData type)
    {
        ICollapsedCardsCache.CountOwned(card, out var unlocked, out var locked);
        var showLocked = !type.IsFreeEnergy && locked >= 1;
        ownedPanel.SceneObject.SetActive(!showLocked);
        ownedLockedPanel.SceneObject.SetActive(showLocked);
        if (type.IsFreeEnergy)
            ownedPanel.OwnedText.SetValue(L.LT(FreeEnergyKey));
        else if (showLocked)
        {
            ownedLockedPanel.OwnedText.SetValue(Amounts.Times(unlocked));
            ownedLockedPanel.LockedText.SetValue(Amounts.Times(locked));
        }
        else
            ownedPanel.OwnedText.SetValue(Amounts.Times(unlocked));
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
}
