using Quib.Journeys.Social;
using static Quib.Journeys.Collection.CollectionJourneys;
using static Quib.Journeys.Trade.TwoClientTradeSteps;
using Flag = jux.trade.ArchetypeFlagCounts.Flag;

namespace Quib.Journeys.Trade;

/// <summary>
/// Two people, each in a client of their own on one server, become friends and trade: one tags a card for trade, the other offers a
/// card of their own for it, and the first takes the offer from its notice. Each then finds the card gone or arrived in the collection.
/// </summary>
public sealed class TaggedCardTradeJourneys
{
    private const string Offerer = "Hazel";
    private const string Taker = "Linden";

    [RealEventsFact]
    public void Two_friends_on_one_server_trade_a_card_for_a_card_and_each_collection_shows_the_change_on_real_events() =>
        Together.Play(null, new JourneyOptions { RealEvents = true }, (Offerer, offer), (Taker, take));

    private static void offer(Player player)
    {
        player.SignIn(Offerer);
        player.WaitUntilReached("taker-in");
        player.OpenSocialPanel();
        player.Click("AddFriend");
        player.Type("FriendName", Taker);
        player.Click("SendInvitation");
        player.WaitForText(L.LT("social.invited.title")!);
        player.Click("OK");
        Together.Reach("invited");
        player.WaitUntilReached("accepted");
        player.WaitUntilTheServerSends(() => isFriend(Taker));
        player.CloseSocialPanel();

        // The friend's tagged card is asked for, and one of the player's own free cards is offered for it.
        player.WaitUntilReached("tagged");
        player.OpenTheTradeScreen();
        player.ChooseAPrivateTradePartner(Taker, search: Taker);
        player.WaitForText($"Private trade with {Taker}");
        var create = World.FindComponent<CreateTradeDialog>()!;
        var asked = player.AskForTheFirstCardShown();
        var offered = player.OfferAFreeCard(card => card.IsVexling() && card.ArchetypeID != asked.ArchetypeID && plainName(card));
        player.WaitUntil(() => create.doneButton.IsEnabled);
        player.WaitForThePictures();
        player.Screenshot("offer");
        var (askedBefore, offeredBefore) = (Owned(asked), Owned(offered));
        player.Click("Done");
        player.AcknowledgeThePosting();
        Together.Reach("offered");

        // The friend takes it: the player is told once what changed hands.
        player.AcknowledgeTheSale("completed", seconds: 120f);
        Assert.Equal((askedBefore + 1, offeredBefore - 1), (Owned(asked), Owned(offered)));

        // The card that arrived shows its new count in the collection.
        player.ShowInTheCollection(asked, "collection");
        Together.Reach("offerer-done");
    }

    private static void take(Player player)
    {
        player.SignIn(Taker);
        Together.Reach("taker-in");
        player.WaitUntilReached("invited");
        player.WaitUntilTheServerSends(() => World.FindComponent<SocialPanelBadgeMediator>()!.badge.ActiveSelf);
        player.OpenSocialPanel();
        player.ShowTheRequests();
        player.Click(Offerer);
        player.Click("accept");
        player.Click(Target.Inside("Dialog", L.LT("social.confirm.accept.confirm")!));
        player.WaitUntil(() => isFriend(Offerer));
        Together.Reach("accepted");
        player.CloseSocialPanel();

        // The player's one free copy of a creature is tagged for trade, where the friend will find it.
        var card = FirstOwnedCreature(card =>
            Owned(card) == 1 && TradeUtil.GetOwnedUnlockedCount(card.ArchetypeID) == 1 && plainName(card)
        );
        var tagged = player.FindInTheCollection(card);
        player.Click(Target.With<TagItemButtonControl>(control => control.Item == tagged && control.flag == Flag.ForTrade));
        player.WaitForText(L.LT(TradeTexts.ForTradeHintTitle)!);
        player.Click("OK");
        player.WaitUntil(() => ArchetypeFlagsData.Instance.CountOf((Guid)card.ArchetypeID, Flag.ForTrade) > 0);
        player.Click(Target.Inside("NavigationBar", "Home"));
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage, seconds: 20f);
        Together.Reach("tagged");

        // The offer's notice comes at once and names the friend; the offer waits on the private tab.
        player.WaitUntilReached("offered");
        player.WaitForTextTheServerSends(L.LT(SocialTexts.InboxPrivateOfferTitle, Offerer)!, seconds: 30f);
        player.Wait(0.5f);
        player.Screenshot("notice");
        player.Click("OK");
        player.OpenTheTradeScreen();
        player.Click("PrivateTab");
        var lots = TradeSteps.MainPanel.PrivateTradeTabPanel;
        player.WaitUntil(() =>
            !lots.Refreshing && lots.DataSource.RenderData.Any(row => row.GetOne<TradeLotData>().lot!.OwnerName == Offerer)
        );
        player.DoubleClick(Target.With<TradeEntryRowRenderer>(row => row.PartnerLabel.Text == Offerer));
        var received = player.InspectTheOpenLot("inspect");
        var (cardBefore, receivedBefore) = (Owned(card), Owned(received));
        player.AcceptTheInspectedLot(confirmPicture: null, "completed");
        player.WaitUntil(() => (Owned(card), Owned(received)) == (cardBefore - 1, receivedBefore + 1));

        // The card received shows its new count in the collection, and the one given away its last copy gone.
        player.ShowInTheCollection(received, "collection-received");
        Assert.Equal(0, Owned(card));
        player.Click("ClearSearch");
        player.Type("Search", card.TryGetOne<NameLookup>()!.Name!);
        player.Wait(CollectionSearchBehaviour.SearchWaitTime + 0.5f);
        player.WaitUntil(() => tab(CollectionDataType.Vexling)!.Shown.Count == 0);
        player.WaitUntilShown(L.LT("collection.empty.cards")!);
        player.Hover("Search");
        player.Wait(0.5f);
        player.Screenshot("collection-given");
        player.WaitUntilReached("offerer-done");
    }

    private static bool isFriend(string name) =>
        SocialProvider.Find().FriendsList.List.Any(friend => friend.DisplayName == name && friend.Status == FriendListStatus.Friends);

    // Typed one key at a time on real events, a name is kept to plain letters.
    private static bool plainName(ArchetypeComponent card) =>
        card.TryGetOne<NameLookup>()?.Name is { Length: > 0 } name && name.All(letter => char.IsAsciiLetter(letter) || letter == ' ');
}
