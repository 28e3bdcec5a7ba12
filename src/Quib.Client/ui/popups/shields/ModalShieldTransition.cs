namespace jux.ui;

/// <summary>Fades the panel of a shield. Only a finished fade-out is reported.</summary>
public sealed class ModalShieldTransition : TransitionBehaviour
{
    private const float ShownAlpha = 0.65f;

    [Authored]
    public float Duration = 0.5f;

    [Authored]
    public Panel Panel = null!;

    private Routine? transtionOutRoutine;

    public override void TransitionIn() => fadeTo(ShownAlpha);

    public override void TransitionOut()
    {
        fadeTo(0f);
        if (IsActiveAndEnabled)
            transtionOutRoutine = StartRoutine(reportWhenFaded());
    }

    protected override void OnCreate() => Panel.Alpha = 0f;

    private void fadeTo(float alpha)
    {
        transtionOutRoutine?.Stop();
        Panel.SceneObject.FadeTo(alpha, Duration);
    }

    private IEnumerator reportWhenFaded()
    {
        yield return new WaitForSeconds(Duration);
        transtionOutRoutine = null;
        onTransitionOutComplete();
    }
}
