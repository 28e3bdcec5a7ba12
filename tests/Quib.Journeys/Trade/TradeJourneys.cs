using jux.trade;
using Quib.LocalServer.Trade;

namespace Quib.Journeys.Trade;

/// <summary>The trade screen, reached from the landing page's menu: browsing the lots of the computer's traders and one's own history.</summary>
public sealed class TradeJourneys
{
    private static readonly JourneyOptions Trade = new() { ScreenFolder = "trade" };

    private static ViewTradesMainPanel panel => World.FindComponent<ViewTradesMainPanel>()!;

    private static int rows(AbstractTradeTabPanel tab) => tab.DataSource.RenderData.Count;

    private static void openTrade(Player player)
    {
        player.Click("Cards");
        player.Click(Target.Inside("Menu", "Trade"));
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Trade, seconds: 20f);
        player.WaitUntil(() => World.FindComponent<ViewTradesMainPanel>() is { currentTradePanel: not null });
    }

    private static void waitForPictures(Player player)
    {
        player.Stage.KeepRealTimeWhile(() => CardImageLoadingRegistry.IsImageLoading);
        player.WaitUntil(() => !CardImageLoadingRegistry.IsImageLoading);
        player.Wait(0.5f);
    }

    [Fact]
    public void The_public_lots_of_other_traders_are_listed_soonest_expiry_first_and_narrowed_by_search() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Juniper");
                openTrade(player);
                var publicTab = panel.PublicTradeTabPanel;
                player.WaitUntil(() => rows(publicTab) >= TradeSeeds.PublicLots - 1 && !publicTab.Refreshing);
                var expiries = publicTab.DataSource.RenderData.Select(row => row.GetOne<TradeLotData>().lot!.ExpirationDate).ToList();
                Assert.Equal(expiries.Order(), expiries);
                Assert.True(player.Sees("Tobin Quarry"));
                // The private tab counts the friend's lot and leaves out the blocked trader's.
                player.WaitUntil(() => panel.PrivateTradeTabPanel.UnacceptedTradeCount.Value == 1);
                waitForPictures(player);
                player.Screenshot("lots");

                // A new player holds none of the cards that the lots ask for, so a lot opens but cannot be accepted; it can be reported.
                player.DoubleClick(Target.With<TradeEntryRowRenderer>(row => row.Index.Value == 0));
                player.WaitUntilShown("InspectLot");
                player.WaitForText(L.LT(TradeTexts.CannotAccept)!);
                Assert.False(World.FindComponent<InspectPublicLotDialog>()!.AcceptButton.IsEnabled);
                waitForPictures(player);
                player.Screenshot("inspect");
                player.Click(Target.Inside("InspectLot", "Report"));
                player.WaitUntilShown("ReportTrade");
                Assert.False(World.FindComponent<ReportTradeDialog>()!.SubmitButton.IsEnabled);
                player.Click(Target.Inside("ReportTrade", "Spam"));
                player.Type("Details", "Posts the same lot over and over.");
                player.WaitUntil(() => World.FindComponent<ReportTradeDialog>()!.SubmitButton.IsEnabled);
                player.Click(Target.Inside("ReportTrade", "Submit"));
                player.WaitForText("Your report of this trade has been sent.");
                player.Click(Target.Inside("Dialog", "OK"));
                player.WaitUntilGone("ReportTrade");
                player.Click(Target.Inside("InspectLot", "Close"));
                player.WaitUntilGone("InspectLot");

                // A search keeps the lots that hold a card of that name, best match first.
                var first = publicTab.DataSource.RenderData[0].GetOne<TradeLotData>().lot!;
                var name = Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(first.Items[0].ArchetypeID)!.GetOne<NameLookup>().Name!;
                player.Type("Search", name);
                player.WaitUntil(() => rows(publicTab) >= 1 && rows(publicTab) < TradeSeeds.PublicLots - 1);
                Assert.Contains(publicTab.DataSource.RenderData, row => row.GetOne<TradeLotData>().lot!.ID == first.ID);

                player.Click("PrivateTab");
                player.WaitUntil(() => rows(panel.PrivateTradeTabPanel) == 1);
                Assert.True(player.Sees("Wren Halloway"));
                Assert.False(player.Sees("Sable Mott"));

                player.Click("HistoryTab");
                player.WaitUntil(() => rows(panel.TradeHistoryTabPanel) == 2);
                player.WaitForText(L.LT(TradeTexts.Cancelled)!);
                player.DoubleClick(
                    Target.With<TradeEntryRowRenderer>(row => row.TimeLabel.Text?.StartsWith(L.LT(TradeTexts.Accepted)!) ?? false)
                );
                player.WaitUntilShown("InspectLot");
                player.Click(Target.Inside("InspectLot", "Close"));
                player.WaitUntilGone("InspectLot");

                player.Click("MyTradesTab");
                player.WaitUntilShown("NoOwnLots");
            },
            Trade
        );
}
