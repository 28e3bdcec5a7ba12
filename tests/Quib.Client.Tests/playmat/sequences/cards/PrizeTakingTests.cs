/*
 * Lays out prize piles, runs the sequences that take cards from them, and checks where the cards
 * end, what the present area still holds and whether the blackout is lifted. The tests of
 * DrawPrizeCardSequence that need opened prizes call Open first, so the present area, blackout and
 * click handler already stand as after a prize choice. WithOpenPrizeCardsSequence gets no such
 * preparation, because it has to open and close the prizes itself. Some of its tests only build
 * the sequence and read what it worked out from its commands, without playing it.
 */
using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences.cards;

/// <summary>Prizes taken from the opened prize pile, by the player and by the opponent.</summary>
public sealed class PrizeTakingTests : CardSequenceFixture
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so every case starts from this layout.
    /// Player 1's cards are numbered from 150 and player 2's from 250, which lets a test pick the
    /// owner by the number alone.
    /// </summary>
    public PrizeTakingTests() =>
        Lay(Unseen(ZoneNames.PrizePile, Player1, 150, 151, 152, 153, 154), Unseen(ZoneNames.PrizePile, Player2, 250, 251));

    /// <summary>
    /// Looked up again on each access, so an assertion after a run reads the component's current
    /// contents.
    /// </summary>
    private SlottedGridLayout Present => Provider.prizePilePresentArea.GetComponent<SlottedGridLayout>()!;

    [Fact]
    public void A_prize_the_player_takes_from_the_open_prizes_is_turned_over_and_goes_to_the_hand_while_the_rest_fly_back()
    {
        // Opening comes before the sequence is built, so both its construction and its run meet
        // opened prizes.
        Open(Player1Prizes);
        var draw = Sequence<DrawPrizeCardSequence>(SequenceNames.DrawPrizeCard, Introduce(152), Move(152, Player1Hand));

        Run(draw, limitSeconds: 10f);

        Assert.True(Entities[Id(152)].Introduced);
        Assert.Equal([Id(152)], In(Player1Hand));
        // The comparison respects order: the four remaining prizes must be back in the pile in
        // their old order, with only 152 gone.
        Assert.Equal([Id(150), Id(151), Id(153), Id(154)], In(Player1Prizes));
        Assert.True(Present.IsEmpty());
        Assert.False(Provider.prizePresentBlackout.GetBool(PrizeTags.BlackoutParameter));
        Assert.False(Provider.P1PrizeClickHandler!.PrizesDisplayed);
        // Completion has to mean that the flights are over, so no curve motion may be left in the
        // world when the run ends.
        Assert.Empty(World.FindComponents<CurveMotion>());
    }

    [Fact]
    public void Prizes_that_are_to_stay_open_are_laid_out_again_without_the_taken_one()
    {
        Open(Player1Prizes);
        // The flag travels as the text "false" in a data command. The test before this one leaves
        // the key out and expects the prizes to close, so closing is what happens without it.
        var draw = Sequence<DrawPrizeCardSequence>(
            SequenceNames.DrawPrizeCard,
            new StringDataEffectCommand(new StringDataEffect { Key = SequenceDataKeys.CloseAfterDraw, Value = "false" }),
            Introduce(150),
            Move(150, Player1Hand)
        );

        Run(draw, limitSeconds: 10f);

        // Since the prizes stay open, the remaining four are looked for in the present area and
        // not in the pile, again in their old order.
        Assert.Equal([Id(151), Id(152), Id(153), Id(154)], Present.Contents.Select(card => card.EntityID));
        Assert.Equal([Id(150)], In(Player1Hand));
    }

    [Fact]
    public void A_prize_named_for_targeting_stays_shown_in_the_target_area_while_the_taken_one_goes_to_the_hand()
    {
        Open(Player1Prizes);
        var draw = Sequence<DrawPrizeCardSequence>(
            SequenceNames.DrawPrizeCard,
            Named(SequenceDataKeys.TargetedPrize, 154),
            Introduce(152),
            Move(152, Player1Hand)
        );

        Run(draw, limitSeconds: 10f);

        // Compares by reference: the area has to display the very composition of entity 154, not
        // an equal one.
        Assert.Same(Entities[Id(154)].Composition, Provider.targetSelectArea.DisplayedEntity);
        Assert.Equal([Id(152)], In(Player1Hand));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_opponents_taking_or_one_from_closed_prizes_plays_only_the_moves(bool opened)
    {
        // With opened set, player 1's five prizes lie in the present area while player 2 takes
        // 251. They must all still be there afterwards, whereas in the other case the area starts
        // and ends with none.
        if (opened)
            Open(Player1Prizes);
        var draw = Sequence<DrawPrizeCardSequence>(SequenceNames.DrawPrizeCard, Move(251, Player2Hand));

        Run(draw, limitSeconds: 10f);

        Assert.Equal([Id(251)], In(Player2Hand));
        // The sequence holds no introduction for 251, so the card must reach the opponent's hand
        // without becoming known.
        Assert.False(Entities[Id(251)].Introduced);
        Assert.Equal(opened ? 5 : 0, Present.Contents.Count());
    }

    [Fact]
    public void Opened_prizes_of_the_player_are_laid_out_turned_over_as_they_are_introduced_and_released_after_the_moves()
    {
        var opened = Sequence<WithOpenPrizeCardsSequence>(SequenceNames.WithOpenPrizeCards, Introduce(153), Move(153, Player1Hand));
        // Both values are read before Execute, so they have to come from the commands given to the
        // sequence and not from playing it.
        Assert.True(opened.Player1Prizes);
        Assert.Equal(Id(Player1Prizes), opened.Target?.EntityID);

        // The open layout exists only while the sequence plays, and the checks after the loop
        // expect it gone. Each step therefore samples it, and the flag stays true once five cards
        // and the blackout have been seen in the same step.
        var shownOpen = false;
        CommandUtil.Execute(opened);
        StepUntil(
            () =>
            {
                shownOpen |= Present.Contents.Count() == 5 && Provider.prizePresentBlackout.GetBool(PrizeTags.BlackoutParameter);
                return opened.Completed;
            },
            10f,
            "the opened prizes to close"
        );

        Assert.True(shownOpen);
        Assert.True(Entities[Id(153)].Introduced);
        Assert.Equal([Id(153)], In(Player1Hand));
        Assert.True(Present.IsEmpty());
        Assert.False(Provider.prizePresentBlackout.GetBool(PrizeTags.BlackoutParameter));
        Assert.Equal([Id(Player1Prizes)], opened.GetNonDamagingEffectTargets());
    }

    [Fact]
    public void Opened_prizes_of_the_opponent_are_not_laid_out()
    {
        var opened = Sequence<WithOpenPrizeCardsSequence>(SequenceNames.WithOpenPrizeCards, Move(250, Player2Hand), Introduce(251));
        Assert.False(opened.Player1Prizes);

        Run(opened, limitSeconds: 10f);

        Assert.Equal([Id(250)], In(Player2Hand));
        Assert.True(Present.IsEmpty());
        Assert.False(Provider.prizePresentBlackout.GetBool(PrizeTags.BlackoutParameter));
    }

    [Fact]
    public void A_card_of_the_opponent_shown_to_both_stops_the_scan_and_is_not_shown_a_second_time()
    {
        // Card 250 belongs to player 2 and comes before the introduction of player 1's card 151.
        // Because the scan stops at 250, the target is player 2's pile and 151 no longer changes
        // the result. The suppressReveal flag then keeps the command from showing the card again.
        var shown = new RevealCardToAllCommand(new RevealCardToAllEffect { EntityID = (Guid)Id(250) });
        var opened = Sequence<WithOpenPrizeCardsSequence>(SequenceNames.WithOpenPrizeCards, shown, Introduce(151));

        Assert.False(opened.Player1Prizes);
        Assert.True(shown.suppressReveal);
        Assert.Equal(Id(Player2Prizes), opened.Target?.EntityID);
    }

    [Fact]
    public void Cards_shown_together_that_are_not_all_the_players_keep_the_prizes_closed_but_the_scan_goes_on()
    {
        // Cards 150 and 250 have different owners, so the group does not count as the player's.
        // Unlike a single opponent's card, it does not settle the target on player 2's pile: the
        // result is player 1's.
        var shown = new RevealCardsToAllCommand(new RevealCardsToAllEffect { EntityIDs = [Id(150), Id(250)] });
        var opened = Sequence<WithOpenPrizeCardsSequence>(SequenceNames.WithOpenPrizeCards, shown, Introduce(151));

        Assert.False(opened.Player1Prizes);
        Assert.Equal(Id(Player1Prizes), opened.Target?.EntityID);
    }

    /// <summary>
    /// The expected numbers follow C#'s remainder by four, which keeps the sign of the left
    /// operand: 5 gives 1, -1 gives -1 and -4 gives 0. A tag with a negative number is therefore a
    /// valid result.
    /// </summary>
    [Theory]
    [InlineData(0, "PrizeSlot0")]
    [InlineData(3, "PrizeSlot3")]
    [InlineData(5, "PrizeSlot1")]
    [InlineData(-1, "PrizeSlot-1")]
    [InlineData(-4, "PrizeSlot0")]
    public void Flights_of_opened_prizes_take_four_paths_in_turn_counting_down_past_zero_with_their_sign(int counter, string tag) =>
        Assert.Equal(tag, WithOpenPrizeCardsSequence.slotTag(counter));

    /// <summary>The pile's prizes lie open in the present area, as the prize choice leaves them.</summary>
    private void Open(int pile)
    {
        // The layout, the blackout and the handler's flag are set together because the closing
        // tests check that all three are undone. The final step lets the world advance once before
        // the caller builds its sequence.
        var prizes = Entities[Id(pile)];
        Present.SetContents([.. prizes.Children], [], 0);
        Provider.prizePresentBlackout.SetBool(PrizeTags.BlackoutParameter, true);
        Provider.P1PrizeClickHandler!.SetPrizesDisplayed(true);
        Step();
    }
}
