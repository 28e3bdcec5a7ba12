using static Quib.Journeys.Trade.TwoClientTradeSteps;

namespace Quib.Journeys.Trade;

/// <summary>
/// Two people, each in a client of their own on one server: one withdraws a trade, private or public, while the other looks it over
/// or is asked whether to accept it, and the other's dialog and question go under the notice that the trade is gone.
/// </summary>
public sealed class WithdrawnTradeJourneys
{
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
        var offered = FirstOwnedCreature(card => (Guid)card.ArchetypeID != asked && TradeUtil.GetOwnedUnlockedCount(card.ArchetypeID) >= 1);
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
        var own = FirstOwnedCreature(card => TradeUtil.GetOwnedUnlockedCount(card.ArchetypeID) >= 1);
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

    private const string Lister = "Bramble";
    private const string Browser = "Quill";

    // What the browser leaves for the lister: a card of theirs for the trades to ask for.
    private const string BrowserNote = "browsers-card";

    // What the lister leaves for the browser: the three trades, the two that come down in their order, then the one taken.
    private const string ListedNote = "public-trades";

    /// <summary>
    /// One player has three public trades up, which another player opens from the public list. The first is withdrawn while the other
    /// looks it over, the second while they are asked whether to accept it: each time the trade's dialog goes, with the question,
    /// under the words that the trade is no longer available, and no answer is sent for a trade that is gone. The third the other
    /// player takes, and hears that the trade is made, not that it is gone.
    /// </summary>
    [Fact]
    public void Public_trades_withdrawn_while_another_player_looks_them_over_tell_that_player_they_are_gone() =>
        Together.Play(null, new JourneyOptions(), (Lister, list), (Browser, browse));

    private static void list(Player player)
    {
        player.SignIn(Lister);
        player.WaitUntilReached("browser-in");
        var asked = Guid.Parse(File.ReadAllText(Path.Combine(Together.MeetingFolder, BrowserNote)));
        // Each trade offers a free card of the player's own, other than the one asked for.
        var offered = CollectionModel
            .Instance.ArchetypesOwned.Keys.Select(id => (Guid)id)
            .Where(id => id != asked && TradeUtil.GetOwnedUnlockedCount(new ArchetypeID(id)) >= 1)
            .Order()
            .Take(3)
            .ToList();
        Assert.Equal(3, offered.Count);
        foreach (var card in offered)
            player.PostATrade(card, asked, partner: null, TradeWire.Durations.Eight);
        player.OpenTheTradeScreen();
        player.Click("MyTradesTab");
        var own = TradeSteps.MainPanel.MyTradesTabPanel;
        player.WaitUntil(() => TradeSteps.Rows(own) == 3 && !own.Refreshing);
        var lots = own.DataSource.RenderData.Select(row => row.GetOne<TradeLotData>().lot!.ID).ToList();
        File.WriteAllText(Path.Combine(Together.MeetingFolder, ListedNote), string.Join(' ', lots));
        Together.Reach("listed");

        foreach (var (lot, moment) in new[] { (lots[0], "looking"), (lots[1], "asked") })
        {
            player.WaitUntilReached(moment);
            // A right click opens the row at once, so that no listing of the tab between two clicks can break it off.
            player.Click(Target.With<TradeEntryRowRenderer>(row => lotOf(row) == lot), MouseButton.Right);
            player.WaitUntilShown("InspectLot");
            player.WithdrawTheInspectedLot();
            // The screen lists its tabs again a second after its notice; the next row is opened once that is over.
            player.Wait(1.5f);
            player.WaitUntil(() => !own.DataSource.RenderData.Any(row => row.GetOne<TradeLotData>().lot!.ID == lot) && !own.Refreshing);
            Together.Reach($"{moment}-withdrawn");
        }
        player.WaitUntilReached("browser-done");
    }

