using fhw.core.social.messages.incoming;
using jux.socialv2;
using Quib.Journeys.Tournaments;
using Quib.LocalServer.Wire;

namespace Quib.Journeys.Social;

/// <summary>
/// The inbox of the social panel: what waited at sign-in is listed without popping up, and viewing a row opens and removes it.
/// </summary>
public sealed partial class InboxJourneys
{
    /// <summary>A tradable copy of a card, as a notification of the server lists it.</summary>
    private static object item(Guid card) =>
        new
        {
            itemID = Guid.NewGuid(),
            archetypeID = card,
            isTradable = true,
        };

    /// <summary>A finished trade of one copy of the card for another of it, as the server notifies it.</summary>
    private static Message traded(Guid lot, Guid card) =>
        new(
            "TradeCompleted",
            new
            {
                lotID = lot,
                received = new[] { item(card) },
                given = new[] { item(card) },
            }
        );

    /// <summary>Rook signs in on a server of its own; its account, and the card that the trades of the notifications move.</summary>
    private static (Quib.LocalServer.Server Server, Guid Account, Guid Card) signInWithACardToTrade(Player player)
    {
        var server = player.Stage.StartServer();
        player.SignIn("Rook");
        var account = Guid.Parse(UserModel.User()!.Account!.AccountID.ToString());
        return (server, account, server.Catalog.Cards[0].Id);
    }

