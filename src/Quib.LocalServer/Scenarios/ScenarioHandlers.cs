using Quib.LocalServer.Collection;
using Quib.LocalServer.Decks;

namespace Quib.LocalServer.Scenarios;

/// <summary>
/// Sends the trainer challenge: three leagues, each with its computer trainers in order. The first league and its first trainer
/// are open; every other trainer opens when the one before is beaten, and a league when every trainer of the league before is.
/// </summary>
internal static class ScenarioHandlers
{
    private static readonly (string League, string[] Trainers)[] Leagues =
    [
        ("gold", ["ai.name.alder", "ai.name.briony", "ai.name.corvin"]),
        ("platinum", ["ai.name.dunlin", "ai.name.elowen", "ai.name.fenwick"]),
        ("city", ["ai.name.gorse", "ai.name.hazel", "ai.name.isolde"]),
    ];

    /// <summary>A trainer's own picture, by the last part of its name's key; the default trainer's for one without.</summary>
    private const string BioPrefix = "ai.bio.";

    private static string PictureOf(string nameKey)
    {
        var trainer = nameKey[(nameKey.LastIndexOf('.') + 1)..];
        return ArtNames.ComputerTrainers.Contains(trainer) ? ArtNames.TrainerPicture(trainer) : ArtNames.DefaultTrainer;
    }

    internal static Guid LeagueId(int level) => StableId.Of($"league/{Leagues[level - 1].League}");

    internal static Guid[] TrainerIds(int level) =>
        [.. Leagues[level - 1].Trainers.Select(trainer => StableId.Of($"league/{Leagues[level - 1].League}/{trainer}"))];

    public static bool IsTrainer(Guid scenario) => PlaceOf(scenario) is not null;

    /// <summary>
    /// A trainer's league (from 1), their place in it (from 1) and the number of trainers of that league; none for another id.
    /// </summary>
    internal static (int Level, int Order, int Trainers)? PlaceOf(Guid scenario)
    {
        for (var level = 1; level <= Leagues.Length; level++)
        {
            var index = Array.IndexOf(TrainerIds(level), scenario);
            if (index >= 0)
                return (level, index + 1, Leagues[level - 1].Trainers.Length);
        }
        return null;
    }

    /// <summary>
    /// The theme deck that a trainer of the challenge plays: the computer's decks dealt in turn down the leagues, so that the listing
    /// and the game agree. None for an id that is no trainer of the challenge.
    /// </summary>
    internal static ThemeDeck? DeckOf(Catalog catalog, Guid scenario)
    {
        if (PlaceOf(scenario) is not var (level, order, _))
            return null;
        var computerDecks = catalog.ThemeDecks.Where(deck => deck.ComputerPlays).ToArray();
        var dealt = Leagues.Take(level - 1).Sum(league => league.Trainers.Length) + order - 1;
        return computerDecks.Length == 0 ? null : computerDecks[dealt % computerDecks.Length];
    }

    /// <summary>
    /// Records a beaten trainer of the challenge and the league it completes, if any. Returns the scenarios completed now for the
    /// first time, the trainer first; none for an id that is no trainer of the challenge.
    /// </summary>
    public static IReadOnlyList<Guid> Beaten(Server server, Guid account, Guid trainer)
    {
        for (var level = 1; level <= Leagues.Length; level++)
        {
            var trainers = TrainerIds(level);
            if (!trainers.Contains(trainer))
                continue;
            var records = server.Service<ScenarioRecords>();
            var completed = new List<Guid>();
            if (records.Complete(account, trainer))
                completed.Add(trainer);
            var done = records.CompletedBy(account);
            if (trainers.All(done.Contains) && records.Complete(account, LeagueId(level)))
                completed.Add(LeagueId(level));
            return completed;
        }
        return [];
    }

