using jux.playmat;
using Quib.Journeys.Match;
using Quib.Journeys.Playmat;
using Quib.Journeys.Tutorial;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Training;
using Quib.LocalServer.Wire;
using static Quib.Journeys.Training.TrainingSteps;

namespace Quib.Journeys.Training;

/// <summary>
/// Training: the five trainers of the run, a won match, its reward presented and claimed, and the next trainer open. How the rewards
/// are presented is <see cref="TrainingRewardJourneys"/>.
/// </summary>
public sealed class TrainingJourneys
{
    private static readonly JourneyOptions Training = TrainingSteps.Training;

    [Fact]
    public void A_new_player_beats_the_first_trainer_sees_the_reward_presented_and_claimed_and_the_next_trainer_open() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                OpenTraining(player);
                player.WaitUntilShown("Juniper");
                Assert.Equal(0, Opponents().SelectedOpponentIndex);
                // Each match shows its reward on its panel: the first a hundred tokens, the fifth three cards in one picture.
                player.WaitUntilShown(L.LT(PvERewardRenderer.AmountFormat, 100)!);
                player.WaitUntil(() =>
                    Target.Inside("Match5", L.LT(PvERewardAmountAnimLabel.SeveralFormat, 3)!).Candidates().Any(Sight.IsShown)
                );
                player.Wait(1f);
                player.Screenshot("first-visit");
                // The deck's box answers no click, and its name reads as a caption beside it, not as the word of a control.
                var yourDeck = World.FindComponents<JuxFTPTextArea>().Single(text => text.Text == L.LT(TrainingTexts.YourDeck));
                Assert.Equal(Palette.MutedText, yourDeck.Color);
                // Starting over and the deck's box say under the pointer what they are.
                foreach (var (piece, key) in new[] { ("StartOver", TrainingTexts.ResetAbout), ("DeckBox", TrainingTexts.YourDeckAbout) })
                {
                    player.Hover(piece);
                    player.WaitUntil(() =>
                        World.FindComponent<FTPTooltip>() is { Current: 1f, Text.Text: { } shown } && shown == L.LT(key)
                    );
                    player.Screenshot($"{piece}-explained");
                }
                player.HoverAt(Vector2.Zero);

                // A training game leads straight back to training, where the won match presents its reward.
                WinTheSelectedMatchForItsReward(player, TrainingTexts.RewardTitle);
                player.Wait(0.3f);
                player.Screenshot("reward-presented");
                player.WaitForTrainingToSettle(seconds: 30f);
                player.WaitUntil(() => Opponents().SelectedOpponentIndex == 1, seconds: 10f);
                player.WaitUntilShown("Kestrel");
                Assert.Equal(PvEOpponent.OpponentStatus.Completed, Opponents().Item(0)!.Status);
                Assert.Equal(PvEOpponent.OpponentStatus.Available, Opponents().Item(1)!.Status);
                Assert.Equal(0, GameAccountSettings.Instance[GameAccountSettings.LastAnimatedTutorialIndexKey].Value);
                player.Wait(1f);
                player.Screenshot("next-trainer");

