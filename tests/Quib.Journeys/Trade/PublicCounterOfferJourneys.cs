using static Quib.Journeys.Trade.TwoClientTradeSteps;

namespace Quib.Journeys.Trade;

/// <summary>
/// Two people, each in a client of their own on one server: one puts up a public trade, the other answers it with a counter-offer,
/// and the first accepts it, which takes the public trade down on both screens.
/// </summary>
public sealed class PublicCounterOfferJourneys
{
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
            card.ArchetypeID != asked.ArchetypeID && TradeUtil.GetOwnedUnlockedCount(card.ArchetypeID) == 1 && Owned(card) == 1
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
        // The row and the dialog tell the counter-offer as the answer to the player's own trade, not as one more private offer.
        var row = World.FindComponents<TradeEntryRowRenderer>().Single(row => row.PartnerLabel.Text == Haggler);
        Assert.Equal("Counter-offer", row.SceneObject.GetComponentInChildren<TradeTypeRenderer>()!.text.Text);
        player.Screenshot("counter-offer-row");
        player.DoubleClick(Target.With<TradeEntryRowRenderer>(row => row.PartnerLabel.Text == Haggler));
        var received = player.InspectTheOpenLot("counter-offer");
        // The player's own screen speaks to them, as the making of a trade does.
        var inspect = World.FindComponent<InspectPrivateLotDialog>()!;
        Assert.Equal(("You get", "You give"), (inspect.RequestTitle, inspect.OfferTitle));
        Assert.Equal(
            ("Counter-offer", $"{Haggler} answers your offer with this one"),
            (inspect.TitleLabel.Text, inspect.PartnerLabel.Text)
        );
        var (offeredBefore, receivedBefore) = (Owned(offered), Owned(received));
        player.AcceptTheInspectedLot("counter-offer-accept", "counter-offer-completed");
        player.WaitUntil(() => (Owned(offered), Owned(received)) == (offeredBefore - 1, receivedBefore + 1));

        // The public trade that the counter-offer answered is gone, and with it the copy that it held.
        player.Click("MyTradesTab");
        var own = TradeSteps.MainPanel.MyTradesTabPanel;
        player.WaitUntil(() => own.DataSource.RenderData.Count == 0 && !own.Refreshing);
        player.WaitUntilShown("NoOwnLots");
        Assert.Equal((0, 0), (TradeUtil.GetOwnedUnlockedCount(offered.ArchetypeID), Owned(offered)));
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
        var offered = FirstOwnedCreature(each => (Guid)each.ArchetypeID != asked && TradeUtil.GetOwnedUnlockedCount(each.ArchetypeID) >= 1);
        var (offeredBefore, askedBefore) = (Owned(offered), Owned(card));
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
        player.WaitUntil(() => Owned(offered) == offeredBefore - 1 && Owned(card) == askedBefore + 1);
        player.ShowInTheCollection(card, "counter-offer-collection-received");
        player.WaitUntilReached("poster-done");
    }
}
