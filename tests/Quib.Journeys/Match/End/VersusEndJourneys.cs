using jux.playmat;
using jux.socialv2;
using Quib.LocalServer.Daily;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Opponent;
using static Quib.Journeys.Versus.VersusSteps;

namespace Quib.Journeys.Match;

/// <summary>
/// A versus game against the player whom the queue finds after a wait, to its end: the prize wheel turns to the slot that the server
/// drew, the daily trail takes its step, the winner's mystery box opens, and the summary names a person.
/// </summary>
public sealed class VersusEndJourneys
{
    private static readonly JourneyOptions Versus = VersusScreens with { TextsAtTheirOwnSize = true };

    [Fact]
    public void A_won_versus_game_spins_the_wheel_to_the_servers_slot_takes_the_daily_step_and_opens_the_mystery_box() =>
        Journey.Play(
            player =>
            {
                // The server's clock follows the journey's, so that the length it measures is the length that the player saw.
                player.Stage.StartServer(options => options with { Time = new SteppedServerTime(player.Stage, 1) });
                player.SignIn("Wren");
                player.OpenTheVersusDecks();
                World.FindComponent<VSPlayNowButton>()!.clientOptions[MatchWire.ScriptOption] = MatchWire.Scripts.BoardOnly;
                player.Click("Play");
                // Alone in the queue, the player waits until the server finds someone.
                player.WaitUntilShown(L.LT(QueueTexts.WaitingTitle), seconds: 10f);
                player.Wait(0.3f);
                player.Screenshot("queue-waiting");

                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VersusScreen, seconds: 30f);
                var setup = MatchSetupModel.Current!;
                Assert.True(setup is { HumanOpponent: true, AiOpponent: false, Practice: false });
                var opponent = setup.OpponentExtras!.AvatarName;
                Assert.Contains(SimulatedPlayers.Roster, member => member.Name == opponent);
                player.WaitUntilShown(opponent, seconds: 20f);
                player.Wait(1f);
                player.Screenshot("intro-versus-player");
                // Each side's deck box and win streak stand centred under the rule that is centred under its name.
                foreach (var side in new[] { "Opponent", "Player" })
                {
                    ScreenRect at(string piece) =>
                        RayUtil.WidgetScreenRect(Target.Inside(side, piece).Candidates().Single(Sight.IsShown).Transform);
                    var (rule, deckBox, streak) = (at(VersusIntroScene.SideRuleName), at("DeckBox"), at("Streak"));
                    Assert.InRange(deckBox.Center.X, rule.Center.X - 2f, rule.Center.X + 2f);
                    Assert.InRange(streak.Center.X, rule.Center.X - 2f, rule.Center.X + 2f);
                    Assert.True(
                        streak.Top <= deckBox.Bottom,
                        $"the {side.ToLowerInvariant()}'s win streak does not stand under its deck box"
                    );
                }

                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 40f);
                var server = player.Stage.Server;
                var gameId = (Guid)MatchContext.CurrentGameID;
                player.WaitUntil(() => server.Change(() => server.Service<MatchList>().Find(gameId) is { Started: true }), seconds: 20f);
                player.Wait(2f);
                Assert.True(player.Sees(opponent));
                Assert.False(player.Sees("(computer)"));
                // The computer plays the other side under a player's name: there is no one to chat with, and no game room.
                player.WaitUntilShown("Concede");
                Assert.False(World.FindComponent<ShowCannedChat>()!.controlledItem.ActiveSelf);
                Assert.Null(SocialProvider.Find().JoinedRooms.FindByType(RoomType.Game));
                var played = server.Change(() => server.Service<MatchList>().Find(gameId)!.PlayedFor);
                Assert.True(played >= TimeSpan.FromSeconds(2), $"The game had lasted {played} on the server.");
                player.ComputerConcedes();

                var module = Finder.FindOrThrow<PlaymatProvider>().view.EndOfGameModule!;
                player.WaitUntil(() => module.CurrentAnimation is EOGAnimationController_VictoryDefeat, seconds: 20f);
                // The first won spin of the account explains the wheel, and waits until it has been read.
                player.WaitUntilShown(L.LT(EndOfGameTexts.WheelNoticeTitle), seconds: 30f);
                var wheel = (EOGAnimationController_PrizeWheel)module.CurrentAnimation!;
                Assert.False(wheel.animationClip.IsPlaying);
                // Nothing tells the prize before the wheel has turned.
                Assert.False(player.Sees(L.LT(EndOfGameTexts.WheelPrize)));
                player.Wait(0.5f);
                player.Screenshot("wheel-notice");
                player.Click(Target.Inside("Dialog", "OK"));

