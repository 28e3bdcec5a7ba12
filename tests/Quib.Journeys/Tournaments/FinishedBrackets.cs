using Quib.Content.Texts;
using Quib.LocalServer.Tournaments;
using Quib.LocalServer.Wire;

namespace Quib.Journeys.Tournaments;

/// <summary>
/// The server's notice of a finished tournament, to be delivered to a player as if their bracket had just been played out.
/// </summary>
internal static class FinishedBrackets
{
    /// <summary>A finished bracket of eight, which the player won game by game against the seven rivals named.</summary>
    public static Message WonAgainst(Guid account, string name, int cup, IReadOnlyList<string> rivals, TextLibrary texts)
    {
        var offer = TournamentCatalog.Offers[cup];
        List<TournamentBoard.Entry> seats =
        [
            new(account, name, null),
            .. rivals.Select(rival => new TournamentBoard.Entry(Guid.NewGuid(), rival, null)),
        ];
        var bracket = new TournamentBoard.Bracket(Guid.NewGuid(), offer, seats, DateTimeOffset.UnixEpoch);
        var playing = seats;
        for (var round = 1; round <= TournamentCatalog.Rounds; round++)
        {
            var games = Enumerable
                .Range(0, playing.Count / 2)
                .Select(table => new TournamentBoard.Game(Guid.NewGuid(), round, table, playing[2 * table], playing[2 * table + 1]))
                .ToList();
            games.ForEach(game => game.Winner = game.First);
            bracket.Games.AddRange(games);
            playing = [.. games.Select(game => game.First)];
        }
        return TournamentBoard.Completed(
            bracket,
            TournamentBoard.Standings(bracket),
            TournamentBoard.Prizes(offer, 1, TournamentCatalog.Rounds),
            texts
        );
    }
}
