/*
 * Opens the selection window over four known deck cards and checks how it is laid out and how
 * dragging chooses cards. The window is reached through the provider's selectionRevealArea, which
 * stays null until it opens, so tests wait on that field after OfferSearch. The helpers open,
 * dragOnto and chosen form the usual path: open a window with a limit, drop cards at world
 * positions, read back the chosen row. Drags are dispatched as events on the card's transform,
 * with screen points worked out from the drag pile's camera.
 */
using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.selection;

/// <summary>The selection window over cards 80 to 83 of the player's deck (zone 11), on the real match scene.</summary>
public sealed class RevealWindowTests : MatchBoardFixture
{
    private static readonly int[] revealed = [80, 81, 82, 83];

    public RevealWindowTests()
    {
        // The cards are put into the deck first and made known afterwards, so the window has
        // creatures to show.
        Lay(EmptyBoard(DeckOfCreatures(revealed)));
        KnowCreatures(revealed);
    }

    /// <summary>
    /// With -1 the window's limit becomes 4, the number of cards shown, on three places. A limit of
    /// 2 gives two places. A limit of 5 stays 5 although only four cards are shown, again on three
    /// places.
    /// </summary>
    [Theory]
    [InlineData(-1, SelectionRevealArea.SelectionCarouselCount.THREE, 4)]
    [InlineData(2, SelectionRevealArea.SelectionCarouselCount.TWO, 2)]
    [InlineData(5, SelectionRevealArea.SelectionCarouselCount.THREE, 5)]
    public void A_choice_without_limit_lays_out_as_many_places_as_cards_are_shown_and_keeps_its_own_limit(
        int number,
        SelectionRevealArea.SelectionCarouselCount places,
        int most
    )
    {
        OfferSearch(revealed, number);
        var provider = PlaymatProvider.Find();
        StepUntil(() => provider.selectionRevealArea is not null);
        var window = provider.selectionRevealArea!;
        Step();

        Assert.Equal((places, most), (window.GetCarouselCount(), window.SelectedArea.MaxToSelect));
        // The choice itself still holds the number that was offered, such as -1, even where the
        // window works with 4.
        Assert.Equal(number, ((IEntityListSelection)Selection.Get().CurrentChoice!).MaxToSelect);
        Assert.True(Model.revealOpen);
        Assert.False(window.Prompt.ActiveSelf);
    }

    [Fact]
    public void A_search_whose_cards_are_still_flying_opens_its_window_once_the_last_has_landed()
    {
        var flying = new InMotionData { Moving = true };
        // Marks one of the four cards as moving, which alone must hold back the whole window.
        Entities[Id(83)].Composition!.Add(flying);
        OfferSearch(revealed, 1);
        var provider = PlaymatProvider.Find();
        // Half a second gives a window that did not wait time to appear, so the null below means
        // something.
        StepSeconds(0.5f);
        Assert.Null(provider.selectionRevealArea);

        flying.Moving = false;
        StepUntil(() => provider.selectionRevealArea is not null);
        Assert.Equal(4, provider.selectionRevealArea!.PileContents.GetContents().Count);
    }

