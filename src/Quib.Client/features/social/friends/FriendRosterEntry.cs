namespace fhw.core.social.data;

/// <summary>How another player stands to the signed-in one.</summary>
public enum FriendListStatus
{
    Invited,
    Removed,
    Blocking,
    Blocked,
    Friends,
    NoRelationship,
}

/// <summary>A player on one of the friend lists.</summary>
public sealed class FriendRosterEntry : ChatUserInfo
{
    [JsonName]
    public FriendListStatus Status;

    [JsonName]
    public string Presence = "";

    public static FriendRosterEntry Of(ChatUserInfo user, FriendListStatus status) =>
        new()
        {
            AccountID = user.AccountID,
            DisplayName = user.DisplayName,
            Status = status,
        };
}
