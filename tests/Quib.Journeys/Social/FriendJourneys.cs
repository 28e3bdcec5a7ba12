/*
 * Plays friendship through the game's own screens, once with two clients on one server and once
 * with a lone player whose server restarts. In the first journey each client runs its own script,
 * and the two keep step through named checkpoints: one script calls Together.Reach, the other
 * waits in WaitUntilReached for the same string. The order is sign-in, invitation, acceptance,
 * first private line, reply, and each wait is for a checkpoint the other script reaches without
 * needing anything later from this one. The second journey writes the friendship straight into the
 * server's store, restarts the server, and checks both sides of it afterwards.
 */
using jux.socialv2;
using Quib.Journeys.Trade;
using Quib.LocalServer.Trade;
using static Quib.Journeys.Social.SocialSteps;

namespace Quib.Journeys.Social;

/// <summary>Friends: two people on one server become friends, and the actions on a player each ask first.</summary>
public sealed class FriendJourneys
{
    /// <summary>
    /// These names serve both as sign-in names and as the labels of the two scripts. The
    /// checkpoints are separate strings: "alder-" ones are reached by the inviter's script and
    /// "bryony-" ones by the invited player's, so renaming a constant leaves them matching.
    /// </summary>
    private const string Inviter = "Alder";
    private const string Invited = "Thistlewick";

    [Fact]
    public void Two_clients_on_one_server_become_friends_through_an_invitation_that_is_accepted() =>
        Together.Play(
            null,
            SocialScreens,
            (
                Inviter,
                player =>
                {
                    player.SignIn(Inviter);
                    // The invitation is addressed by name, so it waits until the invited player
                    // has signed in under that name.
                    player.WaitUntilReached("bryony-in");
                    player.OpenSocialPanel();
                    player.Click("AddFriend");
                    player.WaitForText(L.LT("social.addfriend.body")!);
                    player.Type("FriendName", Invited);
                    player.Screenshot("add-friend");
                    player.Click("SendInvitation");
                    player.WaitForText(L.LT("social.invited.title")!);
                    player.Click("OK");
                    player.WaitForText(L.LT("social.status.invited")!);
                    Together.Reach("alder-invited");

                    player.WaitUntilReached("bryony-accepted");
                    // The acceptance happens in the other client, so this one learns of it only
                    // through the server. While the list has no row for the friend the left side
                    // is null, and the wait goes on.
                    player.WaitUntilTheServerSends(() =>
                        SocialSteps.FriendRow(Invited)?.PlayerOnlineStatusLabel.Text == L.LT("social.status.online")
                    );
                    player.Wait(0.5f);
                    player.Screenshot("alder-friends");

                    // A private line from the new friend opens its room with an unread badge; choosing the room reads it.
                    player.WaitUntilReached("bryony-wrote");
                    // The room may not have been joined yet, so the pattern checks for null before
                    // its ID is used to look up the unread messages. Exactly one is expected,
                    // since the other script has sent a single line.
                    player.WaitUntilTheServerSends(() =>
                        privateRoom() is { } room && SocialProvider.Find().UnreadMessages[room.RoomID].Count == 1
                    );
                    player.Click("Chat");
                    player.WaitUntil(() => World.FindComponents<ChatLobbyRenderer>().Any(tab => tab.badge.ActiveSelf));
                    // The chat opens on the room that was chosen last; the partner's tab, beside it, names the friend whole.
                    Assert.Equal(RoomType.Lobby, SocialProvider.Find().GetCurrentRoom()?.RoomType);
                    // Single also checks the count: no private tab, or a second one, fails the
                    // journey here.
                    var partnerTab = World.FindComponents<ChatLobbyRenderer>().Single(tab => tab.Room?.RoomType == RoomType.Private);
                    Assert.Equal(Invited, partnerTab.lobbyName.Text);
                    player.Wait(0.5f);
                    player.Screenshot("unread-private-room");
                    player.Click(Target.With<ChatLobbyRenderer>(tab => tab.Room?.RoomType == RoomType.Private));
                    player.WaitForText("Shall we trade later?");
                    // The earlier wait has already found the private room, hence the
                    // null-forgiving operator.
                    player.WaitUntil(() => SocialProvider.Find().UnreadMessages[privateRoom()!.RoomID].Count == 0);
                    player.Type("ChatInput", "Gladly, after my match.");
                    player.Press(Key.Return);
                    player.WaitForText("Gladly, after my match.");
                    player.Wait(0.5f);
                    player.Screenshot("private-chat");
                    Together.Reach("alder-done");
                }
            ),
            (
                Invited,
                player =>
                {
                    player.SignIn(Invited);
                    Together.Reach("bryony-in");
                    player.WaitUntilReached("alder-invited");
                    // The invitation lights the badge of the social button.
                    player.WaitUntilTheServerSends(() => World.FindComponent<SocialPanelBadgeMediator>()!.badge.ActiveSelf);
                    player.OpenSocialPanel();
                    player.ShowTheRequests();
                    player.WaitUntilShown(Inviter);
                    player.Click(Inviter);
                    player.Screenshot("bryony-invitation");
                    player.Click("accept");
                    player.WaitForText(L.LT("social.confirm.accept.title")!);
                    player.Click(Target.Inside("Dialog", L.LT("social.confirm.accept.confirm")!));
                    player.WaitUntil(() => World.FindComponent<SocialPanelBadgeMediator>()!.badge.ActiveSelf == false);
                    Assert.Empty(SocialProvider.Find().InvitesList.List);
                    // Reached only once the badge is out and the invitation gone here, so the
                    // inviter does not look for the new status before the acceptance has gone
                    // through.
                    Together.Reach("bryony-accepted");
                    player.Click("FriendsList");
                    player.Click(L.LT("social.list.friends")!);
                    player.WaitUntilShown(Inviter);
                    player.WaitUntil(() => SocialSteps.FriendRow(Inviter)?.PlayerOnlineStatusLabel.Text == L.LT("social.status.online"));
                    player.Click(Inviter);
                    player.Click("message");
                    // Typing waits for the private room to be the current one; otherwise the line
                    // could go to the room that was open before.
                    player.WaitUntil(() => SocialProvider.Find().GetCurrentRoom()?.RoomType == RoomType.Private);
                    player.Type("ChatInput", "Shall we trade later?");
                    player.Press(Key.Return);
                    player.WaitForText("Shall we trade later?");
                    Together.Reach("bryony-wrote");
                    player.WaitUntilReached("alder-done");
                    player.WaitForTextTheServerSends("Gladly, after my match.");
                }
            )
        );

