/*
 * Adds more lines than the cap to a room of SocialProvider and to a MessageLookup side by side,
 * and expects both to keep the same newest ones in order.
 */
using jux.socialv2;

namespace Quib.Client.Tests.features.social;

public sealed class RoomLinesTests : ClientFixture
{
    private const int Sent = 300;

    [Fact]
    public void A_room_and_its_view_keep_exactly_the_last_two_hundred_and_fifty_lines()
    {
        var social = Managers.AddComponent<SocialProvider>();
        var room = new ChatRoomInfo { RoomID = "lobby", RoomType = RoomType.Lobby };
        // The room gets its entry, with no members, before any line is added to it.
        social.EnsureRoomEntries(room, []);
        var view = new MessageLookup([]);
        var sender = new ChatUserInfo { AccountID = new(Guid.NewGuid()), DisplayName = "Fern" };

        foreach (var line in Enumerable.Range(1, Sent).Select(number => new ChatRoomMessage(sender, $"line {number}")))
        {
            social.AddOrUpdateRoomMessage(room.RoomID, line);
            view.AddUnderCap(line);
        }

        string[] expected =
        [
            .. Enumerable.Range(Sent - SocialProvider.MAX_MESSAGE_CAP + 1, SocialProvider.MAX_MESSAGE_CAP).Select(n => $"line {n}"),
        ];
        Assert.Equal(expected, social.RoomMessages[room.RoomID].Select(line => line.Message));
        Assert.Equal(expected, view.List.Select(line => line.Message));
    }
}
