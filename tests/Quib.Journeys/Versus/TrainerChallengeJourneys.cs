using jux.challenge;
using Quib.Journeys.Challenge;
using Quib.Journeys.Match;
using Quib.Journeys.Tutorial;
using Quib.LocalServer.Matches;
using static Quib.Journeys.Versus.VersusSteps;
using League = jux.play.LeagueTypes.League;

namespace Quib.Journeys.Versus;

/// <summary>
/// The trainer challenge as a player meets it: from the landing page through the five steps to a trainer, the match against them, and
/// back with the next trainer of the league open.
/// </summary>
public sealed class TrainerChallengeJourneys
{
    private static string said(string key) => TulkLeagueRenderer.Quoted(L.LT(key)!);

    [Fact]
    public void The_wizard_leads_to_the_first_trainer_and_beating_them_opens_the_next() =>
        Journey.Play(
            player =>
            {
                var model = player.SignInForPlay("Wren");
                var gold = model.LeagueScenarios[League.Gold];
                var (first, second) = (model.TrainerAt(gold, 0), model.TrainerAt(gold, 1));
                Assert.False(second.Available);

                player.OpenTheChallengeSteps();
                var challenge = World.Find("Challenge")!.RequireComponent<ImageButton>();
                // The first visit opens on the trainers, with the starter deck and the league's first trainer chosen, and the guide
                // says how the leagues pay, once for the account, and leaves by itself.
                var setup = World.FindComponent<InitializeTrainerChallenge>()!;
                player.WaitUntil(() => setup.nuxTutorialFlowCallOut is not null);
                player.WaitUntilShown(L.LT(ChallengeTexts.TrainerHeading)!);
                Assert.Equal(InitializeTrainerChallenge.StarterDeckNameKey, model.SelectedTCDeck?.Peek(GameAttributes.DeckName)?.ID);
                Assert.Equal((League.Gold, first), (model.SelectedLeague, model.SelectedOpponentScenario));
                player.WaitForText(L.LT(ChallengeTexts.CalloutIntro)!);
                player.Wait(0.6f);
                player.Screenshot("trainer-challenge-guide");
                // The guide speaks where Tulk stands, who steps aside until the guide has gone.
                Assert.False(setup.hostQuote!.ActiveSelf);
                player.WaitUntil(() => setup.nuxTutorialFlowCallOut.OrNull() is null, seconds: 20f);
                player.WaitUntil(() => setup.hostQuote!.ActiveSelf);
                // No kind of deck is chosen yet, so the wizard cannot be played; Next leads to the first step left to answer.
                Assert.False(challenge.IsEnabled);
                player.Click("Next");
                player.WaitUntilShown(L.LT(ChallengeTexts.DeckTypeHeading)!);
                player.Click("ReadyMadeDecks");
                player.WaitUntil(() => model.SelectedDeckType == jux.decks.DeckDefinitions.DeckType.ThemeDeck);
                // Every step is answered now, so Next reads as ready.
                player.WaitUntilShown(L.LT(ChallengeTexts.PlayNow)!);

                // Tulk, under the choices, has a word on the step and then on what is chosen in it.
                var tulk = World.FindComponent<TulkLeagueRenderer>()!;
                player.Click("Step.Opponent");
                player.Click(L.LT(ChallengeTexts.OpponentTrainer)!);
                player.WaitUntil(() => tulk.calloutLabel.Text == said(TutorialTexts.TulkOpponentTrainer));
                Assert.Equal(MatchSetupTypes.Opponent.PvE, model.OpponentType);
                // The deck's own step shows the starter deck.
                player.Click("Step.Deck");

                player.WaitUntilShown(L.LT(ChallengeTexts.DeckHeading)!);
                var deck = player.ChooseTheFirstReadyMadeDeck(model);
                // The step shows the chosen deck by its name.
                var deckPreview = World.FindComponent<PlayScreenOptionDeckPreview>()!;
                player.WaitUntil(() =>
                    deckPreview.optionsLabel.Text == deck.DeckName().Ellipsify(PlayScreenOptionDeckPreview.ShownNameLength)
                );
                // Every step is complete now: the wizard's button reads ready and moves no further; the steps themselves lead on.
                player.WaitUntilShown(L.LT(ChallengeTexts.PlayNow)!);
                // A deck that has beaten no trainer yet still grows with every win.
                Assert.Equal(
                    TulkLeagueRenderer.Quoted(
                        L.LT(TutorialTexts.TulkDeckWins, 0) + TulkThemeDeckCallout.Separator + L.LT(TutorialTexts.TulkBoosterUnlock)
                    ),
                    tulk.calloutLabel.Text
                );
                player.WaitForText(L.LT(TutorialTexts.TulkDeckWins, 0)!);
                player.Screenshot("tulk-deck");
                player.Click("Step.League");

                // Only the first league is open; its trainers play as beginners until told otherwise.
                player.WaitUntilShown(L.LT(ChallengeTexts.LeagueHeading)!);
                Assert.True(World.FindComponents<PlayScreenSetLeague>().Single(league => league.league == League.Platinum).IsLocked);
                Assert.Equal((League.Gold, MatchSetupTypes.Difficulty.Beginner), (model.SelectedLeague, model.TCDifficulty));
                player.WaitForText(L.LT(TutorialTexts.TulkGold)!);
                player.Screenshot("tulk-league");
                player.Click("Step.Trainer");

                player.WaitUntilShown(L.LT(ChallengeTexts.TrainerHeading)!);
                player.WaitUntil(() => model.SelectedOpponentScenario == first && challenge.IsEnabled);
                player.Wait(0.6f);
                player.Screenshot("trainer-challenge-first");
                var locked = World
                    .FindComponents<PlayScreenTrainerRenderer>()
                    .Where(row => row.Identifier == PlayScreenTrainerListDataSource.LockedTrainerTemplate && row.scenario is not null);
                Assert.Contains(locked, row => row.scenario == second);

                // The ready wizard's own button starts the match against the first trainer, as Challenge beside it does; the trainer
                // concedes.
                World.FindComponent<TrainerChallengePlayButton>()!.clientOptions[MatchWire.ScriptOption] = MatchWire.Scripts.BoardOnly;
                player.Click(L.LT(ChallengeTexts.PlayNow)!);
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VersusScreen, seconds: 20f);
                Assert.True(MatchSetupModel.Current is { TrainerChallenge: true });
                // The league hall offers this deck first next time, as after a game started in the hall.
                Assert.Equal(deck.DeckID!.ToString(), GamePrefs.LastTrainerChallengeDeck.Get());
                player.WaitUntilShown(first.Trainer!.Name!.DisplayText!, seconds: 20f);
                player.Wait(1f);
                player.Screenshot("trainer-challenge-intro");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 60f);
                player.WaitForTheBoardToStand();
                player.ComputerConcedes();

