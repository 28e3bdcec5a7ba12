using fhw.core.social.messages.incoming;

namespace Quib.Client.Tests.features.social;

/// <summary>The small records of the friends panel: a shown name, and the notifications that came with invitations.</summary>
public sealed class FriendComponentsTests : ClientFixture
{
    [Fact]
    public void A_display_name_holds_the_name_it_was_given()
    {
        var name = new DisplayNameData("Wren Halloway", new AccountID(Guid.NewGuid()));

        Assert.Equal("Wren Halloway", name.DisplayName);
        Assert.Equal(1ul, name.Version);
    }

    [Fact]
    public void The_notification_subscriber_adds_an_invitation_to_the_panels_notifications_once_they_have_arrived()
    {
        var inviter = new AccountID(Guid.NewGuid());
        var notification = new NotificationPayloadData(new FriendInvitation());
        var subscriber = new SocialNotificationSubscriber();
        var provider = new SubscriptionProvider();
        new SceneObject("Friends").With(provider, subscriber).Spawn();
        Step();

        // Before the panel's data comes there is nothing to add to, and nothing breaks.
        subscriber.AddNotification(notification, inviter);

        var invites = new InviteNotificationsData([]);
        provider.SetData(new DataComposition(invites));
        Step();
        var before = invites.Version;
        subscriber.AddNotification(notification, inviter);

        Assert.Same(notification, invites.GetNotificationByAccountId(inviter)?.Notification);
        Assert.True(invites.Version > before);
    }
}
