namespace jux.promotions;

/// <summary>The dialog of an event notice: its title and message over a row of the rewards that came with it.</summary>
public static class EventNoticeTemplates
{
    public const string NoticeDialog = "promotions/EventNotice";

    private const float Width = 720f;
    private const int TilesAcross = 5;

    [Template(NoticeDialog)]
    public static SceneObject Dialog()
    {
        var size = UnivItemTemplates.SmallTileSize;
        var view = new ListView
        {
            CellTemplates = [Templates.Of<ListCell>(tile)],
            CellSize = size,
            Spacing = new Vector2(Space.Small, 0f),
            Orientation = Orientation.Horizontal,
        };
        var rowWidth = TilesAcross * (size.X + Space.Small) - Space.Small;
        var bar = Ui.ScrollBar(rowWidth, Orientation.Horizontal);
        view.ScrollBar = bar.RequireComponent<ScrollBar>();
        var source = new PromotionsDataSource { list = view };
        var tiles = Ui.Column(
                Space.Small,
                Ui.Box("Rewards", rowWidth, size.Y).Solid().With(new Panel { ClipSize = new Vector2(rowWidth, size.Y) }, view),
                bar
            )
            .Named("EventRewards")
            .With(source, new PromotionsSubscriber { datasource = source });
        var ok = Ui.PrimaryButton(null).Named("Confirm").Showing(DialogModelKey.Confirm).Closing(DialogResults.Confirm).OnKey(Key.Return);
        return Ui.GrowingDialog("EventNotice", Width, Ui.Column(Space.Large, tiles, ok)).OnLayer(Ui.Layer);
    }

    private static SceneObject tile() => Templates.Load(SmallUnivItemRenderer.TemplatePath)!.CopyInert();
}
