/*
 * Keeps the lists of friends, blocked players, invitations and rooms. The base class finds
 * elements through equals, which compares account or room ids, so a fresh object with the same id
 * matches the held one. The overloads that take generators change the list first and then tell the
 * views; a null generator is skipped, so the lists also work in a scene without those views. The
 * plain overloads and Clear tell no generator.
 */
namespace jux.socialv2;

/// <summary>An ordered list whose elements are told apart by a rule of its own.</summary>
public abstract class SocialList<T>
{
    public List<T> List { get; set; } = [];

    /// <summary>
    /// Appends without looking for a duplicate; callers that need each id once must check first or
    /// use AddOrUpdate.
    /// </summary>
    public void Add(T item) => List.Add(item);

    public void Remove(T item)
    {
        // FindIndex gives -1 when nothing matches, and the pattern then skips the removal. Only
        // the first match goes, so an id that was added twice is still held once.
        if (indexOf(item) is >= 0 and var index)
            List.RemoveAt(index);
    }

    public virtual void Clear() => List.Clear();

    /// <summary>
    /// Decides identity for indexOf, and through it for Remove and AddOrUpdate; the elements' own
    /// Equals plays no part there.
    /// </summary>
    protected abstract bool equals(T x, T y);

    protected int indexOf(T item) => List.FindIndex(held => equals(held, item));
}

/// <summary>A list of players, told apart by account.</summary>
public class AccountSocialList<T> : SocialList<T>
    where T : ChatUserInfo
{
    public T? FindByAccountId(AccountID account) => List.Find(user => user.AccountID == account);

    public void AddOrUpdate(T user)
    {
        // Replaces in place, so a known player keeps their position: with accounts A, B and C
        // held, an update of B lands at index 1 and the order stays.
        if (indexOf(user) is >= 0 and var index)
            List[index] = user;
        else
            Add(user);
    }

    protected override bool equals(T x, T y) => x.AccountID == y.AccountID;
}

/// <summary>A list of rooms, told apart by id.</summary>
public sealed class ChatRoomList : SocialList<ChatRoomInfo>
{
    public ChatRoomInfo? FindByRoomId(string? roomID) => List.Find(room => room.RoomID == roomID);

    public ChatRoomInfo? FindByType(RoomType type) => List.Find(room => room.RoomType == type);

    public void Add(ChatRoomInfo room, ChatRoomGenerator? rooms, SocialGenerator? social)
    {
        // The room is in the list before the generators hear of it, so one that looks it up while
        // joining finds it.
        Add(room);
        rooms?.JoinRoom(room);
        social?.JoinRoom(room);
    }

    public void Remove(ChatRoomInfo room, ChatRoomGenerator? rooms, SocialGenerator? social)
    {
        Remove(room);
        rooms?.LeaveRoom(room);
        social?.LeaveRoom(room);
    }

    protected override bool equals(ChatRoomInfo x, ChatRoomInfo y) => x.RoomID == y.RoomID;
}

/// <summary>The player's friends, and those whom the player has invited.</summary>
public sealed class FriendSocialList : AccountSocialList<FriendRosterEntry>
{
    public void Add(FriendRosterEntry entry, FriendsListGenerator? friends)
    {
        Add(entry);
        friends?.AddFriend(entry);
    }

    public void AddOrUpdate(FriendRosterEntry entry, FriendsListGenerator? friends)
    {
        AddOrUpdate(entry);
        friends?.AddOrUpdateFriend(entry);
    }

    public void ChangePresence(FriendRosterEntry entry, string presence, FriendsListGenerator? friends)
    {
        // Writes to the entry it is given without looking it up, so the caller must pass the
        // object that the list holds, or the list keeps the old presence.
        entry.Presence = presence;
        friends?.ChangeFriendPresence();
    }

    public void Remove(FriendRosterEntry entry, FriendsListGenerator? friends)
    {
        Remove(entry);
        friends?.RemoveFriend(entry);
    }
}

/// <summary>The players whom the player blocks, each once.</summary>
public sealed class BlockedSocialList : AccountSocialList<FriendRosterEntry>
{
    public void Add(FriendRosterEntry entry, FriendsListGenerator? genny)
    {
        // A repeated block returns before the generator is told, so the view does not hear of the
        // same player twice.
        if (indexOf(entry) >= 0)
            return;
        Add(entry);
        genny?.BlockFriend(entry);
    }

    /// <summary>The generator hears of it even when the player was not blocked.</summary>
    public void Remove(FriendRosterEntry entry, FriendsListGenerator? genny)
    {
        Remove(entry);
        genny?.UnblockFriend(entry);
    }
}

/// <summary>The invitations that wait for the player's answer, with the notifications that brought them.</summary>
public sealed class InviteSocialList : AccountSocialList<FriendRosterEntry>
{
    public List<InviteNotification> Notifications { get; } = [];

    public void Add(FriendRosterEntry entry, NotificationPayloadData notification, FriendsListGenerator? friends, SocialGenerator? social)
    {
        Add(entry);
        // The notification is stored beside the entry and tied to it by account alone, which is
        // how Remove finds it again.
        Notifications.Add(new(notification, entry.AccountID));
        friends?.AddInvite(entry, notification);
        social?.AddInvite(entry);
    }

    public void Remove(FriendRosterEntry entry, FriendsListGenerator? friends, SocialGenerator? social)
    {
        Remove(entry);
        Notifications.RemoveAll(invite => invite.AccountID == entry.AccountID);
        friends?.RemoveInvite(entry);
        social?.RemoveInvite(entry);
    }

    public override void Clear()
    {
        // Both lists must be emptied together, or notifications would outlive the invitations they
        // brought.
        base.Clear();
        Notifications.Clear();
    }
}
