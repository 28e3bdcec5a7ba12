using System.Globalization;
using fhw.core.chat;
using jux.socialv2;
using Quib.LocalServer;
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Social;
using Quib.LocalServer.Wire;

namespace Quib.Journeys.Social;

/// <summary>
/// Steps that journeys of many screens share: the social panel opened and closed, a private chat, the ready-made lines' menu, and a
/// server that delivers notifications or makes a friend.
/// </summary>
internal static class SocialSteps
{
    /// <summary>The options of the social panel's journeys, whose screenshots share one folder.</summary>
    public static readonly JourneyOptions SocialScreens = new() { ScreenFolder = "social" };

    /// <summary>The row of the friends' list that names the player, if the list shows one.</summary>
    public static SocialPlayerRenderer? FriendRow(string name) =>
        World.FindComponents<SocialPlayerRenderer>().FirstOrDefault(row => row.PlayerNameLabel.Text == name);

    /// <summary>The chat bubble of the match's player or of their opponent, if the board has one.</summary>
    public static SocialChatPreviewRenderer? ChatBubble(bool isPlayer) =>
        World.FindComponents<SocialChatPreviewRenderer>().FirstOrDefault(bubble => bubble.isPlayer == isPlayer);

    /// <summary>Opens the social panel from the bar and waits until it has slid in.</summary>
    public static void OpenSocialPanel(this Player player)
    {
        player.Click("Social");
        player.WaitUntil(() => World.FindComponent<SocialPanelHideShowController>() is { Showing: true, checkbox.Enabled: true });
    }

    /// <summary>Signs in and opens the social panel's chat, which starts in the lobby.</summary>
    public static void OpenTheLobby(this Player player)
    {
        player.SignIn("Rook");
        player.OpenSocialPanel();
        player.Click("Chat");
        player.WaitUntilShown("Lantern Lobby");
    }

    /// <summary>Opens the social panel and, from the friend's line in the friends' list, a private chat with them.</summary>
    public static void OpenPrivateChat(this Player player, string friend)
    {
        player.OpenSocialPanel();
        player.WaitUntilShown(friend);
        player.Click(friend);
        // The friend's five actions open below the line, on two lines of their own, and leave the friend's status in sight.
        player.WaitUntilShown("message");
        var status = World.FindComponents<SocialPlayerRenderer>().First(row => row.PlayerNameLabel.Text == friend).PlayerOnlineStatusLabel;
        Assert.True(player.CanClick(Target.With<JuxFTPTextArea>(label => label == status)), "the friend's actions cover their status");
        player.Click("message");
        player.WaitUntil(() => SocialProvider.Find().GetCurrentRoom()?.RoomType == RoomType.Private);
    }

    /// <summary>
    /// Has the server deliver notifications to an account, in their order: one signed in gets them at once, one away at the next
    /// sign-in.
    /// </summary>
    public static void Deliver(this Server server, Guid account, params Message[] notices) =>
        server.Change(() =>
        {
            var notifications = server.Service<Quib.LocalServer.Collection.Notifications>();
            foreach (var notice in notices)
                notifications.Deliver(account, notice);
        });

    /// <summary>
    /// Makes the signed-in player and a new account friends, as an invitation accepted would, and tells the player's client so and
    /// that the friend has come online; the friend has no session on the server, as one who has left again at once.
    /// </summary>
    public static void BefriendAPlayerWhoLeavesSoon(this Player player, string name, string friend)
    {
        var server = player.Stage.Server;
        server.Change(() =>
        {
            var (self, other) = (server.Service<AccountBook>().Named(name)!.Value, server.Service<AccountBook>().Create(friend));
            var store = server.Service<FriendStore>();
            store.Set(self, other, SocialWire.Status.Friends);
            store.Set(other, self, SocialWire.Status.Friends);
            var entry = new
            {
                accountID = other,
                displayName = friend,
                status = SocialWire.Status.Friends,
                presence = "",
            };
            var session = server.Sessions.Of(self)!;
            session.Send("FriendAdded", new { friend = entry });
            session.Send("FriendPresence", new { accountID = other, presence = SocialWire.OnlinePresence });
        });
        player.WaitUntil(() =>
            SocialProvider.Find().FriendsList.List.Any(entry => entry.DisplayName == friend && entry.Presence == SocialWire.OnlinePresence)
        );
    }

    /// <summary>
    /// With the menu of ready-made lines open, chooses each root in turn and checks that every one of its categories lies on the
    /// menu's ground, none hanging below it.
    /// </summary>
    public static void SeeEveryCategoryOfTheReadyMadeLinesOnTheirMenu(this Player player)
    {
        player.WaitUntilShown("CannedChatPopover");
        var ground = RayUtil.WidgetScreenRect(World.Find("CannedChatPopover")!.FindChild("Background")!.Transform);
        foreach (var root in ChatFilter.CannedChat)
        {
            // By the buttons' names: the words of some roots, such as Decks and Friends, are shown elsewhere on the screen too.
            player.Click(root.Key);
            foreach (var category in root.Subcategories!)
            {
                player.WaitUntilShown(category.Key);
                var button = RayUtil.WidgetScreenRect(World.Find(category.Key)!.Transform);
                Assert.True(
                    button.YMin >= ground.YMin && button.YMax <= ground.YMax,
                    $"{L.LT(category.Key)} at {button} hangs outside the menu's ground {ground}"
                );
            }
        }
    }

    /// <summary>Closes the open social panel by the bar's button and waits until it has slid away.</summary>
    public static void CloseSocialPanel(this Player player)
    {
        player.Click("Social");
        player.WaitUntil(() => World.FindComponent<SocialPanelHideShowController>() is { Showing: false });
    }

    /// <summary>The requests entry of the friends drop-down as it reads with that many invitations waiting.</summary>
    public static string RequestsEntry(int waiting) =>
        string.Format(CultureInfo.CurrentCulture, L.LT(FriendsListDropDown.RequestsCountKey)!, L.LT("social.list.requests"), waiting);

    /// <summary>Chooses the requests on the open social panel's friends drop-down, which counts the invitations waiting.</summary>
    public static void ShowTheRequests(this Player player)
    {
        player.Click("FriendsList");
        player.Click(RequestsEntry(SocialProvider.Find().InvitesList.List.Count));
    }
}