    [Fact]
    public void A_notification_waiting_at_sign_in_is_only_listed_and_viewing_its_row_opens_it_and_takes_it_away() =>
        Journey.Play(
            player =>
            {
                var server = player.Stage.StartServer();
                var (first, second) = (server.Catalog.Cards[0].Id, server.Catalog.Cards[1].Id);
                var waiting = Guid.NewGuid();
                object notice(Guid id, string name, object body) =>
                    new
                    {
                        notificationID = id,
                        notificationType = "Normal",
                        payload = Json.ToText(new Message(name, body)),
                    };
                server.Faults.Answers[NoticeWire.GetNotifications] = new(
                    "NotificationsRequested",
                    new
                    {
                        notificationList = new[]
                        {
                            notice(waiting, "LotCreatedForYou", new { byUserName = "Tobin Quarry" }),
                            notice(
                                Guid.NewGuid(),
                                "TradeCompleted",
                                new
                                {
                                    lotID = Guid.NewGuid(),
                                    received = new[] { item(first) },
                                    given = new[] { item(second) },
                                }
                            ),
                            notice(
                                Guid.NewGuid(),
                                "LotExpired",
                                new
                                {
                                    lot = new
                                    {
                                        id = Guid.NewGuid(),
                                        items = new[] { item(first), item(first) },
                                        cardPrice = new Dictionary<Guid, int> { [second] = 1 },
                                    },
                                }
                            ),
                            notice(Guid.NewGuid(), "ProductsFulfilled", new { items = new[] { item(first) } }),
                        },
                    }
                );
                player.SignIn("Rook");
                player.WaitUntil(() => Notifications.Find() is { Initialized: true, All.Count: 4 });
                player.WaitUntil(() => World.FindComponent<SocialPanelBadgeMediator>()!.badge.ActiveSelf);
                Assert.Null(Finder.FindOrThrow<PopupManagerBehaviour>().CurrentPopup);

                player.OpenSocialPanel();
                // The inbox's tab counts what waits in it.
                var inboxBadge = World.FindComponent<SocialNotificationsBadgeUpdater>()!;
                player.WaitUntil(() => inboxBadge.Label.SceneObject.ActiveInHierarchy && inboxBadge.Label.Text == "4");
                player.Click("Inbox");
                var offer = L.LT("social.notification.LotCreatedForYou")!;
                player.WaitUntilShown(offer);
                var rows = World.FindComponent<SocialNotificationsController>()!.NotificationsList;
                Assert.Equal(
                    [
                        SocialNotificationModel.NotificationType.PrivateTradeOffer,
                        SocialNotificationModel.NotificationType.TradeCompleted,
                        SocialNotificationModel.NotificationType.LotExpired,
                        SocialNotificationModel.NotificationType.ProductsFulfilled,
                    ],
                    rows.Select(row => row.Type)
                );
                Assert.Equal("Tobin Quarry", rows[0].FromText);
                Assert.Equal(2, rows[2].ItemsLost[first]);
                player.Wait(0.5f);
                player.Screenshot("inbox");

                // A private offer names who made it, and the trading post's tab where it waits.
                player.Click(offer);
                var body = player.WaitForText(L.LT("social.inbox.privateoffer.body", "Tobin Quarry")!);
                Assert.Contains(L.LT("trade.tab.private")!, body, StringComparison.Ordinal);
                player.Click("OK");
                player.WaitUntil(() =>
                    server.Log.Requests.Any(request =>
                        request.Name == SocialWire.AcknowledgeNotification && request.Get<Guid>("notificationID") == waiting
                    )
                );

                // A finished trade opens at full size, with what was given and what was got.
                var traded = L.LT("social.notification.TradeCompleted")!;
                player.WaitUntil(() => rows.Count == 3);
                player.Click(traded);
                player.WaitUntil(() => World.FindComponent<InspectTradeHistoryLotDialog>() is { } dialog && dialog.IsActiveAndEnabled);
                player.Wait(0.5f);
                // Each side's one card stands in the middle of its well.
                foreach (var side in World.FindComponents<LargeTradePanel>())
                {
                    var around = side.List.Transform;
                    while (around.SceneObject.FindChild("Background") is null)
                        around = around.Parent!;
                    var well = RayUtil.WidgetScreenRect(around.SceneObject.FindChild("Background")!.Transform);
                    var card = RayUtil.WidgetScreenRect(side.List.CellAt(0)!.Transform);
                    Assert.Equal(well.Center.X, card.Center.X, 0.05f * well.Width);
                    Assert.Equal(well.Center.Y, card.Center.Y, 0.05f * well.Height);
                }
                player.Screenshot("inbox-trade");
                player.Press(Key.Escape);
                player.WaitUntil(() => World.FindComponent<InspectTradeHistoryLotDialog>() is null);

                // What a delivery brought shows in the products dialog.
                player.WaitUntil(() => rows.Count == 2);
                player.Click(L.LT("social.notification.ProductsFulfilled")!);
                player.WaitForText(L.LT("shop.received.title")!);
                player.Screenshot("inbox-products");
                player.Click(L.LT(ProductsDialog.ConfirmKey)!);

                player.WaitUntil(() => rows.Count == 1);
                player.Click(L.LT("social.notification.LotExpired")!);
                player.WaitUntil(() => World.FindComponent<InspectTradeHistoryLotDialog>() is { } dialog && dialog.IsActiveAndEnabled);
                player.Press(Key.Escape);

                player.WaitUntilShown(L.LT("social.notifications.empty")!);
                Assert.Empty(Notifications.Find().All);
                player.WaitUntil(() => !World.FindComponent<SocialPanelBadgeMediator>()!.badge.ActiveSelf);
                player.WaitUntil(() => !inboxBadge.Label.SceneObject.ActiveInHierarchy);

                // A private offer made while the player is about pops up at once, and is listed until viewed.
                var account = Guid.Parse(UserModel.User()!.Account!.AccountID.ToString());
                server.Deliver(account, new Message("LotCreatedForYou", new { byUserName = "Marsh Ellery" }));
                player.WaitForText(L.LT("social.inbox.privateoffer.title", "Marsh Ellery")!);
                player.Screenshot("private-offer");
                player.Click("OK");
                player.WaitUntilShown(offer);
                Assert.Single(rows);
            },
            new JourneyOptions { ScreenFolder = "social" }
        );

