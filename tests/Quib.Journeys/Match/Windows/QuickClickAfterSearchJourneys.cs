using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>
/// A quick player presses Done on a search of the deck and at once clicks an energy in the hand to attach it, while the window still
/// closes and the chosen card flies into the hand: the click takes the energy, and the next one, on the active creature, attaches it.
/// </summary>
public sealed class QuickClickAfterSearchJourneys
{
    /// <summary>
    /// The frames between the server's answer to Done and the click on the hand: none (Done, the answer and the click in one frame), one,
    /// a tenth of a second, and a third of one, while the window closes.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(20)]
    public void An_energy_clicked_in_the_hand_in_the_frames_after_a_searchs_Done_is_taken_by_that_click(int frames) =>
        Journey.Play(player => ClickTheHandAfterDone(player, frames), MatchScreens with { Variant = $"{frames}-frames" });

    [RealEventsTheory]
    [InlineData(1)]
    [InlineData(6)]
    public void An_energy_clicked_in_the_hand_in_the_frames_after_a_searchs_Done_is_taken_by_that_click_on_real_events(int frames) =>
        Journey.Play(
            player => ClickTheHandAfterDone(player, frames),
            MatchScreens with
            {
                RealEvents = true,
                ScreenFolder = null,
                Variant = $"{frames}-frames",
            }
        );

    private static void ClickTheHandAfterDone(Player player, int frames)
    {
        var board = player.OpenBoardWithAttacks();
        var mine = board.Entities.Player1Zones;
        var active = ChoiceSteps.Active(board.Entities);
        var energy = ScriptedBoard.AttachEnergies(board.Entities, mine.Hand!, 1)[0];
        var (trainer, window, sent) = player.OpenATrainersSearch(board);
        var picked = ChoiceSteps.MiddleOfTheRow(window);
        player.ChooseInTheWindow(window, picked);
        var done = Sight.PointOf(player.WaitUntilShown("Done"))!.Value;
        player.Wait(0.5f);

        // Done, in one frame; the server answers at once: the chosen card goes to the hand, the trainer to the discard pile, and the
        // turn goes on with the energy still to attach.
        player.Stage.DeliverQuickClick(done, MouseButton.Left);
        player.WaitUntil(() => sent.Count == 1, 2f);
        var game = board.Model.gameID;
        SequenceSteps.DeliverSequence(
            game,
            SequenceNames.GroupedMove,
            SequenceSteps.Moved(game, picked, mine.Hand!, mine.Hand!.Children.Count),
            SequenceSteps.Moved(game, trainer, mine.Discard!, mine.Discard!.Children.Count)
        );
        SequenceSteps.Deliver(ChoiceSteps.AttackTurn(board.Entities, energy));
        player.Stage.Step(frames);

        // The player aims at the energy where it is drawn now, as the hand makes room for the card coming in.
        var onEnergy = Sight.PointOf(Target.With<ClickableObject>(card => card.Model == energy).Candidates().First())!.Value;
        player.ClickOnArrival(onEnergy);
        player.Wait(1f);
        player.Screenshot($"energy-taken-{frames}-frames");
        player.Click(Target.With<ClickableObject>(card => card.Model == active));
        player.WaitUntil(() => sent.Count == 2, 5f);
        Assert.Contains($"\"{energy.EntityID}\"", sent[1]);
    }
}
