/*
 * Applies news about friends, invitations and blocks to the client's social state. Most commands
 * look a player up by account, change the list that holds them, and pass along the generators
 * whose panels show that list; several then refresh presence. The roster command instead replaces
 * two lists whole and regenerates everything. An invitation that the player received stands in
 * InvitesList, while one that they sent stands in FriendsList with the status Invited, so commands
 * that end a relationship may have to look in both.
 */
using fhw.core.social.messages.incoming;

namespace jux.socialv2;

/// <summary>Replaces the friends and the blocked players. Invitations stay.</summary>
[method: MessageCommandConstructor]
public sealed class FriendRosterCommand(FriendRoster message) : SocialCommand
{
    protected override IEnumerator execute()
    {
        // A message without a roster counts as an empty one, so both lists end up empty instead of
        // keeping old entries.
        var roster = message.Roster ?? [];
        // Entries of another status than these three land in neither list: a roster of Friends,
        // Invited, Blocking and Removed gives two friends and one blocked player.
        social.FriendsList.List = [.. roster.Where(entry => entry.Status is FriendListStatus.Invited or FriendListStatus.Friends)];
        social.BlockedList.List = [.. roster.Where(entry => entry.Status == FriendListStatus.Blocking)];
        // No generator took part in these assignments, unlike the single additions and removals
        // elsewhere, so the panels have to be rebuilt from the new lists.
        social.RegenerateAll();
        yield break;
    }
}

/// <summary>Lists a new friend, or confirms an invitation that the player sent.</summary>
[method: MessageCommandConstructor]
public sealed class FriendAddedCommand(FriendAdded message) : SocialCommand
{
    protected override IEnumerator execute()
    {
        var friend = message.Friend;
        // Asked before the lists change, so the test sees how the player stood before this
        // message.
        if (friend.Status == FriendListStatus.Invited && !social.IsFriend(friend))
            StandardDialog.DefaultDialog(L.LT("social.invited.title"), L.LT("social.invited.body"));
        social.FriendsList.AddOrUpdate(friend, friendsGenerator);
        // The friend may be someone whose invitation was waiting here; once they are listed as a
        // friend, it must not be offered any more.
        social.InvitesList.Remove(friend, friendsGenerator, socialGenerator);
        refreshPresence();
        yield break;
    }
}

/// <summary>Moves a player to the blocked list from wherever the client knows them.</summary>
[method: MessageCommandConstructor]
public sealed class FriendBlockedCommand(FriendBlocked message) : SocialCommand
{
    protected override IEnumerator execute()
    {
        var account = message.AccountID;
        var entry = social.FriendsList.FindByAccountId(account) ?? social.InvitesList.FindByAccountId(account);
        if (entry is not null)
        {
            // The entry found is itself moved to the blocked list, so it keeps its name and only
            // its status changes.
            entry.Status = FriendListStatus.Blocking;
            social.FriendsList.Remove(entry, friendsGenerator);
            social.InvitesList.Remove(entry, friendsGenerator, socialGenerator);
        }
        else if ((social.FindRoomMember(account) ?? findSender(account)) is { } user)
            entry = FriendRosterEntry.Of(user, FriendListStatus.Blocking);
        else
            yield break;

        // The message holds just an account, so a name has to come from a list, a room member or
        // the sender of a held line. An account found in none of them ended the command above, and
        // nothing is listed.
        social.BlockedList.Add(entry, friendsGenerator);
        refreshPresence();
    }

    /// <summary>
    /// Searches the held lines of every room, which still name a sender who is no longer among the
    /// members. A line without a user is passed over.
    /// </summary>
    private ChatUserInfo? findSender(AccountID account) =>
        social.RoomMessages.Values.SelectMany(lines => lines).FirstOrDefault(line => line.User?.AccountID == account)?.User;
}

/// <summary>Takes a player off the blocked list.</summary>
[method: MessageCommandConstructor]
public sealed class FriendUnblockedCommand(FriendUnblocked message) : SocialCommand
{
    protected override IEnumerator execute()
    {
        // An account that is not listed as blocked changes nothing, so the refresh is skipped too.
        if (social.BlockedList.FindByAccountId(message.AccountID) is not { } entry)
            yield break;
        social.BlockedList.Remove(entry, friendsGenerator);
        refreshPresence();
    }
}

/// <summary>Drops a declined invitation, whichever side sent it.</summary>
[method: MessageCommandConstructor]
public sealed class FriendDeclinedCommand(FriendDeclined message) : SocialCommand
{
    protected override IEnumerator execute()
    {
        // DeclineFriendInvitationCommand runs this command itself with a Friend that has only its
        // AccountID set, so nothing else of it may be read here. A second run for the same account
        // finds neither entry and changes no list.
        if (social.InvitesList.FindByAccountId(message.Friend.AccountID) is { } received)
            social.InvitesList.Remove(received, friendsGenerator, socialGenerator);
        if (social.FriendsList.FindByAccountId(message.Friend.AccountID) is { } sent)
            social.FriendsList.Remove(sent, friendsGenerator);
        refreshPresence();
        yield break;
    }
}

/// <summary>Drops a former friend, and any invitation of theirs.</summary>
[method: MessageCommandConstructor]
public sealed class FriendRemovedCommand(FriendRemoved message) : SocialCommand
{
    protected override IEnumerator execute()
    {
        if (social.FriendsList.FindByAccountId(message.AccountID) is { } friend)
        {
            social.FriendsList.Remove(friend, friendsGenerator);
            refreshPresence();
        }
        // Stands apart from the test above, so an invitation goes even when its sender was not
        // listed as a friend.
        if (social.InvitesList.FindByAccountId(message.AccountID) is { } invite)
            social.InvitesList.Remove(invite, friendsGenerator, socialGenerator);
        yield break;
    }
}

/// <summary>Notes what a friend is doing now.</summary>
[method: MessageCommandConstructor]
public sealed class FriendPresenceCommand(FriendPresence message) : SocialCommand
{
    protected override IEnumerator execute()
    {
        if (social.FriendsList.FindByAccountId(message.AccountID) is { } friend)
            social.FriendsList.ChangePresence(friend, message.Presence, friendsGenerator);
        yield break;
    }
}

/// <summary>Tells the player why a friend request failed.</summary>
[method: MessageCommandConstructor]
public sealed class FriendErrorCommand(FriendError message) : Command
{
    protected override IEnumerator execute()
    {
        StandardDialog.DefaultDialog(L.LT("social.error.title"), message.Message.DisplayText);
        yield break;
    }
}

/// <summary>Lists an invitation once, for a player who may have friends. A notification consumer runs it.</summary>
public sealed class FriendInvitationCommand(FriendInvitation message) : SocialCommand
{
    protected override IEnumerator execute()
    {
        // A repeated invitation from an account already listed is ignored. The message is handed
        // over beside the entry so that the notice can be consumed when the invitation goes.
        if (new ChatPermissionData().CanHaveFriends && social.InvitesList.FindByAccountId(message.Friend.AccountID) is null)
            social.InvitesList.Add(
                FriendRosterEntry.Of(message.Friend, FriendListStatus.NoRelationship),
                new(message),
                friendsGenerator,
                socialGenerator
            );
        yield break;
    }
}
