using jux.decks;

namespace jux.shop;

/// <summary>The dialog that shows what a purchase or an opening delivered: its title and message over a row of item tiles.</summary>
public static class ProductsReceivedTemplates
{
    public const string ProductsDialog = "shop/ProductsReceived";

    private const float Width = 720f;
    private const int TilesAcross = 5;
    private const float CollectionButtonWidth = 230f;

    [Template(ProductsDialog)]
    public static SceneObject Dialog()
    {
        var strip = UnivItemTemplates.SmallTileStrip("Received", TilesAcross, out var view);
        var source = new ProductsReceivedDataSource { list = view };
        var tiles = strip.Named("ReceivedItems").With(source, new ProductsReceivedSubscriber { dataSource = source });
        var ok = Ui.PrimaryButton(null).Named("Confirm").Showing(DialogModelKey.Confirm).Closing(DialogResults.Confirm).OnKey(Key.Return);
        // Hidden in the collection itself, where the things received show already.
        var toCollection = Ui.Button("shop.received.collection", CollectionButtonWidth, Icons.Collection)
            .Named("ViewInCollection")
            .With(new GoToCollectionFilteredButton { productsDataSource = source })
            .Closing(DialogResults.Confirm);
        return Ui.GrowingDialog("ProductsReceived", Width, Ui.Column(Space.Large, tiles, Ui.Row(Space.Medium, toCollection, ok)))
            .OnLayer(Ui.Layer);
    }
}
