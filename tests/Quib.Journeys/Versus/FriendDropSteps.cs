using jux.playmat;
using Quib.Journeys.Match;
using static Quib.Journeys.Versus.VersusSteps;

namespace Quib.Journeys.Versus;

internal static class FriendDropSteps
{
    /// <summary>Signs out from the board, and stands at the sign-in screen.</summary>
    public static void LeaveTheGame(this Player player)
    {
        new LogoutCommand().Execute();
        player.Launch();
    }

    /// <summary>
    /// Waits in real seconds for what the other client and the server do, which this client's stepped clock says nothing of.
    /// </summary>
    public static void WaitInRealTime(this Player player, Func<bool> condition, string failure) =>
        player.Stage.StepPastInRealTime(() => condition() ? null : failure, TimeSpan.FromSeconds(Together.ReachSeconds));
}
