using jux.decks;

namespace jux.shop;

/// <summary>The dialog that shows what a purchase or an opening delivered: its title and message over a row of item tiles.</summary>
public static class ProductsReceivedTemplates
{
    public const string ProductsDialog = "shop/ProductsReceived";

    private const float Width = 720f;
    private const int TilesAcross = 5;
    private const float ButtonWidth = 230f;

    [Template(ProductsDialog)]
    public static SceneObject Dialog()
    {
        var strip = UnivItemTemplates.SmallTileStrip("Received", TilesAcross, out var view);
        var source = new ProductsReceivedDataSource { list = view };
        var tiles = strip.Named("ReceivedItems").With(source, new ProductsReceivedSubscriber { dataSource = source });
        var ok = Ui.PrimaryButton(null, ButtonWidth)
            .Named("Confirm")
            .Showing(DialogModelKey.Confirm)
            .Closing(DialogResults.Confirm)
            .OnKey(Key.Return)
            .OnKey(Key.Escape);
        // Hidden in the collection itself, where the things received show already, and before a choice that asks on this screen.
        var toCollection = Ui.Button("shop.received.collection", ButtonWidth, Icons.Collection)
            .Named("ViewInCollection")
            .With(new GoToCollectionFilteredButton { productsDataSource = source }, new HiddenBeforeABoosterChoice())
            .Closing(DialogResults.Confirm);
        // A grid of cells alike, so that the confirming button stands alone in the middle where the other is hidden.
        var buttons = Ui.Row(Space.Medium, toCollection, ok)
            .With(
                new JustifiedGrid { Arrangement = Orientation.Horizontal, CellSize = new(ButtonWidth + Space.Medium, ControlSize.Height) }
            );
        return Ui.GrowingDialog("ProductsReceived", Width, Ui.Column(Space.Large, tiles, buttons)).OnLayer(Ui.Layer);
    }
}
