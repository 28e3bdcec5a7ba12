/*
 * Passes one value or trigger for ParamName to the animators that SetupAnimators has gathered. The
 * gathering runs at each enabling, so a change to Animator or MoreAnimators counts only from the
 * next one, or from a direct call.
 */
namespace jux.render.animation;

/// <summary>Lets events set one parameter.</summary>
public class SetAnimParam : AnimParamSetter
{
    [Authored]
    public string ParamName = null!;

    public void Event_SetBoolValue(bool newVal) => animators.ForEach(each => each.SetBool(ParamName, newVal));

    public void Event_SetBoolTrue() => Event_SetBoolValue(true);

    public void Event_SetBoolFalse() => Event_SetBoolValue(false);

    /// <summary>
    /// Each machine flips its own value, so two that differed before still differ afterwards.
    /// </summary>
    public void Event_ToggleBoolValue() => animators.ForEach(each => each.ToggleBool(ParamName));

    public void Event_SetTrigger() => animators.ForEach(each => each.SetTrigger(ParamName));

    public void Event_ResetTrigger() => animators.ForEach(each => each.ResetTrigger(ParamName));

    public void Event_SetFloatValue(float newVal) => animators.ForEach(each => each.SetFloat(ParamName, newVal));

    public void Event_SetIntValue(int newVal) => animators.ForEach(each => each.SetInt(ParamName, newVal));

    protected override void OnEnabled() => SetupAnimators();
}
