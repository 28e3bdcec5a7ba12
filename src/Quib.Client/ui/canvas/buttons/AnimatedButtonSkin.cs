/*
 * Passes the state of a SkinnedButton on to an Animator as triggers. OnStart looks the button up
 * and then subscribes through OnEnabled, which subscribes again after later enabling, while
 * OnDisabled unsubscribes. Subscribing also runs apply at once, so the animator starts from the
 * current state and not from the next change.
 */
namespace fhw.core.ui.canvas.button;

/// <summary>Fires the animator trigger that goes with the state of the skinned button on or above its object.</summary>
public sealed class AnimatedButtonSkin : Behaviour
{
    [Authored]
    public PerState<string> triggers = new("Normal", "Highlighted", "Pressed", "Disabled");

    [Authored]
    public bool logging;

    private SkinnedButton? button;

    protected override void OnStart()
    {
        button = GetComponentInParent<SkinnedButton>();
        if (button is null)
        {
            Log.Error($"{Name} is the skin of no button.", this);
            Enabled = false;
        }
        OnEnabled();
    }

    protected override void OnEnabled()
    {
        // Until OnStart has done its lookup the button is null and this returns, which is why
        // OnStart calls it again.
        if (!button.Exists())
            return;
        button.onStateChange.AddListener(apply);
        apply(button.State);
    }

    protected override void OnDisabled() => button?.onStateChange.RemoveListener(apply);

    private void apply(ButtonStates state)
    {
        var trigger = state switch
        {
            ButtonStates.Over => triggers.Highlighted,
            ButtonStates.Down => triggers.Pressed,
            ButtonStates.Disabled => triggers.Disabled,
            _ => triggers.Normal,
        };
        if (trigger == "")
            return;
        if (logging)
            Log.Info($"{Name} is {state}.", this);

        var skinAnimator = this.GetComponentOrThrow<Animator>();
        // An animator trigger stays set until a transition uses it. Without the reset, a quick
        // Over then Down could still play Highlighted after Pressed.
        foreach (var each in Enum.GetValues<ControlState>())
            skinAnimator.ResetTrigger(triggers.For(each));
        skinAnimator.SetTrigger(trigger);
    }
}
