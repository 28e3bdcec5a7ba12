using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>A trainer picked up by a click and then dragged onto the board is played where it is let go.</summary>
public sealed class PickedUpTrainerJourneys
{
    /// <summary>The seconds between two steps of a drag at a person's pace.</summary>
    private const float Pace = 0.08f;

    [Fact]
    public void A_supporter_picked_up_by_a_click_and_then_dragged_onto_the_board_is_played_when_let_go() =>
        Journey.Play(PickUpAndDrag, MatchScreens);

    [RealEventsFact]
    public void A_supporter_picked_up_by_a_click_and_then_dragged_onto_the_board_is_played_when_let_go_on_real_events() =>
        Journey.Play(PickUpAndDrag, MatchScreens with { RealEvents = true, ScreenFolder = null });

    private static void PickUpAndDrag(Player player)
    {
        var match = player.OpenScriptedBoard();
        var supporter = Quib
            .Content.Catalog.Load()
            .Cards.OfType<Quib.Content.Cards.TrainerCard>()
            .First(card => card.Kind == TrainerTypes.Supporter);
        var card = ScriptedBoard.AddTrainer(match.Entities, match.Entities.Player1Zones.Hand!, supporter);
        var sent = HandJourneys.TrainerTurn(card).Offer();
        player.Wait(0.5f);

        var drag = Finder.FindOrThrow<JuxClickAndDragPile>();
        player.Click(Target.With<ClickableObject>(clickable => clickable.Card == card));
        player.WaitUntil(() => drag.DragInProgress);
        player.Wait(0.5f);
        player.Screenshot("supporter-picked-up");

        // The card hangs under the pointer: the button goes down on it, and the hand carries it to the middle of the board.
        var from = Mouse.Position;
        player.Stage.Deliver(new MouseButtonChanged(MouseButton.Left, Down: true));
        player.Wait(0.3f);
        player.Glide(from, new Vector2(Screen.Width / 2f, Screen.Height * 0.55f), Pace);
        player.Wait(0.4f);
        player.Release();
        var played = player.Within(() => sent.Count == 1, 3f);
        player.Screenshot("supporter-let-go");
        Assert.True(played, "The supporter let go over the board was not played.");
        Assert.Contains($"\"{card.EntityID}\"", sent[0]);
    }
}
