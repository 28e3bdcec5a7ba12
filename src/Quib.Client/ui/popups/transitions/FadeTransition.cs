namespace jux.ui;

/// <summary>
/// Fades the panel on its object in and out. What is leaving can no longer be pressed; coming back in,
/// it can be pressed again, while a collider that was already off before it left stays off.
/// </summary>
public sealed class FadeTransition : TransitionBehaviour
{
    private readonly List<Collider> switchedOff = [];

    public override void TransitionIn()
    {
        foreach (var collider in switchedOff)
            collider.Enabled = true;
        switchedOff.Clear();
        RequireComponent<Panel>().Alpha = 0f;
        SceneObject.FadeTo(1f, Motion.Transition).Then(onTransitionInComplete);
    }

    public override void TransitionOut()
    {
        foreach (var collider in GetComponentsInChildren<Collider>())
        {
            if (!collider.Enabled)
                continue;
            collider.Enabled = false;
            switchedOff.Add(collider);
        }
        SceneObject.FadeTo(0f, Motion.Feedback).Then(onTransitionOutComplete);
    }
}
