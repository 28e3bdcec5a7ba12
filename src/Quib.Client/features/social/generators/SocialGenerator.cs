/*
 * Feeds the frame of the social panel with its tab, chat mode, unread badges, invitations and
 * notifications. Generating reads the permissions first, because the starting tab depends on them,
 * and keeps the components that later calls change in place. Room changes and unread lines are
 * handled by the base class.
 */
namespace jux.socialv2.generators;

/// <summary>Publishes what the social panel's frame shows: its tab, its badges and the notifications.</summary>
public sealed class SocialGenerator : UnreadCountGenerator
{
    private ChatModeData chatMode = null!;
    private SocialTabData tabData = null!;
    private NotificationListData notificationsData = null!;
    private ChatPermissionData chatPermission = null!;
    private InvitesLookup invitesLookup = null!;
    private ChatStatusData chatBulwark = null!;

    public void UpdateChatMode(ChatMode mode) => chatMode.Mode = mode;

    public void ChangeTab(SocialTabs tab) => tabData.ChangeTab(tab);

    public SocialTabs GetCurrentSocialTab() => tabData.Tab;

    public void AddInvite(FriendRosterEntry entry) => invitesLookup.Add(entry);

    public void RemoveInvite(FriendRosterEntry entry) => invitesLookup.Remove(entry);

    public void SetChatStatus(bool on)
    {
        chatBulwark.SetChatStatus(on);
        // The chat tab cannot stay open once chat is off. Other tabs stay as they are, and turning
        // chat on switches no tab.
        if (!on && tabData.Tab == SocialTabs.chat)
            ChangeTab(SocialTabs.notifications);
    }

    protected override void register() => socialProvider.RegisterGenerator<SocialGenerator>(this);

    protected override DataComposition generate()
    {
        chatPermission = new ChatPermissionData();
        return new(
            unreadMessages = new(socialProvider.UnreadMessages),
            chatMode = new(socialProvider.Mode),
            tabData = new(startingTab(chatPermission)),
            chatPermission,
            currentRoomData = new(socialProvider.GetCurrentRoom()),
            invitesLookup = new(socialProvider.InvitesList.List),
            notificationsData = new NotificationListData(Notifications.Find()),
            chatBulwark = new(socialProvider.ChatStatus)
        );
    }

    private static SocialTabs startingTab(ChatPermissionData permissions)
    {
        // The saved tab is used only if its name parses and the permissions show it: a saved
        // "friends" with ShowFriendsTab false falls through to the notifications, as does an
        // unknown name.
        if (
            Enum.TryParse(GamePrefs.SocialTab.Value, out SocialTabs tab)
            && tab switch
            {
                SocialTabs.friends => permissions.ShowFriendsTab,
                SocialTabs.chat => permissions.ShowChatTab,
                _ => true,
            }
        )
            return tab;

        // The fallback is saved as well, so the refused tab does not come back by itself when the
        // permission does.
        GamePrefs.SocialTab.Set(nameof(SocialTabs.notifications));
        return SocialTabs.notifications;
    }
}