                // The wheel turns and stops on the slot that the server drew and paid.
                player.WaitUntil(() => wheel.animationClip.IsPlaying, seconds: 10f);
                player.Wait(PrizeWheelTemplate.SpinSeconds * 0.35f);
                player.Screenshot("wheel-spinning");
                var spinner = wheel.prizeWeelOrientation.SceneObject.FindChild("Spinner")!.Transform;
                var turning = spinner.LocalRotation;
                player.Wait(PrizeWheelTemplate.SpinSeconds * 0.65f + 2f);
                Assert.NotEqual(turning, spinner.LocalRotation);
                player.Screenshot("wheel-stopped");
                // The wheel starts half a turn from the slot that the server drew, whose prize the slot shows.
                var slot = (wheel.initialIndex + 5) % EOGAnimationController_PrizeWheel.SlotsPerRing;
                Assert.Equal(
                    VersusRewards.WinnerWheel[slot].ToString(System.Globalization.CultureInfo.InvariantCulture),
                    wheel.PrizeWheelRendererList[slot].PrizeAmount
                );
                // A new account's bonus ring has yet to pay any slot: the one under the pointer pays its bonus, shown and checked.
                const int ring = EOGAnimationController_PrizeWheel.SlotsPerRing;
                Assert.True(wheel.shouldPlayBonusRewardCheck);
                Assert.Equal(
                    VersusRewards.BonusRing[slot].ToString(System.Globalization.CultureInfo.InvariantCulture),
                    wheel.PrizeWheelRendererList[ring + slot].PrizeAmount
                );

                // The win is a step along the daily trail.
                player.WaitUntil(() => module.CurrentAnimation is EOGAnimationController_DailyReward, seconds: 30f);
                player.WaitUntilShown(L.LT(DailyTrackWire.Texts.Wins, 1), seconds: 10f);
                player.Wait(0.8f);
                player.Screenshot("daily-step");

                // The winner's mystery box opens on what the server put into it.
                player.WaitUntil(() => module.CurrentAnimation is EOGAnimationController_MysteryBox, seconds: 40f);
                var box = (EOGAnimationController_MysteryBox)module.CurrentAnimation!;
                player.Wait(0.3f);
                player.Screenshot("mystery-box");
                player.WaitUntil(() => box.animationClip.Current is not { NormalizedTime: < 0.9f } || box.IsEnded, seconds: 10f);
                player.Screenshot("mystery-box-open");

                player.WaitUntilShown("Done", seconds: 40f);
                player.Wait(0.6f);
                Assert.True(player.Sees(opponent));
                // The queue found no person: the computer played under a player's name, and it cannot be befriended.
                Assert.False(player.Sees("Add friend"));
                // The summary gives the length that the server measured, from the board's start to the concession.
                var measured = long.Parse(
                    GameResultModel.Current!.InfoMap![MatchResultWire.Duration].ID,
                    System.Globalization.CultureInfo.InvariantCulture
                );
                Assert.True(measured >= (long)played.TotalMilliseconds, $"The result gave {measured} ms after {played} of play.");
                var shownTime = TimeSpan.FromMilliseconds(measured).ToGameTimeString();
                Assert.Equal(shownTime, World.FindComponent<EndGameSummaryTimerRenderer>()!.timeLabel.Text);
                Assert.NotEqual(EndGameSummaryData.DefaultGameTime, shownTime);
                player.Screenshot("versus-summary");
                var account = (Guid)UserModel.User()!.AccountID!;
                Assert.Equal(1, TrailWins(server, account));
                player.Click("Done");

                // Done leads back to the versus screen where Play was pressed, with the deck still chosen for the next game.
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VSPlayScreen, seconds: 20f);
                player.WaitUntil(() => World.FindComponent<VersusDeckListDataSource>()!.decks.Count > 0);
                // The win's points pass the season's first threshold, whose reward is read first.
                player.WaitForTheSeasonTrackToSettle();
                player.WaitUntil(() => player.CanClick("Play"));
                player.Wait(0.5f);
                player.Screenshot("versus-after-the-game");

                // The account has read the notice: the next won game spins the wheel at once.
                player.StartTheChosenGame();
                player.ComputerConcedes();
                module = Finder.FindOrThrow<PlaymatProvider>().view.EndOfGameModule!;
                player.WaitUntil(() => module.CurrentAnimation is EOGAnimationController_PrizeWheel, seconds: 30f);
                var again = (EOGAnimationController_PrizeWheel)module.CurrentAnimation!;
                player.WaitUntil(() => again.animationClip.IsPlaying, seconds: 5f);
                Assert.False(player.Sees(L.LT(EndOfGameTexts.WheelNoticeTitle)));
                // The slot that paid its bonus is checked off, and pays it no more.
                var againSlot = (again.initialIndex + 5) % ring;
                Assert.True(again.PrizeWheelRendererList[ring + slot].isExhausted);
                Assert.Equal(againSlot != slot, again.shouldPlayBonusRewardCheck);
                player.Wait(again.waitTime - 0.2f);
                player.Screenshot("wheel-bonus-paid-before");
                player.WaitUntilShown("Done", seconds: 60f);
                Assert.Equal(2, TrailWins(server, account));
            },
            Versus
        );

    // The wins as stored, whatever the day: the journey's clock runs ahead of the wall's, so near midnight the server's day can
    // turn between the win and the look, and today's track would read empty.
    private static int TrailWins(Quib.LocalServer.Server server, Guid account) =>
        server.Change(() =>
            server
                .Service<Quib.LocalServer.Accounts.AccountBook>()
                .Attribute<DailyTrail.Progress>(account, AttributeIds.DailyRewardTrackProgress)
                ?.Wins
            ?? 0
        );
}
