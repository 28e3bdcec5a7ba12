using fhw.core.social.messages.incoming;
using jux.playmat;

namespace Quib.Client.Tests.playmat.root;

/// <summary>A friend invitation that reaches the match waits for the end of the game to have played.</summary>
public sealed class PlaymatNotificationTests : MatchSceneFixture
{
    private static readonly AccountID Inviter = new(new Guid("00000000-0000-4000-8000-0000000011fe"));

    [Fact]
    public void An_invitation_during_play_is_held_until_the_end_of_the_game()
    {
        var viewed = Deliver();
        Step(5);

        Assert.False(viewed());
        Assert.Null(Finder.FindOrThrow<SocialProvider>().InvitesList.FindByAccountId(Inviter));
    }

    [Fact]
    public void A_match_scene_without_an_end_of_game_takes_an_invitation_up_at_once()
    {
        Scene.GetComponent<PlaymatNotificationConsumer>()!.Destroy();
        PlaymatProvider.Find().view.EndOfGameModule = null;
        // A fresh consumer reads the view when it starts.
        Scene.AddComponent<PlaymatNotificationConsumer>().NotificationType = nameof(FriendInvitation);
        Step();
        var viewed = Deliver();
        Step(5);

        Assert.True(viewed());
    }

    /// <summary>Puts one invitation in the inbox and says whether it has been viewed.</summary>
    private Func<bool> Deliver()
    {
        var invitation = new Notification(
            new NotificationID(Guid.NewGuid()),
            NotificationTypes.Normal,
            """{"name":"FriendInvitation","value":{"friend":{"accountID":"00000000-0000-4000-8000-0000000011fe","displayName":"Ash"}}}"""
        );
        Finder.FindOrThrow<Notifications>().SetSource(new Inbox([invitation]));
        // The viewed marks are kept by the game's source, which needs no answer from the server for them.
        var marks = new GameNotificationsSource(Managers.GetComponent<SessionProvider>() ?? Managers.AddComponent<SessionProvider>());
        Finder.FindOrThrow<QuibViewedNotifications>().SetSource(marks);
        return () => marks.ViewedContains(invitation.NotificationID);
    }

    /// <summary>An inbox that has arrived with the given notifications.</summary>
    private sealed class Inbox(List<Notification> held) : INotificationsSource
    {
        public bool Initialized => true;
        public bool Failed => false;
        public IReadOnlyList<Notification> All => held;
        public ulong Version { get; private set; } = 1;

        public void Acknowledge(Notification notification)
        {
            if (held.Remove(notification))
                Version++;
        }

        public void AcknowledgeAll()
        {
            held.Clear();
            Version++;
        }

        public void Request() { }
    }
}
