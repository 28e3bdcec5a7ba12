/*
 * Switches a large item between its picture and what stands behind its info button. A click on the
 * button opens a popup of cards if the item has some to show, and otherwise goes to
 * showDescription; the return button comes back through returnToItemDisplay. Both directions share
 * currentDisplay and descriptionPanel, and UpdateModifiedLegalIcon reads currentDisplay, so that
 * field has to change before the mark is updated. The tag panel is kept apart from this switch and
 * gives way while the tutorial anchor is active.
 */
using System.Globalization;

namespace jux.cards.items;

/// <summary>Behind the info button: the description, the owned and held counts, and the tag panel, and the way back to the item.</summary>
public sealed partial class LargeUnivItemRenderer
{
    /// <summary>
    /// The zoom dialog has given a new record: a shown description follows it, and an item without one shows its picture.
    /// </summary>
    public void handleScrollDescriptionChanged()
    {
        // A panel made here gets no text yet, because showDescription fills it when it is opened.
        // An existing panel is refilled only while the description is on display.
        if (!descriptionPanel.Exists())
            descriptionPanel = DescriptionPanel.Create(DescriptionAnchor);
        else if (currentDisplay == PanelDisplay.Description)
            SetDescriptionText();
        if (string.IsNullOrEmpty(record?.archetype?.Attributes.Peek(GameAttributes.Description)?.ID))
            ItemSubRenderAnchor.SceneObject.SetActive(true);
    }

    public void SetDescriptionText()
    {
        if (record?.archetype is not { } arch || !descriptionPanel.Exists())
            return;

        // A currency's text is itself a format whose {0} takes the currency's localized name,
        // found by putting currencyType into CurrencyNameKey. The null check has to come first,
        // since string.Format throws on a null format.
        var text = CardTextCache.GetLocalizedDescription(arch.ArchetypeID);
        if (record.currencyType != UnivCurrencySubRender.CurrencyTypes.NONE && text is not null)
            text = string.Format(
                CultureInfo.CurrentCulture,
                text,
                L.LT(string.Format(CultureInfo.InvariantCulture, ItemLabels.CurrencyNameKey, record.currencyType))
            );
        descriptionPanel.DescriptionText.SetValue(text);
    }

    private void dismissOwnedLocked()
    {
        ownedLockedPanel.DismissIfExists();
        ownedLockedPanel = null;
    }

    /// <summary>
    /// The first call creates the panel and its data, and later calls push the new item and
    /// selection into the same data. Without an anchor tagData stays null and nothing happens.
    /// </summary>
    private void showTagPanel(ArchetypeComponent a)
    {
        if (TutorialAnchor.ActiveSelf)
        {
            dismissOwnedLocked();
            // Provider and data are cleared together, so the first call after the tutorial builds
            // a new pair instead of updating the data of a dismissed panel.
            tagDataProvider.DismissIfExists();
            (tagDataProvider, tagData) = (null, null);
            return;
        }
        if (!tagDataProvider.Exists() && TagItemPanelAnchor is not null)
        {
            tagDataProvider = FuiSubscriptionProvider.Create(TagPanelPath, TagItemPanelAnchor);
            tagData = new ItemTagData(a, Selected.Value, hideWantedIcon: false);
            tagDataProvider.Init(new DataComposition(tagData));
        }
        else if (tagData is not null)
        {
            tagData.SetCard(a);
            tagData.SetRendererSelected(Selected.Value);
        }
    }

    /// <summary>
    /// Turns the info button on whatever the item is; updateInfoButtons has to run afterwards to
    /// hide it for an item that wants none or is time-locked.
    /// </summary>
    private void returnToItemDisplay()
    {
        descriptionPanel = descriptionPanel.OrNull() ?? DescriptionPanel.Create(DescriptionAnchor);
        currentDisplay = PanelDisplay.Item;
        descriptionPanel.Visible.SetValue(false);
        UpdateModifiedLegalIcon();
        ItemSubRenderAnchor.SceneObject.SetActive(true);
        InfoButton.SceneObject.SetActive(true);
        InfoButtonReturn.SceneObject.SetActive(false);
        // Only for a deck whose cards the button has: it would otherwise open nothing, or the deck that it was shown for before.
        if (GetComponent<ViewThemeDeckContentsButton>() is { ViewDeckButton: { } button } themeDeck)
            button.SetActive(CollectionAndProductsUtil.IsThemeDeck(record?.archetype) && themeDeck.Offers(record?.archetype));
        // The counts come back one frame after the picture, and only if the view is active in the
        // hierarchy at this moment.
        if (SceneObject.ActiveInHierarchy)
            StartRoutine(showOwnedNextFrame());
    }

    private IEnumerator showOwnedNextFrame()
    {
        yield return null;
        OwnedPanelAnchor.SceneObject.SetActive(true);
    }

