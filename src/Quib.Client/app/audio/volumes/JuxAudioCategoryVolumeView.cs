/*
 * Keeps a slider and the stored level of one volume preference in step. A change of the model
 * moves the slider, and a move of the slider goes back to the model as a copy of its value, so the
 * muted flag survives.
 */
using fhw.core.audio.settings;

namespace jux.app;

/// <summary>A slider that edits a volume's level without saving it.</summary>
public sealed class JuxAudioCategoryVolumeView : VersionedView<AudioCategoryVolumePrefDefinition>
{
    [Authored]
    public WidgetSlider VolumeSlider = null!;

    protected override void OnStart()
    {
        base.OnStart();
        VolumeSlider.ValueChanged.AddListener(sliderChanged);
    }

    protected override void OnDestroyed() => VolumeSlider.ValueChanged.RemoveListener(sliderChanged);

    /// <summary>
    /// Without a model the slider stays where it is, since dirtyUpdate reads the model's value
    /// untested.
    /// </summary>
    protected override void modelChanged()
    {
        if (Model is not null)
            dirtyUpdate();
    }

    protected override void dirtyUpdate() => VolumeSlider.Value = Model.Value.StoredVolume;

    private void sliderChanged(float sliderValue) => Model?.SetWithoutSave(Model.Value with { StoredVolume = sliderValue });
}
