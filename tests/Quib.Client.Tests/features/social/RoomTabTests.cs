/*
 * Checks how a chat tab lays out its icon, name and unread badge, and which room types share an
 * icon. The layout tests start from showTab, which clones the chat page's first cell template into
 * a shown screen. They then call ShowName, FitName or FitWidth and compare the measured text with
 * NameRoom, less BadgeRoom while the badge shows. The icon test needs no tab: it groups the enum's
 * values by what IconOf returns.
 */
using jux.socialv2;

namespace Quib.Client.Tests.features.social;

/// <summary>A joined room's tab in the chat: its name stays readable at its own size, and the tooltip names the room whole.</summary>
public sealed class RoomTabTests : ThemedFixture
{
    [Theory]
    [InlineData("Lantern Lobby", false)]
    [InlineData("Tournament strategy for the long winter evenings", true)]
    public void A_name_keeps_its_size_and_what_does_not_fit_is_cut_with_an_ellipsis(string name, bool cut)
    {
        var tab = showTab();

        tab.ShowName(name);
        Step();

        // Drawn as wide as it measures at its own size, so nothing was shrunk to fit.
        Assert.Equal(tab.lobbyName.GetTextSize(tab.lobbyName.Text).X, tab.lobbyName.Size.X, 0.5f);
        Assert.InRange(tab.lobbyName.Size.X, 1f, tab.NameRoom);
        Assert.Equal(name, tab.Tooltip.TooltipText);
        // A name that fits must stand on the label unchanged, while a cut one must differ from the
        // input and end in the ellipsis. The tooltip checked above holds the whole name in both
        // cases.
        Assert.Equal(cut, tab.lobbyName.Text != name);
        if (cut)
            Assert.EndsWith("…", tab.lobbyName.Text);
    }

    /// <summary>The three tournament rooms share one sign, the lobby and a match's room another, and every other room its own.</summary>
    [Fact]
    public void Rooms_share_a_sign_only_with_the_rooms_of_their_kind()
    {
        RoomType[][] sharing =
        [
            [RoomType.Lobby, RoomType.Game],
            [RoomType.Active_Tournament, RoomType.Queue_Tournament, RoomType.Tournament_Strategy],
        ];
        // Room types missing from the table each form a group of one, so a type added to the enum
        // is expected to have its own icon until it is listed above.
        var alone = Enum.GetValues<RoomType>().Except(sharing.SelectMany(kind => kind)).Select(type => new[] { type });
        // Sorts inside each group and then among the groups, so the comparison depends on
        // membership and not on the order in which GroupBy meets the icons.
        static string[] named(IEnumerable<IEnumerable<RoomType>> kinds) =>
            [.. kinds.Select(kind => string.Join("+", kind.Order())).Order()];

        var bySign = Enum.GetValues<RoomType>().GroupBy(ChatLobbyAreaListDataSource.IconOf);

        Assert.Equal(named(sharing.Concat(alone)), named(bySign));
    }

    [Fact]
    public void An_unread_count_takes_its_room_from_the_name_and_gives_it_back()
    {
        var tab = showTab();
        tab.ShowName("The Lantern Lobby");

        tab.badge.SetActive(true);
        tab.FitName();
        var beside = tab.lobbyName.Text;
        tab.badge.SetActive(false);
        tab.FitName();

        Assert.EndsWith("…", beside);
        Assert.InRange(tab.lobbyName.GetTextSize(beside).X, 1f, tab.NameRoom - tab.BadgeRoom);
        // The label held the cut text a moment ago, so the whole name can come back only if the
        // tab keeps it apart from the label.
        Assert.Equal("The Lantern Lobby", tab.lobbyName.Text);
    }

    /// <summary>Beside the lobby's tab, a partner's private room, with its unread count shown, names the partner whole.</summary>
    [Theory]
    [InlineData("Thistlewick")]
    [InlineData("Brambleford")]
    public void A_partners_name_shows_whole_beside_its_unread_count(string partner)
    {
        var tab = showTab();
        tab.badge.SetActive(true);

        tab.ShowName(partner);
        Step();

        Assert.Equal(partner, tab.lobbyName.Text);
    }

    [Fact]
    public void A_narrowed_tab_keeps_its_icon_and_name_at_its_left_edge_its_count_at_its_right_and_cuts_its_name_shorter()
    {
        var tab = showTab();
        tab.badge.SetActive(true);
        tab.ShowName("Tournament strategy");
        // Positions count from the tab's centre, so half the width turns them into distances from
        // an edge: in a tab 200 wide, a piece at x = -80 lies 20 from the left. Width is read on
        // each call, so the same functions serve before and after the narrowing.
        float fromLeft(Transform piece) => piece.LocalPosition.X + tab.Width / 2f;
        float fromRight(Transform piece) => tab.Width / 2f - piece.LocalPosition.X;
        var built = (fromLeft(tab.lobbyIcon.Transform), fromLeft(tab.lobbyName.Transform), fromRight(tab.badge.Transform));
        var wide = tab.lobbyName.Text;

        tab.FitWidth(tab.BuiltWidth - 40f);
        Step();

        Assert.Equal(built, (fromLeft(tab.lobbyIcon.Transform), fromLeft(tab.lobbyName.Transform), fromRight(tab.badge.Transform)));
        Assert.Equal(tab.Width, tab.RequireComponent<BoxCollider>().Size.X, 0.01f);
        Assert.Equal(tab.Width, tab.SceneObject.FindChild("Background")!.RequireComponent<SpriteWidget>().Size.X, 0.01f);
        Assert.True(tab.lobbyName.Text!.Length < wide!.Length, $"{tab.lobbyName.Text} is no shorter than {wide}");
        // The name has to give up both the 40 taken from the tab's width and the badge's share.
        Assert.InRange(tab.lobbyName.GetTextSize(tab.lobbyName.Text).X, 1f, tab.NameRoom - 40f - tab.BadgeRoom);
    }

    private ChatLobbyRenderer showTab()
    {
        var template = SocialChatBuilders.Page().GetComponentInChildren<ChatLobbyAreaListDataSource>(true)!.List.CellTemplates[0];
        var screen = Show();
        var tab = template.SceneObject.Instantiate(screen.Transform).RequireComponent<ChatLobbyRenderer>();
        Step();
        return tab;
    }
}