    [Fact]
    public void A_delivery_that_came_while_no_screen_took_it_up_joins_the_collection_when_its_row_is_viewed() =>
        Journey.Play(
            player =>
            {
                var (server, account, _) = signInWithACardToTrade(player);
                var booster = new ArchetypeID(server.Catalog.Products.OfType<Quib.Content.Products.Pack>().First().Id);
                var before = CollectionModel.Instance.OwnedCount(booster);
                // Delivered while the player is on the landing page, which takes up no deliveries: it waits in the inbox.
                server.Change(() =>
                {
                    var items = server.Service<Quib.LocalServer.Collection.Inventory>().Grant(account, [(Guid)booster], tradable: false);
                    server.Service<Quib.LocalServer.Collection.Notifications>().Deliver(account, new("ProductsFulfilled", new { items }));
                });
                player.WaitUntil(() => Notifications.Find().All.Count == 1, seconds: 20f);
                player.OpenSocialPanel();
                player.Click("Inbox");
                player.Click(L.LT("social.notification.ProductsFulfilled")!);
                player.WaitForText(L.LT("shop.received.title")!);
                player.Click(L.LT(ProductsDialog.ConfirmKey)!);
                player.WaitUntilShown(L.LT("social.notifications.empty")!);
                Assert.Equal(before + 1, CollectionModel.Instance.OwnedCount(booster));
            },
            new JourneyOptions { ScreenFolder = "social" }
        );

    [Fact]
    public void Two_deliveries_of_boosters_to_fill_that_no_screen_took_up_both_join_the_collection_and_the_choice_from_one_row() =>
        Journey.Play(
            player =>
            {
                var (server, account, _) = signInWithACardToTrade(player);
                var pack = server.Catalog.Products.OfType<Quib.Content.Products.Pack>().First();
                var booster = new ArchetypeID(pack.Id);
                var before = CollectionModel.Instance.OwnedCount(booster);
                // Two codes claimed apart while the player stands on the landing page, which takes up no deliveries.
                for (var code = 0; code < 2; code++)
                {
                    server.Change(() =>
                    {
                        var items = server
                            .Service<Quib.LocalServer.Collection.Inventory>()
                            .Grant(account, [pack.Id], tradable: false)
                            .Select(item =>
                                Quib.LocalServer.Commerce.CodeRedemptionHandlers.Delivered(server.Catalog, item, letsChoose: true)
                            );
                        server
                            .Service<Quib.LocalServer.Collection.Notifications>()
                            .Deliver(account, new("ProductsFulfilled", new { items }));
                    });
                }
                player.WaitUntil(() => Notifications.Find().All.Count == 2, seconds: 20f);
                player.OpenSocialPanel();
                player.Click("Inbox");
                player.Click(L.LT("social.notification.ProductsFulfilled")!);

                // One choice asks for both boosters, and both deliveries' boosters are in the collection to be opened.
                player.WaitUntilShown("Fill your booster");
                var choice = World.FindComponent<jux.shop.BoosterPackChoiceDataSource>()!;
                Assert.Equal((2, before + 2), (choice.Model.count, CollectionModel.Instance.OwnedCount(booster)));
                player.Click("ForAll");
                player.WaitUntil(() => choice.doThisForAll.IsChecked);
                player.Click("Creatures");
                player.WaitUntilShown("ReceivedItems", seconds: 40f);
                player.Click("Confirm");
                player.WaitUntil(() => Notifications.Find().All.Count == 0, seconds: 20f);
                player.WaitUntil(() => CollectionModel.Instance.OwnedCount(booster) == before, seconds: 20f);
            },
            new JourneyOptions { ScreenFolder = "social" }
        );

