using System.Globalization;

namespace jux.socialv2;

/// <summary>
/// The friends panel's list: the friends online first, the blocked players, the invitations or the lobby's members, as the drop-down
/// says, narrowed by the search text.
/// </summary>
public sealed class FriendsListDataSource : SocialDataSource
{
    public const string CellIdentifier = "SocialUser";

    public const string EmptyFriendsKey = "social.list.empty.friends";
    public const string EmptyBlockedKey = "social.list.empty.blocked";
    public const string EmptyRequestsKey = "social.list.empty.requests";
    public const string EmptyRoomKey = "social.list.empty.room";
    public const string NoNameMatchesKey = "social.list.empty.search";

    [Authored]
    public ListView List = null!;

    /// <summary>Stands in the list's place while it has no row, and says why in a sentence of the list's kind.</summary>
    [Authored]
    public SceneObject? Empty;

    [Authored]
    public LocalizedTextArea? EmptyText;

    private List<FriendRosterEntry> lookupList = [];
    private string cachedFilterText = "";
    private FriendsListOptions cachedOption = FriendsListOptions.None;
    private FriendsListOptions shownOption = FriendsListOptions.None;

    // The row whose panel of actions is open, which the list makes that much taller so that the panel covers no other row.
    private int? roomyRow;
    private float room;

    public IReadOnlyList<FriendRosterEntry> Rows => lookupList;

    public void ChangeFilter(DataComposition data, bool ignoreCached)
    {
        if (data.TryGetOne<FriendsListDropDownData>() is not { } dropDown)
            return;
        var currentFilterText = data.TryGetOne<FriendsSearchTextData>()?.SearchText ?? "";
        if (currentFilterText != cachedFilterText)
            (cachedFilterText, ignoreCached) = (currentFilterText, true);
        if (dropDown.CurrentValue == cachedOption && !ignoreCached)
            return;

        var optionChanged = dropDown.CurrentValue != shownOption;
        cachedOption = shownOption = dropDown.CurrentValue;
        lookupList = [.. entries(data, dropDown.CurrentValue)];
        if (currentFilterText.Length > 0)
            lookupList.RemoveAll(entry => entry.DisplayName.IndexOf(currentFilterText, StringComparison.OrdinalIgnoreCase) < 0);
        List.ReloadData(hard: optionChanged);
        showEmpty(dropDown.CurrentValue, searched: currentFilterText.Length > 0);
    }

    /// <summary>The sentence for a list with no row: the search found nobody, or the list itself holds nobody.</summary>
    public static string? EmptyKey(FriendsListOptions option, bool searched) =>
        option switch
        {
            FriendsListOptions.None => null,
            _ when searched => NoNameMatchesKey,
            FriendsListOptions.Friends => EmptyFriendsKey,
            FriendsListOptions.Blocked => EmptyBlockedKey,
            FriendsListOptions.Requests => EmptyRequestsKey,
            FriendsListOptions.Room => EmptyRoomKey,
            _ => null,
        };

    private void showEmpty(FriendsListOptions option, bool searched)
    {
        var key = lookupList.Count == 0 ? EmptyKey(option, searched) : null;
        if (key is not null && EmptyText is { } text)
            text.Key = key;
        Empty?.SetActive(key is not null);
    }

    public override int RowCount(ListView list) => lookupList.Count;

    public override Vector2 CellSize(ListView list, int row) =>
        row == roomyRow ? list.CellSize with { Y = list.CellSize.Y + room } : list.CellSize;

    /// <summary>Gives the row room for the panel of actions that it opened, and scrolls the list so that both show whole.</summary>
    public void MakeRoom(int row, float height)
    {
        (roomyRow, room) = (row, height);
        List.Remeasure();
        List.ScrollToRow(row);
    }

    /// <summary>The row whose panel closed takes its own height again.</summary>
    public void TakeRoomBack()
    {
        if (roomyRow is null)
            return;
        roomyRow = null;
        List.Remeasure();
    }

    public override ListCell CellForRow(ListView list, int row)
    {
        var cell = list.Dequeue(CellIdentifier);
        var renderer = cell.RequireComponent<SocialPlayerRenderer>();
        renderer.dataSource = this;
        renderer.Show(lookupList[row], shownOption == FriendsListOptions.Requests);
        ClearLastRenderer();
        return cell;
    }

    /// <summary>The last visible row opens its panel above itself, or the list would cut it off.</summary>
    public bool isLast(ListCell cell) => cell.Row > 0 && cell.Row == List.VisibleCells.Max(visible => visible.Row);

    protected override ListView ShownList => List;

    protected override void OnCreate() => List.DataSource = this;

    private static IEnumerable<FriendRosterEntry> entries(DataComposition data, FriendsListOptions option)
    {
        var friends = data.TryGetOne<FriendsLookup>()?.List ?? [];
        var blocked = data.TryGetOne<BlockedLookup>()?.List ?? [];
        return option switch
        {
            FriendsListOptions.Friends => byName(friends.Where(online)).Concat(byName(friends.Where(friend => !online(friend)))),
            FriendsListOptions.Blocked => byName(blocked),
            FriendsListOptions.Requests => byName(data.TryGetOne<InvitesLookup>()?.List ?? []),
            FriendsListOptions.Room => members(data.TryGetOne<UserLookup>()?.List ?? [], friends, blocked),
            _ => [],
        };
    }

