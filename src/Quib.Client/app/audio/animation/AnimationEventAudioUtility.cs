namespace jux.app;

/// <summary>Starts and stops sounds for animation events.</summary>
public class AnimationEventAudioUtility : Behaviour
{
    private string cachedClipName = "";

    public void PlayClipByName(string clipName) => Sounds.Play(cachedClipName = clipName);

    public void StopClipByName(string clipName)
    {
        if (cachedClipName.Length > 0)
            Sounds.Stop(clipName);
    }

    public void StopClip() => StopClipByName(cachedClipName);
}
