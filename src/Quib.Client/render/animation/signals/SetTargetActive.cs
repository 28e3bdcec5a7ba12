/*
 * Switches Target on or off from events that carry no argument; if the target is unset or
 * destroyed, it only logs a warning.
 */
namespace jux.render.animation;

/// <summary>Lets events switch another object on and off.</summary>
public class SetTargetActive : Behaviour
{
    [Authored]
    public SceneObject? Target;

    public void SetActive() => set(true);

    public void SetInactive() => set(false);

    private void set(bool active)
    {
        if (Target.StillExists())
            Target.SetActive(active);
        else
            Log.Warning($"{SceneObject.Name} has no target to switch.", this);
    }
}
