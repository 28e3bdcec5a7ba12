namespace jux.socialv2;

/// <summary>
/// Builds the social panel when its scene starts. On a menu screen it builds the full panel: the navigation with its three tabs,
/// and under each tab its page, the tab that the player last opened checked. In a match, against a friend whose chat the player may
/// use freely, it builds the chat with the room's log and a line to type; in every other match, the dialog of ready-made lines.
/// The component's own object goes out once it has built.
/// </summary>
public sealed class InstantiateSocialPanel : Behaviour
{
    [Authored(Optional = true)]
    public TriggeredInstantiator? mainNavPanelTemplate;

    [Authored(Optional = true)]
    public TriggeredInstantiator? friendsPanelTemplate;

    [Authored(Optional = true)]
    public TriggeredInstantiator? chatPanelTemplate;

    [Authored(Optional = true)]
    public TriggeredInstantiator? notificationsPanelTemplate;

    [Authored(Optional = true)]
    public TriggeredInstantiator? playmatSocialTemplate;

    [Authored(Optional = true)]
    public TriggeredInstantiator? cannedSocialTemplate;

    /// <summary>Whether a friend's match may get the free chat at all.</summary>
    [Authored]
    public bool toggleChatPanelForFriends = true;

    public UserFlags? userFlags;

    /// <summary>The chat that was built in a match, if any; on a menu screen, the navigation of the full panel.</summary>
    public SceneObject? Built { get; private set; }

    protected override void OnStart()
    {
        userFlags = UserModel.User()?.UserFlags;
        if (SocialProvider.Find().Mode != ChatMode.Playmat)
            buildFullPanel();
        else
            Built = (
                UsesFreeChat(toggleChatPanelForFriends, MatchSetupModel.Current, userFlags) ? playmatSocialTemplate : cannedSocialTemplate
            )?.Instantiate();
        SceneObject.SetActive(false);
    }

    /// <summary>A match against a friend, for a player whose chat with friends is open, gets the free chat.</summary>
    public static bool UsesFreeChat(bool forFriends, MatchSetupModel? match, UserFlags? flags) =>
        forFriends && match is { OpponentKind: MatchSetupTypes.Opponent.Friend } && flags?.FriendChatLevel == ChatLevel.Open;

    private void buildFullPanel()
    {
        if (mainNavPanelTemplate?.Instantiate() is not { } navigation)
            return;
        Built = navigation;
        var stored = GamePrefs.SocialTab.Get();
        var tabs = navigation.RequireComponent<SocialPanelTabs>();
        place(tabs.friendsButton, friendsPanelTemplate, SocialTabs.friends, stored);
        place(tabs.chatButton, chatPanelTemplate, SocialTabs.chat, stored);
        place(tabs.notificationsButton, notificationsPanelTemplate, SocialTabs.notifications, stored);
        offer(tabs.friendsButton, tabs.FriendsDisabledTooltip, userFlags?.ShowFriendsTab ?? true);
        offer(tabs.chatButton, tabs.ChatDisabledTooltip, userFlags?.ShowChatTab ?? true);
    }

    private static void place(CheckBox tab, TriggeredInstantiator? template, SocialTabs key, string stored)
    {
        if (template?.Instantiate() is not { } page)
            return;
        tab.ShownWhileChecked = [page];
        tab.IsChecked = key.ToString() == stored;
        page.SetActive(tab.IsChecked);
    }

    // A tab that the account may not use stays unchecked and cannot be pressed; its tooltip says why.
    private static void offer(CheckBox tab, SceneObject? disabledTooltip, bool shown)
    {
        if (!shown)
            tab.IsChecked = false;
        if (tab.GetComponent<Collider>() is { } collider)
            collider.Enabled = shown;
        disabledTooltip?.SetActive(!shown);
    }
}
