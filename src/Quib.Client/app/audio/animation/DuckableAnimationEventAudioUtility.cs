namespace jux.app;

/// <summary>Also lowers the music for an animation, and brings it back at the latest when disabled.</summary>
public sealed class DuckableAnimationEventAudioUtility : AnimationEventAudioUtility
{
    private const float UsualSeconds = 0.5f;

    private AudioCategoryFadeCommand? fadeCommand;

    /// <summary>A restore was asked for since the music was last lowered, so disabling need not ask again.</summary>
    private bool duckBackReceived;

    /// <summary>Lowers the music to a fraction of its volume.</summary>
    public void Duck(float fraction)
    {
        if (fadeCommand is not null)
            return;

        duckBackReceived = false;
        (fadeCommand = new(Sounds.MusicCategory, Sounds.GetCategoryVolume(Sounds.MusicCategory) * fraction, UsualSeconds)).Execute();
    }

    public void DuckBack(float duration)
    {
        if (fadeCommand is null)
            return;

        fadeCommand.Interrupted = true;
        duckBackReceived = true;
        fadeCommand.GetCompanionFade(duration).Execute();
        fadeCommand = null;
    }

    protected override void OnDisabled()
    {
        if (!duckBackReceived)
            DuckBack(UsualSeconds);
    }
}
