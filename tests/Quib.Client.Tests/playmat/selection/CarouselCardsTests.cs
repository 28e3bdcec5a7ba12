/*
 * Checks where the cards of a carousel are drawn and which cards a reveal pile hands to it. The
 * constructor lays two deck cards on the board and spawns the carousel that the tests share as a
 * field. One test lets a reveal pile fill the carousel and reads its data back; two others set the
 * data themselves and compare the positions at which the board draws the cards. Nothing moves
 * until frames run, so each change is followed by a step before its result is read.
 */
using jux.sharedComponents.layout;
using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.selection;

/// <summary>A carousel of three slots two units apart over cards 50 and 51 of the player's deck, on the real match scene.</summary>
public sealed class CarouselCardsTests : MatchBoardFixture
{
    private readonly Carousel carousel;

    public CarouselCardsTests()
    {
        Lay(EmptyBoard((ZoneNames.Deck, Creature(50, Player1)), (ZoneNames.Deck, Creature(51, Player1))));
        // With an arc of 0 and a gap of 2, the three slots stand in a straight row at x = -2, 0
        // and 2, at the row's own height of 1.
        carousel = new SceneObject("Row")
            .At(0f, 1f, 0f)
            .With(
                // The size of a slot, which a carousel of cards drawn by the board takes from a template of its size.
                new PooledItemInstantiator
                {
                    Template = new SceneObject("Slot")
                        .With(new SimpleBounds { LocalSize = Vector3.One })
                        .AsTemplate()
                        .GetComponent<SimpleBounds>()!,
                },
                new Carousel
                {
                    NumberOfItems = 3,
                    Gap = 2f,
                    Arc = 0f,
                },
                new CarouselMatchCardsAnimator { showCards = true }
            )
            .Spawn()
            .GetComponent<Carousel>()!;
        Step();
    }

    /// <summary>
    /// Card 51 alone passes the filter, so an unticked box leaves just it, while a ticked one
    /// brings back 50 in front of it.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 51 })]
    [InlineData(true, new[] { 50, 51 })]
    public void The_reveal_pile_hands_its_row_every_card_only_while_show_all_is_ticked_and_some_are_filtered_out(bool showAll, int[] shown)
    {
        var pile = new SceneObject("Reveal pile")
            .With(
                new JuxSelectionRevealPile
                {
                    CardCarousel = carousel,
                    showAllCheckbox = new CheckBox { StartsChecked = showAll },
                }
            )
            .Spawn()
            .GetComponent<JuxSelectionRevealPile>()!;
        (pile.root, pile.cardPlayedPosition) = (new SceneObject("Shown part").Spawn().Transform, pile.Transform);
        Step();
        pile.isEnabled = true;
        pile.carouselCards.AddRange([Entities[Id(50)], Entities[Id(51)]]);
        pile.filteredCarouselCards.Add(Entities[Id(51)]);
        // The lists are only filled above; the pile passes them on to the carousel in the frame
        // that runs here.
        Step();

        Assert.Equal(shown.Select(card => (object)Entities[Id(card)]), carousel.Data);
    }

    [Fact]
    public void A_card_new_to_the_carousel_glides_in_from_its_origin_at_its_speed_and_stops_on_its_slot()
    {
        carousel.SetData([Entities[Id(50)], Entities[Id(51)]]);
        Step();

        // The first card's slot is the middle one, at the origin; the second's lies two units to the right.
        Assert.Equal(new Vector3(0f, 1f, 0f), Drawn(Entities[Id(50)]).Position);
        // After one frame the card is still short of its slot at x = 2; half a second later it
        // must rest exactly there, without overshooting.
        Assert.Equal(0.333f, Drawn(Entities[Id(51)]).Position.X, 2);
        StepSeconds(0.5f);
        Assert.Equal(new Vector3(2f, 1f, 0f), Drawn(Entities[Id(51)]).Position);
    }

    [Fact]
    public void A_half_dragged_carousel_holds_each_card_half_way_to_its_neighbours_slot()
    {
        carousel.SetData([Entities[Id(50)], Entities[Id(51)]]);
        StepSeconds(0.5f);

        // Half a step of a two-unit gap is one unit, so card 51 goes from x = 2 to 2 - 0.5 * 2 =
        // 1.
        carousel.DragAmount = -0.5f;
        StepSeconds(0.5f);

        Assert.Equal(1f, Drawn(Entities[Id(51)]).Position.X, 3);
    }

    /// <summary>
    /// Rounds up above zero and down below it: 0.2 gives 1, -1.5 gives -2, and 0 stays 0.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1)]
    [InlineData(-1.5f, -2)]
    [InlineData(0f, 0)]
    public void A_part_of_a_step_counts_as_a_whole_one_away_from_zero(float x, int steps) =>
        Assert.Equal(steps, CarouselMatchCardsAnimator.furthestFromZero(x));
}
