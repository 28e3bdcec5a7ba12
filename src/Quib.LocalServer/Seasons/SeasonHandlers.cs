namespace Quib.LocalServer.Seasons;

/// <summary>Tells a player who signs in which season runs and how far along it they are, and later when it ends.</summary>
internal static class SeasonHandlers
{
    [OnSignIn]
    private static void Greet(Request request)
    {
        var seasons = request.Server.Service<VersusSeasons>();
        request.Reply(SeasonWire.CurrentSeason, new { versusSeason = seasons.Season() });
        seasons.RefreshPoints(request.AccountId);
        seasons.WatchForTheEnd();
    }
}
