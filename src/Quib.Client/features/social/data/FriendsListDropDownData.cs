/*
 * Keeps an ordered map from localized label to friends-panel list, and the label now chosen. The
 * constructor fills the map from the social provider's state; RefreshDropDownList later adds or
 * removes only the requests row. A changed choice or row marks the component dirty.
 */
namespace jux.socialv2;

/// <summary>The lists that the friends panel can show.</summary>
public enum FriendsListOptions
{
    None,
    Friends,
    Blocked,
    Requests,
    Room,
}

/// <summary>The choices of the friends panel's drop-down, by label, and the chosen one.</summary>
public sealed class FriendsListDropDownData : VersionedDataComponent
{
    private readonly SocialProvider provider = SocialProvider.Find();
    private readonly string friendsLabel = L.LT("social.list.friends");
    private readonly string requestsLabel = L.LT("social.list.requests");
    private string currentKey;

    public FriendsListDropDownData()
    {
        Options[currentKey = friendsLabel] = FriendsListOptions.Friends;
        Options[L.LT("social.list.blocked")] = FriendsListOptions.Blocked;
        if (hasInvitations)
            Options[requestsLabel] = FriendsListOptions.Requests;
        if (provider.JoinedRooms.FindByType(RoomType.Lobby) is { } lobby)
            Options[L.LT(lobby.DisplayName)] = FriendsListOptions.Room;
    }

    public OrderedDictionary<string, FriendsListOptions> Options { get; } = [];
    /// <summary>
    /// Throws when the current key has no entry, and the CurrentKey setter does not check, so pass
    /// it only labels from Options.
    /// </summary>
    public FriendsListOptions CurrentValue => Options[currentKey];

    public string CurrentKey
    {
        get => currentKey;
        set
        {
            if (currentKey != value)
                markDirty();
            currentKey = value;
        }
    }

    private bool hasInvitations => provider.InvitesList.List.Count > 0;

    /// <summary>Offers the requests exactly while there are some.</summary>
    public void RefreshDropDownList()
    {
        if (hasInvitations == Options.ContainsKey(requestsLabel))
            return;

        // A row added here goes last, so after the lobby's if there is one.
        if (hasInvitations)
            Options[requestsLabel] = FriendsListOptions.Requests;
        else
        {
            // The choice must move to friends before the row is removed, because CurrentValue
            // looks the current key up in Options.
            if (CurrentValue == FriendsListOptions.Requests)
                CurrentKey = friendsLabel;
            Options.Remove(requestsLabel);
        }
        markDirty();
    }
}
