using Quib.Journeys.Playmat;

namespace Quib.Journeys.Match;

/// <summary>
/// What the clocks' journeys do alike: a server that deals the seeded game on a clock that follows the journey's frames, the deal
/// played to the player's first turn, and the time that the server has left on the player's clock.
/// </summary>
internal static class ClockSteps
{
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
