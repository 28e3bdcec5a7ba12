namespace jux.training;

/// <summary>Keeps its part of the training scene hidden until the scene's introduction reaches a step, and then fades it in.</summary>
public sealed class PvEFadeInDuringIntroStep : VersionedSubscriber<TrainingIntroState>
{
    [Authored(Optional = true)]
    public TrainingIntroState.IntroSteps targetStep = TrainingIntroState.IntroSteps.Complete;

    [Authored(Optional = true)]
    public float duration = 1f;

    protected override void OnCreate() => RequireComponent<Panel>().Alpha = 0f;

    protected override void dirtyUpdate()
    {
        if (Model.Initialized && Model.CurrentSequenceStep == targetStep)
            SceneObject.FadeTo(1f, duration);
    }
}
