/*
 * Checks the handover between inboxes in Notifications.SetSource. Each inbox comes from arrived()
 * already initialized and empty, all of them on one RecordingSession, so a notification dispatched
 * there reaches whichever inboxes still listen.
 */
using Quib.Client.Tests.net;

namespace Quib.Client.Tests.features.social;

/// <summary>
/// Each sign-in gets an inbox of its own; the one that it replaces stops hearing the session and leaves no listener behind.
/// </summary>
public sealed class InboxReplacementTests : ClientFixture
{
    private readonly RecordingSession session;
    private readonly Notifications notifications;

    public InboxReplacementTests()
    {
        session = Managers.AddComponent<RecordingSession>();
        notifications = Managers.AddComponent<Notifications>();
    }

    [Fact]
    public void The_inbox_that_a_new_one_replaces_takes_none_of_the_notifications_that_follow()
    {
        var earlier = arrived();
        var next = arrived();
        notifications.SetSource(earlier);
        notifications.SetSource(next);

        session.DispatchOfflineMessage(gift());

        // Both inboxes were listening to the same session, so the empty earlier one shows that
        // SetSource detached it.
        Assert.Single(next.All);
        Assert.Empty(earlier.All);
        Assert.Same(next, notifications.Source);
    }

    [Fact]
    public void Setting_the_same_inbox_again_keeps_it_listening()
    {
        var inbox = arrived();
        // Were the outgoing inbox detached without regard to its being the incoming one as well,
        // the second call would leave nobody listening.
        notifications.SetSource(inbox);
        notifications.SetSource(inbox);

        session.DispatchOfflineMessage(gift());

        Assert.Single(inbox.All);
    }

    private GameNotificationsSource arrived()
    {
        var inbox = new GameNotificationsSource(session);
        // The inbox counts as initialized once the list it requested has come; an empty list will
        // do.
        inbox.Request();
        session.DispatchOfflineMessage(new NotificationsRequested { NotificationList = [] });
        Assert.True(inbox.Initialized);
        return inbox;
    }

    private static Notification gift() =>
        new(
            new NotificationID(Guid.NewGuid()),
            NotificationTypes.Normal,
            """{"name":"LotCreatedForYou","value":{"byUserName":"Tobin","lotID":"00000000-0000-4000-8000-00000000a001"}}"""
        );
}
