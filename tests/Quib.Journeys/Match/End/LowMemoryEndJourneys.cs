using System.Globalization;
using jux.playmat;
using static Quib.Journeys.Playmat.MatchSteps;
using RenderTypes = jux.playmat.RewardsTabItemData.RenderTypes;

namespace Quib.Journeys.Match;

/// <summary>On a device low on memory a finished game ends in one dialog of four tabs instead of the animated end.</summary>
public sealed class LowMemoryEndJourneys
{
    private static readonly JourneyOptions Match = MatchScreens with { TextsAtTheirOwnSize = true };

    private const string OwnDeckName = EndSteps.OwnDeckName;

    [Fact]
    public void A_won_versus_game_opens_the_four_tab_dialog_whose_tabs_all_show_and_a_practice_game_offers_play_again() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                Finder.FindOrThrow<MinSpecUtil>().ForceMinSpec = true;
                // A deck of the player's own making can be edited after the game; a ready-made one cannot.
                player.WinAVersusGameWithOwnDeck();

                player.WaitUntilShown("The game is over", seconds: 60f);
                var dialog = World.FindComponent<EndGameDialog>()!;
                // Neither the animated summary nor its backdrop came first.
                Assert.Null(World.FindComponent<EOGAnimationController_SummaryDialog>());
                // The board behind the dialog is no longer drawn anew.
                Assert.False(Finder.FindOrThrow<RendererManager>().Enabled);
                Assert.False(World.FindComponent<JuxHinter>()!.Enabled);
                player.WaitForText("Your opponent conceded");
                player.Wait(0.6f);
                player.Screenshot("lowmem-summary");
                Assert.True(player.Sees("Turns played"));
                // A versus game offers no practice game; its deck opens in the deck builder.
                Assert.Equal(["Done", "Edit deck", "Their deck"], dialog.RackButtons.Select(button => button.LabelText.Value ?? ""));
                Assert.True(dialog.EditDeckButton!.Enabled.Value);
                // The computer's deck comes with the result, so it can be looked at.
                Assert.True(dialog.ViewOpponentDeckButton!.Enabled.Value);

                player.Click(dialog.RewardsTabButton);
                player.WaitUntilShown("Tokens earned");
                var rewards = dialog.endGameRewardsTabPanel;
                var win = Quib.LocalServer.Matches.Match.WinTokens.ToString(CultureInfo.InvariantCulture);
                // A versus game spins the wheel, whose tokens count beside the win's, with the bonus of its outer ring, whose slots a
                // new account has yet to be paid; the winner's mystery box is opened, and the win took the player a step along the daily
                // trail.
                Assert.Equal(
                    [
                        RenderTypes.PrizeWheelRewardBonus,
                        RenderTypes.PrizeWheelReward,
                        RenderTypes.PrizeHeader,
                        RenderTypes.DailyReward,
                        RenderTypes.PrizeHeader,
                        RenderTypes.TokenTotal,
                        RenderTypes.Spacer,
                        RenderTypes.TokenRewards,
                        RenderTypes.TokenRewards,
                        RenderTypes.TokenRewards,
                        RenderTypes.TokenHeader,
                    ],
                    rewards.Rows.Select(row => row.renderType)
                );
                // The total is the sum of the rows above it, the bonus among them.
                Assert.Equal(
                    rewards
                        .Rows.Where(row => row.renderType == RenderTypes.TokenRewards)
                        .Sum(row => int.Parse(row.secondaryText, CultureInfo.InvariantCulture))
                        .ToString(CultureInfo.InvariantCulture),
                    rewards.Rows.Single(row => row.renderType == RenderTypes.TokenTotal).labelText
                );
                Assert.True(player.Sees("Tokens for the win"));
                Assert.True(player.Sees(win));
                player.Wait(0.6f);
                player.Screenshot("lowmem-rewards");
                player.Scroll(rewards.list, -10f);
                player.WaitUntilShown("The prize wheel");
                player.Wait(0.6f);
                // The daily trail's row names the tokens of its first tier as a heading. The mystery box was the win's, neither the
                // trail's nor the wheel's: the wheel's rows show the wheel's prize and its bonus ring's, each once.
                var daily = World.FindComponent<EndGameDailyRewardItemRenderer>()!.subscriptionProvider.Data!;
                Assert.Equal(
                    ("Tokens", Quib.LocalServer.Daily.DailyTrail.Tiers[0].Amount),
                    (daily.TryGetOne<BasicName>()!.Name, daily.TryGetOne<DailyRewardAmountData>()!.RewardAmount)
                );
                var spun = rewards.gameCompletedMessage!.RewardList.Where(reward =>
                    reward.Name?.StartsWith(GameCompletedMessageUtil.SpinWheelReward, StringComparison.Ordinal) == true
                );
                Assert.Equal(
                    spun.Select(reward => $"Your prize {reward.SelectedFrom![reward.SelectedIndex].RewardAmount}").Order(),
                    rewards
                        .GetComponentsInChildren<EndGameRewardsPrizeWheelItemRenderer>()
                        .Select(row => $"{row.EndGameRewardsPrizeRenderer1.Source.Value} {row.EndGameRewardsPrizeRenderer1.Amount.Value}")
                        .Order()
                );
                player.Screenshot("lowmem-rewards-wheel");

