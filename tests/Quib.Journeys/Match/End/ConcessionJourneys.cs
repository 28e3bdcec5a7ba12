using jux.playmat;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using static Quib.Journeys.Playmat.MatchSteps;
using CreatureCard = Quib.Content.Cards.CreatureCard;

namespace Quib.Journeys.Match;

/// <summary>
/// A match given up, or lost, while something still waits on the board: what the opening brought, the active creature's menu, a card's
/// question or a search of the deck. Over the result nothing is left that asks the player to act.
/// </summary>
public sealed class ConcessionJourneys
{
    private const int MatchSeed = 5;
    private const string DeckName = "Lamplight Vigil";

    // The player's hand is dealt again, and the window that shows the hands shuffled back would wait for Done; conceded while the toss
    // still plays, the defeat comes without it.
    [Fact]
    public void A_match_conceded_during_the_coin_toss_ends_in_defeat_at_once_without_the_redealt_hands_waiting_for_done() =>
        Journey.Play(
            player =>
            {
                var own = EnterWithTheFirstHandDealtAgain(player);
                var server = player.Stage.Server;
                player.WaitUntil(() => server.Change(() => own().Hand.Count) > 0);
                Assert.Equal(1, server.Change(() => own().Mulligans));

                var provider = PlaymatProvider.Find();
                Assert.False(provider.mulliganRevealArea.Exists());
                player.Click("Concede");
                player.Click(Target.Inside("Dialog", "Confirm"));
                var module = provider.view.EndOfGameModule!;
                // The playback of the deal runs on to the defeat, and the hands shuffled back are never put up to wait for Done.
                var handsShown = false;
                player.WaitUntil(
                    () =>
                    {
                        handsShown |= provider.mulliganRevealArea.Exists();
                        return module.CurrentAnimation is EOGAnimationController_VictoryDefeat;
                    },
                    20f,
                    "the defeat shows"
                );
                Assert.False(handsShown);
                Assert.True(((EOGAnimationController_VictoryDefeat)module.CurrentAnimation!).isDefeat);
                Assert.False(provider.mulliganRevealArea.Exists());
                player.Wait(1f);
                // The game is over, so the choice of the starter that was still open asks nothing above the banner.
                AssertNothingAsksToAct();
                Assert.False(player.Sees(L.LT(MatchPrompts.Active)!));
                player.Screenshot("conceded-during-the-toss");
                player.WaitUntilShown("Done", seconds: 60f);
                player.Click("Done");
                player.WaitUntil(() => SceneLoader.ActiveScene != SceneNames.Playmat, 60f);
            },
            MatchScreens
        );

    /// <summary>
    /// A Russian player who gives a game up reads the summary's three pages whole at the smallest window, and on its record how the game
    /// ended, in words that fit every player.
    /// </summary>
    [Fact]
    public void A_Russian_player_who_concedes_reads_how_the_game_ended_on_the_record() =>
        Journey.Play(
            player =>
            {
                player.SignInInRussian();
                player.EnterPracticeMatch();
                player.WaitUntil(() => Finder.TryFind<PlaymatProvider>()?.model?.matchEntities is not null, 60f);
                player.Click("Concede");
                player.Click(Target.Inside("Dialog", "Confirm"));
                player.WaitUntilShown("Готово", seconds: 60f);
                player.Wait(1f);
                player.Screenshot("conceded-rewards");
                player.Click("Статистика");
                player.Wait(0.5f);
                player.Screenshot("conceded-statistics");
                player.Click("Запись");
                player.WaitForText(L.LT(EndOfGameTexts.Result, "Сдача")!);
                player.Wait(0.5f);
                player.Screenshot("conceded-record");
            },
            new JourneyOptions { ScreenFolder = "match-russian", TextsAtTheirOwnSize = true }.Sized(1024, 768)
        );

    // The player's hand is dealt again, and the computer gives the game up while the window of the hand shuffled back waits for Done:
    // the window goes with the game, and the victory shows without it.
    [Fact]
    public void A_game_that_the_opponent_concedes_while_the_redealt_hand_is_shown_takes_it_away_and_shows_the_victory_without_done() =>
        Journey.Play(
            player =>
            {
                EnterWithTheFirstHandDealtAgain(player);

                var provider = PlaymatProvider.Find();
                player.WaitUntil(() => provider.mulliganRevealArea.Exists(), 60f, "the hand shuffled back shows");
                var window = provider.mulliganRevealArea!;
                player.WaitUntilShown("Hand 1");
                player.ComputerConcedes();

                var module = provider.view.EndOfGameModule!;
                player.WaitUntil(
                    () => module.CurrentAnimation is EOGAnimationController_VictoryDefeat { isDefeat: false },
                    20f,
                    "the victory shows"
                );
                Assert.False(window.Exists, "the window of the hand shuffled back has gone with the game");
                player.Wait(1f);
                Assert.False(player.Sees("Hand 1"));
                player.Screenshot("opponent-conceded-over-the-redealt-hand");
            },
            MatchScreens
        );

