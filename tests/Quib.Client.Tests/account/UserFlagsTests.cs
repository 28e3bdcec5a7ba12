/*
 * Checks which chat level a room or a match gets when the four chat attributes hold four different
 * texts. The constructor stores one UserModel with those texts in the data manager, and the static
 * UserFlags methods read from there, as no user is passed to them. A test then adds only what
 * changes the answer, a match setup or a friend entry for Partner.
 */
namespace Quib.Client.Tests.account;

public sealed class UserFlagsTests : ClientFixture
{
    private static readonly AccountID Partner = new(Guid.NewGuid());

    public UserFlagsTests()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        var attributes = new MutableAttributes();
        attributes.SetAttribute(GameAttributes.PublicChatMode, "Closed");
        attributes.SetAttribute(GameAttributes.FriendChatMode, "Open Chat");
        attributes.SetAttribute(GameAttributes.PrivateMessaging, "Canned Chat");
        attributes.SetAttribute(GameAttributes.GameChatMode, "Limited");
        Managers.With<SocialProvider>();
        Finder.FindOrThrow<FHWDataManager>().Add(new UserModel { UserFlags = new UserFlags(attributes.AsReadOnly) });
    }

    [Theory]
    [InlineData(null, ChatLevel.Closed)]
    [InlineData(RoomType.Lobby, ChatLevel.Closed)]
    [InlineData(RoomType.Private, ChatLevel.Limited)]
    [InlineData(RoomType.Game, ChatLevel.Closed)]
    public void A_room_takes_the_chat_level_of_its_kind(RoomType? kind, ChatLevel expected)
    {
        // A null kind becomes a null room rather than a room without a type, and that must read as
        // Closed.
        var room = kind is { } type ? new ChatRoomInfo { RoomType = type, AccountID = Partner } : null;
        Assert.Equal(expected, UserFlags.GetChatLevel(room));
    }

    [Theory]
    [InlineData(MatchSetupTypes.Opponent.PvP, ChatLevel.Limited)]
    [InlineData(MatchSetupTypes.Opponent.Friend, ChatLevel.Open)]
    public void A_match_takes_the_game_level_or_for_a_friend_the_friend_level(MatchSetupTypes.Opponent opponent, ChatLevel expected)
    {
        // Without this model a game room is Closed, as the theory above shows.
        Finder.FindOrThrow<FHWDataManager>().Add(new MatchSetupModel { OpponentKind = opponent });
        Assert.Equal(expected, UserFlags.GetGameChatLevel());
        Assert.Equal(expected, UserFlags.GetChatLevel(new ChatRoomInfo { RoomType = RoomType.Game }));
    }

    [Fact]
    public void A_private_room_with_a_friend_uses_the_friend_level()
    {
        // The entry and the room share the Partner id; without the entry the same room is Limited.
        SocialProvider.Find().FriendsList.Add(new FriendRosterEntry { AccountID = Partner, Status = FriendListStatus.Friends });
        Assert.Equal(ChatLevel.Open, UserFlags.GetChatLevel(new ChatRoomInfo { RoomType = RoomType.Private, AccountID = Partner }));
    }
}
