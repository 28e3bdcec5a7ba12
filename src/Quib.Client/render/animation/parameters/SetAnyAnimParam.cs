/*
 * Takes the parameter's name from the event and applies the change to the animators that pass the
 * filter in having. The candidates are gathered in OnCreate, so later changes to the authored
 * references need another call to SetupAnimators.
 */
namespace jux.render.animation;

/// <summary>Lets events set the parameter that they name, in those machines that are active and have it.</summary>
public class SetAnyAnimParam : AnimParamSetter
{
    public void Event_SetBoolTrue(string paramName) => having(paramName).ForEach(each => each.SetBool(paramName, true));

    public void Event_SetBoolFalse(string paramName) => having(paramName).ForEach(each => each.SetBool(paramName, false));

    public void Event_ToggleBoolValue(string paramName) => having(paramName).ForEach(each => each.ToggleBool(paramName));

    public void Event_SetTrigger(string paramName) => having(paramName).ForEach(each => each.SetTrigger(paramName));

    public void Event_ResetTrigger(string paramName) => having(paramName).ForEach(each => each.ResetTrigger(paramName));

    protected override void OnCreate() => SetupAnimators();

    /// <summary>
    /// Evaluated at each event: a machine that is inactive now misses it and is not caught up
    /// later.
    /// </summary>
    private List<Animator> having(string paramName) =>
        animators.FindAll(each => each.SceneObject.ActiveInHierarchy && each.HasParameter(paramName));
}
