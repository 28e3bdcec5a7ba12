namespace fhw.core.input;

/// <summary>Sends move, submit and cancel to the selected element.</summary>
public sealed class SelectedObjectEventDispatcher : UIEventDispatcher
{
    private static readonly NavigationLinks ExplicitNoNavigation = new(NavigationMode.Explicit);

    [Authored]
    public string submitButton = InputAxes.Submit;

    [Authored]
    public string cancelButton = InputAxes.Cancel;

    [Authored]
    public string horizontalMoveAxis = InputAxes.Horizontal;

    [Authored]
    public string verticalMoveAxis = InputAxes.Vertical;

    [Authored]
    public float moveEventsAllowedPerSecond = 10f;

    [Authored]
    public float moveVectorDeadzone = 0.6f;

    /// <summary>Leaves moving the selection to the module's navigation strategy.</summary>
    [Authored]
    public bool suppressSelectableNavigation = true;

    private bool continuousMovement;
    private float lastMoveEventTime;

    public override bool DispatchEvents(InputDetector inputDetector, EventSystem eventSystem) =>
        eventSystem.Selected is not null
        && (
            dispatchMove(inputDetector.GetMoveVector(horizontalMoveAxis, verticalMoveAxis), eventSystem)
            || (inputDetector.ButtonWasPressed(submitButton) && dispatch(CanvasEvents.Submit, eventSystem))
            || (inputDetector.ButtonWasPressed(cancelButton) && dispatch(CanvasEvents.Cancel, eventSystem))
        );

    private bool dispatch<T>(CanvasEvent<T, EventRecord> kind, EventSystem system)
        where T : class
    {
        var record = getBaseEventData(system);
        kind.Send(system.Selected, record);
        return record.Used;
    }

    private bool dispatchMove(Vector2 move, EventSystem system)
    {
        if (move == Vector2.Zero || move.Magnitude < moveVectorDeadzone)
            return continuousMovement = false;
        if (continuousMovement && Clock.UnscaledTime < lastMoveEventTime + 1f / moveEventsAllowedPerSecond)
            return false;

        var record = getAxisEventData(system, move);
        var held = suppressSelectableNavigation ? system.Selected!.GetComponents<Selectable>() : [];
        var links = held.ConvertAll(selectable => selectable.Navigation);
        held.ForEach(selectable => selectable.Navigation = ExplicitNoNavigation);
        CanvasEvents.Move.Send(system.Selected, record);
        for (var i = 0; i < held.Count; i++)
            held[i].Navigation = links[i];
        (continuousMovement, lastMoveEventTime) = (true, Clock.UnscaledTime);
        return record.Used;
    }
}
