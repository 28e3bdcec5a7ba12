namespace jux.preferences;

/// <summary>Carries the video settings that a prompt asks about.</summary>
public sealed class VideoSettingsPayloadData(VideoSettingsPayload payload) : DataComponent
{
    public VideoSettingsPayload Payload => payload;
}
