using jux.trade;
using Quib.LocalServer.Trade;

namespace Quib.Journeys.Trade;

/// <summary>Trading, for journeys about something else.</summary>
public static class TradeSteps
{
    /// <summary>From the landing page: opens the trade screen and accepts the private lot that the computer's friend offers a new player.</summary>
    /// <param name="confirming">Told the card that the lot gives and how many of it the player owns, just before the trade is confirmed.</param>
    public static void AcceptTheFriendsLot(this Player player, Action<ArchetypeID, int>? confirming = null)
    {
        player.Click("Cards");
        player.Click(Target.Inside("Menu", "Trade"));
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Trade, seconds: 20f);
        player.WaitUntil(() => World.FindComponent<ViewTradesMainPanel>() is { currentTradePanel: not null });
        var panel = World.FindComponent<ViewTradesMainPanel>()!;
        player.Click("PrivateTab");
        player.WaitUntil(() => panel.PrivateTradeTabPanel.DataSource.RenderData.Count == 1 && !panel.PrivateTradeTabPanel.Refreshing);
        player.DoubleClick(Target.With<TradeEntryRowRenderer>(row => row.PartnerLabel.Text == TradeSeeds.Friend.Name));
        player.WaitUntilShown("InspectLot");
        var offered = World.FindComponent<InspectPrivateLotDialog>()!.RequestPanel.DataSource.RenderData[0].archetype!.ArchetypeID;
        player.WaitUntil(() => World.FindComponent<InspectPrivateLotDialog>()!.acceptTradeButton.IsEnabled);
        confirming?.Invoke(offered, TradeUtil.GetOwnedCount(offered));
        player.Click(Target.Inside("InspectLot", "Accept"));
        player.WaitForText(L.LT(TradeTexts.AcceptConfirmTitle)!);
        player.Click(Target.Inside("Dialog", "Confirm"));
        player.WaitForText(L.LT(TradeTexts.CompletedTitle)!, seconds: 30f);
        player.Click(Target.Inside("Dialog", "OK"));
    }
}
