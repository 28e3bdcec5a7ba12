using jux.shop;

namespace jux.socialv2;

/// <summary>The dialog of what a notification delivered, and how its closing acknowledges the notification.</summary>
public static class ProductsDialog
{
    public const string ConfirmKey = "shop.received.ok";

    /// <summary>An item whose name holds this word is a deck, whose delivery has texts of its own.</summary>
    private const string DeckWord = ShopWire.DeckMarker;

    /// <summary>The heading and message of a delivery that came as a gift with a purchase.</summary>
    public static readonly (string Title, string Text) BonusTexts = ("shop.received.bonus.title", "shop.received.bonus.text");

    /// <summary>
    /// The heading and message of a delivery: a deck's, even when it came as a bonus, which says that it is opened from the
    /// collection's Packs tab, then a bonus's, or the usual one, which points at that tab only when something delivered opens there;
    /// a delivery of things worn or set on the table alone says just where they are.
    /// </summary>
    public static (string Title, string Text) DeliveryTexts(ProductsFulfilled delivery)
    {
        var items = delivery.Items ?? [];
        if (items.Any(item => item.Name?.ToLowerInvariant().Contains(DeckWord, StringComparison.Ordinal) == true))
            return ("shop.received.deck.title", "shop.received.deck.text");
        if (delivery is BonusProductsFulfilled)
            return BonusTexts;
        var archetypes = Finder.FindOrThrow<ArchetypesUtil>();
        var nothingToOpen =
            items.Length > 0
            && items.All(item =>
                archetypes.GetArchetype(item.ArchetypeID) is { } arch
                && (arch.IsAvatarItem() || arch.IsCoin() || arch.IsSleeve() || arch.IsDeckBox())
            );
        return ("shop.received.title", nothingToOpen ? "shop.received.kit.text" : "shop.received.text");
    }

    /// <summary>Left out of every list of delivered items.</summary>
    public static bool IsHidden(Item item) =>
        Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(item.ArchetypeID)?.Attributes.Peek(GameAttributes.IsHidden) == true;

    /// <summary>
    /// The items with an avatar item's forms for both figures shown once, in the form of the player's own figure: they come together
    /// and go together, and the two forms would look alike side by side.
    /// </summary>
    public static List<Item> OneFormEach(IEnumerable<Item> items)
    {
        var archetypes = Finder.FindOrThrow<ArchetypesUtil>();
        var figure = AvatarUtil.Gender(DeckModel.GetDeckModel()?.DefaultAvatarDeck);
        var list = items.ToList();
        var matchOf = list.Select(item =>
                archetypes.GetArchetype(item.ArchetypeID) is { } arch && arch.IsAvatarItem()
                    ? (arch.Attributes.Peek(GameAttributes.GenderMatchGroup), arch.Attributes.Peek(GameAttributes.Gender))
                    : (null, null)
            )
            .ToList();
        return
        [
            .. list.Where(
                (item, index) =>
                    matchOf[index] is not ({ } match, var gender)
                    || gender == figure
                    || !matchOf.Any(other => other.Item1 == match && other.Item2 == figure)
                        && matchOf.FindIndex(other => other.Item1 == match) == index
            ),
        ];
    }

    public static DataComposition Compose(
        string titleKey,
        string messageKey,
        IEnumerable<Item> items,
        NetworkMessageEvent payload,
        EventHandler? closed = null
    ) =>
        new(
            new PopupDialogModel(titleKey, messageKey, ConfirmKey, null, closed ?? Acknowledge),
            new NotificationMessageItemsData(items),
            new NotificationPayloadData(payload)
        );

    public static PopupData Queue(DataComposition composition, string modelName) =>
        Finder
            .FindOrThrow<PopupManagerBehaviour>()
            .EnqueuePopup(ProductsReceivedTemplates.ProductsDialog, isModal: true, composition, modelName);

    /// <summary>The close callback: the closed dialog's composition names the payload to acknowledge.</summary>
    public static void Acknowledge(object? sender, EventArgs arguments)
    {
        if (sender is DataComposition composition && composition.TryGetOne<NotificationPayloadData>() is { Payload: { } payload })
            Notifications.Find().Acknowledge(payload);
    }
}
