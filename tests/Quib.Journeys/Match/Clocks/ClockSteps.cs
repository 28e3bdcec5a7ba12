using Quib.Journeys.Playmat;
using Quib.LocalServer.Rules;

namespace Quib.Journeys.Match;

/// <summary>
/// What the clocks' journeys do alike: a server that deals the seeded game on a clock that follows the journey's frames, the deal
/// played to the player's first turn, the time that the server has left on the player's clock, and that clock standing while
/// something covers the turn and running once it shows.
/// </summary>
internal static class ClockSteps
{
    /// <summary>
    /// Watches the player's game on the server for the first event that <paramref name="isIt"/> picks, given the game and the
    /// player's seat, and then, watching no more, does <paramref name="then"/> with them.
    /// </summary>
    internal static void OnTheServerOnce(Player player, Func<Game, int, GameEvent, bool> isIt, Action<Game, int> then)
    {
        var server = player.Stage.Server;
        var gameId = (Guid)MatchContext.CurrentGameID;
        var me = (Guid)UserModel.User()!.AccountID;
        server.Change(() =>
        {
            var match = server.Service<Quib.LocalServer.Matches.MatchList>().Find(gameId)!;
            var seat = match.SeatOf(me)!.Value;
            var game = match.Game;
            void watch(GameEvent happened)
            {
                if (!isIt(game, seat, happened))
                    return;
                game.Happened -= watch;
                then(game, seat);
            }
            game.Happened += watch;
        });
    }

    /// <summary>The time that the server has left on the player's clock, in whole seconds.</summary>
    internal static int SecondsLeftOnTheServer(Player player)
    {
        var server = player.Stage.Server;
        var game = (Guid)MatchContext.CurrentGameID;
        var me = (Guid)UserModel.User()!.AccountID;
        return server.Change(() =>
        {
            var played = server.Service<Quib.LocalServer.Matches.MatchList>().Find(game)!;
            return played.SecondsLeft(played.SeatOf(me)!.Value);
        });
    }

    /// <summary>
    /// The player's clock stands, on the board and on the server, for the four seconds that the player looks at what covers their
    /// turn, photographed meanwhile. Gives the seconds that the server has left on it.
    /// </summary>
    internal static int ClockStandsWhileTheTurnIsCovered(Player player, PlaymatTimer clock, string covered, string screenshot)
    {
        var (shown, left) = (clock.player1Time, SecondsLeftOnTheServer(player));
        player.Wait(4f);
        player.Screenshot(screenshot);
        Assert.True(
            MathF.Abs(clock.player1Time - shown) < 1f,
            $"the player's clock ran from {shown} s to {clock.player1Time} s while {covered}"
        );
        Assert.Equal(left, SecondsLeftOnTheServer(player));
        return left;
    }

    /// <summary>The board's clock of the player runs again once the turn shows, and counts down.</summary>
    internal static void ClockRunsOnceTheTurnShows(Player player, PlaymatTimer clock, string shows)
    {
        player.WaitUntil(() => clock.player1Rate < 0, 10f, what: $"the player's clock running once {shows}");
        var running = clock.player1Time;
        player.WaitUntil(() => clock.player1Time <= running - 2f, 10f, what: "the player's clock counting down");
    }

    /// <summary>
    /// Plays the seeded practice deal from the coin to the player's first turn: a call of heads, the first creature offered as the
    /// active one, and the rest of the opening answered.
    /// </summary>
    internal static void PlayTheSeededDealToThePlayersFirstTurn(Player player)
    {
        StartTheSeededServer(player);
        player.SignIn("Wren");
        player.EnterPracticeMatch();
        player.WaitUntil(() => player.CanClick("Heads"), 60f);
        player.Click("Heads");
        player.PlayUntil(() => Selection.Get().CurrentChoice is IEntityListSelection, 90f);
        player.PutTheFirstOfferedCreatureInTheActiveSpot();
        player.PlayUntil(() => player.CanClick("End turn"), 90f);
    }

    /// <summary>
    /// A server that deals the seeded game and whose clock follows the journey's frames: what it charges either seat is the time for
    /// which the board ran, however busy the machine, and the turn's time to act runs out after as many frames.
    /// </summary>
    internal static void StartTheSeededServer(Player player) =>
        player.Stage.StartServer(options =>
            options with
            {
                MatchSeed = OpeningSteps.PlayerOpensSeed,
                Time = new SteppedServerTime(player.Stage, 1),
            }
        );
}
