namespace Quib.Journeys.Social;

/// <summary>An inbox that the server cannot give.</summary>
public sealed class InboxFaultJourneys
{
    /// <summary>
    /// The inbox says that the messages could not be fetched, where it said that nothing was new and asked for them no more; its
    /// button asks again, and what waited on the server, a delivery here, comes.
    /// </summary>
    [Theory]
    [InlineData("en_US")]
    [InlineData("ru_RU")]
    public void An_inbox_that_cannot_be_fetched_says_so_and_asks_again_at_a_click(string locale) =>
        Journey.Play(
            player =>
            {
                var server = player.Stage.Server;
                player.Stage.BreakHandler(NoticeWire.GetNotifications);
                player.SignIn("Rook", inRussian: locale == "ru_RU");
                player.WaitUntil(() => Notifications.Find().Failed);
                var account = (Guid)UserModel.User()!.AccountID!;
                server.Change(() =>
                {
                    var booster = server.Catalog.Products.OfType<Quib.Content.Products.Pack>().First().Id;
                    var items = server.Service<Quib.LocalServer.Collection.Inventory>().Grant(account, [booster], tradable: false);
                    server.Service<Quib.LocalServer.Collection.Notifications>().Deliver(account, new("ProductsFulfilled", new { items }));
                });

                player.OpenSocialPanel();
                player.Click(L.LT("social.tab.notifications")!);
                player.WaitUntilShown(L.LT("social.notifications.failed")!);
                Assert.False(player.Sees(L.LT("social.notifications.empty")!));
                player.Wait(0.6f);
                player.Screenshot($"inbox-failed-{locale}");

                server.Faults.Broken.Clear();
                player.Click(Target.Inside("NotificationsPage", "AskAgain"));
                player.WaitUntilShown(L.LT("social.notification.ProductsFulfilled")!);
                Assert.False(player.Sees(L.LT("social.notifications.failed")!));
                Assert.True(Notifications.Find() is { Initialized: true, Failed: false });
            },
            new JourneyOptions { ScreenFolder = "inbox-failed", TextsAtTheirOwnSize = true }.Sized(1280, 720) with
            {
                Variant = locale,
            }
        );
}