                // Signing in again finds the first trainer beaten and the reward not offered a second time.
                new LogoutCommand().Execute();
                player.SignIn("Wren");
                OpenTraining(player);
                player.WaitUntilShown("Kestrel");
                Assert.Equal(1, Opponents().SelectedOpponentIndex);
                Assert.Empty(Opponents().RewardsToAnimate);
                Assert.False(player.Sees(L.LT(TrainingTexts.RewardTitle)!));
                player.Screenshot("progress-kept");
            },
            Training
        );

    /// <summary>
    /// In Russian at the smallest window the third trainer and Onya's reply, the longest pair of lines, keep their own size.
    /// </summary>
    [Fact]
    public void A_Russian_player_reads_the_third_trainer_and_onyas_reply_whole_at_the_smallest_window() =>
        Journey.Play(
            player =>
            {
                OpenTrainingAt(player, "linnet", won: 2, lost: 0, inRussian: true);
                player.WaitUntilShown(L.LT("tutorial.nux.training.instruction3")!, seconds: 30f);
                player.WaitUntilShown(L.LT("tutorial.nux.training.instruction3.reply")!, seconds: 30f);
                player.Wait(1f);
                player.Screenshot("third-trainer-ru-1024x768");
            },
            RussianAtTheSmallestWindow
        );

    [Fact]
    public void A_conceded_training_game_shows_its_defeat_and_leads_straight_back_to_training_with_the_trainer_still_to_beat() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                OpenTraining(player);
                player.WaitUntilShown("Juniper");
                player.StartTrainingMatch();

                // Past the tutorial funnel a training game can be conceded from its flag, after the question.
                player.Click("Concede");
                player.Click(Target.Inside("Dialog", "Confirm"));
                // The question goes with its answer, and stands over nothing that follows.
                player.Wait(FrameLoop.DefaultStep);
                Assert.False(player.Sees(L.LT(PlaymatTexts.ConcedeHeader)!));
                Assert.DoesNotContain(Target.Inside("Dialog", "Confirm").Candidates(), Sight.IsShown);
                // The defeat is shown over the board; a training game then has no summary, and goes back to training.
                player.WaitUntil(() => World.FindComponent<EOGModule>() is { CurrentAnimation: not null }, seconds: 30f);
                player.WaitUntilShown(L.LT("eog.defeat")!, seconds: 10f);
                player.Wait(1f);
                player.Screenshot("conceded-defeat");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.ExtendedTutorial, seconds: 60f);
                player.WaitUntil(() => World.FindComponent<PvESceneAnimationController>() is { SceneInitialized: true }, seconds: 30f);
                Assert.Equal(0, Opponents().SelectedOpponentIndex);
                Assert.Equal(PvEOpponent.OpponentStatus.Available, Opponents().Item(0)!.Status);
                Assert.False(player.Sees(L.LT(TrainingTexts.RewardTitle)!));
                player.Wait(1f);
                player.Screenshot("after-concession");
            },
            Training
        );

    [Fact]
    public void Starting_over_brings_the_first_trainers_line_back_into_her_bubble_which_pops_up_once() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                OpenTraining(player);
                var line = L.LT("tutorial.nux.training.instruction1")!;
                player.WaitForText(line);
                var bubble = World.FindComponent<PvESceneAnimationController>()!.rightDialogController;
                var full = bubble.dialogBG.Transform.LocalScale.X;

                // Starting over answers with the run as new and Juniper to meet again: her bubble pops up once, her line typed into it.
                player.Click("StartOver");
                var (pops, small, bare) = (0, false, 0);
                for (var frame = 0; frame < 4f / FrameLoop.DefaultStep; frame++)
                {
                    player.Stage.Step();
                    var shown = bubble.dialogBG.ActiveInHierarchy;
                    var popping = shown && bubble.dialogBG.Transform.LocalScale.X < full / 2f;
                    pops += popping && !small ? 1 : 0;
                    small = popping || !shown;
                    // Once the bubble stands at its size and its text may show, the line is under way.
                    bare =
                        shown
                        && !popping
                        && bubble.dialogLabel.SceneObject.ActiveInHierarchy
                        && string.IsNullOrEmpty(bubble.dialogLabel.Text)
                            ? bare + 1
                            : 0;
                    Assert.True(bare < 3, $"Juniper's bubble stood empty for {bare} frames after starting over.");
                }
                Assert.Equal(1, pops);
                player.WaitForText(line);
                player.Screenshot("started-over");
                player.AssertTheBubblesFitTheirLines();
            },
            Training
        );

    [Fact]
    public void Starting_over_after_a_won_match_has_the_first_trainer_say_her_own_line_not_the_next_ones() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                OpenTraining(player);
                WinTheSelectedMatch(player);
                player.WaitForTrainingToSettle(seconds: 30f);
                player.WaitUntil(() => Opponents().SelectedOpponentIndex == 1, seconds: 10f);
                var kestrels = L.LT("tutorial.nux.training.instruction2")!;
                player.WaitForText(kestrels);

                player.Click("StartOver");
                player.WaitUntil(() => Opponents().SelectedOpponentIndex == 0, seconds: 10f);
                player.WaitForText(L.LT("tutorial.nux.training.instruction1")!);
                var bubble = World.FindComponent<PvESceneAnimationController>()!.rightDialogController;
                Assert.NotEqual(kestrels, bubble.dialogLabel.Text);
                player.Screenshot("started-over-after-a-win");
            },
            Training
        );

    [Fact]
    public void Starting_over_at_the_third_trainer_quiets_onyas_reply_about_her_while_the_first_trainer_speaks() =>
        Journey.Play(
            player =>
            {
                OpenTrainingAt(player, "linnet", won: 2, lost: 0);
                var reply = L.LT("tutorial.nux.training.instruction3.reply")!;
                player.WaitUntilShown(reply, seconds: 30f);

                player.Click("StartOver");
                player.WaitUntil(() => Opponents().SelectedOpponentIndex == 0, seconds: 10f);
                player.WaitUntilShown(L.LT("tutorial.nux.training.instruction1")!, seconds: 30f);
                Assert.False(player.Sees(reply));
                Assert.Equal("", World.FindComponent<PvESceneAnimationController>()!.leftDialogController.dialogLabel.Text);
                player.Screenshot("started-over-from-the-third-trainer");
            },
            Training
        );

    /// <summary>A trainer that asks for nothing more: it draws two cards.</summary>
    private const string Almanac = "Pocket Almanac";

    [Fact]
    public void A_trainer_let_go_on_the_open_table_in_a_training_game_is_played_and_draws_its_cards() =>
        Journey.Play(player => PlayATrainerOnTheOpenTable(player, byClicks: false), Training);

    /// <summary>The same with the system's own pointer in the real window.</summary>
    [RealEventsFact]
    public void A_trainer_let_go_on_the_open_table_in_a_training_game_is_played_and_draws_its_cards_on_real_events() =>
        Journey.Play(
            player => PlayATrainerOnTheOpenTable(player, byClicks: false),
            Training with
            {
                RealEvents = true,
                ScreenFolder = null,
            }
        );

    /// <summary>
    /// The trainer is picked up by a click, and the pointer jumps to the open table and clicks there in one frame, as a quick hand
    /// does: the held card is under the pointer when that press lands, so the click lets it go and plays that very card.
    /// </summary>
    [Fact]
    public void A_trainer_picked_up_by_a_click_is_played_by_a_click_that_lands_on_the_open_table_as_the_pointer_arrives() =>
        Journey.Play(player => PlayATrainerOnTheOpenTable(player, byClicks: true), Training);

    private static void PlayATrainerOnTheOpenTable(Player player, bool byClicks)
    {
        player.Stage.StartServer(options => options with { MatchSeed = DeckItemJourneys.FlaskSeed });
        player.SignIn("Wren");
        OpenTraining(player);
        player.WaitUntilShown("Juniper");
        player.Click("PlayTraining");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 40f);
        // While the opening coin waits the decks are shuffled and nothing is dealt: the card on top comes to the hand.
        player.WaitUntil(() => Selection.Get().CurrentChoice is CoinFlipChoiceNode, 60f);
        var server = player.Stage.Server;
        var side = player.OwnSide();
        var almanac = server.Change(() =>
        {
            var deck = side().Deck;
            deck[^1] = new GameCard(deck[^1].Id, server.Catalog.Named(Almanac), deck[^1].Owner) { Zone = Zone.Deck };
            return deck[^1].Id;
        });
        var model = player.BeginByHandUntilOwnTurn().model!;
        var hand = model.matchEntities!.Player1Zones.Hand!;
        var card = hand.Children.Single(each => (Guid)each.EntityID == almanac);
        Assert.Contains(card.EntityID, ((IEntityListSelection)Selection.Get().CurrentChoice!).AvailableSelections);
        var held = hand.Children.Count;

        // Carried up from the hand and let go in the middle of the table, between the two active creatures, where nothing lies.
        var target = Playmat.MatchSteps.Card(card.EntityID);
        var from = target.Candidates().Select(Sight.PointOf).First(point => point.HasValue)!.Value;
        var open = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);
        Assert.False(
            RayCast.Nearest(WidgetCamera.CameraOf(target.Candidates().First())!.ScreenPointToRay(open), out var under)
                && under.SceneObject.GetComponentInParent<ClickableObject>() is { Card: not null },
            "A card lies in the middle of the table."
        );
        if (byClicks)
        {
            var pile = Finder.FindOrThrow<JuxClickAndDragPile>();
            player.Click(target);
            player.WaitUntil(() => pile.EntityComponent == card, 5f);
            player.Wait(0.4f);
            player.ClickOnArrival(open);
        }
        else
            player.DragBy(target, open - from);
        player.WaitUntil(() => !EntityUtil.IsHand(card.Parent), 30f);
        player.WaitUntil(
            () => Selection.Get().CurrentChoice is IEntityListSelection { Kind: SelectionWire.Kinds.Turn } && TurnSteps.IsStill(),
            30f
        );
        Assert.Equal(model.matchEntities.Player1Zones.Discard!, card.Parent);
        Assert.Equal(held - 1 + 2, hand.Children.Count);
        Assert.Equal(Zone.Discard, server.Change(() => side().Discard.Single(each => each.Id == almanac).Zone));
        player.AssertMirrorsEqualTheServer("After the trainer");
        player.Wait(0.5f);
        player.Screenshot(byClicks ? "trainer-played-by-clicks" : "trainer-played-from-the-table");
    }
}
