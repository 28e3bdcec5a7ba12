/*
 * Drives the player action buttons from click to popup answer to the requests that the local
 * server logs. Most tests use Panel to build a line with one button's panel open, Click to press
 * the button and Answer to close the question. SentAfterwards then returns the server's log once
 * everything sent earlier has arrived. Top and TopData read the open popup through the shared
 * popups manager, which the constructor creates before signing in. The last two tests leave the
 * panels aside and check subscribers that react to changes in the data they were given.
 */
using jux.socialv2;
using Quib.LocalServer.Trade;
using Quib.LocalServer.Wire;

namespace Quib.Client.Tests.features.social;

/// <summary>The action buttons on another player ask first, and only a yes sends the request about that player.</summary>
public sealed class UserActionTests : ServerFixture
{
    /// <summary>
    /// Shares its id and name with the seeded friend, so the expected request values can be taken
    /// from either. The report test also checks by reference that the form holds this very object.
    /// </summary>
    private static readonly ChatUserInfo trader = new() { AccountID = new(TradeSeeds.Friend.Id), DisplayName = TradeSeeds.Friend.Name };

    private readonly PopupManagerBehaviour popups;

    public UserActionTests()
    {
        AddTexts(ThemedFixture.EnglishTexts);
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        Managers.AddComponent<AppStateManager>();
        Managers.With<SocialProvider>().With<Notifications>();
        popups = Managers.AddComponent<PopupManagerBehaviour>();
        SignInQuietly();
        Step(2);
    }

    /// <summary>
    /// Pairs each button with the request that a yes sends and the key that names the player in it.
    /// The two invitation buttons name the player by display name, the others by account id. A row
    /// added here is tested with both answers through Answers.
    /// </summary>
    private static readonly (Type Button, string Request, string Key)[] buttons =
    [
        (typeof(SocialAddFriendButton), SocialWire.CreateFriendInvitation, SocialWire.Keys.DisplayName),
        (typeof(SocialAcceptFriendActionButton), SocialWire.AcceptFriendInvitation, SocialWire.Keys.AccountID),
        (typeof(SocialDeclineFriendActionButton), SocialWire.DeclineFriendInvitation, SocialWire.Keys.AccountID),
        (typeof(SocialRemoveFriendButton), SocialWire.RemoveFriend, SocialWire.Keys.AccountID),
        (typeof(SocialBlockPlayerButton), SocialWire.BlockFriend, SocialWire.Keys.AccountID),
        (typeof(SocialUnblockPlayerButton), SocialWire.UnblockFriend, SocialWire.Keys.AccountID),
        (typeof(PlaymatAddFriendButton), SocialWire.CreateFriendInvitation, SocialWire.Keys.DisplayName),
        (typeof(PlaymatRemoveFriendButton), SocialWire.RemoveFriend, SocialWire.Keys.AccountID),
        (typeof(PlaymatBlockPlayerButton), SocialWire.BlockFriend, SocialWire.Keys.AccountID),
        (typeof(PlaymatUnblockPlayerButton), SocialWire.UnblockFriend, SocialWire.Keys.AccountID),
    ];

    /// <summary>
    /// Passes each button by its type name, which Panel uses both to find the type and to name the
    /// scene object. Ten buttons with two answers each make twenty cases.
    /// </summary>
    public static TheoryData<string, string, string, bool> Answers
    {
        get
        {
            var rows = new TheoryData<string, string, string, bool>();
            foreach (var (button, request, key) in buttons)
            {
                rows.Add(button.Name, request, key, true);
                rows.Add(button.Name, request, key, false);
            }
            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(Answers))]
    public void Only_a_yes_sends_the_request_about_the_player_asked_about(string button, string request, string key, bool yes)
    {
        var (panel, _) = Panel(button, trader);
        Click(panel, button);
        Answer(yes ? DialogResults.Confirm : DialogResults.Cancel);

        // The log also holds the roster request that SentAfterwards adds, so it is filtered by
        // name before counting. A no must leave nothing and a yes exactly one.
        var sent = SentAfterwards().Where(sent => sent.Name == request).ToList();
        if (!yes)
        {
            Assert.Empty(sent);
            return;
        }
        var expected = key == SocialWire.Keys.DisplayName ? trader.DisplayName : TradeSeeds.Friend.Id.ToString();
        Assert.Equal(expected, Assert.Single(sent).Get<string>(key));
    }

    [Fact]
    public void The_question_names_the_player_as_typed_shows_the_actions_picture_and_the_panel_closes_with_it()
    {
        // The name contains markup, which shows whether the question escapes it: a backslash is
        // expected before each opening angle bracket, so that the name reads as it was typed.
        var (panel, line) = Panel(
            nameof(SocialBlockPlayerButton),
            new ChatUserInfo { AccountID = new(Guid.NewGuid()), DisplayName = "<b>Moss</b>" }
        );
        Click(panel, nameof(SocialBlockPlayerButton));
        PumpUntil(() => Top() is not null);

        Assert.Contains("\\<b>Moss\\</b>", Top()!.Message, StringComparison.Ordinal);
        Assert.Equal(Icons.Blocked, TopData()!.TryGetOne<PopupImageData>()!.SpriteName);
        // While the question is open the panel stays; it goes with the answer, whatever that is.
        Assert.True(panel.Exists);
        Answer(DialogResults.Cancel);
        Assert.False(panel.Exists);
        Assert.False(line.PanelIsShown);
    }