    [Fact]
    public void A_delivery_viewed_from_the_inbox_that_completes_a_deck_has_the_deck_seen_valid_at_once() =>
        Journey.Play(
            player =>
            {
                var (server, account, _) = signInWithACardToTrade(player);
                var shelf = server.Service<Quib.LocalServer.Decks.DeckShelf>();
                var inventory = server.Service<Quib.LocalServer.Collection.Inventory>();
                // A deck of the player's own in which one basic creature is swapped for another of its set that the player does not own.
                var missing = Guid.Empty;
                server.Change(() =>
                {
                    Quib.Journeys.Match.EndSteps.SaveOwnCopyOfFirstDeck(shelf, account, Quib.Journeys.Match.EndSteps.OwnDeckName);
                    var deck = shelf.Of(account).Single(each => each.DeckName == Quib.Journeys.Match.EndSteps.OwnDeckName);
                    var main = deck.Piles[Quib.Contract.DeckWire.MainPile];
                    var owned = inventory.CountsOf(account).Select(count => count.ArchetypeID).ToHashSet();
                    var names = server.Catalog.Cards.Where(card => main.Contains(card.Id)).Select(card => card.Name).ToHashSet();
                    bool basic(Quib.Content.Cards.Card card) =>
                        Quib.Content.Cards.CardFilters.Accepts(Quib.Content.Cards.CardFilter.Basic, card)
                        && card.Rarity is not (Quib.enums.Rarities.Uzo or Quib.enums.Rarities.RareKelvoss);
                    var (replaced, unowned) = server
                        .Catalog.Cards.Where(card => main.Contains(card.Id) && basic(card))
                        .SelectMany(card =>
                            server
                                .Catalog.Cards.Where(other =>
                                    other.Set == card.Set && basic(other) && !owned.Contains(other.Id) && !names.Contains(other.Name)
                                )
                                .Select(other => (card.Id, other.Id))
                        )
                        .First();
                    missing = unowned;
                    var index = Array.IndexOf(main, replaced);
                    var piles = new Dictionary<string, Guid[]>(deck.Piles)
                    {
                        [Quib.Contract.DeckWire.MainPile] = [.. main[..index], missing, .. main[(index + 1)..]],
                    };
                    shelf.Save(account, deck with { Piles = piles });
                });
                DeckModel.Refresh();
                player.WaitUntil(() => DeckModel.Decks.Any(deck => deck.Name == Quib.Journeys.Match.EndSteps.OwnDeckName));
                var validation = Finder.FindOrThrow<DeckValidationManager>();
                DeckValidationModel? model() =>
                    validation.ModelOf(DeckModel.Decks.Single(deck => deck.Name == Quib.Journeys.Match.EndSteps.OwnDeckName));
                // The client judges the deck it does not own whole valid in no competitive format.
                bool competitive() =>
                    model() is { } judged
                    && (
                        judged.IsValidModifiedDeck || judged.IsValidUnlimitedDeck || judged.IsValidExpandedDeck || judged.IsValidLegacyDeck
                    );
                validation.Validate();
                player.WaitUntil(() => model() is not null && !competitive(), seconds: 20f);

                // The card comes while the player stands on the landing page, which takes up no deliveries, and is viewed from the inbox.
                server.Change(() =>
                {
                    var items = inventory.Grant(account, [missing], tradable: false);
                    server.Service<Quib.LocalServer.Collection.Notifications>().Deliver(account, new("ProductsFulfilled", new { items }));
                });
                player.WaitUntil(() => Notifications.Find().All.Count == 1, seconds: 20f);
                player.OpenSocialPanel();
                player.Click("Inbox");
                player.Click(L.LT("social.notification.ProductsFulfilled")!);
                player.WaitUntil(competitive, seconds: 20f);
            },
            new JourneyOptions { ScreenFolder = "social" }
        );

