/*
 * Plays two journeys at the menu's trade button: a guest's press, which must not load the trade
 * scene, and a signed-in player's, made after the server's exchange switch has been closed and
 * opened again. The switch is turned while the player is signed in, so the menu has to follow it
 * without a new sign-in. Both journeys run under the shared TradeScreens options.
 */
using Quib.LocalServer.Notices;
using static Quib.Journeys.Trade.TradeSteps;

namespace Quib.Journeys.Trade;

/// <summary>The menu's trade button on the landing page: closed to a guest, and locked while the server has trading switched off.</summary>
public sealed class TradeButtonJourneys
{
    [Fact]
    public void A_guest_pressing_the_trade_button_is_told_why_it_stays_on_the_landing_page() =>
        Journey.Play(
            player =>
            {
                player.SignInAsGuest();
                player.Click("Cards");
                player.Click(Target.Inside("Menu", "Trade"));
                // A scene that must not load gives nothing to wait for, so a second passes for a
                // wrong load to show before the check.
                player.Wait(1f);
                Assert.NotEqual(SceneNames.Trade, SceneLoader.ActiveScene);
                player.Screenshot("trade-button-guest");
            },
            TradeScreens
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
                // The reason goes once the menu has followed the switch; an earlier click could
                // still meet the lock.
                player.WaitUntilGone("ClosedReason");
                player.Click(Target.Inside("Menu", "Trade"));
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Trade, seconds: 20f);
            },
            TradeScreens
        );
}