    [Theory]
    [InlineData(nameof(SocialAddFriendButton), Icons.AddFriend)]
    [InlineData(nameof(SocialRemoveFriendButton), Icons.RemoveFriend)]
    [InlineData(nameof(PlaymatRemoveFriendButton), Icons.RemoveFriend)]
    [InlineData(nameof(SocialBlockPlayerButton), Icons.Blocked)]
    public void Each_question_shows_its_actions_own_picture(string button, string picture)
    {
        var (panel, _) = Panel(button, trader);
        Click(panel, button);
        PumpUntil(() => Top() is not null);

        Assert.Equal(picture, TopData()!.TryGetOne<PopupImageData>()!.SpriteName);
        Answer(DialogResults.Cancel);
    }

    [Fact]
    public void A_yes_to_a_report_opens_the_form_about_that_player_and_sends_nothing_yet()
    {
        var (panel, _) = Panel(nameof(SocialReportPlayerButton), trader);
        Click(panel, nameof(SocialReportPlayerButton));
        Answer(DialogResults.Confirm);
        // Waits for the reported user as well as for the controller, since finding the form alone
        // would not show that it has been told whom it is about.
        PumpUntil(() => World.FindComponent<SocialReportUserController>() is { ReportedUser: not null });

        Assert.Same(trader, World.FindComponent<SocialReportUserController>()!.ReportedUser);
        Assert.DoesNotContain(SentAfterwards(), sent => sent.Name == TradeWire.ReportUser);
    }

    [Fact]
    public void The_second_answer_of_an_invitations_question_declines_it()
    {
        var (panel, _) = Panel(nameof(SocialAddFriendButton), trader);
        // Replacing both keys makes the add button ask the question of an invitation, where the
        // second answer means declining and not merely closing. The test checks that the decline
        // is sent and also that no new invitation goes out.
        var button = panel.GetComponentInChildren<SocialAddFriendButton>()!;
        (button.confirmKey, button.cancelKey) = (UserAction.AcceptFriend.ConfirmKey, SocialAddFriendButton.InvitationCancelKey);
        button.OnClick();
        Answer(2);

        var sent = SentAfterwards();
        Assert.Contains(sent, request => request.Name == SocialWire.DeclineFriendInvitation);
        Assert.DoesNotContain(sent, request => request.Name == SocialWire.CreateFriendInvitation);
    }

    [Fact]
    public void Only_a_left_click_on_a_line_opens_its_panel()
    {
        var (_, line) = Panel(nameof(SocialBlockPlayerButton), trader);
        // Panel returns the line with its panel already open, so it is hidden first; otherwise the
        // check that the two messages open nothing could not hold.
        line.HideRenderer();
        WidgetInput.Selected = line.SceneObject;

        line.SceneObject.SendMessage(WidgetMessages.Click);
        line.SceneObject.SendMessage(WidgetMessages.RightClick);
        Assert.False(line.PanelIsShown);

        // Builds another panel for the left click and hands it to this line, whose onButtonClick
        // places whatever Opens holds. The second line that Panel makes along with it is not used.
        line.Opens = Panel(nameof(SocialBlockPlayerButton), trader).Panel;
        line.SceneObject.SendMessage(WidgetMessages.LeftClick);
        Assert.True(line.PanelIsShown);
    }

    [Fact]
    public void A_label_about_a_player_names_them_as_typed_and_keeps_its_pattern_when_the_player_changes()
    {
        // Starts with no player chosen, in which case the label must show its pattern with the
        // placeholder untouched.
        var chosen = new SelectedChatUserData(null);
        var label = Ui.TextArea(null, TextLook.Body, 300f)
            .With<SocialPlayerActionLabelSubscriber>()
            .With(new SubscriptionProvider())
            .Spawn()
            .GetComponent<JuxFTPTextArea>()!;
        label.Text = "Say to {0}";
        label.GetComponent<SubscriptionProvider>()!.SetData(new DataComposition(chosen));
        Step(2);
        Assert.Equal("Say to {0}", label.Text);

        chosen.SetChatUserInfo(new ChatUserInfo { AccountID = new(Guid.NewGuid()), DisplayName = "<b>Moss</b>" });
        Step(2);
        Assert.Equal("Say to \\<b>Moss\\</b>", label.Text);

        // By now the label's text no longer contains the placeholder, so the second name can
        // appear correctly only if the pattern was kept apart from the text.
        chosen.SetChatUserInfo(trader);
        Step(2);
        Assert.Equal("Say to " + TradeSeeds.Friend.Name, label.Text);
    }

