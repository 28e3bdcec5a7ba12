using jux.trade;
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Trade;
using static Quib.Journeys.Trade.TradeSteps;

namespace Quib.Journeys.Trade;

/// <summary>
/// The public tab of the trade screen: the lots of the computer's traders, fetched
/// in pages, searched, running out, and opened while the list is asked afresh.
/// </summary>
public sealed class PublicLotJourneys
{
    [Fact]
    public void When_the_last_public_lot_runs_out_the_list_empties_and_says_that_no_lot_is_up() =>
        Journey.Play(
            player =>
            {
                var server = player.Stage.StartServer(options =>
                    options with
                    {
                        Time = new SteppedServerTime(player.Stage, ServerClockFactor),
                    }
                );
                player.SignIn("Juniper");
                // Only the soonest of the traders' public lots stays up.
                server.Change(() =>
                {
                    var book = server.Service<TradeBook>();
                    foreach (var lot in book.Public(Guid.Empty, 0, int.MaxValue).OrderBy(lot => lot.Expiration).Skip(1))
                        book.TakeDown(lot);
                });
                player.OpenTheTradeScreen();
                var publicTab = MainPanel.PublicTradeTabPanel;
                player.WaitUntil(() => Rows(publicTab) == 1);

                player.WaitUntil(() => Rows(publicTab) == 0, seconds: 120f);
                player.WaitUntilShown(L.LT(TradeTexts.NoLots)!);
                AssertTheStatusStandsUnder(publicTab, sign => sign.NoLots);
                player.Screenshot("lots-none-left");
            },
            TradeScreens
        );

