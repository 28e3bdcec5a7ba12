using Quib.LocalServer.Accounts;

namespace Quib.LocalServer.Tutorial;

/// <summary>Decides where in the tutorial a player stands.</summary>
internal static class TutorialHandlers
{
    /// <summary>
    /// A new player is greeted into the tutorial at their first sign-in, unless the server starts accounts past it: then they are
    /// ready to play, with the one-time tutorial dialogs on and the first visits of the deck builder and versus behind them.
    /// </summary>
    [OnNewAccount]
    private static void Endow(Server server, Guid account)
    {
        if (!server.Options.SkipTutorial)
            return;
        var book = server.Service<AccountBook>();
        book.SetSetting(account, TutorialWire.FunnelSetting, TutorialWire.OutOfFunnel);
        book.SetSetting(account, TutorialWire.PresentationsSetting, TutorialWire.On);
        if (server.Options.ShowFirstVisits)
            return;
        book.SetAttribute(
            account,
            AttributeIds.VisitedScenes,
            new[]
            {
                nameof(TutorialWire.VisitedScenes.Deckbuilder),
                nameof(TutorialWire.VisitedScenes.Versus),
                nameof(TutorialWire.VisitedScenes.VersusUpdate),
            }
        );
        book.SetSetting(account, TutorialWire.VersusIntroSetting, TutorialWire.On);
    }

    private static readonly Dictionary<int, string> visitedSceneNames = typeof(TutorialWire.VisitedScenes)
        .GetFields()
        .ToDictionary(field => (int)field.GetValue(null)!, field => field.Name);

    /// <summary>
    /// Adds a place to the account's visited ones, once, and tells the client. A number that names no place is a fault of the client.
    /// </summary>
    [Handles(RequestWire.UserHasVisitedScene)]
    private static void Visited(Request request)
    {
        var scene = request.Get<int>(RequestWire.Keys.Scene);
        if (!visitedSceneNames.TryGetValue(scene, out var name))
        {
            request.Server.Log.Problem($"No place has the number {scene}.");
            return;
        }

        var book = request.Server.Service<AccountBook>();
        var visited = book.Attribute<string[]>(request.AccountId, AttributeIds.VisitedScenes) ?? [];
        if (visited.Contains(name))
            return;

        string[] now = [.. visited, name];
        book.SetAttribute(request.AccountId, AttributeIds.VisitedScenes, now);
        book.Publish(request.AccountId, AttributeIds.VisitedScenes, now);
    }

    /// <summary>
    /// The tutorial games are the first matches of the training run: they remain until the player has beaten their trainers.
    /// </summary>
    [Handles(TutorialWire.GetTutorialMatchStatus)]
    private static void Status(Request request) =>
        request.Reply(
            "HasAvailableTutorialMatches",
            new
            {
                hasAvailableMatches = request.Server.Service<Training.TrainingRecords>().Of(request.AccountId).Won
                    < TutorialWire.TutorialGames,
            }
        );
}
