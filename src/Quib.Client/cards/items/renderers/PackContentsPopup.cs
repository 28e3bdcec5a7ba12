namespace jux.cards.items;

/// <summary>
/// The popup behind a pack's info button: a marquee of the cards it lists, or of its set's featured cards, its description and its
/// rarity rows.
/// </summary>
public static class PackContentsPopup
{
    /// <summary>
    /// Opens the popup for a product, or answers false when it has no popup or no cards to show, for the plain description.
    /// </summary>
    public static bool TryOpen(OpenPopupBehaviour? popup, ArchetypeComponent a, ArchetypesUtil cards)
    {
        List<ArchetypeID> listed =
        [
            .. (a.Attributes.Peek(GameAttributes.ContainedArchetypes) ?? []).Where(id =>
                cards.GetArchetype(id)?.TryGetOne<CardTypeData>() is not null
            ),
        ];
        var set = a.TryGetOne<CardSetData>()?.Set;
        var featured = QuibArchetypeExtensions.GetFeaturedCardsForSet(set);
        if (popup is null || a.IsPCD() || (listed.Count == 0 && featured.Length == 0))
            return false;

        popup.OnLeftClick();
        popup
            .PopupReference?.GetComponent<SubscriptionProvider>()
            ?.SetData(
                new DataComposition(
                    new SetMarqueeData(
                        set ?? "",
                        CardTextCache.GetLocalizedDescription(a.ArchetypeID) ?? "",
                        a.ArchetypeID,
                        slots(listed, featured)
                    ),
                    new NameData(new Attribute<LocalizableText>(AttributeIds.Name, nameKey(a) ?? new LocalizableText(""), null, null)),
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
        return true;
    }

    // The first listed card stands in the middle; featured cards fill the marquee from the left.
    private static Dictionary<MarqueeCardRenderer.CardSlot, ArchetypeID> slots(List<ArchetypeID> listed, ArchetypeID[] featured)
    {
        var slots = new Dictionary<MarqueeCardRenderer.CardSlot, ArchetypeID>();
        MarqueeCardRenderer.CardSlot[] order =
            listed.Count > 0
                ? [MarqueeCardRenderer.CardSlot.Middle, MarqueeCardRenderer.CardSlot.Left, MarqueeCardRenderer.CardSlot.Right]
                : [MarqueeCardRenderer.CardSlot.Left, MarqueeCardRenderer.CardSlot.Middle, MarqueeCardRenderer.CardSlot.Right];
        var shown = listed.Count > 0 ? listed : [.. featured];
        for (var i = 0; i < order.Length && i < shown.Count; i++)
            slots[order[i]] = shown[i];
        return slots;
    }

    // A product with a description of its own is named by its pack name in the popup.
    private static LocalizableText? nameKey(ArchetypeComponent a) =>
        string.IsNullOrEmpty(a.Attributes.Peek(GameAttributes.Description)?.ID)
            ? a.Attributes.Peek(GameAttributes.Name)
            : a.Attributes.Peek(GameAttributes.PackName);
}
