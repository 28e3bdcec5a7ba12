/*
 * Plays a button's animation clips through one ClipPlayer. ApplyStyle stores the player and the
 * clips, and each notice then goes straight to play with its own clip. These overrides replace the
 * trigger matching of the base class, so this controller passes nothing on to others. When another
 * controller passes an action to it, act turns the trigger back into the matching notice.
 */
using static ui.UIElementManager.UIStyle;

namespace ui.UIElementManager;

/// <summary>Plays the clip of each notice. Its triggers matter only for what other controllers pass on.</summary>
public sealed class ButtonMultiAnimationEventResponder : StyleEffectTimingController
{
    [Authored]
    private ClipPlayer animForUSO = null!;

    [Authored(Optional = true)]
    public AnimationClip? PressAnimation;

    [Authored(Optional = true)]
    public AnimationClip? ClickAnimation;

    [Authored(Optional = true)]
    public AnimationClip? LeftClickAnimation;

    [Authored(Optional = true)]
    public AnimationClip? MouseOverAnimation;

    [Authored(Optional = true)]
    public AnimationClip? MouseOutAnimation;

    [Authored(Optional = true)]
    public AnimationClip? StartAnimation;

    /// <summary>Keeps the player, and gives it each clip that is set under the clip's own name.</summary>
    public void ApplyStyle(
        ClipPlayer player,
        AnimationClip? press,
        AnimationClip? click,
        AnimationClip? leftClick,
        AnimationClip? mouseOver,
        AnimationClip? mouseOut,
        AnimationClip? start
    )
    {
        animForUSO = player;
        (PressAnimation, ClickAnimation, LeftClickAnimation, MouseOverAnimation, MouseOutAnimation, StartAnimation) = (
            press,
            click,
            leftClick,
            mouseOver,
            mouseOut,
            start
        );
        // Unset clips are skipped. The set ones must be registered here, because play later asks
        // the player for them by name.
        foreach (var clip in new[] { press, click, leftClick, mouseOver, mouseOut, start }.OfType<AnimationClip>())
            player.AddClip(clip);
    }

    protected override void OnStart()
    {
        play(StartAnimation);
        base.OnStart();
    }

    protected override void OnPress(bool isPressed) => play(PressAnimation);

    protected override void OnClick() => play(ClickAnimation);

    protected override void OnLeftClick() => play(LeftClickAnimation);

    protected override void OnHover(bool isOver)
    {
        // A repeated enter is ignored, but a leave plays its clip even without an enter before it:
        // true, true, false gives the over clip, nothing, then the out clip.
        if (!(isOver && isMouseOver))
            play(isOver ? MouseOverAnimation : MouseOutAnimation);
        isMouseOver = isOver;
    }

    protected override void doPlayAction() => act(StartEventType);

    protected override void doStopAction() => act(StopEventType);

    /// <summary>
    /// The argument also clears CurrentIsOver, so the out clip is chosen whatever the triggers are.
    /// </summary>
    protected override void doMouseOutAction() => OnHover(CurrentIsOver = false);

    private void act(EffectTrigger trigger)
    {
        // For hover triggers the direction comes from CurrentIsOver, which passOn sets just before
        // the action, not from which of the two triggers matched.
        if (trigger is EffectTrigger.OnClick)
            OnClick();
        else if (trigger is EffectTrigger.OnLeftClick)
            OnLeftClick();
        else if (trigger is EffectTrigger.OnMouseOver or EffectTrigger.OnMouseOut)
            OnHover(CurrentIsOver);
        else
            Log.Error($"{Name} cannot animate on the trigger {trigger}.");
    }

    private void play(AnimationClip? clip)
    {
        // An unset clip leaves the player as it is.
        if (clip is not null)
            animForUSO.Play((animForUSO.DefaultClip = clip).Name);
    }
}
