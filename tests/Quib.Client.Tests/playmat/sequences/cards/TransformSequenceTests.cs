/*
 * Plays the sequences that replace one card with another, by transformation or by destruction, and
 * checks the resulting zones, the flags on the moves and when a sequence must wait. Each test lays
 * a small board, builds the sequence from the commands the server would send, and either runs it
 * to its end or asks ShouldDelay without running it. The order of the commands matters, since a
 * card must be introduced and moved before others are attached to it.
 */
using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences.cards;

public class TransformSequenceTests : CardSequenceFixture
{
    /// <summary>
    /// Number of the out-of-play area, used like a card number: as a move's destination and,
    /// through Id, as a parent for a new entity.
    /// </summary>
    private const int OutOfPlay = 2;

    [Fact]
    public void A_transformed_card_comes_in_from_the_deck_and_the_old_one_goes_back_with_its_energy_staying_on_the_board()
    {
        Lay([Vexling(ZoneNames.Active, 100, Player1, Energy(101, Player1)), Unseen(ZoneNames.Deck, 130, Player1)]);
        var comesIn = Move(130, Player1Active);
        // The energy 101 starts under card 100. It is moved onto 130 after 130 has entered play
        // and before 100 leaves, so it does not go to the deck with the old card.
        var transform = Sequence<TransformEntitySequence>(
            SequenceNames.TransformEntity,
            Introduce(130),
            comesIn,
            Move(101, 130),
            Move(100, Player1Deck)
        );

        Run(transform, limitSeconds: 10f);

        Assert.Equal([Id(130)], In(Player1Active));
        // A card can be the parent of others just as a zone can, so the attached energy is read
        // with the same helper.
        Assert.Equal([Id(101)], In(130));
        Assert.Equal([Id(100)], In(Player1Deck));
        Assert.True(Entities[Id(130)].Introduced);
        // The energy only comes along: nobody attached it.
        Assert.DoesNotContain(Provider.gameLog.Entries, entry => entry.Type == GameLogActions.AttachEnergy);
    }

    [Fact]
    public void A_transformation_without_an_introduced_card_plays_its_moves_and_leaves_the_select_areas_alone()
    {
        Lay([Vexling(ZoneNames.Active, 100, Player1), Vexling(ZoneNames.Bench, 110, Player1), Vexling(ZoneNames.Bench, 111, Player1)]);
        var shown = Entities[Id(111)].Composition;
        // The area is filled by hand beforehand, so that a sequence without an introduction would
        // be caught if it cleared or replaced what is displayed.
        Provider.targetSelectArea.SetDisplayedEntity(shown);
        var transform = Sequence<TransformEntitySequence>(
            SequenceNames.TransformEntity,
            Move(100, Player1Discard),
            Move(110, Player1Active)
        );

        Run(transform, limitSeconds: 10f);

        Assert.Equal([Id(110)], In(Player1Active));
        Assert.Equal([Id(100)], In(Player1Discard));
        Assert.Same(shown, Provider.targetSelectArea.DisplayedEntity);
    }

    [Fact]
    public void A_second_introduced_card_is_reported_and_the_last_one_is_taken()
    {
        Lay([Vexling(ZoneNames.Active, 100, Player1), Unseen(ZoneNames.Deck, 130, Player1), Unseen(ZoneNames.Deck, 131, Player1)]);
        var transform = Sequence<TransformEntitySequence>(
            SequenceNames.TransformEntity,
            Introduce(130),
            Introduce(131),
            Move(131, Player1Active),
            Move(100, Player1Deck)
        );

        Run(transform, limitSeconds: 10f);

        // The second introduction is reported as an error but does not stop the sequence: the run
        // completes and 131, the later card, becomes active.
        Assert.Contains(TakeErrors(), error => error.Message.Contains(TransformEntitySequence.SecondIntroductionError));
        Assert.Equal([Id(131)], In(Player1Active));
    }