                player.Click(dialog.StatsTabButton);
                player.WaitUntilShown("Knock-outs");
                Assert.False(dialog.endGameRewardsTabPanel.SceneObject.ActiveSelf);
                player.Wait(0.6f);
                player.Screenshot("lowmem-stats");

                player.Click(dialog.GameLogTabButton);
                // The record shows the log that the match kept.
                var log = Finder.FindOrThrow<PlaymatProvider>().gameLog;
                player.WaitUntil(() => dialog.endGameGameLogTabPanel.DataSource.Rows.Count == log.Entries.Count);
                player.Wait(0.8f);
                player.Screenshot("lowmem-log");

                // The computer played the opponent under a player's name: there is no one to send a friend request to.
                Assert.False(player.Sees("Add friend"));

                // The opponent's deck opens over the dialog, which stays open behind it.
                player.Click("Their deck");
                player.WaitUntilShown("CloseDeck");
                Assert.Contains(Finder.FindOrThrow<PopupManagerBehaviour>().Popups, popup => popup.Model is jux.decks.ViewDeckModel);
                player.Wait(0.6f);
                player.Screenshot("lowmem-their-deck");
                player.Click("CloseDeck");
                player.WaitUntilGone("CloseDeck");

                player.Click("Done");
                player.GoHomeFromTheVersusScreen();

                // A practice game ends in the same dialog, which offers the next practice game at once.
                player.StartAPracticeGame();
                CommandUtil.Execute(new ResignGameCommand());
                player.WaitUntilShown("The game is over", seconds: 30f);
                Assert.Equal(
                    ["Done", "Play again"],
                    World
                        .FindComponent<EndGameDialog>()!
                        .RackButtons.Select(button => button.LabelText.Value ?? "")
                        .Select(text => text == "To the camp" ? "Done" : text)
                );
                player.Wait(0.6f);
                player.Screenshot("lowmem-play-again");
                var server = player.Stage.Server;
                var firstGame = (Guid)MatchContext.CurrentGameID;
                player.Click("Play again");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VersusScreen, seconds: 20f);
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 40f);
                player.WaitUntil(
                    () =>
                        server.Change(() =>
                            server.Service<Quib.LocalServer.Matches.MatchList>().Find((Guid)MatchContext.CurrentGameID)
                                is { Started: true } started
                            && started.Table.GameId != firstGame
                        ),
                    seconds: 40f
                );
                player.WaitUntil(() => Selection.Get().CurrentChoice is not null, seconds: 60f);

                CommandUtil.Execute(new ResignGameCommand());
                player.WaitUntilShown("The game is over", seconds: 30f);
                player.WaitForText("You conceded");
                player.Click("To the camp");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage);

                // After a versus game with the player's own deck, Edit deck leaves the match for that deck in the deck builder.
                player.Click("Versus");
                player.WaitUntilShown("Your decks");
                player.Click(OwnDeckName);
                player.StartTheChosenGame();
                player.ComputerConcedes();
                player.WaitUntilShown("The game is over", seconds: 60f);
                player.Click("Edit deck");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.DeckBuilder, seconds: 40f);
                player.WaitUntil(() => jux.decks.QuibDeckBuilderView.Find()?.SelectedDeck?.Name == OwnDeckName, seconds: 20f);
                player.WaitUntilShown("60 / 60");
                player.Wait(0.6f);
                player.Screenshot("lowmem-edit-deck");
            },
            Match
        );
}
