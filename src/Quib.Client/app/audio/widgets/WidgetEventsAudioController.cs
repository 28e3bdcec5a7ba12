/*
 * Turns the widget's click, press and hover messages into triggers and plays the clip for the one
 * trigger chosen in EventType. All of them pass through play, which also holds the check box rule.
 */
namespace fhw.core.ui.audio;

/// <summary>Sounds on one kind of pointer message, unless its own check box is already checked.</summary>
public sealed class WidgetEventsAudioController : WidgetAudioComponent
{
    [Authored]
    public Trigger EventType;

    [Authored]
    public string Clip = "";

    private bool isMouseOver;

    public enum Trigger
    {
        Click = 0,
        MouseOver = 1,
        Release = 4,
        LeftClick = 6,
    }

    public void OnClick() => play(Trigger.Click);

    public void OnLeftClick() => play(Trigger.LeftClick);

    public void OnPress(bool isPressed)
    {
        if (!isPressed)
            play(Trigger.Release);
    }

    public void OnHover(bool isOver)
    {
        // Repeated hover messages sound once; the pointer must leave before it can trigger again.
        if (isOver && !isMouseOver)
            play(Trigger.MouseOver);
        isMouseOver = isOver;
    }

    private void play(Trigger trigger)
    {
        // Without a check box on the same object the pattern still matches, so the clip plays;
        // only a checked box silences it.
        if (trigger == EventType && GetComponent<CheckBox>() is not { IsChecked: true })
            AudioUtil.Play(Clip);
    }
}
