/*
 * Sends a small scenario tree through AllScenariosCommand, completes one league with
 * ScenarioProgressCommand, and reads the PlayScreenModel after each. The user's past results must
 * be in the FHWDataManager before the first command runs, because the played and won counts
 * checked right after it come from them.
 */
using jux.challenge;
using Protobuf.Progression;
using static jux.play.LeagueTypes;
using AllScenarios = jux.challenge.AllScenarios;

namespace Quib.Client.Tests.features.challenge;

public sealed class ScenarioTreeTests : ClientFixture
{
    [Fact]
    public void Completing_a_league_opens_the_next_and_past_games_are_counted()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        Scenario gold = Node(1),
            platinum = Node(2),
            city = Node(3),
            trainer = Node(1);
        // The trainer is a child of platinum but its entry requirement names gold, so it is gold's
        // completion that leads the selection to it.
        trainer.EntryRequirements = $"ScenarioCompleted:{Id(gold)}";
        platinum.Children.Add(trainer.ScenarioID!);
        // Platinum is listed as available and gold as unavailable, the reverse of the [true,
        // false, false] expected for the roots, so that result cannot be a copy of these lists.
        var all = new Protobuf.Progression.AllScenarios
        {
            Available = { platinum },
            Unavailable = { gold, city, trainer },
            Roots = { gold, platinum, city },
        };
        var deck = new DeckID(Guid.NewGuid());
        var attributes = new MutableAttributes();
        attributes.SetAttribute(
            GameAttributes.PastScenarioResults,
            new() { [Id(trainer)] = [Tuple.Create(deck, true), Tuple.Create(deck, false)] }
        );
        Finder.FindOrThrow<FHWDataManager>().Add(new UserModel { Account = new() { Attributes = attributes } });

        Run(new AllScenariosCommand(new AllScenarios(all)));
        var model = PlayScreenModel.Find()!;
        Assert.Equal([true, false, false], model.RootScenarios.Select(league => league.Available));
        // One won and one lost game with the same deck give two played and one win.
        Assert.Equal((2, 1), (model.DeckResults[deck].Played, model.Scenarios[Id(trainer)].DeckResults[deck].Wins));

        Run(new ScenarioProgressCommand(new() { ScenarioID = Id(gold), Progress = ScenarioProgress.Status.Completed }));
        Assert.Equal((Id(trainer), League.Platinum), (model.SelectedOpponentScenario?.ID, model.SelectedLeague));
        Assert.True(model.LeagueScenarios[League.Platinum] is { Available: true, JustProgressed: true });
    }

    private static ScenarioID Id(Scenario scenario) => new(scenario.ScenarioID!.ToGuid());

    private static Scenario Node(int order) =>
        new()
        {
            ScenarioID = Guid.NewGuid().ToProtoGuid(),
            Attributes = { ProtobufExtensions.FromIAttribute(GameAttributes.ScenarioLevel.Factory(order)) },
        };
}
