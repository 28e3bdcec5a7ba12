/*
 * Builds just enough of a match by hand for an error report to describe it, then reads the report
 * back from the logger's file. The user and the match setup go into the data manager, the playmat
 * supplies the model, and the command gathers its facts from them. There is no sign-in, so the
 * report stays on disk where the test can read it.
 */
using Quib.Client.Tests.playmat;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.diagnostics;

public sealed class MatchReportTests : ClientFixture
{
    private static readonly GameID game = new(Guid.Parse("6a000000-0000-0000-0000-000000000003"));
    private static readonly ArchetypeID moth = new(Guid.Parse("00000000-0000-4000-8000-00000000a0a0"));

    [Fact]
    public void A_report_from_a_match_names_its_queues_its_cards_and_whose_turn_it_is()
    {
        AttributeDefinitions.Initialize(A.Lookup);
        SceneLoader.Register(SceneNames.Playmat, () => []);
        SceneLoader.Load(SceneNames.Playmat);
        Step();
        Managers.AddComponent<MessageCenterBehaviour>();
        Managers.AddComponent<GameQueueManager>();
        Managers.AddComponent<EpochFailLogger>();
        var data = Managers.GetComponent<FHWDataManager>()!;
        data.Add(
            new UserModel
            {
                Account = new() { AccountID = MatchStates.Player1, Attributes = new() },
            }
        );
        Step();
        data.Add(new MatchSetupModel { MatchInfo = new(game, [MatchStates.Player1, MatchStates.Player2], [], default, GameType.PVPGame) });
        var playmat = new SceneObject("Playmat").With<PlaymatController>().With<PlaymatView>().Spawn();
        var provider = Managers.AddComponent<PlaymatProvider>();
        (provider.controller, provider.view) = (playmat.GetComponent<PlaymatController>()!, playmat.GetComponent<PlaymatView>()!);
        var model = provider.model!;
        // The board is empty but for one card in the hand. Its archetype is therefore the whole
        // value expected in the report's archetype list, with no separator.
        model.matchEntities = MatchEntities.Create(
            MatchStates.Player1,
            MatchStates.EmptyBoard((ZoneNames.Hand, MatchStates.Card(30, "moth", MatchStates.Player1, [A.ArchetypeID.Factory(moth)])))
        );
        (model.player1Account, model.activePlayerAccount) = (MatchStates.Player1, MatchStates.Player2);

        Run(new LogClientErrorCommand("Stuck", "no answer", false));

        var stored = File.ReadAllText(Path.Combine(Folders.Data, EpochFailLogger.FileName));
        Assert.Contains("\"report.isFirstPlayer\":\"no\"", stored);
        // A queue manager is present but nothing has been queued, so the count is written as 0
        // rather than left out.
        Assert.Contains("\"report.queued\":\"0\"", stored);
        Assert.Contains($"\"report.archetypes\":\"{moth}\"", stored);
    }
}
