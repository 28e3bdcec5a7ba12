/*
 * Turns pointer events and the Selectable's Interactable flag into one ButtonStates value. The
 * pointer handlers only record who is pressing and who is inside; State derives the look from
 * those records, and updateState invokes onStateChange when the look differs from the last one
 * announced. OnFrame runs the same check.
 */
namespace fhw.core.ui.canvas.button;

/// <summary>Works out which of the four looks the selectable on its object has, and announces each change.</summary>
public sealed class SkinnedButton : Behaviour, IPointerDownTarget, IPointerUpTarget, IPointerEnterTarget, IPointerExitTarget
{
    [Authored]
    public WiredEvent<ButtonStates> onStateChange = new();

    /// <summary>
    /// Pointer ids, so that one pointer leaving does not end the hover of another.
    /// </summary>
    private readonly HashSet<int> pointersWithin = [];
    private bool pointerDown;
    private int? activePointer;
    private ButtonStates? previousState;

    /// <summary>
    /// The first match wins: a disabled button stays Disabled even while pressed, and a pressed one
    /// stays Down after the pointer slides off.
    /// </summary>
    public ButtonStates State =>
        !Interactable ? ButtonStates.Disabled
        : pointerDown ? ButtonStates.Down
        : pointersWithin.Count > 0 ? ButtonStates.Over
        : ButtonStates.Up;

    public bool Interactable
    {
        get => button.Interactable;
        set
        {
            button.Interactable = value;
            updateState();
        }
    }

    private Selectable button => this.GetComponentOrThrow<Selectable>();

    public void OnPointerDown(PointerRecord pointer)
    {
        if (pointer.IsPrimary)
            (pointerDown, activePointer) = (true, pointer.PointerId);
        updateState();
    }

    public void OnPointerUp(PointerRecord pointer)
    {
        // Only the pointer that began the press can end it. With no press activePointer is null
        // and equals no id.
        if (activePointer == pointer.PointerId)
            (pointerDown, activePointer) = (false, null);
        updateState();
    }

    public void OnPointerEnter(PointerRecord pointer)
    {
        if (pointer.IsPrimary && pointersWithin.Add(pointer.PointerId))
            updateState();
    }

    public void OnPointerExit(PointerRecord pointer)
    {
        if (pointersWithin.Remove(pointer.PointerId))
            updateState();
    }

    protected override void OnEnabled()
    {
        (pointerDown, activePointer) = (false, null);
        updateState();
    }

    protected override void OnDisabled() => pointersWithin.Clear();

    /// <summary>
    /// Catches changes made to the Selectable directly, which do not pass through the Interactable
    /// setter here.
    /// </summary>
    protected override void OnFrame() => updateState();

    private void updateState()
    {
        if (previousState == State)
            return;
        // Stored before the event, so a listener that leads back here does not announce the same
        // state twice.
        previousState = State;
        onStateChange.Invoke(State);
    }
}
