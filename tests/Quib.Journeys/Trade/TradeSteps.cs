using jux.trade;
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Trade;
using Coin = Quib.Content.Products.Coin;

namespace Quib.Journeys.Trade;

/// <summary>Trading, for journeys about something else.</summary>
public static class TradeSteps
{
    /// <summary>The options of the trade screen's journeys, whose screenshots share one folder.</summary>
    public static readonly JourneyOptions TradeScreens = new() { ScreenFolder = "trade" };

    /// <summary>
    /// How much faster than the journey's frames the server's clock runs in journeys that wait for lots to run out, however busy the
    /// machine is: the soonest seeded lot runs out after some 90 seconds of frames, long after its page is in.
    /// </summary>
    public const double ServerClockFactor = 2;

    /// <summary>The trade screen's panel of lists: the public lots, the private ones, the player's own and the history.</summary>
    public static ViewTradesMainPanel MainPanel => World.FindComponent<ViewTradesMainPanel>()!;

    /// <summary>How many rows a list of the trade screen holds.</summary>
    public static int Rows(AbstractTradeTabPanel tab) => tab.DataSource.RenderData.Count;

    /// <summary>The create dialog, while a trade is being put together.</summary>
    public static CreateTradeDialog CreateDialog => World.FindComponent<CreateTradeDialog>()!;

    /// <summary>A computer trader's name as the game shows it: with the computer's mark, in the game's language.</summary>
    public static string Shown(this ComputerTrader trader) => PlayerNames.Shown(trader.MarkedName);

    /// <summary>
    /// Gives the signed-in player a history of their own, as they would make one, and leaves the seeded lots standing: the stranger
    /// offers them a card privately for one that they hold, and they take it, a trade that went through; and they post a public lot
    /// and withdraw it, one called off.
    /// </summary>
    public static void TradeWithTheStrangerAndWithdrawALot(this Player player)
    {
        var account = Guid.Parse(UserModel.User()!.Account!.AccountID.ToString());
        var server = player.Stage.Server;
        server.Change(() =>
        {
            var book = server.Service<TradeBook>();
            var inventory = server.Service<Inventory>();
            var name = server.Service<AccountBook>().NameOf(account);
            var last = server.Catalog.Released.Select(card => card.Id).Order().TakeLast(3).ToArray();
            var (got, paid, posted) = (last[0], last[1], last[2]);
            Dictionary<Guid, int> one(Guid card) => new() { [card] = 1 };
            inventory.Grant(TradeSeeds.Stranger.Id, [got], tradable: true);
            inventory.Grant(account, [paid, posted], tradable: true);
            var offered = book.Create(
                TradeSeeds.Stranger.Id,
                TradeSeeds.Stranger.Name,
                one(got),
                one(paid),
                "",
                account,
                name,
                TradeWire.Durations.FortyEight,
                charge: false
            );
            book.Accept(account, name, offered.Id);
            var own = book.Create(account, name, one(posted), one(got), "", null, "", TradeWire.Durations.FortyEight, charge: false);
            book.Remove(account, own.Id);
        });
    }

