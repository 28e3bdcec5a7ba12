/*
 * Follows a card from the board to the zoom area and home again, through the controller that
 * starts flights, the area that displays the card and the zoomer that carries it. A call to the
 * controller changes its active flag at once, while the area shows the card only after landing;
 * the tests therefore check some things right after the call and others after waiting out the
 * flight. Zooming the same card again sends it home, and zooming another swaps the two. Later
 * tests cover paging through attachments, the sliding status window and areas that give up their
 * card while it is zoomed.
 */
using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.zoom;

/// <summary>The flying card zoom of the match scene: a card flies to the zoom area's slot, is read there and flies home.</summary>
public sealed class FlyingZoomTests : ZoomFixture
{
    /// <summary>
    /// The place that flights start from and return to; far enough from the slot for distances to
    /// tell the two apart.
    /// </summary>
    private static readonly GlobalTransform OnTheBoard = new(new Vector3(2f, 0f, -3f), Vector3.One, Quaternion.Identity);

    private readonly CardZoomController controller;
    private readonly ZoomArea area;
    private readonly EntityComponent creature;

    public FlyingZoomTests()
    {
        var provider = PlaymatProvider.Find();
        controller = provider.cardZoomController!;
        area = provider.zoomArea!;
        creature = Add(Entities.Player1Zones.ActiveVexling!, EntityNames.Vexling, A.CardType.Factory(CardTypes.Vexling));
    }

    /// <summary>
    /// Adds a Water energy under the creature, not under a zone, which makes it an attachment; a
    /// second call adds another.
    /// </summary>
    private EntityComponent Energy() =>
        Add(
            creature,
            EntityNames.Energy,
            A.CardType.Factory(CardTypes.Energy),
            A.EnergyProvided.Factory(
                new ProvidedEnergyTypes
                {
                    Options =
                    [
                        [VexlingTypes.Water],
                    ],
                }
            )
        );

    /// <summary>
    /// Zoomers in flight or in the slot are direct children of the area. Children without the
    /// component give null, which OfType drops, and the result is a snapshot to be taken anew after
    /// each step.
    /// </summary>
    private CardZoomer[] Zoomers() => [.. area.SceneObject.Children.Select(child => child.GetComponent<CardZoomer>()).OfType<CardZoomer>()];

    /// <summary>
    /// Twice the flight time, so that a flight is over however the frames divide it.
    /// </summary>
    private void Land() => StepSeconds(CardZoomController.FlightSeconds * 2f);