    [Fact]
    public void A_destroyed_card_gives_way_to_the_discarded_one_and_moves_through_the_out_of_play_area_have_no_flight()
    {
        Lay([Vexling(ZoneNames.Active, 100, Player1), Vexling(ZoneNames.Hand, 120, Player1)]);
        // Card 130 is added straight into the out-of-play area, and the new entity is made known
        // before any move that names it is built.
        Entities.Add(Id(130), Player1, Id(OutOfPlay));
        KnowEveryEntity();
        var back = Move(130, Player1Hand, 1);
        var aside = Move(100, OutOfPlay);
        var discard = Move(120, Player1Discard);
        var sequence = Sequence<BrelthOmynSequence>(
            SequenceNames.BrelthOmyn,
            back,
            aside,
            discard,
            new RemoveDestroyedEntityCommand(new EntityDestroyed { EntityID = Id(100) })
        );

        Run(sequence, limitSeconds: 10f);

        // A move out of the out-of-play area (back) and one into it (aside) are both marked as
        // having their motion handled, and neither shifts its neighbours. The discard from the
        // hand touches no such area and keeps its own motion.
        Assert.Equal((true, false), (back.primaryMotionHandled, back.moveSiblings));
        Assert.Equal((true, false), (aside.primaryMotionHandled, aside.moveSiblings));
        Assert.False(discard.primaryMotionHandled);
        Assert.Equal([Id(120)], In(Player1Discard));
        Assert.Contains(Id(130), In(Player1Hand));
        Assert.False(Entities.EntityExists(Id(100)));
    }

    [Fact]
    public void A_destroyed_card_without_a_discarded_one_plays_only_the_servers_moves()
    {
        Lay([Vexling(ZoneNames.Active, 100, Player1), Vexling(ZoneNames.Bench, 110, Player1)]);
        // With no move to the discard pile there is no card to take the destroyed one's place, yet
        // the removal must still happen after the server's move.
        var sequence = Sequence<BrelthOmynSequence>(
            SequenceNames.BrelthOmyn,
            Move(110, Player1Active),
            new RemoveDestroyedEntityCommand(new EntityDestroyed { EntityID = Id(100) })
        );

        Run(sequence, limitSeconds: 10f);

        Assert.Equal([Id(110)], In(Player1Active));
        Assert.False(Entities.EntityExists(Id(100)));
    }

    /// <summary>
    /// The number codes what is held back: null for nothing, a positive number for a reset of that
    /// card, a negative one for an attribute change to the card with its absolute value. So -100
    /// means a change to card 100. The text only labels the case.
    /// </summary>
    public static TheoryData<string, int?, bool> Delays =>
        new()
        {
            { "nothing held back", null, false },
            { "a reset of the destroyed card", 100, true },
            { "a change to the destroyed card", -100, true },
            { "a reset of another card", 110, false },
        };

    [Theory]
    [MemberData(nameof(Delays))]
    public void Both_sequences_wait_only_behind_held_back_changes_to_the_cards_they_destroy(string _, int? heldBack, bool delays)
    {
        Lay([Vexling(ZoneNames.Active, 100, Player1), Vexling(ZoneNames.Bench, 110, Player1)]);
        Command[] held = heldBack switch
        {
            null => [],
            < 0 => [new PlaymatAttributeModifiedCommand(new AttributeModified { EntityID = Id(-heldBack.Value) })],
            _ => [new PlaymatAttributesResetCommand(Id(heldBack.Value))],
        };
        var destroys = new RemoveDestroyedEntityCommand(new EntityDestroyed { EntityID = Id(100) });

        // Both sequences destroy card 100, so only held-back commands that name 100 may delay
        // them; a reset of 110 does not.
        Assert.Equal(delays, Sequence<TransformEntitySequence>(SequenceNames.TransformEntity, destroys).ShouldDelay(held));
        Assert.Equal(delays, Sequence<BrelthOmynSequence>(SequenceNames.BrelthOmyn, destroys).ShouldDelay(held));
        // Without a destroyed card there is nothing to wait for, so the answer is false in every
        // row, even when 100 or the moved card 110 has a change held back.
        Assert.False(Sequence<BrelthOmynSequence>(SequenceNames.BrelthOmyn, Move(110, Player1Active)).ShouldDelay(held));
    }
}
