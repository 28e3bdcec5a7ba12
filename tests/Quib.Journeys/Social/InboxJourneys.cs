/*
 * Drives the social panel's inbox through its ways of filling and emptying: a prepared answer at
 * sign-in, messages delivered to a player who is about, and a message sent after logging out.
 * After a step the tests compare the shown rows with the client's Notifications and, where it
 * matters, with the requests in the server's log. The first test is one long sequence in which the
 * number of rows falls from four to none, so its steps cannot be reordered freely.
 */
using Quib.Journeys.Tournaments;
using Quib.LocalServer.Wire;
using static Quib.Journeys.Social.InboxSteps;
using static Quib.Journeys.Social.SocialSteps;

namespace Quib.Journeys.Social;

/// <summary>
/// The inbox of the social panel: what waited at sign-in is listed without popping up, and viewing a row opens and removes it; Clear
/// all empties it, and a tournament's standings pop up or wait in it.
/// </summary>
public sealed class InboxJourneys
{
    [Fact]
    public void A_notification_waiting_at_sign_in_is_only_listed_and_viewing_its_row_opens_it_and_takes_it_away() =>
        Journey.Play(
            player =>
            {
                // The server is started before the sign-in because its answer to the request for
                // notifications has to be in place when the client asks.
                var server = player.Stage.StartServer();
                var (first, second) = (server.Catalog.Cards[0].Id, server.Catalog.Cards[1].Id);
                // This id is kept because the acknowledgement is looked for under it later; the
                // other notices get ids that nothing asks after.
                var waiting = Guid.NewGuid();
                // Builds one entry of the notification list. The payload is a message turned into
                // JSON text, so it is a string within the answer and not a nested object.
                object notice(Guid id, string name, object body) =>
                    new
                    {
                        notificationID = id,
                        notificationType = "Normal",
                        payload = Json.ToText(new Message(name, body)),
                    };
                // Replaces the server's answer to this request with four notices of different
                // kinds. Their order here is the order in which the rows are expected below.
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
                                    received = new[] { TradableCopy(first) },
                                    given = new[] { TradableCopy(second) },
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
                                        items = new[] { TradableCopy(first), TradableCopy(first) },
                                        cardPrice = new Dictionary<Guid, int> { [second] = 1 },
                                    },
                                }
                            ),
                            notice(Guid.NewGuid(), "ProductsFulfilled", new { items = new[] { TradableCopy(first) } }),
                        },
                    }
                );
                player.SignIn("Rook");
                // Initialized is asked along with the count, so the checks start only once the
                // client has taken in the whole answer.
                player.WaitUntil(() => Notifications.Find() is { Initialized: true, All.Count: 4 });
                player.WaitUntil(() => World.FindComponent<SocialPanelBadgeMediator>()!.badge.ActiveSelf);
                // Checked after the four notices are in and the badge is lit, since before that an
                // absent popup would prove nothing.
                Assert.Null(Finder.FindOrThrow<PopupManagerBehaviour>().CurrentPopup);

                player.OpenSocialPanel();
                // The inbox's tab counts what waits in it.
                var inboxBadge = World.FindComponent<SocialNotificationsBadgeUpdater>()!;
                // The label must be active as well as read 4, because a hidden label can still
                // hold a text.
                player.WaitUntil(() => inboxBadge.Label.SceneObject.ActiveInHierarchy && inboxBadge.Label.Text == "4");
                player.Click("Inbox");
                var offer = L.LT("social.notification.LotCreatedForYou")!;
                player.WaitUntilShown(offer);
                // This reference is kept for the rest of the test, and the later waits on
                // rows.Count rely on the controller changing this same list.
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
                // The expired lot held the first card twice, so its two entries must add up to a
                // count of 2 under one id.
                Assert.Equal(2, rows[2].ItemsLost[first]);
                // Each row's view wears a button's face, which lights up under the pointer anywhere on the row.
                var faces = World
                    .FindComponents<SocialNotificationRenderer>()
                    .Where(shown => shown.SceneObject.ActiveInHierarchy)
                    .Select(shown => shown.SceneObject.FindChild("ViewButton")!.FindChild("Face")!.GetComponent<SpriteWidget>()!)
                    .ToList();
                // One face for each of the four rows; the count also keeps the check that follows
                // from passing on an empty list.
                Assert.Equal(4, faces.Count);
                Assert.All(faces, face => Assert.Equal(Sprites.Button, face.SpriteName));
                player.Hover(offer);
                // Exactly one face may light up: none would mean that hovering the row's text does
                // not reach the button, and more that rows light up together.
                player.WaitUntil(() => faces.Count(face => face.SpriteName == Sprites.Button + Sprites.HoverSuffix) == 1);
                player.Wait(0.5f);
                player.Screenshot("inbox");

                // A private offer names who made it, and the trading post's tab where it waits.
                player.Click(offer);
                var body = player.WaitForText(L.LT("social.inbox.privateoffer.body", "Tobin Quarry")!);
                Assert.Contains(L.LT("trade.tab.private")!, body, StringComparison.Ordinal);
                player.Click("OK");
                // Looks in the server's log for the acknowledgement of this very notice. Matching
                // the request's name alone would also accept one sent for another row.
                player.WaitUntil(() =>
                    server.Log.Requests.Any(request =>
                        request.Name == SocialWire.AcknowledgeNotification && request.Get<Guid>("notificationID") == waiting
                    )
                );

                // A finished trade opens at full size, with what was given and what was got.
                var traded = L.LT("social.notification.TradeCompleted")!;
                // The offer's row has to be gone before the next is clicked, which shows that
                // viewing took it away: four rows become three.
                player.WaitUntil(() => rows.Count == 3);
                player.Click(traded);
                // The dialog may exist before it is enabled, so both are waited for before its
                // label is read.
                player.WaitUntil(() => World.FindComponent<InspectTradeHistoryLotDialog>() is { } dialog && dialog.IsActiveAndEnabled);
                // Under the title, where the other trade dialogs name the partner, stands what became of the trade.
                Assert.Equal(L.LT(TradeTexts.CompletedBody), World.FindComponent<InspectTradeHistoryLotDialog>()!.PartnerLabel.Text);
                player.Wait(0.5f);
                // Each side's one card stands in the middle of its well.
                foreach (var side in World.FindComponents<LargeTradePanel>())
                {
                    // Climbs from the card list to the nearest ancestor that has a child named
                    // Background, which is the well. The parent is taken as present, so a panel
                    // without such a child fails here.
                    var around = side.List.Transform;
                    while (around.SceneObject.FindChild("Background") is null)
                        around = around.Parent!;
                    var well = RayUtil.WidgetScreenRect(around.SceneObject.FindChild("Background")!.Transform);
                    var card = RayUtil.WidgetScreenRect(side.List.CellAt(0)!.Transform);
                    // The two centres may differ by 5 percent of the well's size: in a well 200
                    // wide, the card's centre may be 10 off to either side.
                    Assert.Equal(well.Center.X, card.Center.X, 0.05f * well.Width);
                    Assert.Equal(well.Center.Y, card.Center.Y, 0.05f * well.Height);
                }
                player.Screenshot("inbox-trade");
                player.Press(Key.Escape);
                // The dialog must be gone before going on, because the expired lot opens the same
                // type of dialog later and the old one could be taken for it.
                player.WaitUntil(() => World.FindComponent<InspectTradeHistoryLotDialog>() is null);

                // What a delivery brought shows in the products dialog.
                player.WaitUntil(() => rows.Count == 2);
                player.Click(L.LT("social.notification.ProductsFulfilled")!);
                player.WaitForText(L.LT("shop.received.title")!);
                player.Screenshot("inbox-products");
                player.Click(L.LT(ProductsDialog.ConfirmKey)!);

                // Only the expired lot is left by now, as the offer, the trade and the delivery
                // have been viewed.
                player.WaitUntil(() => rows.Count == 1);
                player.Click(L.LT("social.notification.LotExpired")!);
                player.WaitUntil(() => World.FindComponent<InspectTradeHistoryLotDialog>() is { } dialog && dialog.IsActiveAndEnabled);
                // The dialog is the same as for a finished trade, so this label is what tells the
                // two outcomes apart.
                Assert.Equal(
                    L.LT("social.notification.LotExpired.body"),
                    World.FindComponent<InspectTradeHistoryLotDialog>()!.PartnerLabel.Text
                );
                player.Screenshot("inbox-expired");
                player.Press(Key.Escape);

                player.WaitUntilShown(L.LT("social.notifications.empty")!);
                Assert.Empty(Notifications.Find().All);
                // Both the badge on the panel and the one on the tab must go out once nothing
                // waits, as each is drawn by a component of its own.
                player.WaitUntil(() => !World.FindComponent<SocialPanelBadgeMediator>()!.badge.ActiveSelf);
                player.WaitUntil(() => !inboxBadge.Label.SceneObject.ActiveInHierarchy);

                // A private offer made while the player is about pops up at once, and is listed until viewed.
                var account = Guid.Parse(UserModel.User()!.Account!.AccountID.ToString());
                server.Deliver(account, new Message("LotCreatedForYou", new { byUserName = "Marsh Ellery" }));
                player.WaitForText(L.LT("social.inbox.privateoffer.title", "Marsh Ellery")!);
                player.Screenshot("private-offer");
                player.Click("OK");
                // Closing the popup with OK does not count as viewing the row, so the offer must
                // still be listed, and as the only one.
                player.WaitUntilShown(offer);
                Assert.Single(rows);
            },
            SocialScreens
        );

    [Fact]
    public void Clear_all_empties_the_inbox_and_tells_the_server() =>
        Journey.Play(
            player =>
            {
                var (server, account, card) = SignInWithACardToTrade(player);
                // Finished trades wait in the inbox away from the trade screen.
                server.Deliver(account, Traded(Guid.NewGuid(), card), Traded(Guid.NewGuid(), card));
                player.WaitUntil(() => Notifications.Find() is { Initialized: true, All.Count: 2 });
                player.OpenSocialPanel();
                player.Click("Inbox");
                player.WaitUntilShown(L.LT("social.notification.TradeCompleted")!);

                player.Click("ClearAll");
                player.WaitUntilShown(L.LT("social.notifications.empty")!);
                Assert.Empty(Notifications.Find().All);
                // With nothing left to clear, the button itself has to go.
                player.WaitUntilGone("ClearAll");
                // The note under the bell breaks about halfway, rather than leaving its last word alone on the second line.
                var note = World.FindComponent<SocialNotificationsDataSource>()!.emptyList.GetComponentInChildren<JuxFTPTextArea>()!;
                // Measures the same text with a width of 0, which serves here as its size on one
                // line, so the bounds below follow the font and the language instead of fixed
                // numbers.
                var oneLine = note.GetTextSizeWithin(note.Text, 0f);
                // A height of 1.5 to 2.5 lines means two lines of text.
                Assert.InRange(note.TextSize.Y, 1.5f * oneLine.Y, 2.5f * oneLine.Y);
                // If the text is 400 wide on one line, the wider of its lines must lie between 160
                // and 260. An even break gives about 200, while a lone last word would leave a
                // line well over 260.
                Assert.InRange(note.WidestLine, 0.4f * oneLine.X, 0.65f * oneLine.X);
                player.Wait(0.5f);
                player.Screenshot("inbox-empty");
                // An empty list on screen could be the client's doing alone, so the request to the
                // server is checked as well.
                player.WaitUntil(() => server.Log.Requests.Any(request => request.Name == SocialWire.AcknowledgeAllNotifications));
            },
            SocialScreens
        );

    [Fact]
    public void Tournament_standings_pop_up_when_pushed_and_wait_in_the_inbox_when_they_came_while_the_player_was_away() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.WaitForTheLandingPage();
                var server = player.Stage.Server;
                var account = Guid.Parse(UserModel.User()!.Account!.AccountID.ToString());
                // Sends finished standings that the player has won. The number passed as cup
                // differs between the two calls, so the second notice is not a repeat of the
                // first.
                void finish(int cup) => server.Deliver(account, FinishedBrackets.WonAgainst(account, "Wren", cup, Rivals, server.Texts));

                // Pushed while the player is about: the final standings pop up at once, and closing them lets the notice go.
                finish(0);
                player.WaitUntilShown("Results", seconds: 20f);
                // The window can be shown before its message is set, so the picture waits for
                // both.
                player.WaitUntil(() => World.FindComponent<TournamentFinalStandingsView>() is { Message: not null });
                player.Wait(0.5f);
                player.Screenshot("standings-pushed");
                player.Click(Target.Inside("Results", "OK"));
                player.WaitUntilGone("Results");
                // Nothing was clicked in the inbox here: closing the popup is itself what must
                // take the notice away, unlike a private offer, which stays listed.
                player.WaitUntil(() => Notifications.Find().All.Count == 0, seconds: 10f);

                // Ended while the player was away: at the next sign-in it is only listed, and its row opens the same standings.
                new LogoutCommand().Execute();
                finish(1);
                player.Launch();
                player.SubmitCredentials("Wren");
                player.WaitUntil(() => Notifications.Find() is { Initialized: true, All.Count: 1 }, seconds: 30f);
                // A popup that should not come cannot be waited for, so the test gives it one
                // second after the notice is in and then checks that it is absent.
                player.Wait(1f);
                Assert.False(player.Sees("Results"));
                player.OpenSocialPanel();
                player.Click("Inbox");
                var row = L.LT("social.notification.TournamentCompleted")!;
                player.WaitUntilShown(row);
                // Assert.Single fails on none or on several, so this checks the number of rows and
                // the type of the one row together.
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
                // After the window closes, both the inbox's text and the client's list must be
                // empty, so viewing from the row lets the notice go just as closing the popup did.
                player.WaitUntilGone("Results");
                player.WaitUntilShown(L.LT("social.notifications.empty")!);
                Assert.Empty(Notifications.Find().All);
            },
            SocialScreens
        );

    /// <summary>
    /// Seven names, which together with the player make a field of eight for the finished bracket.
    /// </summary>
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
