/*
 * Feeds the friends panel with friends, blocked players, invitations, lobby members and the state
 * of its search and drop-down. Generating fills the lookups from the provider's lists and keeps
 * them in fields, which the other methods then change in place, so a composition must exist before
 * they are called. An invitation touches three components, its lookup, its notice and the
 * drop-down, and has to be added to or removed from them together.
 */
namespace jux.socialv2.generators;

/// <summary>Publishes friends, blocks, invitations and the lobby's members to the friends panel.</summary>
public sealed class FriendsListGenerator : Generator
{
    private FriendsLookup friendsLookup = null!;
    private BlockedLookup blockedLookup = null!;
    private InvitesLookup invitesLookup = null!;
    private UserLookup userLookup = null!;
    private FriendsListDropDownData dropDownData = null!;
    private FriendsSearchTextData searchTextData = null!;
    private InviteNotificationsData notificationData = null!;

    public void AddFriend(FriendRosterEntry entry) => friendsLookup.Add(entry);

    public void AddOrUpdateFriend(FriendRosterEntry entry) => friendsLookup.AddOrUpdate(entry);

    public void RemoveFriend(FriendRosterEntry entry) => friendsLookup.Remove(entry);

    /// <summary>
    /// No entry comes or goes when a presence changes, so marking the lookup dirty is what tells
    /// the views to read it again.
    /// </summary>
    public void ChangeFriendPresence() => friendsLookup.MarkDirty();

    public void BlockFriend(FriendRosterEntry entry) => blockedLookup.Add(entry);

    public void UnblockFriend(FriendRosterEntry entry) => blockedLookup.Remove(entry);

    public void AddMember(ChatUserInfo user) => userLookup.Add(user);

    public void RemoveMember(ChatUserInfo user) => userLookup.Remove(user);

    public void AddInvite(FriendRosterEntry entry, NotificationPayloadData notification)
    {
        invitesLookup.Add(entry);
        // Stored with the inviter's account, by which RemoveInvite finds the notice again.
        notificationData.AddNotification(new(notification, entry.AccountID));
        dropDownData.RefreshDropDownList();
    }

    public void RemoveInvite(FriendRosterEntry entry)
    {
        invitesLookup.Remove(entry);
        // An invitation without a stored notice still leaves the lookup; there is just nothing to
        // consume.
        if (notificationData.GetNotificationByAccountId(entry.AccountID) is { } invite)
            notificationData.ConsumeNotification(invite.Notification.Payload);
        dropDownData.RefreshDropDownList();
    }

    protected override void register() => socialProvider.RegisterGenerator<FriendsListGenerator>(this);

    protected override DataComposition generate() =>
        new(
            friendsLookup = new(socialProvider.FriendsList.List),
            blockedLookup = new(socialProvider.BlockedList.List),
            invitesLookup = new(socialProvider.InvitesList.List),
            dropDownData = new(),
            searchTextData = new(),
            userLookup = new(socialProvider.GetLobbyRoomMembers()),
            notificationData = new(socialProvider.InvitesList.Notifications)
        );
}
