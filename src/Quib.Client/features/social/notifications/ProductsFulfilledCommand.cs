using jux.shop;

namespace jux.socialv2;

/// <summary>Adds bought items to the collection and shows them, once no purchase is pending any more, and checks the decks again.</summary>
public sealed class ProductsFulfilledCommand(ProductsFulfilled msg) : Command
{
    protected override IEnumerator execute()
    {
        CollectionModel.Instance.HandleProductsFulfilled([.. msg.Items]);
        // Boosters whose filling the player chooses open as chosen, and show what they held then; what came with them shows first.
        if (PendingBoosterChoiceCommand.Offers(msg))
        {
            yield return DisplayWhatCameBesides(msg);
            yield return new PendingBoosterChoiceCommand();
        }
        else
            yield return displayProductsFulfilledDialog(msg);
        yield return RevalidateDecks();
    }

    /// <summary>
    /// The dialog of what a delivery brought besides its boosters to choose for, when it brought anything else, until the player
    /// closes it: the choice's dialog would otherwise stand over it. Its closing lets nothing go, as the choice lets the delivery go
    /// once its boosters are opened, and it offers no way to the collection, which would leave the choice unasked.
    /// </summary>
    public static IEnumerator DisplayWhatCameBesides(ProductsFulfilled delivery)
    {
        Item[] rest = [.. delivery.Items.Where(item => !PendingBoosterChoiceCommand.IsToChoose(item))];
        if (rest.All(ProductsDialog.IsHidden))
            yield break;
        ProductsFulfilled besides =
            delivery is BonusProductsFulfilled ? new BonusProductsFulfilled { Items = rest } : new ProductsFulfilled { Items = rest };
        yield return displayProductsFulfilledDialog(besides, choiceFollows: true);
    }

    /// <summary>
    /// Brings what a listed delivery brought into the collection, unless a screen or the inbox has taken it up already, and marks it
    /// taken up: one that waited at sign-in was read with the collection, and one that came later joins it once. True when it took
    /// it up: the caller then has the decks that hold a delivered card judged again, as on its arrival, so that one that the delivery
    /// completes is seen valid at once.
    /// </summary>
    public static bool TakeUp(Notification held, ProductsFulfilled delivery)
    {
        var viewed = Finder.FindOrThrow<QuibViewedNotifications>();
        if (viewed.AlreadyViewed(held))
            return false;
        viewed.MarkViewed(held);
        CollectionModel.Instance.HandleProductsFulfilled(delivery.Items);
        return true;
    }

    private static IEnumerator displayProductsFulfilledDialog(ProductsFulfilled delivery, bool choiceFollows = false)
    {
        var (title, text) = ProductsDialog.DeliveryTexts(delivery);
        var items = ProductsDialog.OneFormEach(delivery.Items.Where(item => !ProductsDialog.IsHidden(item)));
        var composition = ProductsDialog.Compose(title, text, items, delivery);
        if (choiceFollows)
            composition.Add(new BoosterChoiceFollows());
        return waitForPendingPurchasesAndDisplayDialog(composition, untilClosed: choiceFollows);
    }

    /// <summary>The purchase's wait dialog closes before what it bought shows.</summary>
    private static IEnumerator waitForPendingPurchasesAndDisplayDialog(DataComposition composition, bool untilClosed)
    {
        var models = Finder.FindOrThrow<FHWDataManager>();
        while (models.Get(CatalogPurchaseCommand.PendingPurchaseName) is CatalogPurchaseCommand)
            yield return null;
        var shown = ProductsDialog.Queue(composition, ProductOpeningProvider.ProductsReceivedDialogModel);
        var popups = Finder.FindOrThrow<PopupManagerBehaviour>();
        while (untilClosed && popups.Popups.Contains(shown))
            yield return null;
    }

    private IEnumerator RevalidateDecks() => new RevalidateDecksCommand([.. msg.Items]);
}