    [Fact]
    public void A_card_flies_in_is_shown_in_the_slot_and_flies_home_when_zoomed_again()
    {
        controller.Zoom(creature, OnTheBoard);
        Assert.True(controller.IsActive);
        // The controller is active from the call on, but the area stays hidden until the card has
        // landed.
        Assert.False(area.Show);

        Land();
        Assert.Equal(CardZoomer.States.ZOOMED, Assert.Single(Zoomers()).state);
        Assert.Same(creature, area.ZoomedCard);
        Assert.True(area.Show);
        Assert.True(area.closeBtn.SceneObject.ActiveSelf);
        // A card without attachments has nothing to page to, so the button is hidden, not merely
        // disabled.
        Assert.False(area.Next!.SceneObject.ActiveSelf);

        controller.Zoom(creature, OnTheBoard);
        Assert.False(controller.IsActive);
        // The active flag and the zoomed card are cleared by the call itself; the zoomer is gone
        // only once the flight home has ended.
        Assert.Null(area.ZoomedCard);
        Land();
        Assert.Empty(Zoomers());
        Assert.False(area.Show);
        Assert.False(area.closeBtn.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Zooming_another_card_sends_the_first_home_and_the_new_one_in()
    {
        var benched = Add(Entities.Player1Zones.Bench!, EntityNames.Vexling, A.CardType.Factory(CardTypes.Vexling));
        controller.Zoom(creature, OnTheBoard);
        Land();

        controller.Zoom(benched, OnTheBoard);

        // No frame has passed, so both flights are present. ToDictionary throws on a repeated key,
        // so this also checks that each card has no more than one zoomer.
        var flights = Zoomers().ToDictionary(zoomer => zoomer.Entity!.EntityID, zoomer => zoomer.state);
        Assert.Equal(CardZoomer.States.UNZOOMING, flights[creature.EntityID]);
        Assert.Equal(CardZoomer.States.ZOOMING, flights[benched.EntityID]);
        Land();
        Assert.Same(benched, area.ZoomedCard);
        Assert.Equal(CardZoomer.States.ZOOMED, Assert.Single(Zoomers()).state);
    }

    [Fact]
    public void An_energy_attached_to_a_creature_only_ends_the_zoom()
    {
        var energy = Energy();
        controller.Zoom(creature, OnTheBoard);
        Land();

        // Zooming another card would normally swap it in; an energy attached to the zoomed
        // creature closes the zoom instead.
        controller.Zoom(energy, OnTheBoard);
        Land();

        Assert.False(controller.IsActive);
        Assert.Empty(Zoomers());
    }

    [Fact]
    public void A_creature_with_attachments_pages_through_them_and_stops_at_either_end()
    {
        Energy();
        Energy();
        controller.Zoom(creature, OnTheBoard);
        Land();
        Assert.True(area.Next!.SceneObject.ActiveSelf);
        // The creature and its two energies make three cards, at indexes 0 to 2, with the
        // creature's end shown first.
        Assert.Equal(3, area.ZoomedCards.Count);
        Assert.False(area.Previous!.IsEnabled);

        area.Next.Clicked.Invoke();
        area.Next.Clicked.Invoke();
        // Two clicks go from 0 to 1 to 2; the third finds no further card and must leave the index
        // at 2.
        area.Next.Clicked.Invoke();

        Assert.Equal(2, area.zoomIndex);
        Assert.False(area.Next.IsEnabled);
        Assert.True(area.Previous.IsEnabled);
    }

    [Fact]
    public void Closing_the_area_flies_the_card_home()
    {
        controller.Zoom(creature, OnTheBoard);
        Land();

        // Goes through the area's button, not the controller, yet the controller must end up
        // inactive too.
        area.closeBtn.Clicked.Invoke();
        Land();

        Assert.False(controller.IsActive);
        Assert.Empty(Zoomers());
        Assert.Null(area.ZoomedCard);
    }

    [Fact]
    public void Unzooming_during_the_flight_in_jumps_to_the_slot_and_flies_back_from_there()
    {
        controller.Zoom(creature, OnTheBoard);
        var zoomer = Assert.Single(Zoomers());
        var slot = new GlobalTransform(area.Primary);

        // Comes before any frame, while the card is still at its start. Being near the slot a
        // frame later can then only be due to the jump.
        controller.Unzoom();
        Step();

        Assert.Equal(CardZoomer.States.UNZOOMING, zoomer.state);
        // A frame into the flight back, the card is nearer the slot than the board.
        var position = zoomer.currentPosition.Position;
        Assert.True((position - slot.Position).Magnitude < (position - OnTheBoard.Position).Magnitude);
    }

    [Fact]
    public void A_zoomer_takes_one_round_trip_and_a_flight_of_no_time_lands_at_once()
    {
        // A zoomer of its own, outside the area and without a controller, so its states can be
        // checked call by call.
        var zoomer = new SceneObject("Zoomer").With<CardZoomer>().Spawn().GetComponent<CardZoomer>()!;
        Assert.Throws<InvalidOperationException>(() => zoomer.UnZoom(0f));

        zoomer.Zoom(creature, OnTheBoard, 0f, suppressHint: false);
        // With a flight time of 0 the state is reached inside the call, so no frame is stepped in
        // this test.
        Assert.Equal(CardZoomer.States.ZOOMED, zoomer.state);
        Assert.Throws<InvalidOperationException>(() => zoomer.Zoom(creature, OnTheBoard, 0f, suppressHint: false));

        zoomer.UnZoom(0f);
        // Back in the state it began in, where a further UnZoom throws just as the very first one
        // did.
        Assert.Equal(CardZoomer.States.INIT, zoomer.state);
        Assert.Throws<InvalidOperationException>(() => zoomer.UnZoom(0f));
    }

    [Fact]
    public void A_card_with_lasting_effects_slides_its_status_window_out_beside_it_and_back_when_another_toggle_comes_mid_slide()
    {
        // Given before the zoom, so that the area has an effect to show when the card lands.
        Entities.ModifyAttribute(
            creature.EntityID,
            A.Visualizations.Factory([new SpecialVisualization { DisplayType = VisualizationTypes.CannotRetreat }])
        );
        controller.Zoom(creature, OnTheBoard);
        Land();
        // The slide takes time beyond the flight, so the window's resting place is read only after
        // this second wait.
        StepSeconds(QuibZoomAreaUI.SlideSeconds * 2f);

        var window = area.SpecialVisWindow!;
        var status = window.Transform.Parent!;
        // The object that slides is the window's parent, and this is where it rests when unfolded.
        var shown = area.layout!.ExpandedPositions[0].LocalPosition;
        Assert.True(window.SceneObject.ActiveSelf);
        Assert.Equal(shown, status.LocalPosition);
        Assert.Single(window.RenderedVisuals);

        // Folded and unfolded within one slide: the second starts where the first was stopped.
        area.layout.Expanded = false;
        StepSeconds(QuibZoomAreaUI.SlideSeconds / 3f);
        var between = status.LocalPosition.X;
        // At least one unit from either end, which proves that the slide was caught midway.
        Assert.InRange(between, 1f, shown.X - 1f);
        area.layout.Expanded = true;
        Step();
        // A frame after turning round it must be no nearer to the folded end than where it was
        // stopped; a slide begun afresh from there would fall below the range.
        Assert.InRange(status.LocalPosition.X, between, shown.X);
        StepSeconds(QuibZoomAreaUI.SlideSeconds * 2f);
        Assert.Equal(shown, status.LocalPosition);

        controller.Zoom(creature, OnTheBoard);
        Land();
        Assert.False(window.SceneObject.ActiveSelf);
        Assert.False(area.layout.Expanded);
    }

    [Fact]
    public void A_single_card_area_leaves_its_card_to_the_zoom_while_that_card_is_zoomed()
    {
        var attacker = PlaymatProvider.Find().forwardAttackArea;
        var benched = Add(Entities.Player1Zones.Bench!, EntityNames.Vexling, A.CardType.Factory(CardTypes.Vexling));
        // The area now displays the creature, so its own picture and the zoomed card could be seen
        // at the same time.
        attacker.SetDisplayedEntity(creature.Composition);

        controller.Zoom(benched, OnTheBoard);
        // Zooming a different card leaves the area's card in place.
        Assert.True(attacker.showCards);

        controller.Zoom(creature, OnTheBoard);
        Assert.False(attacker.showCards);
        Land();
        Assert.False(attacker.showCards);

        controller.Unzoom();
        // The area's card returns with the call, without waiting for the flight home to end.
        Assert.True(attacker.showCards);
    }
}