                // The win opens the league's second trainer.
                player.WaitUntil(() => second.Available && first.Completed, seconds: 30f);
                player.WaitUntilShown("Done", seconds: 60f);
                player.Click("Done");
                player.WaitUntil(() => SceneLoader.ActiveScene is SceneNames.TCPlayScreen or SceneNames.LandingPage, seconds: 40f);
                if (SceneLoader.ActiveScene == SceneNames.LandingPage)
                    player.OpenTheChallengeSteps();
                player.CloseTheFirstWinDialog();
                player.Click("Step.Trainer");
                player.WaitUntilShown(L.LT(ChallengeTexts.TrainerHeading)!);
                player.WaitUntil(() =>
                    World
                        .FindComponents<PlayScreenTrainerRenderer>()
                        .Any(row => row.scenario == second && row.Identifier == PlayScreenTrainerListDataSource.TrainerTemplate)
                );
                // The win at the easiest difficulty earned the first trainer one star, which its row and the callout show.
                player.WaitUntil(() => first.Stars == 1, seconds: 20f);
                var firstRow = World.FindComponents<PlayScreenTrainerRenderer>().Single(row => row.scenario == first);
                Assert.Equal(
                    [Icons.StarFilled, Icons.Star, Icons.Star, Icons.Star],
                    firstRow.starGauge!.items.Select(star => star.SpriteName)
                );
                // Back on the trainer's step, Challenge stands beside the next button, and Practise, which belongs to practice, does not.
                Assert.True(player.Sees("Challenge"));
                Assert.False(player.Sees("Practise"));
                player.Wait(0.6f);
                player.Screenshot("trainer-challenge");
                // The league's step shows the chosen league's emblem.
                var emblem = World.Find("LeagueEmblem")!;
                var picture = emblem.RequireComponent<TextureWidget>();
                Assert.True(emblem.ActiveInHierarchy && picture.Texture is not null);
                Assert.InRange(picture.Size.X, 40f, 48f);

                // The station map above the list marks the beaten trainer, the open one and the locked one; a station chooses its trainer.
                var map = World.FindComponent<SubwayMapController>()!;
                player.WaitUntil(() => map.Stations.Count == 3);
                Assert.Equal(["Station.Beaten", "Station.Open", "Station.Locked"], map.StationKinds);
                player.WaitUntil(() => model.SelectedOpponentScenario == second);
                player.Click(Target.Inside("StationMap", "Station00"));
                player.WaitUntil(() => model.SelectedOpponentScenario == first);
                player.Wait(0.4f);
                player.Screenshot("station-map");

                // Back from a lost challenge game, the guide says a word at the trainers, once for the account.
                var intro = setup.nuxTutorialFlowCallOut;
                Finder
                    .FindOrThrow<FHWDataManager>()
                    .Add(new MatchSetupModel(ExitMatchCommand.LastMatchModelName) { TrainerChallenge = true, PlayerLost = true });
                player.Click("Home");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage);
                player.OpenTheChallengeSteps();
                player.WaitForText(L.LT(ChallengeTexts.CalloutLoss)!, seconds: 10f);
                player.WaitUntilShown(L.LT(ChallengeTexts.TrainerHeading)!);
                player.Wait(0.6f);
                player.Screenshot("trainer-challenge-loss");
                var lossSetup = World.FindComponent<InitializeTrainerChallenge>()!;
                Assert.False(lossSetup.hostQuote!.ActiveSelf);
                player.WaitUntil(() => lossSetup.nuxTutorialFlowCallOut.OrNull() is null, seconds: 20f);
                player.WaitUntil(() => lossSetup.hostQuote!.ActiveSelf);
                player.Click("Home");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage);
                player.OpenTheChallengeSteps();
                player.WaitUntilShown(L.LT(ChallengeTexts.TrainerHeading)!);
                player.Wait(1f);
                Assert.Null(World.FindComponent<InitializeTrainerChallenge>()!.nuxTutorialFlowCallOut);
                Assert.NotNull(intro);
            },
            VersusScreens
        );
}
