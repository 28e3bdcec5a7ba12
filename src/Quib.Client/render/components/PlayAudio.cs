namespace jux.render.components;

/// <summary>Plays or stops a sound when its object starts. Music that is already playing plays on.</summary>
public class PlayAudio : Behaviour
{
    [Authored(Optional = true), SoundId]
    public string? AudioClipName;

    [Authored]
    public bool StopClip;

    [Authored]
    public bool IsMusic = true;

    protected override void OnStart()
    {
        if (AudioClipName is null)
            return;

        if (StopClip)
            Sounds.Stop(AudioClipName);
        else if (!IsMusic)
            Sounds.Play(AudioClipName);
        else if (!Sounds.IsPlaying(AudioClipName))
            Sounds.PlayMusic(AudioClipName);
    }
}
