namespace jux.playmat;

/// <summary>Lets a path's own animation follow the time of the motion that plays it.</summary>
public sealed class PlayHead : Behaviour
{
    public float PlaybackTime { get; set; }
}
