using System.Globalization;
using jux.trade;
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Notices;
using Quib.LocalServer.Trade;
using static Quib.Journeys.Trade.TradeSteps;
using Coin = Quib.Content.Products.Coin;

namespace Quib.Journeys.Trade;

/// <summary>The trade screen, reached from the landing page's menu: browsing the lots of the computer's traders and one's own history.</summary>
public sealed class TradeJourneys
{
    private static readonly JourneyOptions Trade = new() { ScreenFolder = "trade" };

    // The server's clock follows the journey's frames this much faster, however busy the machine is: the soonest seeded lot runs
    // out after some 90 seconds of frames, long after its page is in.
    private const double ServerClockFactor = 2;

    [Fact]
    public void A_guest_pressing_the_trade_button_is_told_why_it_stays_on_the_landing_page() =>
        Journey.Play(
            player =>
            {
                player.SignInAsGuest();
                player.Click("Cards");
                player.Click(Target.Inside("Menu", "Trade"));
                player.Wait(1f);
                Assert.NotEqual(SceneNames.Trade, SceneLoader.ActiveScene);
                player.Screenshot("trade-button-guest");
            },
            Trade
        );

    [Fact]
    public void While_the_server_has_trading_switched_off_the_trade_button_is_locked_and_says_why_and_it_opens_again_after() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Sorrel");
                var server = player.Stage.Server;
                server.Change(() => server.Service<FeatureSwitches>().Set(FeatureWire.Exchange, open: false));
                player.Click("Cards");
                player.Hover(Target.Inside("Menu", "ClosedReason"));
                player.WaitUntilShown(L.LT("nav.trade.closed")!);
                player.Wait(0.6f);
                player.Screenshot("trade-button-closed");

