using fhw.core.switchboard;

namespace Quib.Client.Tests.features.play;

/// <summary>The server's switch of the leaderboards: their parts show while it is on, and switching it on fetches the boards.</summary>
public sealed class LeaderboardsSwitchTests : SignedInFixture
{
    private int requests => Server.Log.Requests.Count(request => request.Name == TournamentWire.GetLeaderBoardRankings);

    [Fact]
    public void Switching_on_fetches_the_boards_once_and_shows_the_anchors_and_switching_off_hides_them()
    {
        Finder.FindOrThrow<FHWDataManager>().Add(new LeaderboardsFeatureModel());
        // The manager keeps the order of the leaderboard requests, which it sends.
        Managers.AddComponent<jux.tournaments.TournamentManager>();
        var anchor = new SceneObject("WeeklyTab").Spawn();
        new SceneObject("Monitor").With(new LeaderboardsEnabledClientMonitor { leaderboardAnchors = [anchor] }).Spawn();
        Step(2);
        Assert.False(anchor.ActiveSelf);

        var (on, off) = (
            new FeatureStatus(true, FeatureWire.Leaderboards, "", null),
            new FeatureStatus(false, FeatureWire.Leaderboards, "", null)
        );
        Finish(new LeaderboardFeatureStatusCommand(on));
        PumpUntil(() => requests == 1);
        Step(2);
        Assert.True(anchor.ActiveSelf);

        Finish(new LeaderboardFeatureStatusCommand(on));
        Finish(new LeaderboardFeatureStatusCommand(off));
        Step(2);
        Assert.False(anchor.ActiveSelf);
        Assert.Equal(1, requests);

        Finish(new LeaderboardFeatureStatusCommand(on));
        PumpUntil(() => requests == 2);
        Step(2);
        Assert.True(anchor.ActiveSelf);
    }
}
