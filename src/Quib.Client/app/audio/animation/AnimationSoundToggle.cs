/*
 * Turns paired animation events into a running sound and a closing one. The previousOn flag makes
 * repeated events harmless: a second "on" starts no second loop, and an "off" without an "on"
 * plays nothing.
 */
namespace fhw.core.audio.components;

/// <summary>A sound that an animation switches on and off.</summary>
public sealed class AnimationSoundToggle : Behaviour
{
    [Authored(Optional = true)]
    public string ToggleOnSound = "";

    [Authored(Optional = true)]
    public string ToggleOffSound = "";

    [Authored(Optional = true)]
    public Transform? SoundParent;

    private PlayingSound? loop;
    private bool previousOn;

    public void ToggleSoundOn()
    {
        if (!previousOn)
            loop = AudioUtil.Play(ToggleOnSound, SoundParent ?? Transform);
        previousOn = true;
    }

    public void ToggleSoundOff()
    {
        if (!previousOn)
            return;

        previousOn = false;
        loop?.Stop();
        AudioUtil.Play(ToggleOffSound, SoundParent ?? Transform);
    }

    /// <summary>
    /// Disabling counts as switching off, so the loop does not outlive the animation; the closing
    /// sound plays then too.
    /// </summary>
    protected override void OnDisabled() => ToggleSoundOff();
}
