using jux.socialv2;
using Quib.LocalServer.Trade;
using Quib.LocalServer.Wire;

namespace Quib.Client.Tests.features.social;

/// <summary>The action buttons on another player ask first, and only a yes sends the request about that player.</summary>
public sealed class UserActionTests : ServerFixture
{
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

    [Fact]
    public void A_yes_to_a_report_opens_the_form_about_that_player_and_sends_nothing_yet()
    {
        var (panel, _) = Panel(nameof(SocialReportPlayerButton), trader);
        Click(panel, nameof(SocialReportPlayerButton));
        Answer(DialogResults.Confirm);
        PumpUntil(() => World.FindComponent<SocialReportUserController>() is { ReportedUser: not null });

        Assert.Same(trader, World.FindComponent<SocialReportUserController>()!.ReportedUser);
        Assert.DoesNotContain(SentAfterwards(), sent => sent.Name == TradeWire.ReportUser);
    }

    [Fact]
    public void The_second_answer_of_an_invitations_question_declines_it()
    {
        var (panel, _) = Panel(nameof(SocialAddFriendButton), trader);
        var button = panel.GetComponentInChildren<SocialAddFriendButton>()!;
        (button.confirmKey, button.cancelKey) = (UserAction.AcceptFriend.ConfirmKey, SocialAddFriendButton.InvitationCancelKey);
        button.OnClick();
        Answer(2);

        var sent = SentAfterwards();
        Assert.Contains(sent, request => request.Name == SocialWire.DeclineFriendInvitation);
        Assert.DoesNotContain(sent, request => request.Name == SocialWire.CreateFriendInvitation);
    }

    // A social line with the panel of one button open under it, as a click on the line leaves it.
    private (PlayerActionRendererPanel Panel, TestLine Line) Panel(string button, ChatUserInfo user)
    {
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
        if (button.StartsWith("Playmat", StringComparison.Ordinal))
            panel
                .GetComponent<SubscriptionProvider>()!
                .SetData(new DataComposition(new SelectedChatUserData(user), new ChatDialogAnimatorData()));
        Step(2);
        return (panel, line);
    }

    private static void Click(PlayerActionRendererPanel panel, string button) =>
        panel.SceneObject.FindChild(button)!.SendMessage(WidgetMessages.Click);

    private void Answer(int button)
    {
        PumpUntil(() => Top() is not null);
        Top()!.NotifyClose(button, popups.CurrentPopup!.View!);
        Step(2);
    }

    // The server handles requests in order, so once the roster is asked for, any request sent before it has arrived.
    private List<Incoming> SentAfterwards()
    {
        int asked() => Server.Log.Requests.Count(request => request.Name == SocialWire.GetFriendRoster);
        var before = asked();
        MessageCenterBehaviour.Find().SendMessage(SocialRequests.GetFriendRoster());
        PumpUntil(() => asked() > before);
        return [.. Server.Log.Requests];
    }

    private DataComposition? TopData() => popups.CurrentPopup?.View.OrNull()?.GetComponent<SubscriptionProvider>()?.Data;

    private PopupDialogModel? Top() => TopData()?.TryGetOne<PopupDialogModel>();

    /// <summary>A line that opens a given panel.</summary>
    private sealed class TestLine : SocialRenderer
    {
        public PlayerActionRendererPanel Opens = null!;

        public bool PanelIsShown => playerActionRenderer is { Exists: true };

        protected override void onButtonClick() => place(Opens, Vector3.Zero);
    }
}
