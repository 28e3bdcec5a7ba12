using fhw.core.social.messages.incoming;

namespace jux.socialv2;

/// <summary>Asks for the player's friends and blocks.</summary>
public sealed class RequestFriendRosterCommand() : SocialRequestCommand(SocialRequests.GetFriendRoster());

/// <summary>Invites a player by name.</summary>
public sealed class SendFriendRequestCommand(string displayName) : SocialRequestCommand(SocialRequests.CreateFriendInvitation(displayName));

/// <summary>Accepts an invitation.</summary>
public sealed class AcceptFriendInvitationCommand(AccountID inviter) : SocialRequestCommand(SocialRequests.AcceptFriendInvitation(inviter));

/// <summary>Declines an invitation, which disappears without waiting for the server.</summary>
public sealed class DeclineFriendInvitationCommand(AccountID inviter)
    : SocialRequestCommand(SocialRequests.DeclineFriendInvitation(inviter))
{
    protected override void afterSending() => new FriendDeclinedCommand(new() { Friend = new() { AccountID = inviter } }).Execute();
}

/// <summary>Ends a friendship.</summary>
public sealed class RemoveFriendCommand(AccountID friend) : SocialRequestCommand(SocialRequests.RemoveFriend(friend));

/// <summary>Blocks a player and drops their invitations from the inbox.</summary>
public sealed class BlockFriendCommand(AccountID user) : SocialRequestCommand(SocialRequests.BlockFriend(user))
{
    protected override void afterSending()
    {
        var inbox = Notifications.Find();
        if (!inbox.Initialized)
            return;
        foreach (
            var notification in inbox
                .All.Where(held => held.Payload is FriendInvitation invitation && invitation.Friend.AccountID == user)
                .ToList()
        )
            inbox.Acknowledge(notification);
    }
}

/// <summary>Lifts a block.</summary>
public sealed class UnblockFriendCommand(AccountID user) : SocialRequestCommand(SocialRequests.UnblockFriend(user));
