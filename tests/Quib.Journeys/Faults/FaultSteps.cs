using Quib.LocalServer.Accounts;
using Quib.LocalServer.Matches;

namespace Quib.Journeys.Faults;

/// <summary>What a player meets after a fault, and what must work then.</summary>
public static class FaultSteps
{
    public const string PlayerName = "Fennick";

    // The titles of the notices that tell a player the connection is gone, or that signing in did not work out.
    private static readonly string[] NoticeKeys =
    [
        LoginTexts.NetworkTitle,
        LoginTexts.LostTitle,
        LoginTexts.TimeoutTitle,
        LoginTexts.OfflineTitle,
        "signin.problem.title",
    ];

    /// <summary>The connection notice that is shown, if one is.</summary>
    public static string? ShownNotice(this Player player) =>
        NoticeKeys.Select(key => L.LT(key)!).FirstOrDefault(title => player.Sees(title));

    /// <summary>Answers the notice that says the text, and sees that nothing pops up after it.</summary>
    public static void AcknowledgeOnly(this Player player, string text)
    {
        player.WaitUntilShown(text);
        player.Wait(0.5f);
        player.Screenshot("notice");
        player.Click("OK");
        player.Wait(2f);
        Assert.Null(Finder.FindOrThrow<PopupManagerBehaviour>().CurrentPopup);
    }

    /// <summary>
    /// The connection ends at the next request that the game sends, which it then sends: the loss is told, and acknowledged.
    /// </summary>
    public static void LoseTheConnection(this Player player)
    {
        player.Stage.Server.Faults.CutAt(CollectionWire.GetWallet);
        MessageCenterBehaviour.Find().SendSimpleMessage(CollectionWire.GetWallet);
        player.AcknowledgeOnly("Connection lost");
    }

    /// <summary>Confirms the notices of running events that greet a first sign-in on a server that runs them.</summary>
    public static void ConfirmTheEventNotices(this Player player)
    {
        player.Wait(1f);
        while (player.Sees("EventNotice"))
        {
            player.Click(Target.Inside("EventNotice", "Confirm"));
            player.Wait(1f);
        }
    }

    /// <summary>
    /// Waits for a notice of the lost connection, acknowledges it, and signs in again. A game that is still running on the server is
    /// rejoined in place of the landing page.
    /// </summary>
    public static void RecoverFromTheCut(this Player player, FaultCase fault)
    {
        player.WaitUntil(() => player.ShownNotice() is not null, seconds: 60f, what: "a notice of the lost connection");
        player.Wait(0.5f);
        player.Screenshot("notice");
        player.Click("OK");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login, seconds: 30f);

        var server = player.Stage.Server;
        var account = server.Change(() => server.Service<AccountBook>().Named(PlayerName));
        var running = account is { } id ? server.Change(() => server.Service<MatchList>().Of(id)?.Table.GameId) : null;
        if (running is { } game)
        {
            player.SubmitCredentials(PlayerName);
            player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 60f, what: "the running game rejoined");
            player.WaitUntil(() => PlaymatProvider.Find().model?.gameID is { } shown && shown == new GameID(game), seconds: 60f);
            player.WaitUntil(() => Selection.Get().CurrentChoice is not null, seconds: 60f);
            player.Wait(1f);
            player.Screenshot("rejoined");
        }
        else if (fault.Activity == Activity.DeckSave)
        {
            // An edit that the cut left unsaved opens again in the builder, in place of the landing page.
            player.SubmitCredentials(PlayerName);
            player.WaitUntil(() => SceneLoader.ActiveScene is SceneNames.LandingPage or SceneNames.DeckBuilder, seconds: 60f);
            if (SceneLoader.ActiveScene == SceneNames.LandingPage)
                player.PassAgreement();
            else
                player.WaitUntil(() => World.FindComponents<QuibDeckBuilderDeckDataSource>().Any());
            player.Wait(1f);
            player.Screenshot("signed-in");
        }
        else
        {
            player.SignIn(PlayerName);
            player.Wait(0.5f);
            player.Screenshot("signed-in");
        }
    }
}
