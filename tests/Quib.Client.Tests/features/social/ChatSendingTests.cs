/*
 * Checks which chat lines reach the test server for a player whose chat levels differ by audience.
 * The constructor sets those levels, signs in and fills the friends list and the room members;
 * sentLines then runs a SendChatMessageCommand and reads the chat requests back from the server's
 * log. The last theory needs no traffic: it asks InstantiateSocialPanel.UsesFreeChat directly.
 */
using jux.socialv2;

namespace Quib.Client.Tests.features.social;

/// <summary>Which lines leave the client, by the kind of room and the player's chat levels.</summary>
public sealed class ChatSendingTests : ServerFixture
{
    private static readonly AccountID friend = new(Guid.NewGuid()),
        stranger = new(Guid.NewGuid());

    public ChatSendingTests()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        var attributes = new MutableAttributes();
        // Only the friend level is open, so free text that gets through can owe it to nothing but
        // friendship; the public, private and match levels are all narrower.
        attributes.SetAttribute(GameAttributes.PublicChatMode, "Limited");
        attributes.SetAttribute(GameAttributes.FriendChatMode, "Open Chat");
        attributes.SetAttribute(GameAttributes.PrivateMessaging, "Closed");
        attributes.SetAttribute(GameAttributes.GameChatMode, "Limited");
        Managers.With<SocialProvider>();
        Finder.FindOrThrow<FHWDataManager>().Add(new UserModel { UserFlags = new UserFlags(attributes.AsReadOnly) });
        SignInQuietly();
        var social = SocialProvider.Find();
        social.FriendsList.Add(
            new FriendRosterEntry
            {
                AccountID = friend,
                DisplayName = "Fern",
                Status = FriendListStatus.Friends,
            }
        );
        // The keys must equal the RoomID values that the tests give their private rooms. Fern is
        // also in the friends list above, while Moss is known only as a member of a room.
        social.RoomMembers["with-friend"] = [new ChatUserInfo { AccountID = friend, DisplayName = "Fern" }];
        social.RoomMembers["with-stranger"] = [new ChatUserInfo { AccountID = stranger, DisplayName = "Moss" }];
    }

    /// <summary>
    /// In public rooms the canned key and "good luck" go out, while free text, a line with the
    /// admin marker and an empty line do not. The private room takes free text because its partner
    /// is a friend.
    /// </summary>
    [Theory]
    [InlineData(RoomType.Lobby, "Anyone for a game?", false)]
    [InlineData(RoomType.Lobby, "chat.canned.greetings.hello.1", true)]
    [InlineData(RoomType.Trading_Post, "good luck", true)]
    [InlineData(RoomType.Lobby, ChatTexts.AdminMarker + "Listen up", false)]
    [InlineData(RoomType.Private, "Fancy a trade later?", true)]
    [InlineData(RoomType.Lobby, "", false)]
    public void A_limited_player_sends_ready_made_lines_in_public_and_free_text_only_to_friends(RoomType type, string line, bool sent)
    {
        var room = new ChatRoomInfo
        {
            RoomID = type == RoomType.Private ? "with-friend" : "lobby",
            RoomType = type,
            AccountID = type == RoomType.Private ? friend : null,
        };

        Assert.Equal(sent ? [line] : [], sentLines(room, line));
    }

    [Fact]
    public void A_player_whose_private_messages_are_closed_cannot_write_to_a_stranger()
    {
        // The levels are those under which free text to the friend goes out, so what stops this
        // line is that its partner is not on the friends list.
        var room = new ChatRoomInfo
        {
            RoomID = "with-stranger",
            RoomType = RoomType.Private,
            AccountID = stranger,
        };

        Assert.Empty(sentLines(room, "Hello there"));
    }

    [Theory]
    [InlineData(MatchSetupTypes.Opponent.Friend, "Nice opening move!", true)]
    [InlineData(MatchSetupTypes.Opponent.PvP, "Nice opening move!", false)]
    [InlineData(MatchSetupTypes.Opponent.PvP, "chat.canned.greetings.hello.1", true)]
    public void In_a_match_free_text_goes_only_to_a_friend_and_ready_made_lines_to_anyone(
        MatchSetupTypes.Opponent opponent,
        string line,
        bool sent
    )
    {
        // The match room has a fresh id and no members listed, so the kind of opponent can come
        // only from this model, which has to be in place before the line is sent.
        Finder.FindOrThrow<FHWDataManager>().Add(new MatchSetupModel { OpponentKind = opponent, HumanOpponent = true });
        var room = new ChatRoomInfo { RoomID = Guid.NewGuid().ToString(), RoomType = RoomType.Game };

        Assert.Equal(sent ? [line] : [], sentLines(room, line));
    }

    /// <summary>
    /// Free chat needs all three: an opponent who is a friend, an open friend level and forFriends.
    /// The first row meets them, and each later row breaks exactly one.
    /// </summary>
    [Theory]
    [InlineData(MatchSetupTypes.Opponent.Friend, "Open Chat", true, true)]
    [InlineData(MatchSetupTypes.Opponent.Friend, "Limited", true, false)]
    [InlineData(MatchSetupTypes.Opponent.Friend, "Open Chat", false, false)]
    [InlineData(MatchSetupTypes.Opponent.PvP, "Open Chat", true, false)]
    public void A_match_gets_the_free_chat_only_against_a_friend_whose_chat_is_open(
        MatchSetupTypes.Opponent opponent,
        string friendChat,
        bool forFriends,
        bool free
    )
    {
        var attributes = new MutableAttributes();
        attributes.SetAttribute(GameAttributes.FriendChatMode, friendChat);
        var match = new MatchSetupModel { OpponentKind = opponent, HumanOpponent = true };

        Assert.Equal(free, InstantiateSocialPanel.UsesFreeChat(forFriends, match, new UserFlags(attributes.AsReadOnly)));
    }

    /// <summary>
    /// Sends the line and returns the texts of the chat requests that the server logged; an empty
    /// list means that nothing left the client. Call it once in a test: a second call would find
    /// the first one's roster request in the log and not wait for its own.
    /// </summary>
    private List<string> sentLines(ChatRoomInfo room, string line)
    {
        Run(new SendChatMessageCommand(room, line));
        // The server handles requests in order, so once the roster is asked for, any line has arrived before it.
        MessageCenterBehaviour.Find().SendMessage(SocialRequests.GetFriendRoster());
        PumpUntil(() => Server.Log.Requests.Any(request => request.Name == SocialWire.GetFriendRoster));
        // A line may go out as any of three requests, depending on its room, so all three are
        // gathered and the other traffic, such as the roster request, is left out.
        return
        [
            .. Server
                .Log.Requests.Where(request => request.Name is SocialWire.Chat or SocialWire.PrivateChat or SocialWire.GameChat)
                .Select(request => request.Get<string>(SocialWire.Keys.Message)),
        ];
    }
}
