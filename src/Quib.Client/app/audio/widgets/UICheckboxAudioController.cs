/*
 * Plays one of two sounds according to the new state of the check box assigned to it, listening
 * from its start until it is destroyed.
 */
namespace fhw.core.ui.audio;

/// <summary>Sounds when a check box changes.</summary>
public sealed class UICheckboxAudioController : WidgetAudioComponent
{
    [Authored]
    public string OnClip = SoundIds.Press;

    [Authored]
    public string OffClip = SoundIds.Back;

    [Authored]
    public CheckBox Checkbox = null!;

    protected override void OnStart() => Checkbox.StateChanged.AddListener(stateChanged);

    protected override void OnDestroyed() => Checkbox.StateChanged.RemoveListener(stateChanged);

    private void stateChanged(bool isChecked)
    {
        // Disabling this component does not remove the listener, so the switch has to be tested at
        // each change.
        if (Enabled)
            Sounds.Play(isChecked ? OnClip : OffClip);
    }
}
