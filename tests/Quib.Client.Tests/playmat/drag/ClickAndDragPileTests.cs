using Quib.Client.Tests.playmat.selection;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.drag;

public class ClickAndDragPileTests : PlaymatSelectionFixture
{
    /// <summary>
    /// An evolution dropped on creature 40 is moved onto it by the server with no flight to carry it; a card still in the hand is
    /// yet to be carried off.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_released_card_ends_its_drag_once_it_has_left_the_hand_even_without_a_flight(bool evolved, bool stillDragging)
    {
        Entities.Add(E(70), Player1, E(12));
        Entities.Introduce(
            E(70),
            EntityNames.Vexling,
            new([A.CardType.Factory(CardTypes.Vexling), A.EvolutionStage.Factory(VexlingStage.Stage1)])
        );
        var card = Entities[E(70)];
        DragPile.SetDragTarget(card, sticky: false, handlingInHandAbilitySelection: false);
        DragPile.DragReleased();
        Step();
        Assert.True(DragPile.DragInProgress, "a released card is dragged until it lands");

        if (evolved)
            Entities.Add(E(70), Player1, E(40));
        Step();

        Assert.Equal(stillDragging, DragPile.DragInProgress);
        Assert.Equal(stillDragging ? card : null, DragPile.EntityComponent);
    }
}