    [Fact]
    public void A_lot_the_player_cannot_accept_says_why_under_the_pointer_and_one_they_can_says_nothing() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Fennel");
                player.OpenTheTradeScreenAtThePublicLots();
                const string why = "You don't have the free copies this trade asks for.";
                bool locked(TradeEntryRowRenderer row, bool shut) =>
                    row.SceneObject.ActiveInHierarchy && row.Transform.Find("NotValid")!.SceneObject.ActiveSelf == shut;
                player.WaitUntil(() => World.FindComponents<TradeEntryRowRenderer>().Any(row => locked(row, true)));
                player.Hover(Target.With<TradeEntryRowRenderer>(row => locked(row, true)));
                player.WaitUntil(() => World.FindComponent<FTPTooltip>() is { Current: 1f, Text.Text: why });
                player.Screenshot("lot-cannot-accept");
                if (World.FindComponents<TradeEntryRowRenderer>().Any(row => locked(row, false)))
                {
                    player.Hover(Target.With<TradeEntryRowRenderer>(row => locked(row, false)));
                    player.Wait(1.5f);
                    Assert.False(
                        World.FindComponent<FTPTooltip>() is { Current: > 0f, Text.Text: why },
                        "an acceptable lot says it cannot be"
                    );
                }
            },
            TradeScreens
        );

    [Fact]
    public void A_public_lot_double_clicked_while_the_list_is_asked_afresh_between_the_clicks_opens() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Fennel");
                var publicTab = player.OpenTheTradeScreenAtThePublicLots();
                var listed = Rows(publicTab);

                // The first click lands on the top row; the list is asked afresh, as a notice of a failed purchase has it, and
                // the second click of the double click comes once the answer has laid the rows out again.
                player.Click(Target.With<TradeEntryRowRenderer>(row => row.SceneObject.ActiveInHierarchy && row.Row == 0));
                var second = Mouse.Position;
                // A player's clock runs in real time while the answer is on its way, so that it can come within the double click.
                player.Stage.KeepRealTimeWhile(() => publicTab.Refreshing);
                MainPanel.RefreshTabDisplay(includePublicTab: true);
                player.WaitUntil(() => Rows(publicTab) == listed && !publicTab.Refreshing);
                player.ClickAt(second);
                player.WaitUntilShown("InspectLot");
            },
            TradeScreens
        );

    /// <summary>
    /// The public tab's status line is shown under the one piece of its sign that <paramref name="piece"/> picks, and no other.
    /// </summary>
    private static void AssertTheStatusStandsUnder(PublicTradeTabPanel tab, Func<PublicTradeStatusSign, SceneObject> piece)
    {
        var sign = tab.DataManager.StatusSign!;
        Assert.True(tab.DataManager.TradeStatusLabel.SceneObject.ActiveInHierarchy, "The status line is hidden.");
        SceneObject[] pieces = [sign.Spinner, sign.NoLots, sign.NoMatch, sign.Unavailable];
        Assert.Equal([piece(sign).Name], pieces.Where(shown => shown.ActiveInHierarchy).Select(shown => shown.Name));
    }

    [Fact]
    public void The_trade_screen_asks_once_for_the_private_lots_as_it_opens_and_a_search_that_keeps_no_lot_says_nothing_matched() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Juniper");
                var requests = player.Stage.Server.Log.Requests;
                int privateCounts() => requests.Count(request => request.Name == TradeWire.GetPrivateLotsCount);
                var before = privateCounts();
                var publicTab = player.OpenTheTradeScreenAtThePublicLots();
                player.WaitUntil(() => MainPanel.PrivateTradeTabPanel.UnacceptedTradeCount.Value == 1);
                player.Wait(1f);
                Assert.Equal(1, privateCounts() - before);

                // No card of any lot, nor of the player's, bears this name: the notice says so, and the empty list does too.
                player.Type("Search", "Qqxz");
                player.WaitForText(L.LT(TradeTexts.NoMatchBody)!);
                player.Click(Target.Inside("Dialog", "OK"));
                player.WaitUntil(() => Rows(publicTab) == 0);
                player.WaitUntilShown(L.LT(TradeTexts.NoLotsMatch)!);
                Assert.False(player.Sees(L.LT(TradeTexts.NoLots)!));
                AssertTheStatusStandsUnder(publicTab, sign => sign.NoMatch);
                player.Wait(0.5f);
                player.Screenshot("search-none");

                // Asked afresh while the server is busy, the list says that lots are on their way under a spinner, not a sign.
                using (new HeldServer(player.Stage.Server))
                {
                    player.Click("Refresh");
                    player.WaitUntilShown(L.LT(TradeTexts.Loading)!);
                    AssertTheStatusStandsUnder(publicTab, sign => sign.Spinner);
                    player.Wait(0.5f);
                    player.Screenshot("public-loading");
                }
                player.WaitUntilShown(L.LT(TradeTexts.NoLotsMatch)!);
                AssertTheStatusStandsUnder(publicTab, sign => sign.NoMatch);

                // Choosing the private tab lists it afresh, with one request.
                player.Click("PrivateTab");
                player.WaitUntil(() => privateCounts() - before == 2 && Rows(MainPanel.PrivateTradeTabPanel) == 1);
                player.Wait(1f);
                Assert.Equal(2, privateCounts() - before);
            },
            TradeScreens
        );

    [Fact]
    public void The_public_lots_come_in_pages_an_expired_one_leaves_the_list_refresh_rests_and_a_long_lot_is_taken_only_once_seen_whole() =>
        Journey.Play(
            player =>
            {
                const int pageSize = 4;
                var server = player.Stage.StartServer(options =>
                    options with
                    {
                        TradePageSize = pageSize,
                        Time = new SteppedServerTime(player.Stage, ServerClockFactor),
                    }
                );
                player.SignIn("Linden");
                // The player holds free copies of what the longest lot asks, so that only its unread sides keep Accept off.
                server.Change(() =>
                {
                    var account = server.Service<AccountBook>().Named("Linden")!.Value;
                    var longest = server.Service<TradeBook>().Public(account, 0, 100).MaxBy(lot => lot.Items.Count)!;
                    var asked = longest.CardPrice.SelectMany(price => Enumerable.Repeat(price.Key, price.Value));
                    server.Service<Inventory>().Grant(account, asked, tradable: true);
                });
                new LogoutCommand().Execute();
                player.SignIn("Linden");
                // A tester's switch writes the paging down and hands it to the clipboard once every page is in.
                GamePrefs.LogTradeInfo.Set(true);
                player.OpenTheTradeScreen();
                var publicTab = MainPanel.PublicTradeTabPanel;
                // Fewer lots than the soft limit are shown, so the pages are fetched one after another until all are in.
                player.WaitUntil(() => Rows(publicTab) >= TradeSeeds.PublicLots - 1);
                player.WaitUntil(() => Clipboard.GetText().Contains("done:", StringComparison.Ordinal));
                var paging = Clipboard.GetText();
                Assert.StartsWith("count: ", paging, StringComparison.Ordinal);
                Assert.True(
                    paging.Split('\n').Count(line => line.StartsWith("page: ", StringComparison.Ordinal))
                        >= TradeSeeds.PublicLots / pageSize
                );
                GamePrefs.LogTradeInfo.Set(false);
                Assert.True(
                    server.Log.Requests.Count(request => request.Name == TradeWire.ViewAllPublicTradesWithPagination)
                        >= TradeSeeds.PublicLots / pageSize
                );

                // Refresh rests until its list is in and two seconds more.
                player.Click("Refresh");
                Assert.True(MainPanel.RefreshLocked);
                player.WaitUntil(() => !publicTab.Refreshing && Rows(publicTab) >= TradeSeeds.PublicLots - 1);
                Assert.True(MainPanel.RefreshLocked);
                player.WaitUntil(() => !MainPanel.RefreshLocked, seconds: 10f);

                // The soonest lot runs out on the server's clock and leaves the list at once.
                var soonest = publicTab.DataSource.RenderData[0].GetOne<TradeLotData>().lot!;
                player.WaitUntil(() => publicTab.DataSource.IndexOfLot(soonest.ID) < 0, seconds: 120f);

                // A lot of many cards cannot be accepted before both of its sides have been scrolled through.
                var longLot = publicTab
                    .DataSource.RenderData.Select(row => row.GetOne<TradeLotData>().lot!)
                    .MaxBy(lot => lot.Items.Length)!;
                player.DoubleClick(
                    Target.With<TradeEntryRowRenderer>(row =>
                        (row.RenderData.Value as DataComposition)?.GetOne<TradeLotData>().lot == longLot
                    )
                );
                player.WaitUntilShown("InspectLot");
                var dialog = World.FindComponent<InspectPublicLotDialog>()!;
                player.Wait(0.5f);
                // The player can pay for it; only the unread sides keep Accept off.
                Assert.True(TradeUtil.IsValidTradeForUser(longLot));
                Assert.False(dialog.RequestContentsViewed);
                Assert.False(dialog.acceptTradeButton.IsEnabled);
                Assert.Equal(L.LT(TradeTexts.ScrollToAccept), dialog.HintLabel.Text);
                player.WaitForThePictures();
                player.Screenshot("long-lot");
                foreach (var side in new[] { dialog.RequestPanel, dialog.OfferPanel })
                    player.Scroll(Target.With<ListView>(list => list == side.List), -30f);
                player.WaitUntil(() => dialog.RequestContentsViewed && dialog.OfferContentsViewed && dialog.AllTradeContentsViewed);
                player.WaitUntil(() => dialog.acceptTradeButton.IsEnabled);
                Assert.Equal("", dialog.HintLabel.Text);
                player.WaitForThePictures();
                player.Screenshot("long-lot-seen");
                player.Click(Target.Inside("InspectLot", "Close"));
                player.WaitUntilGone("InspectLot");
            },
            TradeScreens
        );
}
