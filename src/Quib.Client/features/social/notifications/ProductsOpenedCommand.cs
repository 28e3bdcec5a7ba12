using jux.shop;

namespace jux.socialv2;

/// <summary>Shows what an opened product held, unless a pack or treasure-box sequence shows it.</summary>
public sealed class ProductsOpenedCommand(ProductsOpened msg) : Command
{
    /// <summary>When set in the additional data, the opening wants no dialog.</summary>
    public const string NoDialogKey = "noDialog";

    /// <summary>The heading and message of what an opening held, and those of a chest's, whose tokens went into the wallet.</summary>
    public static readonly (string Title, string Text) OpenedTexts = ("shop.opened.title", "shop.opened.text");

    public static readonly (string Title, string Text) ChestTexts = ("shop.opened.chest.title", "shop.opened.chest.text");

    private readonly ArchetypesUtil archetypesUtil = Finder.FindOrThrow<ArchetypesUtil>();

    protected override IEnumerator execute()
    {
        displayProductsOpenedDialog();
        yield break;
    }

    private void displayProductsOpenedDialog()
    {
        // Only an opening that a sequence of the collection asked for has shown its pack there: boosters opened as the player chose,
        // on any screen, show what they held in the dialog.
        if (
            msg.Products is [var first, ..]
            && CollectionAndProductsUtil.DeterminePackSequence(first.ArchetypeID) != ProductOpeningProvider.SequenceTypes.NONE
            && Finder.TryFind<ProductOpeningProvider>()?.TakeShownOpening(msg) == true
        )
        {
            Notifications.Find().Acknowledge(msg);
            return;
        }

        var items = msg.Items.Where(item => !ProductsDialog.IsHidden(item)).ToList();
        var (title, text) = TextsOf(msg);
        addDeckModels();
        items.Sort(sortPacksOpened);
        if (msg.BehaviorType == NetworkNotificationMessage.NotificationType.NoPopup || msg.GetBoolOrDefault(NoDialogKey, false))
            return;

        var composition = ProductsDialog.Compose(title, text, items, msg, dismissNotification);
        if (SceneLoader.ActiveScene == SceneNames.Collection)
            composition.Add(new ProductsOpenedData(msg));
        ProductsDialog.Queue(composition, ProductOpeningProvider.ProductsOpenedDialogModel);
    }

    /// <summary>The heading and message of the dialog of what the products held: a chest's, when one of them is a chest.</summary>
    public static (string Title, string Text) TextsOf(ProductsOpened opened) =>
        opened.Products.Any(product => product.Name is ShopWire.FieldChest or ShopWire.PrismChest) ? ChestTexts : OpenedTexts;

    /// <summary>
    /// The deck that a deck product became is judged by its own formats at once, so that it can be played before the next pass over
    /// the decks has judged it.
    /// </summary>
    private void addDeckModels()
    {
        foreach (var product in msg.Products.Where(product => archetypesUtil.GetArchetype(product.ArchetypeID).IsPCD()))
            Finder.TryFind<DeckValidationManager>()?.AddModel(DeckModel.GetDeckModel()?.Find(msg.DeckOpenedFrom(product)));
    }

    /// <summary>A product without a sequence, a theme deck say, ends its opening only when its dialog closes.</summary>
    private static void dismissNotification(object? sender, EventArgs arguments)
    {
        ProductsDialog.Acknowledge(sender, arguments);
        Finder.TryFind<ProductOpeningProvider>()?.InProductOpeningSequence = false;
    }

    private int sortPacksOpened(Item a, Item b)
    {
        if (archetypesUtil.GetArchetype(a.ArchetypeID) is not { } first || archetypesUtil.GetArchetype(b.ArchetypeID) is not { } second)
            return 0;
        foreach (var comparison in QuibSortUtil.SortOpenedProduct)
        {
            if (comparison(first, second) is not 0 and var order)
                return order;
        }
        return 0;
    }
}
