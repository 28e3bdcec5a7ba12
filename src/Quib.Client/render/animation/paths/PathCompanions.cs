namespace jux.render.animation;

/// <summary>Whether the card on a path is to be seen.</summary>
public class PathVisibility : fhw.core.paths.PathVisibility
{
    public bool GetVisibilityAtTime(float time) => GetVisibleAtTime(time);
}

/// <summary>A named moment of a path.</summary>
public sealed record PathEvent(string Name, int Frame);

/// <summary>The moments of a path, for whoever moves along it to act on.</summary>
public class PathEvents : Behaviour
{
    [Authored]
    public PathEvent[] Events = [];
}

/// <summary>A sound of a path. Whoever moves along it plays the sound on reaching its frame.</summary>
public class PathPlayAudio : Behaviour
{
    [Authored(Optional = true), SoundId]
    public string? AudioClip;

    [Authored]
    public int PlayAtFrame;

    public PlayingSound? PlaySound() => PlaySound(AudioClip);

    public static PlayingSound? PlaySound(string? audioClip) => string.IsNullOrEmpty(audioClip) ? null : Sounds.Play(audioClip);
}
