using jux.socialv2;
using Quib.LocalServer.Trade;
using Quib.LocalServer.Wire;

namespace Quib.Client.Tests.features.social;

/// <summary>The actions on another player ask first, and only a yes sends the request about that player.</summary>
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

    private static readonly (string Action, string Request, string Key)[] actions =
    [
        (nameof(UserAction.AddFriend), SocialWire.CreateFriendInvitation, SocialWire.Keys.DisplayName),
        (nameof(UserAction.AcceptFriend), SocialWire.AcceptFriendInvitation, SocialWire.Keys.AccountID),
        (nameof(UserAction.DeclineFriend), SocialWire.DeclineFriendInvitation, SocialWire.Keys.AccountID),
        (nameof(UserAction.RemoveFriend), SocialWire.RemoveFriend, SocialWire.Keys.AccountID),
        (nameof(UserAction.Block), SocialWire.BlockFriend, SocialWire.Keys.AccountID),
        (nameof(UserAction.Unblock), SocialWire.UnblockFriend, SocialWire.Keys.AccountID),
    ];

    public static TheoryData<string, string, string, bool> Answers
    {
        get
        {
            var rows = new TheoryData<string, string, string, bool>();
            foreach (var (action, request, key) in actions)
            {
                rows.Add(action, request, key, true);
                rows.Add(action, request, key, false);
            }
            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(Answers))]
    public void Only_a_yes_sends_the_request_about_the_player_asked_about(string action, string request, string key, bool yes)
    {
        Of(action).Ask(trader);
        Answer(yes ? StandardDialog.Confirmed : StandardDialog.Cancelled);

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
    public void The_question_shows_a_name_that_looks_like_markup_as_it_was_typed()
    {
        UserAction.Block.Ask(new ChatUserInfo { AccountID = new(Guid.NewGuid()), DisplayName = "<b>Moss</b>" });
        PumpUntil(() => Top() is not null);

        Assert.Contains("\\<b>Moss\\</b>", Top()!.Message, StringComparison.Ordinal);
    }

    private static UserAction Of(string action) => (UserAction)typeof(UserAction).GetField(action)!.GetValue(null)!;

    private void Answer(int button)
    {
        PumpUntil(() => Top() is not null);
        Top()!.NotifyClose(button, popups.CurrentPopup!.View!);
        Step(2);
    }

    // The server handles requests in order, so once the roster is asked for, any request sent before it has arrived.
    private List<Incoming> SentAfterwards()
    {
        MessageCenterBehaviour.Find().SendMessage(SocialRequests.GetFriendRoster());
        PumpUntil(() => Server.Log.Requests.Any(request => request.Name == SocialWire.GetFriendRoster));
        return [.. Server.Log.Requests];
    }

    private PopupDialogModel? Top() =>
        popups.CurrentPopup?.View.OrNull()?.GetComponent<SubscriptionProvider>()?.Data?.TryGetOne<PopupDialogModel>();
}
