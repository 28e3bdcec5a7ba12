using jux.decks;
using jux.play;

namespace jux.app;

/// <summary>
/// Starts a play test: with a set-up text it goes through sign-in, without one it opens the play screen at once with no sign-in.
/// </summary>
public sealed class SimpleBootStrapCommand(string method) : Command
{
    protected override IEnumerator execute()
    {
        if (method != "")
        {
            yield return new ChangeSceneCommand(SceneNames.Login);
            yield break;
        }

        simpleBootStrap();
    }

    private static void simpleBootStrap()
    {
        Finder.FindOrThrow<FHWDataManager>().Add(new PlayScreenModel());
        new ChangeSceneCommand(SceneNames.VSPlayScreen).Execute();
    }
}

/// <summary>After sign-in, opens the play screen set for a practice game against a beginner with the player's first deck.</summary>
public sealed class PlayTestBootStrapCommand : Command
{
    private PlayScreenModel? playScreen;
    private DeckModel? decks;

    protected override IEnumerator execute()
    {
        (playScreen, decks) = BootSetupModels.Find();
        setPlayTesting();
        setDifficulty();
        setDecks();
        yield return new ChangeSceneCommand(SceneNames.VSPlayScreen);
    }

    private void setPlayTesting() => model.OpponentType = MatchSetupTypes.Opponent.PvE;

    private void setDifficulty() => model.Difficulty = MatchSetupTypes.Difficulty.Beginner;

    private void setDecks() => model.SelectedDeck = decks?.AllDecks.Values.FirstOrDefault();

    private PlayScreenModel model =>
        playScreen ?? throw new InvalidOperationException("A play test needs the play screen's model, and there is none.");
}

/// <summary>After sign-in, queues at once for a versus game with the deck whose id a developer stored by hand.</summary>
public sealed class QuickMatchBootStrapCommand : Command
{
    /// <summary>The engine preference that holds the deck's id; nothing in the client writes it.</summary>
    public const string DeckKey = "BootQuickMatchDeck";

    public const string QueueName = MatchWire.Queues.VersusPrefix + "Modified";

    protected override IEnumerator execute()
    {
        var stored = FHWPlayerPrefs.GetString(DeckKey, "");
        if (stored == "")
            yield break;

        var (_, decks) = BootSetupModels.Find();
        if (decks?.Find(new DeckID(stored)) is not { } deck)
            yield break;

        var clientOptions = new Dictionary<string, string> { [GameOptionKeys.QueueID] = QueueName };
        Finder
            .FindOrThrow<FHWDataManager>()
            .Add(new MatchSetupModel { OpponentKind = MatchSetupTypes.Opponent.NONE, HumanOpponent = true });
        MessageCenterBehaviour.Find().SendMessage(new RequestQueueMatch(deck, QueueName, clientOptions));
    }
}

/// <summary>Opens the trainer challenge on the first trainer of the gold league, against a beginner.</summary>
public sealed class TrainerChallengeBootStrapCommand : Command
{
    private PlayScreenModel? playScreen;

    protected override IEnumerator execute()
    {
        (playScreen, _) = BootSetupModels.Find();
        setLeague();
        setDifficulty();
        selectTrainer();
        yield return new ChangeSceneCommand(SceneNames.TrainerChallenge);
    }

    private void setLeague()
    {
        model.SelectedLeague = LeagueTypes.League.Gold;
        model.SelectedLeagueScenario = model.LeagueScenarios[LeagueTypes.League.Gold];
    }

    private void setDifficulty() => model.Difficulty = MatchSetupTypes.Difficulty.Beginner;

    private void selectTrainer() => model.SelectedOpponentScenario = model.TrainerAt(model.SelectedLeagueScenario!, 0);

    private PlayScreenModel model =>
        playScreen ?? throw new InvalidOperationException("A trainer challenge set-up needs the play screen's model, and there is none.");
}

internal static class BootSetupModels
{
    /// <summary>The play screen's model and the deck model, each only when it is of its own type.</summary>
    public static (PlayScreenModel? PlayScreen, DeckModel? Decks) Find()
    {
        var models = Finder.FindOrThrow<FHWDataManager>();
        return (models.Get(ModelConstants.SCENARIOS) as PlayScreenModel, models.Get(ModelConstants.DECKS) as DeckModel);
    }
}