    [Fact]
    public void Clear_all_empties_the_inbox_and_tells_the_server() =>
        Journey.Play(
            player =>
            {
                var (server, account, card) = signInWithACardToTrade(player);
                // Finished trades wait in the inbox away from the trade screen.
                server.Deliver(account, traded(Guid.NewGuid(), card), traded(Guid.NewGuid(), card));
                player.WaitUntil(() => Notifications.Find() is { Initialized: true, All.Count: 2 });
                player.OpenSocialPanel();
                player.Click("Inbox");
                player.WaitUntilShown(L.LT("social.notification.TradeCompleted")!);

                player.Click("ClearAll");
                player.WaitUntilShown(L.LT("social.notifications.empty")!);
                Assert.Empty(Notifications.Find().All);
                player.WaitUntilGone("ClearAll");
                // The note under the bell breaks about halfway, rather than leaving its last word alone on the second line.
                var note = World.FindComponent<SocialNotificationsDataSource>()!.emptyList.GetComponentInChildren<JuxFTPTextArea>()!;
                var oneLine = note.GetTextSizeWithin(note.Text, 0f);
                Assert.InRange(note.TextSize.Y, 1.5f * oneLine.Y, 2.5f * oneLine.Y);
                Assert.InRange(note.WidestLine, 0.4f * oneLine.X, 0.65f * oneLine.X);
                player.Wait(0.5f);
                player.Screenshot("inbox-empty");
                player.WaitUntil(() => server.Log.Requests.Any(request => request.Name == SocialWire.AcknowledgeAllNotifications));
            },
            new JourneyOptions { ScreenFolder = "social" }
        );

    [Fact]
    public void Tournament_standings_pop_up_when_pushed_and_wait_in_the_inbox_when_they_came_while_the_player_was_away() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.WaitUntilShown("Light your lantern");
                var server = player.Stage.Server;
                var account = Guid.Parse(UserModel.User()!.Account!.AccountID.ToString());
                void finish(int cup) => server.Deliver(account, FinishedBrackets.WonAgainst(account, "Wren", cup, Rivals, server.Texts));

                // Pushed while the player is about: the final standings pop up at once, and closing them lets the notice go.
                finish(0);
                player.WaitUntilShown("Results", seconds: 20f);
                player.WaitUntil(() => World.FindComponent<TournamentFinalStandingsView>() is { Message: not null });
                player.Wait(0.5f);
                player.Screenshot("standings-pushed");
                player.Click(Target.Inside("Results", "OK"));
                player.WaitUntilGone("Results");
                player.WaitUntil(() => Notifications.Find().All.Count == 0, seconds: 10f);

                // Ended while the player was away: at the next sign-in it is only listed, and its row opens the same standings.
                new LogoutCommand().Execute();
                finish(1);
                player.Launch();
                player.SubmitCredentials("Wren");
                player.WaitUntil(() => Notifications.Find() is { Initialized: true, All.Count: 1 }, seconds: 30f);
                player.Wait(1f);
                Assert.False(player.Sees("Results"));
                player.OpenSocialPanel();
                player.Click("Inbox");
                var row = L.LT("social.notification.TournamentCompleted")!;
                player.WaitUntilShown(row);
                Assert.Equal(
                    SocialNotificationModel.NotificationType.TournamentCompleted,
                    Assert.Single(World.FindComponent<SocialNotificationsController>()!.NotificationsList).Type
                );
                player.Wait(0.5f);
                player.Screenshot("inbox-standings");
                player.Click(row);
                player.WaitUntilShown("Results", seconds: 20f);
                player.Wait(0.5f);
                player.Screenshot("inbox-standings-view");
                player.Click(Target.Inside("Results", "OK"));
                player.WaitUntilGone("Results");
                player.WaitUntilShown(L.LT("social.notifications.empty")!);
                Assert.Empty(Notifications.Find().All);
            },
            new JourneyOptions { ScreenFolder = "social" }
        );

    private static readonly string[] Rivals =
    [
        "Tobin Quarry",
        "Marsh Ellery",
        "Ada Fenwick",
        "Corin Vale",
        "Ilse Marrow",
        "Pell Hart",
        "Juno Reed",
    ];
}
