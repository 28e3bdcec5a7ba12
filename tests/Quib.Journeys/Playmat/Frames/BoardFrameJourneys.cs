using jux.playmat;
using Quib.Content;
using Quib.Journeys.Match;
using static jux.cards.CardConstants;
using static Quib.Journeys.Playmat.MatchSteps;
using TrainerCard = Quib.Content.Cards.TrainerCard;

namespace Quib.Journeys.Playmat;

/// <summary>
/// The whole board watched frame by frame, every card of both players at once: no card hides, jumps, flickers or sinks into the mat. Each
/// journey keeps what it measured, and pictures of the frames with a fault, in a folder of its own in <c>artifacts/screens/frames/</c>.
/// </summary>
public sealed class BoardFrameJourneys
{
    /// <summary>
    /// A short match, lost in four turns, whose opening redeals the computer's hand and whose knocked-out creature is replaced from the
    /// bench by a drag; the winning match is the long one, with trainers, searches, evolutions and a retreat.
    /// </summary>
    private const int DefeatSeed = 3;

    /// <summary>A match in which a stadium widens both benches to eight places and the player fills them.</summary>
    private const int WideBenchSeed = 7;

    [Theory]
    [InlineData(DefeatSeed)]
    [InlineData(PlayedMatchJourneys.WinningSeed)]
    [InlineData(WideBenchSeed)]
    public void Every_card_of_a_played_match_flies_lands_and_turns_over_without_a_jump_a_flicker_or_a_gap(int seed) =>
        Journey.Play(
            player =>
            {
                var board = player.Stage.Own(new BoardFrames(player, $"board-played-match-{seed}"));
                player.PlayWholeMatch(
                    seed,
                    PlayedMatchJourneys.Deck,
                    prefix: $"watched-{seed}-",
                    retreatAtFirstChance: seed == PlayedMatchJourneys.WinningSeed
                );
                Assert.True(board.FramesWatched > 0, "No frame of the board was watched.");
                board.AssertNoFaults();
            },
            FrameScreens with
            {
                Variant = $"{seed}",
            }
        );

    [Fact]
    public void A_trainer_that_searches_the_deck_sets_off_from_where_it_lies_when_the_search_window_opens() =>
        Journey.Play(
            player =>
            {
                var (provider, entities) = player.OpenOwnTurn(DeckItemJourneys.FlaskSeed);
                using var board = new BoardFrames(player, "board-trainer-search");
                var (item, active, found) = player.PlayOntoActive("Kindling Flask", provider, entities, "flask-search");
                player.SettleAfter(item, active, found, provider, entities);
                board.AssertNoFaults();
            },
            FrameScreens
        );

    [Fact]
    public void The_pips_left_on_a_creature_close_up_by_gliding_when_one_of_them_flies_into_the_pip_tray() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var creature = board.Entities.Player1Zones.ActiveVexling!.Children[0];
                var energies = ScriptedBoard.AttachEnergies(board.Entities, creature, 3);
                board.KnowEveryCard();
                player.Wait(0.5f);

