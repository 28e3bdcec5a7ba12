/*
 * Polls the pointer each frame and plays a button's sounds from what it finds. Entering and
 * leaving are told by comparing this frame with the last, while each press that begins on the
 * button gets a routine of its own that waits for the release. Subclasses only say whether their
 * kind of button is enabled.
 */
namespace fhw.core.ui.audio;

/// <summary>Sounds as the pointer enters, presses, releases and leaves an enabled button.</summary>
public abstract class ButtonSounds : Behaviour
{
    [Authored(Optional = true)]
    public string DownSound = "";

    [Authored(Optional = true)]
    public string UpSound = "";

    [Authored(Optional = true)]
    public string WithinSound = "";

    [Authored(Optional = true)]
    public string ExitSound = "";

    private InputManager input = null!;
    /// <summary>
    /// What the enter sound returned, kept so that a looping one can be stopped on leaving; null
    /// while there is nothing to stop.
    /// </summary>
    private PlayingSound? withinLoop;
    private bool previousWithin;

    protected abstract bool isButtonEnabled { get; }

    protected override void OnStart() => input = InputManager.Find();

    protected override void OnFrame()
    {
        // A disabled button counts as not being under the pointer, so disabling it while hovered
        // stops the loop and plays the exit sound, just as leaving does.
        var within = isButtonEnabled && input.IsMouseOver(Transform);
        if (within && !previousWithin)
        {
            withinLoop = AudioUtil.Play(WithinSound);
        }
        else if (!within && previousWithin)
        {
            stopWithinSound();
            AudioUtil.Play(ExitSound);
        }
        previousWithin = within;
        if (!isButtonEnabled || !input.AnyPressStarted)
            return;

        foreach (var press in input.Presses)
        {
            // Presses already held from earlier frames are in the list too; the time test picks
            // those that began in this frame, so a press gets only one routine.
            if (press.Down.UnscaledTime == Clock.UnscaledTime && press.Down.Contains(Transform))
                StartRoutine(accompany(press));
        }
    }

    protected override void OnDisabled() => stopWithinSound();

    /// <summary>
    /// The release sounds wherever the pointer is by then, provided the button is still enabled; a
    /// button that its own click disables stays silent.
    /// </summary>
    private IEnumerator accompany(Press press)
    {
        AudioUtil.Play(DownSound);
        while (press.Up is null)
            yield return null;
        if (isButtonEnabled)
            AudioUtil.Play(UpSound);
    }

    private void stopWithinSound()
    {
        // Only a loop is cut off. A one-shot sound plays to its end and is merely forgotten.
        if (withinLoop is { Loops: true })
            withinLoop.Stop();
        withinLoop = null;
    }
}

/// <summary>The sounds of a four-state button.</summary>
public sealed class FourStateButtonSounds : ButtonSounds
{
    protected override bool isButtonEnabled => RequireComponent<FourStateButton>().ButtonEnabled;
}

/// <summary>The sounds of the toolkit's plain and image buttons.</summary>
public sealed class WidgetButtonSounds : ButtonSounds
{
    protected override bool isButtonEnabled => RequireComponent<ButtonBase>().IsEnabled;
}

/// <summary>The sounds of a mesh button.</summary>
public sealed class FHWButtonSounds : ButtonSounds
{
    protected override bool isButtonEnabled => RequireComponent<FHWButton>().ButtonEnabled;
}
