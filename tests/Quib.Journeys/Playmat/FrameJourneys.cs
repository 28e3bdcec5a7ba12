using jux.playmat;
using Quib.Journeys.Match;

namespace Quib.Journeys.Playmat;

/// <summary>
/// Cards seen frame by frame, as the eye sees them: a card flies, turns and lands without jumping, flickering or hiding. Each journey
/// keeps its frames in <c>artifacts/screens/frames/</c>.
/// </summary>
public sealed class FrameJourneys
{
    private static readonly JourneyOptions Frames = new() { ScreenFolder = "frames" };

    /// <summary>A face seen while the card turns over may stand this much shorter than the face at rest, for the lift and the slant.</summary>
    private const float TurningFaceShare = 0.8f;

    [Fact]
    public void A_taken_prize_shows_its_back_until_it_turns_over_once_and_its_face_keeps_its_size() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var entities = board.Entities;
                var knockout = board.KnockOutOpponentsActive();
                player.WaitUntil(() => knockout.Completed, 15f);
                PrizeSteps.PrizePick(entities).Offer();
                var taken = Assert.Single(player.TakePrizes());

                using var frames = new CardFrames(player, taken, "prize-taken", pictureLimit: 120);
                var draw = player.DrawPrizes(board, (taken, ScriptedBoard.Basics[2]));
                player.WaitUntil(() => EntityUtil.IsHand(entities[taken].Parent), 15f);
                var reveal = frames.Frames.ToList();
                player.WaitUntil(() => draw.Completed, 15f);

                // Unknown, it lies face down; once known it turns over once and stays face up on its way into the hand.
                Assert.Equal("back, face", frames.Sides);
                var faces = reveal.Where(seen => seen.FaceShown).ToList();
                var resting = faces[^1].Height;
                Assert.All(faces, seen => Assert.True(seen.Height >= TurningFaceShare * resting, $"{seen} against {resting}"));
            },
            Frames
        );
}
