/*
 * Fills the social provider with a small roster and two chat rooms, then reads the chooser's
 * static lists with no dialog open. Friends come from the roster, players from the members of the
 * rooms, and both are narrowed by the typed text. Names are joined with a bar so that one
 * comparison covers content and order.
 */
using jux.trade;

namespace Quib.Client.Tests.features.trade;

/// <summary>The partner chooser's lists: friends in roster order, and the other players of the chat rooms, by the typed text.</summary>
public sealed class PartnerChooserTests : ClientFixture
{
    private readonly SocialProvider social;

    public PartnerChooserTests()
    {
        social = Managers.With<SocialProvider>().GetComponent<SocialProvider>()!;
        Finder
            .FindOrThrow<FHWDataManager>()
            .Add(
                new UserModel
                {
                    Account = new SerializableAccount
                    {
                        AccountID = new(Guid.NewGuid()),
                        Username = "Me",
                        Attributes = new(),
                    },
                }
            );
        social.FriendsList.List = [friend("Wren Halloway"), friend("Bram Oakley"), friend("Sable Mott", FriendListStatus.Blocked)];
        // The first friend also sits in the lobby as the very same entry, so the account ids agree
        // and the players' list has to leave it out.
        social.RoomMembers["lobby"] = [member("Tobin Quarry"), social.FriendsList.List[0], member("Ada Wren")];
        // self() reads the provider's user model, so the user has to be registered before this
        // line runs.
        social.RoomMembers["market"] = [member("Tobin Quarry"), self()];
    }

    private static FriendRosterEntry friend(string name, FriendListStatus status = FriendListStatus.Friends) =>
        new()
        {
            AccountID = new(Guid.NewGuid()),
            DisplayName = name,
            Status = status,
        };

    private static ChatUserInfo member(string name) => new() { AccountID = new(Guid.NewGuid()), DisplayName = name };

    private ChatUserInfo self() => new() { AccountID = social.UserModel!.AccountID!, DisplayName = "Me" };

    /// <summary>
    /// The text is trimmed and matched in any case within the name: " oak " finds Bram Oakley.
    /// Blank text filters nothing, and "mott" finds nobody because that entry is blocked.
    /// </summary>
    [Theory]
    [InlineData("", "Wren Halloway|Bram Oakley")]
    [InlineData("   ", "Wren Halloway|Bram Oakley")]
    [InlineData("WREN", "Wren Halloway")]
    [InlineData(" oak ", "Bram Oakley")]
    [InlineData("mott", "")]
    public void Friends_are_listed_in_roster_order_by_the_typed_text_and_blocked_ones_never(string typed, string expected) =>
        Assert.Equal(expected, string.Join('|', NewPrivateTradeDialog.Friends(social, typed).Select(partner => partner.Name)));

    /// <summary>
    /// Tobin Quarry appears twice because each member() call makes a new account id: players are
    /// told apart by account, not by name.
    /// </summary>
    [Theory]
    [InlineData("", "Tobin Quarry|Ada Wren|Tobin Quarry")]
    [InlineData("wren", "Ada Wren")]
    public void Players_of_the_rooms_are_the_members_who_are_neither_friends_nor_the_player(string typed, string expected)
    {
        var players = NewPrivateTradeDialog.Players(social, typed);
        Assert.Equal(expected, string.Join('|', players.Select(partner => partner.Name)));
        Assert.All(players, partner => Assert.False(partner.IsFriend));
    }
}
