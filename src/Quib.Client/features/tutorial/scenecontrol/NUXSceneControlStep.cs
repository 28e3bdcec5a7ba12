namespace jux.tutorial;

/// <summary>
/// One instruction of a screen's tutorial: what it says, in which of the screen's instruction views, which control the player is
/// expected to use, and the account setting, if any, that records it as done for good.
/// </summary>
public sealed class NUXSceneControlStep
{
    /// <summary>The control that a step expects the player to use.</summary>
    public enum ControlActions
    {
        NONE = 0,
        ActiveCardClick = 1,
        BenchCardClick = 2,
        CardClick = 3,
        CardDoubleClick = 4,
        EntityClick = 5,
        EntityDoubleClick = 6,
        EndOfTurnUpdate = 7,
        CardZoom = 8,
        ClickAnyWhereToContinue = 9,
        EntityZoom = 10,
        Overlay = 11,
        PlaymatCardAction = 12,
        PlayEnergy = 13,
        Waiting = 14,
        EarlyTermination = 15,
        OpponentPresent = 16,
        OpponentPrizeCard = 17,
        EndSelection = 18,
        CancelClick = 19,
        HandCardClick = 20,
        Empty = 21,
    }

    public ControlActions actionType;

    /// <summary>Already worded; empty when the step shows no instruction.</summary>
    public string instructionText;

    /// <summary>
    /// The first of a pair that belongs together: the screen moves on by itself after it, and a finished pair is skipped whole.
    /// </summary>
    public bool isMultistep;

    /// <summary>The index of the instruction view that shows the step.</summary>
    public int stepCount;

    /// <summary>The account setting that records the step as done; -1 for none.</summary>
    public int nuxDependence;

    /// <summary>Already worded, or empty: what the screen may say when the player does something else.</summary>
    public string failFeedback;

    public NUXSceneControlStep(string instructionText, bool isMultistep, ControlActions actionType, int stepCount, string failFeedback)
        : this(instructionText, isMultistep, actionType, stepCount, failFeedback, -1) { }

    public NUXSceneControlStep(
        string instructionText,
        bool isMultistep,
        ControlActions actionType,
        int stepCount,
        string failFeedback,
        int nuxDependence
    )
    {
        this.instructionText = instructionText;
        this.isMultistep = isMultistep;
        this.actionType = actionType;
        this.stepCount = stepCount;
        this.failFeedback = failFeedback;
        this.nuxDependence = nuxDependence;
    }
}
