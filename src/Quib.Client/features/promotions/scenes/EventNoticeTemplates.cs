namespace jux.promotions;

/// <summary>
/// The dialog of an event notice: its title and message over a row of the rewards that came with it, or, for a notice that brings
/// nothing, over its button alone.
/// </summary>
public static class EventNoticeTemplates
{
    public const string NoticeDialog = "promotions/EventNotice";
    public const string PlainNoticeDialog = "promotions/EventNoticePlain";

    private const float Width = 720f;
    private const int TilesAcross = 5;

    [Template(NoticeDialog)]
    public static SceneObject Dialog()
    {
        var strip = UnivItemTemplates.SmallTileStrip("Rewards", TilesAcross, out var view);
        var source = new PromotionsDataSource { list = view };
        var tiles = strip.Named("EventRewards").With(source, new PromotionsSubscriber { datasource = source });
        return Ui.GrowingDialog("EventNotice", Width, Ui.Column(Space.Large, tiles, confirm())).OnLayer(Ui.Layer);
    }

    [Template(PlainNoticeDialog)]
    public static SceneObject PlainDialog() => Ui.GrowingDialog("EventNotice", Width, confirm()).OnLayer(Ui.Layer);

    private static SceneObject confirm() =>
        Ui.PrimaryButton(null)
            .Named("Confirm")
            .Showing(DialogModelKey.Confirm)
            .Closing(DialogResults.Confirm)
            .OnKey(Key.Return)
            .OnKey(Key.Escape);
}