    [Fact]
    public void A_match_conceded_with_the_active_creatures_menu_open_closes_the_menu_under_the_defeat() =>
        Journey.Play(
            player =>
            {
                var provider = player.EnterVersusMatchToTheStarters(PlayedMatchJourneys.WinningSeed);
                var model = provider.model!;
                player.PlayUntilOwnTurn(model);
                // The first turn of the one who begins has no attack, so the menu is opened in the next.
                player.Click("End turn");
                player.WaitUntil(() => model.activePlayerAccount != model.player1Account, 30f);
                player.PlayUntilOwnTurn(model);
                // An energy on the active creature pays an attack, so that the server offers its menu.
                var turn = (IEntityListSelection)Selection.Get().CurrentChoice!;
                var zones = model.matchEntities!.Player1Zones;
                var active = zones.ActiveVexling!.Children[0];
                var onActive = Target.Inside(provider.activeTransform.SceneObject, MatchSteps.Card(active.EntityID));
                var energy = zones
                    .Hand!.Children.Where(card => EntityUtil.IsEnergy(card) && turn.AvailableSelections.Contains(card.EntityID))
                    .MaxBy(card => PrintedCards.Gain(active, PrintedCards.EnergyType(card)))!;
                player.Drag(MatchSteps.Card(energy.EntityID), onActive);
                player.WaitUntil(() => energy.Parent == active, 20f);
                player.WaitUntil(() => TurnSteps.IsStill() && MatchSteps.IsOwnTurn(model), 20f);
                player.Click(onActive);
                player.WaitUntil(() => Selection.Get().CurrentChoice is IActionSelection, 20f);
                player.Wait(1f);
                Assert.Contains(World.FindComponents<AbilityButtonRenderer>(), button => button.SceneObject.ActiveInHierarchy);

                player.Click("Concede");
                player.Click(Target.Inside("Dialog", "Confirm"));
                var module = provider.view.EndOfGameModule!;
                player.WaitUntil(() => module.CurrentAnimation is EOGAnimationController_VictoryDefeat, 20f, "the defeat shows");
                player.Wait(1f);
                // The creature lifted for its menu is back in its place, and neither the menu nor its shield stands over the banner.
                AssertNothingAsksToAct();
                Assert.Null(provider.abilitySelectArea.DisplayedEntity);
                Assert.DoesNotContain(World.FindComponents<AbilityButtonRenderer>(), button => button.SceneObject.ActiveInHierarchy);
                Assert.False(provider.cancelClickShield.Enabled);
                player.Screenshot("conceded-with-the-menu-open");
                player.WaitUntilShown("Done", seconds: 60f);
                player.Click("Done");
                player.WaitUntil(() => SceneLoader.ActiveScene != SceneNames.Playmat, 60f);
            },
            MatchScreens
        );

    // A card's own question, asked as buttons under the prompt: the defeat takes the buttons and the question away with the choice.
    [Fact]
    public void A_defeat_while_a_cards_question_is_asked_puts_its_buttons_away() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var sent = ChoiceSteps.ButtonChoice("""{"id":"match.choice.option1"},{"id":"match.choice.option2"}""").Offer();
                player.WaitUntilShown("The first");
                player.WaitUntilShown("Choose one.");

