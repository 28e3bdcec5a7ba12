/*
 * Checks which stacks a card carousel puts on its five anchors and when its two arrows show. The
 * Carousel helper lays a fresh board, builds the component with its anchors and buttons, spawns it
 * and fills it from the hand; each test then changes the index, the contents or the button state
 * and reads the result. The current index is the stack on the leftmost anchor, so a negative index
 * leaves anchors empty on the left. Tests that send button events step a frame before they read
 * the index, because the carousel scrolls during the step.
 */
using jux.playmat;
using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.pips;

/// <summary>
/// A carousel of five anchors on the real match scene, one card per stack, over the cards 100 and up of the player's hand.
/// </summary>
public sealed class CarouselTests : MatchBoardFixture
{
    /// <summary>
    /// An odd number gives a single middle anchor, number 2 counted from zero. A long row therefore
    /// starts at index -2, where stack 0 stands on anchor 2.
    /// </summary>
    private const int Anchors = 5;

    /// <summary>
    /// With 7 stacks the index stays between -2 and 4: a wanted 9 becomes 4, because 4 + 2 = 6 is
    /// the last stack, now on the middle anchor. At either end the arrow leading further is hidden.
    /// With no stacks the upper limit is 0 - 3 = -3, and neither arrow shows.
    /// </summary>
    [Theory]
    [InlineData(7, -2, -2, false, true)]
    [InlineData(7, 9, 4, true, false)]
    [InlineData(7, 1, 1, true, true)]
    [InlineData(0, 0, -3, false, false)]
    public void The_window_runs_from_the_first_stack_in_the_middle_to_the_last_and_the_buttons_follow(
        int cards,
        int wanted,
        int index,
        bool left,
        bool right
    )
    {
        var carousel = Carousel(cards);

        carousel.SetCurrentIndex(wanted);
        // The arrows are refreshed by a direct call because no frame is stepped between the index
        // change and the check.
        carousel.UpdateScrollButtonDisplay();

        Assert.Equal(index, carousel.GetCurrentIndex());
        Assert.Equal((left, right), (carousel.scrollLeft.SceneObject.ActiveSelf, carousel.scrollRight.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// For a row that fits, the spare anchors are split between the two sides, with the odd one on
    /// the left. Four stacks leave one spare, so the index is -1: anchor 0 stays empty and anchors
    /// 1 to 4 hold stacks 0 to 3. Seven stacks do not fit, so the first one takes the middle anchor
    /// and only stacks 0 to 2 are visible.
    /// </summary>
    [Theory]
    [InlineData(1, -2, new[] { false, false, true, false, false })]
    [InlineData(3, -1, new[] { false, true, true, true, false })]
    [InlineData(4, -1, new[] { false, true, true, true, true })]
    [InlineData(5, 0, new[] { true, true, true, true, true })]
    [InlineData(7, -2, new[] { false, false, true, true, true })]
    public void A_row_that_fits_on_the_anchors_starts_centred_and_a_longer_one_with_its_first_stack_in_the_middle(
        int cards,
        int index,
        bool[] shown
    )
    {
        var carousel = Carousel(cards);

        Assert.Equal(index, carousel.GetCurrentIndex());
        Assert.Equal(shown, carousel.CardsOnAnchors().Select(card => card is not null));
    }

    [Fact]
    public void A_row_that_fits_holds_still_without_arrows_and_stays_centred_as_stacks_are_taken_out_and_put_back()
    {
        var carousel = Carousel(5);
        var hand = Entities.Player1Zones.Hand!.Children;
        // Pairs a card of the hand with its archetype, the key a stack goes by. Each card was
        // given an archetype of its own, so adding or removing one card changes the number of
        // stacks by one.
        KeyValuePair<ArchetypeID, EntityComponent> stackOf(int card) =>
            KeyValuePair.Create(EntityCardStack.ArchetypeOf(hand[card]), hand[card]);
        Assert.Equal((false, false), (carousel.scrollLeft.SceneObject.ActiveSelf, carousel.scrollRight.SceneObject.ActiveSelf));

        // A whole click, pressed, released and reported, reaches the hidden right arrow, and then
        // the index is lowered by code. Neither may move a row that fits.
        carousel.scrollRight.ReceivePress(true);
        carousel.scrollRight.ReceivePress(false);
        carousel.scrollRight.ReceiveClick();
        Step();
        carousel.DecrementIndex();
        Assert.Equal(0, carousel.GetCurrentIndex());

        // Each index is the one that centres the stacks left: four, three, then two of them.
        carousel.RemoveFromContents(stackOf(0), preserveContentsCount: false);
        Assert.Equal(-1, carousel.GetCurrentIndex());
        carousel.RemoveFromContents(stackOf(4), preserveContentsCount: false);
        Assert.Equal(-1, carousel.GetCurrentIndex());
        carousel.RemoveFromContents(stackOf(1), preserveContentsCount: false);
        Assert.Equal(-2, carousel.GetCurrentIndex());
        Assert.Equal((false, false), (carousel.scrollLeft.SceneObject.ActiveSelf, carousel.scrollRight.SceneObject.ActiveSelf));

        // With -1 as the place, the three stacks go back in a different order from the one they
        // left in. Only the count matters to the check: five stacks give index 0 and no empty
        // anchor.
        carousel.AddToContents(stackOf(0), -1, forceInsert: false);
        carousel.AddToContents(stackOf(1), -1, forceInsert: false);
        carousel.AddToContents(stackOf(4), -1, forceInsert: false);
        Assert.Equal(0, carousel.GetCurrentIndex());
        Assert.All(carousel.CardsOnAnchors(), Assert.NotNull);

        // One more than the anchors hold scrolls again, from the start that puts the first stack in the middle.
        carousel.AddToContents(stackOf(5), -1, forceInsert: false);
        // Six stacks exceed the five anchors, so the start index is -2 again instead of a centring
        // one. Setting it first gives the arrows a known position to be worked out from.
        carousel.SetCurrentIndex(carousel.GetStartIndex());
        carousel.UpdateScrollButtonDisplay();
        Assert.Equal(
            (-2, false, true),
            (carousel.GetCurrentIndex(), carousel.scrollLeft.SceneObject.ActiveSelf, carousel.scrollRight.SceneObject.ActiveSelf)
        );
    }

    [Fact]
    public void A_card_added_beyond_the_end_keeps_its_place_with_placeholders_that_a_later_card_fills()
    {
        // The two cards fill places 0 and 1. A third put at place 4 makes the row five long, with
        // placeholders at 2 and 3.
        var carousel = Carousel(2);
        var hand = Entities.Player1Zones.Hand!.Children;

        // As the row of chosen cards adds, without sorting.
        carousel.AddStackItem(KeyValuePair.Create(EntityCardStack.ArchetypeOf(hand[2]), hand[2]), 4, forceInsert: false);
        Assert.Equal([false, false, true, true, false], carousel.GetContents().Select(stack => stack.IsPlaceholder));

        // Place 3 holds a placeholder, so the card replaces it and the count stays at 5; an
        // insertion would have made it 6.
        carousel.AddStackItem(KeyValuePair.Create(EntityCardStack.ArchetypeOf(hand[3]), hand[3]), 3, forceInsert: false);
        Assert.Equal(hand[3], carousel.GetContents()[3].entities[0]);
        Assert.Equal(5, carousel.GetContents().Count);

        // Place 7 lies past the end of the five entries, and even a forced insert must land
        // exactly there and not be appended at 5.
        carousel.AddStackItem(KeyValuePair.Create(EntityCardStack.ArchetypeOf(hand[4]), hand[4]), 7, forceInsert: true);
        Assert.Equal(hand[4], carousel.GetContents()[7].entities[0]);
    }

    [Fact]
    public void Removing_the_last_stack_at_the_right_end_moves_the_window_left_and_removing_the_only_one_goes_back_to_the_start()
    {
        var carousel = Carousel(7);
        var hand = Entities.Player1Zones.Hand!.Children;
        // Index 4 puts stack 6, the last of seven, in the middle. Once it is removed, six stacks
        // allow at most 6 - 3 = 3, so the index has to follow.
        carousel.SetCurrentIndex(4);

        carousel.RemoveFromContents(KeyValuePair.Create(EntityCardStack.ArchetypeOf(hand[6]), hand[6]), preserveContentsCount: false);
        Assert.Equal(3, carousel.GetCurrentIndex());

        var single = Carousel(1);
        single.RemoveFromContents(KeyValuePair.Create(EntityCardStack.ArchetypeOf(hand[0]), hand[0]), preserveContentsCount: false);
        Assert.Equal(-2, single.GetCurrentIndex());
    }

    [Fact]
    public void A_click_that_no_frame_saw_held_scrolls_one_stack_and_a_held_press_is_not_counted_again_by_its_click()
    {
        // Seven stacks start at index -2, which leaves room for the two scrolls to the right that
        // follow.
        var carousel = Carousel(7);
        Step();

        // Pressed and let go between two frames, as a slow frame sees a quick click.
        carousel.scrollRight.ReceivePress(true);
        carousel.scrollRight.ReceivePress(false);
        carousel.scrollRight.ReceiveClick();
        Step();
        Assert.Equal(-1, carousel.GetCurrentIndex());

        // Held for a frame, then let go: the press scrolls, its click does not scroll again.
        carousel.scrollRight.ReceivePress(true);
        Step();
        carousel.scrollRight.ReceivePress(false);
        carousel.scrollRight.ReceiveClick();
        Step();
        Assert.Equal(0, carousel.GetCurrentIndex());

        // A click without any press before it still counts as one step, here back from 0 to -1.
        carousel.scrollLeft.ReceiveClick();
        Step();
        Assert.Equal(-1, carousel.GetCurrentIndex());
    }

    /// <summary>
    /// Starting from 0, the held arrow moves the index to -1 or 1, and the quick click to the right
    /// then adds one, giving 0 or 2. If the held press still waited for its own click, it would
    /// swallow this one and the index would stay put.
    /// </summary>
    [Theory]
    [InlineData(true, -1, 0)]
    [InlineData(false, 1, 2)]
    public void A_press_let_go_off_an_arrow_leaves_the_next_quick_click_on_either_arrow_its_step(
        bool heldLeft,
        int afterHeld,
        int afterClick
    )
    {
        var carousel = Carousel(7);
        carousel.SetCurrentIndex(0);
        Step();
        var held = heldLeft ? carousel.scrollLeft : carousel.scrollRight;

        // Held for a frame, then dragged off the arrow and let go there: no click ends it.
        held.ReceivePress(true);
        Step();
        held.ReceivePress(false);
        Step();
        Assert.Equal(afterHeld, carousel.GetCurrentIndex());

        carousel.scrollRight.ReceivePress(true);
        carousel.scrollRight.ReceivePress(false);
        carousel.scrollRight.ReceiveClick();
        Step();
        Assert.Equal(afterClick, carousel.GetCurrentIndex());
    }

    /// <summary>
    /// Puts eight cards, 100 to 107, in the hand but only the first ones asked for in the carousel,
    /// so tests have spare cards to add later. The fresh Guid in each archetype keeps the cards
    /// from sharing a stack.
    /// </summary>
    private CarouselRenderRequester Carousel(int cards)
    {
        Lay(
            EmptyBoard([
                .. Enumerable
                    .Range(100, 8)
                    .Select(id =>
                        (
                            ZoneNames.Hand,
                            Card(
                                id,
                                EntityNames.Vexling,
                                Player1,
                                [A.CardType.Factory(CardTypes.Vexling), A.ArchetypeID.Factory(new(Guid.NewGuid()))]
                            )
                        )
                    ),
            ])
        );
        // The anchors stand two units apart from left to right, in the order in which the carousel
        // numbers them.
        var anchors = Enumerable.Range(0, Anchors).Select(anchor => new SceneObject($"Anchor{anchor}").At(anchor * 2f, 0f, 0f)).ToList();
        var left = Ui.IconButton(Icons.Back).AsListenable();
        var right = Ui.IconButton(Icons.Forward).AsListenable();
        var carousel = new CarouselRenderRequester
        {
            carouselAnchors = [.. anchors.Select(anchor => anchor.Transform)],
            hiddenAnchor = anchors[0].Transform,
            scrollLeft = left.GetComponent<CommandListenableButton>()!,
            scrollRight = right.GetComponent<CommandListenableButton>()!,
            displayStacked = false,
        };
        // The anchors and buttons are spawned as children together with the carousel, and the
        // component is then fetched from the spawned object, which is the one the tests drive.
        var spawned = new SceneObject("Carousel", [.. anchors, left, right])
            .With(carousel)
            .Spawn()
            .GetComponent<CarouselRenderRequester>()!;
        spawned.SetContents(Entities.Player1Zones.Hand!.Children.Take(cards));
        return spawned;
    }
}
