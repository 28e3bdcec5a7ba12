using fhw.core.ui.audio;

namespace ui.UIElementManager;

/// <summary>Plays a sound on one kind of pointer notice.</summary>
public sealed class PlayAudioStyle : UIStyle
{
    [SoundId]
    public string AudioClipName = "";

    public WidgetEventsAudioController.Trigger EventType;

    /// <summary>The sound behaviour that the last application added.</summary>
    [NotCopied]
    public WidgetEventsAudioController? audioController;

    public override void ApplyStyle(UIStyledObject uso) =>
        uso.SceneObject.With(audioController = new WidgetEventsAudioController { EventType = EventType, Clip = AudioClipName });
}
