/*
 * Checks that the ids which a match table derives for its places and players stay apart from the
 * card ids of a game made from the same seed.
 */
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;

namespace Quib.LocalServer.Tests.Matches;

public sealed class MatchTableTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(41)]
    public void A_table_and_its_game_made_from_one_seed_share_no_id(int seed)
    {
        var table = new MatchTable(Guid.NewGuid(), [new(Guid.NewGuid(), "Wren", false), new(Guid.NewGuid(), "Sable", true)], seed);
        var game = new Game(SelfPlay.Decks[0].Cards, SelfPlay.Decks[1].Cards, seed);

        // Gathers the four shared places, both players and each pile of seats 0 and 1, so that one
        // intersection covers them.
        Guid[] fixedIds =
        [
            table.Playmat,
            table.OutOfPlay,
            table.Stadium,
            table.Trainer,
            .. table.Players,
            .. from seat in new[] { 0, 1 } from pile in MatchTable.PileKeys select table.Pile(seat, pile.Zone),
        ];

        Assert.Empty(fixedIds.Intersect(game.AllCards.Select(card => card.Id)));
    }
}
