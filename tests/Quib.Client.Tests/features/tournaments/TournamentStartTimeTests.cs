using jux.diagnostics;
using jux.socialv2;
using jux.tournaments;
using jux.tutorial;
using static jux.tournaments.TournamentRecords;

namespace Quib.Client.Tests.features.tournaments;

/// <summary>The final bracket's time since the start counts from when this client took the tournament up.</summary>
public sealed class TournamentStartTimeTests : SignedInFixture
{
    private readonly TournamentManager manager;

    public TournamentStartTimeTests()
    {
        Managers.AddComponent<AppStateManager>();
        Managers.AddComponent<KontagentManager>();
        Managers.AddComponent<SocialProvider>();
        Managers.AddComponent<PopupManagerBehaviour>();
        Managers.AddComponent<NUXManager>();
        manager = Managers.AddComponent<TournamentManager>();
        Step(2);
    }

    /// <summary>A player who signs in while their tournament runs is told of it without its start, and sees it end.</summary>
    [Fact]
    public void A_tournament_found_at_sign_in_counts_its_time_from_then()
    {
        SceneLoader.Register(SceneNames.Tournament, () => []);
        SceneLoader.Load(SceneNames.Tournament);
        StepUntil(() => SceneLoader.ActiveScene == SceneNames.Tournament);
        var running = Guid.NewGuid();
        Receive(new UserInActiveTournament { ActiveTournamentID = running });
        Step(2);
        StepSeconds(3);
        Receive(new TournamentCompleted { TournamentData = new TournamentResult { ActiveTournamentID = running } });
        Step(2);

        Assert.Equal(TournamentModel.State.Complete, manager.Model.CurrentState.Value);
        Assert.InRange(manager.Model.GetTimerSeconds(), 0, 60);
    }

    /// <summary>A player who saw the tournament start here signs out and in again while it runs: it still counts from its start.</summary>
    [Fact]
    public void A_tournament_that_started_here_keeps_its_start_when_found_again_at_sign_in()
    {
        SceneLoader.Register(SceneNames.Tournament, () => []);
        SceneLoader.Load(SceneNames.Tournament);
        StepUntil(() => SceneLoader.ActiveScene == SceneNames.Tournament);
        var running = Guid.NewGuid();
        // As the tournament's start sets them, ten minutes ago.
        (manager.Model.ActiveTournamentID, manager.Model.StartTime.Value) = (running, TournamentModel.Now - 600);
        manager.Reset();
        Receive(new UserInActiveTournament { ActiveTournamentID = running });
        Step(2);
        Receive(new TournamentCompleted { TournamentData = new TournamentResult { ActiveTournamentID = running } });
        Step(2);

        Assert.Equal(TournamentModel.State.Complete, manager.Model.CurrentState.Value);
        Assert.InRange(manager.Model.GetTimerSeconds(), 600, 660);
    }
}
