/*
 * Turns pointer notices into play and stop actions by comparing them with a start and a stop
 * trigger. A match runs the controller's own action and then passOn, which offers it to the
 * controllers gathered in OnStart. Passed actions call doPlayAction, doStopAction or
 * doMouseOutAction directly, so they do not spread further. As the list holds the controller
 * itself, one notice can run its action more than once, and subclasses must allow for that.
 */
using static ui.UIElementManager.UIStyle;

namespace ui.UIElementManager;

/// <summary>
/// Starts and stops an effect on the toolkit's notices, and passes them on to all controllers on and below its object, itself included.
/// </summary>
public abstract class StyleEffectTimingController : Behaviour, IAddedByStyle
{
    [Authored]
    public EffectTrigger StartEventType;

    [Authored]
    public EffectTrigger StopEventType;

    protected List<StyleEffectTimingController> childTimingControllers = [];
    /// <summary>
    /// Remembers the last hover notice so that a repeated enter can be told apart; CurrentIsOver,
    /// in contrast, is also written by other controllers through passOn.
    /// </summary>
    protected bool isMouseOver;

    [NotCopied]
    public bool CurrentIsOver { get; set; }

    /// <summary>The sprite over which this controller's template was laid.</summary>
    [NotCopied]
    public SpriteWidget? ParentTargetSprite { get; set; }

    protected abstract void doPlayAction();

    protected abstract void doStopAction();

    protected virtual void doMouseOutAction() => doStopAction();

    protected override void OnStart()
    {
        if (StartEventType == EffectTrigger.OnStart)
            doPlayAction();
        // Gathered once, so controllers added later are not reached. The start effect above runs
        // without passing anything on.
        childTimingControllers = GetComponentsInChildren<StyleEffectTimingController>();
    }

    protected virtual void OnPress(bool isPressed)
    {
        react(isPressed ? EffectTrigger.OnPress : EffectTrigger.OnRelease);
        // Runs whatever this controller's own triggers are: a child that starts on OnPress plays
        // even if this one reacts only to clicks.
        if (isPressed)
            DoChildPlayActions(EffectTrigger.OnPress);
        else
            DoChildStopActions(EffectTrigger.OnRelease);
    }

    protected virtual void OnClick() => react(EffectTrigger.OnClick);

    protected virtual void OnLeftClick() => react(EffectTrigger.OnLeftClick);

    protected virtual void OnHover(bool isOver)
    {
        // Set before any action, because passOn copies it to the children.
        CurrentIsOver = isOver;
        // Only the first enter counts. On a leave, a start trigger of OnMouseOut wins over a stop
        // trigger of OnMouseOut, and with neither the mouse-out action runs.
        if (isOver && !isMouseOver)
            react(EffectTrigger.OnMouseOver);
        else if (!isOver && StartEventType == EffectTrigger.OnMouseOut)
            playAction();
        else if (!isOver && StopEventType == EffectTrigger.OnMouseOut)
            stopAction();
        else if (!isOver)
            doMouseOut();

        isMouseOver = isOver;
    }

    /// <param name="trigger"><see cref="EffectTrigger.None"/> stands for this controller's start trigger.</param>
    protected void DoChildPlayActions(EffectTrigger trigger)
    {
        var wanted = trigger == EffectTrigger.None ? StartEventType : trigger;
        passOn(child => child.StartEventType == wanted, child => child.doPlayAction());
    }

    /// <param name="trigger"><see cref="EffectTrigger.None"/> stands for this controller's start trigger, not its stop trigger.</param>
    protected void DoChildStopActions(EffectTrigger trigger)
    {
        var wanted = trigger == EffectTrigger.None ? StartEventType : trigger;
        passOn(child => child.StopEventType == wanted, child => child.doStopAction());
    }

    protected void DoChildMouseOutActions() => passOn(_ => true, child => child.doMouseOutAction());

    private void react(EffectTrigger happened)
    {
        // With the same trigger for both, the effect is played and then stopped.
        if (StartEventType == happened)
            playAction();
        if (StopEventType == happened)
            stopAction();
    }

    private void playAction()
    {
        doPlayAction();
        DoChildPlayActions(EffectTrigger.None);
    }

    private void stopAction()
    {
        doStopAction();
        DoChildStopActions(EffectTrigger.None);
    }

    private void doMouseOut()
    {
        doMouseOutAction();
        DoChildMouseOutActions();
    }

    private void passOn(Predicate<StyleEffectTimingController> concerns, Action<StyleEffectTimingController> act)
    {
        // The filter runs lazily, just before each child's turn, so a child that has ceased to
        // exist by then is skipped.
        foreach (var child in childTimingControllers.Where(child => child.Exists && concerns(child)))
        {
            child.CurrentIsOver = CurrentIsOver;
            act(child);
        }
    }
}