    /// <summary>
    /// A new account starts with as many trainers beaten as the server's option says, and the leagues that they complete.
    /// </summary>
    [OnNewAccount]
    private static void Endow(Server server, Guid account)
    {
        var trainers = Enumerable.Range(1, Leagues.Length).SelectMany(TrainerIds).Take(server.Options.TrainersBeatenAtStart);
        foreach (var trainer in trainers)
            Beaten(server, account, trainer);
    }

    [Handles(ScenarioWire.GetAllScenarios, FailsWith = nameof(ScenariosFailed))]
    private static void All(Request request)
    {
        var shelf = request.Server.Service<DeckShelf>();
        var done = request.Server.Service<ScenarioRecords>().CompletedBy(request.AccountId);
        var (available, unavailable, roots, completed) = (
            new List<ProtoBuilder>(),
            new List<ProtoBuilder>(),
            new List<ProtoBuilder>(),
            new List<ProtoBuilder>()
        );
        for (var level = 1; level <= Leagues.Length; level++)
        {
            var (league, trainers) = Leagues[level - 1];
            var trainerIds = TrainerIds(level);
            var leagueOpen = level == 1 || done.Contains(LeagueId(level - 1));
            var root = Scenario(
                LeagueId(level),
                new() { [AttributeIds.Name] = Json.Text($"league.{league}.name"), [AttributeIds.ScenarioLevel] = level },
                trainerIds
            );
            roots.Add(root);
            (leagueOpen ? available : unavailable).Add(root);
            if (done.Contains(LeagueId(level)))
                completed.Add(Scenario(LeagueId(level), [], []));
            for (var order = 1; order <= trainers.Length; order++)
            {
                var name = trainers[order - 1];
                var deck = shelf.ThemeDeckOf(DeckOf(request.Catalog, trainerIds[order - 1])!);
                var attributes = new AttributeMap
                {
                    [AttributeIds.Name] = Json.Text(name),
                    [AttributeIds.ScenarioLevel] = order,
                    [AttributeIds.TrainerInfo] = new
                    {
                        name = Json.Text(name),
                        bio = Json.Text(name.Replace(OpponentNames.KeyPrefix, BioPrefix, StringComparison.Ordinal)),
                        image = PictureOf(name),
                    },
                    [AttributeIds.OpponentDeck] = deck,
                    // What beating the trainer pays on the track, and the prize at the track's end for completing the league.
                    [AttributeIds.ScenarioRewards] = new Dictionary<string, Reward[]>
                    {
                        [ScenarioWire.RewardTrackKey] = ChallengeRewards.TrackOf(request.Server, level, order, trainers.Length),
                        [ScenarioWire.LargePrizeKey] = ChallengeRewards.LargePrizeOf(request.Server, level),
                    },
                };
                // A trainer opens when the one before it in its league is beaten; the first of a league when the league before is
                // completed, and the very first at once.
                var before =
                    order > 1 ? trainerIds[order - 2]
                    : level > 1 ? LeagueId(level - 1)
                    : (Guid?)null;
                var trainer = Scenario(trainerIds[order - 1], attributes, [], before is { } required ? Requirement(required) : "");
                var open = before is not { } needed || done.Contains(needed);
                (open ? available : unavailable).Add(trainer);
                if (done.Contains(trainerIds[order - 1]))
                    completed.Add(Scenario(trainerIds[order - 1], [], []));
            }
        }
        request.Reply(
            Payload.Protobuf(
                ProtobufWire.AllScenarios,
                new ProtoBuilder().Messages(1, completed).Messages(2, available).Messages(3, unavailable).Messages(4, roots)
            )
        );
        // The challenge offers the player's first theme deck until they have played one.
        if (shelf.Of(request.AccountId).FirstOrDefault(owned => owned.IsThemeDeck) is { } first)
            request.Reply(ScenarioWire.DefaultTrainerChallengeDeckMessage, new { defaultDeckName = first.DeckName });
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

    /// <summary>The list failed as a whole, so the refusal names no scenario.</summary>
    private static Refusal ScenariosFailed(Request _) => new("ScenarioServerError", new { scenarioID = Guid.Empty });
}
