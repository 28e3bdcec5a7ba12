using System.Globalization;
using jux.trade;
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Notices;
using Quib.LocalServer.Trade;
using static Quib.Journeys.Trade.TradeSteps;
using Coin = Quib.Content.Products.Coin;

namespace Quib.Journeys.Trade;

/// <summary>
/// Trades between friends: a private lot answered with a counter offer,
/// one sent to a friend by name, and an offer made from a friend's wants.
/// </summary>
public sealed class FriendTradeJourneys
{
    [Fact]
    public void A_friends_private_lot_is_answered_with_a_counter_offer_that_asks_before_it_is_dropped_and_then_accepted() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Ash");
                player.OpenTheTradeScreen();
                player.Click("PrivateTab");
                player.WaitUntil(() => Rows(MainPanel.PrivateTradeTabPanel) == 1);
                player.WaitForThePictures();
                player.Screenshot("private");
                // The friend made the lot for the player alone: it is offered to them, not merely posted.
                Assert.Equal($"Offered to you by {TradeSeeds.Friend.Shown()}", player.OpenTheFriendsLot().PartnerLabel.Text);

                // The counter-offer opens mirrored, and Done stays off until it differs from the lot.
                player.Click(Target.Inside("InspectLot", "Counter"));
                player.WaitUntilShown("CreateTrade");
                player.WaitForText($"Counter-offer to {TradeSeeds.Friend.Shown()}");
                Assert.Equal(TradeTypes.CounterOffer, CreateDialog.model!.TradeType);
                Assert.False(CreateDialog.doneButton.IsEnabled);
                player.WaitUntilGone("InspectLot");
                player.WaitForThePictures();
                player.Screenshot("counter");
                player.DoubleClick(
                    Target.With<SmallUnivItemRenderer>(tile => tile.Receiver == CreateDialog.requestPanel.DataSource.SceneObject)
                );
                player.WaitUntil(() => CreateDialog.doneButton.IsEnabled);

                // Leaving the screen with the changed trade asks first.
                player.Click("Play");
                player.Click(Target.Inside("Menu", "Training"));
                player.WaitForText(L.LT(TradeTexts.DiscardTitle)!);
                player.Wait(0.5f);
                player.Screenshot("leave-asks");
                player.Click(L.LT(TradeTexts.KeepEditing)!);
                Assert.Equal(SceneNames.Trade, SceneLoader.ActiveScene);
                player.WaitUntilGone("MenuShield");
                // The practice game asks too, and its menu makes way for the question rather than standing under it.
                player.Click("Play");
                player.Click(Target.Inside("Menu", L.LT("nav.practice")!));
                player.WaitForText(L.LT(TradeTexts.DiscardTitle)!);
                Assert.False(player.Sees("MenuShield"));
                player.Click(L.LT(TradeTexts.KeepEditing)!);
                Assert.Equal(SceneNames.Trade, SceneLoader.ActiveScene);
                player.Click(Target.Inside("CreateTrade", "Cancel"));
                player.WaitForText(L.LT(TradeTexts.DiscardTitle)!);
                player.Click(L.LT(TradeTexts.Discard)!);
                player.WaitUntilGone("CreateTrade");

