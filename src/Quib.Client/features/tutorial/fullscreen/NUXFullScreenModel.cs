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

/// <summary>One step of a scenario: what each side shows, the dialogue that plays and the buttons that follow it.</summary>
public sealed class NUXFullScreenStep
{
    public enum ButtonDisplay
    {
        /// <summary>The buttons show as they are made.</summary>
        NONE = 0,

        /// <summary>The buttons pop in once the dialogue has been said.</summary>
        HideUntilReady = 1,

        /// <summary>No button shows; half a second after the dialogue every button's transition runs, in order.</summary>
        StayHidden = 2,
    }

    /// <summary>A speaker state on either side is also the dialogue, the left one first.</summary>
    public NUXFullScreenStep(
        NUXStepState? leftState,
        NUXStepState? rightState,
        ButtonDisplay buttonDisplay,
        NUXButtonTransition[] buttonTransitions
    )
    {
        (this.leftState, this.rightState, this.buttonDisplay, this.buttonTransitions) = (
            leftState,
            rightState,
            buttonDisplay,
            buttonTransitions
        );
        if (rightState is NUXSpeakerState right)
            animState = right;
        if (leftState is NUXSpeakerState left)
            animState = left;
    }

    public NUXFullScreenStep(NUXSpeakerState? animState, ButtonDisplay buttonDisplay, NUXButtonTransition[] buttonTransitions) =>
        (this.animState, this.buttonDisplay, this.buttonTransitions) = (animState, buttonDisplay, buttonTransitions);

    public NUXStepState? rightState { get; }
    public NUXStepState? leftState { get; }
    public ButtonDisplay buttonDisplay { get; }
    public NUXButtonTransition[] buttonTransitions { get; }
    public NUXSpeakerState? animState { get; }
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
