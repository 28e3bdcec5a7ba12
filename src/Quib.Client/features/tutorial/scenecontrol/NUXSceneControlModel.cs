using ControlActions = jux.tutorial.NUXSceneControlStep.ControlActions;

namespace jux.tutorial;

/// <summary>
/// The ordered instructions of one screen tutorial, handed out one at a time. Steps that the account has already finished are
/// passed over; steps that only wait for the game to reach them count as finished as soon as they are reached.
/// </summary>
public sealed class NUXSceneControlModel : DataComponent
{
    public readonly NUXSceneControlStep[] steps;
    public readonly NUXSceneControlRenderer? renderer;
    public ControlActions currentAction;
    public bool currentIsMultistep;
    public readonly NUX activeNUX;
    private int savedStepCount;
    private readonly List<ControlActions> autoCompleteActions;
    private int stepIndex;

    public NUXSceneControlModel(NUX activeNUX, NUXSceneControlStep[] steps, NUXSceneControlRenderer? renderer)
    {
        this.activeNUX = activeNUX;
        this.steps = steps;
        this.renderer = renderer;
        autoCompleteActions = [ControlActions.EndOfTurnUpdate, ControlActions.OpponentPrizeCard, ControlActions.OpponentPresent];
    }

    public bool IsRunning => stepIndex < steps.Length;

    public int StepCount => stepIndex;

    public int SavedStepCount => savedStepCount;

    public NUXSceneControlStep? GetNextStep()
    {
        if (isCompleteCheck())
            return null;
        var step = steps[stepIndex];
        (currentAction, currentIsMultistep) = (step.actionType, step.isMultistep);
        stepIndex++;
        return step;
    }

    public ControlActions Peek() => isCompleteCheck() ? ControlActions.Empty : steps[stepIndex].actionType;

    public void SkipToNextStep() => stepIndex++;

    public void ResetSceneControlStepsTo(int resetIndex) => stepIndex = resetIndex;

    /// <summary>Whether every step from the next one on is finished. The next step to hand out does not move.</summary>
    public bool isCompleteCheck()
    {
        var i = stepIndex;
        savedStepCount = i;
        while (i < steps.Length)
        {
            var key = steps[i].nuxDependence;
            if (key == -1)
                break;
            // A key that the account cannot hold leaves its step to be done.
            if (GameAccountSettings.Instance.GetSetting(key) is not { } setting)
                break;
            if (setting.Value == 0)
            {
                if (autoCompleteActions.Contains(steps[i].actionType))
                    setting.SetValue(1);
                break;
            }

            savedStepCount = i;
            if (steps[i].isMultistep)
                i += 2;
            else
            {
                i++;
                savedStepCount = i;
            }
        }

        return i >= steps.Length;
    }
}
