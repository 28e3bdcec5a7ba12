/*
 * Fades a widget between colours whenever the button's look changes. A new look sets the start,
 * the goal and a progress of 0, and the late frame advances it to 1, after which the widget's
 * colour is left alone.
 */
using Quib.Engine.Maths;
using Quib.Engine.Scenes;
using Quib.Engine.Timing;

namespace Quib.Engine.Widgets;

/// <summary>A button that fades the colour of a widget. Beside an image button, it can tint that button's caption.</summary>
public class TintButton : ButtonBase
{
    [Authored]
    public Widget Target = null!;

    [Authored]
    public Color NormalColor = Color.White;

    [Authored]
    public Color HoverColor = Color.White;

    [Authored]
    public Color PressedColor = Color.Grey;

    [Authored]
    public Color DisabledColor = Color.Grey;

    [Authored]
    public float FadeSeconds = 0.12f;

    private Color from;
    private Color to;
    private float progress = 1f;

    /// <summary>
    /// Starts from the colour now on the widget, so a fade cut short does not jump.
    /// </summary>
    protected override void Show(ButtonLook look)
    {
        (from, progress) = (Target.Color, 0f);
        to = look switch
        {
            ButtonLook.Hover => HoverColor,
            ButtonLook.Pressed => PressedColor,
            ButtonLook.Disabled => DisabledColor,
            _ => NormalColor,
        };
    }

    protected override void OnEnabled()
    {
        // The base call sets the goal through Show, so it must come before the goal is applied at
        // once.
        base.OnEnabled();
        (Target.Color, progress) = (to, 1f);
    }

    protected override void OnLateFrame()
    {
        if (progress >= 1f)
            return;
        // A frame of 0.03 s adds a quarter at 0.12 s; zero or less finishes at once.
        progress = FadeSeconds > 0f ? progress + Clock.UnscaledDeltaTime / FadeSeconds : 1f;
        Target.Color = Color.Lerp(from, to, progress);
    }
}