    [Fact]
    public void The_chat_tab_takes_clicks_only_while_there_is_a_room_and_the_chat_is_on()
    {
        var room = new CurrentRoomData(
            new ChatRoomInfo
            {
                RoomID = "lobby",
                DisplayName = "Lobby",
                RoomType = RoomType.Lobby,
            }
        );
        var status = new ChatStatusData(true);
        var attributes = new MutableAttributes();
        attributes.SetAttribute(GameAttributes.PublicChatMode, "Open Chat");
        // The chat mode is set once and stays the same, so the assertions below differ only in the
        // chat status and the room.
        Finder.FindOrThrow<FHWDataManager>().Add(new UserModel { UserFlags = new UserFlags(attributes.AsReadOnly) });
        var tab = new SceneObject("ChatTab").Solid().With(new SubscriptionProvider(), new ChatButtonPermissionSubscriber()).Spawn();
        var collider = tab.GetComponent<Collider>()!;
        tab.GetComponent<ChatButtonPermissionSubscriber>()!.button = collider;
        // The data is handed over once. Later steps change the same status and room objects
        // without another SetData, so the tab has to follow their changes by itself.
        tab.GetComponent<SubscriptionProvider>()!.SetData(new DataComposition(room, new ChatPermissionData(), status));
        Step(2);
        Assert.True(collider.Enabled);

        status.SetChatStatus(false);
        Step(2);
        Assert.False(collider.Enabled);

        status.SetChatStatus(true);
        Step(2);
        Assert.True(collider.Enabled);

        // The chat was switched back on before this, so the missing room alone must turn the
        // collider off.
        room.ChangeRoom(null);
        Step(2);
        Assert.False(collider.Enabled);
    }

    // A social line with the panel of one button open under it, as a click on the line leaves it.
    private (PlayerActionRendererPanel Panel, TestLine Line) Panel(string button, ChatUserInfo user)
    {
        // Looks the button up by its simple type name in the assembly of
        // PlayerActionButtonBehaviour. Single throws if the name is missing or is shared by two
        // types, and CreateInstance needs a public constructor without parameters.
        var type = typeof(PlayerActionButtonBehaviour).Assembly.GetTypes().Single(type => type.Name == button);
        var action = Ui.Button("social.action.block").Named(button).With((Behaviour)Activator.CreateInstance(type)!);
        var panel = new SceneObject("Actions", action)
            .With(new SubscriptionProvider(), new PlayerActionRendererPanel())
            .Inactive()
            .GetComponent<PlayerActionRendererPanel>()!;
        var line = new SceneObject("Line")
            .With(new SubscriptionProvider(), new TestLine { Opens = panel })
            .Spawn()
            .GetComponent<TestLine>()!;
        line.SetupRenderer();
        panel.CurrentlySelectedUser = user;
        // The Playmat buttons also get the player through the panel's SubscriptionProvider,
        // together with the dialog's animator data. For the other buttons this helper sets the
        // player on the panel alone.
        if (button.StartsWith("Playmat", StringComparison.Ordinal))
            panel
                .GetComponent<SubscriptionProvider>()!
                .SetData(new DataComposition(new SelectedChatUserData(user), new ChatDialogAnimatorData()));
        Step(2);
        return (panel, line);
    }

    /// <summary>
    /// Finds the button by the object name that Panel gave it, which is its type name.
    /// </summary>
    private static void Click(PlayerActionRendererPanel panel, string button) =>
        panel.SceneObject.FindChild(button)!.SendMessage(WidgetMessages.Click);

    /// <summary>
    /// Waits for the question before answering, so a test may call this straight after Click. The
    /// two Steps afterwards let the answer take effect before the caller looks at the panel or the
    /// log.
    /// </summary>
    private void Answer(int button)
    {
        PumpUntil(() => Top() is not null);
        Top()!.NotifyClose(button, popups.CurrentPopup!.View!);
        Step(2);
    }

    // The server handles requests in order, so once the roster is asked for, any request sent before it has arrived.
    private List<Incoming> SentAfterwards()
    {
        // Compares counts and not mere presence, because the log may already hold a roster
        // request. The count has to be taken before sending, or the wait might never end.
        int asked() => Server.Log.Requests.Count(request => request.Name == SocialWire.GetFriendRoster);
        var before = asked();
        MessageCenterBehaviour.Find().SendMessage(SocialRequests.GetFriendRoster());
        PumpUntil(() => asked() > before);
        // A copy of the whole log, including requests from before the test's own action, so
        // callers must pick out the names they care about.
        return [.. Server.Log.Requests];
    }

    private DataComposition? TopData() => popups.CurrentPopup?.View.OrNull()?.GetComponent<SubscriptionProvider>()?.Data;

    /// <summary>
    /// Null while no question is open, which is the condition that the waiting loops test.
    /// </summary>
    private PopupDialogModel? Top() => TopData()?.TryGetOne<PopupDialogModel>();

    /// <summary>A line that opens a given panel.</summary>
    private sealed class TestLine : SocialRenderer
    {
        public PlayerActionRendererPanel Opens = null!;

        /// <summary>
        /// False when no panel was placed and also when the placed one no longer exists, so a
        /// destroyed panel counts as closed.
        /// </summary>
        public bool PanelIsShown => playerActionRenderer is { Exists: true };

        protected override void onButtonClick() => place(Opens, Vector3.Zero);
    }
}
