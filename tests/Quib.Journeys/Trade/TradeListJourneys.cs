using jux.trade;
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Trade;
using static Quib.Journeys.Trade.TradeSteps;

namespace Quib.Journeys.Trade;

/// <summary>
/// The trade screen's lists as a player browses them: the public lots by expiry, a lot opened
/// and reported, the private tab, the history, and the player's own lots as one runs out.
/// </summary>
public sealed class TradeListJourneys
{
    /// <summary>
    /// Each head of the public lots stands over its column: the sides' heads begin where their pictures do, the partner's where the
    /// names do, and the kind's and the time's over the middles of their texts.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_heads_of_the_lots_stand_over_their_columns(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Juniper");
                var publicTab = player.OpenTheTradeScreenAtThePublicLots();
                player.WaitForThePictures();
                ScreenRect head(FuiLabel? label) => RayUtil.WidgetScreenRect(label!.Transform);
                var rows = World
                    .FindComponents<TradeEntryRowRenderer>()
                    .Where(row => row.SceneObject.ActiveInHierarchy && row.Index.Value is >= 0 and < 3)
                    .ToArray();
                Assert.NotEmpty(rows);
                foreach (var row in rows)
                {
                    Transform named(string name) => row.GetComponentsInChildren<Transform>().First(each => each.SceneObject.Name == name);
                    ScreenRect part(string name) => RayUtil.WidgetScreenRect(named(name));
                    // A side's picture, drawn by a camera of its own, begins as far left of its middle as its name begins right of it,
                    // less the gap between them.
                    var units = RayUtil.WidgetScreenRect(row.Transform).Width / TradeSceneBuilder.RowWidth;
                    float pictureLeft(string side)
                    {
                        var middle = WidgetCamera
                            .ForLayer(row.SceneObject.Layer)!
                            .Camera!.WorldToScreenPoint(named($"{side}Picture").Position)
                            .X;
                        return 2f * middle - part($"{side}Name").XMin + Space.Small * units;
                    }
                    (string Column, float Head, float Row)[] edges =
                    [
                        ("giving", head(publicTab.Col1HeaderLabel).XMin, pictureLeft("Giving")),
                        ("getting", head(publicTab.Col2HeaderLabel).XMin, pictureLeft("Getting")),
                        ("partner", head(publicTab.Col3HeaderLabel).XMin, part("Partner").XMin),
                        ("kind", head(publicTab.Col4HeaderLabel).Center.X, part("Kind").Center.X),
                        ("time", head(publicTab.Col5HeaderLabel).Center.X, part("Time").Center.X),
                    ];
                    foreach (var (column, over, under) in edges)
                        Assert.True(MathF.Abs(over - under) <= 1f, $"the {column} head stands at {over}, its column at {under}");
                }
                player.Screenshot("lot-heads");
            },
            (TradeScreens with { ScreenFolder = $"trade-{width}x{height}" }).Sized(width, height)
        );

    [Fact]
    public void The_public_lots_of_other_traders_are_listed_soonest_expiry_first_and_narrowed_by_search() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Juniper");
                player.TradeWithTheStrangerAndWithdrawALot();
                var publicTab = player.OpenTheTradeScreenAtThePublicLots();
                player.AcknowledgeTheSale("trade-told", seconds: 10f);
                player.WaitForThePublicLots(publicTab);
                var expiries = publicTab.DataSource.RenderData.Select(row => row.GetOne<TradeLotData>().lot!.ExpirationDate).ToList();
                Assert.Equal(expiries.Order(), expiries);
                Assert.True(player.Sees("Tobin Quarry (computer)"));
                // The private tab counts the friend's lot, the one made for a new player alone.
                player.WaitUntil(() => MainPanel.PrivateTradeTabPanel.UnacceptedTradeCount.Value == 1);
                player.WaitForThePictures();
                player.Screenshot("lots");

                // A new player holds none of the cards that the lots ask for, so a lot opens but cannot be accepted; it can be reported.
                player.DoubleClick(Target.With<TradeEntryRowRenderer>(row => row.Index.Value == 0));
                player.WaitUntilShown("InspectLot");
                player.WaitForText(L.LT(TradeTexts.CannotAccept)!);
                // The two sides are headed as the player's own, even on another trader's lot.
                player.WaitForText("You get");
                player.WaitForText("You give");
                Assert.False(World.FindComponent<InspectPublicLotDialog>()!.acceptTradeButton.IsEnabled);
                player.WaitForThePictures();
                player.Screenshot("inspect");
                // Escape drops a report being written at once, and leaves the lot open under it.
                player.Click(Target.Inside("InspectLot", "Report"));
                player.Type("Details", "Never mind");
                Assert.True(player.IsTypingIn("Details"));
                player.Press(Key.Escape);
                player.WaitUntilGone("ReportTrade");
                Assert.True(player.Sees("InspectLot"));
                player.Click(Target.Inside("InspectLot", "Report"));
                player.WaitUntilShown("ReportTrade");
                Assert.False(World.FindComponent<ReportTradeDialog>()!.submitButtonActual!.IsEnabled);
                player.Click(Target.Inside("ReportTrade", "Reason"));
                player.Click(L.LT(ReportTradeDialog.ReasonKey(TradeWire.ReportReasons.Spam))!);
                player.WaitUntil(() =>
                    World.FindComponent<ReportTradeDialog>()!.ReasonPopupList.Selection
                    == ReportTradeDialog.ReasonKey(TradeWire.ReportReasons.Spam)
                );
                player.Type("Details", "Posts the same lot over and over.");
                player.WaitUntil(() => World.FindComponent<ReportTradeDialog>()!.submitButtonActual!.IsEnabled);
                player.Screenshot("report");
                player.Click(Target.Inside("ReportTrade", "Submit"));
                player.WaitForText("Your report of this trade has been sent.");
                player.Wait(0.5f);
                player.Screenshot("report-sent");
                player.Click(Target.Inside("Dialog", "OK"));
                player.WaitUntilGone("ReportTrade");
                player.Click(Target.Inside("InspectLot", "Close"));
                player.WaitUntilGone("InspectLot");

                // A search keeps the lots that hold a card of that name, best match first.
                var first = publicTab.DataSource.RenderData[0].GetOne<TradeLotData>().lot!;
                var name = Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(first.Items[0].ArchetypeID)!.GetOne<NameLookup>().Name!;
                player.Type("Search", name);
                player.WaitUntil(() => Rows(publicTab) >= 1 && Rows(publicTab) < TradeSeeds.PublicLots - 1);
                Assert.Contains(publicTab.DataSource.RenderData, row => row.GetOne<TradeLotData>().lot!.ID == first.ID);

                player.Click("PrivateTab");
                player.WaitUntil(() => Rows(MainPanel.PrivateTradeTabPanel) == 1);
                Assert.True(player.Sees("Wren Halloway (computer)"));

                player.Click("HistoryTab");
                player.WaitUntil(() => Rows(MainPanel.TradeHistoryTabPanel) == 2);
                // The day of a trade that went through is green with a tick, that of one called off red with a cross.
                Target ended(Color colour) =>
                    Target.With<TradeHistoryItemRenderer>(row =>
                        row.SceneObject.ActiveInHierarchy && row.RenderData.Value is not null && row.Column5TextColor.Value == colour
                    );
                player.WaitUntil(() =>
                    ended(TradeHistoryItemRenderer.AcceptedColor).Candidates().Any()
                    && ended(TradeHistoryItemRenderer.CancelledColor).Candidates().Any()
                );
                player.Wait(0.5f);
                player.Screenshot("history");
                player.DoubleClick(ended(TradeHistoryItemRenderer.AcceptedColor));
                player.WaitUntilShown("InspectLot");
                // Titled with its kind and day.
                player.WaitForText(L.LT(TradeTexts.InspectHistoryFormat, L.LT(TradeTexts.KindPrivate), "")!.TrimEnd());
                // Done, its sides are told in the past: what the player got on the left, what they gave on the right.
                player.WaitForText("You got");
                player.WaitForText("You gave");
                player.WaitForThePictures();
                player.Screenshot("history-inspect");
                // Escape closes the dialog and nothing else: the player stays on the trading post.
                player.Press(Key.Escape);
                player.WaitUntilGone("InspectLot");
                player.Wait(0.5f);
                Assert.Equal(SceneNames.Trade, SceneLoader.ActiveScene);
                // A right click opens a row too.
                player.Click(ended(TradeHistoryItemRenderer.CancelledColor), MouseButton.Right);
                player.WaitUntilShown("InspectLot");
                player.Click(Target.Inside("InspectLot", "Close"));
                player.WaitUntilGone("InspectLot");

                player.Click("MyTradesTab");
                player.WaitUntilShown("NoOwnLots");
                player.Wait(0.5f);
                player.Screenshot("my-trades-empty");
            },
            TradeScreens
        );

    [Fact]
    public void Three_own_lots_are_listed_by_expiry_and_the_one_that_runs_out_leaves_the_list() =>
        Journey.Play(
            player =>
            {
                var server = player.Stage.StartServer(options =>
                    options with
                    {
                        Time = new SteppedServerTime(player.Stage, ServerClockFactor),
                    }
                );
                player.SignIn("Hazel");
                // Three lots posted for the longest, the shortest and the middle duration; the short one runs out some forty seconds of
                // frames after it was posted. The longest gives two cards, so that its row names one and counts the other.
                var cards = server.Catalog.Released.Take(5).Select(card => card.Id).ToArray();
                (int Duration, TimeSpan Lifetime)[] lots =
                [
                    (TradeWire.Durations.FortyEight, TimeSpan.FromHours(40)),
                    (TradeWire.Durations.Eight, TimeSpan.FromSeconds(80)),
                    (TradeWire.Durations.TwentyFour, TimeSpan.FromHours(20)),
                ];
                var posted = new List<Guid>();
                server.Change(() =>
                {
                    var account = server.Service<AccountBook>().Named("Hazel")!.Value;
                    server.Service<Inventory>().Grant(account, [.. cards[..3], cards[4]], tradable: true);
                    foreach (var (index, (duration, lifetime)) in lots.Index())
                        posted.Add(
                            server
                                .Service<TradeBook>()
                                .Create(
                                    account,
                                    "Hazel",
                                    index == 0
                                        ? new Dictionary<Guid, int> { [cards[0]] = 1, [cards[4]] = 1 }
                                        : new Dictionary<Guid, int> { [cards[index]] = 1 },
                                    new Dictionary<Guid, int> { [cards[3]] = 1 },
                                    "",
                                    null,
                                    "",
                                    duration,
                                    charge: false,
                                    lifetime: lifetime
                                )
                                .Id
                        );
                });
                player.OpenTheTradeScreen();
                player.Click("MyTradesTab");
                var mine = MainPanel.MyTradesTabPanel;
                player.WaitUntil(() => Rows(mine) == 3 && !mine.Refreshing);
                Guid[] listed() => [.. mine.DataSource.RenderData.Select(row => row.GetOne<TradeLotData>().lot!.ID)];
                Assert.Equal([posted[1], posted[2], posted[0]], listed());
                player.WaitForThePictures();
                player.Screenshot("my-trades-three");

                // The short lot runs out on the server's clock: its push takes its row away, with no new page asked for, and leaves
                // the other two in order.
                int asked() => server.Log.Requests.Count(request => request.Name == TradeWire.ViewMyLotsWithPagination);
                var before = asked();
                player.WaitUntil(() => Rows(mine) == 2, seconds: 120f);
                Assert.Equal([posted[2], posted[0]], listed());
                Assert.Equal(before, asked());
                player.WaitForThePictures();
                player.Screenshot("my-trades-two");
            },
            TradeScreens
        );
}
