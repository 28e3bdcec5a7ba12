/*
 * Assembles one object that holds the event system, the input detector, the context components and
 * the strategies for two composite modules. A strategy named Pointer or Pad is picked by the
 * module built with that name, which searches only the components of its own object, so strategies
 * and modules must stay together on it. Service reaches a component of that object through the
 * current event system and throws when there is none.
 */
namespace fhw.core.input;

/// <summary>Builds the canvas's event system.</summary>
public static class CanvasInput
{
    private const string Pointer = InputModuleExtensions.PointerType;
    private const string Pad = InputModuleExtensions.GamepadType;

    /// <summary>A pointer module and a gamepad module, which take turns as the player changes device.</summary>
    public static SceneObject Build() =>
        new SceneObject("Event System").With(
            new EventSystem(),
            new EngineInputDetector
            {
                buttons = [InputAxes.Submit, InputAxes.Cancel],
                gamepadOnlyAxes = [InputAxes.GamepadHorizontal, InputAxes.GamepadVertical],
            },
            new InputContextManager(),
            new GlobalInputDispatcher(),
            new CurrentInputModuleType(),
            new ContextualOnActivationSelector(),
            new ActivateModuleOnMouseOrTouchInput { StrategyName = Pointer },
            new NoNavigationNavigator { StrategyName = Pointer },
            new PointerEventDispatcher { StrategyName = Pointer },
            new ActivateModuleOnGamepadInput { StrategyName = Pad },
            new AxialSelectionNavigator { StrategyName = Pad },
            new SelectedObjectEventDispatcher { StrategyName = Pad },
            module(Pointer),
            module(Pad)
        );

    /// <summary>A component of the current event system's object.</summary>
    internal static T Service<T>()
        where T : class =>
        (EventSystem.Current ?? throw new InvalidOperationException("There is no event system.")).GetComponentOrThrow<T>();

    /// <summary>
    /// One name fills all four properties, so a strategy added in Build under another name would
    /// not be matched exactly, and GetModuleType reports the very name that the strategies carry.
    /// </summary>
    private static CompositeInputModule module(string type) =>
        new()
        {
            activationStrategy = type,
            navigationStrategy = type,
            eventDispatchStrategy = type,
            TypeIdentifier = type,
        };
}