    /// <summary>
    /// The server starts again under a player whose friend is away: the player meets the notice of the lost connection, signs in again,
    /// and finds the friend on the list, as the friend would find the player.
    /// </summary>
    [Fact]
    public void A_friend_is_on_the_list_after_the_server_has_started_again_under_the_player() =>
        Journey.Play(
            player =>
            {
                player.SignIn(Inviter);
                var server = player.Stage.Server;
                var self = (Guid)UserModel.User()!.AccountID!;
                // The callback's result comes back through Change, so friend holds the new
                // account's ID. That account is created on the server and no client signs in with
                // it, which keeps the friend away throughout.
                var friend = server.Change(() =>
                {
                    var other = server.Service<Quib.LocalServer.Accounts.AccountBook>().Create(Invited);
                    var store = server.Service<Quib.LocalServer.Social.FriendStore>();
                    // The friendship is entered once from each side, and the two assertions at the
                    // end each read one of them: the player's list, then the friend's roster.
                    store.Set(self, other, SocialWire.Status.Friends);
                    store.Set(other, self, SocialWire.Status.Friends);
                    return other;
                });

                player.Stage.RestartServer();
                player.WaitUntil(
                    () => Faults.FaultSteps.ShownNotice(player) is not null,
                    seconds: 60f,
                    what: "a notice of the lost connection"
                );
                player.Click("OK");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login, seconds: 30f);
                player.SignIn(Inviter);
                // The variable is assigned again because the one taken before the restart may not
                // be the server now running; the roster check below goes through it.
                server = player.Stage.Server;

                player.OpenSocialPanel();
                player.WaitUntilShown(Invited);
                player.WaitUntilShown(TradeSeeds.Friend.Shown());
                // The comparison covers order and length: the computer's friend first, then the
                // created one, and nobody else.
                Assert.Equal([TradeSeeds.Friend.Id, friend], SocialProvider.Find().FriendsList.List.Select(entry => (Guid)entry.AccountID));
                Assert.Contains(
                    server.Change(() => server.Service<Quib.LocalServer.Social.FriendStore>().RosterOf(friend)),
                    entry => entry.Account == self && entry.Status == SocialWire.Status.Friends
                );
                player.Wait(0.5f);
                player.Screenshot("friends-after-the-restart");
            },
            SocialScreens
        );

    /// <summary>
    /// Null until a private room has been joined, which the first wait in the inviter's script
    /// relies on.
    /// </summary>
    private static ChatRoomInfo? privateRoom() => SocialProvider.Find().JoinedRooms.FindByType(RoomType.Private);
}
