using Quib.Engine.Scenes;
using Quib.Engine.Timing;

namespace Quib.Engine.Widgets;

/// <summary>The base of an arrow beside something that scrolls. It sits on an image button and knows whether that is held.</summary>
public abstract class ScrollButton : Behaviour
{
    private ImageButton? button;

    public ImageButton? Button => button ??= GetComponent<ImageButton>();

    public bool IsPressed => Button is { IsPressed: true, IsEnabled: true };

    public float Alpha
    {
        get => Button?.Target.Alpha ?? 0f;
        set => Button?.Target.Alpha = value;
    }

    /// <summary>Brings the arrow's look up to date with what can still be scrolled.</summary>
    public abstract void Refresh();
}

/// <summary>An arrow that turns a draggable's wheel while it is held, and is disabled at the end it points to.</summary>
public sealed class ScrollArrow : ScrollButton
{
    [Authored]
    public Draggable Target = null!;

    /// <summary>Wheel distance per second: positive towards the start, negative towards the end.</summary>
    [Authored]
    public float Speed = -1f;

    /// <summary>
    /// Wheel steps taken at once when the arrow is pressed, before the glide of a hold: a click quicker than a frame, which no frame
    /// sees held, still moves the target as a notch of the wheel does. None by default, for an arrow that only glides.
    /// </summary>
    [Authored]
    public float Step;

    public override void Refresh() => Button?.IsEnabled = Target.CanMove && Target.ScrollPosition != (Speed > 0f ? 0f : 1f);

    private void OnPress(bool pressed)
    {
        if (pressed && Step > 0f && Button is { IsEnabled: true })
            Target.Scroll(MathF.Sign(Speed) * Step);
    }

    protected override void OnFrame()
    {
        Refresh();
        if (IsPressed)
            Target.Scroll(Speed * Clock.UnscaledDeltaTime);
    }
}
