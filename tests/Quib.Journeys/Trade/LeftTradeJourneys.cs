using jux.collection;
using jux.socialv2;
using jux.trade;
using Quib.Journeys.Social;
using Quib.Journeys.Versus;
using Flag = jux.trade.ArchetypeFlagCounts.Flag;

namespace Quib.Journeys.Trade;

/// <summary>
/// A player puts a private trade together with a friend, in a client of each on one server, offers a card and leaves the trade
/// unsent, then starts a new one: in every new dialog both collection lists answer the pointer as in the first, whichever way the
/// last was left: by Cancel and Leave, by Escape, with a card still being dragged, or with a card's zoom open.
/// </summary>
public sealed class LeftTradeJourneys
{
    private const string Trader = "Alder";
    private const string Friend = "Birch";

    /// <summary>The ways the player leaves a trade with a card on the offer, one after the other.</summary>
    private enum Leaving
    {
        CancelThenLeave,
        Escape,
        WhileDragging,
        WithTheZoomOpen,
    }

    [Fact]
    public void After_a_trade_with_a_card_offered_is_left_each_new_trade_dialogs_lists_answer_hover_double_click_and_drag() =>
        Together.Play(null, new JourneyOptions(), (Trader, trade), (Friend, tagForTrade));

    private static void trade(Player player)
    {
        player.SignInAndInvite(Trader, Friend);
        player.WaitUntilTheServerSends(() =>
            SocialProvider.Find().FriendsList.List.Any(friend => friend.DisplayName == Friend && friend.Status == FriendListStatus.Friends)
        );
        player.CloseSocialPanel();
        player.WaitUntilReached("tagged");
        player.OpenTheTradeScreen();

        startATradeWithTheFriend(player);
        offerACard(player);
        foreach (var leaving in Enum.GetValues<Leaving>())
        {
            leave(player, leaving);
            startATradeWithTheFriend(player);
            bothListsAnswer(player, leaving.ToString());
        }
        Together.Reach("trader-done");
    }

    // The friend tags a creature of their own for trade, which the trader's dialog lists on the friend's side.
    private static void tagForTrade(Player player)
    {
        player.SignInAndAcceptTheInvitation(Friend, Trader);
        player.CloseSocialPanel();
        var card = CollectionModel
            .Instance.ArchetypesOwned.Keys.Select(id => Finder.FindOrThrow<ArchetypesUtil>().GetArchetype((Guid)id))
            .OfType<ArchetypeComponent>()
            .Where(card => card.IsVexling() && TradeUtil.GetOwnedUnlockedCount(card.ArchetypeID) >= 1)
            .OrderBy(card => (Guid)card.ArchetypeID)
            .First();
        var tagged = player.FindInTheCollection(card);
        player.Click(Target.With<TagItemButtonControl>(control => control.Item == tagged && control.flag == Flag.ForTrade));
        player.WaitForText(L.LT(TradeTexts.ForTradeHintTitle)!);
        player.Click("OK");
        player.WaitUntil(() => ArchetypeFlagsData.Instance.CountOf((Guid)card.ArchetypeID, Flag.ForTrade) > 0);
        Together.Reach("tagged");
        player.WaitUntilReached("trader-done", seconds: 600f);
    }

    private static CreateTradeDialog dialog => World.FindComponent<CreateTradeDialog>()!;

    private static void startATradeWithTheFriend(Player player)
    {
        player.ChooseAPrivateTradePartner(Friend);
        player.WaitForText(L.LT(TradeTexts.CreatePrivateTitle, Friend)!);
    }

    private static void offerACard(Player player)
    {
        player.OfferAFreeCard(_ => true);
        player.WaitUntil(() => dialog.model!.OfferStacks.Stacks.Count == 1);
    }

