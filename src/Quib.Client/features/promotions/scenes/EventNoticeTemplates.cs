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
        var strip = UnivItemTemplates.SmallTileStrip("Rewards", TilesAcross, out var view);
        var source = new PromotionsDataSource { list = view };
        var tiles = strip.Named("EventRewards").With(source, new PromotionsSubscriber { datasource = source });
        var ok = Ui.PrimaryButton(null)
            .Named("Confirm")
            .Showing(DialogModelKey.Confirm)
            .Closing(DialogResults.Confirm)
            .OnKey(Key.Return)
            .OnKey(Key.Escape);
        return Ui.GrowingDialog("EventNotice", Width, Ui.Column(Space.Large, tiles, ok)).OnLayer(Ui.Layer);
    }
}
