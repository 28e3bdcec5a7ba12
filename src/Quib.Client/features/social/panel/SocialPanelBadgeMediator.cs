/*
 * Adds up unread lines, invitations and notifications, and shows or hides one badge with that
 * total. The base class tracks the unread data; the other sources are looked up in dataChanged and
 * compared in update with the values last seen. Both routes end in updateBadge, which picks the
 * rooms by chat mode and redraws from current data.
 */
namespace jux.socialv2;

/// <summary>
/// The badge of the social panel's button: the unread lines of the rooms that matter in this mode, the invitations and the
/// notifications. Over the playmat only the match's lines light it.
/// </summary>
public sealed class SocialPanelBadgeMediator : VersionedSubscriber<UnreadMessagesData>
{
    private static readonly RoomType[] menuRooms = [RoomType.Private, RoomType.Active_Tournament, RoomType.Queue_Tournament];
    private static readonly RoomType[] matchRooms = [RoomType.Game];

    [Authored]
    public SceneObject badge = null!;

    [Authored]
    public JuxFTPTextArea label = null!;

    private ChatModeData? chatMode;
    private InvitesLookup? inviteList;
    private ChatPermissionData? chatPermissions;
    private NotificationListData? notifications;
    private ulong cachedChatMode;
    private int cachedNumInvites;
    private ulong cachedNotifications;

    protected override void dataChanged()
    {
        chatMode = Data.TryGetOne<ChatModeData>();
        inviteList = Data.TryGetOne<InvitesLookup>();
        chatPermissions = Data.TryGetOne<ChatPermissionData>();
        notifications = Data.TryGetOne<NotificationListData>();
    }

    protected override void dirtyUpdate() => updateBadge();

    protected override void update()
    {
        base.update();
        if (Model is null)
            return;
        var changed = false;
        if (chatMode is not null && chatMode.Version != cachedChatMode)
            (cachedChatMode, changed) = (chatMode.Version, true);
        // Only the number of invitations is compared, since the badge shows nothing else about
        // them; this cached number is also what updateBadge adds.
        if (inviteList is not null && inviteList.List.Count != cachedNumInvites)
            (cachedNumInvites, changed) = (inviteList.List.Count, true);
        // The two branches exclude each other, so several changes noticed together cause one
        // redraw here.
        if (notifications is not null && notifications.Version != cachedNotifications)
        {
            cachedNotifications = notifications.Version;
            updateBadge();
        }
        else if (changed)
            updateBadge();
    }

    public void updateBadge() => updateBadge(chatMode?.Mode == ChatMode.Playmat ? matchRooms : menuRooms);

    public void updateBadge(RoomType[] rooms)
    {
        if (Model is null || Finder.TryFind<MessageCenterBehaviour>() is not { Initialized: true })
            return;
        var unread = Model.GetUnreadMessagesByRoomType(rooms);
        var count = notifications?.Notifications.Count() ?? 0;
        // With 2 unread lines, 1 invitation and 3 notifications the label reads 6. At zero the
        // label keeps its old text, because every condition below then fails and hides the badge.
        var total = count + unread + cachedNumInvites;
        if (total > 0)
            label.Text = SocialBadgeText.Of(total);
        var menus = chatMode?.Mode != ChatMode.Playmat;
        // Missing permission data counts as not permitted, while a missing chat mode counts as a
        // menu. Notifications need no permission.
        badge.SetActive(
            (chatPermissions?.CanChat == true && unread > 0)
                || (chatPermissions?.CanHaveFriends == true && cachedNumInvites >= 1 && menus)
                || (count >= 1 && menus)
        );
    }
}
