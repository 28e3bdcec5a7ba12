/*
 * Plays two card sequences on a scripted board and checks each of them midway and at its end. Both
 * journeys describe their moves as commands built by Move, hand them to SequenceSteps.PlaySequence
 * and then poll the board or the returned sequence until the awaited state shows. The midway
 * checks stand before the wait for Completed, because they look at cards still on their way.
 */
using jux.playmat;
using Quib.Content;
using Quib.Content.Cards;
using Quib.Journeys.Playmat;

namespace Quib.Journeys.Match;

/// <summary>A union put into play from its pieces, and a card leaving the top of a deck, on the scripted board.</summary>
public sealed class UnionJourneys
{
    private static readonly JourneyOptions Match = new() { ScreenFolder = "match" };

    [Fact]
    public void A_union_gathers_its_pieces_over_the_board_and_comes_onto_the_bench_with_them_beneath_it() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var entities = board.Entities;
                var mine = entities.Player1Zones;
                var pieces = Catalog.Load().Cards.OfType<CreatureCard>().Where(card => card.Stage == VexlingStage.TAMSEL).Take(4);
                // The first card added becomes the union and the rest its parts, so four pieces
                // give one union and three parts. An empty result would leave both null, and the
                // journey would fail at the first Move.
                var (union, parts) = (
                    ScriptedBoard.AddCards(entities, mine.Discard!, pieces) is [var first, .. var rest] ? (first, rest) : default
                );
                var bench = mine.Bench!;
                board.KnowEveryCard();
                player.Wait(0.3f);

                var played = new PlayCardSequence(new(Guid.NewGuid()), SequenceNames.PlayCard, [Move(union, bench)]);
                // The parts take positions 0, 1 and 2 under the union, which is itself their
                // destination.
                var attach = new AttachToTamselSequence(
                    new(Guid.NewGuid()),
                    SequenceNames.AttachToTamsel,
                    [.. parts.Select((part, index) => (Command)Move(part, union, index))]
                );
                // Only this outer sequence is played here; the play and attach sequences are
                // handed to it as steps, after the command that carries the union's ID.
                var create = SequenceSteps.PlaySequence(
                    SequenceNames.CreateTamsel,
                    new EntityIDDataEffectCommand(new EntityIDDataEffect { Key = SequenceDataKeys.Union, Value = union.EntityID }),
                    played,
                    attach
                );

                // The union is one of its own pieces: it meets its three parts in the row of four over the middle.
                player.WaitUntil(() => board.Provider.TamselJoinCardSlots.All(slot => slot.ShownEntity() is not null));
                Assert.Equal(union, board.Provider.TamselJoinCardSlots[0].ShownEntity());
                player.Wait(0.3f);
                player.Screenshot("union-join");
                player.WaitUntil(() => create.Completed);
                Assert.Equal(bench, union.Parent);
                Assert.All(parts, part => Assert.Equal(union, part.Parent));
                player.Screenshot("union-benched");
            },
            Match
        );

    [Fact]
    public void A_card_put_from_the_top_of_a_deck_under_it_slides_out_in_its_sleeve_and_back_under_the_deck() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var deck = board.Entities.Player1Zones.Deck!;
                var top = deck.Children[0];

                // The top card is already counted among the deck's children, so Count - 1 is the
                // last index: in a deck of 10 it moves from 0 to 9.
                var slide = (DeckMoveSequence)
                    SequenceSteps.PlaySequence(SequenceNames.MoveFromTopOfDeck, Move(top, deck, deck.Children.Count - 1));
                player.WaitUntil(() => slide.ProxyCard is not null);
                player.Wait(0.25f);
                player.Screenshot("deck-slide");
                Assert.Equal(DeckMoveSequence.ToBottomOfDeck, slide.destinationName);
                player.WaitUntil(() => slide.Completed);
                // Parent could not show this move, as the card starts and ends in the same deck;
                // its place as last child does.
                Assert.Equal(top, deck.Children[^1]);
            },
            Match
        );

    /// <summary>
    /// Builds the message only and moves nothing itself. Card and destination are named by entity
    /// ID, so a card can serve as a destination as well as a zone can.
    /// </summary>
    private static EntityMovedCommand Move(EntityComponent card, EntityComponent destination, int position = 0) =>
        new(
            new EntityMoved
            {
                EntityID = card.EntityID,
                DestinationID = destination.EntityID,
                PositionInParent = position,
            }
        );
}
