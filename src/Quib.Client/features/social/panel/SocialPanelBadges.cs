using System.Globalization;

namespace jux.socialv2;

/// <summary>How the social badges write a count: the number up to nine, a fixed text from ten on.</summary>
public static class SocialBadgeText
{
    public const int Overflow = 10;
    public const string OverflowKey = "social.badge.many";

    public static string Of(int count) => count >= Overflow ? L.LT(OverflowKey) : count.ToString(CultureInfo.CurrentCulture);
}

/// <summary>The badge of the friends tab: the invitations that wait for an answer.</summary>
public sealed class SocialFriendsTabBadge : VersionedSubscriber<InvitesLookup>
{
    [Authored]
    public SceneObject Badge = null!;

    [Authored]
    public JuxFTPTextArea Label = null!;

    protected override void dirtyUpdate()
    {
        var count = Model.List.Count;
        Badge.SetActive(count > 0 && Data.TryGetOne<ChatPermissionData>()?.CanHaveFriends == true);
        Label.Text = SocialBadgeText.Of(count);
    }
}

/// <summary>The badge of the chat tab: the unread lines of every room.</summary>
public sealed class SocialChatTabBadge : VersionedSubscriber<UnreadMessagesData>
{
    [Authored]
    public SceneObject Badge = null!;

    [Authored]
    public JuxFTPTextArea Label = null!;

    protected override void dirtyUpdate()
    {
        var total = Model.TotalUnreadMessages();
        Badge.SetActive(total > 0);
        if (total >= 1)
            Label.Text = SocialBadgeText.Of(total);
    }
}

/// <summary>The badge of the notifications tab: how many notifications wait in the inbox.</summary>
public sealed class SocialNotificationsBadgeUpdater : VersionedSubscriber<NotificationListData>
{
    /// <summary>The badge's animator shows the badge while this is true.</summary>
    public const string BadgeParameter = "hasNotifications";

    [Authored]
    public Animator Badge = null!;

    [Authored]
    public JuxFTPTextArea Label = null!;

    private int notificationsCount;

    protected override void dirtyUpdate()
    {
        notificationsCount = Model.Notifications.Count();
        Badge.SetBool(BadgeParameter, notificationsCount > 0);
        // With none the badge hides, and keeps its last count until it is next shown.
        if (notificationsCount > 0)
            Label.Text = SocialBadgeText.Of(notificationsCount);
    }

    /// <summary>The states of a badge that this updater drives: hidden, and shown.</summary>
    public static AnimatorController Controller(string badgePath) =>
        new AnimatorController()
            .State(new AnimationClip("Hidden").Activate(badgePath, (0f, false)))
            .To("Shown", When.True(BadgeParameter))
            .State(new AnimationClip("Shown").Activate(badgePath, (0f, true)))
            .To("Hidden", When.False(BadgeParameter));
}
