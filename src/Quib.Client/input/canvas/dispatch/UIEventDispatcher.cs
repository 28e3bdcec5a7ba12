namespace fhw.core.input;

/// <summary>The base of the strategies that deliver input to canvas elements.</summary>
public abstract class UIEventDispatcher : NamedStrategy, IEventDispatchStrategy
{
    private EventRecord? baseEventData;
    private MoveRecord? axisEventData;

    public static MoveDirection DirectionOf(Vector2 move) =>
        move == Vector2.Zero ? MoveDirection.None
        : MathF.Abs(move.X) > MathF.Abs(move.Y) ? (move.X > 0f ? MoveDirection.Right : MoveDirection.Left)
        : move.Y > 0f ? MoveDirection.Up
        : MoveDirection.Down;

    public abstract bool DispatchEvents(InputDetector inputDetector, EventSystem eventSystem);

    public virtual void ExitAll() { }

    protected EventRecord getBaseEventData(EventSystem system)
    {
        (baseEventData ??= new EventRecord(system)).Reset();
        return baseEventData;
    }

    protected MoveRecord getAxisEventData(EventSystem system, Vector2 move)
    {
        (axisEventData ??= new MoveRecord(system)).Reset();
        (axisEventData.MoveVector, axisEventData.Direction) = (move, DirectionOf(move));
        return axisEventData;
    }
}
