namespace fhw.core.input;

/// <summary>
/// Appends what one button did in this frame, and leaves the press that is down afterwards in <paramref name="activePress"/>.
/// </summary>
public delegate void GetMouseActionsDelegate(
    List<PressAction> actions,
    MouseButton button,
    InputSample sample,
    Action updatePressesCallback,
    ref MutableMousePress? activePress
);

/// <summary>Replaces the rule by which mouse buttons become presses, when it is beside the <see cref="InputManager"/>.</summary>
public interface IMousePressProvider
{
    /// <inheritdoc cref="GetMouseActionsDelegate"/>
    void GetMouseActions(
        List<PressAction> actions,
        MouseButton button,
        InputSample sample,
        Action updatePressesCallback,
        ref MutableMousePress? activePress
    );
}
