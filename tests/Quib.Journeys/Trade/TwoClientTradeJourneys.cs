using jux.collection;
using jux.socialv2;
using jux.trade;
using Quib.Journeys.Social;
using Quib.LocalServer.Trade;
using static Quib.Journeys.Collection.CollectionJourneys;
using Flag = jux.trade.ArchetypeFlagCounts.Flag;

namespace Quib.Journeys.Trade;

/// <summary>
/// Two people, each in a client of their own on one server, become friends and trade: one tags a card for trade, the other offers a
/// card of their own for it, and the first takes the offer from its notice. Each then finds the card gone or arrived in the collection.
/// </summary>
public sealed class TwoClientTradeJourneys
{
    private const string Offerer = "Hazel";
    private const string Taker = "Linden";

    [RealEventsFact]
    public void Two_friends_on_one_server_trade_a_card_for_a_card_and_each_collection_shows_the_change_on_real_events() =>
        Together.Play(null, new JourneyOptions { RealEvents = true }, (Offerer, offer), (Taker, take));

    private static void offer(Player player)
    {
        player.SignIn(Offerer);
        player.WaitUntil(() => Together.HasReached("taker-in"), seconds: 120f);
        player.OpenSocialPanel();
        player.Click("AddFriend");
        player.Type("FriendName", Taker);
        player.Click("SendInvitation");
        player.WaitForText(L.LT("social.invited.title")!);
        player.Click("OK");
        Together.Reach("invited");
        player.WaitUntil(() => Together.HasReached("accepted"), seconds: 120f);
        player.WaitUntil(() => isFriend(Taker));
        player.Click("Social");
        player.WaitUntil(() => World.FindComponent<SocialPanelHideShowController>() is { Showing: false });

        // The friend's tagged card is asked for, and one of the player's own free cards is offered for it.
        player.WaitUntil(() => Together.HasReached("tagged"), seconds: 120f);
        player.OpenTheTradeScreen();
        player.Click("CreateTradeButton");
        player.Click(Target.Inside("NewTrade", "PrivateTrade"));
        player.WaitUntilShown("NewPrivateTrade");
        player.Type("FriendSearch", Taker);
        player.Click(Target.Inside("NewPrivateTrade", Taker));
        player.WaitUntil(() => World.FindComponent<NewPrivateTradeDialog>()?.acceptButton.Enabled.Value == true);
        player.Click(Target.Inside("NewPrivateTrade", "Choose"));
        player.WaitForText($"Private trade with {Taker}");
        var create = World.FindComponent<CreateTradeDialog>()!;
        player.Click("RequestHeading");
        player.WaitUntil(() => create.CollectionPanel.Shown().Count > 0);
        var asked = create.CollectionPanel.Shown()[0];
        player.DoubleClick(TradeSteps.CollectionTile(card => card.ArchetypeID == asked.ArchetypeID));
        player.Click("OfferHeading");
        player.ShowEveryFreeCopy();
        var offered = create
            .CollectionPanel.Shown()
            .First(card => card.IsVexling() && card.ArchetypeID != asked.ArchetypeID && plainName(card));
        player.DoubleClick(TradeSteps.CollectionTile(card => card.ArchetypeID == offered.ArchetypeID));
        player.WaitUntil(() => create.doneButton.IsEnabled);
        TradeJourneys.waitForPictures(player);
        player.Screenshot("offer");
        var (askedBefore, offeredBefore) = (owned(asked), owned(offered));
        player.Click("Done");
        player.WaitUntilGone("CreateTrade");
        player.WaitForText(L.LT(TradeTexts.PostedBody)!);
        player.Click("OK");
        Together.Reach("offered");

        // The friend takes it: the lot comes down as sold, and the player is told what changed hands, in either order.
        player.AcknowledgeTheSale(("completed", "sold"), seconds: 120f);
        Assert.Equal((askedBefore + 1, offeredBefore - 1), (owned(asked), owned(offered)));

        // The card that arrived shows its new count in the collection.
        player.ShowInTheCollection(asked, "collection");
        Together.Reach("offerer-done");
    }

    private static void take(Player player)
    {
        player.SignIn(Taker);
        Together.Reach("taker-in");
        player.WaitUntil(() => Together.HasReached("invited"), seconds: 120f);
        player.WaitUntil(() => World.FindComponent<SocialPanelBadgeMediator>()!.badge.ActiveSelf);
        player.OpenSocialPanel();
        player.Click("FriendsList");
        player.Click(L.LT("social.list.requests")!);
        player.Click(Offerer);
        player.Click("accept");
        player.Click(Target.Inside("Dialog", L.LT("social.confirm.accept.confirm")!));
        player.WaitUntil(() => isFriend(Offerer));
        Together.Reach("accepted");
        player.Click("Social");
        player.WaitUntil(() => World.FindComponent<SocialPanelHideShowController>() is { Showing: false });

        // The player's one free copy of a creature is tagged for trade, where the friend will find it.
        var card = CollectionModel
            .Instance.ArchetypesOwned.Keys.Select(id => Finder.FindOrThrow<ArchetypesUtil>().GetArchetype((Guid)id))
            .OfType<ArchetypeComponent>()
            .Where(card =>
                card.IsVexling() && owned(card) == 1 && TradeUtil.GetOwnedUnlockedCount(card.ArchetypeID) == 1 && plainName(card)
            )
            .OrderBy(card => (Guid)card.ArchetypeID)
            .First();
        var tagged = player.FindInTheCollection(card);
        player.Click(Target.With<TagItemButtonControl>(control => control.Item == tagged && control.flag == Flag.ForTrade));
        player.WaitForText(L.LT(TradeTexts.ForTradeHintTitle)!);
        player.Click("OK");
        player.WaitUntil(() => ArchetypeFlagsData.Instance.CountOf((Guid)card.ArchetypeID, Flag.ForTrade) > 0);
        player.Click(Target.Inside("NavigationBar", "Home"));
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage, seconds: 20f);
        Together.Reach("tagged");

