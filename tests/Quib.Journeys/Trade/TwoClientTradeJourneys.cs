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
public sealed partial class TwoClientTradeJourneys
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
        var (askedBefore, offeredBefore) = (owned(asked), owned(offered));
        player.Click("Done");
        player.AcknowledgeThePosting();
        Together.Reach("offered");

        // The friend takes it: the player is told once what changed hands.
        player.AcknowledgeTheSale("completed", seconds: 120f);
        Assert.Equal((askedBefore + 1, offeredBefore - 1), (owned(asked), owned(offered)));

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
        var card = firstOwnedCreature(card =>
            owned(card) == 1 && TradeUtil.GetOwnedUnlockedCount(card.ArchetypeID) == 1 && plainName(card)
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
        var (cardBefore, receivedBefore) = (owned(card), owned(received));
        player.AcceptTheInspectedLot(confirmPicture: null, "completed");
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
        player.WaitUntilReached("offerer-done");
    }

    private const string Poster = "Rowan";
    private const string Haggler = "Tamsin";

    // What the poster leaves for the haggler: the public trade and the card that it offers.
    private const string PostedNote = "public-trade";

    /// <summary>
    /// One player puts up a public trade of their only copy of a card, another answers it with a counter-offer of a card of their own
    /// for that copy, and the first accepts the counter-offer from the private tab, paying it with the copy that the public trade
    /// holds: the public trade comes down, the other player's public list drops it at once, and each collection shows what changed
    /// hands.
    /// </summary>
    [Fact]
    public void A_counter_offer_to_a_public_trade_is_accepted_by_its_owner_and_the_public_trade_comes_down() =>
        Together.Play(null, new JourneyOptions(), (Poster, post), (Haggler, haggle));

    private static void post(Player player)
    {
        player.SignIn(Poster);
        player.OpenTheTradeScreen();
        player.StartAPublicTrade();
        var create = World.FindComponent<CreateTradeDialog>()!;
        var asked = player.AskForTheFirstCardShown();
        // The player's only copy of a card is offered, so that the public trade holds every copy of it.
        var offered = player.OfferAFreeCard(card =>
            card.ArchetypeID != asked.ArchetypeID && TradeUtil.GetOwnedUnlockedCount(card.ArchetypeID) == 1 && owned(card) == 1
        );
        player.WaitUntil(() => create.doneButton.IsEnabled);
        player.PostThePublicTrade(duration: 0);
        var panel = TradeSteps.MainPanel;
        player.Click("MyTradesTab");
        player.WaitUntil(() => panel.MyTradesTabPanel.DataSource.RenderData.Count == 1 && !panel.MyTradesTabPanel.Refreshing);
        var lot = panel.MyTradesTabPanel.DataSource.RenderData[0].GetOne<TradeLotData>().lot!;
        File.WriteAllText(Path.Combine(Together.MeetingFolder, PostedNote), $"{lot.ID} {(Guid)offered.ArchetypeID}");
        Together.Reach("posted");

        // The counter-offer's notice names the other player and reads as the answer to the player's trade; it waits on the private
        // tab, and the copy that the public trade holds pays it.
        player.WaitUntilReached("countered");
        player.WaitForTextTheServerSends(L.LT(SocialTexts.InboxCounterOfferTitle, Haggler)!, seconds: 30f);
        Assert.True(
            player.Sees(L.LT(SocialTexts.InboxCounterOfferBody, Haggler)!),
            "the counter-offer's notice says nothing of the trade it answers"
        );
        player.Wait(0.5f);
        player.Screenshot("counter-offer-notice");
        player.Click("OK");
        player.Click(Target.Inside("NavigationBar", "Home"));
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage, seconds: 20f);
        player.OpenTheTradeScreen();
        player.Click("PrivateTab");
        // The computer trader's own private trade may come in meanwhile; a row is clicked once the list has settled.
        player.WaitUntil(() =>
            !panel.PrivateTradeTabPanel.Refreshing
            && World.FindComponents<TradeEntryRowRenderer>().Any(row => row.PartnerLabel.Text == Haggler)
        );
        player.WaitForThePictures();
        player.DoubleClick(Target.With<TradeEntryRowRenderer>(row => row.PartnerLabel.Text == Haggler));
        var received = player.InspectTheOpenLot("counter-offer");
        // The player's own screen speaks to them, as the making of a trade does.
        var inspect = World.FindComponent<InspectPrivateLotDialog>()!;
        Assert.Equal(("You get", "You give"), (inspect.RequestTitle, inspect.OfferTitle));
        var (offeredBefore, receivedBefore) = (owned(offered), owned(received));
        player.AcceptTheInspectedLot("counter-offer-accept", "counter-offer-completed");
        player.WaitUntil(() => (owned(offered), owned(received)) == (offeredBefore - 1, receivedBefore + 1));

        // The public trade that the counter-offer answered is gone, and with it the copy that it held.
        player.Click("MyTradesTab");
        var own = TradeSteps.MainPanel.MyTradesTabPanel;
        player.WaitUntil(() => own.DataSource.RenderData.Count == 0 && !own.Refreshing);
        player.WaitUntilShown("NoOwnLots");
        Assert.Equal((0, 0), (TradeUtil.GetOwnedUnlockedCount(offered.ArchetypeID), owned(offered)));
        player.Screenshot("counter-offer-my-trades");
        player.ShowInTheCollection(received, "counter-offer-collection");
        Together.Reach("poster-done");
    }

    private static void haggle(Player player)
    {
        player.SignIn(Haggler);
        player.WaitUntilReached("posted");
        var note = File.ReadAllText(Path.Combine(Together.MeetingFolder, PostedNote)).Split(' ');
        var (lot, asked) = (Guid.Parse(note[0]), Guid.Parse(note[1]));
        // Every new player holds the card asked for as well, so its count goes up by one.
        var card = (ArchetypeComponent)Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(asked)!;
        // A free creature of the player's own, other than the one asked for, is offered for it.
        var offered = firstOwnedCreature(each => (Guid)each.ArchetypeID != asked && TradeUtil.GetOwnedUnlockedCount(each.ArchetypeID) >= 1);
        var (offeredBefore, askedBefore) = (owned(offered), owned(card));
        player.OpenTheTradeScreen();

        // The public list shows the other player's trade; a search for its card brings its row into view.
        var publicTab = TradeSteps.MainPanel.PublicTradeTabPanel;
        bool listed() => publicTab.DataSource.RenderData.Any(row => row.GetOne<TradeLotData>().lot!.ID == lot);
        player.WaitUntil(() => listed() && !publicTab.Refreshing, seconds: 30f);
        player.Type("Search", card.TryGetOne<NameLookup>()!.Name!);
        player.WaitUntil(() => World.FindComponents<TradeEntryRowRenderer>().Any(row => row.PartnerLabel.Text == Poster));
        player.WaitForThePictures();
        player.Screenshot("public-trade-listed");

        // This client counters only the private trades meant for its player; a public trade's counter-offer goes out as any
        // client may send it, with the trade answered, the cards offered and the cards asked for.
        MessageCenterBehaviour
            .Find()
            .SendMessage(
                TradeAndQuestRequests.CreateCounterOfferWithArchetypes(
                    lot,
                    new GuidDictionary<int> { [(Guid)offered.ArchetypeID] = 1 },
                    new GuidDictionary<int> { [asked] = 1 },
                    false
                )
            );
        player.WaitUntil(() => TradeUtil.GetOwnedUnlockedCount(offered.ArchetypeID) == offeredBefore - 1);
        Together.Reach("countered");

        // The other player accepts it, which takes the public trade down: its row leaves the public list without a refresh.
        player.WaitUntilTheServerSends(() => !listed(), seconds: 240f);
        Assert.DoesNotContain(
            World.FindComponents<TradeEntryRowRenderer>(),
            row => row.PartnerLabel.Text == Poster && row.SceneObject.ActiveInHierarchy
        );
        player.Screenshot("public-trade-gone");

        // The card offered leaves the collection and the one asked for arrives.
        player.AcknowledgeTheSale("counter-offer-taken", seconds: 240f);
        player.WaitUntil(() => owned(offered) == offeredBefore - 1 && owned(card) == askedBefore + 1);
        player.ShowInTheCollection(card, "counter-offer-collection-received");
        player.WaitUntilReached("poster-done");
    }

    private const string Maker = "Sedge";
    private const string Partner = "Wicket";

    // What the partner leaves for the maker: their account, to make the private trade for, and a card of theirs that it asks for.
    private const string PartnerNote = "partner";

    /// <summary>
    /// One player makes a private trade for another, who opens it and presses Accept; while the other is asked whether they are sure,
    /// the maker withdraws it. The question goes with the trade's dialog, under the notice that the trade was withdrawn, so that no
    /// answer to it is sent for a trade that is gone.
    /// </summary>
    [Fact]
    public void A_private_trade_withdrawn_while_its_partner_is_asked_whether_to_accept_it_takes_the_question_away() =>
        Together.Play(null, new JourneyOptions(), (Maker, make), (Partner, beAsked));

    private static void make(Player player)
    {
        player.SignIn(Maker);
        player.WaitUntilReached("partner-in");
        var note = File.ReadAllText(Path.Combine(Together.MeetingFolder, PartnerNote)).Split(' ');
        var (partner, asked) = (new AccountID(Guid.Parse(note[0])), Guid.Parse(note[1]));
        // A free creature of the player's own, other than the one asked for, for the partner's card.
        var offered = firstOwnedCreature(card => (Guid)card.ArchetypeID != asked && TradeUtil.GetOwnedUnlockedCount(card.ArchetypeID) >= 1);
        var before = TradeUtil.GetOwnedUnlockedCount(offered.ArchetypeID);
        // The private trade's dialog finds only friends; the trade goes out to the other player.
        player.PostATrade((Guid)offered.ArchetypeID, asked, partner, TradeWire.Durations.Unknown);
        player.OpenTheTradeScreen();
        player.Click("MyTradesTab");
        var own = TradeSteps.MainPanel.MyTradesTabPanel;
        player.WaitUntil(() => TradeSteps.Rows(own) == 1 && !own.Refreshing);
        Together.Reach("made");

        // While the other player is asked whether to accept it, the trade is withdrawn.
        player.WaitUntilReached("asked");
        player.DoubleClick(Target.With<TradeEntryRowRenderer>(row => row.PartnerLabel.Text == Partner));
        player.WaitUntilShown("InspectLot");
        player.WithdrawTheInspectedLot();
        player.WaitUntil(() => TradeSteps.Rows(own) == 0 && !own.Refreshing);
        Assert.Equal(before, TradeUtil.GetOwnedUnlockedCount(offered.ArchetypeID));
        player.WaitUntilReached("partner-done");
    }

    private static void beAsked(Player player)
    {
        player.SignIn(Partner);
        var own = firstOwnedCreature(card => TradeUtil.GetOwnedUnlockedCount(card.ArchetypeID) >= 1);
        File.WriteAllText(
            Path.Combine(Together.MeetingFolder, PartnerNote),
            $"{UserModel.User()!.Account!.AccountID} {(Guid)own.ArchetypeID}"
        );
        Together.Reach("partner-in");

        // The trade's notice names the maker; the trade waits on the private tab.
        player.WaitUntilReached("made");
        player.WaitForTextTheServerSends(L.LT(SocialTexts.InboxPrivateOfferTitle, Maker)!, seconds: 30f);
        player.Click("OK");
        player.OpenTheTradeScreen();
        player.Click("PrivateTab");
        var lots = TradeSteps.MainPanel.PrivateTradeTabPanel;
        bool listed() => lots.DataSource.RenderData.Any(row => row.GetOne<TradeLotData>().lot!.OwnerName == Maker);
        player.WaitUntil(() => !lots.Refreshing && listed());
        player.DoubleClick(Target.With<TradeEntryRowRenderer>(row => row.PartnerLabel.Text == Maker));
        player.WaitUntilShown("InspectLot");
        var inspect = World.FindComponent<InspectPrivateLotDialog>()!;
        player.WaitUntil(() => inspect.acceptTradeButton.IsEnabled);
        player.Click(Target.Inside("InspectLot", "Accept"));
        var question = L.LT(TradeTexts.AcceptConfirmTitle)!;
        player.WaitForText(question);
        player.Wait(0.5f);
        player.Screenshot("asked-to-accept");
        Together.Reach("asked");

        // Withdrawn meanwhile, the trade can no longer be accepted: the question goes with its dialog, under the notice.
        player.WaitForTextTheServerSends(L.LT(TradeTexts.RemovedTitle(TradeWire.RemovalReasons.Cancelled))!);
        player.WaitUntilGone("InspectLot");
        player.Wait(0.6f);
        player.Screenshot("withdrawn-while-asked");
        player.Click(Target.Inside("Dialog", "OK"));
        player.WaitUntil(() => !lots.Refreshing && !listed());
        // Nothing stood behind the notice: the question does not come back once it is closed.
        player.Wait(1f);
        Assert.False(player.Sees(question), "the question whether to accept the withdrawn trade stands");
        Assert.False(player.Sees(L.LT(TradeTexts.PurchaseErrorTitle)!), "an answer to the question was sent for the withdrawn trade");
        player.Screenshot("withdrawn-after-the-notice");
        Together.Reach("partner-done");
    }

    private static bool isFriend(string name) =>
        SocialProvider.Find().FriendsList.List.Any(friend => friend.DisplayName == name && friend.Status == FriendListStatus.Friends);

    /// <summary>Of the creatures that the player owns, the first by id that fits.</summary>
    private static ArchetypeComponent firstOwnedCreature(Func<ArchetypeComponent, bool> which) => ownedCreatures(which).First();

    /// <summary>The creatures that the player owns and that fit, by id.</summary>
    private static IEnumerable<ArchetypeComponent> ownedCreatures(Func<ArchetypeComponent, bool> which) =>
        CollectionModel
            .Instance.ArchetypesOwned.Keys.Select(id => Finder.FindOrThrow<ArchetypesUtil>().GetArchetype((Guid)id))
            .OfType<ArchetypeComponent>()
            .Where(card => card.IsVexling() && which(card))
            .OrderBy(card => (Guid)card.ArchetypeID);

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
    /// <summary>
    /// From the landing page: opens the collection on its creatures, searches for the card by name and waits until it is in front.
    /// </summary>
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
        player.WaitForThePictures();
        player.Screenshot(screenshot);
    }
}
