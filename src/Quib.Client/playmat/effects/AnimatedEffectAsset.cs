namespace jux.playmat;

/// <summary>An effect that lasts as long as its longest animation, and at least its own duration.</summary>
public sealed class AnimatedEffectAsset : TemporaryEffect
{
    [Authored(Optional = true)]
    public float duration = 1f;

    public override float Duration()
    {
        foreach (var player in GetComponentsInChildren<ClipPlayer>(includeInactive: true))
        {
            if ((player.DefaultClip ?? player.Clips.FirstOrDefault()) is { } clip && clip.Length > duration)
                duration = clip.Length;
        }
        return duration;
    }
}
