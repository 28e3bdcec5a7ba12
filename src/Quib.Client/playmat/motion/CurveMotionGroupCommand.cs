namespace jux.playmat;

/// <summary>The flights of one card taken together: the group is playing while any of them is still alive.</summary>
public sealed class CurveMotionGroupCommand(EntityComponent entity, IEnumerable<CurveMotion> motions) : Command
{
    public bool Playing { get; set; }

    public EntityComponent Entity { get; } = entity;

    public List<CurveMotion> Motions { get; } = [.. motions];

    /// <summary>Forgets the flights that have ended and been destroyed; true while one is left.</summary>
    public bool movePlaying()
    {
        Motions.RemoveAll(motion => !motion.StillExists());
        return Motions.Count > 0;
    }

    protected override IEnumerator execute()
    {
        yield return null;
    }
}
