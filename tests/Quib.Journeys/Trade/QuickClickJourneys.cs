using jux.trade;
using static Quib.Journeys.Trade.TradeSteps;

namespace Quib.Journeys.Trade;

/// <summary>
/// Clicks whose press and release both reach the game before its next frame, as they do while frames are slow, sent as the system's own
/// events: no frame sees the button held, and the click still counts.
/// </summary>
public sealed class QuickClickJourneys
{
    private static readonly JourneyOptions OnRealEvents = new() { RealEvents = true };

    private static Carousel carousel =>
        ((TradeCardDisplayPanel)World.FindComponent<CreateTradeDialog>()!.CollectionPanel.DisplayPanel!).Carousel;

    [RealEventsFact]
    public void A_quick_click_withdraws_a_posted_trade_and_turns_the_new_trades_cards_each_way() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.OpenTheTradeScreen();
                player.StartAPublicTrade();
                player.AskForAnotherCard(player.OfferAFreeCard(_ => true));
                player.PostThePublicTrade(duration: 1);

                player.Click("MyTradesTab");
                player.WaitUntil(() => Rows(MainPanel.MyTradesTabPanel) == 1);
                player.DoubleClick(Target.With<TradeEntryRowRenderer>(row => row.SceneObject.ActiveInHierarchy));
                player.QuickClick(Target.Inside("InspectLot", "CancelTrade"));
                player.WaitForText(L.LT(TradeTexts.CancelConfirmTitle)!);
                player.QuickClick(Target.Inside("Dialog", "Confirm"));
                player.WaitForText(L.LT(TradeTexts.RemovedTitle(TradeWire.RemovalReasons.Cancelled))!);
                player.QuickClick(Target.Inside("Dialog", "OK"));
                player.WaitUntilShown("NoOwnLots");

                player.StartAPublicTrade();
                player.WaitUntil(() => carousel.Data.Count > 2 * carousel.NumberOfItems);
                var start = carousel.LeftMostIndex;
                foreach (var (arrow, leftMost) in new[] { ("NextItem", start + 1), ("NextItem", start + 2), ("PreviousItem", start + 1) })
                {
                    player.QuickClick(Target.Inside("AllCollection", arrow));
                    player.WaitUntil(() => carousel.LeftMostIndex == leftMost, what: $"the window from {leftMost} after {arrow}");
                }
                // Each click turns the cards once: none keeps turning them as if the arrow were still held.
                player.Wait(1f);
                Assert.Equal(start + 1, carousel.LeftMostIndex);
                player.Screenshot("turned");
            },
            OnRealEvents
        );
}
