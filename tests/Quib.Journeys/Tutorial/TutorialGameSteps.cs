using jux.playmat;
using Quib.Content.Attributes;
using Quib.Journeys.Match;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;

namespace Quib.Journeys.Tutorial;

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

    /// <summary>
    /// A new player, in English or in Russian, is greeted into the tutorial and dealt the first guided game, whose opening choices they
    /// answer.
    /// </summary>
    public static void StartTheFirstGuidedGame(this Player player, bool inRussian = false)
    {
        player.MeetTheTutorial();
        player.StartAsNewPlayer(inRussian: inRussian);
        player.WaitForTheTutorialGame();
        player.AnswerTheOpeningChoices();
    }

    /// <summary>A tutorial game is dealt, its opening choices answered, and its board stands ready for the first turn.</summary>
    public static void EnterTheTutorialGame(this Player player)
    {
        player.WaitForTheTutorialGame();
        player.AnswerTheOpeningChoices();
        player.WaitForTheBoardToStand();
    }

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

    /// <summary>The name of the attack that the coach's arrow points at, the last one offered, as its button shows it.</summary>
    public static string LedAttack(this Player player) =>
        player.OfferedAttacks().LastOrDefault() ?? throw new JourneyFailure("The open offer has no attack.");

    /// <summary>The names of the attacks of the open offer, in its order, as their buttons show them in the player's language.</summary>
    public static IReadOnlyList<string> OfferedAttacks(this Player player)
    {
        var server = player.Stage.Server;
        var game = (Guid)MatchContext.CurrentGameID;
        var keys = server.Change(() =>
            server.Service<MatchList>().Find(game)!.Game.Pending is TurnOffer offer
                ? offer
                    .Actions.Where(action => action.Kind == ActionKind.Attack)
                    .Select(action => CardAttributes.TitleKey(action.Card.Card, action.Ability!))
                    .ToList()
                : []
        );
        return [.. keys.Select(key => L.LT(key)!)];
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