    private void showDescription()
    {
        descriptionPanel = descriptionPanel.OrNull() ?? DescriptionPanel.Create(DescriptionAnchor);
        currentDisplay = PanelDisplay.Description;
        // The text is set before the panel becomes visible, so the panel does not open with the
        // previous item's description.
        SetDescriptionText();
        descriptionPanel.Visible.SetValue(true);
        UpdateModifiedLegalIcon();
        ItemSubRenderAnchor.SceneObject.SetActive(false);
        InfoButton.SceneObject.SetActive(false);
        InfoButtonReturn.SceneObject.SetActive(true);
        if (shouldHideViewThemeDeckContentsButton && GetComponent<ViewThemeDeckContentsButton>() is { ViewDeckButton: { } button })
            button.SetActive(false);
        OwnedPanelAnchor.SceneObject.SetActive(false);
    }

    private void onInfoReturnClicked(object? sender, ClickedEventArgs e)
    {
        NewItemNotificationDisplay.OrNull()?.SceneObject.SetActive(true);
        returnToItemDisplay();
        if (record?.archetype is { } arch)
            updateInfoButtons(arch);
    }

    private void onInfoClicked(object? sender, ClickedEventArgs e)
    {
        if (record?.archetype is not { } a)
            return;

        NewItemNotificationDisplay.OrNull()?.SceneObject.SetActive(false);
        // Keeps only contained archetypes that resolve and carry card data; an id that is unknown
        // or belongs to another kind of product is dropped.
        List<ArchetypeID> cards =
        [
            .. (a.Attributes.Peek(GameAttributes.ContainedArchetypes) ?? []).Where(id =>
                archUtil.GetArchetype(id)?.TryGetOne<CardTypeData>() is not null
            ),
        ];
        var set = a.TryGetOne<CardSetData>()?.Set;
        var featured = QuibArchetypeExtensions.GetFeaturedCardsForSet(set);
        var popup = DescriptionAnchor.GetComponent<OpenPopupBehaviour>();
        // The popup needs a card to show, either contained or featured for the set. With neither,
        // without a popup behaviour, or for an item that IsPCD accepts, the description is shown
        // in place.
        if (popup is null || a.IsPCD() || (cards.Count == 0 && featured.Length == 0))
        {
            showDescription();
            return;
        }

        popup.OnLeftClick();
        var slots = new Dictionary<MarqueeCardRenderer.CardSlot, ArchetypeID>();
        // The first contained card takes the middle, while featured cards run from left to right.
        // Two contained cards therefore fill Middle and Left, and two featured ones Left and
        // Middle.
        MarqueeCardRenderer.CardSlot[] order =
            cards.Count > 0
                ? [MarqueeCardRenderer.CardSlot.Middle, MarqueeCardRenderer.CardSlot.Left, MarqueeCardRenderer.CardSlot.Right]
                : [MarqueeCardRenderer.CardSlot.Left, MarqueeCardRenderer.CardSlot.Middle, MarqueeCardRenderer.CardSlot.Right];
        var shown = cards.Count > 0 ? cards : [.. featured];
        // Stops at three slots or at the last card, whichever comes first, so further cards are
        // left out and a short list leaves slots without an entry.
        for (var i = 0; i < order.Length && i < shown.Count; i++)
            slots[order[i]] = shown[i];
        // An item with a description ID is titled by its PackName, one without by its Name; if the
        // chosen attribute is missing, the title is an empty text.
        var nameKey = string.IsNullOrEmpty(a.Attributes.Peek(GameAttributes.Description)?.ID)
            ? a.Attributes.Peek(GameAttributes.Name)
            : a.Attributes.Peek(GameAttributes.PackName);
        // Runs after OnLeftClick because the data goes to the popup that PopupReference then
        // points at; if there is none, nothing is sent.
        popup
            .PopupReference?.GetComponent<SubscriptionProvider>()
            ?.SetData(
                new DataComposition(
                    new SetMarqueeData(set ?? "", CardTextCache.GetLocalizedDescription(a.ArchetypeID) ?? "", a.ArchetypeID, slots),
                    new NameData(new Attribute<LocalizableText>(AttributeIds.Name, nameKey ?? new LocalizableText(""), null, null)),
                    new PackRarityListData(a.Attributes.Peek(GameAttributes.PackRarities) ?? []),
                    // The archetype keeps its own; a composition holds only components of its own.
                    a.TryGetOne<ProductComponent>()
                        is { } product
                        ? new ProductComponent(a.Attributes, a.ArchetypeID, a.TryGetOne<ImageData>(), product.ProductType)
                        : null,
                    // Lets the popup's close button close it.
                    new PopupDialogModel(null)
                )
            );
    }
}
