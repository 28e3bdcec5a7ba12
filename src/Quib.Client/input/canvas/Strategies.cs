namespace fhw.core.input;

/// <summary>A component that a composite input module picks by name.</summary>
public interface ISearchableStrategy
{
    /// <summary>The name of the strategy that serves when none has the wanted name.</summary>
    const string DefaultName = "Default";

    string StrategyName { get; }
}

public interface IModuleActivationStrategy : ISearchableStrategy
{
    bool ShouldModuleActivate(InputDetector inputDetector);

    void Activated();

    void Deactivated();
}

public interface ISelectOnActivationStrategy : ISearchableStrategy
{
    SceneObject? GetSelection(SceneObject? lastSelectionOnDeactivation);
}

public interface ISelectionNavigationStrategy : ISearchableStrategy
{
    /// <summary>Whether the selection should change to <paramref name="newSelection"/>.</summary>
    bool GetSelectionNavigation(
        InputDetector inputDetector,
        Selectable? currentSelection,
        IReadOnlyList<Selectable> validSelectables,
        IReadOnlyList<Selectable>? prioritizedSelectables,
        out Selectable? newSelection
    );
}

public interface IEventDispatchStrategy : ISearchableStrategy
{
    /// <summary>True keeps input actions from running in this frame.</summary>
    bool DispatchEvents(InputDetector inputDetector, EventSystem eventSystem);

    void ExitAll();
}

/// <summary>A component on a module's object that can stop all its processing.</summary>
public interface ILockInputProcessing
{
    bool IsInputLocked { get; }
}
