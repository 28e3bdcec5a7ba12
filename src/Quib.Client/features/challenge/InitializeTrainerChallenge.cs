using jux.tutorial;
using static jux.decks.DeckDefinitions;
using static jux.play.LeagueTypes;
using Visited = jux.tutorial.VisitedScenesDataProvider.VisitedScene;

namespace jux.challenge;

/// <summary>
/// Sets the trainer challenge's wizard up as the screen opens: back from a challenge match it returns to the trainers; otherwise it
/// opens the highest league the player has reached; on the very first visit it chooses the starter deck and the first trainer of the
/// first league and opens on the trainers. The guide says a word on the first visit and on the first return from a lost challenge
/// game, each once for the account.
/// </summary>
public sealed class InitializeTrainerChallenge : Behaviour
{
    /// <summary>The name key of the ready-made deck that every account starts with, which a first visit takes into the challenge.</summary>
    public const string StarterDeckNameKey = "product.greencathedral.name";

    [Authored]
    public PlayScreenTrainerListDataSource trainerDataSource = null!;

    [Authored]
    public PlayScreenOptionController controller = null!;

    [Authored]
    public PlayScreenOption trainersOption = null!;

    [Authored]
    public PlayScreenSetLeague[] leagueSelect = [];

    /// <summary>Makes the guide's callouts; absent, none shows.</summary>
    [Authored(Optional = true)]
    public TriggeredInstantiator? nuxTutorialFlowInstaniator;

    /// <summary>What the guide's callouts stand over; it steps aside while one speaks.</summary>
    [Authored(Optional = true)]
    public SceneObject? hostQuote;

    /// <summary>The choice of a practice game; while it is chosen, the first visit's word is about practice, not the leagues.</summary>
    [Authored(Optional = true)]
    public CheckBox? practiceChoice;

    /// <summary>The guide's callout last made, if any.</summary>
    public NUXCalloutView? nuxTutorialFlowCallOut { get; private set; }

    private PlayScreenModel model = null!;

    /// <summary>The first visit's word on the leagues, while it may still be on screen.</summary>
    private NUXCalloutModel? leagueIntro;

    /// <summary>The decks chosen when the guide began to speak, by their ids.</summary>
    private (DeckID? Challenge, DeckID? Other) decksWhenSpoken;

    protected override void OnCreate() => trainerDataSource.Init();

    protected override void OnStart()
    {
        model = PlayScreenModel.Find() ?? throw new InvalidOperationException("The trainer challenge opened before its scenarios arrived.");
        if (model.SelectedLeague == League.NONE)
            model.SelectedLeague = League.Gold;
        var visits = Finder.TryFind<VisitedScenesDataProvider>();
        if (visits?.HasVisitedScene(Visited.TrainerChallenge) != false)
            returning();
        else
        {
            StartRoutine(firstVisit());
            visits.HaveVisitedScene(Visited.TrainerChallenge);
        }
        foreach (var league in leagueSelect)
            league.lockIfUnavailable();
    }

    protected override void OnFrame()
    {
        // A practice game chosen while the first visit's word on the leagues is still on screen brings the word on practice instead.
        if (
            leagueIntro is not null
            && practiceChoice.OrNull() is { IsChecked: true }
            && nuxTutorialFlowCallOut.OrNull() is { } shown
            && shown.Model == leagueIntro
        )
        {
            // Let go of at once, so that the anchor makes a new callout rather than handing back the one that leaves at the frame's end.
            nuxTutorialFlowInstaniator?.DestroyInstance();
            leagueIntro = null;
            speak(NUXScripts.PracticeFirstVisitCallout());
        }
        // Tulk answers a deck chosen with his word on it, which the guide's passing word would hide for seconds: the guide makes way.
        if (nuxTutorialFlowCallOut.OrNull() is { } guide && chosenDecks() != decksWhenSpoken)
        {
            leagueIntro = null;
            guide.Leave();
        }
        if (hostQuote is null)
            return;
        var speaking = nuxTutorialFlowCallOut.OrNull() is not null;
        if (hostQuote.ActiveSelf == speaking)
            hostQuote.SetActive(!speaking);
    }

    private void returning()
    {
        var last = Finder.FindOrThrow<FHWDataManager>().Get(ExitMatchCommand.LastMatchModelName) as MatchSetupModel;
        if (last is { TrainerChallenge: true })
        {
            var visits = Finder.FindOrThrow<VisitedScenesDataProvider>();
            if (last.PlayerLost && !visits.HasVisitedScene(Visited.TCLoss))
            {
                speak(NUXScripts.TrainerChallengeLossCallout());
                visits.HaveVisitedScene(Visited.TCLoss);
            }
            // A game started in the league hall chose its deck there, past the kind of deck, which is the ready-made kind of every
            // deck that the hall offers: the steps come back complete.
            if (model.SelectedTCDeck is not null && model.SelectedDeckType == DeckType.NONE)
                model.SelectedDeckType = DeckType.ThemeDeck;
            if (trainersOption.validator.isAnOption())
                controller.GotoOption(trainersOption);
            else
            {
                (model.TCDifficulty, model.SelectedLeague) = (MatchSetupTypes.Difficulty.Beginner, League.Gold);
                model.SelectedLeagueScenario ??= model.LeagueScenarios.GetValueOrDefault(League.Gold);
                controller.optionsUpdated();
            }
            return;
        }
        if (last is not null && model.SelectedTCDeck is not null)
            return;
        foreach (var league in Enum.GetValues<League>())
        {
            if (model.LeagueScenarios.GetValueOrDefault(league) is not { Available: true } node)
                continue;
            (model.SelectedLeague, model.SelectedLeagueScenario) = (league, node);
            model.TCDifficulty = MatchSetupTypes.Difficulty.Beginner;
        }
    }

    /// <summary>
    /// Once the notices of the sign-in have been shown, chooses the starter deck and the first trainer of the first league and goes to
    /// the trainers, where the steps still unanswered are a press of Next away.
    /// </summary>
    private IEnumerator firstVisit()
    {
        yield return null;
        while (Finder.TryFind<LoginNotificationManager>() is { userInitiallyNotified: false })
            yield return null;
        if (model.LeagueScenarios.GetValueOrDefault(League.Gold) is not { } gold)
            yield break;
        var practice = practiceChoice.OrNull() is { IsChecked: true };
        if (DeckModel.Decks.FirstOrDefault(deck => deck.Peek(GameAttributes.DeckName)?.ID == StarterDeckNameKey) is { } starter)
            model.SelectedTCDeck = starter;
        (model.SelectedLeague, model.SelectedLeagueScenario, model.TCDifficulty) = (League.Gold, gold, MatchSetupTypes.Difficulty.Beginner);
        model.SelectedOpponentScenario = model.TrainerAt(gold, 0);
        controller.optionsUpdated();
        trainerDataSource.onLeagueChanged();
        // A practice game chosen before the notices were done has put its own steps up, which have no trainers.
        if (!practice)
            controller.GotoOption(trainersOption);
        var script = practice ? NUXScripts.PracticeFirstVisitCallout() : NUXScripts.InitialTrainerChallengeCallout();
        leagueIntro = practice ? null : script;
        speak(script);
        yield return null;
    }

    private void speak(NUXCalloutModel script)
    {
        nuxTutorialFlowCallOut = VersusDeckDataProvider.ShowCallout(nuxTutorialFlowInstaniator, script);
        decksWhenSpoken = chosenDecks();
    }

    private (DeckID? Challenge, DeckID? Other) chosenDecks() => (model.SelectedTCDeck?.DeckID, model.SelectedDeck?.DeckID);
}
