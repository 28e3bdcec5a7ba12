/*
 * Turns a frame's input into selection changes, canvas events and input actions, and leaves the
 * choices that depend on the device to strategies looked up once in OnCreate. Activate and
 * Deactivate restore and save the selection around the module's turn. Process tries navigation,
 * then event dispatch, then input actions, and each step runs only if the ones before it handled
 * nothing. The modules share one static identifier, by which the module deactivated last can ask
 * to be activated again.
 */
namespace fhw.core.input;

/// <summary>An input module made of four strategies, which it picks by name among the components of its object.</summary>
public sealed class CompositeInputModule : InputModule
{
    // Outlives the scene, so that the style of input chosen before a scene change goes on after it.
    private static string persistedIdentifier = "";

    [Authored]
    public string activationStrategy = "";

    [Authored]
    public string initialSelectionStrategy = "";

    [Authored]
    public string navigationStrategy = "";

    [Authored]
    public string eventDispatchStrategy = "";

    [Authored]
    public string persistenceIdentifier = "";

    private readonly List<ILockInputProcessing> inputProcessingLocks = [];
    private InputDetector inputDetector = null!;
    private IModuleActivationStrategy? moduleActivator;
    private ISelectOnActivationStrategy? onActivationSelector;
    private ISelectionNavigationStrategy? selectionNavigator;
    private IEventDispatchStrategy? eventDispatcher;
    private GlobalInputDispatcher? globalInputDispatcher;
    private InputContextManager? contextManager;
    private SceneObject? lastSelectedSceneObjectWhileActive;
    private EventRecord? updateRecord;

    static CompositeInputModule() => StaticState.OnReset(() => persistedIdentifier = "");

    [Authored]
    public bool AllowPersistentSelection { get; set; } = true;

    [Authored]
    public string TypeIdentifier { get; set; } = "";

    private InputContext? activeContext => contextManager?.ActiveContext;

    private Selectable? currentSelection => EventSystem.Selected?.GetComponent<Selectable>();

    public void RegisterInputProcessingLock(ILockInputProcessing inputLock)
    {
        if (inputProcessingLocks.Contains(inputLock))
            Log.Error("This input lock is registered already.", this);
        else
            inputProcessingLocks.Add(inputLock);
    }

    public void UnregisterInputProcessingLock(ILockInputProcessing inputLock)
    {
        if (!inputProcessingLocks.Remove(inputLock))
            Log.Error("This input lock is not registered.", this);
    }

    /// <summary>
    /// A module with a persistence identifier also asks for activation while that identifier is the
    /// one saved by the last Deactivate, even if its strategy sees no input.
    /// </summary>
    public override bool ShouldActivate() =>
        IsActiveAndEnabled
        && (
            moduleActivator?.ShouldModuleActivate(inputDetector) == true
            || (persistenceIdentifier != "" && persistedIdentifier == persistenceIdentifier)
        );

    public override void Activate()
    {
        // The saved identifier serves for one activation only; left in place, it would keep its
        // module asking for control against the others.
        persistedIdentifier = "";
        EventSystem.SelectIfAllowed(onActivationSelector?.GetSelection(lastSelectedSceneObjectWhileActive));
        moduleActivator?.Activated();
    }

    public override void Deactivate()
    {
        persistedIdentifier = persistenceIdentifier;
        // Read before the selection is cleared below, since afterwards there would be nothing left
        // to hand to the selector at the next activation.
        lastSelectedSceneObjectWhileActive = AllowPersistentSelection ? EventSystem.Selected : null;
        EventSystem.Select(null);
        moduleActivator?.Deactivated();
        eventDispatcher?.ExitAll();
    }

