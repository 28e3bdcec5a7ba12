/*
 * Checks four plain rules of match messages: how a materialized pile describes the moves of its
 * children, which defaults a move and a resignation carry, when target responses are equal, and
 * how the message queue separates games. Each test builds its messages directly and compares whole
 * tuples, so a failure shows all the values together.
 */
namespace Quib.Client.Tests.match;

public sealed class MatchMessageTests : ClientFixture
{
    private static readonly EntityID pile = new(Guid.Parse("00000000-0000-0000-0000-000000000011"));
    private static readonly EntityID card = new(Guid.Parse("00000000-0000-0000-0000-000000000031"));

    [Fact]
    public void A_materialized_pile_brings_its_cards_from_their_own_parent_to_the_pile()
    {
        var other = new EntityID(Guid.Parse("00000000-0000-0000-0000-000000000032"));
        var serialized = new SerializedEntity
        {
            EntityID = pile,
            Children = [new() { EntityID = card, ParentID = pile }, new() { EntityID = other, ParentID = pile }],
        };

        var materialized = new MaterializeEntity(serialized, new(Guid.NewGuid()));

        // Both children name the pile as their parent, so source and destination coincide. Each
        // gets position 0 and a duration of 300.
        Assert.All(
            materialized.Children,
            child => Assert.Equal((pile, pile, 0, 300), (child.DestinationID, child.SourceID!, child.PositionInParent, child.AnimDuration))
        );
        Assert.Null(materialized.GetPresentationMove());
    }

    [Fact]
    public void A_move_without_a_place_goes_to_the_end_and_a_resign_is_of_the_first_game()
    {
        var move = new DematerializeEntity { EntityID = card, DestinationID = pile }.GetEntityMoved();

        // With no position given the move reports -1, which stands for the end, and the duration
        // is again 300.
        Assert.Equal((card, pile, -1, 300), (move.EntityID!, move.DestinationID, move.PositionInParent, move.AnimDuration));
        Assert.Equal(1, new ResignGame(new(Guid.NewGuid())).GameNum);
    }

    [Fact]
    public void Number_answers_are_equal_by_amount_and_list_answers_by_contents()
    {
        Assert.Equal(new IntTargetResponse(3), new IntTargetResponse(3));
        Assert.Equal(new IntTargetResponse(3).GetHashCode(), new IntTargetResponse(3).GetHashCode());
        // The type argument is needed because the operands differ in class. Amount 0 and an empty
        // list must not count as equal.
        Assert.NotEqual<TargetResponse>(new IntTargetResponse(0), new EntityListTargetResponse());
        // Order does not matter here, but the next line shows that repeats do: two of a card
        // differ from one.
        Assert.Equal(new EntityListTargetResponse([card, pile]), new EntityListTargetResponse([pile, card]));
        Assert.NotEqual(new EntityListTargetResponse([card, card]), new EntityListTargetResponse([card]));
    }

    [Fact]
    public void The_framework_queue_keeps_each_games_messages_apart()
    {
        var queue = Managers.AddComponent<GameMessageQueue>();
        var (first, second) = (new GameID(Guid.NewGuid()), new GameID(Guid.NewGuid()));
        queue.Enqueue(new ActivePlayerSet { GameID = first });
        queue.Enqueue(new ActivePlayerSet { GameID = second });
        queue.Enqueue(new GameEnded { GameID = first });

        // The third count asks for a game that never had a message and gets 0.
        Assert.Equal((2, 1, 0), (queue.GetCount(first), queue.GetCount(second), queue.GetCount(new(Guid.NewGuid()))));
        // Messages of one game leave in the order they came, past the other game's message queued
        // between them.
        Assert.IsType<ActivePlayerSet>(queue.Dequeue(first));
        Assert.IsType<GameEnded>(queue.Dequeue(first));
    }
}
