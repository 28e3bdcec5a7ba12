using Quib.LocalServer.Accounts;

namespace Quib.LocalServer.Tutorial;

/// <summary>Decides where in the tutorial a player stands.</summary>
internal static class TutorialHandlers
{
    /// <summary>A new player starts past the tutorial games, with the one-time tutorial dialogs on.</summary>
    [OnNewAccount]
    private static void Endow(Server server, Guid account)
    {
        var book = server.Service<AccountBook>();
        book.SetSetting(account, TutorialWire.FunnelSetting, TutorialWire.OutOfFunnel);
        book.SetSetting(account, TutorialWire.PresentationsSetting, TutorialWire.On);
    }

    [Handles(TutorialWire.GetTutorialMatchStatus)]
    private static void Status(Request request) => request.Reply("HasAvailableTutorialMatches", new { hasAvailableMatches = false });
}