                // As a cost is paid pip by pip: the first pip flies into the tray, and the two behind it take up its place.
                using var frames = new BoardFrames(player, "board-pips-close-up");
                player.Wait(0.1f);
                board.Provider.pipTray.Add(energies[0].EntityID);
                player.WaitUntil(TurnSteps.IsStill, 15f);
                player.Wait(0.5f);
                frames.AssertNoFaults();
            },
            FrameScreens
        );

    /// <summary>
    /// An attack that discards two of its attacker's energies and knocks out the defender: the player picks the two into the pip tray,
    /// and the server's answer comes some frames later, as the server sends it. Each energy flies from the tray to the discard pile,
    /// whatever the frames between the pick and the answer.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void The_energies_that_an_attack_discards_fly_from_the_pip_tray_to_the_discard_pile_as_the_defender_is_knocked_out(
        int answerFrames
    ) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var (mine, theirs) = (board.Entities.Player1Zones, board.Entities.Player2Zones);
                var attacker = mine.ActiveVexling!.Children[0];
                var defender = theirs.ActiveVexling!.Children[0];
                var energies = ScriptedBoard.AttachEnergies(board.Entities, attacker, 3);
                ScriptedBoard.AttachEnergies(board.Entities, defender, 1);
                board.KnowEveryCard();
                player.Wait(0.5f);

                using var frames = new BoardFrames(player, $"board-discarded-energy-{answerFrames}");
                var sent = ChoiceSteps.Pick(SelectionWire.Kinds.EntityList, MatchPrompts.Target, energies, 2, 2).Offer();
                player.WaitUntil(() => board.Provider.abilitySelectArea.DisplayedEntity == attacker.Composition);
                player.WaitUntil(TurnSteps.IsStill, 15f);
                foreach (var energy in energies.Take(2))
                {
                    player.Click(Target.With<ClickableObject>(card => card.Model == energy));
                    player.WaitUntil(() => board.Provider.pipTray.Contains(energy));
                    player.Wait(0.5f);
                }
                if (sent.Count == 0)
                    player.Click("NextButton");
                player.WaitUntil(() => sent.Count == 1);
                for (var frame = 0; frame < answerFrames; frame++)
                    player.Stage.Step();

                // As the server words the rest of the attack, its end and the knockout that follows it.
                var game = board.Model.gameID;
                var discard = mine.Discard!;
                var moves = energies
                    .Take(2)
                    .Select((energy, index) => SequenceSteps.Moved(game, energy, discard, discard.Children.Count + index));
                SequenceSteps.DeliverSequence(
                    game,
                    SequenceNames.GroupedMove,
                    new SequenceSteps.Nested(SequenceNames.GroupedMove, moves),
                    Effect(game, new CleanupAttackEffect { EntityID = attacker.EntityID }),
                    Effect(game, new AbilityFinishedEffect { EID = attacker.EntityID })
                );
                SequenceSteps.DeliverSequence(game, SequenceNames.GroupedMove, Effect(game, new PostActionPhaseEffect()));
                var lost = theirs.Discard!;
                SequenceSteps.DeliverSequence(
                    game,
                    SequenceNames.Knockout,
                    [
                        .. defender
                            .Children.Append(defender)
                            .Select((card, index) => SequenceSteps.Moved(game, card, lost, lost.Children.Count + index)),
                    ]
                );
                var sequences = World.FindComponent<Sequences>()!;
                player.WaitUntil(() => defender.Parent == lost && sequences.Idle && !sequences.HasPendingSequences(), 30f);
                player.WaitUntil(TurnSteps.IsStill, 15f);
                player.Wait(0.3f);
                player.Screenshot($"discarded-energy-{answerFrames}");

                Assert.All(energies.Take(2), energy => Assert.Same(discard, energy.Parent));
                frames.AssertNoFaults();
            },
            FrameScreens with
            {
                Variant = $"{answerFrames}",
            }
        );

    /// <summary>
    /// A trainer that brings up to two energies back from the discard pile, or takes them from the hand, onto a benched creature. In the
    /// discard pile's viewer, where the like energies would stand in one stack, or in the hand, the first energy is chosen where it lies,
    /// not held by the pointer, and nothing is answered yet; the others are still offered beside it. A second energy, the most the
    /// choice takes, or Done after one, sends the answer, which the server's answer follows some frames later, before or after the
    /// pointer has gone to close the viewer. The picked energies stay where they lie until then and fly to their creature; the others go
    /// back to the pile, each without a jump. A choice of exactly two in the viewer holds the first energy on the pointer for its drop
    /// on the second, as a drag of an energy does; dropped there, it waits where it was let go and flies from there, without a jump
    /// either. In the hand, a choice of exactly two chooses the first where it lies, as one of up to two does.
    /// </summary>
    [Theory]
    [InlineData("discard", 0, 2, 0)]
    [InlineData("discard", 60, 2, 0)]
    [InlineData("discard", 60, 1, 0)]
    [InlineData("hand", 0, 2, 0)]
    [InlineData("discard", 60, 2, 2)]
    [InlineData("hand", 30, 2, 2)]
    public void Energies_picked_from_the_discard_viewer_or_the_hand_fly_to_their_creature_and_the_rest_back_to_the_pile(
        string place,
        int answerFrames,
        int cards,
        int minimum
    ) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones;
                var from = place == "discard" ? mine.Discard! : mine.Hand!;
                var energies = ScriptedBoard.AttachLikeEnergies(board.Entities, from, 3);
                var ally = mine.Bench!.Children[1];
                board.KnowEveryCard();
                player.Wait(0.5f);

                using var frames = new BoardFrames(player, $"board-charged-from-{place}-{answerFrames}-{cards}-{minimum}");
                var sent = ChoiceSteps.Pick(SelectionWire.Kinds.EntityList, MatchPrompts.Target, energies, 2, minimum).Offer();
                var pick = (IEntityListSelection)Selection.Get().CurrentChoice!;
                var drag = Finder.FindOrThrow<JuxClickAndDragPile>();
                // The server answers the pick some frames after it was sent, as the server words it: the picked energies go onto the ally.
                var game = board.Model.gameID;
                var (since, answered) = (0, false);
                void answer()
                {
                    if (answered || sent.Count == 0 || since++ < answerFrames)
                        return;
                    answered = true;
                    var picked = pick.PreviousSelections.Select(id => board.Entities[id]).ToList();
                    SequenceSteps.DeliverSequence(
                        game,
                        SequenceNames.PlayCard,
                        [.. picked.Select((energy, index) => SequenceSteps.Moved(game, energy, ally, ally.Children.Count + index))]
                    );
                }
                void firstTaken(int chosen)
                {
                    if (chosen != 1)
                        return;
                    player.WaitUntil(TurnSteps.IsStill, 15f);
                    player.Screenshot($"one-chosen-in-{place}-{answerFrames}-{cards}-{minimum}");
                    Assert.Empty(sent);
                    var exact = minimum == 2 && place == "discard";
                    Assert.True(
                        drag.DragInProgress == exact,
                        exact ? "The first of exactly two energies is not held for its drop." : "The chosen energy is held by the pointer."
                    );
                    Assert.Equal(place == "discard", board.Model.pileViewerOpen);
                    var others = energies.Where(energy => !pick.PreviousSelections.Contains(energy.EntityID));
                    Assert.Contains(others, energy => player.CanClick(Target.With<ClickableObject>(card => card.Model == energy)));
                    // A choice of exactly two has nothing to end it with one card; the viewer's Done only closes the viewer.
                    if (minimum < 2)
                        Assert.True(player.CanClick(place == "discard" ? "Done" : "NextButton"), "The choice shows no button to end it.");
                }
                PickWhileTheServerAnswers(player, board, pick, answer, () => answered, cards, firstTaken);
                // The energy turns into a pip beside its creature once its attaching has played out.
                player.Wait(1.5f);
                player.Screenshot($"charged-from-{place}-{answerFrames}-{cards}-{minimum}");

                Assert.Single(sent);
                Assert.Equal(cards, energies.Count(energy => energy.Parent == ally));
                frames.AssertNoFaults();
            },
            FrameScreens with
            {
                Variant = $"{place}-{answerFrames}-{cards}-{minimum}",
            }
        );

    /// <summary>
    /// A creature or a trainer chosen alone for a choice, from the discard pile's viewer or from the hand: the click is the whole answer,
    /// and the server's answer comes some frames later. The card is never held by the pointer after the answer has gone, and it flies
    /// from where it lies to where the server sends it without a jump.
    /// </summary>
    [Theory]
    [InlineData("creature", "discard")]
    [InlineData("trainer", "discard")]
    [InlineData("creature", "hand")]
    [InlineData("trainer", "hand")]
    public void A_creature_or_trainer_that_is_the_whole_answer_is_not_held_by_the_pointer_while_the_answer_is_under_way(
        string kind,
        string place
    ) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones;
                var (from, to) = place == "discard" ? (mine.Discard!, mine.Hand!) : (mine.Hand!, mine.Discard!);
                var card =
                    kind == "creature"
                        ? ScriptedBoard.AddCards(board.Entities, from, [ScriptedBoard.Basics[^1]])[0]
                        : ScriptedBoard.AddTrainer(board.Entities, from, ScriptedBoard.FirstItem);
                board.KnowEveryCard();
                player.Wait(0.5f);

                using var frames = new BoardFrames(player, $"board-whole-answer-{kind}-{place}");
                var sent = ChoiceSteps.Pick(SelectionWire.Kinds.EntityList, MatchPrompts.Target, [card], 1, 1).Offer();
                var pick = (IEntityListSelection)Selection.Get().CurrentChoice!;
                var drag = Finder.FindOrThrow<JuxClickAndDragPile>();
                var game = board.Model.gameID;
                var (since, answered, heldAfterAnswer) = (0, false, 0);
                void answer()
                {
                    if (sent.Count == 0 || answered)
                        return;
                    if (drag.DragInProgress && drag.currentDragTargetID == card.EntityID)
                        heldAfterAnswer++;
                    if (since++ < WholeAnswerFrames)
                        return;
                    answered = true;
                    SequenceSteps.DeliverSequence(game, SequenceNames.PlayCard, SequenceSteps.Moved(game, card, to, to.Children.Count));
                }
                PickWhileTheServerAnswers(player, board, pick, answer, () => answered);
                player.Wait(0.5f);
                player.Screenshot($"whole-answer-{kind}-{place}");

                Assert.Single(sent);
                Assert.Equal(0, heldAfterAnswer);
                Assert.False(drag.DragInProgress, "The chosen card is still held by the pointer.");
                Assert.Same(to, card.Parent);
                frames.AssertNoFaults();
            },
            FrameScreens with
            {
                Variant = $"{kind}-{place}",
            }
        );

    /// <summary>
    /// Picks on the board while <paramref name="answer"/> runs in every frame, standing for the server, which answers some frames
    /// later; waits until <paramref name="answered"/>, every sequence has played out and the pile's viewer is closed.
    /// </summary>
    private static void PickWhileTheServerAnswers(
        Player player,
        ScriptedMatch board,
        IEntityListSelection pick,
        Action answer,
        Func<bool> answered,
        int? cards = null,
        Action<int>? taken = null
    )
    {
        player.Stage.Framed += answer;
        try
        {
            player.PickOnBoard(pick, board.Entities, cards, taken);
            var sequences = World.FindComponent<Sequences>()!;
            player.WaitUntil(() => answered() && sequences.Idle && !sequences.HasPendingSequences(), 30f);
            player.WaitUntil(() => !board.Model.pileViewerOpen && TurnSteps.IsStill(), 15f);
        }
        finally
        {
            player.Stage.Framed -= answer;
        }
    }

    /// <summary>How many frames after a whole answer has gone the server's move comes: a second, long enough to see a held card.</summary>
    private const int WholeAnswerFrames = 60;

    private static EffectPlayed Effect(GameID game, EffectMessage effect) => new() { GameID = game, EffectMessage = effect };

    [Fact]
    public void The_benched_creatures_slide_to_their_new_places_when_a_stadium_widens_the_bench_to_eight() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var bench = board.Entities.Player1Zones.Bench!;
                Assert.True(bench.Children.Count >= 2, "The bench needs creatures that move when it widens.");
                player.Wait(0.5f);

                using var frames = new BoardFrames(player, "board-bench-widens");
                player.Wait(0.1f);
                CommandUtil.Execute(
                    new PlaymatAttributeModifiedCommand(
                        new AttributeModified { EntityID = bench.EntityID, Attribute = GameAttributes.PileSlot.Factory(8) }
                    )
                );
                player.Wait(0.2f);
                player.Screenshot("bench-widening");
                player.WaitUntil(TurnSteps.IsStill, 15f);
                player.Wait(0.3f);
                player.Screenshot("bench-of-eight-places");
                frames.AssertNoFaults();
                Assert.True(frames.LongestFlyingStep > 0f, "No creature slid to its new place.");
            },
            FrameScreens
        );

    /// <summary>
    /// The server may make the shown hand known a moment before it shows it, as the local server does: the window alone shows the
    /// faces then too.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_opponents_hand_shown_in_the_mulligan_window_stays_face_down_where_it_lies(bool madeKnownFirst) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var hand = board.Entities.Player2Zones.Hand!.Children.ToList();
                var shown = board.OpponentsHandWithBenchFaces();
                player.Wait(0.5f);

                // Known in the same frame as the window opens, as the redeal's own introductions come just before the window.
                if (madeKnownFirst)
                    foreach (var (id, attributes) in shown)
                        board.Entities.Introduce(id, board.Entities[id].EntityName ?? "", attributes);

                // The window shows copies of the hand face up; the hand itself, at the far edge, never turns over.
                var watched = hand.Select(card => new CardFrames(player, card.EntityID)).ToList();
                var window = board.ShowMulliganWindow([shown]);
                player.WaitUntilShown("Hand 1");
                player.Wait(1.5f);
                player.Screenshot($"mulligan-window-over-the-hand-{(madeKnownFirst ? "made-known-first" : "hidden")}");
                player.Click("Done");
                player.WaitUntil(() => !window.Exists);
                player.Wait(0.3f);
                watched.ForEach(frames => frames.Dispose());

                Assert.All(watched, frames => Assert.Equal("back", frames.Sides));
            },
            FrameScreens with
            {
                Variant = madeKnownFirst ? "made-known-first" : "hidden",
            }
        );
}