    // The trade holds a card on the offer and is left without being sent; the trade screen shows again.
    private static void leave(Player player, Leaving leaving)
    {
        var question = L.LT(TradeTexts.DiscardTitle)!;
        switch (leaving)
        {
            case Leaving.CancelThenLeave:
                player.Click(Target.Inside("CreateTrade", "Cancel"));
                break;
            case Leaving.Escape:
                player.Press(Key.Escape);
                break;
            case Leaving.WhileDragging:
                // A card of the collection hangs over the offer, the button still held, as Escape asks whether to leave; it is let go
                // over the question.
                player.Click("OfferHeading");
                player.WaitUntil(() => dialog.PointerPosition == PointerPositions.Right && dialog.CollectionPanel.Shown().Count > 0);
                var card = dialog.CollectionPanel.Shown()[0];
                player.Carry(TradeSteps.CollectionTile(shown => shown.ArchetypeID == card.ArchetypeID), Target.Inside("Offer", "Items"));
                player.Press(Key.Escape);
                player.WaitForText(question);
                player.Drop();
                break;
            case Leaving.WithTheZoomOpen:
                // The zoom of a card stands over the dialog as Cancel's place is clicked; where the zoom takes that click, Escape
                // closes the zoom and Cancel follows.
                player.Click("OfferHeading");
                player.WaitUntil(() => dialog.PointerPosition == PointerPositions.Right && dialog.CollectionPanel.Shown().Count > 0);
                var zoomed = dialog.CollectionPanel.Shown()[0];
                var cancel = Sight.PointOf(player.WaitUntilShown("Cancel"))!.Value;
                player.Click(TradeSteps.CollectionTile(shown => shown.ArchetypeID == zoomed.ArchetypeID), MouseButton.Right);
                player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is { ShownCard: not null });
                player.ClickAt(cancel);
                player.Wait(0.5f);
                if (!player.Sees(question))
                {
                    player.Press(Key.Escape);
                    player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is null);
                    player.Click(Target.Inside("CreateTrade", "Cancel"));
                }
                break;
        }
        player.WaitForText(question);
        player.Click(Target.Inside("Dialog", "Confirm"));
        player.WaitUntilGone("CreateTrade");
        player.WaitUntil(() => TradeSteps.MainPanel.currentTradePanel is not null);
    }

    /// <summary>
    /// On each side in turn, the collection's front card takes the pointer as it comes over it, a click chooses it, a double click
    /// moves a copy into the trade and a drag onto the side another; the trade then holds a card on the offer, to be left next.
    /// </summary>
    private static void bothListsAnswer(Player player, string after)
    {
        foreach (var (heading, offer) in new[] { ("RequestHeading", false), ("OfferHeading", true) })
        {
            player.Click(heading);
            var side = offer ? PointerPositions.Right : PointerPositions.Left;
            player.WaitUntil(() => dialog.PointerPosition == side);
            if (offer)
                player.ShowEveryFreeCopy();
            var panel = dialog.CollectionPanel;
            player.WaitUntil(() => panel.Shown().Count > 0);
            var card = panel.Shown()[0];
            var id = card.ArchetypeID;
            var tile = TradeSteps.CollectionTile(shown => shown.ArchetypeID == id);
            int copies() => (offer ? dialog.model!.OfferStacks : dialog.model!.RequestStacks).CountOf(id);
            var where = $"after {after}, on the {(offer ? "offer" : "request")}";

            player.Hover(tile);
            player.Wait(0.2f);
            var shownTile = World
                .FindComponents<SimpleQuibCollectionItemTradeable>()
                .First(each => each.SceneObject.ActiveInHierarchy && each.Data is ArchetypeComponent shown && shown.ArchetypeID == id);
            Assert.True(MouseManager.IsMouseOver(shownTile.Transform), $"{where}, the card under the pointer did not take it");

            player.Click(tile);
            player.WaitUntil(() => shownTile.Selected, 2f, $"{where}, a click chooses the card");

            var before = copies();
            player.DoubleClick(tile);
            player.WaitUntil(() => copies() == before + 1, 2f, $"{where}, a double click moves a copy into the trade");

            player.Drag(tile, Target.Inside(offer ? "Offer" : "Request", "Items"));
            player.WaitUntil(() => copies() == before + 2, 2f, $"{where}, a drag onto the side moves another");
        }
    }
}
