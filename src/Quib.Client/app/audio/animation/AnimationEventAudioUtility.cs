namespace jux.app;

/// <summary>Starts and stops sounds for animation events.</summary>
public class AnimationEventAudioUtility : Behaviour
{
    private string cachedClipName = "";

    /// <summary>The sound board that was set up at the last play; sounds are stopped only through one that still exists.</summary>
    private SoundBoard? cachedAudioController;

    public void PlayClipByName(string clipName)
    {
        (cachedClipName, cachedAudioController) = (clipName, SoundBoard.Current);
        Sounds.Play(clipName, volume: 1f, delay: 0f, startTime: 0f);
    }

    public void StopClipByName(string clipName)
    {
        if (cachedAudioController.StillExists())
            Sounds.Stop(clipName);
    }

    public void StopClip()
    {
        if (cachedClipName.Length > 0)
            StopClipByName(cachedClipName);
    }
}
