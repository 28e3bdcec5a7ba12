/*
 * Checks that a finished trade's day is written in the order of the player's language, in the
 * history list and in the title of the trade's own window. The expected text is worked out from
 * the acceptance time in each row's data and compared with the label drawn for it. One journey
 * runs per locale, and the locale also names the variant of its pictures.
 */
using System.Globalization;
using jux.trade;
using static Quib.Journeys.Trade.TradeSteps;

namespace Quib.Journeys.Trade;

/// <summary>The day that each finished trade ended, written as the player's language writes a day.</summary>
public sealed class TradeHistoryDayJourneys
{
    /// <summary>
    /// The fifth day of the third month starts 3/05 under the first pattern and 05.03 under the
    /// second, so a swapped order or a lost leading zero fails.
    /// </summary>
    [Theory]
    [InlineData("en_US", "M/dd/yyyy")]
    [InlineData("ru_RU", "dd.MM.yyyy")]
    public void The_history_and_a_finished_trade_give_its_day_in_the_players_own_order(string locale, string pattern) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren", inRussian: locale == "ru_RU");
                player.TradeWithTheStrangerAndWithdrawALot();
                player.OpenTheTradeScreen();
                player.AcknowledgeTheSale("trade-told", seconds: 10f);
                player.Click("HistoryTab");
                player.WaitUntil(() => Rows(MainPanel.TradeHistoryTabPanel) == 2);
                List<TradeHistoryItemRenderer> rows = [];
                // Rows can be there before their day is written, so the search is repeated until
                // two have text; the assignment inside the condition keeps the rows that met it.
                player.WaitUntil(() =>
                    (
                        rows = [
                            .. World
                                .FindComponents<TradeHistoryItemRenderer>()
                                .Where(row => row.SceneObject.ActiveInHierarchy && row.Col5ValueLabel.Text != ""),
                        ]
                    ).Count == 2
                );
                // The stored milliseconds are UTC and are turned to local time before formatting,
                // since near midnight the two can fall on different days.
                string dayOf(TradeHistoryItemRenderer row)
                {
                    var history = ((DataComposition)row.RenderData.Value!).GetOne<TradeLotData>().history!;
                    var ended = Clock.ToLocal(DateTimeOffset.FromUnixTimeMilliseconds(history.AcceptedDttm).UtcDateTime);
                    return ended.ToString(pattern, CultureInfo.InvariantCulture);
                }
                foreach (var row in rows)
                    Assert.Equal(dayOf(row), row.Col5ValueLabel.Text);
                player.Screenshot("history");

                // The finished trade's own window gives the same day in its title.
                var first = rows[0];
                // Matches the very renderer whose day is compared below, not just any history row.
                player.DoubleClick(Target.With<TradeHistoryItemRenderer>(row => row == first));
                player.WaitUntilShown("InspectLot");
                player.WaitUntil(() => World.FindComponent<InspectTradeHistoryLotDialog>() is { IsActiveAndEnabled: true });
                Assert.Contains(dayOf(first), World.FindComponent<InspectTradeHistoryLotDialog>()!.TitleLabel.Text);
                player.Screenshot("finished-trade");
            },
            new JourneyOptions { ScreenFolder = "trade-history-day", Variant = locale }
        );
}