                server.Change(() => server.Service<FeatureSwitches>().Set(FeatureWire.Exchange, open: true));
                player.WaitUntilGone("ClosedReason");
                player.Click(Target.Inside("Menu", "Trade"));
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Trade, seconds: 20f);
            },
            Trade
        );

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
            Trade
        );

    [Fact]
    public void A_public_lot_double_clicked_while_the_list_is_asked_afresh_between_the_clicks_opens() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Fennel");
                player.OpenTheTradeScreen();
                var publicTab = MainPanel.PublicTradeTabPanel;
                player.WaitUntil(() => Rows(publicTab) >= TradeSeeds.PublicLots - 1 && !publicTab.Refreshing);
                var listed = Rows(publicTab);

                // The first click lands on the top row; the list is asked afresh, as a notice of a failed purchase has it, and
                // the second click of the double click comes once the answer has laid the rows out again.
                player.Click(Target.With<TradeEntryRowRenderer>(row => row.SceneObject.ActiveInHierarchy && row.Row == 0));
                var second = Mouse.Position;
                MainPanel.RefreshTabDisplay(includePublicTab: true);
                player.WaitUntil(() => Rows(publicTab) == listed && !publicTab.Refreshing);
                player.ClickAt(second);
                player.WaitUntilShown("InspectLot");
            },
            Trade
        );

    /// <summary>The public tab's status line is shown under the one piece of its sign that <paramref name="piece"/> picks, and no other.</summary>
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
                player.OpenTheTradeScreen();
                var publicTab = MainPanel.PublicTradeTabPanel;
                player.WaitUntil(() => Rows(publicTab) >= TradeSeeds.PublicLots - 1 && !publicTab.Refreshing);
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
            Trade
        );

    [Fact]
    public void The_public_lots_of_other_traders_are_listed_soonest_expiry_first_and_narrowed_by_search() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Juniper");
                player.OpenTheTradeScreen();
                var publicTab = MainPanel.PublicTradeTabPanel;
                player.WaitUntil(() => Rows(publicTab) >= TradeSeeds.PublicLots - 1 && !publicTab.Refreshing);
                var expiries = publicTab.DataSource.RenderData.Select(row => row.GetOne<TradeLotData>().lot!.ExpirationDate).ToList();
                Assert.Equal(expiries.Order(), expiries);
                Assert.True(player.Sees("Tobin Quarry"));
                // The private tab counts the friend's lot and leaves out the blocked trader's.
                player.WaitUntil(() => MainPanel.PrivateTradeTabPanel.UnacceptedTradeCount.Value == 1);
                player.WaitForThePictures();
                player.Screenshot("lots");

                // A new player holds none of the cards that the lots ask for, so a lot opens but cannot be accepted; it can be reported.
                player.DoubleClick(Target.With<TradeEntryRowRenderer>(row => row.Index.Value == 0));
                player.WaitUntilShown("InspectLot");
                player.WaitForText(L.LT(TradeTexts.CannotAccept)!);
                // The two sides are headed with the player's own name.
                player.WaitForText("Juniper gets");
                player.WaitForText("Juniper gives");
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
                Assert.True(player.Sees("Wren Halloway"));
                Assert.False(player.Sees("Sable Mott"));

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
                player.WaitForText("Juniper got");
                player.WaitForText("Juniper gave");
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
            Trade
        );

    [Fact]
    public void A_public_trade_is_put_together_one_copy_at_a_time_refused_with_the_same_card_on_both_sides_and_posted_for_a_chosen_time() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Rowan");
                player.OpenTheTradeScreen();
                player.StartAPublicTrade();
                Assert.Equal(PointerPositions.Left, CreateDialog.PointerPosition);

                // The offer lists what the player tagged for trade; a new player tagged nothing, and the empty tab says how to see more.
                player.Click("OfferHeading");
                player.WaitUntilShown("NoItems");
                player.WaitForText(L.LT(TradeTexts.ForTradeEmpty)!);
                // The side's sort offers its orders from the frame after the side is first shown.
                player.WaitUntil(() => CreateDialog.OwnedCollectionPanel!.sortDropdown.dropDown.Selection is { Length: > 0 });
                player.Screenshot("create-untagged");
                // With the tag filter unchecked it lists every free copy; each double click moves exactly one, and past what is free
                // only a notice comes.
                player.ShowEveryFreeCopy();
                var owned = CreateDialog.CollectionPanel.Shown()[0];
                var free = TradeUtil.GetOwnedUnlockedCount(owned.ArchetypeID);
                for (var copy = 1; copy <= free; copy++)
                {
                    player.DoubleClick(TradeSteps.CollectionTile(card => card.ArchetypeID == owned.ArchetypeID));
                    player.WaitUntil(() =>
                        CreateTradeModel.Counts(CreateDialog.model!.OfferStacks).GetValueOrDefault((Guid)owned.ArchetypeID) == copy
                    );
                }
                // The card's tile holds every free copy in the trade.
                var tile = CreateDialog.CollectionPanel.Shown().Single(card => card.ArchetypeID == owned.ArchetypeID);
                Assert.Equal(free, TradeCardDisplayPanel.stackOf(tile)!.TradeCount);
                player.DoubleClick(TradeSteps.CollectionTile(card => card.ArchetypeID == owned.ArchetypeID));
                player.WaitForText(L.LT(TradeTexts.NoMoreCopies)!);
                // The picture waits for the notice to finish fading in.
                player.WaitUntil(() => CreateDialog.ToastMessageObject.MainPanel.Alpha >= 1f);
                player.Screenshot("create-no-more");
                Assert.Equal(free, CreateTradeModel.Counts(CreateDialog.model!.OfferStacks)[(Guid)owned.ArchetypeID]);

                // The asked side narrows by the collection's own filter dialog of the tab's kind, and widens again.
                player.Click("RequestHeading");
                player.WaitUntil(() => CreateDialog.CollectionPanel.Shown().Count > 0);
                var everything = CreateDialog.CollectionPanel.Shown().Count;
                player.Click(Target.Inside("AllCollection", "Filters"));
                player.WaitUntilShown("RarityRare");
                player.Click(Target.Inside("Filters", "RarityRare"));
                player.Click(Target.Inside("Filters", "Apply"));
                player.WaitUntil(() => CreateDialog.CollectionPanel.Shown().Count is > 0 and var shown && shown < everything);
                Assert.All(CreateDialog.CollectionPanel.Shown(), card => Assert.True(card.Rarity() >= Rarities.Rare));
                // The pictures of the filters wait for the earlier notice to have faded away.
                player.WaitUntilGone(L.LT(TradeTexts.NoMoreCopies)!);
                player.WaitForThePictures();
                player.Screenshot("create-filtered");
                // The box beside the filter button sets the filters aside and brings them back as they were.
                var narrowed = CreateDialog.CollectionPanel.Shown().Count;
                player.Click(Target.Inside("AllCollection", "FiltersOn"));
                player.WaitUntil(() => CreateDialog.CollectionPanel.Shown().Count == everything);
                player.WaitForThePictures();
                player.Screenshot("create-filters-off");
                player.Click(Target.Inside("AllCollection", "FiltersOn"));
                player.WaitUntil(() => CreateDialog.CollectionPanel.Shown().Count == narrowed);
                player.Click(Target.Inside("AllCollection", "Filters"));
                player.WaitUntilShown("RarityRare");
                player.Click(Target.Inside("Filters", "RarityRare"));
                player.Click(Target.Inside("Filters", "Apply"));
                player.WaitUntil(() => CreateDialog.CollectionPanel.Shown().Count == everything);

                // Asked for too, the same card makes the trade refused before anything is sent.
                player.Type("CardSearch", owned.GetOne<NameLookup>().Name!);
                player.WaitUntil(() => TradeSteps.CollectionTile(card => card.ArchetypeID == owned.ArchetypeID).Candidates().Any());
                player.DoubleClick(TradeSteps.CollectionTile(card => card.ArchetypeID == owned.ArchetypeID));
                player.WaitUntil(() => CreateTradeModel.Counts(CreateDialog.model!.RequestStacks).Count == 1);
                player.Click("Done");
                player.WaitForText(L.LT(TradeWire.Errors.IdenticalCards)!);
                player.Wait(0.5f);
                player.Screenshot("identical-cards");
                player.Click(Target.Inside("Dialog", "OK"));
                player.DoubleClick(
                    Target.With<SmallUnivItemRenderer>(tile => tile.Receiver == CreateDialog.requestPanel.DataSource.SceneObject)
                );
                player.WaitUntil(() => CreateTradeModel.Counts(CreateDialog.model!.RequestStacks).Count == 0);
                player.Click("CardSearch");
                foreach (var _ in owned.GetOne<NameLookup>().Name!)
                    player.Press(Key.Backspace);
                player.WaitUntil(() => CreateDialog.CollectionPanel.Shown().Count > 1);
                var wanted = CreateDialog.CollectionPanel.Shown().First(card => card.ArchetypeID != owned.ArchetypeID);
                player.DoubleClick(TradeSteps.CollectionTile(card => card.ArchetypeID == wanted.ArchetypeID));
                player.WaitUntil(() => CreateTradeModel.Counts(CreateDialog.model!.RequestStacks).Count == 1);
                // A chosen tile's spinner moves one copy a press.
                var wantedId = (Guid)wanted.ArchetypeID;
                player.Click(Target.With<SmallUnivItemRenderer>(tile => tile.Receiver == CreateDialog.requestPanel.DataSource.SceneObject));
                player.Click(Target.Inside("Request", "More"));
                player.WaitUntil(() => CreateTradeModel.Counts(CreateDialog.model!.RequestStacks).GetValueOrDefault(wantedId) == 2);
                player.Click(Target.Inside("Request", "Fewer"));
                player.WaitUntil(() => CreateTradeModel.Counts(CreateDialog.model!.RequestStacks).GetValueOrDefault(wantedId) == 1);
                // With Control held a double click moves four copies, in and out.
                player.WhileHolding(
                    Key.LeftControl,
                    () => player.DoubleClick(TradeSteps.CollectionTile(card => card.ArchetypeID == wanted.ArchetypeID))
                );
                player.WaitUntil(() => CreateTradeModel.Counts(CreateDialog.model!.RequestStacks).GetValueOrDefault(wantedId) == 5);
                player.WhileHolding(
                    Key.LeftControl,
                    () =>
                        player.DoubleClick(
                            Target.With<SmallUnivItemRenderer>(tile => tile.Receiver == CreateDialog.requestPanel.DataSource.SceneObject)
                        )
                );
                player.WaitUntil(() => CreateTradeModel.Counts(CreateDialog.model!.RequestStacks).GetValueOrDefault(wantedId) == 1);

                // Every one of the six tabs lists its kind: the card tabs on card tiles, the pack and item tabs on item tiles.
                foreach (var tab in Enum.GetValues<CollectionTradePanel.Tabs>())
                {
                    player.Click(Target.Inside("AllCollection", $"{tab}Tab"));
                    player.WaitUntil(() =>
                        CreateDialog.CollectionPanel.CurrentTab == tab && CreateDialog.CollectionPanel.Shown().Count > 0
                    );
                    Assert.Equal(
                        tab >= CollectionTradePanel.Tabs.Packs,
                        CreateDialog.CollectionPanel.DisplayPanel is TradeItemDisplayPanel
                    );
                    if (tab == CollectionTradePanel.Tabs.Packs)
                    {
                        player.WaitForThePictures();
                        player.Screenshot("create-packs");
                    }
                }
                player.Click(Target.Inside("AllCollection", "VexlingTab"));
                player.WaitUntil(() => TradeSteps.CollectionTile(card => card.ArchetypeID == wanted.ArchetypeID).Candidates().Any());
                player.WaitForThePictures();
                player.Screenshot("create");

                // The trade can be looked over at full size, and the dialog comes back as it was.
                player.LookOverTheTrade(
                    "create-expanded",
                    looking: () => Assert.Equal(free, World.FindComponent<InspectTradeDraftDialog>()!.OfferPanel.ItemCount)
                );

                // Each duration shows the price that the server named for it, and the server's answer says that the trade is up.
                player.PostThePublicTrade(
                    duration: 1,
                    pictures: ("confirm", "trade-posted"),
                    confirming: () =>
                        Assert.All(
                            World.FindComponent<ConfirmTradeCreationDialog>()!.PriceRenderers,
                            price =>
                                Assert.Equal(
                                    TradeLotPriceRenderer.PriceOf(price.LotPriceIndex)?.ToString(CultureInfo.InvariantCulture),
                                    price.LotPrice.Text
                                )
                        )
                );
                player.Click("MyTradesTab");
                player.WaitUntil(() => Rows(MainPanel.MyTradesTabPanel) == 1);
                var posted = MainPanel.MyTradesTabPanel.DataSource.RenderData[0].GetOne<TradeLotData>().lot!;
                Assert.Equal(TradeWire.Durations.TwentyFour, posted.ExpirationType);
                Assert.Equal(free, posted.Items.Length);
                Assert.Equal([(Guid)wanted.ArchetypeID], posted.CardPrice.Keys);
                Assert.False(player.Sees("NoOwnLots"));

                // The request carried seven parameters: the offer and the wish by archetype and count, no price, no deck, an empty
                // message, no receiver and the chosen duration.
                var sent = player.Stage.Server.Log.Requests.Single(request => request.Name == TradeWire.CreateLotWithArchetypes);
                Assert.Equal(
                    new Dictionary<Guid, int> { [(Guid)owned.ArchetypeID] = free },
                    sent.Get<Dictionary<Guid, int>>(TradeWire.Keys.ForTrade)
                );
                Assert.Equal(0, sent.Get<int>(TradeWire.Keys.Price));
                Assert.False(sent.Get<bool>(TradeWire.Keys.IsDeck));
                Assert.Equal(
                    new Dictionary<Guid, int> { [(Guid)wanted.ArchetypeID] = 1 },
                    sent.Get<Dictionary<Guid, int>>(TradeWire.Keys.ToReceive)
                );
                Assert.Equal("", sent.Get<string>(TradeWire.Keys.Message));
                Assert.Null(sent.Find<Guid?>(TradeWire.Keys.PrivateTo));
                Assert.Equal(TradeWire.Durations.TwentyFour, sent.Get<int>(TradeWire.Keys.ExpirationType));
            },
            Trade
        );

    [Fact]
    public void The_public_lots_come_in_pages_an_expired_one_leaves_the_list_refresh_rests_and_a_long_lot_is_accepted_only_once_seen_whole() =>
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
            Trade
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
            Trade
        );
}
