using jux.play;

namespace jux.tutorial;

/// <summary>What a button of a full-screen scenario does: it moves the player on, and most end the scenario.</summary>
public abstract class NUXButtonTransition(string buttonLabel, KontagentEvent? stepEvent = null)
{
    public string buttonLabel { get; } = buttonLabel;
    public KontagentEvent? stepEvent { get; } = stepEvent;

    protected FHWDataManager dataManager { get; } = Finder.FindOrThrow<FHWDataManager>();

    protected NUXFullScreenModel? registeredModel => dataManager.Get<NUXFullScreenModel>(NUXFullScreenModel.Name);

    public void Execute()
    {
        if (stepEvent is not null)
            Finder.FindOrThrow<KontagentManager>().LogKontagentMessage(stepEvent);
        execute();
    }

    protected abstract void execute();

    /// <summary>Ends the registered scenario, if there is one, and forgets it.</summary>
    public virtual void DisposeOfModel()
    {
        registeredModel?.Dispose();
        dataManager.Remove(NUXFullScreenModel.Name);
    }
}

/// <summary>Moves the scenario one step on.</summary>
public sealed class NUXStepForwardTransition() : NUXButtonTransition("")
{
    protected override void execute() => registeredModel!.currentStep.Value++;
}

/// <summary>Moves the scenario one step on, once.</summary>
public sealed class NUXAdvanceTransition(string buttonLabel, KontagentEvent? stepEvent = null) : NUXButtonTransition(buttonLabel, stepEvent)
{
    protected override void execute()
    {
        var model = registeredModel!;
        if (model.advanced)
            return;
        model.currentStep.Value++;
        model.advanced = true;
    }
}

/// <summary>Signs the player out, back to the sign-in screen.</summary>
public sealed class NUXQuitTransition(string buttonLabel) : NUXButtonTransition(buttonLabel)
{
    private const float MusicFadeSeconds = 1f;

    protected override void execute()
    {
        DisposeOfModel();
        NetworkStatusMediator.Find().HandleUserDisconnecting(SceneNames.Login);
        MessageCenterBehaviour.Find().Disconnect();
        Sounds.Music?.Stop(MusicFadeSeconds);
    }
}

/// <summary>Starts a game: a negative index a training game, 0 and up the tutorial game of that index.</summary>
public sealed class NUXTrainingGameTransition(string buttonLabel, int opponentIndex, KontagentEvent? stepEvent = null)
    : NUXButtonTransition(buttonLabel, stepEvent)
{
    public int opponentIndex { get; } = opponentIndex;

    protected override void execute()
    {
        DisposeOfModel();
        CommandUtil.Execute(new StartTrainingGameCommand(opponentIndex));
    }
}

/// <summary>Goes to a scene.</summary>
public class NUXSceneTransition(string buttonLabel, string scene) : NUXButtonTransition(buttonLabel)
{
    public string scene { get; } = scene;

    protected override void execute()
    {
        DisposeOfModel();
        CommandUtil.Execute(new ChangeSceneCommand(scene, forceLoad: false));
    }
}

/// <summary>
/// Opens the versus screen on the deck that the introduction showed: while no ready-made deck was chosen there before, that deck
/// becomes the one last used, which the screen chooses first.
/// </summary>
public sealed class NUXShownDeckTransition(string buttonLabel, string deckName) : NUXSceneTransition(buttonLabel, SceneNames.VSPlayScreen)
{
    public string deckName { get; } = deckName;

    protected override void execute()
    {
        var lastUsed = jux.versus.VersusDeckSelectionModel.LastUsedDeck(
            jux.decks.DeckDefinitions.DeckType.ThemeDeck,
            friendChallenge: false
        );
        var chosenBefore = Guid.TryParse(lastUsed.Value, out var stored) && stored != Guid.Empty;
        if (!chosenBefore && DeckModel.Decks.FirstOrDefault(deck => deck.Name == deckName)?.DeckID is { } id)
            lastUsed.Set(id.ToString());
        base.execute();
    }
}

/// <summary>Opens the trainer challenge on a league.</summary>
public sealed class NUXLeagueTransition(string buttonLabel, LeagueTypes.League league)
    : NUXSceneTransition(buttonLabel, SceneNames.TCPlayScreen)
{
    public LeagueTypes.League league { get; } = league;

    protected override void execute()
    {
        PlayScreenModel.Find()!.SelectedLeague = league;
        base.execute();
    }
}

/// <summary>Opens the deck list, which starts the deck wizard.</summary>
public sealed class NUXDeckWizardTransition(string buttonLabel) : NUXSceneTransition(buttonLabel, SceneNames.DeckBuilder)
{
    public const int DeckWizard = 0;

    protected override void execute()
    {
        GamePrefs.PendingNewDeckAction.Set(DeckWizard);
        base.execute();
    }
}

/// <summary>Opens the deck list, which starts a new deck of the modified format.</summary>
public sealed class NUXNewModifiedDeckTransition(string buttonLabel) : NUXSceneTransition(buttonLabel, SceneNames.DeckBuilder)
{
    public const int MakeModified = 1;

    protected override void execute()
    {
        GamePrefs.PendingNewDeckAction.Set(MakeModified);
        base.execute();
    }
}

/// <summary>Opens the deck list on all the player's decks.</summary>
public sealed class NUXDeckTabTransitionA(string buttonLabel) : NUXSceneTransition(buttonLabel, SceneNames.DeckBuilder)
{
    public const string TabCriterion = DeckManagerStateModel.AllDecksTab;

    protected override void execute()
    {
        DeckManagerStateModel.Current!.TabPreference = TabCriterion;
        base.execute();
    }
}

/// <summary>Opens the deck list on the theme decks.</summary>
public sealed class NUXDeckTabTransitionB(string buttonLabel) : NUXSceneTransition(buttonLabel, SceneNames.DeckBuilder)
{
    public const string TabCriterion = "theme";

    protected override void execute()
    {
        DeckManagerStateModel.Current!.TabPreference = TabCriterion;
        base.execute();
    }
}

public sealed class NUXVersusSceneTransition(string buttonLabel) : NUXSceneTransition(buttonLabel, SceneNames.VSPlayScreen);

public sealed class NUXDeckManagerSceneTransition(string buttonLabel) : NUXSceneTransition(buttonLabel, SceneNames.DeckBuilder);