    private static IEnumerable<FriendRosterEntry> members(
        IEnumerable<ChatUserInfo> users,
        IEnumerable<FriendRosterEntry> friends,
        IEnumerable<FriendRosterEntry> blocked
    )
    {
        var known = users
            .Select(user =>
                friends.FirstOrDefault(friend => friend.AccountID == user.AccountID && friend.Status != FriendListStatus.Invited)
            )
            .OfType<FriendRosterEntry>()
            .ToList();
        var others = users
            .Where(user => known.All(friend => friend.AccountID != user.AccountID))
            .Select(user =>
                blocked.FirstOrDefault(entry => entry.AccountID == user.AccountID)
                ?? new FriendRosterEntry
                {
                    AccountID = user.AccountID,
                    DisplayName = user.DisplayName,
                    Presence = SocialWire.OnlinePresence,
                    Status = FriendListStatus.NoRelationship,
                }
            );
        return known.Concat(others);
    }

    // A stable sort: equal names keep their order.
    private static IEnumerable<FriendRosterEntry> byName(IEnumerable<FriendRosterEntry> entries) =>
        entries.OrderBy(entry => entry.DisplayName, StringComparer.CurrentCulture);

    private static bool online(FriendRosterEntry entry) => entry.Presence == SocialWire.OnlinePresence;
}

/// <summary>Feeds the friends list whenever its lists, its drop-down or its search text change.</summary>
public sealed class FriendsListSubscriber : VersionedSubscriber<FriendsLookup>
{
    [Authored]
    public FriendsListDataSource dataSource = null!;

    protected override ulong version =>
        Model.Version
        + (Data.TryGetOne<BlockedLookup>()?.Version ?? 0)
        + (Data.TryGetOne<InvitesLookup>()?.Version ?? 0)
        + (Data.TryGetOne<UserLookup>()?.Version ?? 0)
        + (Data.TryGetOne<FriendsListDropDownData>()?.Version ?? 0)
        + (Data.TryGetOne<FriendsSearchTextData>()?.Version ?? 0);

    // Every change of these lists is one of the shown list, so the rows are always built anew.
    protected override void dirtyUpdate() => dataSource.ChangeFilter(Data, ignoreCached: true);
}

/// <summary>The drop-down of the friends panel: which list it shows.</summary>
public sealed class FriendsListDropDown : VersionedSubscriber<FriendsListDropDownData>
{
    [Authored]
    public FTPPopupList friendsListDropdown = null!;

    /// <summary>The requests entry with the number of invitations waiting beside it.</summary>
    public const string RequestsCountKey = "social.list.requests.count";

    protected override void start() => friendsListDropdown.OnSelectionChange += picked;

    protected override void onDestroy() => friendsListDropdown.OnSelectionChange -= picked;

    // The requests entry counts the invitations waiting, which change without the options changing.
    protected override ulong version => Model.Version + (Data.TryGetOne<InvitesLookup>()?.Version ?? 0);

    protected override void dirtyUpdate()
    {
        var waiting = Data.TryGetOne<InvitesLookup>()?.List.Count ?? 0;
        friendsListDropdown.ShownAs = label =>
            waiting > 0 && Model.Options.GetValueOrDefault(label) == FriendsListOptions.Requests
                ? string.Format(CultureInfo.CurrentCulture, L.LT(RequestsCountKey) ?? "{0} ({1})", label, waiting)
                : label;
        friendsListDropdown.Items = [.. Model.Options.Keys];
        friendsListDropdown.Selection = Model.CurrentKey;
        friendsListDropdown.Reword();
    }

    private void picked(string item)
    {
        if (Model is not null && Model.Options.ContainsKey(item))
            Model.CurrentKey = item;
    }
}

/// <summary>Narrows the friends list to the names that hold what the player types.</summary>
public sealed class FriendsListSearchText : Subscriber<FriendsSearchTextData>
{
    [Authored]
    public FTPInputField friendsListSearchField = null!;

    protected override void start()
    {
        friendsListSearchField.OnChange += FilterText;
        friendsListSearchField.OnSubmit += submitted;
    }

    protected override void onDestroy()
    {
        friendsListSearchField.OnChange -= FilterText;
        friendsListSearchField.OnSubmit -= submitted;
    }

    public void FilterText(string text)
    {
        if (Model is not null && Model.SearchText != text)
            Model.SearchText = text;
    }

    private void submitted(string text, FTPInputField? source) => FilterText(text);
}

/// <summary>Empties the friends panel's search, which shows its hint again, and so lists everyone once more.</summary>
public sealed class SocialClearFriendsSearchInput : ClearSearchInput
{
    /// <summary>The search field's hint, which is no one's name.</summary>
    public const string PlaceholderKey = "social.search";

    protected override void start() => input.DefaultText = L.LT(PlaceholderKey) ?? "";
}
