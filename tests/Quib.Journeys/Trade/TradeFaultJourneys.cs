using jux.trade;
using Quib.Journeys.Faults;
using Quib.LocalServer.Trade;

namespace Quib.Journeys.Trade;

/// <summary>A trading post whose server cannot make a list: the screen says so and stays usable, rather than waiting for good.</summary>
public sealed class TradeFaultJourneys
{
    private static readonly JourneyOptions Faults = new() { ScreenFolder = "trade-failed", TextsAtTheirOwnSize = true };

    /// <summary>
    /// The public trades cannot be listed: the player is told, the list says so where its spinner turned, and once the server can
    /// answer the refresh button lists them.
    /// </summary>
    [Fact]
    public void Public_trades_that_cannot_be_listed_say_so_and_the_refresh_button_lists_them_once_the_server_can() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.Stage.BreakHandler(TradeWire.GetPublicLotsCount);
                player.OpenTheTradeScreen();
                var publicTab = TradeSteps.MainPanel.PublicTradeTabPanel;
                SeeTheFailureAndCloseIt(player, TradeTexts.ListingFailedTitle, "public-trades-not-listed");
                Assert.False(publicTab.Refreshing, "the public tab still waits for trades that will not come");
                player.WaitUntilShown(L.LT(TradeTexts.ListingFailedBody)!);
                Assert.False(World.FindComponent<PublicTradeStatusSign>()!.Spinner.ActiveInHierarchy, "the spinner turns on");
                player.Screenshot("public-list-not-listed");

                player.Stage.Server.Faults.Broken.TryRemove(TradeWire.GetPublicLotsCount, out _);
                player.WaitUntil(() => !TradeSteps.MainPanel.RefreshLocked);
                player.Click("Refresh");
                player.WaitUntil(() => TradeSteps.Rows(publicTab) >= TradeSeeds.PublicLots - 1 && !publicTab.Refreshing);
                Assert.False(player.Sees(L.LT(TradeTexts.ListingFailedBody)!));
            },
            Faults
        );

    /// <summary>
    /// What posting a public trade costs cannot be read: Done says so and leaves the trade as it was, and once the server can answer
    /// Done asks again and the trade is posted.
    /// </summary>
    [Fact]
    public void A_public_trade_whose_prices_cannot_be_read_says_so_at_Done_and_is_posted_once_the_server_can() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Rowan");
                player.Stage.BreakHandler(TradeWire.GetCreateLotPrices);
                player.OpenTheTradeScreen();
                player.StartAPublicTrade();
                player.AskForAnotherCard(player.OfferAFreeCard(_ => true));
                player.Click("Done");
                SeeTheFailureAndCloseIt(player, TradeTexts.PricesFailedTitle, "public-trade-prices-not-read");
                Assert.False(player.Sees("ConfirmTrade"));

                player.Stage.Server.Faults.Broken.TryRemove(TradeWire.GetCreateLotPrices, out _);
                player.PostThePublicTrade(0);
            },
            Faults
        );

    /// <summary>
    /// A private trade whose partner's tags cannot be read does not start: the player is told, and can go on with the trades.
    /// </summary>
    [Fact]
    public void A_private_trade_whose_partners_tags_cannot_be_read_says_so_and_leaves_the_trades_usable() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.Stage.BreakHandler(ArchetypeFlagWire.GetArchetypeFlagsForAccount);
                player.OpenTheTradeScreen();
                player.ChooseAPrivateTradePartner(TradeSeeds.Friend.Shown(), search: "Wren");
                SeeTheFailureAndCloseIt(player, TradeTexts.PartnerFailedTitle, "private-trade-not-started");
                Assert.Null(World.FindComponent<CreateTradeDialog>());

                // The trades answer as before: a public trade starts.
                player.StartAPublicTrade();
            },
            Faults
        );

    /// <summary>
    /// The connection goes while the trades are open: a tab that refreshes after the session has ended, as the screen gives way to
    /// the lost-connection notice, asks the server nothing and waits for nothing, and the notice leads back to signing in.
    /// </summary>
    [Fact]
    public void A_trade_tab_that_refreshes_after_the_connection_is_lost_asks_nothing_and_waits_for_nothing() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.OpenTheTradeScreen();
                var privateTab = TradeSteps.MainPanel.PrivateTradeTabPanel;
                AbstractTradeTabPanel[] tabs =
                [
                    TradeSteps.MainPanel.MyTradesTabPanel,
                    privateTab,
                    TradeSteps.MainPanel.TradeHistoryTabPanel,
                ];
                var session = MessageCenterBehaviour.Find();
                player.Stage.Server.Faults.CutAt(CollectionWire.GetWallet);
                session.SendSimpleMessage(CollectionWire.GetWallet);
                player.WaitUntil(() => !session.Initialized);
                foreach (var tab in tabs)
                    tab.RefreshTab();
                privateTab.Recount();
                player.WaitUntil(() => !tabs.Any(tab => tab.Refreshing));
                player.AcknowledgeOnly("Connection lost");
            },
            Faults
        );

    /// <summary>Waits for the dialog that says what failed, photographs it once it has come in, and closes it by its OK.</summary>
    private static void SeeTheFailureAndCloseIt(Player player, string titleKey, string picture)
    {
        var title = L.LT(titleKey)!;
        player.WaitUntilShown(title);
        player.Wait(0.6f);
        player.Screenshot(picture);
        player.Click(Target.Inside("Dialog", L.LT(CommonTexts.Ok)!));
        player.WaitUntilGone(title);
    }
}
