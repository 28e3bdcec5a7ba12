namespace jux.tutorial;

/// <summary>One step of a scene's tutorial; the model numbers its steps by their places.</summary>
public class SceneTutorialStep
{
    public int Number { get; set; }

    public override string ToString() => $"{GetType().Name} {Number}";
}

/// <summary>
/// The steps of a tutorial that leads the player through a scene, and the one that is current. Step subscribers below it act on it.
/// </summary>
public sealed class SceneTutorialModel : VersionedDataComponent
{
    private SceneTutorialStep[]? steps;
    private Action? completed;
    private int index = -1;

    public string? ModelKey { get; private set; }

    public bool InProgress
    {
        get;
        set
        {
            field = value;
            markDirty();
        }
    }

    public SceneTutorialStep? CurrentStep { get; set; }

    /// <summary>Loads the steps, before the first; neither the current step nor the version moves.</summary>
    public void UpdateWithNewTutorial(string key, Action? completionCallback, SceneTutorialStep[] tutorialSteps)
    {
        (ModelKey, completed, steps, index) = (key, completionCallback, tutorialSteps, -1);
        assignStepNumbers();
    }

    /// <summary>Each step's number becomes its place in the tutorial.</summary>
    private void assignStepNumbers()
    {
        for (var number = 0; number < steps!.Length; number++)
            steps[number].Number = number;
    }

    /// <summary>Moves on to the next step, or past the last, which ends the tutorial. A model without steps stays as it is.</summary>
    public void Advance()
    {
        if (steps is not { Length: > 0 })
            return;
        index++;
        if (index < steps.Length)
            (CurrentStep, InProgress) = (steps[index], true);
        else
        {
            (CurrentStep, InProgress) = (null, false);
            completed?.Invoke();
        }
        markDirty();
    }

    public override string ToString() => $"{nameof(SceneTutorialModel)} inProgress={InProgress} step={CurrentStep}";
}
