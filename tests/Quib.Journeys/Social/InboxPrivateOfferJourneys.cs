/*
 * Checks what the inbox says when the player views a private trade offer that no longer stands:
 * the text must name how the offer ended, and the text of a standing offer must be gone. The first
 * journey trades nothing and only delivers two notifications for one lot. The others go through
 * viewAnOfferThatCameDown, which posts a real lot in the server's TradeBook, waits for its pop-up,
 * brings it down as the given OfferEnd asks, and opens the notification. The sender has no client
 * of its own, so its acts are calls on the server's services, while the player's answers are
 * clicked on screen.
 */
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Trade;
using Quib.LocalServer.Wire;
using static Quib.Journeys.Social.InboxSteps;
using static Quib.Journeys.Social.SocialSteps;
using static Quib.Journeys.Trade.TradeSteps;
using OfferEnd = jux.socialv2.GameNotificationsSource.OfferEnd;

namespace Quib.Journeys.Social;

/// <summary>A private offer viewed from the inbox once it has come down: taken, withdrawn, run out, turned down or countered.</summary>
public sealed class InboxPrivateOfferJourneys
{
    [Fact]
    public void A_private_offer_that_the_player_has_since_taken_says_so_when_viewed() =>
        Journey.Play(
            player =>
            {
                var (server, account, card) = SignInWithACardToTrade(player);
                var lot = Guid.NewGuid();
                // Both messages carry the same lot id, which is what ties the finished trade to
                // the offer. With different ids the offer would have no end to tell.
                server.Deliver(
                    account,
                    new Message("LotCreatedForYou", new { byUserName = "Tobin Quarry", lotID = lot }),
                    Traded(lot, card)
                );
                // The count is exact: the offer and the finished trade must both be in before the
                // offer is viewed from the inbox.
                player.WaitUntil(() => Notifications.Find() is { Initialized: true, All.Count: 2 });
                // The offer pops up as it arrives, while it still stands.
                player.WaitForText(L.LT("social.inbox.privateoffer.body", "Tobin Quarry")!);
                player.Click("OK");
                player.OpenSocialPanel();
                player.Click("Inbox");

                player.Click(L.LT("social.notification.LotCreatedForYou")!);
                player.WaitForText(L.LT("social.inbox.privateoffer.traded", "Tobin Quarry")!);
                // The pop-up with this text was closed above, so finding it here would mean that
                // the inbox still shows the offer as standing.
                Assert.False(player.Sees(L.LT("social.inbox.privateoffer.body", "Tobin Quarry")!));
                player.Screenshot("inbox-offer-taken");
                player.Click("OK");
            },
            SocialScreens
        );

    [Fact]
    public void A_private_offer_that_its_sender_has_since_withdrawn_says_so_when_viewed() =>
        Journey.Play(player => viewAnOfferThatCameDown(player, OfferEnd.Withdrawn), SocialScreens);

    [Fact]
    public void A_private_offer_that_has_since_run_out_says_so_when_viewed() =>
        Journey.Play(player => viewAnOfferThatCameDown(player, OfferEnd.Expired), SocialScreens);

    [Fact]
    public void A_private_offer_that_the_player_has_since_turned_down_on_the_trading_post_says_so_when_viewed() =>
        Journey.Play(player => viewAnOfferThatCameDown(player, OfferEnd.TurnedDown), SocialScreens);

    [Fact]
    public void A_private_offer_that_the_player_has_since_answered_with_a_counter_offer_says_so_when_viewed() =>
        Journey.Play(player => viewAnOfferThatCameDown(player, OfferEnd.Countered), SocialScreens);

    [Fact]
    public void A_private_offer_whose_counter_offer_its_sender_then_accepted_says_that_the_trade_went_through() =>
        Journey.Play(player => viewAnOfferThatCameDown(player, OfferEnd.CounterTaken), SocialScreens);

    [Fact]
    public void A_private_offer_whose_counter_offer_its_sender_then_turned_down_says_so() =>
        Journey.Play(player => viewAnOfferThatCameDown(player, OfferEnd.CounterTurnedDown), SocialScreens);

