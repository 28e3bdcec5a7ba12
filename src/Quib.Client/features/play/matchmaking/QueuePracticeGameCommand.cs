using jux.challenge;
using static jux.decks.DeckDefinitions;

namespace jux.play;

/// <summary>
/// Asks for a practice game against a computer trainer drawn at random, with one of the player's decks that a trainer challenge
/// allows, drawn at random too. With no such deck, or while a game found for the player is being entered, it does nothing.
/// </summary>
public sealed class QueuePracticeGameCommand(string queueId) : Command
{
    /// <summary>
    /// A practice game with the deck that the player chose, against the computer at the difficulty chosen, as the play screen's
    /// practice branch starts it; the game returns to the screen it was started from.
    /// </summary>
    public QueuePracticeGameCommand(string queueId, DeckRecord deck, MatchSetupTypes.Difficulty difficulty)
        : this(queueId) => (chosenDeck, chosenDifficulty) = (deck, difficulty);

    private readonly DeckRecord? chosenDeck;
    private readonly MatchSetupTypes.Difficulty? chosenDifficulty;

    public const string QueueIdA = MatchWire.Queues.PracticeQueueId;
    public const string QueueIdB = MatchWire.Queues.QuickPlayQueueId;
    public const string QueueIdC = "b1f96fec-166b-421b-986d-c6ccba24680d";
    public const string QueueIdD = "9d1a5341-9edf-46c3-960c-bd5eb6f02e96";

    private readonly string practiceOptionValue = GameOptionKeys.On;
    private readonly string practiceQueueName = MatchWire.Queues.Practice;

    public string QueueId => queueId;

    protected override IEnumerator execute()
    {
        // A game found for the player, such as a tournament's round that has just begun, is already on its way to its board: a set-up
        // of this game's own would take the found one's place there, and the server turns the request down in any case.
        if (Finder.TryFind<GameQueueManager>() is { EnteringAGame: true })
        {
            Log.Info("A practice game was asked for while a found game was being entered, and gives way to it.");
            yield break;
        }

        var dataManager = Finder.FindOrThrow<FHWDataManager>();
        if ((chosenDeck ?? getRandomDeck(dataManager)) is not { } deck)
            yield break;

        var trainer = setUpAgainstATrainer(dataManager);
        var playScreen = PlayScreenModel.Find();
        playScreen?.SelectedDeck = deck;
        var difficulty = difficultyFor(playScreen);
        returnAfterTheGame(dataManager);
        // The deck may be one that the player did not choose, drawn at random: the words say which it is.
        var waiting = StandardDialog.DefaultDialogNoButtons(
            L.LT(VersusTexts.PracticeWaitTitle),
            L.LT(VersusTexts.PracticeWaitBody, deck.ShownName())
        );
        var center = MessageCenterBehaviour.Find();
        center.AddListener<MatchQueueJoinFailed>(handleRefusal);
        center.AddListener<DeckNotValidForQueue>(handleRefusal);
        center.AddListener<MatchRequestError>(handleRefusal);
        center.SendMessage(new RequestQueueMatch(request(deck, difficulty, trainer)));

        // The dialog has no button: the match scene takes it away, and a refusal must too, or it would stay for good.
        while (!refused && waiting?.PopupData.View.StillExists() == true)
            yield return null;
        center.RemoveListener<MatchQueueJoinFailed>(handleRefusal);
        center.RemoveListener<DeckNotValidForQueue>(handleRefusal);
        center.RemoveListener<MatchRequestError>(handleRefusal);
        if (refused && waiting is not null)
            Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(waiting.PopupData);
    }

    /// <summary>The match to come is against a computer trainer drawn at random, in practice.</summary>
    private static TrainerOpponent setUpAgainstATrainer(FHWDataManager dataManager)
    {
        var trainer = PlaymatUtil.RandomAITrainer();
        dataManager.Add(
            new MatchSetupModel
            {
                Trainer = trainer,
                OpponentKind = MatchSetupTypes.Opponent.PvE,
                AiOpponent = true,
                TrainerChallenge = false,
                Practice = true,
            }
        );
        return trainer;
    }

    /// <summary>The difficulty chosen with the deck; playing again keeps the one that the player last chose for practice.</summary>
    private MatchSetupTypes.Difficulty difficultyFor(PlayScreenModel? playScreen) =>
        chosenDifficulty
        ?? (playScreen?.Difficulty is { } chosen and not MatchSetupTypes.Difficulty.NONE ? chosen : MatchSetupTypes.Difficulty.Beginner);

    /// <summary>The game ends on the screen it was started from, or on the landing page when the deck was drawn at random.</summary>
    private void returnAfterTheGame(FHWDataManager dataManager) =>
        dataManager
            .Get<SceneTransitionRegistry>(SceneTransitionRegistry.Name)
            ?.UpdateOrAddTransition(
                SceneTransitionRegistry.DefaultKey,
                chosenDeck is null ? SceneNames.LandingPage : SceneLoader.ActiveScene,
                NUX.NONE
            );

    /// <summary>The request for the practice queue, which names the trainer to the server.</summary>
    private QueuedGameRequest request(DeckRecord deck, MatchSetupTypes.Difficulty difficulty, TrainerOpponent trainer)
    {
        var clientOptions = new Dictionary<string, string>
        {
            [GameOptionKeys.Practice] = practiceOptionValue,
            [GameOptionKeys.TrainerName] = trainer.MatchRequestName ?? "",
            [GameOptionKeys.QueueID] = queueId,
        };
        return new QueuedGameRequest(
            practiceQueueName,
            difficulty,
            deck,
            GameType.PracticeGame,
            DeckType.TrainerChallengeDeck,
            clientOptions
        );
    }

    private bool refused;

    private void handleRefusal() => refused = true;

    /// <summary>One of the player's decks that a trainer challenge allows, each as likely as the next; none when there is none.</summary>
    public static DeckRecord? getRandomDeck(FHWDataManager dataManager)
    {
        var decks = dataManager.Get<DeckModel>(ModelConstants.DECKS)?.AllDecks.Values ?? Enumerable.Empty<DeckRecord>();
        var allowed = decks.Where(deck => DeckValidityUtil.ValidFor(DeckType.TrainerChallengeDeck, deck)).ToList();
        return allowed.Count == 0 ? null : allowed[RandomSource.Shared.Range(0, allowed.Count)];
    }
}
