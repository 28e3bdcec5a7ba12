using jux.playmat;
using Quib.Client.Tests.playmat;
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

        var expected = BoardLines.Of(state.Entities);
        var mirror = BoardLines.Of(model.matchEntities!.All[state.Entities.EntityID]);
        var differ = expected.Zip(mirror).FirstOrDefault(pair => pair.First != pair.Second);
        if (differ != default || expected.Count != mirror.Count)
            throw new JourneyFailure($"{when}, the server has\n{differ.First}\nand the client's entities\n{differ.Second}");

        // Each creature in play shows the hit points that the server counts. Elsewhere the server forgets damage, and no card shows it.
        var entitiesShown = model.matchEntities.All;
        foreach (var (id, hitPoints) in HitPointsShown(state.Entities))
        {
            var entity = entitiesShown.TryGetValue(id, out var found) ? found : null;
            if (entity is not null && !EntityUtil.IsActiveArea(entity.Parent) && !EntityUtil.IsBench(entity.Parent))
                continue;
            var mirrored = entity?.GetAttribute(GameAttributes.HitPoints).Value;
            if (mirrored == hitPoints)
                continue;
            var shown = entity is null ? "do not have it" : $"have {PrintedCards.Name(entity)} {PrintedCards.Place(entity)} at {mirrored}";
            throw new JourneyFailure($"{when}, the server has {id} at {hitPoints} hit points, and the client's entities {shown}.");
        }

        // The older mirror appends a moved card to its new parent, so only its parents are held against the server's.
        var parents = BoardLines.Parents(state.Entities);
        var nodeParents = BoardLines.Parents(model.nodeRegistry.nodes[(Guid)state.Entities.EntityID]);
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

    /// <summary>The hit points left of every shown entity that has them, as the server's state tells them.</summary>
    private static IEnumerable<(EntityID Id, int? HitPoints)> HitPointsShown(SerializedEntity entity)
    {
        if (entity.Introduced && entity.Attributes?.GetAttribute(GameAttributes.HitPoints) is { Value: { } hitPoints })
            yield return (entity.EntityID, hitPoints);
        foreach (var child in entity.Children ?? [])
        foreach (var shown in HitPointsShown(child))
            yield return shown;
    }
}
