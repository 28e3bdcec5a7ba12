using jux.tournaments;
using Quib.Client.Tests.net;

namespace Quib.Client.Tests.features.tournaments;

/// <summary>The tournament list reads each tournament's queue size under the key that the server writes.</summary>
public sealed class TournamentListWireTests : WireFixture
{
    [Fact]
    public void The_list_reads_the_queue_sizes_by_the_text_form_of_each_tournaments_id()
    {
        const string id = "00000000-0000-0000-0000-0000000000c1";
        var list = JSON.Deserialize<AvailableTournamentList>($$$"""{"tournamentList":[],"tournamentQueues":{"{{{id}}}":5}}""")!;

        Assert.Equal(5, list.tournamentQueue[id]);
    }
}
