/*
 * Sets the contract between a game's social screens and the provider that talks to the server.
 * ISocialProvider ties the two smaller interfaces together: its lists hold users and invitations,
 * its requests take them as arguments and its events hand them out. KeshSocialProvider implements
 * it and leaves the concrete types to the game.
 */
namespace fhw.core.social;

/// <summary>A player as a social provider knows them.</summary>
public interface ISocialUser<out TStatus>
{
    /// <summary>
    /// Identifies the player: KeshSocialProvider matches server messages to users by this, not by
    /// object.
    /// </summary>
    AccountID AccountID { get; }
    TStatus CurrentStatus { get; }
}

/// <summary>An invitation to become friends that someone has sent to the signed-in player.</summary>
public interface ISocialFriendInvite<out TUser>
{
    TUser Inviter { get; }
    TUser Invitee { get; }
}

/// <summary>The signed-in player's friends, blocked players and invitations, and the requests that change them.</summary>
public interface ISocialProvider<TStatus, TUser, TFriendInvite>
    where TUser : ISocialUser<TStatus>
    where TFriendInvite : ISocialFriendInvite<TUser>
{
    /// <summary>
    /// Check this before reading the lists, which may be null until loading has ended.
    /// </summary>
    bool Initialized { get; }
    TUser? Self { get; }
    List<TUser>? Friends { get; }
    List<TFriendInvite>? IncomingFriendInvites { get; }
    List<TUser>? BlockedUsers { get; }

    /// <summary>
    /// In this and the other requests, onSuccess means the expected answer came, onFailure that the
    /// server refused, and onError that the session itself failed.
    /// </summary>
    void SetSelfStatus(TStatus status, Action? onSuccess = null, Action? onFailure = null, Action<ErrorInfo>? onError = null);
    void AcceptIncomingFriendInvite(
        TFriendInvite invite,
        Action? onSuccess = null,
        Action? onFailure = null,
        Action<ErrorInfo>? onError = null
    );
    void RejectIncomingFriendInvite(
        TFriendInvite invite,
        Action? onSuccess = null,
        Action? onFailure = null,
        Action<ErrorInfo>? onError = null
    );
    void SendOutgoingFriendInvite(
        string displayName,
        Action? onSuccess = null,
        Action? onFailure = null,
        Action<ErrorInfo>? onError = null
    );
    void RemoveFriend(TUser friend, Action? onSuccess = null, Action? onFailure = null, Action<ErrorInfo>? onError = null);
    void BlockUser(TUser user, Action? onSuccess = null, Action? onFailure = null, Action<ErrorInfo>? onError = null);
    void UnblockUser(TUser user, Action? onSuccess = null, Action? onFailure = null, Action<ErrorInfo>? onError = null);

    /// <summary>
    /// Can be raised more than once, as each completed loading raises it.
    /// </summary>
    event Action OnInitialized;
    event Action<TStatus> OnSelfStatusChanged;
    event Action<TUser> OnFriendAdded;
    event Action<TUser> OnFriendRemoved;
    event Action<TUser> OnFriendStatusChanged;
    event Action<TFriendInvite> OnIncomingFriendInviteAdded;
    event Action<TFriendInvite> OnIncomingFriendInviteRemoved;
    event Action<TUser> OnBlockedUserAdded;
    event Action<TUser> OnBlockedUserRemoved;
}
