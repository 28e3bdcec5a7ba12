using Quib.LocalServer.Accounts;

namespace Quib.LocalServer.Tutorial;

/// <summary>Decides where in the tutorial a player stands.</summary>
internal static class TutorialHandlers
{
    [OnNewAccount]
    private static void Endow(Server server, Guid account) =>
        server.Service<AccountBook>().SetSetting(account, TutorialWire.FunnelSetting, TutorialWire.OutOfFunnel);

    [Handles(TutorialWire.GetTutorialMatchStatus)]
    private static void Status(Request request) => request.Reply("HasAvailableTutorialMatches", new { hasAvailableMatches = false });
}
