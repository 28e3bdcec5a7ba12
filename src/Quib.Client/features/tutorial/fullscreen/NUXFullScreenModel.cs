using System.Globalization;

namespace jux.tutorial;

/// <summary>
/// A full-screen tutorial scenario: a header, the steps that the tutorial scene plays one after the other, and what ends it. The scene
/// files it under <see cref="Name"/>; its buttons find it there.
/// </summary>
public sealed class NUXFullScreenModel : VersionedModel, INamedModel
{
    public const string Name = "NUXFullScreenModel";

    public NUXFullScreenModel(NUX scenario, BoolPrefDefinition? dismissPref, string header, string headerSprite, NUXFullScreenStep[] steps)
    {
        this.scenario = scenario;
        this.dismissPref = dismissPref;
        this.header = header;
        this.headerSprite = headerSprite;
        this.steps = steps;
        currentStep = new(markDirty, 0);
    }

    public delegate void CompletedHandler();

    /// <summary>Raised once, when the scene has played the last step.</summary>
    public event CompletedHandler? Completed;

    public NUX scenario { get; }
    public NUXFullScreenStep[] steps { get; }
    public VersionedProperty<int> currentStep { get; }
    public bool advanced { get; set; }
    public string header { get; }
    public string headerSprite { get; }
    public BoolPrefDefinition? dismissPref { get; }

    /// <summary>Always the fixed name; the registry files the model under it.</summary>
    public string? ModelName
    {
        get => Name;
        set { }
    }

    public void RaiseCompleted() => Completed?.Invoke();

    /// <summary>
    /// Ends the scenario: the funnel moves on unless a tutorial game is under way, then the scenario is recorded as seen.
    /// </summary>
    public void Dispose()
    {
        var models = Finder.FindOrThrow<FHWDataManager>();
        var tutorial = Finder.FindOrThrow<NUXManager>();
        if (tutorial.CurrentFunnelState is not (FunnelState.TutorialGame1 or FunnelState.TutorialGame2))
            tutorial.AdvanceFunnel();

        switch (scenario)
        {
            case NUX.FirstDayLeave or NUX.TrainingTransition or NUX.SecondDayLeave or NUX.PVPIntro or NUX.FirstVSGame:
                GameAccountSettings.Instance[(int)scenario].SetValue(1);
                break;
            case NUX.DeckBuilderIntro:
                models.Get<SceneTransitionRegistry>(SceneTransitionRegistry.Name)?.TryRemoveTransition(SceneNames.VSPlayScreen);
                dismissPref?.Set(true);
                break;
            case NUX.QuickPlayGame or NUX.TrainerGoldComplete or NUX.FirstTCWin:
                dismissPref?.Set(true);
                break;
        }
    }
}

/// <summary>What one side of a step shows.</summary>
public abstract class NUXStepState;

public sealed class NUXEmptyState : NUXStepState;

/// <summary>
/// Who speaks: <see cref="speaker"/> names the intro animation that plays before the dialogue, and the dialogue's lines say which side
/// speaks each.
/// </summary>
public sealed class NUXSpeakerState : NUXStepState
{
    public NUXSpeakerState(string speaker, string message) => (this.speaker, this.message, dialogue) = (speaker, message, []);

    public NUXSpeakerState(string speaker, TutorialDialogLine[] dialogue) => (this.speaker, this.dialogue) = (speaker, dialogue);

    public string speaker { get; }
    public string? message { get; }
    public TutorialDialogLine[] dialogue { get; }
}

/// <summary>What the inner frame beside the speakers shows.</summary>
public abstract class NUXFrameState : NUXStepState;

/// <summary>A deck, with its picture, name and colours.</summary>
public sealed class NUXDeckFrameState : NUXFrameState
{
    public const string MissingDeckError = "No deck is named \"{0}\".";

    public NUXDeckFrameState(DeckRecord deck) => deckItem = new(deck, selected: false, index: 0);

    /// <summary>The first stored deck of that exact name: the name that the server stores, whatever the player's language shows.</summary>
    public NUXDeckFrameState(string deckName)
    {
        if (DeckModel.Decks.FirstOrDefault(deck => deck.Name == deckName) is { } found)
            deckItem = new(found, selected: false, index: 0);
        else
            Log.Error(string.Format(CultureInfo.InvariantCulture, MissingDeckError, deckName));
    }

    public DeckListItem? deckItem { get; }
}

/// <summary>A column of buttons, each of which runs its transition.</summary>
public sealed class NUXChoiceFrameState(NUXButtonTransition[] choices) : NUXFrameState
{
    public NUXButtonTransition[] choices { get; } = choices;
}
