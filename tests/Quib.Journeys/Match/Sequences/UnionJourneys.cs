/*
 * Plays card-moving sequences on a scripted board and checks them both in flight and after they
 * end. Each journey opens the board, picks its zones or cards, starts a sequence through the step
 * helpers, and waits for a sign that it is under way, such as filled slots or a proxy card, before
 * taking a picture. Only once the sequence reports Completed does it check which entity is the
 * parent of which, or the card's place in the deck. The split depends on the join before it, since
 * it takes apart the union that the join left on the bench.
 */
using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Match.SequenceSteps;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>A union put into play from its pieces and split again, and a card leaving the top of a deck, on the scripted board.</summary>
public sealed class UnionJourneys
{
    [Fact]
    public void A_union_gathers_its_pieces_over_the_board_and_comes_onto_the_bench_with_them_beneath_it() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var entities = board.Entities;
                var mine = entities.Player1Zones;
                var (union, parts) = AddUnionPieces(entities, mine.Discard!);
                var bench = mine.Bench!;
                board.KnowEveryCard();
                player.Wait(0.3f);

                var create = CreateUnion(union, parts, bench);

                // The union is one of its own pieces: it meets its three parts in the row of four over the middle.
                player.WaitUntil(() => board.Provider.TamselJoinCardSlots.All(slot => slot.ShownEntity() is not null));
                // The union itself takes slot 0, so its parts fill the slots after it.
                Assert.Equal(union, board.Provider.TamselJoinCardSlots[0].ShownEntity());
                player.Wait(0.3f);
                player.Screenshot("union-join");
                player.WaitUntil(() => create.Completed);
                Assert.Equal(bench, union.Parent);
                // The parts hang under the union rather than beside it, so the bench gains one
                // child and not four.
                Assert.All(parts, part => Assert.Equal(union, part.Parent));
                player.Screenshot("union-benched");
            },
            MatchScreens
        );

    /// <summary>The pieces come from the hand and go back to it, or come from the discard pile and go back there.</summary>
    [Theory]
    [InlineData(ZoneNames.Hand)]
    [InlineData(ZoneNames.Discard)]
    public void Four_pieces_join_into_a_union_in_the_row_over_the_board_and_the_union_splits_into_all_four_again(string pile) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var entities = board.Entities;
                var mine = entities.Player1Zones;
                var from = pile == ZoneNames.Hand ? mine.Hand! : mine.Discard!;
                var (union, parts) = AddUnionPieces(entities, from);
                board.KnowEveryCard();
                player.MakeRoomOnTheBench(mine);

                var joined = CreateUnion(union, parts, mine.Bench!);
                player.WaitUntil(() => board.Provider.TamselJoinCardSlots.All(slot => slot.ShownEntity() is not null), 10f);
                // The comparison is ordered and counts too: the union in slot 0, then the parts in
                // list order, with no slot left over.
                Assert.Equal([union, .. parts], board.Provider.TamselJoinCardSlots.Select(slot => slot.ShownEntity()));
                player.Wait(0.3f);
                player.Screenshot($"union-four-joined-{pile}");
                // The row of parts lies clear of both active creatures, which stay in sight while the union forms.
                var actives = new[] { mine.ActiveVexling!, entities.Player2Zones.ActiveVexling! }
                    .Select(active => CardFrames.FaceOnScreen(active.Children[0]))
                    .ToList();
                // The cast gives the collection expression a type, without which foreach cannot
                // run over it.
                foreach (var piece in (List<EntityComponent>)[union, .. parts])
                {
                    var shown = CardFrames.FaceOnScreen(piece);
                    Assert.All(actives, active => Assert.False(shown.Overlaps(active), $"{piece.EntityID} at {shown} covers {active}"));
                }
                player.WaitUntil(() => joined.Completed, 20f);
                // Completion must also empty the row; a card still shown here would stay over the
                // board after the union is benched.
                Assert.All(board.Provider.TamselJoinCardSlots, slot => Assert.Null(slot.ShownEntity()));
                Assert.Equal(mine.Bench, union.Parent);

                var split = SplitUnion(union, parts, from);
                // While the slot is missing or empty the comparison is false, so the wait simply
                // goes on until the whole union shows.
                player.WaitUntil(() => board.Provider.TamselCombinedCardSlot?.ShownEntity() == union, 10f);
                player.Wait(0.6f);
                player.Screenshot($"union-four-split-{pile}");
                player.WaitUntil(() => split.Completed, 20f);
                // Holds whether the slot is empty or no longer there.
                Assert.Null(board.Provider.TamselCombinedCardSlot?.ShownEntity());
                // The parts must be direct children of the pile again, level with the union and no
                // longer beneath it.
                Assert.All((List<EntityComponent>)[union, .. parts], card => Assert.Equal(from, card.Parent));
                // Cards can still be gliding after the sequence completes, so the picture waits
                // until no motion is left.
                player.WaitUntil(() => World.FindComponents<CurveMotion>().Count == 0, 10f);
                player.Screenshot($"union-four-back-in-{pile}");
            },
            MatchScreens with
            {
                Variant = pile,
            }
        );

    [Fact]
    public void A_card_put_from_the_top_of_a_deck_under_it_slides_out_in_its_sleeve_and_back_under_the_deck() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var deck = board.Entities.Player1Zones.Deck!;
                // Index 0 is the top of the deck. The card is kept now because the move changes
                // what stands there.
                var top = deck.Children[0];

                // The card leaves and re-enters the same deck, so the last index is the count less
                // one: in a deck of 10 it goes from 0 to 9.
                var slide = (DeckMoveSequence)PlaySequence(SequenceNames.MoveFromTopOfDeck, Move(top, deck, deck.Children.Count - 1));
                player.WaitUntil(() => slide.ProxyCard is not null);
                player.Wait(0.25f);
                player.Screenshot("deck-slide");
                // The move names only the deck and an index; the sequence must have taken that
                // last index as the bottom.
                Assert.Equal(DeckMoveSequence.ToBottomOfDeck, slide.destinationName);
                player.WaitUntil(() => slide.Completed);
                Assert.Equal(top, deck.Children[^1]);
            },
            MatchScreens
        );
}
