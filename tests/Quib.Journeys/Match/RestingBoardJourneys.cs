using Quib.Journeys.Playmat;

namespace Quib.Journeys.Match;

public sealed class RestingBoardJourneys
{
    private const int Frames = 120;

    /// <summary>
    /// Less than the smallest object, averaged over the frames: the clock's figure, a new text once a second, is all that a waiting
    /// board may make, and a closure, a boxed enumerator or a list made again in every frame is more than this.
    /// </summary>
    private const double MostBytesPerFrame = 16;

    [Fact]
    public void A_frame_of_the_board_waiting_for_the_players_turn_leaves_the_collector_next_to_nothing() =>
        Journey.Play(
            player =>
            {
                var (board, active, _) = player.OfferTheAttackTurn();
                ScriptedBoard.AttachEnergies(board.Entities, active, 2);
                player.Wait(1f);

                var before = GC.GetAllocatedBytesForCurrentThread();
                for (var frame = 0; frame < Frames; frame++)
                    FrameLoop.Step();
                var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;

                Assert.True(perFrame < MostBytesPerFrame, $"A waiting frame allocated {perFrame:0.#} bytes.");
            },
            new JourneyOptions { ScreenFolder = "match" }
        );
}
