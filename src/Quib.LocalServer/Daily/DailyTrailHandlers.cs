namespace Quib.LocalServer.Daily;

/// <summary>
/// Answers the client's question for the current daily track with the track and the player's progress on it, and greets a player
/// who signs in with the day's login prize.
/// </summary>
internal static class DailyTrailHandlers
{
    [Handles(DailyTrackWire.CurrentTrackRequest, FailsWith = nameof(TrackFailed))]
    private static void Current(Request request)
    {
        var trail = request.Server.Service<DailyTrail>();
        request.Reply(
            DailyTrackWire.TrackMessage,
            new { dailyRewardTrack = trail.Track(), nextExpiry = trail.NextExpiry.ToUnixTimeMilliseconds() }
        );
        trail.PublishProgress(request.AccountId);
    }

    private static Refusal TrackFailed(Request _) => new(DailyTrackWire.TrackFailed, new { error = Json.Text(ServerErrors.Unforeseen) });

    [OnSignIn]
    private static void DailyLogin(Request request) =>
        request.Reply(DailyLoginWire.Message, request.Server.Service<DailyLogins>().SignIn(request.AccountId));
}