    /// <summary>What came of a counter-offer is still told once the player has signed out and in again.</summary>
    [Theory]
    [InlineData(OfferEnd.CounterTaken)]
    [InlineData(OfferEnd.CounterTurnedDown)]
    public void A_private_offer_whose_counter_offer_has_ended_still_says_how_after_signing_in_again(OfferEnd end) =>
        Journey.Play(player => viewAnOfferThatCameDown(player, end, signInAgain: true), SocialScreens);

    /// <summary>
    /// Another player makes the player a private offer, which pops up; it then comes down while the player is signed in, withdrawn
    /// by its sender, at the end of its few seconds, or turned down or answered with a counter-offer by the player on the trading
    /// post, and the inbox's view of it says which. A counter-offer's sender is told that it went; its own end, taken or turned down
    /// by the offer's sender, is then what the offer's view says, after the player signs in again too when so asked.
    /// </summary>
    private static void viewAnOfferThatCameDown(Player player, OfferEnd end, bool signInAgain = false)
    {
        var server = player.Stage.StartServer();
        player.SignIn("Rook");
        var account = Guid.Parse(UserModel.User()!.Account!.AccountID.ToString());
        var (offered, wanted) = (server.Catalog.Released[0].Id, server.Catalog.Released[1].Id);
        // Both ends of a counter-offer pass through Countered first, so all three values share the
        // grant below and the steps that send the counter-offer.
        var countering = end is OfferEnd.Countered or OfferEnd.CounterTaken or OfferEnd.CounterTurnedDown;
        if (countering)
        {
            // A free copy of the card asked for, which the counter-offer, the lot's mirror, gives.
            server.Change(() => server.Service<Quib.LocalServer.Collection.Inventory>().Grant(account, [wanted], tradable: true));
            // The card was granted on the server while the client was already signed in; signing
            // in afresh lets the client load a collection that holds it.
            new LogoutCommand().Execute();
            player.SignIn("Rook");
        }
        var (sender, lot) = server.Change(() =>
        {
            var tobin = server.Service<AccountBook>().Create("Tobin Quarry");
            server.Service<Quib.LocalServer.Collection.Inventory>().Grant(tobin, [offered], tradable: true);
            // The lot is addressed to the player's account, and tellPartner brings the pop-up
            // awaited below. Only Expired sets a lifetime, of two seconds; for the other ends it
            // is null, so that the lot doesn't run out during the steps that follow.
            var posted = server
                .Service<TradeBook>()
                .Create(
                    tobin,
                    "Tobin Quarry",
                    new Dictionary<Guid, int> { [offered] = 1 },
                    new Dictionary<Guid, int> { [wanted] = 1 },
                    "",
                    account,
                    "Rook",
                    TradeWire.Durations.Eight,
                    charge: false,
                    lifetime: end == OfferEnd.Expired ? TimeSpan.FromSeconds(2) : null,
                    tellPartner: true
                );
            return (tobin, posted.Id);
        });
        var standing = L.LT("social.inbox.privateoffer.body", "Tobin Quarry")!;
        player.WaitForText(standing);
        player.Click("OK");
        // Expired has no branch of its own here or below: its lot comes down by its lifetime, and
        // the wait on EndOf further down covers the delay.
        if (end == OfferEnd.Withdrawn)
            server.Change(() => server.Service<TradeBook>().Remove(sender, lot));
        if (end == OfferEnd.TurnedDown)
        {
            player.OpenTheTradeScreen();
            player.Click("PrivateTab");
            player.DoubleClick(Target.With<TradeEntryRowRenderer>(row => row.PartnerLabel.Text == "Tobin Quarry"));
            player.Click(Target.Inside("InspectLot", "Reject"));
            player.Click(L.LT(TradeTexts.ConfirmYes)!);
            player.WaitForText(L.LT(TradeTexts.RejectedBody)!);
            // The removal text with the reason Rejected is meant for the one whose lot was
            // refused. The player did the refusing, so only RejectedBody may show.
            Assert.False(
                player.Sees(L.LT(TradeTexts.RemovedBody(TradeWire.RemovalReasons.Rejected))!),
                "the refuser is told as if its own trade was refused"
            );
            player.Click("OK");
        }
        if (countering)
        {
            player.OpenTheTradeScreen();
            player.Click("PrivateTab");
            player.DoubleClick(Target.With<TradeEntryRowRenderer>(row => row.PartnerLabel.Text == "Tobin Quarry"));
            player.Click(Target.Inside("InspectLot", "Counter"));
            player.WaitUntilShown("CreateTrade");
            player.Click(Target.With<FuiClickBehaviour>(click => click == CreateDialog.offerPanel.PanelClick));
            player.WaitUntil(() => CreateDialog.OwnedCollectionPanel is { SceneObject.ActiveSelf: true });
            player.ShowEveryFreeCopy();
            // One of the player's creatures more makes the counter-offer differ from the mirror.
            player.WaitUntil(() => CreateDialog.CollectionPanel.Shown().Any());
            // The card is read once and kept, so that the target below goes on meaning the same
            // card even if the panel's list changes.
            var extra = CreateDialog.CollectionPanel.Shown().First().ArchetypeID;
            player.DoubleClick(CollectionTile(card => card.ArchetypeID == extra));
            player.WaitUntil(() => CreateDialog.doneButton.IsEnabled);
            player.Click("Done");
            player.WaitUntilGone("CreateTrade");
            player.WaitForText(L.LT(TradeTexts.CounterSentBody, "Tobin Quarry")!);
            player.Wait(0.5f);
            player.Screenshot("counter-offer-sent");
            player.Click("OK");
        }
        // This source belongs to the present sign-in. It is kept to follow the lot's end, and
        // later to tell the source of a new sign-in from this one.
        var inbox = (GameNotificationsSource)Notifications.Find().Source!;
        if (end is OfferEnd.CounterTaken or OfferEnd.CounterTurnedDown)
        {
            // The inbox must know of the counter-offer before that ends, or the step from
            // Countered to the final end would go untested.
            player.WaitUntil(() => inbox.EndOf(lot) == OfferEnd.Countered, seconds: 20f);
            // Single throws unless the player owns exactly one lot. The first offer is the
            // sender's, so the one found is the counter-offer.
            var counter = server.Change(() => server.Service<TradeBook>().Own(account, 0, 10).Single().Id);
            if (end == OfferEnd.CounterTaken)
            {
                server.Change(() => server.Service<TradeBook>().Accept(sender, "Tobin Quarry", counter));
                player.AcknowledgeTheSale("counter-offer-taken", seconds: 20f);
            }
            else
            {
                // The same Remove call withdrew the sender's own lot above; here the lot is the
                // player's and the sender is its partner, so it counts as a refusal, and the
                // player is told so with the reason Rejected.
                server.Change(() => server.Service<TradeBook>().Remove(sender, counter));
                player.WaitForTextTheServerSends(L.LT(TradeTexts.RemovedTitle(TradeWire.RemovalReasons.Rejected))!);
                player.Click(Target.Inside("Dialog", "OK"));
            }
        }
        player.WaitUntil(() => inbox.EndOf(lot) == end, seconds: 20f);
        if (signInAgain)
        {
            new LogoutCommand().Execute();
            player.SignIn("Rook");
            // Comparing with the old source keeps the wait from passing on the inbox of the
            // sign-in that just ended.
            player.WaitUntil(
                () => Notifications.Find().Source is GameNotificationsSource { Initialized: true } next && next != inbox,
                seconds: 20f,
                what: "the inbox of the new sign-in"
            );
        }

        player.OpenSocialPanel();
        player.Click("Inbox");
        player.Click(L.LT("social.notification.LotCreatedForYou")!);
        // TurnedDown falls to the last arm, and so would any value not listed; a new OfferEnd
        // needs an arm of its own.
        var told = end switch
        {
            OfferEnd.Withdrawn => "social.inbox.privateoffer.withdrawn",
            OfferEnd.Expired => "social.inbox.privateoffer.expired",
            OfferEnd.Countered => "social.inbox.privateoffer.countered",
            OfferEnd.CounterTaken => "social.inbox.privateoffer.counter.taken",
            OfferEnd.CounterTurnedDown => "social.inbox.privateoffer.counter.turneddown",
            _ => "social.inbox.privateoffer.turneddown",
        };
        player.WaitForText(L.LT(told, "Tobin Quarry")!);
        Assert.False(player.Sees(standing));
        player.Wait(0.3f);
        // The end names the picture: CounterTaken gives "inbox-offer-countertaken".
        player.Screenshot($"inbox-offer-{end.ToString().ToLowerInvariant()}");
        player.Click("OK");
    }
}