    [Fact]
    public void A_search_that_the_player_starts_shows_no_source_card_beside_the_window()
    {
        OfferSearch(revealed, 1);
        var provider = PlaymatProvider.Find();
        StepUntil(() => provider.selectionRevealArea is not null);

        Assert.Null(provider.targetSelectArea.DisplayedEntity);
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void A_sideways_drag_leaves_an_unchosen_card_in_the_row_and_an_upward_one_lifts_it()
    {
        var window = open(2);
        var card = objectOf(81);

        // The press runs 80 across and only 5 up, so it counts as sideways and the card must not
        // follow the cursor. The second press swaps the two numbers.
        card.Transform.DispatchEvent(new DragStartedEvent(Press(Vector2.Zero, new Vector2(80f, 5f)), card.Transform));
        Assert.Null(card.GetComponent<FollowCursorRenderRequester>()!.DisplayedEntity);

        card.Transform.DispatchEvent(new DragStartedEvent(Press(Vector2.Zero, new Vector2(5f, 80f)), card.Transform));
        Assert.NotNull(card.GetComponent<FollowCursorRenderRequester>()!.DisplayedEntity);
        // Lifting does not choose: without a drop the chosen row stays empty.
        Assert.Empty(window.SelectedArea.GetContents());
    }

    [Fact]
    public void A_card_dropped_on_the_chosen_row_is_chosen_and_dropped_back_on_the_pile_it_is_not()
    {
        var window = open(2);

        dragOnto(81, placeOf(window, 2));
        Assert.Equal([Id(81)], chosen(window));
        // The row on screen and the choice behind it are checked separately, since a drop has to
        // update both.
        Assert.Equal([Id(81)], ((IEntityListSelection)Selection.Get().CurrentChoice!).PreviousSelections);

        // Any drop on the pile should do; its first anchor is simply a point known to lie there.
        dragOnto(81, window.PileContents.carouselAnchors[0].Position);
        Assert.Empty(chosen(window));
        Assert.Empty(((IEntityListSelection)Selection.Get().CurrentChoice!).PreviousSelections);
    }

    [Fact]
    public void Two_chosen_cards_dropped_on_each_other_change_places()
    {
        var window = open(2);
        dragOnto(80, placeOf(window, 2));
        dragOnto(81, placeOf(window, 2));
        // The order is read from the window and not assumed to be 80, 81, so the swap below is
        // judged against what the drops really gave.
        var before = chosen(window);
        Assert.Equal(2, before.Count);

        dragOnto(before[0], objectOf(before[1]).Transform.Position);

        Assert.Equal([before[1], before[0]], chosen(window));
    }

    [Fact]
    public void Two_cards_chosen_into_a_row_of_three_places_stand_each_on_its_own_place()
    {
        var window = open(-1);
        Assert.Equal(SelectionRevealArea.SelectionCarouselCount.THREE, window.GetCarouselCount());
        // Both cards are dropped at the same place, so their different positions below come from
        // the row's own arrangement.
        dragOnto(80, placeOf(window, 2));
        dragOnto(81, placeOf(window, 2));
        StepSeconds(0.5f);

        var places = window.SelectedArea.carouselAnchors;
        var standing = chosen(window).Select(card => objectOf(card).Transform.Position.X).ToList();
        Assert.Equal(2, standing.Count);
        // The card at index k must stand at anchor k: the first at anchor 0, the second at anchor
        // 1, each within 0.01 in X.
        for (var k = 0; k < standing.Count; k++)
            Assert.Equal(places[k].Position.X, standing[k], 0.01f);
    }

    [Fact]
    public void The_card_that_opened_the_window_stands_clear_of_every_revealed_card_and_chosen_place()
    {
        var provider = PlaymatProvider.Find();
        // As the template lays the window out beside the card in the target-select area.
        var window = provider.selectionRevealAreaTemplate.Instantiate(provider.revealAreaAnchor);
        Step();
        var source = provider.targetSelectArea.Transform.Position;
        // A card's print and the glow around it.
        var (wide, deep) = (BoardPrint.CardWidth + 0.2f, BoardPrint.CardHeight + 0.2f);

        // Two cards of equal size overlap only if their centres are closer than one width in X and
        // also closer than one depth in Z. Each pile anchor and empty place is tested so against
        // the source card, and the names are kept so that a failure tells which ones are covered.
        var covered = window
            .PileContents.carouselAnchors.Concat(window.SelectedArea.SelectionEmptySlots.Select(place => place.Transform))
            .Where(anchor => MathF.Abs(anchor.Position.X - source.X) < wide && MathF.Abs(anchor.Position.Z - source.Z) < deep)
            .Select(anchor => anchor.SceneObject.Name);
        Assert.Empty(covered);
    }

    private SelectionRevealArea open(int number)
    {
        OfferSearch(revealed, number);
        var provider = PlaymatProvider.Find();
        StepUntil(() => provider.selectionRevealArea is not null);
        // The window exists before its cards have settled; a further second lets them come to
        // rest, so drags start from final positions.
        StepSeconds(1f);
        return provider.selectionRevealArea!;
    }

    /// <summary>
    /// Lists the chosen cards in row order, taking the first entity of each stack to stand for it.
    /// </summary>
    private static List<EntityID> chosen(SelectionRevealArea window) =>
        [.. window.SelectedArea.GetContents().Select(stack => stack.entities[0].EntityID)];

    /// <summary>
    /// The place counts from zero, so 2 means the third empty slot.
    /// </summary>
    private static Vector3 placeOf(SelectionRevealArea window, int place) =>
        window.SelectedArea.SelectionEmptySlots[place].Transform.Position;

    private void dragOnto(int card, Vector3 world) => dragOnto(Id(card), world);

    /// <summary>Lifts the card by an upward drag and lets it go over a point of the board.</summary>
    private void dragOnto(EntityID card, Vector3 world)
    {
        var lifted = objectOf(card);
        // Screen points come from the drag pile's own camera, so that they agree with the
        // coordinates the drag is read in.
        var camera = Finder.FindOrThrow<JuxClickAndDragPile>().perspCamera;
        Vector2 start = camera.WorldToScreenPoint(lifted.Transform.Position);
        Vector2 over = camera.WorldToScreenPoint(world);
        // The drag starts with a move of 60 straight up, since a sideways one would leave the card
        // in the row. The frame after it separates the lift from the drop.
        lifted.Transform.DispatchEvent(new DragStartedEvent(Press(start, start + new Vector2(0f, 60f)), lifted.Transform));
        Step();
        // The drop keeps the original start point and ends over the target; the half second after
        // it lets the cards move to their new places.
        lifted.Transform.DispatchEvent(new DragEndedEvent(Press(start, over), lifted.Transform));
        StepSeconds(0.5f);
    }

    private SelectionRevealObject objectOf(int card) => objectOf(Id(card));

    /// <summary>
    /// Exactly one active object may show the card: none or two makes Single throw. Inactive
    /// objects and those without a card are passed over.
    /// </summary>
    private SelectionRevealObject objectOf(EntityID card) =>
        Scene
            .GetComponentsInChildren<SelectionRevealObject>()
            .Single(candidate => candidate.Card?.EntityID == card && candidate.SceneObject.ActiveInHierarchy);
}
