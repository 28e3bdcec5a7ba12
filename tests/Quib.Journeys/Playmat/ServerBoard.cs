using jux.playmat;
using Quib.LocalServer.Matches;
using ServerJson = Quib.LocalServer.Wire.Json;
using ServerMessage = Quib.LocalServer.Wire.Message;

namespace Quib.Journeys.Playmat;

/// <summary>
/// Holds the board of a played match against the server's game: both of the client's mirrors have every entity under the parent the
/// server has it under, shown exactly when the server shows it, and no card is still on its way.
/// </summary>
public static class ServerBoard
{
    private const float SettleSeconds = 30f;

    /// <summary>Waits for the board to settle, then fails the journey at the first entity where a mirror and the server differ.</summary>
    public static void AssertMirrorsEqualTheServer(this Player player, string when)
    {
        var provider = PlaymatProvider.Find();
        var model = provider.model!;
        var sequences = provider.GetComponent<Sequences>()!;
        player.WaitUntil(
            () => sequences.Idle && !model.MessageAvailable(GameMessageQueues.MessageQueueTypes.Queued) && TurnSteps.IsStill(),
            SettleSeconds
        );

        var server = player.Stage.Server;
        var gameId = (Guid)MatchContext.CurrentGameID;
        var sent = server.Change(() =>
        {
            var match = server.Service<MatchList>().Find(gameId) ?? throw new JourneyFailure($"The server has no game {gameId}.");
            var view = new PlayerView(match.Game, match.SeatOf((Guid)model.player1Account!) ?? 0, match.Table);
            try
            {
                return ServerJson.ToText(new ServerMessage("SerializedGameState", view.State(new Dictionary<string, string>())));
            }
            finally
            {
                view.Detach();
            }
        });
        var state = (SerializedGameState)JSON.Deserialize(sent)!;

        var expected = new List<string>();
        Describe(state.Entities, expected);
        var mirror = new List<string>();
        Describe(model.matchEntities!.All[state.Entities.EntityID], mirror);
        var differ = expected.Zip(mirror).FirstOrDefault(pair => pair.First != pair.Second);
        if (differ != default || expected.Count != mirror.Count)
            throw new JourneyFailure($"{when}, the server has\n{differ.First}\nand the client's entities\n{differ.Second}");

        // The older mirror appends a moved card to its new parent, so only its parents are held against the server's.
        var parents = Parents(state.Entities);
        var nodeParents = Parents(model.nodeRegistry.nodes[(Guid)state.Entities.EntityID]);
        if (parents.Except(nodeParents).FirstOrDefault() is { } missing)
            throw new JourneyFailure($"{when}, the server has {missing}, which the client's nodes do not.");
        if (nodeParents.Except(parents).FirstOrDefault() is { } extra)
            throw new JourneyFailure($"{when}, the client's nodes have {extra}, which the server does not.");
        if (
            model.matchEntities.All.Values.FirstOrDefault(card => card.Composition?.TryGetOne<InMotionData>() is { Moving: true }) is
            { } moving
        )
            throw new JourneyFailure($"{when}, {moving} is still on its way.");
    }

    private static SortedSet<string> Parents(SerializedEntity entity) =>
        [$"{entity.EntityID} < {entity.ParentID}", .. (entity.Children ?? []).SelectMany(Parents)];

    private static SortedSet<string> Parents(EntityNode node) =>
        [
            $"{new EntityID(node.GetGuid())} < {(node.GetParent() is { } parent ? new EntityID(parent.GetGuid()) : null)}",
            .. node.Children.SelectMany(Parents),
        ];

    private static void Describe(SerializedEntity entity, List<string> lines) =>
        Describe(entity.EntityID, entity.Introduced, entity.Children ?? [], child => (child.EntityID, child.Introduced), lines, Describe);

    private static void Describe(EntityComponent entity, List<string> lines) =>
        Describe(entity.EntityID, entity.Introduced, entity.Children, child => (child.EntityID, child.Introduced), lines, Describe);

    /// <summary>
    /// One line for the entity: its shown children in order, then how many hidden ones it holds; then a line for each shown child.
    /// Hidden cards are only counted: after a shuffle nobody may know their order.
    /// </summary>
    private static void Describe<T>(
        EntityID id,
        bool shown,
        IEnumerable<T> children,
        Func<T, (EntityID Id, bool Shown)> read,
        List<string> lines,
        Action<T, List<string>> deeper
    )
    {
        var all = children.ToList();
        var visible = all.Where(child => read(child).Shown).ToList();
        lines.Add(
            $"{id} {(shown ? "shown" : "hidden")}: [{string.Join(", ", visible.Select(child => read(child).Id))}] and {all.Count - visible.Count} hidden"
        );
        foreach (var child in visible)
            deeper(child, lines);
    }
}
