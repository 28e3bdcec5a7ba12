using System.Globalization;
using jux.challenge;
using jux.play;
using jux.playmat;
using jux.trade;
using Quib.Journeys.Match;
using Quib.Journeys.Tutorial;
using Quib.LocalServer.Matches;
using static Quib.Journeys.Challenge.ChallengeSteps;
using static Quib.Journeys.Tournaments.TournamentSteps;
using League = jux.play.LeagueTypes.League;

namespace Quib.Journeys.Challenge;

/// <summary>
/// The league hall as a player meets it: from the trainer challenge's steps into the hall, a league and a trainer chosen, a deck from
/// the tray, the game against the trainer, and back with the beaten trainer walking out and the next walking in.
/// </summary>
public sealed class LeagueHallJourneys
{
    private const int PlayerSeat = 0;

    [Fact]
    public void A_league_game_starts_from_the_hall_and_a_win_brings_on_the_next_trainer() =>
        Journey.Play(
            player =>
            {
                var model = player.SignInForPlay("Sorrel");
                var gold = model.LeagueScenarios[League.Gold];
                var (first, second) = (model.TrainerAt(gold, 0), model.TrainerAt(gold, 1));

                player.OpenTheChallengeSteps();
                // The steps have told the player about the challenge already, so the hall does not explain itself again.
                var visits = Finder.FindOrThrow<jux.tutorial.VisitedScenesDataProvider>();
                player.WaitUntil(() => visits.HasVisitedScene(jux.tutorial.VisitedScenesDataProvider.VisitedScene.TrainerChallenge));
                player.Click("LeagueHall");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.TrainerChallenge);
                player.WaitUntilShown(L.LT(ChallengeTexts.LeagueTrainers)!);

                // The hall picks a deck from the tray and the first open trainer, and stands them on the stand.
                var leagues = World.FindComponent<SetupInitialTCLeagueDisplay>()!;
                player.WaitUntil(() => leagues.DataSet);
                var data = leagues.Provider.Data!;
                var (selectedDeck, selectedTrainer) = (
                    data.TryGetOne<SelectedData<TCDeckData>>()!,
                    data.TryGetOne<SelectedData<TCOpponentData>>()!
                );
                player.WaitUntil(() => selectedDeck.Selected is not null && selectedTrainer.Selected?.Scenario == first);
                player.WaitUntil(() => World.FindComponent<InstantiateNextTCOpponent>()!.TrainerDisplayed);
                Assert.Equal(League.Gold, data.TryGetOne<TCLeagueData>()!.CurrentLeague);
                var trainers = World.FindComponent<TrainerChallengeOpponentListDataSource>()!;
                Assert.Equal([true, false, false], trainers.Opponents.Select(trainer => trainer.Scenario.Available).ToArray());
                // Beside the trainer stands the box of the deck that they play.
                var theirs = World.FindComponent<TCOpponentDeckRenderer>()!;
                player.WaitUntil(() => theirs.deckBox.RequestLoaded && theirs.deckBox.Texture?.Texture is not null);
                player.Wait(0.6f);
                // Each trainer's item names the colours of the deck that they play.
                var colours = World.FindComponents<DisplayTCOpponentDeckColors>().Select(display => display.label.Text).ToArray();
                Assert.Contains(PlayScreenTrainerRenderer.ColoursOf(first.Deck), colours);
                Assert.All(colours, text => Assert.False(string.IsNullOrEmpty(text)));
                // The tray says what the chosen deck's count of beaten trainers counts.
                player.WaitUntilShown(L.LT(ChallengeTexts.TrayGoldTrainersBeaten)!);
                player.Screenshot("league-hall");

                // The tab on the tray folds it down to the tab, so that the whole hall shows, and brings it back up where it stood.
                var tray = World.Find("DeckTray")!;
                var trayAnimator = tray.RequireComponent<Animator>();
                var openY = tray.Transform.LocalPosition.Y;
                var challenge = World.Find("StartLeagueGame")!;
                player.Click("TrayHandle");
                player.WaitUntil(() => trayAnimator.StateName == "Folding" && trayAnimator.NormalizedTime >= 1f);
                Assert.False(trayAnimator.GetBool(ToggleTCDeckTrayOnSelect.TrayOpenParameter));
                Assert.True(tray.Transform.LocalPosition.Y < openY);
                Assert.False(Sight.IsShown(challenge));
                Assert.True(Sight.IsShown(World.Find("TrayHandle")!));
                player.Wait(0.3f);
                player.Screenshot("tray-folded");
                player.Click("TrayHandle");
                player.WaitUntil(() => trayAnimator.StateName == "Opening" && trayAnimator.NormalizedTime >= 1f);
                Assert.Equal(openY, tray.Transform.LocalPosition.Y, 0.01f);
                Assert.True(Sight.IsShown(challenge));
                player.Wait(0.3f);
                player.Screenshot("tray-unfolded");

                // The locked leagues are listed but cannot be chosen; the open one can.
                player.Click("LeagueDropdown");
                player.WaitUntilShown(L.LT("challenge.league.locked.label", L.LT(ChallengeTexts.PlatinumLeague)!)!);
                player.Wait(0.6f);
                player.Screenshot("league-dropdown");
                player.Click(L.LT(ChallengeTexts.GoldLeague)!);
                Assert.Equal(League.Gold, data.TryGetOne<TCLeagueData>()!.CurrentLeague);

                // The information button explains the challenge.
                player.Click("ChallengeInfo");
                player.WaitUntilShown(L.LT(ChallengeTexts.InfoTitle)!);
                player.Wait(0.5f);
                player.Screenshot("challenge-info");
                player.Click(L.LT(CommonTexts.Ok)!);
                player.WaitUntilGone(L.LT(ChallengeTexts.InfoTitle)!);

                // A locked trainer cannot be picked, and says under the pointer why; the first can.
                var locked = second.Trainer!.Name!.DisplayText!;
                var why = L.LT(ChallengeTexts.TrainerLocked, locked)!;
                player.Hover(locked);
                player.WaitForText(why);
                player.Wait(0.5f);
                player.Screenshot("locked-trainer");
                player.Hover(first.Trainer!.Name!.DisplayText!);
                player.WaitUntilGone(why);
                // A click says it at once, as the pointer has not rested on the trainer yet.
                player.Click(locked);
                player.WaitForText(why, seconds: 0.2f);
                Assert.Equal(first, selectedTrainer.Selected?.Scenario);
                var name = first.Trainer!.Name!.DisplayText!;
                player.Click(name);
                player.WaitUntil(() => selectedTrainer.Selected?.Scenario == first);
                var deck = selectedDeck.Selected!.Deck;
                player.WaitUntilShown(deck.DeckName());

                // The first trainer's node of the track promises tokens, which the win pays beside the game's own and its first star's.
                var promised = Assert.Single(first.Rewards![ScenarioWire.RewardTrackKey]);
                Assert.Equal(EndOfGameWire.TokensType, promised.RewardType);
                var tokens = CurrencyModel.Current.CurrencyValue(AttributeIds.Tokens);
                var play = World.FindComponent<InitiateTCGameOnSelect>()!;
                play.clientOptions[MatchWire.ScriptOption] = MatchWire.Scripts.BoardOnly;
                player.Click("StartLeagueGame");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VersusScreen, seconds: 20f);
                Assert.True(MatchSetupModel.Current is { TrainerChallenge: true });
                Assert.Equal((first, deck.DeckID), (model.SelectedOpponentScenario, model.SelectedTCDeck?.DeckID));
                // The hall's game goes at the trainer challenge's difficulty, the easiest before one is chosen, as the play screen's does.
                player.WaitUntil(() => MatchSetupModel.Current?.MatchInfo is not null, seconds: 20f);
                Assert.Equal(MatchSetupTypes.Difficulty.Beginner, model.TCDifficulty);
                Assert.Equal(
                    nameof(MatchSetupTypes.Difficulty.Beginner),
                    MatchSetupModel.Current!.MatchInfo!.GameOptions.GetValueOrDefault(GameOptionKeys.Difficulty)
                );
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 60f);
                player.WaitForTheBoardToStand();
                player.ComputerConcedes();

                // Back in the hall, the beaten trainer leaves and the next one walks in.
                player.WaitUntil(() => second.Available && first.Completed, seconds: 30f);
                player.WaitUntilShown("Done", seconds: 60f);
                player.Click("Done");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.TrainerChallenge, seconds: 40f);
                player.CloseTheFirstWinDialog();
                var back = World.FindComponent<SetupInitialTCLeagueDisplay>()!;
                player.WaitUntil(() => back.DataSet);
                var nextTrainer = back.Provider.Data!.TryGetOne<SelectedData<TCOpponentData>>()!;
                player.WaitUntil(() => nextTrainer.Selected?.Scenario == second, seconds: 20f);
                player.WaitUntilShown(second.Trainer!.Name!.DisplayText!);
                var stand = World.FindComponent<HandleTrainerChallengeAnimEvents>()!;
                player.WaitUntil(() => !stand.ShowingRewardReceived && World.FindComponent<InstantiateNextTCOpponent>()!.TrainerDisplayed);
                player.WaitUntil(() =>
                    CurrencyModel.Current.CurrencyValue(AttributeIds.Tokens)
                    == tokens + Quib.LocalServer.Matches.Match.WinTokens + promised.RewardAmount + ChallengeDifficulties.StarTokens[0]
                );
                player.Wait(0.5f);
                player.Screenshot("next-trainer");

                // A lost league game costs nothing; the hall says so once, on the way back.
                player.StartTheLeagueGameOnTheBoard();
                var server = player.Stage.Server;
                var lostGame = (Guid)MatchContext.CurrentGameID;
                server.Change(() => server.Service<MatchList>().Find(lostGame)!.Game.Concede(PlayerSeat));
                player.WaitUntilShown("Done", seconds: 60f);
                player.Click("Done");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.TrainerChallenge, seconds: 40f);
                player.WaitUntilShown(L.LT(ChallengeTexts.LossTitle)!, seconds: 20f);
                Assert.False(second.Completed);
                player.Wait(0.5f);
                player.Screenshot("loss-callout");
                player.Click(L.LT(ChallengeTexts.CalloutDismiss)!);
                player.WaitUntilGone(L.LT(ChallengeTexts.LossTitle)!);
            },
            ChallengeScreens
        );

    [Fact]
    public void Beating_the_last_trainer_of_a_league_shows_its_trophy_and_opens_the_next_league() =>
        Journey.Play(
            player =>
            {
                // Two trainers of the first league are beaten already, so that one game finishes it.
                player.Stage.StartServer(options => options with { TrainersBeatenAtStart = 2 });
                player.SignIn("Sorrel");
                player.WaitUntil(() => PlayScreenModel.Find() is { LeagueScenarios.Count: > 0 });
                var model = PlayScreenModel.Find()!;
                var last = model.TrainerAt(model.LeagueScenarios[League.Gold], 2);
                Assert.True(last.Available);
                var (leagues, selected) = player.OpenTheLeagueHall();
                // The tray can be narrowed to the decks of one colour.
                var tray = World.FindComponent<TrainerChallengeDeckListDataSource>()!;
                var all = tray.getFilteredDeckList().Count;
                player.Click("DeckColour");
                player.Click(L.LT(SymbolTextUtil.EnergyNameKeys[SymbolTextUtil.EnergyTokens[VexlingTypes.Fire]])!);
                var hall = leagues.Provider.Data!.TryGetOne<TCLeagueData>()!;
                player.WaitUntil(() => hall.SelectedDeckColor == VexlingTypes.Fire);
                var fire = tray.getFilteredDeckList();
                Assert.InRange(fire.Count, 1, all - 1);
                Assert.All(fire, deck => Assert.Contains(VexlingTypes.Fire, deck.DeckColors()));
                player.Wait(0.6f);
                player.Screenshot("fire-decks");

                // The hall offers the first trainer whom this deck has not beaten; the player picks the league's last.
                player.Click(last.Trainer!.Name!.DisplayText!);
                player.WaitUntil(() => selected.Selected?.Scenario == last, seconds: 20f);
                player.WaitUntil(() => World.FindComponent<InstantiateNextTCOpponent>()!.TrainerDisplayed);
                // The track promises a pack for the league's last trainer, and the large prize at its end three more.
                var promised = last.Rewards![ScenarioWire.RewardTrackKey].Concat(last.Rewards[ScenarioWire.LargePrizeKey]).ToArray();
                var pack = Assert.Single(promised.Select(reward => reward.RewardProductID).Distinct())!;
                Assert.All(promised, reward => Assert.Contains(reward.RewardType, ScenarioWire.BoosterKinds));
                var prize = World.FindComponent<TCRewardBigItemRenderer>()!;
                player.WaitUntilShown(L.LT(ChallengeTexts.LargePrizeCount, "3")!);
                Assert.Equal(
                    TCRewardBigItemRenderer.BoosterPrize,
                    prize.animEvents.largePrizeAnimator!.GetInt(prize.animEvents.rewardLargePrizeParameter)
                );
                // A click on the prize shakes it.
                player.Click("LargePrize");
                var shaker = World.Find("LargePrize/Prize/Shaker")!.RequireComponent<Animator>();
                player.WaitUntil(() => shaker.StateName == "Shaking");
                player.Wait(0.6f);
                player.Screenshot("last-trainer");

                var packsBefore = TradeUtil.GetOwnedCount(pack);
                player.StartTheLeagueGameOnTheBoard();
                player.ComputerConcedes();

                // The end of the game presents the four packs one by one, and the collection holds them.
                player.WaitUntil(() => World.FindComponent<EOGAnimationController_Rewards>() is not null, seconds: 60f);
                var presented = World.FindComponent<EOGAnimationController_Rewards>()!;
                Assert.Equal(promised.Length, presented.RewardList.Count(reward => reward.ProductID == (Guid)pack));
                player.WaitUntil(() => presented.RewardImage.PrizeImage != PrizeWheelRewardData.TokenWheelImage, seconds: 20f);
                player.Wait(presented.waitTime * 0.5f);
                // Each is named, so that the player can tell which pack came.
                Assert.True(player.Sees("First Lantern Booster"), "the pack is named by its own name");
                player.Screenshot("league-packs");
                player.WaitUntil(() => TradeUtil.GetOwnedCount(pack) == packsBefore + promised.Length, seconds: 20f);
                player.WaitUntilShown("Done", seconds: 60f);
                player.Wait(0.5f);
                player.Screenshot("league-summary");
                player.Click("Done");
                // The first league won leads to the challenge's steps, which now offer the next league; its hall shows the trophy.
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.TCPlayScreen, seconds: 40f);
                player.CloseTheFirstWinDialog();
                player.WaitUntilShown(L.LT(ChallengeTexts.PlatinumLeague)!, seconds: 20f);
                // The hall's deck is a ready-made one, so the steps come back complete: the next league's first trainer can be
                // challenged at once.
                var challenge = World.Find("Challenge")!.RequireComponent<ImageButton>();
                player.WaitUntil(() => challenge.IsEnabled);
                player.WaitUntilShown(L.LT(ChallengeTexts.PlayNow)!);
                player.Wait(0.8f);
                player.Screenshot("steps-next-league");
                player.Click("LeagueHall");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.TrainerChallenge, seconds: 40f);

                // The beaten trainer walks out, the trophy rises, and the next league takes the hall.
                player.WaitUntilShown(L.LT(ChallengeTexts.LeagueTrophy)!, seconds: 30f);
                player.Wait(0.8f);
                player.Screenshot("trainer-challenge");
                var back = World.FindComponent<SetupInitialTCLeagueDisplay>()!;
                var nextHall = back.Provider.Data!.TryGetOne<TCLeagueData>()!;
                player.WaitUntil(() => nextHall.CurrentLeague == League.Platinum, seconds: 30f);
                // The tray counts the new league's trainers beaten by the chosen deck.
                player.WaitUntilShown(L.LT(ChallengeTexts.TrayPlatinumTrainersBeaten)!);
                Assert.False(player.Sees(L.LT(ChallengeTexts.TrayGoldTrainersBeaten)!));
                // The trophy at the end of the reward track turns to the new league's.
                var cup = World.FindComponent<TCLeagueTrophyAnimator>()!.trophyAnimator;
                player.WaitUntil(() => cup.StateName == "Trophy2", seconds: 10f);
                var platinum = model.TrainerAt(model.LeagueScenarios[League.Platinum], 0);
                player.WaitUntil(() => platinum.Available);
                var next = back.Provider.Data!.TryGetOne<SelectedData<TCOpponentData>>()!;
                player.WaitUntil(() => next.Selected?.Scenario == platinum, seconds: 30f);
                player.WaitUntilShown(platinum.Trainer!.Name!.DisplayText!, seconds: 20f);
                player.WaitUntil(() => World.FindComponent<InstantiateNextTCOpponent>()!.TrainerDisplayed, seconds: 20f);
                // The new league's large prize is coins.
                player.WaitUntilShown(
                    L.LT(
                        ChallengeTexts.LargePrizeCount,
                        Quib.LocalServer.Scenarios.ChallengeRewards.PlatinumPrizeTokens.ToString(CultureInfo.CurrentCulture)
                    )!
                );
                // The new league explains itself in words of its own as its first trainer walks in.
                player.WaitUntilShown(L.LT(ChallengeTexts.ExplanationPlatinum)!, seconds: 10f);
                player.Wait(0.8f);
                player.Screenshot("next-league-explained");
                player.Click(L.LT(ChallengeTexts.CalloutDismiss)!);
                player.Wait(0.8f);
                player.Screenshot("next-league");

                // The packs that the league paid wait in the collection.
                player.Open(SceneNames.Collection);
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Collection, seconds: 30f);
                player.Click("Packs");
                player.WaitUntil(() =>
                    World
                        .FindComponents<jux.collection.CollectionDataTabButton>()
                        .SingleOrDefault(each => each.filterType == CollectionDataType.Packs)
                        ?.Shown.Any(item => item.ArchetypeID == pack) == true
                );
                player.Wait(0.8f);
                player.Screenshot("league-packs-collection");
            },
            EventScreens
        );

    [Fact]
    public void A_trainer_beaten_at_the_hardest_difficulty_stands_on_the_league_rim_in_the_hall() =>
        Journey.Play(
            player =>
            {
                var model = player.SignInForPlay("Sorrel");
                var first = model.TrainerAt(model.LeagueScenarios[League.Gold], 0);

                // The challenge's steps: a ready-made deck, the hardest difficulty, and the league's first trainer.
                player.OpenTheReadyMadeDeckStep();
                var deck = player.ChooseTheFirstReadyMadeDeck(model);
                var copiesBefore = deck.ToCardStacks().ToDictionary(stack => stack.Guid, stack => stack.CardCount);
                player.Click("Step.League");
                player.Click("Difficulty." + MatchSetupTypes.Difficulty.Expert);
                player.WaitUntil(() => model.TCDifficulty == MatchSetupTypes.Difficulty.Expert);
                player.Click("Step.Trainer");
                var challenge = World.Find("Challenge")!.RequireComponent<ImageButton>();
                player.WaitUntil(() => model.SelectedOpponentScenario == first && challenge.IsEnabled);
                player.StartTheChallengeOnTheBoard();
                player.ComputerConcedes();
                player.WaitUntilShown("Done", seconds: 90f);
                player.Click("Done");

                // Every star is won, and in the hall the trainer stands on the gold league's rim.
                player.WaitUntil(() => first.Stars == TrainerChallengeScenario.MaxStars, seconds: 30f);
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.TCPlayScreen, seconds: 40f);
                player.CloseTheFirstWinDialog();
                var leagues = player.EnterTheLeagueHall(seconds: 40f);
                // The beaten trainer walks out and the next walks in.
                var second = model.TrainerAt(model.LeagueScenarios[League.Gold], 1);
                var stand = World.FindComponent<HandleTrainerChallengeAnimEvents>()!;
                var figure = World.FindComponent<InstantiateNextTCOpponent>()!;
                player.WaitUntil(
                    () =>
                        !stand.ShowingRewardReceived
                        && stand.animator.StateName == "Idle"
                        && figure.ShownTrainer == second.Trainer!.MatchRequestName,
                    seconds: 20f
                );
                player.WaitUntil(() => figure.GetComponentInChildren<TextureWidget>()?.Texture is not null);
                var rims = World
                    .FindComponents<DisplayTCOpponentTrophyBacker>()
                    .Where(rim => rim.league == League.Gold && rim.Model?.Scenario is not null)
                    .ToArray();
                player.WaitUntil(() => rims.Any(rim => rim.Model.Scenario == first && rim.backer.Enabled));
                var won = rims.Single(rim => rim.Model.Scenario == first);
                var selected = won.Model.IsSelectedOpponent ? Sprites.BackerSelected : "";
                Assert.Equal(Sprites.BackerGold + selected + Sprites.PlaceFirst, won.backer.SpriteName);
                Assert.All(rims.Where(rim => rim.Model.Scenario != first), rim => Assert.False(rim.backer.Enabled));
                // The deck that won it carries the gold trophy in its corner, dim while the league's other trainers stand.
                var trophy = World
                    .FindComponents<DisplayIconFromLeagueCompleteStatus>()
                    .Single(shown => shown.league == League.Gold && shown.Model?.Deck.DeckID == deck.DeckID);
                player.WaitUntil(() => trophy.trophy.Enabled);
                player.Wait(1.2f);
                player.Screenshot("every-star-rim");

                // The eye on a tray deck shows its cards over the hall, with the card that the win took into it.
                var came = DeckModel
                    .GetDeckModel()!
                    .Find(deck.DeckID)!
                    .ToCardStacks()
                    .Single(stack => stack.CardCount > copiesBefore.GetValueOrDefault(stack.Guid));
                player.Click(Target.With<ViewTCDeckOnSelect>(view => view.Model?.Deck.DeckID == deck.DeckID));
                player.WaitUntil(() => World.FindComponent<jux.decks.SaveDeckView>() is { SceneObject.ActiveInHierarchy: true });
                Assert.Contains(
                    World.FindComponent<jux.decks.SaveDeckCardSource>()!.RenderData,
                    stack => stack.Guid == came.Guid && stack.CardCount == came.CardCount
                );
                player.Wait(1f);
                player.Screenshot("tray-deck-cards");
                player.Press(Key.Escape);
                player.WaitUntil(() => World.FindComponent<jux.decks.SaveDeckView>() is null);

                // Its record tells the trainers that it has beaten in each league: one of the Gold League's so far,
                player.Click(Target.With<ViewTCDeckInfoOnSelect>(info => info.Model?.Deck.DeckID == deck.DeckID));
                player.WaitUntilShown(L.LT(ChallengeTexts.DeckInfoTrainers)!);
                var gold = World
                    .FindComponents<DisplayDeckInfoLeagueProgress>()
                    .Single(shown => shown.SceneObject.Name == "League." + League.Gold);
                Assert.Equal(deck.DeckID, gold.Model!.Selected!.Deck.DeckID);
                var goldTrainers = model.LeagueScenarios[League.Gold].BaseScenario.ChildrenIDs.Length;
                player.WaitUntil(() => gold.label.Text == DisplayTCDeckProgress.progressText(1, goldTrainers));
                // and the one card that its win has taken of the twelve that it can.
                var cardsWon = World.FindComponent<DeckUnlockInfoProgress>()!;
                player.WaitUntil(() => cardsWon.label.Text == DisplayTCDeckProgress.progressText(1, DeckWire.FullDeckUnlocks));
                player.Wait(0.6f);
                player.Screenshot("tray-deck-info");
                player.Click(Target.Inside("DeckInfo", "OK"));
                player.WaitUntilGone(L.LT(ChallengeTexts.DeckInfoTrainers)!);

                // A code unlocks more decks: the hall leads to the codes screen.
                player.Click("RedeemDeckCode");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.ShopCodeRedemption, seconds: 30f);
            },
            ChallengeScreens
        );
}
