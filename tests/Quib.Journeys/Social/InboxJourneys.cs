using jux.socialv2;
using Quib.LocalServer.Wire;

namespace Quib.Journeys.Social;

/// <summary>The inbox of the social panel: what waited at sign-in is listed without popping up, and viewing a row opens and removes it.</summary>
public sealed class InboxJourneys
{
    [Fact]
    public void A_notification_waiting_at_sign_in_is_only_listed_and_viewing_its_row_opens_it_and_takes_it_away() =>
        Journey.Play(
            player =>
            {
                var server = player.Stage.StartServer();
                var waiting = Guid.NewGuid();
                server.Faults.Answers[NoticeWire.GetNotifications] = new(
                    "NotificationsRequested",
                    new
                    {
                        notificationList = new[]
                        {
                            new
                            {
                                notificationID = waiting,
                                notificationType = "Normal",
                                payload = Json.ToText(new Message("LotCreatedForYou", new { byUserName = "Tobin Quarry" })),
                            },
                        },
                    }
                );
                player.SignIn("Rook");
                player.WaitUntil(() => Notifications.Find() is { Initialized: true, All.Count: 1 });
                player.WaitUntil(() => World.FindComponent<SocialPanelBadgeMediator>()!.badge.ActiveSelf);
                Assert.Null(Finder.FindOrThrow<PopupManagerBehaviour>().CurrentPopup);

                player.OpenSocialPanel();
                player.Click("Inbox");
                var title = L.LT("social.notification.LotCreatedForYou")!;
                player.WaitUntilShown(title);
                player.Screenshot("inbox");
                player.Click(title);
                player.WaitForText(L.LT("social.notification.LotCreatedForYou.body")!);
                player.Click("OK");
                player.WaitUntilShown(L.LT("social.notifications.empty")!);
                Assert.Empty(Notifications.Find().All);
                player.WaitUntil(() =>
                    server.Log.Requests.Any(request =>
                        request.Name == SocialWire.AcknowledgeNotification && request.Get<Guid>("notificationID") == waiting
                    )
                );
                player.WaitUntil(() => !World.FindComponent<SocialPanelBadgeMediator>()!.badge.ActiveSelf);
            },
            new JourneyOptions { ScreenFolder = "social" }
        );
}
