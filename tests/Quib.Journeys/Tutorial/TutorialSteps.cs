using jux.playmat;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;

namespace Quib.Journeys.Tutorial;

/// <summary>The way into the tutorial, as a new player meets it.</summary>
public static class TutorialSteps
{
    /// <summary>The first win over a trainer is marked with a small dialog once the player is back; the player closes it.</summary>
    public static void CloseTheFirstWinDialog(this Player player)
    {
        player.WaitUntil(() => World.FindComponent<NUXSmallDialog>() is not null, seconds: 20f);
        player.Click("CloseTutorial");
        player.WaitUntil(() => World.FindComponent<NUXSmallDialog>() is null);
    }

    /// <summary>Starts a server that greets new players into the tutorial; call it before the game starts.</summary>
    public static void MeetTheTutorial(this Player player) => player.Stage.StartServer(options => options with { SkipTutorial = false });

    /// <summary>Signs in with a new name, accepts the agreement and waits for the tutorial scene's first line.</summary>
    public static void StartAsNewPlayer(this Player player, string name = "Wren")
    {
        player.SubmitCredentials(name);
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.EULAPage, seconds: 30f);
        player.WaitForText("Welcome to Quib");
        player.Scroll("Text/View", notches: -100f);
        player.Click("I agree");
        player.WaitForTheTutorialScene();
    }

    public static void WaitForTheTutorialScene(this Player player) =>
        player.WaitUntil(
            () => SceneLoader.ActiveScene == SceneNames.Tutorial && World.FindComponent<NUXFullScreenView>() is { model: not null },
            seconds: 40f
        );

    /// <summary>Waits until the line that the scene types, one of those named, is whole.</summary>
    public static void WaitForTheLine(this Player player, params string[] keys)
    {
        var lines = keys.Select(key => L.LT(key)!).ToList();
        player.WaitUntil(
            () => World.FindComponents<FTPAnimatedText>().Any(label => lines.Contains(label.Text ?? "") && !label.IsAnimating),
            seconds: 30f
        );
    }
}

/// <summary>The steps of a tutorial game, as its notes ask for them.</summary>
public static class TutorialGameSteps
{
    public const string Texts = "tutorial.match.";

    public static string Note(string name) => L.LT(Texts + name)!;

    /// <summary>The first scenario has been said, and the first tutorial game's board stands.</summary>
    public static void WaitForTheTutorialGame(this Player player)
    {
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 60f);
        player.WaitUntil(() => PlaymatProvider.Find().model?.matchEntities is not null, seconds: 30f);
    }

    /// <summary>Drags the first glowing starter onto the active spot and finishes the set-up, leaving the bench empty.</summary>
    public static void PickTheStarter(this Player player)
    {
        player.PlayUntil(() => Selection.Get().CurrentChoice is IEntityListSelection, 90f);
        var starter = ((IEntityListSelection)Selection.Get().CurrentChoice!).AvailableSelections[0];
        player.Wait(1f);
        player.Drag(Playmat.MatchSteps.Card(starter), PlaymatProvider.Find().activeTransform.SceneObject);
        var entities = PlaymatProvider.Find().model!.matchEntities!;
        player.WaitUntil(() => EntityUtil.IsActiveArea(entities[starter].Parent), 20f);
        var hand = entities.Player1Zones.Hand!;
        player.WaitUntil(() => SetUpBenchOffered() || !hand.Children.Any(EntityUtil.IsBasicVexling), 20f);
        if (!SetUpBenchOffered())
            return;
        player.WaitUntil(() => World.FindComponents<CurveMotion>().Count == 0, 20f);
        var setUp = Selection.Get().CurrentChoice;
        player.Click("NextButton");
        player.WaitUntil(() => Selection.Get().CurrentChoice != setUp, 30f);
    }

    private static bool SetUpBenchOffered() => Selection.Get().CurrentChoice?.Kind == SelectionWire.Kinds.InitialBench;

    /// <summary>The player's side loses the game: the tutorial offers no concession, so the server ends it as a loss.</summary>
    public static void PlayerConcedes(this Player player)
    {
        var server = player.Stage.Server;
        var game = (Guid)MatchContext.CurrentGameID;
        server.Change(() => server.Service<MatchList>().Find(game)!.Game.Concede(0));
    }

    /// <summary>Waits for the note that waits for a press, and presses beside the board, where nothing else takes the press.</summary>
    public static void ReadOn(this Player player, string note)
    {
        player.WaitUntilShown(Note(note), seconds: 60f);
        player.Wait(0.5f);
        player.ClickAt(new Vector2(Space.Huge, Screen.Height / 2f));
        player.Wait(0.3f);
    }

    /// <summary>Answers what an attack's effects ask with the first button, or Done, until the condition holds.</summary>
    public static void AnswerUntil(this Player player, Func<bool> condition, float seconds = 90f)
    {
        for (var waited = 0f; !condition(); waited += 0.5f)
        {
            if (waited > seconds)
                throw new JourneyFailure($"After {seconds} seconds the game had not come to the awaited point.");
            // A button that is still there half a second later is one that waits for an answer, not one on its way out.
            player.Wait(0.5f);
            if (condition())
                return;
            if (player.CanClick("Yes"))
                player.Click("Yes");
            else if (player.CanClick("Done"))
                player.Click("Done");
        }
    }

    /// <summary>The name of the attack that the coach's arrow points at: the last one offered.</summary>
    public static string LedAttack(this Player player)
    {
        var server = player.Stage.Server;
        var game = (Guid)MatchContext.CurrentGameID;
        return server.Change(() =>
                server.Service<MatchList>().Find(game)!.Game.Pending is TurnOffer offer
                    ? offer.Actions.LastOrDefault(action => action.Kind == ActionKind.Attack)?.Ability?.Name
                    : null
            ) ?? throw new JourneyFailure("The open offer has no attack.");
    }

    /// <summary>The card of the player's turn that the server's coach leads to: the card to play in the offer that is open.</summary>
    public static EntityID LedCard(this Player player, ActionKind kind)
    {
        var server = player.Stage.Server;
        var game = (Guid)MatchContext.CurrentGameID;
        var card = server.Change(() =>
            server.Service<MatchList>().Find(game)!.Game.Pending is TurnOffer offer
                ? offer.Actions.FirstOrDefault(action => action.Kind == kind)?.Card.Id
                : null
        );
        return new EntityID(card ?? throw new JourneyFailure($"The open offer has no {kind}."));
    }
}
