namespace jux.socialv2;

/// <summary>One player on the friends panel: head, name and standing. A click opens the actions that fit the player.</summary>
public sealed class SocialPlayerRenderer : SocialRenderer
{
    public const string OnlineKey = "social.status.online";
    public const string OfflineKey = "social.status.offline";
    public const string BlockedKey = "social.status.blocked";
    public const string InvitedKey = "social.status.invited";
    public const string RequestKey = "social.status.request";

    [Authored]
    public SpriteWidget HeadIcon = null!;

    [Authored]
    public SpriteWidget PlayerNameBackground = null!;

    [Authored]
    public JuxFTPTextArea PlayerNameLabel = null!;

    [Authored]
    public JuxFTPTextArea PlayerOnlineStatusLabel = null!;

    [Authored]
    public Transform UpperButtonsPanelTransform = null!;

    [Authored]
    public Transform LowerButtonsPanelTransform = null!;

    public FriendsListDataSource dataSource = null!;

    private ChatUserInfo? currentUser;

    /// <summary>
    /// How far the line's pieces stand above the middle of its cell (below it, when negative) while the list makes room for its open
    /// panel.
    /// </summary>
    private float lifted;

    public void SetUserData(ChatUserInfo user)
    {
        currentUser = user;
        this.GetComponentOrThrow<SubscriptionProvider>().SetData(new DataComposition(new SelectedChatUserData(user)));
    }

    public void Show(FriendRosterEntry entry, bool asRequest)
    {
        SetUserData(entry);
        var flags = UserModel.User()?.UserFlags;
        var isOnline =
            entry.Presence == SocialWire.OnlinePresence && (entry.Status != FriendListStatus.Friends || flags?.CanHaveFriends == true);
        PlayerNameLabel.Text = ChatFilter.ShowAsText(PlayerNames.Shown(entry.DisplayName));
        PlayerNameLabel.Color = isOnline && entry.Status != FriendListStatus.Blocking ? Palette.Chosen : Palette.MutedText;
        (HeadIcon.SpriteName, HeadIcon.Color) = entry.Status switch
        {
            FriendListStatus.Blocking => (Icons.Blocked, Palette.Danger),
            FriendListStatus.Friends => (Icons.Friends, isOnline ? Palette.Success : Palette.MutedText),
            _ => (Icons.Player, Palette.Brass),
        };
        PlayerNameBackground.Color = isOnline ? Palette.Edge : Palette.Panel;
        PlayerOnlineStatusLabel.Text = L.LT(
            entry.Status switch
            {
                FriendListStatus.Blocking => BlockedKey,
                _ when asRequest => RequestKey,
                FriendListStatus.Invited => InvitedKey,
                _ => isOnline ? OnlineKey : OfflineKey,
            }
        );
        RenderedPlayerType(
            entry.Status switch
            {
                FriendListStatus.Blocking => PlayerType.Ignored,
                FriendListStatus.Friends => isOnline ? PlayerType.Friend : PlayerType.Offline,
                _ when asRequest => PlayerType.Accept,
                FriendListStatus.Invited => PlayerType.Invited,
                _ => PlayerType.Unknown,
            }
        );
    }

    protected override void onButtonClick()
    {
        if (dataSource.GetRenderer(playerType) is not { } panel)
            return;
        panel.CurrentlySelectedUser = currentUser;
        dataSource.SetLastRenderer(this);
        var cell = this.GetComponentOrThrow<ListCell>();
        var half = Ui.SizeOf(panel.SceneObject).Y / 2f;
        bool whole(Transform edge, float reach) =>
            dataSource.Shows(Transform.TransformPoint(edge.LocalPosition + new Vector3(0f, reach, 0f)));
        // Above the last visible line, so that the line keeps its place at the list's foot; below any other. Either way it leaves the
        // line's status in sight. A last line with too few lines above it to hold the panel, such as the second of two, opens it below
        // when it fits there, rather than above with its first buttons cut off at the list's top.
        var above =
            dataSource.isLast(cell) && (whole(UpperButtonsPanelTransform, 2f * half) || !whole(LowerButtonsPanelTransform, -2f * half));
        var edge = (above ? UpperButtonsPanelTransform : LowerButtonsPanelTransform).LocalPosition;
        place(panel, edge + new Vector3(0f, above ? half : -half, 0f));
        // The list makes room for the panel beside the line, so that it covers no other player's line, which would seem gone.
        lift(above ? -half : half);
        dataSource.MakeRoom(cell.Row, 2f * half);
    }

    protected override void onHidden()
    {
        if (lifted == 0f)
            return;
        lift(-lifted);
        dataSource.TakeRoomBack();
    }

    // The cell stands in the middle of its room, so that while the room holds the panel too, the line and the panel move up (the
    // panel below) or down (above) to fill it, the line's hit area with them.
    private void lift(float by)
    {
        var step = new Vector3(0f, by, 0f);
        foreach (var piece in Transform)
            piece.LocalPosition += step;
        if (GetComponent<BoxCollider>() is { } hit)
            hit.Center += step;
        lifted += by;
    }
}
