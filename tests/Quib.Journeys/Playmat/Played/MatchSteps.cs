using Quib.LocalServer.Decks;

namespace Quib.Journeys.Playmat;

/// <summary>
/// The steps of a match against the server that several journeys share: entering a practice match, answering the opening, waiting
/// for the player's own turn, and finding the card of the board that shows an entity.
/// </summary>
public static class MatchSteps
{
    /// <summary>The options of the match's journeys, whose screenshots share one folder.</summary>
    public static readonly JourneyOptions MatchScreens = new() { ScreenFolder = "match" };

    /// <summary>The options of a match's journey in a window of another size, whose screenshots share a folder of that size.</summary>
    public static JourneyOptions MatchScreensAt(int width, int height) =>
        new JourneyOptions { ScreenFolder = $"match-{width}x{height}" }.Sized(width, height);

    /// <summary>The options of the journeys that watch the board frame by frame, whose pictures of frames share one folder.</summary>
    public static readonly JourneyOptions FrameScreens = new() { ScreenFolder = "frames" };

    /// <summary>
    /// Answers the questions of the opening as a player would, in the game's language, until the condition holds. A help that stands
    /// over the board, as the word on a special condition, is read and closed: the board plays nothing more behind it.
    /// </summary>
    public static void PlayUntil(this Player player, Func<bool> condition, float seconds = 90f)
    {
        var (goFirst, done) = (L.LT("match.choice.gofirst")!, L.LT("choice.next.done")!);
        for (var waited = 0f; !condition(); waited += StepSeconds)
        {
            if (waited > seconds)
                throw new JourneyFailure($"After {seconds} seconds of play the match had not come to the awaited point.");
            if (Selection.Get().CurrentChoice is GoFirstChoiceNode && player.CanClick(goFirst))
                player.Click(goFirst);
            else if (player.ReadTheReminder())
                continue;
            else if (player.CanClick(done))
                player.Click(done);
            else
                player.Wait(StepSeconds);
        }
    }

    private const float StepSeconds = 0.5f;

    /// <summary>A turn of the player's is under way and offers its actions.</summary>
    public static bool IsOwnTurn(PlaymatGameModel model) =>
        Selection.Get().CurrentOffer is SelectionWithTargetsAndActionsNode && model.activePlayerAccount == model.player1Account;

    /// <summary>Plays on until a turn of the player's offers its actions and no card of the board is on its way.</summary>
    public static void PlayUntilOwnTurn(this Player player, PlaymatGameModel model)
    {
        player.PlayUntil(() => IsOwnTurn(model), 120f);
        player.WaitUntil(TurnSteps.IsStill, 20f);
    }

    /// <summary>
    /// The card of the board that shows this entity. The copy that pops out over the board where the pointer rests is left aside:
    /// it goes as soon as a drag begins, so a drop aimed at it falls on whatever lay beneath.
    /// </summary>
    public static Target Card(EntityID entity) =>
        Target.With<SubscriptionProvider>(view =>
            view.SceneObject.Layer != JuxCardMozzer.PopOutLayer && view.Data?.TryGetOne<EntityComponent>()?.EntityID == entity
        );

    /// <summary>Asks the server for a practice match with the player's first deck, and waits for the board.</summary>
    public static void EnterPracticeMatch(this Player player)
    {
        var server = player.Stage.Server;
        var account = Guid.Parse(UserModel.User()!.Account!.AccountID.ToString());
        var deck = server.Change(() => server.Service<DeckShelf>().Of(account).First(deck => deck.Piles.ContainsKey(DeckWire.MainPile)));
        MessageCenterBehaviour
            .Find()
            .SendMessage(
                new RequestMap(
                    MatchWire.RequestQueueMatch,
                    (MatchWire.Keys.Deck, new Dictionary<string, object?> { ["deckID"] = deck.DeckID.ToString() }),
                    (MatchWire.Keys.QueueName, MatchWire.Queues.Practice),
                    (MatchWire.Keys.ClientOptions, new Dictionary<string, object?>())
                )
            );
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, 60f);
    }
}
