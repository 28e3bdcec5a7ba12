/*
 * Checks the viewer that spreads a player's prize pile over a grid in front of the darkened board,
 * and the row in which cards are put into empty prize places. Most tests lay prizes with
 * layPrizes, open the viewer by a click on the pile and compare drawn card positions with the
 * grid's slots. The click handler owns the running viewer command, the page index and the
 * displayed flag. The row tests drive the grid component directly, without a viewer. Closing takes
 * time, so tests step until the command is completed before checking that everything is back.
 */
using jux.playmat;
using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.prizes;

public sealed class PrizeViewerTests : MatchBoardFixture
{
    /// <summary>
    /// Entity ID of the pile itself, used to set its attributes and as the destination when a card
    /// is moved back.
    /// </summary>
    private const int PrizePile = 15;
    private const int FirstPrize = 101;

    /// <summary>
    /// Looked up on each use, so it finds the playmat of the board that the running test has laid.
    /// </summary>
    private PlaymatProvider Provider => PlaymatProvider.Find();

    private PrizeCardClickHandler Handler => Provider.P1PrizeClickHandler!;

    private SlotAssociatedAreaRenderRequester Grid => Provider.prizePilePresentArea.GetComponent<SlotAssociatedAreaRenderRequester>()!;

    [Fact]
    public void Six_prizes_fly_into_the_middle_rows_and_a_left_click_beside_them_flies_them_back()
    {
        var prizes = layPrizes(6);
        // The places on the board are noted before opening, so the end of the test can check that
        // each card returns exactly there.
        var board = prizes.Select(card => Drawn(card).Position).ToList();

        var viewer = open();

        // The grid has rows of three, and six prizes take slots 3 to 8, the second and third rows.
        Assert.Equal(slotPositions(3, 6), prizes.Select(card => Drawn(card).Position));
        Assert.True(Provider.prizePresentBlackout.GetBool(ViewerFlags.On));
        Assert.False(Provider.player1PrizeCount.GetBool(PlaymatSide.PrizeCountShown));

        // A second click while the viewer is open opens no other.
        click(Handler.Transform);
        Assert.Same(viewer, Handler.cmd);

        click(Provider.prizePresentBlackout.Transform, MouseButton.Right);
        StepSeconds(0.5f);
        Assert.True(Handler.PrizesDisplayed);

        click(Provider.prizePresentBlackout.Transform);
        StepUntil(() => viewer.Completed);
        Step();

        Assert.True(viewer.closed);
        Assert.False(Handler.PrizesDisplayed);
        Assert.False(Provider.prizePresentBlackout.GetBool(ViewerFlags.On));
        Assert.True(Provider.player1PrizeCount.GetBool(PlaymatSide.PrizeCountShown));
        Assert.Equal(board, prizes.Select(card => Drawn(card).Position));
    }

    [Fact]
    public void Taken_prizes_leave_their_places_empty_and_the_others_keep_theirs()
    {
        var prizes = layPrizes(4);
        // Empty places are numbered from zero within the six. Places 1 and 4 are slots 3 + 1 = 4
        // and 3 + 4 = 7, so the four cards keep slots 3, 5, 6 and 8.
        Entities.ModifyAttribute(Id(PrizePile), A.EmptySlots.Factory([1, 4]));
        Step();

        open();

        Assert.Equal([slot(3), slot(5), slot(6), slot(8)], prizes.Select(card => Drawn(card).Position));
        Assert.Equal(
            [false, true, false, false, true, false],
            Grid.slots.Skip(3).Take(6).Select(place => place.GetBool(SlottedGridLayout.EmptyParameter))
        );
    }

    [Fact]
    public void A_pile_of_face_down_prizes_does_not_open()
    {
        Lay(EmptyBoard([.. Enumerable.Range(FirstPrize, 6).Select(id => (ZoneNames.PrizePile, Hidden(id, Player1)))]));

        click(Handler.Transform);
        StepSeconds(0.5f);

        // No command is created at all, so a pile whose cards are hidden never reaches the grid.
        Assert.Null(Handler.cmd);
        Assert.True(Grid.IsEmpty());
    }

