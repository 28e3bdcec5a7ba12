using static ui.UIElementManager.UIStyle;

namespace ui.UIElementManager;

/// <summary>A clip, or none, for each thing that can happen to a button.</summary>
public sealed record ButtonClips(
    AnimationClip? Press = null,
    AnimationClip? Click = null,
    AnimationClip? LeftClick = null,
    AnimationClip? MouseOver = null,
    AnimationClip? MouseOut = null,
    AnimationClip? Start = null
);

/// <summary>Plays the clip of each notice. Its triggers matter only for what other controllers pass on.</summary>
public sealed class ButtonMultiAnimationEventResponder : StyleEffectTimingController
{
    [Authored]
    private ClipPlayer animForUSO = null!;

    [Authored]
    private ButtonClips clips = new();

    public void ApplyStyle(ClipPlayer player, ButtonClips given)
    {
        (animForUSO, clips) = (player, given);
        foreach (
            var clip in new[]
            {
                given.Press,
                given.Click,
                given.LeftClick,
                given.MouseOver,
                given.MouseOut,
                given.Start,
            }.OfType<AnimationClip>()
        )
            player.AddClip(clip);
    }

    protected override void OnStart()
    {
        play(clips.Start);
        base.OnStart();
    }

    protected override void OnPress(bool isPressed) => play(clips.Press);

    protected override void OnClick() => play(clips.Click);

    protected override void OnLeftClick() => play(clips.LeftClick);

    protected override void OnHover(bool isOver)
    {
        if (!(isOver && isMouseOver))
            play(isOver ? clips.MouseOver : clips.MouseOut);
        isMouseOver = isOver;
    }

    protected override void doPlayAction() => act(StartEventType);

    protected override void doStopAction() => act(StopEventType);

    protected override void doMouseOutAction() => OnHover(CurrentIsOver = false);

    private void act(EffectTrigger trigger)
    {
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
        if (clip is not null)
            animForUSO.Play((animForUSO.DefaultClip = clip).Name);
    }
}
