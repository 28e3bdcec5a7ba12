using jux.playmat;
using Quib.Journeys.Match;

namespace Quib.Journeys.Playmat;

/// <summary>
/// The whole board watched frame by frame, every card of both players at once: no card hides, jumps, flickers or sinks into the mat.
/// Each journey keeps what it measured, and pictures of the frames with a fault, in a folder of its own in <c>artifacts/screens/frames/</c>.
/// </summary>
public sealed class BoardFrameJourneys
{
    private static readonly JourneyOptions Frames = new() { ScreenFolder = "frames" };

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
            Frames with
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
            Frames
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
            Frames
        );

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
            Frames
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
            Frames with
            {
                Variant = madeKnownFirst ? "made-known-first" : "hidden",
            }
        );
}
