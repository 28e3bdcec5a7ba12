/*
 * Follows one friend's status on another's list from online to in a game and back, in two
 * languages. inAGame holds the whole script, and the two tests differ only in the language the
 * watcher signs in with. The two players hand over to one another through named points: no step
 * that changes the status is taken until the other side has seen the one before.
 */
using Quib.Journeys.Match;
using Quib.Journeys.Versus;

namespace Quib.Journeys.Social;

/// <summary>A friend who sits down to a game is shown in a game on the other's friends list, and online again once it is over.</summary>
public sealed class FriendPresenceJourneys
{
    private const string Watcher = "Alder";
    private const string Gamer = "Bryony";

    [Fact]
    public void A_friend_in_a_game_is_shown_in_a_game_and_online_again_after_it() => inAGame(inRussian: false);

    [Fact]
    public void A_friend_in_a_game_is_shown_in_a_game_in_russian_too() => inAGame(inRussian: true);

    private static void inAGame(bool inRussian) =>
        Together.Play(
            null,
            new JourneyOptions { ScreenFolder = "social" },
            (
                Watcher,
                player =>
                {
                    player.SignIn(Watcher, inRussian);
                    Together.Reach("alder-in");
                    player.WaitUntilReached("bryony-invited");
                    player.AcceptInvitation(Gamer);
                    Together.Reach("alder-accepted");
                    player.Click("FriendsList");
                    player.Click(L.LT("social.list.friends")!);
                    // The row's text is compared with the localized one, so the same line serves
                    // both languages. This first wait gets 60 seconds.
                    player.WaitUntilTheServerSends(() => status(Gamer) == L.LT("social.status.online"), seconds: 60f);

                    player.WaitUntilReached("bryony-playing");
                    player.WaitUntilTheServerSends(() => status(Gamer) == L.LT("social.status.ingame"));
                    // The label alone would not show what was sent, so the presence held in the
                    // friends list is checked too. Find gives null for a missing friend, and the
                    // comparison then fails rather than throws.
                    Assert.Equal(
                        SocialWire.InGamePresence,
                        SocialProvider.Find().FriendsList.List.Find(friend => friend.DisplayName == Gamer)?.Presence
                    );
                    player.Wait(0.5f);
                    player.Screenshot(inRussian ? "friend-in-game-ru" : "friend-in-game");
                    // The gamer concedes only after this point; otherwise the game could end
                    // before its status was seen and photographed.
                    Together.Reach("alder-saw");

                    player.WaitUntilReached("bryony-done");
                    player.WaitUntilTheServerSends(() => status(Gamer) == L.LT("social.status.online"));
                    Together.Reach("alder-done");
                }
            ),
            (
                Gamer,
                player =>
                {
                    player.SignIn(Gamer);
                    player.WaitUntilReached("alder-in");
                    player.Invite(Watcher);
                    Together.Reach("bryony-invited");
                    player.WaitUntilReached("alder-accepted");
                    player.CloseSocialPanel();
                    player.StartAPracticeGame();
                    Together.Reach("bryony-playing");

                    player.WaitUntilReached("alder-saw");
                    player.Click("Concede");
                    player.Click(Target.Inside("Dialog", "Confirm"));
                    Together.Reach("bryony-done");
                    // The gamer's script stays until the watcher has seen the online status again,
                    // so that it does not end with the check still open.
                    player.WaitUntilReached("alder-done", seconds: 60f);
                }
            )
        );

    /// <summary>
    /// Reads the text off the first active row with that name. With no such row the result is null,
    /// so a wait for a status simply goes on until the row shows.
    /// </summary>
    private static string? status(string name) =>
        World
            .FindComponents<SocialPlayerRenderer>()
            .FirstOrDefault(row => row.SceneObject.ActiveInHierarchy && row.PlayerNameLabel.Text == name)
            ?.PlayerOnlineStatusLabel.Text;
}