    private static void browse(Player player)
    {
        player.SignIn(Browser);
        var own = FirstOwnedCreature(card => TradeUtil.GetOwnedUnlockedCount(card.ArchetypeID) >= 1);
        File.WriteAllText(Path.Combine(Together.MeetingFolder, BrowserNote), $"{(Guid)own.ArchetypeID}");
        Together.Reach("browser-in");

        player.WaitUntilReached("listed");
        var note = File.ReadAllText(Path.Combine(Together.MeetingFolder, ListedNote)).Split(' ');
        var (first, second, third) = (Guid.Parse(note[0]), Guid.Parse(note[1]), Guid.Parse(note[2]));
        player.OpenTheTradeScreen();
        var publicTab = TradeSteps.MainPanel.PublicTradeTabPanel;
        bool listed(Guid lot) => publicTab.DataSource.RenderData.Any(row => row.GetOne<TradeLotData>().lot!.ID == lot);
        player.WaitUntil(() => listed(first) && listed(second) && listed(third) && !publicTab.Refreshing, seconds: 30f);
        // All ask for the player's card, so that a search for it brings them all into view.
        player.Type("Search", own.TryGetOne<NameLookup>()!.Name!);
        var gone = L.LT(TradeTexts.GoneTitle)!;

        // Looked over, the first trade is withdrawn meanwhile: its dialog goes, under the words that it is gone.
        var inspect = openThePublicLot(player, first);
        Together.Reach("looking");
        player.WaitForTextTheServerSends(gone);
        // The words say why: the trade's owner withdrew it.
        player.WaitForText(L.LT(TradeTexts.GoneWithdrawnBody)!);
        player.WaitUntilGone("InspectLot");
        Assert.False(inspect.SceneObject.ActiveInHierarchy, "the withdrawn trade's dialog stands");
        player.Wait(0.6f);
        player.Screenshot("withdrawn-while-looked-over");
        player.Click(Target.Inside("Dialog", "OK"));
        player.WaitUntil(() => !listed(first) && !player.Sees(gone));
        player.WaitUntilReached("looking-withdrawn");

        // The second is withdrawn while the player is asked whether to accept it: the question goes with its dialog.
        openThePublicLot(player, second);
        player.Click(Target.Inside("InspectLot", "Accept"));
        var question = L.LT(TradeTexts.AcceptConfirmTitle)!;
        player.WaitForText(question);
        player.Wait(0.5f);
        player.Screenshot("asked-to-accept-a-public-trade");
        Together.Reach("asked");
        player.WaitForTextTheServerSends(gone);
        player.WaitForText(L.LT(TradeTexts.GoneWithdrawnBody)!);
        player.WaitUntilGone("InspectLot");
        player.Wait(0.6f);
        player.Screenshot("withdrawn-while-asked-to-accept");
        player.Click(Target.Inside("Dialog", "OK"));
        player.WaitUntil(() => !listed(second) && !player.Sees(gone));
        player.WaitUntilReached("asked-withdrawn");
        // Nothing stood behind the notice: the question does not come back, and no answer to it was sent.
        player.Wait(1f);
        Assert.False(player.Sees(question), "the question whether to accept the withdrawn trade stands");
        Assert.False(player.Sees(L.LT(TradeTexts.PurchaseErrorTitle)!), "an answer to the question was sent for the withdrawn trade");

        // The third the player takes: the others hear that it came down, and the player that the trade is made.
        openThePublicLot(player, third);
        player.Click(Target.Inside("InspectLot", "Accept"));
        player.WaitForText(question);
        player.Click(Target.Inside("Dialog", "Confirm"));
        player.WaitForText(L.LT(TradeTexts.CompletedTitle)!, seconds: 30f);
        player.Wait(1f);
        Assert.False(player.Sees(gone), "the trade that the player took was told as gone");
        player.Click(Target.Inside("Dialog", "OK"));
        player.Wait(1f);
        Assert.False(player.Sees(gone), "the trade that the player took was told as gone");
        Together.Reach("browser-done");
    }

    /// <summary>On the public list, found by a search: opens the lot and waits until it may be accepted.</summary>
    private static InspectPublicLotDialog openThePublicLot(Player player, Guid lot)
    {
        var publicTab = TradeSteps.MainPanel.PublicTradeTabPanel;
        player.WaitUntil(() =>
            !publicTab.Refreshing
            && World.FindComponents<TradeEntryRowRenderer>().Any(row => lotOf(row) == lot && row.SceneObject.ActiveInHierarchy)
        );
        player.WaitForThePictures();
        player.DoubleClick(Target.With<TradeEntryRowRenderer>(row => lotOf(row) == lot));
        player.WaitUntilShown("InspectLot");
        var inspect = World.FindComponent<InspectPublicLotDialog>()!;
        player.WaitUntil(() => inspect.acceptTradeButton.IsEnabled);
        return inspect;
    }

    private static Guid? lotOf(TradeEntryRowRenderer row) =>
        row.Provider.Data is { } data && data.TryGetOne<TradeLotData>(out var entry) ? entry.lot?.ID : null;
}