        // The offer's notice comes at once and names the friend; the offer waits on the private tab.
        player.WaitUntil(() => Together.HasReached("offered"), seconds: 120f);
        player.WaitForText(L.LT(SocialTexts.InboxPrivateOfferTitle, Offerer)!, seconds: 30f);
        player.Wait(0.5f);
        player.Screenshot("notice");
        player.Click("OK");
        player.OpenTheTradeScreen();
        player.Click("PrivateTab");
        var lots = TradeJourneys.panel.PrivateTradeTabPanel;
        player.WaitUntil(() =>
            !lots.Refreshing && lots.DataSource.RenderData.Any(row => row.GetOne<TradeLotData>().lot!.OwnerName == Offerer)
        );
        player.DoubleClick(Target.With<TradeEntryRowRenderer>(row => row.PartnerLabel.Text == Offerer));
        player.WaitUntilShown("InspectLot");
        var inspect = World.FindComponent<InspectPrivateLotDialog>()!;
        player.WaitUntil(() => inspect.acceptTradeButton.IsEnabled);
        var received = inspect.RequestPanel.DataSource.RenderData[0].archetype!;
        var (cardBefore, receivedBefore) = (owned(card), owned(received));
        TradeJourneys.waitForPictures(player);
        player.Screenshot("inspect");
        player.Click(Target.Inside("InspectLot", "Accept"));
        player.WaitForText(L.LT(TradeTexts.AcceptConfirmTitle)!);
        player.Click(Target.Inside("Dialog", "Confirm"));
        player.WaitForText(L.LT(TradeTexts.CompletedTitle)!, seconds: 30f);
        player.Wait(0.5f);
        player.Screenshot("completed");
        player.Click(Target.Inside("Dialog", "OK"));
        player.WaitUntil(() => (owned(card), owned(received)) == (cardBefore - 1, receivedBefore + 1));

        // The card received shows its new count in the collection, and the one given away its last copy gone.
        player.ShowInTheCollection(received, "collection-received");
        Assert.Equal(0, owned(card));
        player.Click("ClearSearch");
        player.Type("Search", card.TryGetOne<NameLookup>()!.Name!);
        player.Wait(CollectionSearchBehaviour.SearchWaitTime + 0.5f);
        player.WaitUntil(() => tab(CollectionDataType.Vexling)!.Shown.Count == 0);
        player.WaitUntilShown(L.LT("collection.empty.cards")!);
        player.Hover("Search");
        player.Wait(0.5f);
        player.Screenshot("collection-given");
        player.WaitUntil(() => Together.HasReached("offerer-done"), seconds: 120f);
    }

    private static bool isFriend(string name) =>
        SocialProvider.Find().FriendsList.List.Any(friend => friend.DisplayName == name && friend.Status == FriendListStatus.Friends);

    private static int owned(ArchetypeComponent card)
    {
        TradeUtil.CalculateOwnedCounts(card.ArchetypeID, out var free, out var held);
        return free + held;
    }

    // Typed one key at a time on real events, a name is kept to plain letters.
    private static bool plainName(ArchetypeComponent card) =>
        card.TryGetOne<NameLookup>()?.Name is { Length: > 0 } name && name.All(letter => char.IsAsciiLetter(letter) || letter == ' ');
}

internal static class TwoClientTradeSteps
{
    /// <summary>From the landing page: opens the collection on its creatures, searches for the card by name and waits until it is in front.</summary>
    public static SimpleQuibCollectionItem FindInTheCollection(this Player player, ArchetypeComponent card)
    {
        player.Click("CollectionTile");
        player.WaitUntil(() => tab(CollectionDataType.Vexling) is { } creatures && creatures.Shown.Count > 0);
        player.Type("Search", card.TryGetOne<NameLookup>()!.Name!);
        player.Wait(CollectionSearchBehaviour.SearchWaitTime + 0.5f);
        player.WaitUntil(() =>
            World
                .FindComponents<TagButtonsRoot>()
                .Any(root => root.Buttons.ActiveSelf && root.Item.Data is ArchetypeComponent shown && shown.ArchetypeID == card.ArchetypeID)
        );
        return World
            .FindComponents<TagButtonsRoot>()
            .First(root => root.Buttons.ActiveSelf && root.Item.Data is ArchetypeComponent shown && shown.ArchetypeID == card.ArchetypeID)
            .Item;
    }

    /// <summary>From any menu screen: goes home, finds the card in the collection, and photographs it with its counts.</summary>
    public static void ShowInTheCollection(this Player player, ArchetypeComponent card, string screenshot)
    {
        player.Click(Target.Inside("NavigationBar", "Home"));
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage, seconds: 20f);
        var item = player.FindInTheCollection(card);
        TradeUtil.CalculateOwnedCounts(card.ArchetypeID, out var free, out var held);
        string text(int number) => number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        player.WaitUntil(() =>
            held > 0
                ? item.TradeableAnchor!.ActiveSelf
                    && (item.tradeableCountText!.Text, item.lockedCountText!.Text) == (text(free), text(held))
                : item.CardQtyAnchor!.ActiveSelf && item.cardCount!.Text == text(free)
        );
        player.Hover("Search");
        TradeJourneys.waitForPictures(player);
        player.Screenshot(screenshot);
    }
}