                // Accepting the lot itself ends in the notice of what changed hands.
                player.Click("PrivateTab");
                player.WaitUntil(() => Rows(MainPanel.PrivateTradeTabPanel) == 1 && !MainPanel.PrivateTradeTabPanel.Refreshing);
                player.DoubleClick(Target.With<TradeEntryRowRenderer>(row => row.PartnerLabel.Text == TradeSeeds.Friend.Shown()));
                player.WaitUntilShown("InspectLot");
                var offered = World.FindComponent<InspectPrivateLotDialog>()!.RequestPanel.DataSource.RenderData[0].archetype!;
                var before = TradeUtil.GetOwnedCount(offered.ArchetypeID);
                player.WaitUntil(() => World.FindComponent<InspectPrivateLotDialog>()!.acceptTradeButton.IsEnabled);
                player.Click(Target.Inside("InspectLot", "Accept"));
                player.WaitForText(L.LT(TradeTexts.AcceptConfirmTitle)!);
                player.Click(Target.Inside("Dialog", "Confirm"));
                player.WaitForText(L.LT(TradeTexts.CompletedTitle)!);
                player.WaitUntil(() => TradeUtil.GetOwnedCount(offered.ArchetypeID) == before + 1);
                player.Wait(0.5f);
                player.Screenshot("completed");
                player.Click(Target.Inside("Dialog", "OK"));
                // The lot taken, the tab is left empty, and says so rather than showing a blank list.
                player.WaitUntil(() => Rows(MainPanel.PrivateTradeTabPanel) == 0 && !MainPanel.PrivateTradeTabPanel.Refreshing);
                player.WaitForText(L.LT(TradeTexts.NoPrivateLots)!);
                // The empty tab offers the way to a private trade of the player's own: its button opens the choice of a partner.
                player.Wait(0.5f);
                player.Screenshot("private-none");
                player.Click(Target.Inside("NoPrivateLots", "OfferPrivateTrade"));
                player.WaitUntilShown("NewPrivateTrade");
                player.WaitUntil(() => player.CanClick(Target.Inside("NewPrivateTrade", TradeSeeds.Friend.Shown())));
                player.Press(Key.Escape);
                player.WaitUntilGone("NewPrivateTrade");
                player.Click("HistoryTab");
                player.WaitUntil(() => Rows(MainPanel.TradeHistoryTabPanel) == 1);
            },
            TradeScreens
        );

    [Fact]
    public void A_counter_offer_that_would_give_back_a_card_it_asks_for_says_why_Done_stays_off() =>
        Journey.Play(
            player =>
            {
                var server = player.Stage.StartServer();
                player.SignIn("Rowan");
                // A free copy of a card that the friend's lot offers, so that the counter-offer can put it on both sides.
                server.Change(() =>
                {
                    var account = server.Service<AccountBook>().Named("Rowan")!.Value;
                    var lot = server.Service<TradeBook>().Private(account, 0, 10).Single(lot => lot.Owner == TradeSeeds.Friend.Id);
                    server.Service<Inventory>().Grant(account, [lot.Items[0].ArchetypeID], tradable: true);
                });
                new LogoutCommand().Execute();
                player.SignIn("Rowan");
                CounterTheFriendsLot(player);
                var asked = CreateTradeModel.Counts(CreateDialog.model!.RequestStacks).Keys.First();
                var why = L.LT(TradeWire.Errors.IdenticalCards)!;
                Assert.False(player.Sees(why));

                TurnToTheOffer(player);
                player.WaitUntil(() => CreateDialog.CollectionPanel.Shown().Any(card => (Guid)card.ArchetypeID == asked));
                player.DoubleClick(TradeSteps.CollectionTile(card => (Guid)card.ArchetypeID == asked));
                player.WaitUntil(() => CreateDialog.model!.IdenticalCard == asked);
                // Done stays off, and the line under the two sides says why.
                player.WaitUntilShown(why);
                Assert.False(CreateDialog.doneButton.IsEnabled);
                player.WaitForThePictures();
                player.Screenshot("counter-identical");

                // Taken off the offer again, the card stands on one side only, and the line goes.
                player.DoubleClick(
                    Target.With<SmallUnivItemRenderer>(tile =>
                        tile.Receiver == CreateDialog.offerPanel.DataSource.SceneObject
                        && tile.Data is SmallUnivItemData { archetype: { } card }
                        && (Guid)card.ArchetypeID == asked
                    )
                );
                player.WaitUntil(() => CreateDialog.model!.IdenticalCard is null);
                player.WaitUntilGone(why);
            },
            TradeScreens
        );

    /// <summary>
    /// A private trade opens with Done off and a line between the two sides that says it waits for a card on each; the line stays
    /// while one side is filled, and goes with Done's turning on once both are, in both languages and at the smallest and largest
    /// window, where it keeps its own size.
    /// </summary>
    [Theory]
    [InlineData("en_US", 1024, 768)]
    [InlineData("ru_RU", 1024, 768)]
    [InlineData("ru_RU", 1920, 1080)]
    public void A_private_trade_says_that_Done_waits_for_a_card_on_each_side(string locale, int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Sorrel", inRussian: locale == "ru_RU");
                player.StartAPrivateTradeWithTheFriend();
                var why = L.LT(TradeTexts.BothSidesNeeded)!;
                player.WaitUntilShown(why);
                Assert.False(CreateDialog.doneButton.IsEnabled);
                player.WaitForThePictures();
                player.Screenshot($"both-sides-empty-{locale}-{width}x{height}");

                player.AskForTheFirstCardShown();
                player.WaitUntil(() => CreateDialog.model!.RequestStacks.Stacks.Count == 1);
                Assert.True(player.Sees(why));
                Assert.False(CreateDialog.doneButton.IsEnabled);

                player.OfferAFreeCard(_ => true);
                player.WaitUntil(() => CreateDialog.doneButton.IsEnabled);
                Assert.False(player.Sees(why));
                player.WaitForThePictures();
                player.Screenshot($"both-sides-filled-{locale}-{width}x{height}");
            },
            TradeScreens.Sized(width, height) with
            {
                Variant = $"{locale}-{width}x{height}",
                TextsAtTheirOwnSize = true,
            }
        );

    [Fact]
    public void A_counter_offer_is_put_together_by_dragging_one_copy_at_a_time_and_the_friend_takes_it() =>
        Journey.Play(DragACounterOffer, TradeScreens);

    /// <summary>The same, on the system's own pointer and keyboard in the real window.</summary>
    [RealEventsFact]
    public void A_counter_offer_is_put_together_by_dragging_one_copy_at_a_time_and_the_friend_takes_it_on_real_events() =>
        Journey.Play(DragACounterOffer, TradeScreens with { RealEvents = true, ScreenFolder = null });

    private static void DragACounterOffer(Player player)
    {
        player.SignIn("Briar");
        CounterTheFriendsLot(player);
        var requested = CreateTradeModel.Counts(CreateDialog.model!.RequestStacks).Keys.ToList();

        // A click anywhere on the veiled offer, mirrored from the lot, brings the pointer there. A card dragged from the
        // collection onto the offer adds one copy, and its tile follows the pointer meanwhile.
        Assert.False(
            player.CanClick(Target.With<SmallUnivItemRenderer>(tile => tile.Receiver == CreateDialog.offerPanel.DataSource.SceneObject))
        );
        TurnToTheOffer(player);
        player.WaitUntil(() =>
            CreateDialog
                .CollectionPanel.Shown()
                .Any(card => !CreateTradeModel.Counts(CreateDialog.model!.OfferStacks).ContainsKey((Guid)card.ArchetypeID))
        );
        var extra = CreateDialog
            .CollectionPanel.Shown()
            .First(card => !CreateTradeModel.Counts(CreateDialog.model!.OfferStacks).ContainsKey((Guid)card.ArchetypeID));
        var offered = CreateTradeModel.Counts(CreateDialog.model!.OfferStacks).Values.Sum();
        player.WaitForThePictures();
        player.Carry(TradeSteps.CollectionTile(card => card.ArchetypeID == extra.ArchetypeID), Target.Inside("Offer", "Items"));
        player.Screenshot("create-drag");
        player.Drop();
        player.WaitUntil(() => CreateTradeModel.Counts(CreateDialog.model!.OfferStacks).GetValueOrDefault((Guid)extra.ArchetypeID) == 1);
        Assert.Equal(offered + 1, CreateTradeModel.Counts(CreateDialog.model!.OfferStacks).Values.Sum());
        Assert.Null(
            World
                .FindComponent<CreateTradeDialog>()!
                .SceneObject.GetComponentsInChildren<SmallUnivItemRenderer>()
                .FirstOrDefault(tile => tile.Receiver is null && tile.SceneObject.ActiveInHierarchy)
        );

        // The sort drop-down orders the tiles, here by name from Z to A.
        player.Click(Target.Inside("OwnedCollection", "Sort"));
        player.Click(Target.Inside("Drop-down", L.LT("collection.sort.nameZA")!));
        List<string> names() => [.. CreateDialog.CollectionPanel.Shown().Select(card => card.GetOne<NameLookup>().Name!)];
        player.WaitUntil(() => names().Count > 1 && names().SequenceEqual(names().OrderDescending(StringComparer.CurrentCulture)));
        Assert.Equal(QuibSortUtil.CardSortMethods.AlphabeticalZAAndNewestToOldest, CreateDialog.CollectionPanel.SortBy);
        player.Wait(0.5f);
        player.Screenshot("create-sorted");

        // Let go anywhere else, a drag moves nothing.
        player.Drag(TradeSteps.CollectionTile(card => card.ArchetypeID == extra.ArchetypeID), "TradeTitle");
        player.Wait(0.2f);
        Assert.Equal(offered + 1, CreateTradeModel.Counts(CreateDialog.model!.OfferStacks).Values.Sum());

        // A card dragged out of the request onto the collection takes one copy back out.
        player.Click("RequestHeading");
        player.Drag(
            Target.With<SmallUnivItemRenderer>(tile => tile.Receiver == CreateDialog.requestPanel.DataSource.SceneObject),
            Target.Inside("AllCollection", "CollectionItems")
        );
        player.WaitUntil(() => CreateTradeModel.Counts(CreateDialog.model!.RequestStacks).Values.Sum() == requested.Count - 1);
        player.WaitUntil(() => CreateDialog.doneButton.IsEnabled);

        // The friend thinks it over, takes the fair offer, and the player is told what changed hands.
        player.Click("Done");
        player.WaitUntilGone("CreateTrade");
        // The player first hears that the counter-offer went to the friend, and closes the notice.
        player.WaitForText(L.LT(TradeTexts.CounterSentBody, TradeSeeds.Friend.Shown())!);
        player.Click(Target.Inside("Dialog", "OK"));
        // The player's counter-offer was a lot of theirs; the notice of what changed hands is the one word of its being taken.
        player.AcknowledgeTheSale("counter-taken", seconds: 20f);
        player.Click("HistoryTab");
        player.WaitUntil(() => Rows(MainPanel.TradeHistoryTabPanel) == 1);
    }

    [Fact]
    public void A_private_trade_goes_to_the_friend_chosen_by_name_and_the_player_can_withdraw_it() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Sorrel");
                player.OpenTheTradeScreen();
                player.Click("CreateTradeButton");
                player.WaitUntilShown("NewTrade");
                player.WaitForText(L.LT(TradeTexts.HostName)!);
                player.Wait(0.6f);
                player.Screenshot("choose-kind");
                player.Click(Target.Inside("NewTrade", "PrivateTrade"));
                player.WaitUntilShown("NewPrivateTrade");
                // Escape closes the chooser at once, also while its search has the keyboard.
                player.Type("FriendSearch", "Wr");
                Assert.True(player.IsTypingIn("FriendSearch"));
                player.Press(Key.Escape);
                player.WaitUntilGone("NewPrivateTrade");
                player.Click("CreateTradeButton");
                player.Click(Target.Inside("NewTrade", "PrivateTrade"));
                player.WaitUntilShown("NewPrivateTrade");
                player.Type("FriendSearch", "zz");
                player.WaitUntilShown("NoFriends");
                foreach (var _ in "zz")
                    player.Press(Key.Backspace);
                player.Type("Wren");
                player.Click(TradeSeeds.Friend.Shown());
                player.WaitUntil(() => World.FindComponent<NewPrivateTradeDialog>()?.acceptButton.Enabled.Value == true);
                player.Screenshot("partner");
                player.Click(Target.Inside("NewPrivateTrade", "Choose"));
                player.WaitForText($"Private trade with {TradeSeeds.Friend.Shown()}");

                var offered = player.OfferAFreeCard(_ => true);
                // The asked side lists only what the friend tagged for trade.
                player.Click("RequestHeading");
                player.WaitUntil(() => CreateDialog.CollectionPanel.Shown().Any(card => card.ArchetypeID != offered.ArchetypeID));
                Assert.InRange(CreateDialog.CollectionPanel.Shown().Count, 1, TradeSeeds.FriendTaggedCards);
                player.WaitForThePictures();
                player.Screenshot("create-private-partner-tags");
                var wanted = CreateDialog.CollectionPanel.Shown().First(card => card.ArchetypeID != offered.ArchetypeID);
                player.DoubleClick(TradeSteps.CollectionTile(card => card.ArchetypeID == wanted.ArchetypeID));
                player.WaitUntil(() => CreateDialog.doneButton.IsEnabled);
                player.Click("Done");
                // The word that the trade is up holds for one made for a friend as for one open to all.
                player.WaitForText("Offer made");
                player.AcknowledgeThePosting("private-posted");

                player.Click("MyTradesTab");
                player.WaitUntil(() => Rows(MainPanel.MyTradesTabPanel) == 1);
                var posted = MainPanel.MyTradesTabPanel.DataSource.RenderData[0].GetOne<TradeLotData>();
                Assert.True(posted.isPrivate);
                Assert.Equal(TradeSeeds.Friend.Id, posted.lot!.LockedBy);
                Assert.True(player.Sees(TradeSeeds.Friend.Shown()));
                // The player's own lot waits for its taker.
                Assert.True(player.Sees("OwnLot"));
                player.WaitForThePictures();
                player.Screenshot("my-trades");

                // Withdrawn, the lot leaves the list and its copies are free again.
                player.DoubleClick(Target.With<TradeEntryRowRenderer>(row => row.PartnerLabel.Text == TradeSeeds.Friend.Shown()));
                player.WaitUntilShown("InspectLot");
                // The player's own lot says whom it is for, not that they posted it.
                Assert.True(player.Sees(L.LT(TradeTexts.OwnOfferedTo, TradeSeeds.Friend.Shown())!));
                player.Click(Target.Inside("InspectLot", "CancelTrade"));
                player.WaitForText(L.LT(TradeTexts.CancelConfirmTitle)!);
                player.Click(Target.Inside("Dialog", "Confirm"));
                player.WaitForText(L.LT(TradeTexts.RemovedTitle(TradeWire.RemovalReasons.Cancelled))!);
                // The notice suits the player who withdrew it as well as a partner who was looking at it.
                player.WaitForText("The trade is off the trading post, and the cards it held are free again.");
                player.Click(Target.Inside("Dialog", "OK"));
                player.WaitUntil(() => Rows(MainPanel.MyTradesTabPanel) == 0 && !MainPanel.MyTradesTabPanel.Refreshing);
                player.WaitUntilShown("NoOwnLots");
                Assert.True(TradeUtil.GetOwnedUnlockedCount(offered.ArchetypeID) > 0);
            },
            TradeScreens
        );

    [Fact]
    public void A_private_lot_that_the_friend_withdraws_while_the_player_looks_at_it_closes_with_the_notice() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Ash");
                var server = player.Stage.Server;
                player.OpenTheTradeScreen();
                player.Click("PrivateTab");
                player.WaitUntil(() => Rows(MainPanel.PrivateTradeTabPanel) == 1);
                player.OpenTheFriendsLot();

                var account = Guid.Parse(UserModel.User()!.Account!.AccountID.ToString());
                var lot = server.Change(() =>
                    server.Service<TradeBook>().Own(TradeSeeds.Friend.Id, 0, 10).Single(lot => lot.PrivateTo == account).Id
                );
                server.Change(() => server.Service<TradeBook>().Remove(TradeSeeds.Friend.Id, lot));
                player.WaitForText(L.LT(TradeTexts.RemovedTitle(TradeWire.RemovalReasons.Cancelled))!);
                // The lot can no longer be taken, so its dialog does not stand behind the notice with Accept still live.
                player.WaitUntilGone("InspectLot");
                player.Wait(0.6f);
                player.Screenshot("withdrawn-while-open");
                player.Click(Target.Inside("Dialog", "OK"));
                player.WaitUntil(() => Rows(MainPanel.PrivateTradeTabPanel) == 0 && !MainPanel.PrivateTradeTabPanel.Refreshing);
            },
            TradeScreens
        );

    /// <summary>
    /// The notice of a private offer sends the player to the private tab: standing on it, the player finds the offer listed there
    /// once the notice is closed, without a refresh; standing on their own trades, the private tab's badge counts it and their own
    /// list stays as it was.
    /// </summary>
    [Fact]
    public void A_private_offer_made_while_the_player_is_on_the_trade_screen_is_listed_and_counted_without_a_refresh() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Ash");
                var server = player.Stage.Server;
                var account = Guid.Parse(UserModel.User()!.Account!.AccountID.ToString());
                void offerAnother() =>
                    server.Change(() =>
                    {
                        var book = server.Service<TradeBook>();
                        var first = book.Private(account, 0, 10).First(lot => lot.Owner == TradeSeeds.Friend.Id);
                        var offered = first.Items.Select(item => item.ArchetypeID).Distinct().ToList();
                        server.Service<Inventory>().Grant(TradeSeeds.Friend.Id, offered, tradable: true);
                        book.Create(
                            TradeSeeds.Friend.Id,
                            TradeSeeds.Friend.Name,
                            offered.ToDictionary(card => card, _ => 1),
                            first.CardPrice,
                            "",
                            account,
                            "Ash",
                            TradeWire.Durations.FortyEight,
                            charge: false,
                            tellPartner: true
                        );
                    });
                void closeTheNotice()
                {
                    player.WaitForText(L.LT(SocialTexts.InboxPrivateOfferTitle, TradeSeeds.Friend.Shown())!);
                    player.Click(Target.Inside("Dialog", "OK"));
                }

                player.OpenTheTradeScreen();
                var privateTab = MainPanel.PrivateTradeTabPanel;
                player.Click("PrivateTab");
                player.WaitUntil(() => Rows(privateTab) == 1 && !privateTab.Refreshing);
                offerAnother();
                closeTheNotice();
                player.WaitUntil(() => Rows(privateTab) == 2 && !privateTab.Refreshing && privateTab.UnacceptedTradeCount.Value == 2);
                player.WaitForThePictures();
                player.Screenshot("offer-listed");

                player.Click("MyTradesTab");
                var mine = MainPanel.MyTradesTabPanel;
                player.WaitUntil(() => !mine.Refreshing);
                player.WaitUntilShown("NoOwnLots");
                offerAnother();
                closeTheNotice();
                player.WaitUntil(() =>
                    privateTab.UnacceptedTradeCount.Value == 3 && MainPanel.UnviewedPrivateTradeBadge.BadgeLabel!.Text == "3"
                );
                Assert.Equal(0, Rows(mine));
                Assert.True(player.Sees("NoOwnLots"));
                player.Screenshot("offer-counted");
            },
            TradeScreens
        );

    [Fact]
    public void A_private_trade_that_the_friend_turns_down_is_named_by_the_friend_and_its_cards() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Sorrel");
                var server = player.Stage.Server;
                var account = Guid.Parse(UserModel.User()!.Account!.AccountID.ToString());
                player.StartAPrivateTradeWithTheFriend();
                var offered = player.OfferAFreeCard(_ => true);
                var wanted = player.AskForAnotherCard(offered);
                player.Click("Done");
                player.AcknowledgeThePosting();

                // The friend turns it down while the player looks at another tab than their own trades.
                var lot = server.Change(() => server.Service<TradeBook>().Own(account, 0, 10).Single().Id);
                server.Change(() => server.Service<TradeBook>().Remove(TradeSeeds.Friend.Id, lot));
                player.WaitForText(L.LT(TradeTexts.RemovedTitle(TradeWire.RemovalReasons.Rejected))!);
                var (offeredName, wantedName) = (offered.TryGetOne<NameLookup>()!.Name, wanted.TryGetOne<NameLookup>()!.Name);
                player.WaitForText($"{TradeSeeds.Friend.Shown()} turned down your offer of {offeredName} for {wantedName}.");
                player.Wait(0.6f);
                player.Screenshot("turned-down");
                player.Click(Target.Inside("Dialog", "OK"));
            },
            TradeScreens
        );

    [Fact]
    public void A_friend_who_wants_a_card_is_offered_a_coin_and_an_avatar_item_straight_from_their_tabs() =>
        Journey.Play(
            player =>
            {
                player.Stage.StartServer();
                var server = player.Stage.Server;
                var coin = server.TradableCoin();
                var hat = Quib.Content.Avatars.Wardrobe.Items.Single(item => item.Asset == "MHatWide");
                // An avatar item changes hands in all its forms, one for each figure.
                var hats = Quib.Content.Avatars.Wardrobe.Items.Where(item => item.Match == hat.Match).Select(item => item.Id).ToArray();
                player.SignIn("Yarrow");
                // A coin and a hat that may be traded, as a trade would have brought them.
                player.GrantTradable("Yarrow", [coin.Id, .. hats]);
                player.StartAPrivateTradeWithTheFriend();
                Assert.NotEmpty(CreateDialog.model!.PartnerWantedIds);

                // The friend wants a card, yet the gameplay and avatar tabs list the player's own items without a filter touched:
                // their filters have no wanted box to turn off.
                player.Click("OfferHeading");
                foreach (
                    var (tab, item) in new[] { (CollectionTradePanel.Tabs.Gameplay, coin.Id), (CollectionTradePanel.Tabs.Avatars, hat.Id) }
                )
                {
                    player.ShowTheOwnTab(tab);
                    var tile = TradeSteps.CollectionTile(card => card.ArchetypeID == new ArchetypeID(item));
                    player.WaitUntil(() => tile.Candidates().Any());
                    Assert.False(player.Sees(L.LT(TradeTexts.WantedEmpty)!));
                    player.DoubleClick(tile);
                    player.WaitUntil(() => CreateTradeModel.Counts(CreateDialog.model!.OfferStacks).GetValueOrDefault(item) == 1);
                    player.WaitForThePictures();
                    player.Screenshot($"create-private-offer-{tab.ToString().ToLowerInvariant()}");
                }

                // One of the friend's tagged cards is asked for, and the lot goes to them with both items on the offer.
                player.AskForTheFirstCardShown();
                player.WaitUntil(() => CreateDialog.doneButton.IsEnabled);
                player.Click("Done");
                player.AcknowledgeThePosting();
                player.Click("MyTradesTab");
                player.WaitUntil(() => Rows(MainPanel.MyTradesTabPanel) == 1);
                var posted = MainPanel.MyTradesTabPanel.DataSource.RenderData[0].GetOne<TradeLotData>().lot!;
                Assert.Equal(TradeSeeds.Friend.Id, posted.LockedBy);
                Assert.Equal(hats.Append(coin.Id).Order(), TradeUtil.ConcatenateItems(posted.Items).Keys.Order());
            },
            TradeScreens
        );

    /// <summary>From the landing page: opens the private tab of the trade screen and counters the friend's lot, up to the dialog.</summary>
    private static void CounterTheFriendsLot(Player player)
    {
        player.OpenTheTradeScreen();
        player.Click("PrivateTab");
        player.WaitUntil(() => Rows(MainPanel.PrivateTradeTabPanel) == 1);
        player.OpenTheFriendsLot();
        player.Click(Target.Inside("InspectLot", "Counter"));
        player.WaitUntilShown("CreateTrade");
    }

    /// <summary>
    /// A click on the offer brings the pointer there, beside the player's own collection, where every free copy is shown.
    /// </summary>
    private static void TurnToTheOffer(Player player)
    {
        player.Click(Target.With<FuiClickBehaviour>(click => click == CreateDialog.offerPanel.PanelClick));
        player.WaitUntil(() =>
            CreateDialog.PointerPosition == PointerPositions.Right && CreateDialog.OwnedCollectionPanel is { SceneObject.ActiveSelf: true }
        );
        player.ShowEveryFreeCopy();
    }
}