                LoseTheScriptedGame(player, board);
                AssertNothingAsksToAct();
                Assert.False(player.Sees("Choose one."));
                Assert.False(player.Sees("The first"));
                Assert.False(JuxPromptListener.Find().customChoiceButtonFrame.SceneObject.ActiveInHierarchy);
                Assert.Empty(sent);
                player.Screenshot("defeat-over-a-question");
            },
            MatchScreens
        );

    // A search of the deck in its window of revealed cards: the defeat closes the window, unanswered.
    [Fact]
    public void A_defeat_while_a_search_of_the_deck_is_open_closes_its_window() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones;
                var cards = ScriptedBoard.Basics.Take(3).ToList();
                var shown = ScriptedBoard.AddCards(board.Entities, mine.Deck!, cards);
                var sent = ChoiceSteps.Search(mine.Player!.EntityID, shown, cards, most: 1, least: 1).Offer();
                player.WaitUntil(() => board.Provider.selectionRevealArea is { } opened && opened.Exists);
                player.Wait(1f);

                LoseTheScriptedGame(player, board);
                AssertNothingAsksToAct();
                Assert.False(board.Provider.selectionRevealArea.Exists());
                Assert.False(board.Model.revealOpen);
                Assert.Empty(sent);
                player.Screenshot("defeat-over-a-search");
            },
            MatchScreens
        );

    // The board's two buttons at the lower right, the options and the flag to concede, lie under the end of the game: the veil over the
    // board dims them with it around the banner and takes their clicks, and the summary's ground hides them.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void The_options_and_concede_buttons_stay_behind_the_result_of_a_conceded_match(int width, int height) =>
        Journey.Play(
            player =>
            {
                var provider = player.EnterVersusMatchToTheStarters(PlayedMatchJourneys.WinningSeed);
                player.PlayUntilOwnTurn(provider.model!);
                player.Wait(1f);
                SceneObject[] buttons = [World.Find("Hud/Options")!, World.Find("Hud/Concede")!];
                var onTheBoard = buttons.Select(Sight.ShowingOf).ToArray();
                Assert.All(buttons, button => Assert.Null(Sight.Aim(button, out _)));
                Assert.All(onTheBoard, showing => Assert.True(showing > VisibleButton, $"a button on the board shows by {showing}"));

                player.Click("Concede");
                player.Click(Target.Inside("Dialog", "Confirm"));
                var module = provider.view.EndOfGameModule!;
                player.WaitUntil(() => module.CurrentAnimation is EOGAnimationController_VictoryDefeat, 20f, "the defeat shows");
                player.Wait(1f);
                AssertBehindTheResult(buttons, onTheBoard, DimmedShare, "the defeat");
                player.Screenshot("buttons-behind-the-defeat");

                player.WaitUntilShown("Done", seconds: 60f);
                player.Wait(1f);
                AssertBehindTheResult(buttons, onTheBoard, HiddenShare, "the summary");
                player.Screenshot("buttons-behind-the-summary");
                // A window taller than the design's shape draws the summary larger, into the room above and below, and whole.
                var growth = World.FindComponent<SummaryGrowth>()!;
                if ((float)width / height < 16f / 9f)
                    Assert.True(growth.Growth > 1.15f, $"the summary grows by only {growth.Growth} at {width}x{height}");
                else
                    Assert.Equal(1f, growth.Growth);
                var ground = RayUtil.WidgetScreenRect(growth.Transform);
                Assert.True(
                    ground.XMin >= 0f && ground.YMin >= 0f && ground.XMax <= width && ground.YMax <= height,
                    $"the summary {ground} reaches out of the window {width}x{height}"
                );
                player.Click("Done");
                player.WaitUntil(() => SceneLoader.ActiveScene != SceneNames.Playmat, 60f);
            },
            MatchScreensAt(width, height)
        );

    /// <summary>Mean difference per colour over a button's box that its drawing makes on the open board, at the least.</summary>
    private const float VisibleButton = 20f;

    /// <summary>Of what a button showed on the open board, no more than this share shows through the veil around the banner.</summary>
    private const float DimmedShare = 0.6f;

    /// <summary>The summary's ground leaves nothing of a button to be seen, beside the ground's own drawing.</summary>
    private const float HiddenShare = 0.02f;

    /// <summary>
    /// Each button is out of the pointer's reach and shows no more than the given share of what it showed on the open board.
    /// </summary>
    private static void AssertBehindTheResult(SceneObject[] buttons, float[] onTheBoard, float share, string result)
    {
        foreach (var (button, before) in buttons.Zip(onTheBoard))
        {
            Assert.NotNull(Sight.Aim(button, out _));
            var showing = Sight.ShowingOf(button);
            Assert.True(showing <= share * before, $"{button.Name} shows by {showing} over {result}, and by {before} on the board");
        }
    }

    /// <summary>
    /// The server's word that the player has lost the scripted board's game, as after a concession; waits for the defeat.
    /// </summary>
    internal static void LoseTheScriptedGame(Player player, ScriptedMatch board)
    {
        new GameCompletedCommand(
            new GameCompletedMessage
            {
                GameID = board.Model.gameID,
                loserID = UserModel.User()!.AccountID!.ToString(),
                winnerID = ScriptedBoard.Player2.ToString(),
            }
        ).Execute();
        var module = board.Provider.view.EndOfGameModule!;
        player.WaitUntil(() => module.CurrentAnimation is EOGAnimationController_VictoryDefeat, 20f, "the defeat shows");
        Assert.True(((EOGAnimationController_VictoryDefeat)module.CurrentAnimation!).isDefeat);
        player.Wait(1f);
    }

    /// <summary>Over the result no choice is open any more, and the prompt's strip, with whatever it asked, is put away.</summary>
    private static void AssertNothingAsksToAct()
    {
        Assert.Null(Selection.Get().CurrentOffer);
        Assert.True(JuxPromptListener.Find().promptController.GetBool(JuxPromptListener.HiddenParameter));
    }

    /// <summary>
    /// Enters a versus match in which the player's first hand holds no basic creature, so that it is dealt again, and answers the
    /// opening's choices; returns the player's side on the server.
    /// </summary>
    private static Func<Side> EnterWithTheFirstHandDealtAgain(Player player)
    {
        player.EnterVersusMatchUpToTheCoin(MatchSeed, DeckName);
        var own = player.OwnSide();
        player.Stage.Server.Change(() => NoBasicOnTop(own().Deck));
        player.AnswerTheOpeningChoices();
        return own;
    }

    /// <summary>
    /// Puts a hand's worth of cards that are no basic creatures on top of the deck, so that the first hand is dealt again.
    /// </summary>
    private static void NoBasicOnTop(List<GameCard> deck)
    {
        var others = deck.Where(card => card.Card is not CreatureCard { Stage: Quib.enums.VexlingStage.Basic })
            .Take(Game.HandSize)
            .ToList();
        deck.RemoveAll(others.Contains);
        deck.AddRange(others);
    }
}
