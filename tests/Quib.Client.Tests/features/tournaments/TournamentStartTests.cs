using jux.diagnostics;
using jux.socialv2;
using jux.tournaments;
using static jux.tournaments.TournamentRecords;
using State = jux.tournaments.TournamentModel.State;

namespace Quib.Client.Tests.features.tournaments;

/// <summary>
/// A tournament's start is taken up as that of the queue the player waits in, wherever the list's selection has gone since.
/// </summary>
public sealed class TournamentStartTests : SignedInFixture
{
    private readonly TournamentManager manager;

    public TournamentStartTests()
    {
        Managers.AddComponent<AppStateManager>();
        Managers.AddComponent<KontagentManager>();
        Managers.AddComponent<SocialProvider>();
        manager = Managers.AddComponent<TournamentManager>();
        Step(2);
    }

    [Fact]
    public void A_start_after_a_list_moved_the_selection_away_names_the_tournament_whose_queue_was_joined()
    {
        var cup = new TournamentDefinition
        {
            TournamentID = Guid.NewGuid(),
            Name = "Lantern Cup",
            Active = true,
        };
        var open = new TournamentDefinition
        {
            TournamentID = Guid.NewGuid(),
            Name = "Fernwood Open",
            Active = true,
        };
        Receive(new AvailableTournamentList { TournamentList = [cup, open] });
        manager.SetAttemptingToJoinTournament();
        Receive(new TournamentQueueJoined { TournamentID = open.TournamentID });
        Assert.Same(open, manager.Model.SelectedTournament.Value);

        // The open is withdrawn while the player waits in its queue, and the list selects the first tournament still offered.
        var withdrawn = new TournamentDefinition { TournamentID = open.TournamentID, Name = "Fernwood Open" };
        Receive(new AvailableTournamentList { TournamentList = [cup, withdrawn] });
        Assert.Same(cup, manager.Model.SelectedTournament.Value);

        var running = Guid.NewGuid();
        Receive(new TournamentStarted { ActiveTournamentID = running, Size = 8 });
        Assert.Same(withdrawn, manager.Model.SelectedTournament.Value);
        Assert.Equal((running, State.InProgress), (manager.ActiveTournamentID, manager.Model.CurrentState.Value));
    }
}
