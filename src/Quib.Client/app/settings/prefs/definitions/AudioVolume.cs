namespace fhw.core;

/// <summary>A level and a mute switch; muting keeps the level.</summary>
public readonly record struct AudioVolume(float StoredVolume, bool Muted)
{
    public float Volume => Muted ? 0 : Math.Clamp(StoredVolume, 0, 1);
}
