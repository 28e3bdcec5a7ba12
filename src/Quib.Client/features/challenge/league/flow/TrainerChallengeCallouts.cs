using jux.tutorial;
using static jux.play.LeagueTypes;
using static jux.tutorial.VisitedScenesDataProvider;

namespace jux.challenge;

/// <summary>On the player's first visit of the hall, explains it over the trainer, once for the account.</summary>
public sealed class DisplayInitialTCExplanationCallout : Subscriber<TCLeagueData>
{
    [Authored]
    public HandleTrainerChallengeAnimEvents animEvents = null!;

    protected override void modelChanged()
    {
        var visited = Finder.FindOrThrow<VisitedScenesDataProvider>();
        if (visited.HasVisitedScene(VisitedScene.TrainerChallenge))
            return;
        animEvents.DisplayTCExplanationCallout();
        visited.HaveVisitedScene(VisitedScene.TrainerChallenge);
    }
}

/// <summary>After the first lost league game, says a word about it when the player comes back, once for the account.</summary>
public sealed class DisplayTCLossCallout : Behaviour
{
    [Authored]
    public HandleTrainerChallengeAnimEvents animEvents = null!;

    protected override void OnStart()
    {
        var last = Finder.FindOrThrow<FHWDataManager>().Get(ExitMatchCommand.LastMatchModelName) as MatchSetupModel;
        var visited = Finder.FindOrThrow<VisitedScenesDataProvider>();
        if (last is not { TrainerChallenge: true, PlayerLost: true } || visited.HasVisitedScene(VisitedScene.TCLoss))
            return;
        visited.HaveVisitedScene(VisitedScene.TCLoss);
        animEvents.DisplayLossCallout();
    }
}

/// <summary>
/// The hall's two explanations as a guide's callouts, made by an instantiator: on the first visit, once the notices of the sign-in
/// have been shown, and on the first visit after a lost league game. Each shows once for the account.
/// </summary>
public sealed class InstantiateTCNUXCallout : Subscriber<TCLeagueData>
{
    [Authored(Optional = true)]
    public TriggeredInstantiator? instantiator;

    /// <summary>The callout on the screen; none while none shows.</summary>
    public NUXCalloutView? Shown { get; private set; }

    protected override void modelChanged()
    {
        var last = Finder.FindOrThrow<FHWDataManager>().Get(ExitMatchCommand.LastMatchModelName) as MatchSetupModel;
        if (!Finder.FindOrThrow<VisitedScenesDataProvider>().HasVisitedScene(VisitedScene.TrainerChallenge))
        {
            CommandUtil.Execute(waitForNotificationsThenShowIntro());
            return;
        }
        if (last is { TrainerChallenge: true })
            displayTCLossIntroIfNeeded(last);
    }

    private IEnumerator waitForNotificationsThenShowIntro()
    {
        if (Finder.TryFind<LoginNotificationManager>() is { } notices)
            while (!notices.userInitiallyNotified)
                yield return null;
        displayTCIntro();
    }

    private void displayTCIntro()
    {
        show(NUXScripts.InitialTrainerChallengeCallout());
        Finder.FindOrThrow<VisitedScenesDataProvider>().HaveVisitedScene(VisitedScene.TrainerChallenge);
    }

    private void displayTCLossIntroIfNeeded(MatchSetupModel last)
    {
        var visited = Finder.FindOrThrow<VisitedScenesDataProvider>();
        if (visited.HasVisitedScene(VisitedScene.TCLoss) || !last.PlayerLost)
            return;
        show(NUXScripts.TrainerChallengeLossCallout());
        visited.HaveVisitedScene(VisitedScene.TCLoss);
    }

    private void show(NUXCalloutModel script)
    {
        if (instantiator?.Instantiate()?.GetComponent<NUXCalloutView>() is not { } view)
            return;
        view.SceneObject.SetActive(true);
        view.Model = script;
        view.SetupPositions();
        Shown = view;
    }
}

/// <summary>The words of a league's callout, each time it is shown.</summary>
public sealed record TCLeagueLocKey(League League, string LocalizationKey);

/// <summary>A callout's words that follow the league shown, or speak of the lost game while the loss callout is up.</summary>
public sealed class SetLabelFromTCContext : Subscriber<TCLeagueData>
{
    [Authored]
    public TCLeagueLocKey[] leagueKeys = [];

    [Authored]
    public HandleTrainerChallengeAnimEvents animEvents = null!;

    [Authored]
    public JuxFTPTextArea label = null!;

    public string lossKey = ChallengeTexts.LossBody;

    private readonly Dictionary<League, string> keys = [];
    private bool built;
    private Routine? waiting;

    protected override void start()
    {
        foreach (var entry in leagueKeys)
            keys[entry.League] = entry.LocalizationKey;
        built = true;
    }

    protected override void onEnable()
    {
        if (animEvents.LossDisplayed)
        {
            label.Text = L.LT(lossKey) ?? "";
            return;
        }
        if (waiting is not null)
            StopRoutine(waiting);
        waiting = StartRoutine(showLeague());
    }

    private IEnumerator showLeague()
    {
        while (Model is null || !built)
            yield return null;
        // A league without words of its own keeps the callout's.
        if (keys.TryGetValue(Model.CurrentLeague, out var key))
            label.Text = L.LT(key) ?? "";
        waiting = null;
    }
}
