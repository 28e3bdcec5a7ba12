namespace jux.socialv2;

/// <summary>
/// Builds a match's chat when its scene starts: against a friend whose chat the player may use freely, the chat with the room's log
/// and a line to type; in every other match, the dialog of ready-made lines. The menu screens build their social panel themselves.
/// The component's own object goes out once it has built.
/// </summary>
public sealed class InstantiateSocialPanel : Behaviour
{
    [Authored]
    public TriggeredInstantiator playmatSocialTemplate = null!;

    [Authored]
    public TriggeredInstantiator cannedSocialTemplate = null!;

    /// <summary>Whether a friend's match may get the free chat at all.</summary>
    [Authored]
    public bool toggleChatPanelForFriends = true;

    public UserFlags? userFlags;

    /// <summary>The chat that was built, if any.</summary>
    public SceneObject? Built { get; private set; }

    protected override void OnStart()
    {
        userFlags = UserModel.User()?.UserFlags;
        if (SocialProvider.Find().Mode == ChatMode.Playmat)
            Built = (
                UsesFreeChat(toggleChatPanelForFriends, MatchSetupModel.Current, userFlags) ? playmatSocialTemplate : cannedSocialTemplate
            ).Instantiate();
        SceneObject.SetActive(false);
    }

    /// <summary>A match against a friend, for a player whose chat with friends is open, gets the free chat.</summary>
    public static bool UsesFreeChat(bool forFriends, MatchSetupModel? match, UserFlags? flags) =>
        forFriends && match is { OpponentKind: MatchSetupTypes.Opponent.Friend } && flags?.FriendChatLevel == ChatLevel.Open;
}
