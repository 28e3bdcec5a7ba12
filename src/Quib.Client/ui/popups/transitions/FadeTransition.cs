namespace jux.ui;

/// <summary>Fades the panel on its object in and out. What is leaving can no longer be pressed.</summary>
public sealed class FadeTransition : TransitionBehaviour
{
    public override void TransitionIn()
    {
        RequireComponent<Panel>().Alpha = 0f;
        SceneObject.FadeTo(1f, Motion.Transition).Then(onTransitionInComplete);
    }

    public override void TransitionOut()
    {
        foreach (var collider in GetComponentsInChildren<Collider>())
            collider.Enabled = false;
        SceneObject.FadeTo(0f, Motion.Feedback).Then(onTransitionOutComplete);
    }
}
