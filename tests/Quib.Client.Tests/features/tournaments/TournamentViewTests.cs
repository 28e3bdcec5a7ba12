/*
 * Follows the tournament view as it switches between three bare layouts, for the queues, the match
 * and the notice. The constructor adds the manager, spawns the view and waits for the first list,
 * so that this list cannot arrive later and undo one that the test sends. The test then changes
 * what is on offer and compares the active layout with the model's state at each turn.
 */
using jux.tournaments;
using static jux.tournaments.TournamentRecords;
using State = jux.tournaments.TournamentModel.State;

namespace Quib.Client.Tests.features.tournaments;

/// <summary>
/// The tournament screen shows its lists while a tournament is open, a notice while none is, and the bracket while one runs.
/// </summary>
public sealed class TournamentViewTests : SignedInFixture
{
    private readonly TournamentManager manager;
    private readonly SceneObject queues = new("Queues");
    private readonly SceneObject match = new("Match");
    private readonly SceneObject maintenance = new("Maintenance");

    public TournamentViewTests()
    {
        manager = Managers.AddComponent<TournamentManager>();
        Step(2);
        new SceneObject("Screen", queues, match, maintenance)
            .With(
                new TournamentView
                {
                    QueuesLayout = queues,
                    MatchLayout = match,
                    MaintenanceLayout = maintenance,
                }
            )
            .Spawn();
        // The server's own list answers the screen's refresh first.
        PumpUntil(() => manager.Model.TournamentsVersion > 0);
        Step(2);
    }

    /// <summary>
    /// Makes one tournament per flag, with its id and name taken from its position: Offer(false,
    /// true) gives a closed Cup 0 and an open Cup 1, and Offer() an empty list. Ids repeat from
    /// call to call, so a later list changes the same cups.
    /// </summary>
    private static AvailableTournamentList Offer(params bool[] active) =>
        new()
        {
            TournamentList =
            [
                .. active.Select(
                    (open, index) =>
                        new TournamentDefinition
                        {
                            TournamentID = new Guid(index + 1, 0, 0, new byte[8]),
                            Name = $"Cup {index}",
                            Active = open,
                        }
                ),
            ],
        };

    /// <summary>
    /// Single throws unless exactly one layout is active, so each reading also proves that the
    /// other two are off.
    /// </summary>
    private string shown => new[] { queues, match, maintenance }.Single(layout => layout.ActiveSelf).Name;

    [Fact]
    public void No_open_tournament_shows_the_maintenance_notice_until_one_opens_and_a_running_one_keeps_its_bracket()
    {
        Assert.Equal(("Queues", State.SelectingTournament), (shown, manager.Model.CurrentState.Value));

        Receive(Offer(false, false));
        Assert.Equal(("Maintenance", State.Maintenance), (shown, manager.Model.CurrentState.Value));

        Receive(Offer(false, true));
        Assert.Equal(("Queues", State.SelectingTournament), (shown, manager.Model.CurrentState.Value));

        manager.Model.CurrentState.Value = State.InProgress;
        Step(2);
        // Nothing is open in this list either, but a tournament in progress has to outweigh that.
        Receive(Offer());
        Assert.Equal(("Match", State.InProgress), (shown, manager.Model.CurrentState.Value));
    }
}
