namespace jux.training;

/// <summary>The training scene's state, with the step that its introduction has reached.</summary>
public sealed class TrainingIntroState : PvESceneState
{
    public enum IntroSteps
    {
        Trainers,
        PlayButton,
        Complete,
    }

    public IntroSteps CurrentSequenceStep { get; private set; } = IntroSteps.Trainers;

    public override bool IntroductionComplete => CurrentSequenceStep == IntroSteps.Complete;

    public void SetCurrentSequenceStep(IntroSteps step)
    {
        if (step == CurrentSequenceStep)
            return;
        CurrentSequenceStep = step;
        changed();
    }
}