    public override void Process()
    {
        // A single locked entry stops the whole frame's work, including the update event for the
        // selected object.
        if (inputProcessingLocks.Exists(static inputLock => inputLock.IsInputLocked))
            return;

        var system = EventSystem;
        (updateRecord ??= new EventRecord(system)).Reset();
        CanvasEvents.UpdateSelected.Send(system.Selected, updateRecord);

        // A navigation that reports a change skips dispatch for this frame. When navigation events
        // are switched off, neither runs and the input actions still do.
        var handled = system.SendsNavigationEvents && (navigate() || eventDispatcher?.DispatchEvents(inputDetector, system) == true);
        if (!handled)
        {
            if (activeContext is not { SuppressGlobalInput: true })
                executeInputActions(globalInputDispatcher);
            // The active context is read again here, after the global actions have run, rather
            // than kept from the check above.
            executeInputActions(activeContext);
        }
        // Comes last so that dispatch and actions still see the selection. An input field keeps
        // it, as typing depends on being selected.
        if (!AllowPersistentSelection && currentSelection is not InputField)
            system.Select(null);
    }

    public override string ToString() =>
        $"Input module (activation {activationStrategy}, selection {initialSelectionStrategy}, "
        + $"navigation {navigationStrategy}, dispatch {eventDispatchStrategy})";

    protected override void OnCreate()
    {
        inputDetector = this.GetComponentOrThrow<InputDetector>();
        moduleActivator = choose<IModuleActivationStrategy>(activationStrategy);
        onActivationSelector = choose<ISelectOnActivationStrategy>(initialSelectionStrategy);
        selectionNavigator = choose<ISelectionNavigationStrategy>(navigationStrategy);
        eventDispatcher = choose<IEventDispatchStrategy>(eventDispatchStrategy);
        SceneObject.GetComponents(inputProcessingLocks);
        globalInputDispatcher = GetComponent<GlobalInputDispatcher>();
        contextManager = GetComponent<InputContextManager>();
    }

    /// <summary>
    /// Takes the last component with the wanted name, or else the first one named Default. Each
    /// exact match beyond the first logs an error, so three matches log two, but duplicates of the
    /// default name pass silently. A null result is logged and the callers then skip that strategy.
    /// </summary>
    private T? choose<T>(string wanted)
        where T : class, ISearchableStrategy
    {
        var all = GetComponents<T>();
        var exact = all.FindAll(strategy => strategy.StrategyName == wanted);
        for (var i = 1; i < exact.Count && wanted != ISearchableStrategy.DefaultName; i++)
            Log.Error($"More than one {typeof(T).Name} is named \"{wanted}\".", this);
        var chosen = exact.LastOrDefault() ?? all.Find(strategy => strategy.StrategyName == ISearchableStrategy.DefaultName);
        if (chosen is null)
            Log.Error($"No {typeof(T).Name} is named \"{wanted}\".", this);
        return chosen;
    }

    private bool navigate()
    {
        var valid = activeContext?.AvailableSelectables ?? Selectable.All;
        if (
            selectionNavigator is null
            || !selectionNavigator.GetSelectionNavigation(
                inputDetector,
                currentSelection,
                valid,
                activeContext?.PrioritizedSelectables,
                out var next
            )
        )
            return false;
        // The result is true even if this selection is refused, so a refused move still ends the
        // frame's handling. A null target clears the selection.
        EventSystem.SelectIfAllowed(next);
        return true;
    }

    private void executeInputActions(IInputActionExecutor? executor)
    {
        if (executor is null)
            return;

        // Settled once before both loops, so an action that moves the focus does not change which
        // hotkeys are held back in this pass.
        var typing = currentSelection is InputField { HasFocus: true };
        foreach (var id in inputDetector.Buttons)
            if (!(typing && inputDetector.IsHotkey(id)) && inputDetector.ButtonWasPressed(id))
                executor.ExecuteInput(id);
        // Unlike a button, an axis runs its action in every processed frame while it is off zero:
        // -0.3 held for ten frames executes ten times.
        foreach (var id in inputDetector.Axes)
            if (!(typing && inputDetector.IsHotkey(id)) && inputDetector.GetAxisValue(id) is < 0f or > 0f)
                executor.ExecuteInput(id);
    }
}
