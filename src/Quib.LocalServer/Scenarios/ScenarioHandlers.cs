using Quib.LocalServer.Decks;

namespace Quib.LocalServer.Scenarios;

/// <summary>
/// Sends the trainer challenge: three leagues, each with its computer trainers in order. The first league and its first trainer
/// are open; every other trainer opens when the one before is beaten, and a league when the league before is completed.
/// </summary>
internal static class ScenarioHandlers
{
    private static readonly (string League, string[] Trainers)[] Leagues =
    [
        ("gold", ["ai.name.alder", "ai.name.briony", "ai.name.corvin"]),
        ("platinum", ["ai.name.dunlin", "ai.name.elowen", "ai.name.fenwick"]),
        ("city", ["ai.name.gorse", "ai.name.hazel", "ai.name.isolde"]),
    ];

    [Handles(ScenarioWire.GetAllScenarios)]
    private static void All(Request request)
    {
        var computerDecks = request.Catalog.ThemeDecks.Where(deck => deck.ComputerPlays).ToArray();
        var shelf = request.Server.Service<DeckShelf>();
        var (available, unavailable, roots) = (new List<ProtoBuilder>(), new List<ProtoBuilder>(), new List<ProtoBuilder>());
        var dealt = 0;
        for (var level = 1; level <= Leagues.Length; level++)
        {
            var (league, trainers) = Leagues[level - 1];
            var trainerIds = trainers.Select(trainer => StableId.Of($"league/{league}/{trainer}")).ToArray();
            var root = Scenario(
                StableId.Of($"league/{league}"),
                new() { [AttributeIds.Name] = Json.Text($"league.{league}.name"), [AttributeIds.ScenarioLevel] = level },
                trainerIds
            );
            roots.Add(root);
            (level == 1 ? available : unavailable).Add(root);
            for (var order = 1; order <= trainers.Length; order++)
            {
                var name = trainers[order - 1];
                var deck = shelf.ThemeDeckOf(computerDecks[dealt++ % computerDecks.Length]);
                var attributes = new AttributeMap
                {
                    [AttributeIds.Name] = Json.Text(name),
                    [AttributeIds.ScenarioLevel] = order,
                    [AttributeIds.TrainerInfo] = new { name = Json.Text(name), image = ArtNames.DefaultTrainer },
                    [AttributeIds.OpponentDeck] = deck,
                };
                // A trainer opens when the one before it in its league is beaten; the first of a league opens with the league.
                var requirement = order > 1 ? Requirement(trainerIds[order - 2]) : "";
                var trainer = Scenario(trainerIds[order - 1], attributes, [], requirement);
                (level == 1 && order == 1 ? available : unavailable).Add(trainer);
            }
        }
        request.Reply(
            Payload.Protobuf(
                ProtobufWire.AllScenarios,
                new ProtoBuilder().Messages(2, available).Messages(3, unavailable).Messages(4, roots)
            )
        );
    }

    private static string Requirement(Guid scenario) =>
        ScenarioWire.RequirementMarker + ScenarioWire.RequirementSeparator + scenario.ToString();

    private static ProtoBuilder Scenario(Guid id, AttributeMap attributes, Guid[] children, string entryRequirements = "")
    {
        var scenario = new ProtoBuilder().Id(1, id).Attributes(2, attributes);
        foreach (var child in children)
            scenario.Id(3, child);
        return entryRequirements.Length > 0 ? scenario.Text(4, entryRequirements) : scenario;
    }
}
