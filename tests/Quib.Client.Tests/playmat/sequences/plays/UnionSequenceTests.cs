/*
 * Follows a union card and its three pieces through joining, splitting and being knocked out. The
 * tests nest sequences as the game does: playing and attaching inside the creation, and the split
 * inside the knockout. Named entities tell a sequence which card is the union and which are its
 * parts. The display slots and the knockout pile hold cards only in passing, so the tests step
 * frame by frame and gather what they see, then compare the zones, the log and the emptied slots
 * at the end.
 */
using jux.playmat;
using Quib.Client.Tests.playmat.sequences.cards;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences.plays;

public sealed class UnionSequenceTests() : CardSequenceFixture(Player1)
{
    private const int Union = 100;
    /// <summary>
    /// The order matters: a piece's index here is also its position when moved, and the zones are
    /// later compared with this same order.
    /// </summary>
    private static readonly int[] Pieces = [101, 102, 103];

    [Fact]
    public void A_union_brings_itself_and_its_parts_through_the_four_join_slots_then_comes_into_play_with_them_beneath_it()
    {
        // The union starts in the discard pile beside its pieces, as a separate card; they come
        // beneath it only through the attaching moves.
        Lay([
            Vexling(ZoneNames.Active, 200, Player1),
            Vexling(ZoneNames.Discard, Union, Player1),
            .. Pieces.Select(piece => Vexling(ZoneNames.Discard, piece, Player1)),
        ]);
        var played = Sequence<PlayCardSequence>(SequenceNames.PlayCard, Move(Union, Player1Bench));
        // Pieces 101, 102 and 103 go to positions 0, 1 and 2 beneath the union.
        var attach = new AttachToTamselSequence(
            new SequenceID(Guid.NewGuid()),
            SequenceNames.AttachToTamsel,
            [.. Pieces.Select((piece, index) => (Command)Move(piece, Union, index))]
        );
        var create = Sequence<CreateTamselSequence>(SequenceNames.CreateTamsel, Named(SequenceDataKeys.Union, Union), played, attach);
        create.Execute();

        // Gathers every card seen in a join slot on any frame, because the slots are empty again
        // once the sequence completes. Being a set, it ignores how long a card stayed and in which
        // slot.
        var joined = new HashSet<EntityComponent>();
        while (!create.Completed)
        {
            joined.UnionWith(Provider.TamselJoinCardSlots.Select(slot => slot.ShownEntity()).OfType<EntityComponent>());
            Step();
        }

        Assert.Equal(Pieces.Select(Id), create.parts.Select(part => part.EntityID));
        // The union is one of its own pieces, and meets its parts in the row.
        Assert.Equal(new HashSet<EntityComponent>([create.UnionCard!, .. create.parts]), joined);
        Assert.All(Provider.TamselJoinCardSlots, slot => Assert.Null(slot.ShownEntity()));
        Assert.Equal([Id(Union)], In(Player1Bench));
        Assert.Equal(Pieces.Select(Id), In(Union));
        Assert.True(played.Completed && attach.Completed);
        Assert.Contains(
            Provider.gameLog.Entries,
            entry => entry.Type == GameLogActions.PlayToBench && entry.SourceEntity == create.UnionCard
        );
    }

    [Fact]
    public void A_union_splits_in_the_combined_slot_its_parts_leave_without_their_attachments_and_the_slot_is_emptied()
    {
        Lay([
            Vexling(
                ZoneNames.Bench,
                Union,
                Player1,
                [.. Pieces.Select(piece => Card(piece, EntityNames.Vexling, Player1, [GameAttributes.CardType.Factory(CardTypes.Vexling)]))]
            ),
        ]);
        var moves = Pieces.Select((piece, index) => Move(piece, Player1Discard, index)).ToList();
        // The part names count from 1 while positions count from 0, so piece 101 has the prefix
        // with 1 and moves to position 0.
        var split = Sequence<TamselBreakSequenceCommand>(
            SequenceNames.TamselBreakSequence,
            [
                Named(SequenceDataKeys.Union, Union),
                .. Pieces.Select((piece, index) => Named(SequenceDataKeys.UnionPartPrefix + (index + 1), piece)),
                .. moves,
            ]
        );
        split.Execute();

        var shown = false;
        while (!split.Completed)
        {
            shown |= Provider.TamselCombinedCardSlot!.ShownEntity() == Entities[Id(Union)];
            Step();
        }

        Assert.True(shown);
        Assert.Null(Provider.TamselCombinedCardSlot!.ShownEntity());
        Assert.Equal(3, split.parts.Count);
        // Each piece moves by itself and leaves the other cards around it in place.
        Assert.All(moves, move => Assert.False(move.moveSiblings));
        Assert.Equal(Pieces.Select(Id), In(Player1Discard));
    }

    [Fact]
    public void A_union_knocked_out_breaks_apart_without_passing_through_the_knockout_area_and_is_logged()
    {
        Lay([
            Vexling(
                ZoneNames.Active,
                Union,
                Player1,
                [.. Pieces.Select(piece => Card(piece, EntityNames.Vexling, Player1, [GameAttributes.CardType.Factory(CardTypes.Vexling)]))]
            ),
        ]);
        var split = Sequence<TamselBreakSequenceCommand>(
            SequenceNames.TamselBreakSequence,
            [
                Named(SequenceDataKeys.Union, Union),
                .. Pieces.Select((piece, index) => Named(SequenceDataKeys.UnionPartPrefix + (index + 1), piece)),
                .. Pieces.Select((piece, index) => Move(piece, Player1Discard, index)),
            ]
        );
        // The pieces take positions 0 to 2 of the discard pile, so the union itself follows at
        // position 3, after the split that comes before it in the sequence.
        var knockout = Sequence<KnockoutSequence>(SequenceNames.Knockout, split, Move(Union, Player1Discard, Pieces.Length));
        knockout.Execute();

        var tipped = false;
        // Stepping goes on past the knockout's completion until a fourth card lies in the discard
        // pile, since the pieces alone make only three. The limit of 1200 frames lets a stuck
        // sequence fail in the assertions below instead of looping forever.
        for (var frame = 0; frame < 1200 && (!knockout.Completed || In(Player1Discard).Count <= Pieces.Length); frame++)
        {
            tipped |= Provider.knockoutPile.Contents.Any();
            Step();
        }

        Assert.False(tipped);
        Assert.True(split.Completed);
        Assert.Equal([.. Pieces.Select(Id), Id(Union)], In(Player1Discard));
        // The split and the four moves add no entries of their own: the log holds one entry, and
        // it is the knockout.
        Assert.True(Assert.Single(Provider.gameLog.Entries).Knockout);
    }
}
