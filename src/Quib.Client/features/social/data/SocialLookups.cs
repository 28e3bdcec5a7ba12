using System.Diagnostics.CodeAnalysis;

namespace jux.socialv2;

/// <summary>A versioned copy of a social list, for views to subscribe to.</summary>
public abstract class SocialLookup<T>(IEnumerable<T>? initial) : VersionedDataComponent
{
    public VersionedList<T> List { get; } = new(initial ?? []);
    public override ulong Version => base.Version + List.Version;

    public void Add(T item) => List.Add(item);

    public void AddOrUpdate(T item)
    {
        if (indexOf(held => equals(held, item)) is >= 0 and var index)
        {
            List[index] = item;
            markDirty();
        }
        else
            Add(item);
    }

    public void Remove(T item)
    {
        if (indexOf(held => equals(held, item)) is >= 0 and var index)
            List.RemoveAt(index);
    }

    public void ChangeRoom(IEnumerable<T>? items) => List.Set(items ?? []);

    public void Clear() => List.Clear();

    public void MarkDirty() => markDirty();

    protected abstract bool equals(T x, T y);

    protected int indexOf(Predicate<T> matches)
    {
        for (var i = 0; i < List.Count; i++)
            if (matches(List[i]))
                return i;
        return -1;
    }
}

/// <summary>Rooms, told apart by id.</summary>
public abstract class RoomLookup(IEnumerable<ChatRoomInfo>? rooms) : SocialLookup<ChatRoomInfo>(rooms)
{
    protected override bool equals(ChatRoomInfo x, ChatRoomInfo y) => x.RoomID == y.RoomID;
}

/// <summary>The rooms that the player may join.</summary>
public sealed class ChatRoomLookup(IEnumerable<ChatRoomInfo>? rooms) : RoomLookup(rooms);

/// <summary>The joined rooms, in joining order.</summary>
public sealed class JoinedRoomsLookup(IEnumerable<ChatRoomInfo>? rooms) : RoomLookup(rooms)
{
    /// <summary>The room's row; the first row for an unknown room.</summary>
    public int GetIndexOfRoomID(string roomID) => Math.Max(0, indexOf(room => room.RoomID == roomID));
}

/// <summary>The lines of the selected room.</summary>
public sealed class MessageLookup(IEnumerable<ChatRoomMessage>? lines) : SocialLookup<ChatRoomMessage>(lines)
{
    public void AddUnderCap(ChatRoomMessage line)
    {
        if (List.Count >= SocialProvider.MAX_MESSAGE_CAP)
            List.RemoveAt(0);
        Add(line);
    }

    protected override bool equals(ChatRoomMessage x, ChatRoomMessage y) =>
        x.User?.AccountID == y.User?.AccountID && x.Message == y.Message;
}

/// <summary>Players, told apart by account.</summary>
public abstract class AccountLookup<T>(IEnumerable<T>? users) : SocialLookup<T>(users)
    where T : ChatUserInfo
{
    protected override bool equals(T x, T y) => x.AccountID == y.AccountID;

    protected bool tryFind(AccountID account, [NotNullWhen(true)] out T? user) =>
        (user = List.FirstOrDefault(held => held.AccountID == account)) is not null;
}

/// <summary>The player's friends.</summary>
public sealed class FriendsLookup(IEnumerable<FriendRosterEntry>? entries) : AccountLookup<FriendRosterEntry>(entries)
{
    public bool GetFriend(AccountID account, [NotNullWhen(true)] out FriendRosterEntry? entry) => tryFind(account, out entry);
}

/// <summary>The players whom the player blocks.</summary>
public sealed class BlockedLookup(IEnumerable<FriendRosterEntry>? entries) : AccountLookup<FriendRosterEntry>(entries)
{
    public bool GetBlocked(AccountID account, [NotNullWhen(true)] out FriendRosterEntry? entry) => tryFind(account, out entry);
}

/// <summary>The invitations that wait for an answer.</summary>
public sealed class InvitesLookup(IEnumerable<FriendRosterEntry>? entries) : AccountLookup<FriendRosterEntry>(entries);

/// <summary>The members of the lobby.</summary>
public sealed class UserLookup(IEnumerable<ChatUserInfo>? users) : AccountLookup<ChatUserInfo>(users);
