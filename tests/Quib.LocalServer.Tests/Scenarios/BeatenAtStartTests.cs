using Quib.LocalServer.Scenarios;

namespace Quib.LocalServer.Tests.Scenarios;

/// <summary>
/// The server's option that starts new accounts with the challenge's first trainers beaten, and the leagues they complete.
/// </summary>
public sealed class BeatenAtStartTests() : ServerTestBase(options => options with { TrainersBeatenAtStart = 4 })
{
    [Fact]
    public void A_new_account_has_the_first_trainers_beaten_in_order_with_the_league_they_complete()
    {
        using var client = WireClient.AsGuest(Host);
        client.AwaitGreetings();
        var completed = Server.Change(() => Server.Service<ScenarioRecords>().CompletedBy(client.AccountId));
        var gold = ScenarioHandlers.TrainerIds(1);
        var platinum = ScenarioHandlers.TrainerIds(2);
        // The three of the first league, the league itself, and the first of the second.
        Assert.Equal(5, completed.Count);
        Assert.All([.. gold, platinum[0]], trainer => Assert.Contains(trainer, completed));
        Assert.DoesNotContain(platinum[1], completed);
    }
}
