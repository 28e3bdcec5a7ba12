using static Quib.Journeys.Versus.VersusSteps;

namespace Quib.Journeys.Versus;

/// <summary>Two people, each in a client of their own, queue on one server, meet each other and play until one of them gives up.</summary>
public sealed class TwoPlayerJourneys
{
    private const string Winner = "Wren";
    private const string Loser = "Alder";

    [Fact]
    public void Two_clients_queue_on_one_server_meet_each_other_and_play_until_one_concedes() =>
        Together.Play(
            options => options with { LoneQueueWait = TwoPlayerSteps.LoneWait },
            VersusScreens,
            (Winner, player => player.MeetAndPlay(Winner, Loser, concedes: false)),
            (Loser, player => player.MeetAndPlay(Loser, Winner, concedes: true))
        );
}
