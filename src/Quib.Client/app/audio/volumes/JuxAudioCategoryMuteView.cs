/*
 * Keeps a check box and the muted flag of one volume preference in step. A change of the model
 * sets the box, and a change of the box goes back to the model as a copy of its value with only
 * the flag replaced.
 */
using fhw.core.audio.settings;

namespace jux.app;

/// <summary>A check box that mutes a volume without saving it.</summary>
public sealed class JuxAudioCategoryMuteView : VersionedView<AudioCategoryVolumePrefDefinition>
{
    [Authored]
    public CheckBox MuteCheckbox = null!;

    protected override void OnStart()
    {
        base.OnStart();
        MuteCheckbox.StateChanged.AddListener(muteStateChanged);
    }

    protected override void OnDestroyed() => MuteCheckbox.StateChanged.RemoveListener(muteStateChanged);

    /// <summary>
    /// The model may be absent, and dirtyUpdate reads its value without a test, so the test is made
    /// here.
    /// </summary>
    protected override void modelChanged()
    {
        if (Model is not null)
            dirtyUpdate();
    }

    protected override void dirtyUpdate() => MuteCheckbox.IsChecked = Model.Value.Muted;

    private void muteStateChanged(bool state) => Model?.SetWithoutSave(Model.Value with { Muted = state });
}
