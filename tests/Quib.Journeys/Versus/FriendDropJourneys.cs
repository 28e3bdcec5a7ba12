using jux.playmat;
using Quib.Journeys.Match;
using static Quib.Journeys.Versus.VersusSteps;

namespace Quib.Journeys.Versus;

/// <summary>
/// Two friends at one board, each in a client of their own: one of them signs out in the middle of the game. The other is told so and
/// waits; the first comes back to the same game, and the other is told that too. Gone a second time for longer than the game waits,
/// the absent friend loses the game, and the one who stayed wins it, told that the friend left; the friend hears of the lost game
/// at the next sign-in.
/// </summary>
public sealed class FriendDropJourneys
{
    private const string Stayer = "Alder";
    private const string Leaver = "Bryony";

    /// <summary>Long enough for a client to sign in again on a busy machine, short enough to be waited out.</summary>
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(40);

    [Fact]
    public void A_friend_who_leaves_the_board_is_waited_for_welcomed_back_and_loses_the_game_when_gone_too_long() =>
        Together.Play(
            options => options with { AbsenceWait = Wait },
            VersusScreens,
            (
                Stayer,
                player =>
                {
                    player.SignInAndInvite(Stayer, Leaver);
                    player.Challenge(Leaver, screenshots: false);
                    player.MeetFriend(Leaver);
                    Together.Reach("alder-board");

                    // The friend goes: a dialog says so, and for how long the game waits.
                    player.WaitUntilReached("bryony-left");
                    player.WaitInRealTime(() => player.Sees(L.LT(PlaymatTexts.OpponentLeftTitle)!), "no word that the friend has gone");
                    player.SeesTheAwayCountDown((int)Wait.TotalSeconds);
                    player.Wait(0.5f);
                    player.Screenshot("friend-left");
                    Together.Reach("alder-saw-drop");

                    // The friend is back: the waiting dialog gives way to one that says so.
                    player.WaitInRealTime(() => player.Sees(L.LT(PlaymatTexts.OpponentBackTitle)!), "no word that the friend is back");
                    Assert.False(player.Sees(L.LT(PlaymatTexts.OpponentLeftTitle)!));
                    player.Screenshot("friend-back");
                    player.Click(Target.Inside("Dialog", L.LT(CommonTexts.Ok)!));
                    Together.Reach("alder-saw-return");

                    // Gone again for good: once the wait has run out the game is won.
                    player.WaitUntilReached("bryony-left-again");
                    player.WaitInRealTime(
                        () => player.Sees(L.LT(PlaymatTexts.OpponentLeftTitle)!),
                        "no word that the friend has gone again"
                    );
                    var module = Finder.FindOrThrow<PlaymatProvider>().view.EndOfGameModule!;
                    player.WaitInRealTime(
                        () => module.CurrentAnimation is EOGAnimationController_VictoryDefeat,
                        "no result of the game after the wait"
                    );
                    Assert.False(((EOGAnimationController_VictoryDefeat)module.CurrentAnimation!).isDefeat);
                    // The game's last line says that the friend left and was not back, not that they conceded.
                    var end = Finder.FindOrThrow<PlaymatProvider>().gameLog!.Entries[^1];
                    Assert.Equal(GameLogActions.EndOfGame, end.Type);
                    var left = string.Format(GameLogTexts.ResultPattern, GameLogTexts.PlayerSide, "disconnected");
                    Assert.Equal(L.LT(left), end.Words!.Keys.Single());
                    // The waiting dialog goes with the game.
                    player.WaitUntil(() => !player.Sees(L.LT(PlaymatTexts.OpponentLeftTitle)!), 5f, what: "the waiting dialog gone");
                    player.Wait(1f);
                    player.Screenshot("friend-gone-game-won");
                    Together.Reach("alder-won");
                }
            ),
            (
                Leaver,
                player =>
                {
                    player.SignInAndAcceptTheInvitation(Leaver, Stayer);
                    player.AcceptTheChallengeWithTheFirstDeck(Stayer);
                    player.WaitUntilReached("alder-board");

                    player.LeaveTheGame();
                    Together.Reach("bryony-left");
                    player.WaitUntilReached("alder-saw-drop");
                    player.SubmitCredentials(Leaver);
                    // Back at the board once it holds the running game, not when its scene has loaded: the friend hears of the return
                    // as the server sends the game, which the board may still have to read.
                    player.WaitUntilTheServerSends(
                        () =>
                            SceneLoader.ActiveScene == SceneNames.Playmat
                            && Finder.TryFind<PlaymatProvider>()?.model?.matchEntities is not null,
                        60f,
                        what: "the running game rejoined"
                    );
                    player.WaitForText(Stayer, seconds: 30f);
                    player.WaitUntilReached("alder-saw-return");

                    player.LeaveTheGame();
                    Together.Reach("bryony-left-again");

                    // Signed in again after the game was lost, the friend is told which game it was and why.
                    player.WaitUntilReached("alder-won");
                    player.SubmitCredentials(Leaver);
                    player.WaitUntilShown(L.LT(MatchResultWire.LostWhileAwayTitle)!, seconds: 60f);
                    player.WaitForText(L.LT(MatchResultWire.LostWhileAwayMessage, Stayer)!);
                    player.Wait(0.5f);
                    player.Screenshot("game-lost-while-away");
                    player.Click(Target.Inside("EventNotice", "Confirm"));
                    player.WaitUntilGone(L.LT(MatchResultWire.LostWhileAwayTitle)!);
                }
            )
        );
}