    /// <summary>From the landing page: opens the trade screen and waits until its lots are listed.</summary>
    public static void OpenTheTradeScreen(this Player player)
    {
        // By the shown texts, in whichever language the game speaks.
        player.Click(L.LT("nav.cards")!);
        player.Click(Target.Inside("Menu", L.LT("nav.trade")!));
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Trade, seconds: 20f);
        player.WaitUntil(() => World.FindComponent<ViewTradesMainPanel>() is { currentTradePanel: not null });
    }

    /// <summary>
    /// Opens the trade screen and waits until its public tab lists the traders' lots, all of them or all but one, and is not asking
    /// for them afresh.
    /// </summary>
    public static PublicTradeTabPanel OpenTheTradeScreenAtThePublicLots(this Player player)
    {
        player.OpenTheTradeScreen();
        var publicTab = MainPanel.PublicTradeTabPanel;
        player.WaitForThePublicLots(publicTab);
        return publicTab;
    }

    /// <summary>
    /// Waits until the public tab lists the traders' lots, all of them or all but one, and is not asking for them afresh, as it does
    /// when a trade of the player's has changed hands.
    /// </summary>
    public static void WaitForThePublicLots(this Player player, PublicTradeTabPanel publicTab) =>
        player.WaitUntil(() => Rows(publicTab) >= TradeSeeds.PublicLots - 1 && !publicTab.Refreshing);

    /// <summary>On the trade screen: opens the create dialog of a public trade.</summary>
    public static void StartAPublicTrade(this Player player)
    {
        player.Click("CreateTradeButton");
        player.Click(Target.Inside("NewTrade", "PublicTrade"));
        player.WaitUntilShown("CreateTrade");
    }

    /// <summary>Opens the trade screen and the create dialog of a private trade with the friend, found by a search of their name.</summary>
    public static void StartAPrivateTradeWithTheFriend(this Player player)
    {
        player.OpenTheTradeScreen();
        player.ChooseAPrivateTradePartner(TradeSeeds.Friend.Shown(), search: "Wren");
        player.WaitForText(L.LT(TradeTexts.CreatePrivateTitle, TradeSeeds.Friend.Shown())!);
    }

    /// <summary>
    /// On the trade screen: asks for a new private trade and chooses the partner among the friends, first searching for them when a
    /// search is given. The create dialog, or the word why it cannot open, follows.
    /// </summary>
    public static void ChooseAPrivateTradePartner(this Player player, string partner, string? search = null)
    {
        player.Click("CreateTradeButton");
        player.Click(Target.Inside("NewTrade", "PrivateTrade"));
        player.WaitUntilShown("NewPrivateTrade");
        if (search is not null)
            player.Type("FriendSearch", search);
        player.Click(Target.Inside("NewPrivateTrade", partner));
        player.WaitUntil(() => World.FindComponent<NewPrivateTradeDialog>()?.acceptButton.Enabled.Value == true);
        player.Click(Target.Inside("NewPrivateTrade", "Choose"));
    }

    /// <summary>In the create dialog, on the player's side: shows one tab of the player's own collection.</summary>
    public static void ShowTheOwnTab(this Player player, CollectionTradePanel.Tabs tab)
    {
        player.Click(Target.Inside("OwnedCollection", $"{tab}Tab"));
        player.WaitUntil(() => World.FindComponent<CreateTradeDialog>()!.CollectionPanel.CurrentTab == tab);
    }

    /// <summary>The first coin by name that is not free, and so may change hands.</summary>
    public static Coin TradableCoin(this Quib.LocalServer.Server server) =>
        server.Catalog.Products.OfType<Coin>().Where(coin => !coin.IsFree).OrderBy(coin => coin.Name).First();

    /// <summary>
    /// Gives the named player copies that may be traded, as a trade or the shop would have brought them, and signs them in again so
    /// that the client's collection holds them.
    /// </summary>
    public static void GrantTradable(this Player player, string name, Guid[] items)
    {
        var server = player.Stage.Server;
        server.Change(() => server.Service<Inventory>().Grant(server.Service<AccountBook>().Named(name)!.Value, items, tradable: true));
        new LogoutCommand().Execute();
        player.SignIn(name);
    }

    /// <summary>
    /// From the landing page: opens the trade screen and accepts the private lot that the computer's friend offers a new player.
    /// </summary>
    /// <param name="confirming">
    /// Told the card that the lot gives and how many of it the player owns, just before the trade is confirmed.
    /// </param>
    public static void AcceptTheFriendsLot(this Player player, Action<ArchetypeID, int>? confirming = null)
    {
        // By the shown texts, in whichever language the game speaks.
        player.Click(L.LT("nav.cards")!);
        player.Click(Target.Inside("Menu", L.LT("nav.trade")!));
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Trade, seconds: 20f);
        player.WaitUntil(() => World.FindComponent<TradePanelView>() is { SceneObject.ActiveInHierarchy: true });
        var panel = World.FindComponent<TradePanelView>()!.GetComponentOrThrow<ViewTradesMainPanel>();
        player.WaitUntil(() => panel.currentTradePanel is not null);
        player.Click("PrivateTab");
        player.WaitUntil(() => panel.PrivateTradeTabPanel.DataSource.RenderData.Count == 1 && !panel.PrivateTradeTabPanel.Refreshing);
        var offered = player.OpenTheFriendsLot().RequestPanel.DataSource.RenderData[0].archetype!.ArchetypeID;
        confirming?.Invoke(offered, TradeUtil.GetOwnedCount(offered));
        player.Click(Target.Inside("InspectLot", "Accept"));
        player.WaitForText(L.LT(TradeTexts.AcceptConfirmTitle)!);
        player.Click(Target.Inside("Dialog", "Confirm"));
        player.WaitForText(L.LT(TradeTexts.CompletedTitle)!, seconds: 30f);
        player.Click(Target.Inside("Dialog", "OK"));
    }

    /// <summary>
    /// On the private tab: opens the lot of the computer's friend by a double click on its row, and waits until it may be accepted.
    /// </summary>
    public static InspectPrivateLotDialog OpenTheFriendsLot(this Player player)
    {
        player.DoubleClick(Target.With<TradeEntryRowRenderer>(row => row.PartnerLabel.Text == TradeSeeds.Friend.Shown()));
        player.WaitUntilShown("InspectLot");
        var lot = World.FindComponent<InspectPrivateLotDialog>()!;
        player.WaitUntil(() => lot.acceptTradeButton.IsEnabled);
        return lot;
    }

    /// <summary>
    /// Once the player's lot has been taken: the notice of what changed hands, pictured and closed by its OK, is the only one; no
    /// second notice of the lot's sale follows it.
    /// </summary>
    public static void AcknowledgeTheSale(this Player player, string picture, float seconds)
    {
        var completed = L.LT(TradeTexts.CompletedTitle)!;
        player.WaitForTextTheServerSends(completed, seconds);
        player.Wait(0.5f);
        player.Screenshot(picture);
        player.Click(Target.Inside("Dialog", L.LT(CommonTexts.Ok)!));
        player.WaitUntil(() => !player.Sees(completed));
        player.Wait(1.5f);
        Assert.False(player.Sees(L.LT(TradeTexts.RemovedTitle(TradeWire.RemovalReasons.Sold))!), "the sale is told a second time");
        Assert.False(player.Sees(completed), "the trade is told a second time");
    }

    /// <summary>
    /// In the create dialog, on the player's side, where a new player has tagged nothing: unchecks the tag filters in the filter dialog,
    /// so that every free copy of the tab's kind is listed.
    /// </summary>
    public static void ShowEveryFreeCopy(this Player player)
    {
        var create = World.FindComponent<CreateTradeDialog>()!;
        var filters = create.CollectionPanel.currentPanel.CardFilterData;
        player.Click(Target.Inside("OwnedCollection", "Filters"));
        player.WaitUntilShown("TaggedForTrade");
        foreach (var (tag, box) in new[] { (filters.forTradeFilter, "TaggedForTrade"), (filters.wantedFilter, "TaggedForWant") })
        {
            if (tag.FilterState)
                player.Click(Target.Inside("Filters", box));
        }
        player.Click(Target.Inside("Filters", "Apply"));
        player.WaitUntilGone("TaggedForTrade");
        player.WaitUntil(() => create.CollectionPanel.Shown().Count > 0);
    }

    /// <summary>In the create dialog: asks for the first card that the partner's side shows, and returns it.</summary>
    public static ArchetypeComponent AskForTheFirstCardShown(this Player player)
    {
        var create = World.FindComponent<CreateTradeDialog>()!;
        player.Click("RequestHeading");
        player.WaitUntil(() => create.CollectionPanel.Shown().Count > 0);
        var asked = create.CollectionPanel.Shown()[0];
        player.DoubleClick(CollectionTile(card => card.ArchetypeID == asked.ArchetypeID));
        return asked;
    }

    /// <summary>
    /// In the create dialog: lists every free copy on the player's side and offers the first card that fits, which it returns.
    /// </summary>
    public static ArchetypeComponent OfferAFreeCard(this Player player, Func<ArchetypeComponent, bool> which)
    {
        player.Click("OfferHeading");
        player.ShowEveryFreeCopy();
        var offered = World.FindComponent<CreateTradeDialog>()!.CollectionPanel.Shown().First(which);
        player.DoubleClick(CollectionTile(card => card.ArchetypeID == offered.ArchetypeID));
        return offered;
    }

    /// <summary>
    /// In the create dialog, once a card is offered: asks for the first card on the other side that is not the one offered, and waits
    /// until the trade may be made.
    /// </summary>
    public static ArchetypeComponent AskForAnotherCard(this Player player, ArchetypeComponent offered)
    {
        var create = World.FindComponent<CreateTradeDialog>()!;
        player.Click("RequestHeading");
        player.WaitUntil(() => create.CollectionPanel.Shown().Any(card => card.ArchetypeID != offered.ArchetypeID));
        var wanted = create.CollectionPanel.Shown().First(card => card.ArchetypeID != offered.ArchetypeID);
        player.DoubleClick(CollectionTile(card => card.ArchetypeID == wanted.ArchetypeID));
        player.WaitUntil(() => create.doneButton.IsEnabled);
        return wanted;
    }

    /// <summary>In the create dialog of a public trade: Done, then the duration of that place in the confirmation, and Post.</summary>
    /// <param name="pictures">Where given, the confirmation and the notice of the posted trade are pictured under these names.</param>
    /// <param name="confirming">Called while the confirmation stands, before a duration is chosen.</param>
    public static void PostThePublicTrade(
        this Player player,
        int duration,
        (string Confirm, string Posted)? pictures = null,
        Action? confirming = null
    )
    {
        player.Click("Done");
        player.WaitUntilShown("ConfirmTrade");
        // The picture waits for the dialog to finish growing open.
        player.WaitUntilUsable(Target.Inside("ConfirmTrade", "Cancel"));
        confirming?.Invoke();
        if (pictures is { Confirm: var confirm })
            player.Screenshot(confirm);
        player.Click(Target.Inside("ConfirmTrade", $"Duration{duration}"));
        player.Click(Target.Inside("ConfirmTrade", "Post"));
        player.AcknowledgeThePosting(pictures?.Posted);
    }

    /// <summary>
    /// Once the create dialog has sent its trade: waits for the server's word that the trade is up, pictures it where named, and
    /// closes it.
    /// </summary>
    public static void AcknowledgeThePosting(this Player player, string? picture = null)
    {
        player.WaitUntilGone("CreateTrade");
        player.WaitForText(L.LT(TradeTexts.PostedBody)!);
        if (picture is not null)
        {
            // The picture waits for the notice to finish growing open.
            player.WaitUntilUsable("OK");
            player.Screenshot(picture);
        }
        player.Click("OK");
    }

    /// <summary>
    /// Posts a trade of one copy of <paramref name="offered"/> for one of <paramref name="asked"/>, meant for <paramref name="partner"/>
    /// or, without one, open to all, as any client may send it, for where the trade's making is not what is walked; then closes the
    /// notice that it is up and waits until the copy offered is held by it.
    /// </summary>
    public static void PostATrade(this Player player, Guid offered, Guid asked, AccountID? partner, int duration)
    {
        var free = TradeUtil.GetOwnedUnlockedCount(new ArchetypeID(offered));
        MessageCenterBehaviour
            .Find()
            .SendMessage(
                TradeAndQuestRequests.CreateLotWithArchetypes(
                    new GuidDictionary<int> { [offered] = 1 },
                    0,
                    false,
                    new GuidDictionary<int> { [asked] = 1 },
                    "",
                    partner,
                    duration
                )
            );
        player.AcknowledgeThePosting();
        player.WaitUntil(() =>
            TradeUtil.GetOwnedUnlockedCount(new ArchetypeID(offered)) == free - 1 && !player.Sees(L.LT(TradeTexts.PostedBody)!)
        );
    }

    /// <summary>
    /// Withdraws the player's own trade that stands open in its dialog, confirming, and closes the notice that it is off.
    /// </summary>
    public static void WithdrawTheInspectedLot(this Player player)
    {
        player.Click(Target.Inside("InspectLot", "CancelTrade"));
        player.WaitForText(L.LT(TradeTexts.CancelConfirmTitle)!);
        player.Click(Target.Inside("Dialog", "Confirm"));
        player.WaitForText(L.LT(TradeTexts.RemovedTitle(TradeWire.RemovalReasons.Cancelled))!);
        player.Click(Target.Inside("Dialog", "OK"));
    }

    /// <summary>
    /// In the create dialog: looks the trade over at full size, pictures it once its cards are drawn, and closes the view again.
    /// </summary>
    /// <param name="looking">Called while the trade is looked over, before its picture.</param>
    public static void LookOverTheTrade(this Player player, string picture, Action? looking = null)
    {
        player.Click("ExpandView");
        player.WaitUntilShown("InspectLot");
        looking?.Invoke();
        player.WaitForThePictures();
        player.Screenshot(picture);
        player.Click(Target.Inside("InspectLot", "Close"));
        player.WaitUntilGone("InspectLot");
    }

    /// <summary>In the create dialog: shows each tab of one side's collection in turn and pictures it as "PREFIX-TAB".</summary>
    /// <param name="side">The side's collection: "OwnedCollection" for the player's, "AllCollection" for the partner's.</param>
    public static void PictureEveryTab(this Player player, string side, string prefix)
    {
        foreach (var tab in Enum.GetValues<CollectionTradePanel.Tabs>())
        {
            player.Click(Target.Inside(side, $"{tab}Tab"));
            player.WaitUntil(() => CreateDialog.CollectionPanel.CurrentTab == tab);
            player.Wait(1f);
            player.WaitForThePictures();
            player.Screenshot($"{prefix}-{tab}");
        }
    }

    /// <summary>
    /// With a private lot opened from its row: waits until it may be accepted, pictures it, and returns the card that it gives first.
    /// </summary>
    public static ArchetypeComponent InspectTheOpenLot(this Player player, string picture)
    {
        player.WaitUntilShown("InspectLot");
        var inspect = World.FindComponent<InspectPrivateLotDialog>()!;
        player.WaitUntil(() => inspect.acceptTradeButton.IsEnabled);
        var received = inspect.RequestPanel.DataSource.RenderData[0].archetype!;
        player.WaitForThePictures();
        player.Screenshot(picture);
        return received;
    }

    /// <summary>
    /// Accepts the inspected lot, confirms, and closes the notice of the trade made, picturing the confirmation where named.
    /// </summary>
    public static void AcceptTheInspectedLot(this Player player, string? confirmPicture, string completedPicture)
    {
        player.Click(Target.Inside("InspectLot", "Accept"));
        player.WaitForText(L.LT(TradeTexts.AcceptConfirmTitle)!);
        if (confirmPicture is not null)
        {
            player.Wait(0.5f);
            player.Screenshot(confirmPicture);
        }
        player.Click(Target.Inside("Dialog", "Confirm"));
        player.WaitForText(L.LT(TradeTexts.CompletedTitle)!, seconds: 30f);
        player.Wait(0.5f);
        player.Screenshot(completedPicture);
        player.Click(Target.Inside("Dialog", "OK"));
    }

    /// <summary>What a collection panel of the create dialog shows, in order: the cards on its carousel, or its item tiles.</summary>
    public static List<ArchetypeComponent> Shown(this CollectionTradePanel panel) =>
        panel.DisplayPanel switch
        {
            TradeCardDisplayPanel cards => [.. cards.Cards.Cast<ArchetypeComponent>()],
            TradeItemDisplayPanel items => [.. items.DataSource.RenderData.Select(item => item.archetype!)],
            _ => [],
        };

    /// <summary>A tile in view of the create dialog's shown collection panel: a card on its carousel or an item tile.</summary>
    public static Target CollectionTile(Func<ArchetypeComponent, bool> which)
    {
        static CollectionTradePanel panel() => World.FindComponent<CreateTradeDialog>()!.CollectionPanel;
        return panel().DisplayPanel is TradeCardDisplayPanel
            ? Target.With<SimpleQuibCollectionItemTradeable>(tile =>
                tile.SceneObject.ActiveInHierarchy
                && tile.GetComponentInParent<TradeCardDisplayPanel>() == panel().DisplayPanel
                && tile.Data is ArchetypeComponent card
                && which(card)
            )
            : Target.With<MediumUnivItemRenderer>(tile =>
                tile.SceneObject.ActiveInHierarchy
                && tile.Receiver == ((TradeItemDisplayPanel)panel().DisplayPanel!).DataSource.SceneObject
                && tile.Data is MediumUnivItemData { archetype: { } card }
                && which(card)
            );
    }
}
