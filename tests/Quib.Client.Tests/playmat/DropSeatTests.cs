/*
 * Tests the choice seat, the show button and the chosen action's card on the match scene with an
 * empty board. The constructor puts the entities on the scene's model and spawns one seat, which
 * the seat tests share as their starting point. Data reaches each renderer through a model or a
 * subscription, and a step follows before the result is read.
 */
using jux.playmat;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat;

/// <summary>
/// The seats of a choice into which cards are dropped, the card of a chosen action, and the button that shows the board past a
/// window.
/// </summary>
public sealed class DropSeatTests : MatchSceneFixture
{
    private readonly MatchEntities entities;
    private readonly PlaymatDropTargetRenderer seat;

    public DropSeatTests()
    {
        entities = MatchEntities.Create(MatchStates.Player1, MatchStates.EmptyBoard());
        Model.matchEntities = entities;
        seat = DropTargetTemplates.Seat().Spawn().GetComponent<PlaymatDropTargetRenderer>()!;
        Step();
    }

    /// <summary>
    /// The number shown is the index plus one. The top label needs both an ordered choice and index
    /// 0, so the third case, index 2 of an ordered choice, shows 3 and no label.
    /// </summary>
    [Theory]
    [InlineData(QuibRevealOpened.RevealType_SelectionOrderedDialog, 0, "1", true)]
    [InlineData(QuibRevealOpened.RevealType_SelectionDialog, 0, "1", false)]
    [InlineData(QuibRevealOpened.RevealType_SelectionOrderedDialog, 2, "3", false)]
    public void An_empty_seat_shows_its_number_and_only_the_first_of_an_ordered_choice_says_it_goes_on_top(
        string revealType,
        int index,
        string number,
        bool onTop
    )
    {
        // The reveal type lives on the scene's model and not on the seat's, so it is set before
        // the seat gets its data.
        Model.currentRevealType = revealType;
        seat.SetModel(new DropTargetModel(index, null, isSingleDropTarget: false, blankRender: false));
        Step();

        Assert.Equal((number, true), (seat.seatNumberLabel.Text, seat.seatNumberLabel.Enabled));
        Assert.Equal(onTop, seat.topLabel.Enabled);
        // The text is there even in the cases where the label is disabled.
        Assert.Equal("Top of the deck", seat.topLabel.Text);
        Assert.Null(seat.cardArea.DisplayedEntity);
    }

    [Fact]
    public void A_card_dropped_into_a_seat_covers_its_number_and_taken_out_again_uncovers_it()
    {
        Model.currentRevealType = QuibRevealOpened.RevealType_SelectionOrderedDialog;
        var model = new DropTargetModel(0, null, isSingleDropTarget: false, blankRender: false);
        // The model is bound once; later changes of its Entity reach the seat after a step, with
        // no new binding.
        seat.Data = model;
        var id = MatchStates.Id(90);
        // The card enters the hand with only its id and owner, and gets its name and type when it
        // is introduced.
        entities.Add(id, MatchStates.Player1, entities.Player1Zones.Hand!.EntityID);
        var card = entities.Introduce(id, EntityNames.Vexling, new([A.CardType.Factory(CardTypes.Vexling)]));

        model.Entity = card;
        Step();
        Assert.Same(card.Composition, seat.cardArea.DisplayedEntity);
        Assert.Same(card, seat.DropTargetEntity);
        Assert.Equal((false, false), (seat.seatNumberLabel.Enabled, seat.topLabel.Enabled));

        model.Entity = null;
        Step();
        Assert.Null(seat.cardArea.DisplayedEntity);
        Assert.Equal((true, true), (seat.seatNumberLabel.Enabled, seat.topLabel.Enabled));
    }

    [Fact]
    public void The_show_button_starts_disabled_and_once_enabled_its_click_has_the_window_show_the_board()
    {
        var toggle = new SceneObject("Toggle").With<TogglePlaymatOnClick>().Spawn().GetComponent<TogglePlaymatOnClick>()!;
        // This list is what the click has to pass on to the playmat's provider as its suppressed
        // entities.
        toggle.SuppressEntities = [MatchStates.Id(90)];
        var show = PlaymatButtonTemplates.ShowButton(toggle.SceneObject).SceneObject.Spawn().GetComponent<PlaymatShowButton>()!;
        Step();
        Assert.False(show.ButtonEnabled);
        Assert.Equal("Show board", show.Text);

        // The button starts disabled, so it is enabled before the click.
        show.Reset(isEnabled: true);
        show.Click();

        Assert.True(show.ButtonEnabled);
        Assert.False(toggle.showPlaymat);
        Assert.Equal([MatchStates.Id(90)], PlaymatProvider.Find().suppressedEntities);
    }

    [Fact]
    public void A_chosen_action_shows_a_copy_of_its_card_in_its_area()
    {
        var id = MatchStates.Id(91);
        entities.Add(id, MatchStates.Player1, entities.Player1Zones.Hand!.EntityID);
        var card = entities.Introduce(id, EntityNames.Vexling, new([A.CardType.Factory(CardTypes.Vexling)]));
        var area = new SingleCardArea { showCards = true };
        // The renderer sits on the parent and draws into the area on its child; the subscription
        // provider beside it brings the data.
        var chosen = new SceneObject("Chosen", new SceneObject("Card").With(area))
            .With(new SubscriptionProvider(), new EntityCardRenderer { cardArea = area })
            .Spawn();
        chosen.GetComponent<SubscriptionProvider>()!.SetData(new DataComposition(new SelectedActionData(card, new SelectableAction(), [])));
        Step();

        var shown = area.DisplayedEntity!;
        // Unlike a seat, which shows the card's own composition, the area shows a different object
        // that carries the same entity ID.
        Assert.NotSame(card.Composition, shown);
        Assert.Equal(card.EntityID, shown.TryGetOne<EntityComponent>()!.EntityID);
    }
}