    [Fact]
    public void A_prize_still_in_flight_keeps_the_pile_from_opening()
    {
        var prizes = layPrizes(6);
        // Marking one of the six cards as moving is enough to refuse the click, since opening
        // would start a second flight for it.
        prizes[2].Composition!.Add(new InMotionData { Moving = true });

        click(Handler.Transform);

        Assert.Null(Handler.cmd);
    }

    [Fact]
    public void An_emptied_prize_pile_takes_no_clicks_until_it_holds_a_card_again()
    {
        var prizes = layPrizes(1);
        var surface = Handler.GetComponent<BoxCollider>()!;
        Assert.True(surface.Enabled);

        var taken = Move(FirstPrize, destination: 12).Execute();
        StepUntil(() => taken.IsDone);
        // One more frame after the move lets the pile's collider follow the new card count.
        Step();
        Assert.False(surface.Enabled);

        var back = Move(FirstPrize, destination: PrizePile).Execute();
        StepUntil(() => back.IsDone);
        Step();
        Assert.True(surface.Enabled);
    }

    [Fact]
    public void Prizes_looked_at_over_a_selection_window_hide_its_way_back_until_they_are_put_back()
    {
        layPrizes(6);
        KnowCreatures(201, 202);
        OfferSearch(201, 202);
        StepUntil(() => Provider.selectionRevealArea is not null);
        var window = Provider.selectionRevealArea!;
        // Switches from the selection window to the board, which brings up the button leading
        // back. That button and the target area are what the viewer must hide and later restore.
        window.handleTogglePlaymatView(true);
        var back = window.ShowSelectionRevealButtonSceneObject!;

        var viewer = open();
        Assert.False(back.ActiveSelf);
        Assert.False(Provider.targetSelectArea.SceneObject.ActiveSelf);

        CommandUtil.Execute(viewer.closeExternally());
        Step();
        Step();
        Assert.True(back.ActiveSelf);
        Assert.True(Provider.targetSelectArea.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Closed_from_outside_the_viewer_counts_as_closed_at_once_and_shows_the_prizes_until_they_are_back()
    {
        layPrizes(6);
        var viewer = open();

        CommandUtil.Execute(viewer.closeExternally());

        // The closed flag is set at once, while the displayed flag stays until the cards have
        // landed. Code that asks whether prizes are shown must not take the first for the second.
        Assert.True(viewer.closed);
        Assert.True(Handler.PrizesDisplayed);
        StepUntil(() => viewer.Completed);
        Assert.False(Handler.PrizesDisplayed);

        // Hiding the prizes of a closed viewer changes nothing more.
        Handler.SetPrizesDisplayed(false);
        Step();
        Assert.True(Grid.IsEmpty());
    }

    [Fact]
    public void A_new_order_of_the_prizes_closes_their_open_viewer_before_the_cards_change_places()
    {
        var prizes = layPrizes(3);
        var viewer = open();
        // The new order is taken as IDs while the viewer is still open, and the command must close
        // the viewer before it applies that order to the pile.
        var reversed = prizes.Select(card => card.EntityID).Reverse().ToList();

        var reorder = new PileReorderedCommand(
            new PileReordered { EntityID = (Guid)prizes[0].Parent!.EntityID, Children = [.. reversed.Select(id => (Guid)id)] }
        );
        CommandUtil.Execute(reorder);
        StepUntil(() => reorder.Completed);

        Assert.True(viewer.closed);
        Assert.Equal(reversed, prizes[0].Parent!.Children.Select(card => card.EntityID));
    }

    [Fact]
    public void A_viewer_closed_while_its_cards_fly_in_stops_listening_to_the_darkened_board()
    {
        layPrizes(15);
        // Clicks directly instead of calling open, which would wait until the prizes are displayed
        // and so miss the time when the cards are still flying in.
        click(Handler.Transform);
        var viewer = Handler.cmd!;
        CommandUtil.Execute(viewer.closeExternally());
        StepUntil(() => viewer.Completed);

        // The index is set after the viewer has ended and serves as a probe: the click on the
        // darkened board must leave it at 6.
        Handler.SetCurrentPrizeIndex(6);
        click(Provider.prizePresentBlackout.Transform);

        Assert.Equal(6, Handler.CurrentPrizeIndex);
    }

    [Fact]
    public void A_pile_longer_than_the_grid_pages_by_rows_with_buttons_that_show_only_where_they_lead()
    {
        // Fifteen prizes are three more than the twelve slots, so the pile can be paged.
        var prizes = layPrizes(15);
        open();
        Step();

        var (forward, backward) = (Handler.IncrementButton!, Handler.DecrementButton!);
        Assert.Equal((true, false), (forward.Button.ActiveSelf, backward.Button.ActiveSelf));
        Assert.Equal(slot(0), Drawn(prizes[0]).Position);

        forward.clicked(new MouseClickEvent(null, MouseButton.Left));
        Step();
        Step();

        // One click moves by a row of three. Slot 0 now holds prize 3 and slot 11 holds prize 3 +
        // 11 = 14, the last.
        Assert.Equal(3, Handler.CurrentPrizeIndex);
        Assert.Equal(slot(0), Drawn(prizes[3]).Position);
        Assert.Equal(slot(11), Drawn(prizes[14]).Position);
        Assert.Equal((true, true), (forward.Button.ActiveSelf, backward.Button.ActiveSelf));

        // The index changes with each click, without a frame between them: 3, 6, 9, 12. Prize 14
        // then lies in slot 14 - 12 = 2, and forward hides because 12 + 3 reaches the count of 15.
        for (var row = 0; row < 3; row++)
            forward.clicked(new MouseClickEvent(null, MouseButton.Left));
        Step();
        Step();

        Assert.Equal(12, Handler.CurrentPrizeIndex);
        Assert.Equal(slot(2), Drawn(prizes[14]).Position);
        Assert.Equal((false, true), (forward.Button.ActiveSelf, backward.Button.ActiveSelf));
    }

    /// <summary>
    /// The number of places is cards plus empty ones. Seven cards and one empty place make eight, 0
    /// to 7; offset -4 starts the row at place 4, so four targets are numbered 4 to 7 and the last
    /// two get -1.
    /// </summary>
    [Theory]
    // Six places or fewer: the targets are numbered from the start, and only places the choice may fill take a card.
    [InlineData(4, new[] { 1, 4 }, 0, new[] { 0, 1, 2, 3, 4, 5 }, new[] { 1, 4 })]
    // More places than the row shows: numbered from the first shown place, none beyond the last.
    [InlineData(7, new[] { 7 }, -4, new[] { 4, 5, 6, 7, -1, -1 }, new[] { 7 })]
    // The centring offset of a pile that fits means nothing to the row.
    [InlineData(5, new[] { 2 }, 3, new[] { 0, 1, 2, 3, 4, 5 }, new[] { 2 })]
    public void In_a_row_the_drop_targets_are_numbered_from_the_first_shown_place(
        int cards,
        int[] empty,
        int offset,
        int[] numbers,
        int[] open
    )
    {
        var prizes = layPrizes(cards);
        // The row mode is set before the slots and contents are filled, so both are laid out as a
        // row and the drop targets get their numbers.
        Grid.SetHorizontal(true);
        Grid.InitializeSlots(prizes, empty, empty);
        Grid.SetContents(prizes, empty, offset);
        Step();

        Assert.Equal(numbers, Grid.prizeSlotDropTarget.Select(target => target.PrizeNumber));
        // Keeps the numbers whose target has an enabled collider, which must be exactly the empty
        // places.
        Assert.Equal(open, numbers.Where((number, index) => Grid.prizeSlotDropTarget[index].GetComponent<BoxCollider>()!.Enabled));
    }

    [Fact]
    public void A_card_put_into_a_filled_place_sends_the_first_back_and_a_removed_card_frees_its_place()
    {
        var prizes = layPrizes(4);
        var hand = Entities.Player1Zones.Hand!.Children;
        Grid.SetHorizontal(true);
        Grid.InitializeSlots(prizes, [1, 4], [1, 4]);
        Step();

        Grid.AddCard(1, hand[0]);
        Step();
        Assert.Same(hand[0], Grid.PrizesBySlot[1]);
        Assert.Equal([4], Grid.AllEmptySlots);
        Assert.True(Grid.prizeSlotDropTarget[1].hintRenderer.selectedHint.ActiveSelf);
        // Place 1 of the row is slot 3 + 1 = 4, since the row uses the six middle slots.
        Assert.Equal(slot(4), Drawn(hand[0]).Position);

        // A place holds one card, so the second card pushes the first out of the mapping
        // altogether, not into place 4.
        Grid.AddCard(1, hand[1]);
        Step();
        Assert.Same(hand[1], Grid.PrizesBySlot[1]);
        Assert.DoesNotContain(hand[0], Grid.PrizesBySlot.Values);

        // Removal goes by card, not by place, and both the empty list and the target's hint must
        // return to their earlier state.
        Grid.RemoveCard(hand[1]);
        Step();
        Assert.Equal([1, 4], Grid.AllEmptySlots);
        Assert.False(Grid.prizeSlotDropTarget[1].hintRenderer.selectedHint.ActiveSelf);

        // Clearing also leaves row mode and turns off the drop targets, so the grid can serve the
        // viewer again.
        Grid.ClearHorizontalContents();
        Assert.False(Grid.isHorizontal());
        Assert.All(Grid.prizeSlotDropTarget, target => Assert.False(target.GetComponent<BoxCollider>()!.Enabled));
    }

    [Fact]
    public void A_row_layout_stands_the_six_places_side_by_side_and_gives_them_back_to_the_grid()
    {
        var layout = Provider.prizePilePresentArea.GetComponent<Animator>()!;
        var grid = slotPositions(3, 6).ToList();

        layout.SetBool(PrizeTags.HorizontalLayout, true);
        StepSeconds(0.5f);
        var row = slotPositions(3, 6).ToList();

        // Side by side means one shared Z, compared to three decimals, and slot order running
        // along X from left to right.
        Assert.All(row, place => Assert.Equal(row[0].Z, place.Z, 3));
        Assert.Equal(row.OrderBy(place => place.X), row);

        layout.SetBool(PrizeTags.HorizontalLayout, false);
        StepSeconds(0.5f);
        // The grid positions were read before the switch, so this catches any slot that the layout
        // animation leaves displaced.
        Assert.Equal(grid, slotPositions(3, 6));
    }

    /// <summary>Face-up prizes of the near player, and two cards in hand.</summary>
    private List<EntityComponent> layPrizes(int count)
    {
        // Prize IDs run from 101 upwards, so even fifteen of them end at 115 and stay clear of the
        // hand's 201 and 202.
        var prizes = Enumerable.Range(FirstPrize, count).Select(id => (ZoneNames.PrizePile, NamedCreature(id, Player1)));
        var hand = new[] { (ZoneNames.Hand, NamedCreature(201, Player1)), (ZoneNames.Hand, NamedCreature(202, Player1)) };
        var entities = Lay(EmptyBoard([.. prizes, .. hand]));
        return [.. entities.Player1Zones.PrizePile!.Children];
    }

    /// <summary>
    /// Opens the viewer by a click and returns once the prizes count as displayed. A pile that
    /// refuses to open throws at once, which points to the cause sooner than a wait that runs out.
    /// </summary>
    private PrizePileViewerCommand open()
    {
        click(Handler.Transform);
        var viewer = Handler.cmd ?? throw new InvalidOperationException("The prize pile opened no viewer.");
        StepUntil(() => Handler.PrizesDisplayed);
        return viewer;
    }

    /// <summary>
    /// Gives the slot's position in the world, which can be compared with a drawn card's position
    /// whatever their parents are.
    /// </summary>
    private Vector3 slot(int index) => new GlobalTransform(Grid.slots[index].Transform).Position;

    private IEnumerable<Vector3> slotPositions(int first, int count) => Enumerable.Range(first, count).Select(slot);

    /// <summary>
    /// Sends the click event to the target itself, not through a screen position, so whatever lies
    /// in front of the target does not matter.
    /// </summary>
    private static void click(Transform target, MouseButton button = MouseButton.Left) =>
        target.DispatchEvent(new ClickedEvent(Press(button), target, 1));
}
