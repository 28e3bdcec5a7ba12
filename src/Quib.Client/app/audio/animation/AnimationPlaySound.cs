namespace fhw.core.audio.components;

/// <summary>Plays the sound that an animation event names.</summary>
public sealed class AnimationPlaySound : Behaviour
{
    [Authored]
    public PlayAudioLocation Location;

    public PlayingSound? PlaySound(string sound) => AudioUtil.Play(sound, Location, Transform);
}
