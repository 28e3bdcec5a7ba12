/*
 * Turns the button edges of a frame into press starts and ends. The base class clears its lists
 * and calls sample, which takes one pointer sample and runs the rule for each button on that
 * button's slot. The slots outlive the frame, so a held button keeps the same press until the rule
 * empties its slot.
 */
namespace fhw.core.input;

/// <summary>Keeps one press for each mouse button, also for a click that falls between two frames.</summary>
public sealed class MousePressInterpreter(Action updatePressesCallback, GetMouseActionsDelegate? getMouseActions = null)
    : PressInterpreter<MousePress>
{
    private readonly GetMouseActionsDelegate rule = getMouseActions ?? Default_GetMouseActions;
    private readonly MutableMousePress?[] activeMutablePresses = new MutableMousePress?[MouseManager.Buttons.Length];
    private InputSample current;

    public InputSample Current => assertSample(current);

    public static void Default_GetMouseActions(
        List<PressAction> actions,
        MouseButton button,
        InputSample sample,
        Action updatePressesCallback,
        ref MutableMousePress? activePress
    )
    {
        // Edges alternate, starting from whether a press exists. With none active, two edges add a
        // start and an end and leave the slot empty; three leave a second press active.
        for (var edges = MouseManager.CountEdges(button, wasDown: activePress is not null); edges > 0; edges--)
            actions.Add(
                activePress is null
                    ? GetActionDown(button, sample, updatePressesCallback, ref activePress)
                    : GetActionUp(sample, ref activePress)
            );
    }

    public static PressAction GetActionDown(
        MouseButton button,
        InputSample sample,
        Action updatePressesCallback,
        ref MutableMousePress? activePress
    )
    {
        activePress = new(updatePressesCallback, sample, button);
        return new(Down: true, activePress.AsReadOnly);
    }

    public static PressAction GetActionUp(InputSample sample, ref MutableMousePress? activePress)
    {
        var ended = activePress ?? throw new ArgumentNullException(nameof(activePress));
        // Ends the press before the slot is emptied; the action still carries its read-only view.
        ended.Up = sample;
        activePress = null;
        return new(Down: false, ended.AsReadOnly);
    }

    protected override void sample()
    {
        current = InputUtil.GetSample(Mouse.Position);
        foreach (var button in MouseManager.Buttons)
        {
            // By reference, so that a press the rule starts or ends is stored for the next frame.
            ref var press = ref activeMutablePresses[(int)button];
            rule(actions, button, current, updatePressesCallback, ref press);
            if (press is null)
                continue;

            // Only a press still in its slot gets here, since setting Current on an ended one
            // throws.
            press.Current = current;
            activePresses[(int)button] = press.AsReadOnly;
        }
    }
}
