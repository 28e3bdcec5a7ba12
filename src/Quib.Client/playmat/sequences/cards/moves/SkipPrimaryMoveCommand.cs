namespace jux.playmat;

/// <summary>Runs a card move whose flight another command shows, one step a frame, without waiting for what the move waits for.</summary>
public sealed class SkipPrimaryMoveCommand(Command move) : Command
{
    private readonly EntityMovedCommand move =
        move as EntityMovedCommand ?? throw new ArgumentException($"{move} is no card move to run without its flight.", nameof(move));

    public EntityMovedCommand Move => move;

    protected override IEnumerator execute()
    {
        move.primaryMotionHandled = true;
        while (move.MoveNext())
            yield return null;
    }
}
